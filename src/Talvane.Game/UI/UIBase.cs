using System.Numerics;
using Com.Talvane.Core.Managers;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Base of the game's windows: a short pop when it opens, a shrink when it closes, after which the object is
/// destroyed. UI input is off while either animation plays; both run on unscaled time, so they play while the game
/// is paused.
/// </summary>
public abstract class UIBase : Component
{
    public const float OpenStartScale = 0.8f;
    public const float OpenPeakScale = 1.05f;
    public const float OpenSeconds = 0.1f;
    public const float SettleSeconds = 0.1f;
    public const float CloseSeconds = 0.1f;

    /// <summary>The node the animations scale: as a rule the panel, not the shade behind it. Null: the window's root.</summary>
    public Transform? scaleTarget;

    Tween? _tween;
    bool _opening;
    bool _holdsInput;
    bool _pauses;

    /// <summary>True while the open animation plays (UI input is off meanwhile).</summary>
    public bool IsOpening => _opening && _tween is { IsActive: true };

    /// <summary>True from the start of the close animation until the object is gone.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>True while this window holds the game paused.</summary>
    public bool PausesGame => _pauses;

    Transform Target => scaleTarget.IsAlive() ? scaleTarget : Transform;

    Image? _shade;
    Color _shadeColor;
    bool _shadeRead;

    /// <summary>True when the window's root carries a tinted full-screen shade.</summary>
    public bool HasShade => ReadShade() != null;

    /// <summary>Whether the shade shows (only the top-most window's does, see <see cref="UIManager.RefreshShades"/>).</summary>
    public bool ShadeShown => ReadShade() is { } shade && shade.Color.A > 0;

    /// <summary>Shows the shade in its own colour, or keeps it clear (it still takes taps).</summary>
    public void ShowShade(bool on)
    {
        if (ReadShade() is { } shade) shade.Color = on ? _shadeColor : _shadeColor.WithAlpha(0);
    }

    Image? ReadShade()
    {
        if (!_shadeRead)
        {
            _shadeRead = true;
            var image = GetComponent<Image>();
            if (image != null && image.Color.A > 0 && image.Sprite == null)
            {
                _shade = image;
                _shadeColor = image.Color;
            }
        }
        return _shade.IsAlive() ? _shade : null;
    }

    /// <summary>
    /// Puts the window on top of the window stack and plays its open animation: how every in-game window shows
    /// itself at the end of its set-up.
    /// </summary>
    protected void Show()
    {
        UIManager.Instance.PushWindow(this);
        Open();
    }

    /// <summary>The open animation: input off, scale 0.8 up to 1.05 in 0.1 s, settle to 1 in 0.1 s, input on.</summary>
    public virtual void Open()
    {
        HoldInput();
        _tween?.Kill();
        Transform target = Target;
        target.LocalScale = new Vector3(OpenStartScale, OpenStartScale, 0);
        _opening = true;
        _tween = new Sequence(World)
            .Append(target.TweenScale(OpenPeakScale, OpenSeconds).SetEase(Ease.OutQuad))
            .Append(target.TweenScale(1f, SettleSeconds))
            .AppendCallback(() =>
            {
                _opening = false;
                ReleaseInput();
            })
            .SetIgnoreTimeScale();
        UIManager.Instance.RefreshShades();
    }

    /// <summary>
    /// Leaves the window stack at once, lets a pause it holds go, shrinks to 0.8 in 0.1 s with input off and then
    /// destroys the window. A second call restarts the shrink from where it is.
    /// </summary>
    public virtual void Close()
    {
        if (!this.IsAlive()) return;
        UIManager.Instance.RemoveWindow(this);
        ReleasePause();
        HoldInput();
        _tween?.Kill();
        _opening = false;
        IsClosing = true;
        UIManager.Instance.RefreshShades();
        _tween = new Sequence(World)
            .Append(Target.TweenScale(OpenStartScale, CloseSeconds).SetEase(Ease.InQuad))
            .AppendCallback(() =>
            {
                ReleaseInput();
                GameObject.Destroy();
            })
            .SetIgnoreTimeScale();
    }

    /// <summary>
    /// Pauses the game while this window is open (the full-screen windows call it in their Initialize, before they
    /// push themselves); the pause ends when the window starts to close.
    /// </summary>
    protected void PauseGame()
    {
        if (_pauses) return;
        _pauses = true;
        UIManager.Instance.HoldPause(this);
    }

    void ReleasePause()
    {
        if (!_pauses) return;
        _pauses = false;
        UIManager.Instance.ReleasePause(this);
    }

    // a window that shows itself without the open animation (the title screens' windows) still takes the one shade
    protected override void Start() => UIManager.Instance.RefreshShades();

    // A window disabled or destroyed mid-animation (a scene unload, say) must not leave the UI without input.
    protected override void OnDisable()
    {
        _tween?.Kill();
        _tween = null;
        _opening = false;
        ReleaseInput();
    }

    protected override void OnDestroy()
    {
        _tween?.Kill();
        _tween = null;
        ReleaseInput();
        ReleasePause();
        UIManager.Instance.RemoveWindow(this);
        if (_shade == null) return;
        IsClosing = true; // gone: the window below takes the shade
        UIManager.Instance.RefreshShades();
    }

    void HoldInput()
    {
        _holdsInput = true;
        SwitchInput(false);
    }

    void ReleaseInput()
    {
        if (!_holdsInput) return;
        _holdsInput = false;
        SwitchInput(true);
    }

    // the game manager's switch also tells its listeners; without one (tools, a bare world) the UI's own switch goes
    void SwitchInput(bool enabled)
    {
        if (GameManager.Instance is { } manager) manager.GetEventSystem(enabled);
        else UISystem.Of(World).InputEnabled = enabled;
    }
}
