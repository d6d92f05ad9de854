using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "BossRaid"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGBossRaid
{
    public readonly int Id;

    public readonly BossRaidType BossRaidType;

    public readonly int ReqLevel;

    public readonly int AdId;

    public readonly int MapId;

    public readonly int MonsterId;

    public BGBossRaid(int id, BossRaidType bossRaidType, int reqLevel, int adId, int mapId, int monsterId)
    {
        Id = id;
        BossRaidType = bossRaidType;
        ReqLevel = reqLevel;
        AdId = adId;
        MapId = mapId;
        MonsterId = monsterId;
    }
}
