namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "GameConstAd"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGGameConstAd
{
    public readonly int AdIdArtifactGacha;

    public readonly int AdIdPetGacha;

    public readonly int AdIdSkill2Gacha;

    public BGGameConstAd(int adIdArtifactGacha, int adIdPetGacha, int adIdSkill2Gacha)
    {
        AdIdArtifactGacha = adIdArtifactGacha;
        AdIdPetGacha = adIdPetGacha;
        AdIdSkill2Gacha = adIdSkill2Gacha;
    }
}
