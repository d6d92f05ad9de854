using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Services;
using Talvane.Game.Tests.Database;

namespace Talvane.Game.Tests.Progression;

/// <summary>
/// A small catalogue for the progress records (dungeons of three and one levels, two boss raids, the seven quests,
/// missions at levels 1, 2 and 9, a three-day login track, shop rows of every limit kind and a package), a memory
/// store, a device clock and a network time that the test moves, a recording feedback, and character 0 created.
/// </summary>
internal sealed class ProgressGame : IDisposable
{
    public const int Gold = 10000000;
    public const int Dungeon = 7001, SmallDungeon = 7002, Raid = 8001;
    public const int DayRow = 1, WeekRow = 2, OnceRow = 3, Package = 10, Monster = 5001;

    // the running test's world, else one of its own: the catalogue, the save store and the managers belong to it
    private readonly World? ownWorld = World.CurrentOrNull is null ? new World() : null;
    private readonly GameContentFolder content = new();
    private readonly IDisposable attachment;

    public ProgressGame()
    {
        content
            .Rows("GameConst", """
                [{ "name": "Default", "CharacterSlotCount": 3, "BaseMap": 101, "Stack": 99, "BaseSlot": 30,
                   "MaxQuantity": 1000000000, "DungeonEnterMax": 3, "BossRaidEnterMax": 2,
                   "BasePotion": [[30000001, 20], [30000011, 15]] }]
                """)
            .Rows("GameConstPackage", """[{ "name": "Default", "DailyPackageId": 4 }]""")
            .Rows("Item", $$"""
                [{ "Id": {{Gold}}, "ItemType": "Currency" }, { "Id": 30000001, "ItemType": "Potion" },
                 { "Id": 30000011, "ItemType": "Potion" }, { "Id": 30100001, "ItemType": "Potion" },
                 { "Id": 30300001, "ItemType": "Misc" }, { "Id": 30300002, "ItemType": "Misc" },
                 { "Id": 10100000, "ItemType": "Misc" }]
                """)
            .Rows("Reward", $$"""
                [{ "Id": 1, "ItemId": {{Gold}}, "ItemQuantity": 100 }, { "Id": 2, "ItemId": 30300001, "ItemQuantity": 2 }]
                """)
            .Rows("Consume", $$"""[{ "Id": 5, "ItemId": {{Gold}}, "ItemQuantity": 50 }]""")
            .Rows("Dungeon", $$"""
                [{ "Id": {{Dungeon}}, "Level": 1, "RewardId": 1 }, { "Id": {{Dungeon}}, "Level": 2, "RewardId": 1 },
                 { "Id": {{Dungeon}}, "Level": 3, "RewardId": 1 }, { "Id": {{SmallDungeon}}, "Level": 1, "RewardId": 2 }]
                """)
            .Rows("BossRaid", $$"""[{ "Id": {{Raid}} }, { "Id": 8002 }]""")
            .Rows("Quest", """
                [{ "Id": 0, "Require": 2, "RewardId": 1 }, { "Id": 1, "Require": 1, "RewardId": 1 },
                 { "Id": 2, "Require": 1, "RewardId": 1 }, { "Id": 3, "Require": 1, "RewardId": 1 },
                 { "Id": 4, "Require": 2, "RewardId": 1 }, { "Id": 5, "Require": 3, "RewardId": 2 },
                 { "Id": 6, "Require": 1, "RewardId": 1 }]
                """)
            .Rows("Mission", $$"""
                [{ "Id": 0, "Level": 1, "RequireId": {{Monster}}, "RequireCount": 2, "RewardId": 1 },
                 { "Id": 1, "Level": 2, "RequireId": {{Monster}}, "RequireCount": 3, "RewardId": 2 },
                 { "Id": 2, "Level": 9, "RequireId": {{Monster}}, "RequireCount": 3, "ConsumeId": 5, "RewardId": 1 }]
                """)
            .Rows("DailyReward", """[{ "Day": 0, "RewardId": 1 }, { "Day": 1, "RewardId": 2 }, { "Day": 2, "RewardId": 1 }]""")
            .Rows("PlayReward", """[{ "Id": 1, "Require": 30, "RewardId": 1 }, { "Id": 2, "Require": 60, "RewardId": 2 }]""")
            .Rows("Mileage", """[{ "Id": 1, "Require": 100, "RewardId": 1 }]""")
            .Rows("Collection", $$"""[{ "Id": {{Monster}}, "RequireCount": 3 }]""")
            .Rows("Shop", $$"""
                [{ "Id": {{DayRow}}, "RewardId": 1, "ShopLimitedType": "Day", "Limited": 1 },
                 { "Id": {{WeekRow}}, "RewardId": 1, "ShopLimitedType": "Week", "Limited": 2 },
                 { "Id": {{OnceRow}}, "RewardId": 1, "ShopLimitedType": "None", "Limited": 1 },
                 { "Id": 4, "RewardId": 1 },
                 { "Id": {{Package}}, "RewardId": 2, "HUDPop": true, "Time": 60 }]
                """)
            .Rows("SkillHud", """[{ "Id": 0, "ConsumeId": 0 }, { "Id": 1, "ConsumeId": 5 }, { "Id": 2, "ConsumeId": 5 }]""")
            .Rows("PetHud", """[{ "Id": 0, "ConsumeId": 0 }, { "Id": 1, "ConsumeId": 5 }, { "Id": 2, "ConsumeId": 0 }]""")
            .Rows("Skill", """[{ "Id": 4001, "JobType": "Warrior", "BaseSkill": true, "Level": 1 }]""");
        BGRegistry.Load(content.Folder);
        BGManager.Instance.LoadAll();
        DBTime.Clock = Clock;
        DBTime.ServerTimeSource = () => ServerTime;
        attachment = DBStore.Attach(Store);
        Db = DBManager.Instance;
        Db.Feedback = Feedback;
        Db.characterId = 0;
        Db.Initialize();
        Character = Create(0);
    }

    public MemorySaveStore Store { get; } = new();

    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc));

    /// <summary>The network time the save data see; none has arrived until a test sets it.</summary>
    public DateTime ServerTime { get; set; } = DateTime.MinValue;

    public RecordingFeedback Feedback { get; } = new();

    public DBManager Db { get; }

    public DBCharacterManager Character { get; }

    public DBCharacterManager Create(int slot, JobType job = JobType.Warrior)
    {
        int current = Db.characterId;
        Db.characterId = slot;
        Db.CreateCharacter(slot, job);
        DBCharacterManager c = Db.GetCharacter(slot)!;
        c.Nickname = "Slot" + slot;
        c.Save();
        Db.DBAccountManager.AddSlot(slot);
        Db.DBAccountManager.Save();
        Db.characterId = current;
        return c;
    }

    /// <summary>A fresh registry booted from the store as it is, as the next start of the game would.</summary>
    public DBManager Reboot()
    {
        var db = new DBManager();
        db.Initialize();
        return db;
    }

    /// <summary>Loads the registry again from the store, as after a crash and a new start; character 0 is current.</summary>
    public DBManager Restart()
    {
        Db.characterId = 0;
        Db.Initialize();
        return Db;
    }

    /// <summary>How many of the item the current character holds.</summary>
    public int Held(int itemId) => Db.CurrentCharacter!.DBItemManager.ItemList.Where(i => i.Id == itemId).Sum(i => i.Count);

    public static DateTime Utc(int day, int hour = 12) => new(2026, 3, day, hour, 0, 0, DateTimeKind.Utc);

    public void Dispose()
    {
        Db.Feedback = null;
        Db.characterId = 0;
        DBTime.Clock = null;
        DBTime.ServerTimeSource = null;
        attachment.Dispose();
        ContentDatabase.Unload();
        content.Dispose();
        ownWorld?.Dispose();
    }
}
