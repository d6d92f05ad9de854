using Com.Talvane.Core.Type;
using Talvane.Engine.Content;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Bgm"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGBgm
{
    public readonly BGMType BgmType;

    public readonly ContentAsset? AudioClip;

    public BGBgm(BGMType bgmType, ContentAsset? audioClip)
    {
        BgmType = bgmType;
        AudioClip = audioClip;
    }
}
