/*
 * Builds the fixture shared by the draw and shop tests: a catalogue written as JSON rows, whose
 * tables can be swapped, and a game booted on it. The constructor passes the catalogue to the base
 * class and then connects the scripted random source and the recording feedback. A test fills the
 * inventory with Hold, scripts rolls through Random, runs the game logic, and compares Held,
 * Feedback, Saved and Reload with what it expects. Rows and items are looked up through the static
 * BGManager.Instance, so the fixture must be constructed first.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Talvane.Engine;
using Talvane.Game.Tests.Inventory;
using Talvane.Testing;

namespace Talvane.Game.Tests.Logic;

/// <summary>
/// A small catalogue for draws and shop deliveries, a memory save store, a world whose random source is scripted,
/// and the registry booted with one created character (slot 0, played) and a recording feedback.
/// Skill2 level 1 rates grades 1/2/3 at 30/50/20 over the pool 5001, 5002 (grade 1), 5003 (grade 2), 5004 (grade 3);
/// pets 6001, 6002 (grade 1) and 6003 (grade 2) at 70/30 turn into shards (5 and 7) or gems (2) when repeated;
/// level 2 of each kind starts at 100 draws. Pet slot 0 costs gold, slot 1 is free.
/// </summary>
internal sealed class GachaGame : PlayedGame
{
    /// <summary>
    /// These ids are interpolated into the catalogue below, so its rows and the tests' expectations
    /// change together.
    /// </summary>
    public const int Gold = 10000000;
    public const int Mileage = 10000005;
    public const int Shard = 30500001;
    public const int Gem = 30500002;
    /// <summary>
    /// Limit on the held quantity of one item, written into GameConst. A batch of draws that would
    /// reach it exactly is already refused: with 990 shards held, two repeats at 5 each are too
    /// many, while one repeat is accepted.
    /// </summary>
    public const int MaxQuantity = 1000;

    private readonly World world = new();

    /// <param name="tables">Tables to replace: (table, rows as a JSON array).</param>
    public GachaGame(params (string Table, string Rows)[] tables)
        : base(Catalogue(tables))
    {
        // Runs after the base constructor has received the catalogue. Random and Feedback are
        // already set here, because C# runs field and property initialisers before the base
        // constructor.
        world.Random = Random;
        Db.Feedback = Feedback;
    }

    static GameContentFolder Catalogue((string Table, string Rows)[] tables)
    {
        var content = new GameContentFolder();
        // Rows refer to each other by id: Shop 901 costs Consume 50 (300 gold) and pays Reward 700
        // (1000 gold and 300 mileage), and an id of 0 means no cost or no reward. Reward 601 lists
        // two items, of which a repeated pet gives only the first. Costume_2 counts costume rows
        // from zero and so means 803, while Costume_5 points past the three rows. Skill2RateLevel
        // keys its rows by Grade, where the pet and artifact tables use Level.
        content
            .Rows("GameConst", $$"""
                [{ "name": "Default", "CharacterSlotCount": 1, "BaseMap": 101, "Stack": 99, "BaseSlot": 30,
                   "BaseStorageSlot": 5, "PotionHudCount": 2, "MaxQuantity": {{MaxQuantity}}, "MileageId": {{Mileage}},
                   "ExpId": 10000001, "BasePotion": [[30000001, 20], [30000011, 15]] }]
                """)
            .Rows("Item", $$"""
                [{ "Id": {{Gold}}, "ItemType": "Currency" }, { "Id": {{Mileage}}, "ItemType": "Currency" },
                 { "Id": 30000001, "ItemType": "Potion" }, { "Id": 30000011, "ItemType": "Potion" },
                 { "Id": 30100001, "ItemType": "Potion" },
                 { "Id": {{Shard}}, "ItemType": "Misc" }, { "Id": {{Gem}}, "ItemType": "Misc" }]
                """)
            .Rows("Skill", """[{ "Id": 4001, "JobType": "Warrior", "BaseSkill": true, "Level": 1 }]""")
            .Rows("SkillHud", """[{ "Id": 0, "ConsumeId": 0 }]""")
            .Rows("PetHud", """[{ "Id": 0, "ConsumeId": 5 }, { "Id": 1, "ConsumeId": 0 }, { "Id": 2, "ConsumeId": 5 }]""")
            .Rows("Consume", $$"""
                [{ "Id": 5, "ItemId": {{Gold}}, "ItemQuantity": 100 }, { "Id": 50, "ItemId": {{Gold}}, "ItemQuantity": 300 }]
                """)
            .Rows("Pet", """
                [{ "Id": 6001, "Grade": 1, "RewardId": 601 }, { "Id": 6002, "Grade": 1, "RewardId": 602 },
                 { "Id": 6003, "Grade": 2, "RewardId": 603 }]
                """)
            .Rows("Reward", $$"""
                [{ "Id": 601, "ItemId": {{Shard}}, "ItemQuantity": 5 }, { "Id": 601, "ItemId": {{Gem}}, "ItemQuantity": 1 },
                 { "Id": 602, "ItemId": {{Shard}}, "ItemQuantity": 7 }, { "Id": 603, "ItemId": {{Gem}}, "ItemQuantity": 2 },
                 { "Id": 700, "ItemId": {{Gold}}, "ItemQuantity": 1000 }, { "Id": 700, "ItemId": {{Mileage}}, "ItemQuantity": 300 },
                 { "Id": 701, "ItemId": {{Gold}}, "ItemQuantity": 50 }]
                """)
            .Rows("PetRate", """
                [{ "Level": 1, "Grade": 1, "Rate": 70 }, { "Level": 1, "Grade": 2, "Rate": 30 },
                 { "Level": 2, "Grade": 1, "Rate": 100 }]
                """)
            .Rows("PetRateLevel", """[{ "Level": 1, "Count": 100 }, { "Level": 2, "Count": 300 }]""")
            .Rows("Skill2", """
                [{ "Id": 5001, "Grade": 1, "Level": 1 }, { "Id": 5001, "Grade": 1, "Level": 2 },
                 { "Id": 5002, "Grade": 1, "Level": 1 }, { "Id": 5003, "Grade": 2, "Level": 1 },
                 { "Id": 5004, "Grade": 3, "Level": 1 }]
                """)
            .Rows("Skill2Rate", """
                [{ "Level": 1, "Grade": 1, "Rate": 30 }, { "Level": 1, "Grade": 2, "Rate": 50 },
                 { "Level": 1, "Grade": 3, "Rate": 20 }, { "Level": 2, "Grade": 2, "Rate": 100 }]
                """)
            .Rows("Skill2RateLevel", """[{ "Grade": 1, "Count": 100 }, { "Grade": 2, "Count": 300 }]""")
            .Rows("Artifact", """[{ "Id": 7001, "Grade": 1, "Level": 1 }, { "Id": 7002, "Grade": 2, "Level": 1 }]""")
            .Rows("ArtifactRate", """
                [{ "Level": 1, "Grade": 1, "Rate": 50 }, { "Level": 1, "Grade": 2, "Rate": 50 },
                 { "Level": 2, "Grade": 2, "Rate": 100 }]
                """)
            .Rows("ArtifactRateLevel", """[{ "Level": 1, "Count": 100 }, { "Level": 2, "Count": 300 }]""")
            .Rows("Gacha", """
                [{ "Type": "Pet", "Level": 1, "List": [6001, 6002, 6003] }, { "Type": "Pet", "Level": 2, "List": [6002] },
                 { "Type": "Skill", "Level": 1, "List": [5001, 5002, 5003, 5004] }, { "Type": "Skill", "Level": 2, "List": [5003] },
                 { "Type": "Artifact", "Level": 1, "List": [7001, 7002] }, { "Type": "Artifact", "Level": 2, "List": [7002] }]
                """)
            .Rows("Costume", """[{ "Id": 801 }, { "Id": 802 }, { "Id": 803 }]""")
            .Rows("Shop", """
                [{ "Id": 900, "HUDPop": true, "RewardId": 701 },
                 { "Id": 901, "RewardId": 700, "ShopLimitedType": "Week", "ConsumeId": 50 },
                 { "Id": 902, "RewardId": 0 },
                 { "Id": 903, "RewardId": 701, "Action": "RemoveAd" },
                 { "Id": 904, "RewardId": 0, "Action": "DailyPackage" },
                 { "Id": 905, "RewardId": 701, "Action": "Skill_2" },
                 { "Id": 906, "RewardId": 0, "Action": "Costume_2" },
                 { "Id": 907, "RewardId": 0, "Action": "Exp2" },
                 { "Id": 908, "RewardId": 0, "Action": "Drop2" },
                 { "Id": 909, "RewardId": 0, "Action": "Skill_2" },
                 { "Id": 910, "RewardId": 701, "Action": "Costume_5" }]
                """);
        // Applied last, so that they take the place of the rows above. A replacement swaps the
        // whole table and not single rows: a test that passes a Gacha table with one Skill row has
        // no pet or artifact pool left.
        foreach ((string table, string rows) in tables) content.Rows(table, rows);
        return content;
    }

    public ScriptedRandom Random { get; } = new();

    public RecordingFeedback Feedback { get; } = new();

    public BGShop Shop(int id) => BGManager.Instance.GetShop(id);

    /// <summary>
    /// An item without a record reads as 0, so callers need no null check.
    /// </summary>
    public int Held(int itemId) => Character.DBItemManager.GetData(itemId)?.Count ?? 0;

    /// <summary>
    /// The item type is read from the catalogue, so itemId must be a row of the Item table. Tests
    /// that compare the store call Character.Save after this and before taking their snapshot.
    /// </summary>
    public void Hold(int itemId, int count) => Character.DBItemManager.AddItem(BGManager.Instance.GetItem(itemId).ItemType, itemId, count);

    /// <summary>Every key of the store with its saved text, to show that nothing was written.</summary>
    public Dictionary<string, string?> Saved() => Store.Keys.ToDictionary(k => k, k => Store.Text(k));

    /// <summary>A second registry booted on what the store holds, as the next start of the game would see it.</summary>
    public DBManager Reload() => Reloaded();

    public override void Dispose()
    {
        // The base class is torn down first, while the world still exists.
        base.Dispose();
        world.Dispose();
    }
}
