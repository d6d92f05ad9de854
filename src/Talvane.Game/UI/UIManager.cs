using Com.Talvane.Core.Base;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The game scene's window manager: canvases, the window stack and the HUD.</summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    public const string GroupInGameName = "GroupInGame";
    public const string GroupName = "Group";
    public const string HudPath = "UI/UI_Hud";
    public const string IntroPath = "UI/Intro/UI_Intro";
    public const string PurchasePath = "UI/UI_Purchase";

    readonly List<UIBase> _stack = new();
    Transform? _groupInGame;
    Transform? _group;
    UIHud? _hud;
    UIIntro? _intro;
    UIPurchase? _purchase;

    public bool IsInitialized { get; private set; }

    /// <summary>The HUD of the running game, once <see cref="Initialize"/> has opened it.</summary>
    public UIHud? Hud => _hud.IsAlive() ? _hud : null;

    public IReadOnlyList<UIBase> Windows => _stack;

    public void Initialize()
    {
        var world = World.Current;
        _stack.Clear();
        _groupInGame = world.Find(GroupInGameName)?.Transform;
        _group = world.Find(GroupName)?.Transform;
        IsInitialized = true;
        OpenHud(world);
    }

    void OpenHud(World world)
    {
        if (_hud.IsAlive() || _groupInGame == null) return;
        _hud = world.Resources.Instantiate<UIHud>(HudPath, _groupInGame);
        _hud?.Initialize(0);
    }

    public void OpenIntro()
    {
        if (_intro.IsAlive() || _group == null) return;
        _intro = World.Current.Resources.Instantiate<UIIntro>(IntroPath, _group);
    }

    public void PushWindow(UIBase window) => _stack.Add(window);

    /// <summary>The purchase window of a shop row, unless one is open.</summary>
    public void OpenPurchase(BGShop shop)
    {
        if (_purchase.IsAlive()) return;
        _purchase = World.Current.Resources.Instantiate<UIPurchase>(PurchasePath, _group);
        _purchase?.Initialize(shop);
    }

    public void ClosePurchase()
    {
        if (_purchase.IsAlive()) _purchase.Close();
        _purchase = null;
    }

    public UIPurchase? PurchaseWindow => _purchase.IsAlive() ? _purchase : null;

    public void Dispose()
    {
        CancelDelayedMessage();
        _stack.Clear();
        IsInitialized = false;
    }
}
