using Com.Talvane.Core.BG;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Artifact/UI_ArtifactLevelUp"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UIArtifactLevelUp : UIBase
{
    public BGArtifact? Artifact { get; private set; }

    public void Initialize(BGArtifact artifact)
    {
        Artifact = artifact;
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIArtifactLevelUp>(world, "UI_ArtifactLevelUp");
}
