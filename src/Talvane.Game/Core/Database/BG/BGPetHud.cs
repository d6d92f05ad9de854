namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "PetHud"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGPetHud
{
    public readonly int Id;

    public readonly int ConsumeId;

    public BGPetHud(int id, int consumeId)
    {
        Id = id;
        ConsumeId = consumeId;
    }
}
