using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Crafting/UI_Crafting_"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UICrafting : UIBase
{
    public void Initialize()
    {
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UICrafting>(world, "UI_Crafting");
}
