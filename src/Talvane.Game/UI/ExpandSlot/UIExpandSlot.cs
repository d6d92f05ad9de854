using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/UI_ExpandSlot"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UIExpandSlot : UIBase
{
    public void Initialize()
    {
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIExpandSlot>(world, "UI_ExpandSlot");
}
