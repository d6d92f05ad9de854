using Com.Talvane.Core.BG;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/UI_ConfirmBuy"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UIConfirmBuy : UIBase
{
    public BGShop? Shop { get; private set; }

    public void Initialize(BGShop shop)
    {
        Shop = shop;
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIConfirmBuy>(world, "UI_ConfirmBuy");
}
