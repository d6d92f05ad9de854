/*
 * Keeps the auto-battle switch and publishes it to subscribers. Taps go through Toggle, which
 * checks the character's level, while a player's death comes in through the Player setter; both
 * end in SetAuto, which updates the flag, the panel and the subject together. Initialize binds the
 * button and follows the character's level for the lock. OnDisable ends that level subscription,
 * so Initialize has to run again before the lock follows the level once more.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.InGame.Simulation.State;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The HUD's AUTO button ("UI/UI_AutoHud"): switches auto-battle on and off from the unlock level up, and off when
/// the player dies. Every game starts with it off.
/// </summary>
public sealed class UIAutoHud : Component
{
    public const string Path = "UI/UI_AutoHud";
    public const float Size = 88;

    // set by the layout
    public Button? button;
    public GameObject? autoEnablePanel;
    public GameObject? lockedPanel;
    public Label? lockedLevelText;

    CompositeDisposable? _disposables;
    readonly SerialDisposable _playerState = new();
    readonly BehaviorSubject<bool> _auto = new(false);

    public UIAutoHud()
    {
        // Kept apart from _disposables, so OnDisable leaves the player subscription and the
        // subject alone.
        Own(_playerState);
        Own(_auto);
    }
    bool _on;

    /// <summary>On and off as the player switches; replays the last value to a new subscriber.</summary>
    public Observable<bool> AutoNotifier => _auto;

    public BehaviorSubject<bool> GetAutoEnableNotifier() => _auto;

    public bool IsOn => _on;

    /// <summary>The player whose death switches auto-battle off; the HUD hands it each placed player.</summary>
    public IJoyStickPlayer? Player
    {
        // Assigning to the SerialDisposable disposes the previous subscription, so a replaced
        // player's death no longer switches anything off. Setting null just stops the watching.
        set => _playerState.Disposable = value?.GetStateNotifier().Subscribe(s =>
        {
            if (s is DieState) SetAuto(false);
        });
    }

    public void Initialize()
    {
        _disposables?.Dispose();
        // A new one is needed each time, because a disposed CompositeDisposable at once disposes
        // whatever is added to it.
        _disposables = new CompositeDisposable();
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(Toggle);
        _on = false;
        autoEnablePanel?.SetActive(false);
        // The lock shows strictly below this level: with an unlock level of 10, it is on at 9 and
        // off at 10. With no current character, the lock panel is left as it was.
        int unlock = BGManager.GameConstFeature.AutoHudLevel;
        if (DBManager.Instance.CurrentCharacter is { } character)
            _disposables.Add(character.DBStatusManager.LevelNotifier.Subscribe(level => lockedPanel?.SetActive(level < unlock)));
        if (lockedLevelText != null) lockedLevelText.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", unlock);
    }

    /// <summary>A tap: refused below the unlock level, otherwise the opposite of now.</summary>
    public void Toggle()
    {
        // No character counts as level 0, which is refused whenever the unlock level is above 0.
        int level = DBManager.Instance.CurrentCharacter?.DBStatusManager.GetLevel() ?? 0;
        if (level < BGManager.GameConstFeature.AutoHudLevel)
        {
            UIManager.Instance.ShowAlertMessage("NotEnough_Level");
            return;
        }
        SetAuto(!_on);
    }

    /// <summary>
    /// Makes no level check; that is Toggle's part. The flag and panel change before the value goes
    /// out, so a subscriber reading IsOn sees the new state. A repeated value is published again,
    /// as when the player dies with auto-battle already off.
    /// </summary>
    public void SetAuto(bool on)
    {
        _on = on;
        autoEnablePanel?.SetActive(on);
        _auto.OnNext(on);
    }

    protected override void OnDisable()
    {
        _disposables?.Dispose();
        // Cleared so that a second run, when OnDestroy follows OnDisable, finds nothing to
        // dispose.
        _disposables = null;
    }

    protected override void OnDestroy() => OnDisable();

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UIAutoHud));
        root.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(Size, Size));
        var back = root.Add<Image>();
        back.Sprite = UIArt.Sprite(UIArt.Button);
        back.Type = ImageType.Sliced;
        var btn = root.Add<Button>();
        btn.TargetGraphic = back;
        var hud = root.GameObject.AddComponent<UIAutoHud>();
        hud.button = btn;
        // Built without being hidden; Initialize turns it off, and the level subscription there
        // decides about the lock panel.
        var on = root.Child(nameof(autoEnablePanel)).Stretch();
        var onImg = on.Add<Image>();
        onImg.Sprite = UIArt.Sprite(UIArt.ButtonGreen);
        onImg.Type = ImageType.Sliced;
        onImg.RaycastTarget = false;
        hud.autoEnablePanel = on.GameObject;
        var label = Keypad.Text(root.Child("Text").StretchTop(30, 6, 4, 4), "AUTO", 22);
        label.RaycastTarget = false;
        var locked = root.Child(nameof(lockedPanel)).Stretch(new Padding(3));
        var shade = locked.Add<Image>();
        shade.Sprite = UIArt.Sprite(UIArt.White);
        shade.Color = new Color(0, 0, 0, 0.6f);
        shade.RaycastTarget = false;
        var padlock = locked.Child("Lock").Anchor(Alignment.Center, new Vector2(0, 4), new Vector2(24, 24)).Add<Image>();
        padlock.Sprite = UIArt.Sprite("Art/UI/Lock");
        padlock.PreserveAspect = true;
        padlock.RaycastTarget = false;
        hud.lockedPanel = locked.GameObject;
        hud.lockedLevelText = Keypad.Text(locked.Child(nameof(lockedLevelText)).StretchBottom(28, 6), "", 20);
        return root.GameObject;
    }
}
