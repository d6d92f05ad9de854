using Com.Talvane.Core.BG;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/LimitedPackage/UI_LimitedPackage"; its own screen comes later, for now it shows its name and closes. It pauses the game while it is open.</summary>
public sealed class UILimitedPackage : UIBase
{
    public BGShop? Shop { get; private set; }

    public void Initialize(BGShop shop)
    {
        Shop = shop;
        PauseGame();
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UILimitedPackage>(world, "UI_LimitedPackage");
}
