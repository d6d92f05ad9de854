using System.Numerics;
using Com.Talvane.Core.Managers;
using Talvane.Engine;
using Talvane.Engine.Tweens;

namespace Com.Talvane.Core.UI;

/// <summary>Base of the game's windows: opens with a short pop, closes by destroying its object.</summary>
public abstract class UIBase : Component
{
    public const float OpenStartScale = 0.8f;
    public const float OpenPeakScale = 1.05f;
    public const float OpenSeconds = 0.1f;
    public const float SettleSeconds = 0.05f;

    Sequence? _opening;
    bool _holdsInput;

    /// <summary>True while the open animation plays (UI input is off meanwhile).</summary>
    public bool IsOpening => _opening is { IsActive: true };

    /// <summary>
    /// The open animation: UI input off, scale 0.8 up to 1.05 in 0.1 s, back to 1, input on. It runs on unscaled
    /// time, so a window opened while the game is paused still opens and hands input back.
    /// </summary>
    public virtual void Open()
    {
        _opening?.Kill();
        HoldInput();
        Transform.LocalScale = new Vector3(OpenStartScale);
        _opening = new Sequence(World)
            .Append(Transform.TweenScale(OpenPeakScale, OpenSeconds))
            .Append(Transform.TweenScale(1f, SettleSeconds))
            .AppendCallback(ReleaseInput)
            .SetIgnoreTimeScale();
    }

    public virtual void Close() => GameObject.Destroy();

    protected override void OnDestroy()
    {
        // a window closed mid-animation must not leave the UI without input
        _opening?.Kill();
        _opening = null;
        ReleaseInput();
    }

    void HoldInput()
    {
        if (_holdsInput) return;
        _holdsInput = true;
        GameManager.Instance?.GetEventSystem(false);
    }

    void ReleaseInput()
    {
        if (!_holdsInput) return;
        _holdsInput = false;
        GameManager.Instance?.GetEventSystem(true);
    }
}
