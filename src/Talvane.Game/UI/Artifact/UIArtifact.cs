using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Artifact/UI_Artifact_"; its own screen comes later, for now it shows its name and closes. It pauses the game while it is open.</summary>
public sealed class UIArtifact : UIBase
{
    public void Initialize()
    {
        PauseGame();
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIArtifact>(world, "UI_Artifact");
}
