using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Gacha/UI_ArtifactGacha_"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UIArtifactGacha : UIBase
{
    public void Initialize()
    {
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIArtifactGacha>(world, "UI_ArtifactGacha");
}
