using Com.Talvane.Core.DB;
using R3;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One countdown text of the screens (advert slots, gacha adverts, limited packages, dungeons, raids). The owner
/// decides the remaining span at every network time it receives and hands it to <see cref="Start"/>; between two
/// network times the span is counted down locally once a second. The text is the whole remaining minutes and the
/// seconds ("90:00" for an hour and a half), "Loading" while no network time has arrived.
/// </summary>
/// <remarks>
/// The count runs on unscaled time, so a countdown in a window that pauses the game still moves. The first text is
/// written one second after the start; at zero the text stays and the next network time decides what follows.
/// </remarks>
public sealed class ServerCountdown : IDisposable
{
    public const string LoadingText = "Loading";

    IDisposable? _interval;
    Action<string>? _write;
    long _remainingSeconds;
    long _counted;

    /// <summary>The countdown's text for a remaining span: total minutes (at least two digits) and seconds.</summary>
    public static string Format(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        long total = (long)left.TotalSeconds;
        return $"{total / 60:D2}:{total % 60:D2}";
    }

    /// <summary>The text for a countdown to <paramref name="end"/> at the network time <paramref name="now"/>.</summary>
    public static string Format(DateTime end, DateTime now) => DBTime.IsKnown(now) ? Format(end - now) : LoadingText;

    /// <summary>Whether a count is running.</summary>
    public bool IsRunning => _interval != null;

    /// <summary>Starts counting <paramref name="remaining"/> down, writing each second's text through <paramref name="write"/>.</summary>
    public void Start(TimeSpan remaining, Action<string> write)
    {
        Stop();
        _write = write;
        _remainingSeconds = Math.Max(0, (long)remaining.TotalSeconds);
        _counted = 0;
        var clock = World.Current.Reactive.UnscaledTime;
        _interval = Observable.Interval(TimeSpan.FromSeconds(1), clock).Subscribe(_ => Tick());
    }

    void Tick()
    {
        long left = _remainingSeconds - _counted;
        if (left <= 0) return;
        _write?.Invoke(Format(TimeSpan.FromSeconds(left)));
        _counted++;
    }

    /// <summary>Stops the count; the text keeps what it showed last.</summary>
    public void Stop()
    {
        _interval?.Dispose();
        _interval = null;
    }

    public void Dispose()
    {
        Stop();
        _write = null;
    }
}
