using Com.Talvane.Core.DB.Character;

namespace Com.Talvane.Core.DB;

public sealed partial class DBManager
{
    /// <summary>Where the progress operations show their results and play their sounds; nothing is shown while unset.</summary>
    public IProgressFeedback? Feedback { get; set; }

    /// <summary>
    /// What every network time does to the save data: offers made offline start their countdown, and every loaded
    /// character that has not had today's reset gets it (its dungeon and boss-raid entries back). Cheap when
    /// nothing is due; the day-change service calls it on each network time.
    /// </summary>
    public void OnServerTime(DateTime serverNow)
    {
        if (!DBTime.IsKnown(serverNow)) return;
        DBLimitedPackageManager.StampPendingOffers(serverNow);
        ResetCharacterDays(serverNow);
    }

    /// <summary>The per-character part of the day's reset, for every loaded character whose last reset was on an earlier day.</summary>
    public void ResetCharacterDays(DateTime serverNow)
    {
        foreach (DBCharacterManager character in Characters) character.CheckDailyReset(serverNow);
    }
}
