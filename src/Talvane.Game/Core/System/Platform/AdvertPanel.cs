/*
 * Runs a timed advert on its own canvas: Open builds the widgets, then stores both callbacks and
 * the time left, and from there Update and the close button drive the panel. Update reports the
 * reward through one callback and Close reports the end through the other, each at most once. A
 * panel closed after zero has therefore called both, the reward first.
 */
using System.Globalization;
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.System.Platform;

/// <summary>
/// The full-screen panel of a local rewarded advert: it counts down in real time, earns the reward at zero, and
/// closes with its button at any time (before zero the reward is lost).
/// </summary>
public sealed class AdvertPanel : Component
{
    public const string CanvasName = "AdvertPanel";

    Label? _countdown;
    Action? _onEarned, _onClosed;
    double _left;
    /// <summary>
    /// Seconds on show are never negative, so -1 matches no count and the first ShowLeft writes its
    /// text.
    /// </summary>
    int _shownSeconds = -1;
    bool _earned, _closed;

    public bool Earned => _earned;
    public double SecondsLeft => _left;

    public static AdvertPanel Open(World world, TimeSpan rewardAfter, Action onEarned, Action onClosed)
    {
        var canvas = UINode.CreateCanvas(CanvasName, sortingOrder: 1000, world: world);
        // The panel must outlive a scene switch, or it could vanish without Close running and its
        // owner would not hear of the end.
        canvas.GameObject.KeepAcrossLoads();
        var root = canvas.RectTransform;
        var shade = root.Child("Shade").Stretch();
        shade.Add<Image>().Color = new Color(0.05f, 0.05f, 0.08f, 0.96f);

        var title = root.Child("Title").Span(new Vector2(0, 0.3f), new Vector2(1, 0.45f)).Add<Label>();
        title.Key = "Common/Advertisement";
        title.FontSize = 48;
        title.Alignment = Alignment.Center;
        title.RaycastTarget = false;

        var countdown = root.Child("Countdown").Span(new Vector2(0, 0.5f), new Vector2(1, 0.6f)).Add<Label>();
        countdown.FontSize = 28;
        countdown.Alignment = Alignment.Center;
        countdown.RaycastTarget = false;

        var close = root.Child("CloseButton").Anchor(Alignment.TopRight, new Vector2(-24, 24), new Vector2(120, 56));
        var closeImage = close.Add<Image>();
        closeImage.Color = new Color(0.3f, 0.3f, 0.36f, 1);
        var panel = canvas.GameObject.AddComponent<AdvertPanel>();
        var button = close.Add<Button>();
        button.TargetGraphic = closeImage;
        button.OnClick.AddListener(panel.Close);
        var closeLabel = close.Child("Text").Stretch().Add<Label>();
        closeLabel.Key = "Common/Close";
        closeLabel.FontSize = 24;
        closeLabel.Alignment = Alignment.Center;
        closeLabel.RaycastTarget = false;

        panel._countdown = countdown;
        panel._onEarned = onEarned;
        panel._onClosed = onClosed;
        // A negative delay counts as zero; the reward then comes with the first Update, not inside
        // Open.
        panel._left = Math.Max(0, rewardAfter.TotalSeconds);
        panel.ShowLeft();
        return panel;
    }

    protected override void Update()
    {
        if (_earned) return;
        // Unscaled time keeps the countdown running while game time is slowed or stopped.
        _left -= World.Time.UnscaledDeltaTime;
        if (_left <= 0)
        {
            _left = 0;
            // Set before the callback, so a callback that throws is not called again next frame.
            _earned = true;
            _onEarned?.Invoke();
        }
        ShowLeft();
    }

    // the text changes once a second, not every frame
    void ShowLeft()
    {
        // Rounds up, so 2.3 s left reads 3; -2 differs from every count and forces the final text
        // through.
        int seconds = _earned ? -2 : (int)Math.Ceiling(_left);
        if (_countdown == null || seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _countdown.Text = _earned
            ? "Reward earned. Close the advert to go on."
            : string.Format(CultureInfo.InvariantCulture, "Reward in {0} s", (int)Math.Ceiling(_left));
    }

    public void Close()
    {
        // A second click must not report the close twice.
        if (_closed) return;
        _closed = true;
        GameObject.Destroy();
        _onClosed?.Invoke();
    }
}
