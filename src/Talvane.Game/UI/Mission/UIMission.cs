using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Mission/UI_Mission"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UIMission : UIBase
{
    public void Initialize()
    {
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIMission>(world, "UI_Mission");
}
