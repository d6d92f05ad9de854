using System.Numerics;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.InGame.Simulation.State;
using Com.Talvane.Core.Managers;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The HUD's floating joystick ("UI/UI_JoyStick"): it appears where the player touches its area, its knob follows
/// the finger inside the circle, and while it is held the player walks ten units ahead in its direction. The arrow
/// keys and WASD steer the same way while the stick is not held.
/// </summary>
public sealed class UIJoyStick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string Path = "UI/UI_JoyStick";

    /// <summary>How far ahead of the player the destination is put, in world units.</summary>
    public const float Lead = 10;

    CompositeDisposable? _disposables;
    readonly SerialDisposable _playerState = new();

    public UIJoyStick() => Own(_playerState);
    IJoyStickPlayer? _player;
    bool _pressed;
    bool _keysSteered;

    public RectTransform BgStick { get; private set; } = null!;
    public RectTransform SmallStick { get; private set; } = null!;

    /// <summary>The stick's direction in world terms (x right, y up): unit length, or zero.</summary>
    public Vector2 Direction { get; private set; }

    /// <summary>The circle's radius in the background's units.</summary>
    public float Radius { get; private set; }

    public bool IsHeld { get; private set; }

    /// <summary>The character steered; its death releases the stick.</summary>
    public IJoyStickPlayer? Player
    {
        get => _player;
        set
        {
            _player = value;
            _playerState.Disposable = value?.GetStateNotifier().Subscribe(s =>
            {
                if (s is DieState) Release();
            });
        }
    }

    public void Initialize()
    {
        Radius = BgStick.Height * 0.5f;
        BgStick.GameObject.SetActive(false);
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        if (GameManager.Instance is { } manager)
            _disposables.Add(manager.GetEventSystemNotifier().Subscribe(on =>
            {
                if (!on) Release();
            }));
        if (DBManager.Instance.CurrentCharacter is { IsLoaded: true } character)
            _disposables.Add(character.DBWorldMapManager.MapNotifier.Subscribe(_ => Release()));
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!HasHP()) return;
        // a stick wants every movement from the first pixel
        e.UseDragThreshold = false;
        _pressed = true;
        IsHeld = true;
        if (BgStick.ParentRect is { } area && area.ScreenToLocal(e.Position, out Vector2 local))
            BgStick.AnchoredPosition = local;
        SmallStick.AnchoredPosition = Vector2.Zero;
        BgStick.GameObject.SetActive(true);
    }

    public void OnBeginDrag(PointerEventData e) => OnDrag(e);

    public void OnDrag(PointerEventData e)
    {
        if (!IsHeld) return;
        if (!BgStick.ScreenToPivot(e.Position, out Vector2 local)) return;
        float distance = local.Length();
        Vector2 direction = distance > 0.00001f ? local / distance : Vector2.Zero;
        SmallStick.AnchoredPosition = direction * MathF.Min(distance, Radius);
        // the canvas runs y down, the world y up
        Direction = new Vector2(direction.X, -direction.Y);
    }

    public void OnEndDrag(PointerEventData e)
    {
    }

    public void OnPointerUp(PointerEventData e)
    {
        // the touch is ending by itself: nothing to cancel
        _pressed = false;
        Release();
    }

    protected override void Update()
    {
        if (_player is not { } player) return;
        if (IsHeld)
        {
            if (Direction.LengthSquared() >= 1e-10f) player.SetDestination(player.Position + Direction * Lead);
            return;
        }
        // the keys, like a touch, steer only a player with HP left
        Vector2 keys = HasHP() ? World.Input.Stick : Vector2.Zero;
        if (keys.LengthSquared() >= 1e-10f)
        {
            _keysSteered = true;
            player.SetDestination(player.Position + Vector2.Normalize(keys) * Lead);
        }
        else if (_keysSteered)
        {
            // letting go of the keys stops the walk as letting go of the stick does
            _keysSteered = false;
            Stop(player);
        }
    }

    /// <summary>Lets go of the stick: hidden, no direction, the touch stops dragging it, and the player stops on the spot.</summary>
    public void Release()
    {
        IsHeld = false;
        BgStick.GameObject.SetActive(false);
        Direction = Vector2.Zero;
        if (_pressed)
        {
            // forgotten first: the cancelled touch's pointer-up comes back here
            _pressed = false;
            UISystem.Of(World).CancelPointer();
        }
        if (_player is { } player) Stop(player);
    }

    static bool HasHP() => (DBManager.Instance.CurrentCharacter?.DBStatusManager.GetHP() ?? 0) > 0;

    static void Stop(IJoyStickPlayer player)
    {
        Vector2 here = player.Position;
        player.SetDestination(here);
        player.SetDestinationTemp(here);
    }

    protected override void OnDisable()
    {
        // hidden mid-drag (auto-battle switched on): the player must not walk on toward the last direction
        if (IsHeld) Release();
        _disposables?.Dispose();
        _disposables = null;
        _playerState.Disposable = null;
    }

    protected override void OnDestroy() => OnDisable();

    /// <summary>The joystick filling its parent: a touch area with the background circle and its knob.</summary>
    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UIJoyStick));
        root.Stretch();
        // the area takes the touches without drawing anything
        root.Add<Image>().Color = Color.Clear;
        var bg = root.Child("BgStick");
        bg.AnchorMin = bg.AnchorMax = Vector2.Zero;
        bg.Pivot = new Vector2(0.5f, 0.5f);
        bg.SizeDelta = new Vector2(220, 220);
        var bgImg = bg.Add<Image>();
        bgImg.Sprite = UIArt.Sprite(UIArt.JoystickBase);
        bgImg.RaycastTarget = false;
        var knob = bg.Child("SmallStick").Anchor(Alignment.Center, Vector2.Zero, new Vector2(96, 96));
        var knobImg = knob.Add<Image>();
        knobImg.Sprite = UIArt.Sprite(UIArt.JoystickKnob);
        knobImg.RaycastTarget = false;
        var stick = root.GameObject.AddComponent<UIJoyStick>();
        stick.BgStick = bg;
        stick.SmallStick = knob;
        return root.GameObject;
    }
}
