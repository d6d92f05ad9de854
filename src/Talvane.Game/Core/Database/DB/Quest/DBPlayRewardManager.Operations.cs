using Com.Talvane.Core.BG;

namespace Com.Talvane.Core.DB.Quest;

public sealed partial class DBPlayRewardManager
{
    /// <summary>Quest counter of play-time rewards claimed.</summary>
    public const int ClaimQuestId = 3;

    /// <summary>Adds minutes played (published). The caller saves.</summary>
    public void AddPlayTime(int minutes)
    {
        PlayTime += minutes;
        PlayTimeNotifier.OnNext(PlayTime);
    }

    public void PublishClearList(List<int> list) => ClearListNotifier.OnNext(list);

    /// <summary>Whether the row's reward can be claimed now: enough minutes today and not claimed today.</summary>
    public bool IsClaimable(BGPlayReward row) => PlayTime >= row.Require && !PlayRewardClearList.Contains(row.Id);

    /// <summary>The day's reset: no minutes, nothing claimed (both published). Saves.</summary>
    public void Reset()
    {
        PlayTime = 0;
        PlayRewardClearList.Clear();
        PlayTimeNotifier.OnNext(PlayTime);
        ClearListNotifier.OnNext(PlayRewardClearList);
        Save();
    }
}
