using Com.Talvane.Core.Type;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Shop/UI_Shop_"; its own screen comes later, for now it shows its name and closes. It pauses the game while it is open.</summary>
public sealed class UIShop : UIBase
{
    public ShopType Tab { get; private set; }
    public IReadOnlyList<ShopType>? Types { get; private set; }

    public void Initialize(ShopType tab, IReadOnlyList<ShopType> types)
    {
        Tab = tab;
        Types = types;
        PauseGame();
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIShop>(world, "UI_Shop");
}
