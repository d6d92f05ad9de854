using Com.Talvane.Core.DB;
using Com.Talvane.Core.InGame;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The in-game overlay; the game start binds auto-battle to its toggle and skill slots.</summary>
public sealed partial class UIHud : Component
{
    // Anchors under which the feature widgets of the HUD are created (set by the layout). The advert slots, the
    // limited-package slots and the dungeon and boss-raid widgets each fill theirs from their own file of this
    // class; a feature whose file is absent leaves its anchor empty.
    internal RectTransform? adContent;
    internal RectTransform? limitedPackageContent;
    internal RectTransform? dungeonExitContent;
    internal RectTransform? dungeonTimerContent;
    internal RectTransform? dungeonCountContent;
    internal RectTransform? bossRaidExitContent;
    internal RectTransform? bossRaidTimerContent;
    internal RectTransform? bossRaidHPContent;

    /// <summary>Creates the advert slots under <see cref="adContent"/>.</summary>
    partial void InitializeAdSlots();

    /// <summary>Creates the daily and limited package slots under <see cref="limitedPackageContent"/> and follows the offers.</summary>
    partial void InitializeLimitedPackages();

    /// <summary>Follows the dungeon and boss-raid runs, creating and removing their widgets under their anchors.</summary>
    partial void InitializeRunWidgets();

    UIAutoHud? _autoHud;
    UIJoyStick? _joyStick;
    readonly List<UISkillSlot> _skillSlots = new();
    readonly SerialDisposable _mapWatch = new();

    public void Initialize(int skillSystemType)
    {
        _autoHud = GetComponentInChildren<UIAutoHud>(includeInactive: true);
        _skillSlots.Clear();
        GameObject.GetComponentsInChildren(_skillSlots, includeInactive: true);
        InitializeAdSlots();
        InitializeLimitedPackages();
        InitializeRunWidgets();
        _joyStick = GetComponentInChildren<UIJoyStick>(includeInactive: true);
        if (_joyStick == null) return;
        _joyStick.Initialize();
        // every map change places a new player from the pool; the HUD subscribes after the game scene, so the
        // new player is already there when the stick is handed to it
        var worldMap = DBManager.Instance.CurrentCharacter?.DBWorldMapManager;
        _mapWatch.Disposable = worldMap?.MapNotifier.Subscribe(_ => SteerCurrentPlayer());
        SteerCurrentPlayer();
    }

    void SteerCurrentPlayer()
    {
        if (_joyStick.IsAlive()) _joyStick!.Player = InGameProvider.Instance.GetPlayer();
    }

    protected override void OnDestroy() => _mapWatch.Dispose();

    public UIAutoHud GetAutoHud() => _autoHud ?? throw new InvalidOperationException("the HUD has no auto toggle");

    public List<UISkillSlot> GetSkillSlotList() => _skillSlots;

    /// <summary>The HUD's layout: the joystick's touch area over the whole screen, the auto toggle and the skill slots.</summary>
    public static GameObject Build(World world)
    {
        var rect = UINode.Create(world, "UI_Hud");
        rect.Stretch();
        var root = rect.GameObject;
        root.AddComponent<UIHud>();
        UIJoyStick.Build(world).Transform.SetParent(root.Transform, false);
        var auto = new GameObject(world, "UI_AutoHud");
        auto.Transform.SetParent(root.Transform);
        auto.AddComponent<UIAutoHud>();
        for (int i = 0; i < 4; i++)
        {
            var slot = new GameObject(world, "UI_SkillSlot");
            slot.Transform.SetParent(root.Transform);
            slot.AddComponent<UISkillSlot>();
        }
        return root;
    }
}
