using Com.Talvane.Core.Type;
using Talvane.Engine.Content;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Sfx"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGSfx
{
    public readonly SFXType SfxType;

    public readonly ContentAsset? AudioClip;

    public BGSfx(SFXType sfxType, ContentAsset? audioClip)
    {
        SfxType = sfxType;
        AudioClip = audioClip;
    }
}
