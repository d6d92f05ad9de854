using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Setting/UI_Setting"; its own screen comes later, for now it shows its name and closes. It pauses the game while it is open.</summary>
public sealed class UISetting : UIBase
{
    public void Initialize()
    {
        PauseGame();
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UISetting>(world, "UI_Setting");
}
