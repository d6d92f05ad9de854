using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Dungeon;
using Com.Talvane.Core.DB.Equipment;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Pet;
using Com.Talvane.Core.DB.Quest;
using Com.Talvane.Core.DB.Skill;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.DB.WorldMap;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.DB.Character;

/// <summary>Everything one character slot keeps, saved whole under "CharacterData_{slot}". A part missing from older data is null.</summary>
public sealed class DBCharacterData : IIsolatedSaveRecord
{
    public string? Nickname;
    public bool Intro;
    public DBInventoryData? DBInventoryData;
    public DBEquipmentData? DBEquipmentData;
    public DBCraftingData? DBCraftingData;
    public DBDungeonData? DBDungeonData;
    public DBBossRaidData? DBBossRaidData;
    public DBItemData? DBItemData;
    public DBPotionHudData? DBPotionHudData;
    public DBStatusData? DBStatusData;
    public DBSkillData? DBSkillData;
    public DBSkillHudData? DBSkillHudData;
    public DBWorldMapData? DBWorldMapData;
    public DBPetHudData? DBPetHudData;
    public DBCostumeData? DBCostumeData;
    public DBMissionData? DBMissionData;

    /// <summary>Network time of the character's last daily reset; the minimum date-time in records older than it.</summary>
    public DateTime LastResetDay = DateTime.MinValue;

    /// <summary>
    /// A character has a job of the content, a level from 0 (not yet set up) to the level cap, no negative
    /// experience or points, and stands on a field map (a dungeon arena is only ever entered within a run).
    /// </summary>
    public string? Problem(SaveCheck check)
    {
        if (DBStatusData is not { } status) return "it has no status";
        if (!IsJob(status.Job)) return $"job {(int)status.Job} is not a job of the game";
        int cap = BGManager.Instance.GetLevelCap();
        if (status.Level < 0 || status.Level > cap) return $"level {status.Level} is outside 0 to {cap}";
        if (status.Exp < 0) return $"experience {status.Exp} is negative";
        if (status.StatPoint < 0) return $"status points {status.StatPoint} are negative";
        if (status.StatUpDic is { } spent)
            foreach ((var stat, int points) in spent)
                if (points < 0) return $"{points} points spent on {stat}";
        if (DBWorldMapData is null) return "it stands on no map";
        if (!IsFieldMap(DBWorldMapData.Here)) return $"map {DBWorldMapData.Here} is not a field map";
        return null;
    }

    /// <summary>
    /// Brings the level, experience and points into range and sends a character off the field maps to its map's
    /// recall point, else to the start map. A character without a status or with an unknown job cannot be mended.
    /// </summary>
    public bool Repair(SaveCheck check, List<string> repairs)
    {
        if (DBStatusData is not { } status || !IsJob(status.Job)) return false;
        int cap = BGManager.Instance.GetLevelCap();
        if (status.Level < 0 || status.Level > cap)
        {
            int level = Math.Clamp(status.Level, 1, cap);
            repairs.Add($"level {status.Level} set to {level}");
            status.Level = level;
        }
        if (status.Exp < 0)
        {
            repairs.Add($"experience {status.Exp} set to 0");
            status.Exp = 0;
        }
        if (status.StatPoint < 0)
        {
            repairs.Add($"status points {status.StatPoint} set to 0");
            status.StatPoint = 0;
        }
        if (status.StatUpDic is { } spent)
            foreach (var stat in spent.Where(p => p.Value < 0).Select(p => p.Key).ToList())
            {
                repairs.Add($"points spent on {stat} set to 0");
                spent[stat] = 0;
            }
        DBWorldMapData ??= new DBWorldMapData();
        int here = DBWorldMapData.Here;
        if (!IsFieldMap(here))
        {
            int recall = BGManager.Instance.GetMapRow(here)?.Recall ?? 0;
            int to = IsFieldMap(recall) ? recall : BGManager.GameConst.BaseMap;
            repairs.Add($"moved from map {here} to map {to}");
            DBWorldMapData.Here = to;
        }
        return true;
    }

    private static bool IsJob(JobType job) =>
        job != JobType.None && BGManager.BGJobDesignList.Any(d => d.Job == job);

    private static bool IsFieldMap(int mapId) =>
        BGManager.Instance.GetMapRow(mapId) is not null && BGManager.Instance.FindWorldMapByMap(mapId) is not null;
}
