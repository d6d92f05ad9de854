/*
 * Builds a small headless game for the drop tests: the constructor writes table rows to a content
 * folder, loads them into the shared catalogue, creates and saves one character, then prepares the
 * pool, the map and the module. A test drives it by making a monster, a thrown drop or a player,
 * running time with Seconds, and reading the results from Status, Feedback, Pool or the saved
 * character. Loaded tables, the server time and the attached store are process-wide state, so
 * Dispose has to undo them before another game is built.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Drop;
using Com.Talvane.Core.InGame.Simulation.Field;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Hosting;
using Talvane.Engine.Physics;
using Talvane.Game.Tests.Battle;
using Talvane.Game.Tests.Database;
using Talvane.Game.Tests.Monster;
using Talvane.Game.Tests.Simulation;

namespace Talvane.Game.Tests.Drop;

/// <summary>
/// A played character at level 10 (an inventory of 6 slots, three taken by the starting potions; stacks of 100 a slot, up to 100 held)
/// with its status hub, on map 101 whose tiles span ±480 by ±240 (so drops land within ±432 by ±192); a pool
/// holding "Item"; drop constants: range 50, a 0.5 s hop 20 high, a 10 s lifetime. Drop list 1 holds experience,
/// 7 gold, 3 potions, a row of count 0 and a row of 0.5 %; the monster is level 12 with 50 experience.
/// </summary>
internal sealed class DropGame : IDisposable
{
    /// <summary>
    /// The tables below write some of these ids through the constants and others as plain numbers,
    /// as DefaultDrops does throughout, so a changed value has to be changed in both places.
    /// </summary>
    public const int Gold = 10000000, ExpItem = 10000001, Potion = 30000001, Herb = 30200001, Sword = 20100001;
    public const int MonsterId = 101;

    private readonly GameContentFolder content = new();
    private readonly IDisposable attachment;

    /// <summary>
    /// The steps build on each other: tables before the managers that read them, the store before
    /// the character is saved to it, templates before the pool and the map that instantiate them.
    /// Passing other drops replaces the whole Drop table, and penalty sets MonsterGetExpPenalty.
    /// </summary>
    public DropGame(bool penalty = true, string drops = DefaultDrops)
    {
        content
            .Rows("GameConst", """
                [{ "name": "Default", "CharacterSlotCount": 2, "BaseMap": 101, "Stack": 100, "BaseSlot": 6,
                   "BaseStorageSlot": 3, "PotionHudCount": 2, "MaxQuantity": 100, "ExpId": 10000001,
                   "BasePotion": [[30000001, 20], [30000011, 15]], "BaseHP": 100, "BaseMP": 50, "BaseAtk": 10,
                   "BaseSpd": 60, "DefaultSpd": 60, "BaseRecoveryHP": 30, "ExpPenalty": 10 }]
                """)
            .Rows("GameConstFeature", $$"""[{ "name": "Default", "StatPoint": 5, "MonsterGetExpPenalty": {{(penalty ? "true" : "false")}} }]""")
            .Rows("GameConstItemDrop", """
                [{ "name": "Default", "ItemDropRange": 50, "ItemDropMoveDuration": 0.5, "ItemDropMoveY": 20, "ItemDropDestroyTime": 10 }]
                """)
            .Rows("Item", $$"""
                [{ "Id": {{Gold}}, "ItemType": "Currency" }, { "Id": {{ExpItem}}, "ItemType": "Currency", "Invisible": true },
                 { "Id": 30000001, "ItemType": "Potion" }, { "Id": 30000011, "ItemType": "Potion" },
                 { "Id": 30100001, "ItemType": "Potion" }, { "Id": {{Herb}}, "ItemType": "Potion" }, { "Id": {{Sword}}, "ItemType": "Equipment" },
                 { "Id": 31000001, "ItemType": "Potion" }, { "Id": 31000002, "ItemType": "Potion" },
                 { "Id": 31000003, "ItemType": "Potion" }, { "Id": 31000004, "ItemType": "Potion" }]
                """)
            .Rows("Equipment", $$"""[{ "ItemId": {{Sword}}, "EquipmentType": "Weapon", "ReqLv": 1, "SpriteName": "Sword_Iron", "StatId": 1 }]""")
            .Rows("Exp", """[{ "Level": 1, "Exp": 1000 }, { "Level": 10, "Exp": 1000 }, { "Level": 11, "Exp": 1000 }]""")
            .Rows("Skill", """[{ "Id": 4001, "JobType": "Warrior", "BaseSkill": true, "Level": 1 }]""")
            .Rows("SkillHud", """[{ "Id": 0, "ConsumeId": 0 }]""")
            .Rows("PetHud", """[{ "Id": 0, "ConsumeId": 0 }]""")
            .Rows("Map", """[{ "Id": 101, "Recall": 101 }]""")
            .Rows("Monster", $$"""[{ "Id": {{MonsterId}}, "Level": 12, "DropId": 1, "StatId": 1 }]""")
            .Rows("MonsterStat", """[{ "Id": 1, "StatType": "HPMax", "Value": 100 }, { "Id": 1, "StatType": "Exp", "Value": 50 }]""")
            .Rows("Drop", drops);
        BGRegistry.Load(content.Folder);
        BGManager.Instance.LoadAll();
        // Fixes the server clock at one moment so that nothing in a test depends on the real date;
        // Dispose clears it again.
        DBTime.ServerTimeSource = () => new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        attachment = DBStore.Attach(Store);
        // When a constructor throws, the caller's using statement never receives an object to
        // dispose, so the process-wide state set so far is undone here before the exception goes
        // on.
        try
        {
            // Rolls made through the world draw from the scripted source, which lets a test choose
            // each value and read back the ranges that were asked for.
            World.Random = Random;
            GameLayers.Define(World);
            Db = DBManager.Instance;
            Db.Initialize();
            Db.CreateCharacter(0, JobType.Warrior);
            Character = Db.GetCharacter(0)!;
            // The level is set before the save, so the stored character is at level 10 as well as
            // the one in memory.
            Character.DBStatusManager.Level = 10;
            Character.Save();
            Db.DBAccountManager.AddSlot(0);
            Db.DBAccountManager.Save();
            // Status is handed no character, so the played slot is chosen before the hub is
            // created and initialized.
            Db.characterId = 0;
            Status = new Status { Feedback = Feedback };
            Status.Initialize();

            // The paths put in the pool's list must have a registered template by the time
            // Pool.Initialize runs, hence templates first, then the list, then the call.
            World.Resources.RegisterTemplate(DropItemToLogicModule.Path, DropItemToLogicModule.Build);
            Pool = new GameObject(World, nameof(Pooling)).AddComponent<Pooling>();
            Pool.pools.Add(DropItemToLogicModule.Path);
            EffectTemplates.Register(World);
            Pool.pools.Add(EffectTemplates.PathPrefix + EffectTemplates.Pickup);
            Pool.Initialize();

            MapTemplates.Register(World, content.Folder);
            // With 20 by 10 cells, the 960 by 480 map has cells of 48, and keeping drops one cell
            // from the edge gives the limits 480 - 48 = 432 and 240 - 48 = 192 that the tests
            // expect.
            var layout = FieldGame.Layout(101, 20, 10);
            World.Resources.RegisterTemplate(MapTemplates.MapPathPrefix + 101, w => MapTemplates.BuildMap(w, layout));
            Module = new GameObject(World, nameof(InGameModule)).AddComponent<InGameModule>();
            var map = World.Resources.Instantiate<Map>(MapTemplates.MapPathPrefix + 101)!;
            map.Initialize(101);
            Module.SetMap(map);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>
    /// Row order matters, because tests script one roll per row in this order. At a player rate of
    /// 100, a DropRate of 1000000 gives a threshold of 100 and 5000 gives 0, so the fourth row
    /// cannot drop even on a roll of 0.
    /// </summary>
    public const string DefaultDrops = """
        [{ "Id": 1, "ItemId": 10000001, "Count": 1, "DropRate": 1000000 },
         { "Id": 1, "ItemId": 10000000, "Count": 7, "DropRate": 1000000 },
         { "Id": 1, "ItemId": 30200001, "Count": 0, "DropRate": 1000000 },
         { "Id": 1, "ItemId": 30200001, "Count": 3, "DropRate": 5000 },
         { "Id": 1, "ItemId": 30200001, "Count": 3, "DropRate": 1000000 }]
        """;

    public HeadlessHost Host { get; } = new();

    public World World => Host.World;

    public MemorySaveStore Store { get; } = new();

    public MonsterRandom Random { get; } = new();

    public RecordingStatusFeedback Feedback { get; } = new();

    public DBManager Db { get; }

    public DBCharacterManager Character { get; }

    public Status Status { get; }

    public Pooling Pool { get; }

    public InGameModule Module { get; }

    /// <summary>A dying monster of the table at a point.</summary>
    public MonsterBase Monster(float x, float y)
    {
        var go = new GameObject(World, "Monster");
        go.Transform.Position = new Vector3(x, y, 0);
        var monster = go.AddComponent<StillMonster>();
        BGMonster row = BGManager.Instance.GetMonster(MonsterId);
        var stats = new Dictionary<StatType, int>();
        // Turns the stat rows into a lookup, here HPMax 100 and Exp 50; the indexer lets a later
        // row of the same type replace an earlier one instead of throwing.
        foreach (BGMonsterStat s in BGManager.Instance.GetMonsterStatList(row.StatId)) stats[s.StatType] = s.Value;
        monster.Initialize(stats, row);
        return monster;
    }

    /// <summary>A drop taken from the pool and thrown from one point to another, as a dying monster does.</summary>
    public DropItemToLogicModule Throw(DropItemType type, int itemId, int count, Vector2 from, Vector2 to)
    {
        // A pool that gives no object, or one without the component, makes this line throw, so a
        // broken set-up shows up here and not in a later assert.
        var drop = Pool.GetObject(DropItemToLogicModule.PoolKey)!.GetComponent<DropItemToLogicModule>()!;
        drop.Initialize(type, itemId, count);
        // The position is set before MoveToPosition because the flight starts from where the drop
        // stands. The landing point is then limited to the map, so it can differ from the one
        // passed in.
        drop.Transform.Position = new Vector3(from, 0);
        drop.MoveToPosition(to.X, to.Y);
        return drop;
    }

    /// <summary>The player's body, a 20 x 20 box on the player's layer, with the status hub.</summary>
    public PlayerBase Player(Vector2 at)
    {
        var go = new GameObject(World, "Player") { Layer = GameLayers.PlayerPhyIndex };
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<Rigidbody2D>();
        // The box reaches 10 units to each side of the given point, so a drop landing on that
        // point touches the player.
        go.AddComponent<BoxCollider2D>().Size = new Vector2(20, 20);
        var player = go.AddComponent<PlayerBase>();
        player.SetStatus(Status);
        // The player is registered with the module only after it has its status, so it is complete
        // by the time others can reach it.
        Module.SetPlayer(player);
        return player;
    }

    /// <summary>Fills the free slots of the inventory with one potion of a kind each.</summary>
    public void FillInventory()
    {
        var inventory = Character.DBItemManager;
        // Room is checked before each add, and every id is new, so each potion opens a slot of its
        // own. With three slots free this uses 31000001 to 31000003; the Item table has rows up to
        // 31000004, so a larger BaseSlot needs more rows.
        for (int id = 31000001; inventory.HasRoomFor(null); id++) inventory.AddPotion(id, 1);
    }

    /// <summary>The current character as the store holds it.</summary>
    public DBCharacterManager Saved()
    {
        // A second manager reads the records from the store and shares no objects with Db, so a
        // change that was made in memory but not saved does not appear here.
        var db = new DBManager();
        db.Initialize();
        return db.GetCharacter(0)!;
    }

    /// <summary>
    /// Time advances in whole steps of a sixtieth of a second: 0.5 becomes 30 steps and 0.95
    /// becomes 57.
    /// </summary>
    public void Seconds(double seconds) => Host.Step((int)Math.Round(seconds * 60));

    public void Dispose()
    {
        // The null checks matter when the constructor failed part way and Status or the attachment
        // was never assigned. The tables are unloaded before their folder is disposed, and the
        // host that owns the world goes last.
        Status?.Dispose();
        DBTime.ServerTimeSource = null;
        attachment?.Dispose();
        ContentDatabase.Unload();
        content.Dispose();
        Host.Dispose();
    }

    /// <summary>
    /// Fills in only the two inherited fields, the row and the stats, and does not call the base
    /// Initialize.
    /// </summary>
    sealed class StillMonster : MonsterBase
    {
        public override void Initialize(Dictionary<StatType, int> stats, BGMonster row)
        {
            bGMonster = row;
            status = stats;
        }
    }
}
