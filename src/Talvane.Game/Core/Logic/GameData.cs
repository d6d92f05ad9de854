using Com.Talvane.Core.DB;

namespace Com.Talvane.Core.Logic;

/// <summary>
/// The game-data operations that advert rewards and store payouts use beside the catalogue's reward grants: the
/// advert quest counter, advert views, and dungeon and boss-raid entries given back, each through its save
/// manager's own operation.
/// </summary>
public static class GameData
{
    /// <summary>The quest that counts adverts watched to the end.</summary>
    public const int AdvertQuestId = 2;

    /// <summary>Counts one event of a daily quest (not saved).</summary>
    public static void AddQuestProgress(int questId) => DBManager.Instance.DBQuestManager.AddProgress(questId);

    /// <summary>Counts one view of an advert at the current server time (not saved).</summary>
    public static void RecordAdView(int adId) => DBManager.Instance.DBAdsManager.RecordView(adId);

    /// <summary>Gives the character being played one more entry today to a dungeon and saves it.</summary>
    public static void RestoreDungeonEntry(int dungeonId)
    {
        var c = DBManager.Instance.CurrentCharacter;
        if (c is not { IsLoaded: true }) return;
        c.DBDungeonManager.GrantAdEntry(dungeonId);
        c.DBDungeonManager.Save();
    }

    /// <summary>The same for a boss raid.</summary>
    public static void RestoreBossRaidEntry(int bossRaidId)
    {
        var c = DBManager.Instance.CurrentCharacter;
        if (c is not { IsLoaded: true }) return;
        c.DBBossRaidManager.GrantAdEntry(bossRaidId);
        c.DBBossRaidManager.Save();
    }
}
