using Com.Talvane.Core.BG;

namespace Com.Talvane.Core.DB.Quest;

public sealed partial class DBDailyRewardManager
{
    /// <summary>Quest counter of daily rewards claimed.</summary>
    public const int ClaimQuestId = 1;

    /// <summary>Moves the track on by the amount and sets today's claimed flag (published). The caller saves.</summary>
    public void AddDay(int amount, bool check)
    {
        Id += amount;
        Check = check;
        CheckNotifier.OnNext(Check);
    }

    /// <summary>The day's reset: after the last day the track starts over; today's reward can be claimed. Saves.</summary>
    public void StartNewDay()
    {
        if (Id >= BGManager.BGDailyRewardList.Count) Id = 0;
        Check = false;
        CheckNotifier.OnNext(Check);
        Save();
    }
}
