using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Storage/UI_Storage_"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UIStorage : UIBase
{
    public void Initialize()
    {
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIStorage>(world, "UI_Storage");
}
