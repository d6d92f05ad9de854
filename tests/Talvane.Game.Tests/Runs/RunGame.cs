/*
 * Builds the shared starting state for dungeon, raid and map tests. The constructor hands an
 * InventoryGame its own rows for maps, monsters, drops, adverts, dungeons and raids, then brings
 * the character to level 5 on map 101 and saves. Operations go through Db and Character, and what
 * they report lands in Feedback, which tests read back. Tests take table rows from BGManager
 * through the helpers here, so dispose the fixture to take down the game beneath it.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Talvane.Game.Tests.Inventory;
using Talvane.Game.Tests.Progression;

namespace Talvane.Game.Tests.Runs;

/// <summary>
/// The inventory catalogue with field maps, dungeons and boss raids: village 101, field 102 (70 gold to travel),
/// field 103 not yet visited; a kill dungeon of two levels and a survival one of 3 seconds, two entries a day; a
/// raid of level 5 with one entry a day; one monster with two drops. The character stands in 101 with full HP and
/// has visited 102; what the operations show is written down.
/// </summary>
internal sealed class RunGame : IDisposable
{
    public const int Village = 101, Field = 102, Unvisited = 103, TravelCost = 70;
    public const int KillDungeon = 1, SurvivalDungeon = 3, Raid = 8001, Boss = 5001, Slime = 5002;
    /// <summary>
    /// The kill dungeon's rows carry no time of their own, so its runs last DungeonTime; the
    /// survival row names SurvivalTime and runs for that instead.
    /// </summary>
    public const int DungeonTime = 180, SurvivalTime = 3, BossRaidTime = 300;

    readonly InventoryGame _game;

    public RunGame()
    {
        int gold = InventoryGame.Gold, ore = InventoryGame.Ore;
        // The rows refer to each other by id, so change them together. Clearing a dungeon pays
        // reward 1, 100 gold and 1 ore; maps 101 to 103 charge consume 95, 70 gold. The two kill
        // rows share an id and differ in level and spawn count, 10 against 12. The boss drops
        // group 7, whose rate of 2500 is shown as 0.25%.
        _game = new InventoryGame(rewards: $$"""{ "Id": 1, "ItemId": {{gold}}, "ItemQuantity": 100 }, { "Id": 1, "ItemId": {{ore}}, "ItemQuantity": 1 }""",
            consumes: $$"""{ "Id": 95, "ItemId": {{gold}}, "ItemQuantity": {{TravelCost}} }""",
            tables: t => t
                .Rows("GameConst", $$"""
                    [{ "name": "Default", "CharacterSlotCount": 2, "BaseMap": 101, "Stack": 10, "BaseSlot": 5,
                       "BaseStorageSlot": 3, "PotionHudCount": 2, "MaxQuantity": 10000, "StorageConsumeId": 90,
                       "ExpId": {{InventoryGame.Exp}}, "BasePotion": [[{{InventoryGame.HpPotion}}, 20], [{{InventoryGame.MpPotion}}, 15]],
                       "DungeonEnterMax": 2, "BossRaidEnterMax": 1, "DungeonTime": {{DungeonTime}}, "BossRaidTime": {{BossRaidTime}},
                       "BaseRecoveryHP": 10 }]
                    """)
                .Rows("Map", """
                    [{ "Id": 0 }, { "Id": 1 }, { "Id": 101, "Village": true, "ConsumeId": 95 },
                     { "Id": 102, "Monster": [5002], "SpawnMax": 2, "ConsumeId": 95 }, { "Id": 103, "ConsumeId": 95 },
                     { "Id": 901 }, { "Id": 903 }, { "Id": 951 }]
                    """)
                .Rows("WorldMap", """[{ "Id": 1, "MapArray": "{0,101,102},{1,103,0}" }]""")
                .Rows("Monster", $$"""
                    [{ "Id": {{Boss}}, "Level": 9, "DropId": 7, "DesignType": "Sprite" },
                     { "Id": {{Slime}}, "Level": 1, "DropId": 8, "DesignType": "Sprite" }]
                    """)
                .Rows("Collection", $$"""[{ "Id": {{Slime}}, "RequireCount": 2, "StatType": "CritRate", "Value": 1 }]""")
                .Rows("MonsterAnimator", """[{ "Id": 0 }]""")
                .Rows("Drop", $$"""
                    [{ "Id": 7, "ItemId": {{gold}}, "Count": 50, "DropRate": 2500 }, { "Id": 7, "ItemId": {{ore}}, "Count": 1, "DropRate": 10000 }]
                    """)
                .Rows("Ads", """[{ "Id": 5, "DelayTime": 5, "MaxView": 3 }, { "Id": 8, "DelayTime": 5, "MaxView": 3 }]""")
                .Rows("Dungeon", $$"""
                    [{ "Id": {{KillDungeon}}, "DungeonType": "Kill", "Level": 1, "RewardId": 1, "AdId": 5, "MapId": 901, "MonsterList": [{{Slime}}], "SpawnCount": 10 },
                     { "Id": {{KillDungeon}}, "DungeonType": "Kill", "Level": 2, "RewardId": 1, "AdId": 5, "MapId": 901, "MonsterList": [{{Slime}}], "SpawnCount": 12 },
                     { "Id": {{SurvivalDungeon}}, "DungeonType": "Survival", "Level": 1, "RewardId": 1, "AdId": 5, "MapId": 903, "MonsterList": [{{Slime}}], "SpawnCount": 2, "Time": {{SurvivalTime}} }]
                    """)
                .Rows("BossRaid", $$"""[{ "Id": {{Raid}}, "BossRaidType": "Boss_0", "ReqLevel": 5, "AdId": 8, "MapId": 951, "MonsterId": {{Boss}} }]"""));
        // The recorder exists already, because property initialisers run before the constructor
        // body. Some tests compare its whole list of calls, so a setup step that reported anything
        // would break them.
        Db.Feedback = Feedback;
        Character.DBStatusManager.SetHP(100);
        // Level 5 exactly meets the raid's ReqLevel, so EnterBossRaid is accepted; a lower level
        // here would leave the raid tests short of the requirement.
        Character.DBStatusManager.Level = 5;
        Character.DBWorldMapManager.SetMap(Village, Com.Talvane.Core.Type.MapDirectionType.Center);
        Character.DBWorldMapManager.AddOpenMap(Field);
        Character.Save();
    }

    public InventoryGame Game => _game;
    public DBManager Db => _game.Db;
    public DBCharacterManager Character => _game.Character;
    public RecordingFeedback Feedback { get; } = new();

    /// <summary>
    /// The id alone is ambiguous, so the level picks the row: Dungeon(1) is the one with 10 spawns
    /// and Dungeon(1, 2) the one with 12.
    /// </summary>
    public BGDungeon Dungeon(int id, int level = 1) => BGManager.Instance.GetDungeon(id, level);
    public BGBossRaid RaidRow => BGManager.Instance.GetBossRaid(Raid);

    /// <summary>
    /// A character without a gold entry counts as having 0, so tests can compare amounts without
    /// checking for null.
    /// </summary>
    public int Gold => _game.Items.GetData(InventoryGame.Gold)?.Count ?? 0;

    public void Dispose()
    {
        // Db is reached through the game, so the recorder is taken off before the game is
        // disposed.
        Db.Feedback = null;
        _game.Dispose();
    }
}
