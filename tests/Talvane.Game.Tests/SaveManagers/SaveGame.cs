using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Game.Tests.Database;

namespace Talvane.Game.Tests.SaveManagers;

/// <summary>
/// A small catalogue (three character slots, two start potions, two dungeons, two boss raids, three pet slots of
/// which the first is free, three skill slots of which the middle one is bought, one shared item) and a memory
/// save store attached for the test. Characters stand on field maps 101 and 102 (901 is a dungeon arena) and may
/// reach level 21.
/// </summary>
internal sealed class SaveGame : IDisposable
{
    public const int SharedItem = 40000001;
    public const int Equipment = 20100001;

    // the running test's world, else one of its own: the catalogue, the save store and the managers belong to it
    private readonly World? ownWorld = World.CurrentOrNull is null ? new World() : null;
    private readonly GameContentFolder content = new();
    private readonly IDisposable? attachment;

    /// <param name="attachStore">False leaves the store to the boot (which then opens the save on disk).</param>
    public SaveGame(bool attachStore = true)
    {
        content
            .Rows("GameConst", """
                [{ "name": "Default", "CharacterSlotCount": 3, "BaseMap": 101, "Stack": 99, "BaseSlot": 30,
                   "BaseStorageSlot": 20, "PotionHudCount": 2, "MaxQuantity": 1000000000,
                   "BasePotion": [[30000001, 20], [30000011, 15]] }]
                """)
            .Rows("Item", $$"""
                [{ "Id": 10000000, "ItemType": "Currency" }, { "Id": 30000001, "ItemType": "Potion" },
                 { "Id": 30000011, "ItemType": "Potion" }, { "Id": 30100001, "ItemType": "Potion" },
                 { "Id": {{Equipment}}, "ItemType": "Equipment" }, { "Id": {{SharedItem}}, "ItemType": "Misc", "Share": true },
                 { "Id": 30300001, "ItemType": "Misc" }, { "Id": 99, "ItemType": "Misc" }]
                """)
            .Rows("GameConstFeature", """[{ "name": "Default", "Rotate": "Horizontal", "JoyStick": true, "AutoHud": true }]""")
            .Rows("GameConstAd", """[{ "name": "Default" }]""")
            .Rows("Exp", """[{ "Level": 1, "Exp": 100 }, { "Level": 2, "Exp": 200 }]""")
            .Rows("Potion", """[{ "Id": 30000001, "PotionBuffType": "HP" }, { "Id": 30000011, "PotionBuffType": "MP" }]""")
            .Rows("Dungeon", """[{ "Id": 7001, "Level": 1 }, { "Id": 7001, "Level": 2 }, { "Id": 7002, "Level": 1 }]""")
            .Rows("BossRaid", """[{ "Id": 8001 }, { "Id": 8002 }]""")
            .Rows("PetHud", """[{ "Id": 0, "ConsumeId": 0 }, { "Id": 1, "ConsumeId": 5 }, { "Id": 2, "ConsumeId": 5 }]""")
            .Rows("Consume", """[{ "Id": 5, "ItemId": 10000000, "ItemQuantity": 100 }]""")
            .Rows("SkillHud", """[{ "Id": 0, "ConsumeId": 0 }, { "Id": 1, "ConsumeId": 5 }, { "Id": 2, "ConsumeId": 0 }]""")
            .Rows("Skill", """
                [{ "Id": 4001, "JobType": "Warrior", "BaseSkill": true, "Level": 1 },
                 { "Id": 4101, "JobType": "Ranger", "BaseSkill": true, "Level": 1, "UnlockLevel": 1 },
                 { "Id": 4103, "JobType": "Ranger", "Level": 1, "UnlockLevel": 5, "SkillType": "Passive" },
                 { "Id": 4102, "JobType": "Ranger", "Level": 1, "UnlockLevel": 5, "SkillType": "Active" },
                 { "Id": 4104, "JobType": "Ranger", "Level": 1, "UnlockLevel": 6, "SkillType": "Active" },
                 { "Id": 4105, "JobType": "Ranger", "Level": 1, "UnlockLevel": 7, "SkillType": "Passive" }]
                """)
            .Rows("Exp", """[{ "Level": 1, "Exp": 10 }, { "Level": 20, "Exp": 400 }]""")
            .Rows("JobDesign", """[{ "Job": "Warrior" }, { "Job": "Ranger" }, { "Job": "Magician" }]""")
            .Rows("Map", """[{ "Id": 101, "Recall": 101 }, { "Id": 102, "Recall": 101 }, { "Id": 901, "Recall": 102 }]""")
            .Rows("WorldMap", """[{ "Id": 1, "MapArray": "{101,102}" }]""");
        BGRegistry.Load(content.Folder);
        BGManager.Instance.LoadAll();
        if (attachStore) attachment = DBStore.Attach(Store);
    }

    public MemorySaveStore Store { get; } = new();

    /// <summary>The saved text of a character that can be played: a job, a level (0: not set up yet) and a field map.</summary>
    public static string CharacterJson(string nickname = "Hero", int job = 1, int level = 0, int map = 101) =>
        $$$"""{"Nickname":"{{{nickname}}}","DBStatusData":{"Job":{{{job}}},"Level":{{{level}}}},"DBWorldMapData":{"Here":{{{map}}}}}""";

    /// <summary>A fresh registry booted on the store as it is, as a start of the game would.</summary>
    public DBManager Boot()
    {
        var db = new DBManager();
        db.Initialize();
        return db;
    }

    public void Dispose()
    {
        attachment?.Dispose();
        ContentDatabase.Unload();
        content.Dispose();
        ownWorld?.Dispose();
    }
}
