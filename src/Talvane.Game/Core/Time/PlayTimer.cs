using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Quest;
using R3;

namespace Com.Talvane.Core.Time;

/// <summary>
/// Counts minutes played by counting network-time answers, which come about every ten seconds: every sixth one
/// credits a minute to the play-time rewards and saves. Reads no clock, so no minutes accrue offline; the count
/// since the last minute is not saved.
/// </summary>
public sealed class PlayTimer
{
    /// <summary>Answers per credited minute.</summary>
    public const int TicksPerMinute = 6;

    private IDisposable? subscription;

    /// <summary>Answers counted since the last credited minute (0 .. 5).</summary>
    public int Counter { get; private set; }

    /// <summary>Starts counting the answers of the game's time service; the boot calls it once after the day-change service.</summary>
    public void Initialize() => Initialize(TimeServer.Instance.TimeSubject);

    /// <summary>
    /// Starts counting the times of the stream for the rest of the process; the stream's replay of its current value
    /// on subscription counts as the first answer. Once.
    /// </summary>
    public void Initialize(Observable<DateTime> serverTimes) => subscription ??= serverTimes.Subscribe(OnTime);

    /// <summary>One answer of the time service; the time itself is not used.</summary>
    public void OnTime(DateTime serverTime)
    {
        int n = Counter;
        Counter = n + 1;
        if (n != TicksPerMinute - 1) return;
        Counter = 0;
        DBPlayRewardManager playReward = DBManager.Instance.DBPlayRewardManager;
        playReward.AddPlayTime(1);
        playReward.Save();
    }
}
