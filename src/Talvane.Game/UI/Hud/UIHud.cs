using Com.Talvane.Core.DB;
using Com.Talvane.Core.InGame;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The in-game overlay; the game start binds auto-battle to its toggle and skill slots.</summary>
public sealed class UIHud : Component
{
    UIAutoHud? _autoHud;
    UIJoyStick? _joyStick;
    readonly List<UISkillSlot> _skillSlots = new();
    readonly SerialDisposable _mapWatch = new();

    public void Initialize(int skillSystemType)
    {
        _autoHud = GetComponentInChildren<UIAutoHud>(includeInactive: true);
        _skillSlots.Clear();
        GameObject.GetComponentsInChildren(_skillSlots, includeInactive: true);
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
