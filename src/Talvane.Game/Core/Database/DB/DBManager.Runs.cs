using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.DB;

/// <summary>
/// The player's ways off the current field map: travel by the world map, entering a dungeon and entering a boss
/// raid. Each checks in a fixed order and shows the first refusal; the windows only call them.
/// </summary>
public sealed partial class DBManager
{
    /// <summary>Entries a day has, left for a used count.</summary>
    public static int EntriesLeft(int used, int max) => Math.Max(0, max - used);

    /// <summary>
    /// Travels to a field map for its cost: refused while down ("AlreadyDie"), during a dungeon ("DungeonProgress")
    /// or a boss raid ("BossRaidProgress"), and without the cost once over ("NotEnough_Item"). The payment, the move
    /// and both saves are one commit; the map change is announced from inside it, so the scene follows at once.
    /// </summary>
    public bool TravelTo(int mapId)
    {
        DBCharacterManager character = LoadedCharacter();
        if (character.DBStatusManager.GetHP() < 1) return Refuse("AlreadyDie");
        if (character.DBDungeonManager.InProgress) return Refuse("DungeonProgress");
        if (character.DBBossRaidManager.InProgress) return Refuse("BossRaidProgress");
        BGMap map = BGManager.Instance.GetMapRow(mapId)
            ?? throw new ArgumentException($"no map row {mapId}", nameof(mapId));
        if (!character.DBItemManager.HasConsume(map.ConsumeId, 1)) return Refuse("NotEnough_Item");
        using (DBStore.Batch())
        {
            BGManager.Instance.PayConsume(map.ConsumeId, null, 1);
            character.DBWorldMapManager.SetMap(mapId, MapDirectionType.Center);
            character.DBWorldMapManager.Save();
        }
        return true;
    }

    /// <summary>
    /// Starts a dungeon run of the row: refused while down, during a run, without room for the reward
    /// ("Max_Inventory", "Max_Item") or with no entries left today ("NotEnough_Count"). The dungeon map is shown
    /// without leaving the field map, which is where the run returns.
    /// </summary>
    public bool EnterDungeon(BGDungeon row)
    {
        DBCharacterManager character = LoadedCharacter();
        if (character.DBStatusManager.GetHP() < 1) return Refuse("AlreadyDie");
        if (character.DBDungeonManager.InProgress) return Refuse("DungeonProgress");
        if (character.DBBossRaidManager.InProgress) return Refuse("BossRaidProgress");
        if (!character.DBItemManager.HasRoomFor(BGManager.Instance.GetRewardPreview(row.RewardId, 1))) return Refuse("Max_Inventory");
        if (character.DBItemManager.AnyWouldExceedMax(BGManager.Instance.GetRewardList(row.RewardId), 1)) return Refuse("Max_Item");
        int used = character.DBDungeonManager.FindDungeon(row.Id)?.Count ?? 0;
        if (EntriesLeft(used, BGManager.GameConst.DungeonEnterMax) < 1) return Refuse("NotEnough_Count");
        character.DBDungeonManager.Enter(row);
        character.DBWorldMapManager.ShowMap(row.MapId, MapDirectionType.Center);
        return true;
    }

    /// <summary>
    /// Starts a boss raid of the row: refused while down, during a run, below the raid's level
    /// ("NotEnough_Level") or with no entries left today ("NotEnough_Count").
    /// </summary>
    public bool EnterBossRaid(BGBossRaid row)
    {
        DBCharacterManager character = LoadedCharacter();
        if (character.DBStatusManager.GetHP() < 1) return Refuse("AlreadyDie");
        if (character.DBBossRaidManager.InProgress) return Refuse("BossRaidProgress");
        if (character.DBDungeonManager.InProgress) return Refuse("DungeonProgress");
        if (character.DBStatusManager.Level < row.ReqLevel) return Refuse("NotEnough_Level");
        int used = character.DBBossRaidManager.FindBossRaid(row.Id)?.Count ?? 0;
        if (EntriesLeft(used, BGManager.GameConst.BossRaidEnterMax) < 1) return Refuse("NotEnough_Count");
        character.DBBossRaidManager.Enter(row);
        character.DBWorldMapManager.ShowMap(row.MapId, MapDirectionType.Center);
        return true;
    }

    /// <summary>Leaves the dungeon run (given up, or timed out) for the saved field map; nothing once it has ended.</summary>
    public void LeaveDungeon()
    {
        DBCharacterManager character = LoadedCharacter();
        // the exit's question can still be open when the time runs out
        if (!character.DBDungeonManager.InProgress) return;
        character.DBDungeonManager.Exit();
        character.DBWorldMapManager.SetMap(character.DBWorldMapManager.GetHere(), MapDirectionType.Center);
    }

    /// <summary>Leaves the boss raid (given up, or timed out) for the saved field map; nothing once it has ended.</summary>
    public void LeaveBossRaid()
    {
        DBCharacterManager character = LoadedCharacter();
        if (!character.DBBossRaidManager.InProgress) return;
        character.DBBossRaidManager.Exit();
        character.DBWorldMapManager.SetMap(character.DBWorldMapManager.GetHere(), MapDirectionType.Center);
    }

    private DBCharacterManager LoadedCharacter() =>
        CurrentCharacter is { IsLoaded: true } character
            ? character
            : throw new InvalidOperationException($"no character is loaded in slot {characterId}");
}
