using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using Talvane.Testing;

namespace Talvane.Game.Tests.Inventory;

/// <summary>
/// A small catalogue for items (stack 10, 5 inventory slots, 3 storage slots, maximum 10000, two weapons and an
/// armour, a shared item, an invisible one, a bound one, the experience item) with a memory save store and the
/// registry booted on it. <see cref="PlayedGame.Character"/> is a created character in slot 0, the one being played.
/// </summary>
internal sealed class InventoryGame : PlayedGame
{
    public const int Gold = 10000000;
    public const int Exp = BGManager.ExpItemId;
    public const int HpPotion = 30000001;
    public const int MpPotion = 30000011;
    public const int StartPotion = 30100001;
    public const int Ore = 30300001;
    public const int Shared = 40000001;
    public const int Hidden = 50000001;
    public const int Bound = 60000001;
    public const int Sword = 20100001;
    public const int Axe = 20100002;
    public const int Armour = 20300001;

    /// <param name="rewards">Extra rows of the reward table, as JSON objects without brackets.</param>
    /// <param name="consumes">Extra rows of the consume table.</param>
    /// <param name="tables">Rows of further tables, given before the catalogue loads.</param>
    public InventoryGame(string rewards = "", string consumes = "", int optionRate0 = 60, Action<GameContentFolder>? tables = null)
        : this(new FakeExperience(), Tables(rewards, consumes, optionRate0, tables))
    {
    }

    // the catalogue's experience source is in place before the character is made
    InventoryGame(FakeExperience experience, GameContentFolder content)
        : base(content, new PlayedGameOptions { Nickname = "Slot0", CatalogueLoaded = () => BGManager.Instance.Experience = experience })
    {
        Experience = experience;
        try
        {
            // the start items are not what the tests are about
            Items.ItemList.Clear();
            Items.ItemListNotifier.OnNext(Items.ItemList);
            Items.Random = Random;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    static GameContentFolder Tables(string rewards, string consumes, int optionRate0, Action<GameContentFolder>? tables)
    {
        var content = new GameContentFolder();
        content
            .Rows("GameConst", $$"""
                [{ "name": "Default", "CharacterSlotCount": 2, "BaseMap": 101, "Stack": 10, "BaseSlot": 5,
                   "BaseStorageSlot": 3, "PotionHudCount": 2, "MaxQuantity": 10000, "StorageConsumeId": 90,
                   "ExpId": {{Exp}}, "BasePotion": [[{{HpPotion}}, 20], [{{MpPotion}}, 15]] }]
                """)
            .Rows("GameConstAd", """[{ "name": "Default" }]""")
            .Rows("GameConstFeature", """
                [{ "name": "Default", "OptionMinValue": 1, "OptionMaxValue": 10, "CraftingItemUnlock": true,
                   "EquipmentReqLv": true }]
                """)
            .Rows("Item", $$"""
                [{ "Id": {{Gold}}, "ItemType": "Currency" }, { "Id": {{Exp}}, "ItemType": "Currency", "Invisible": true },
                 { "Id": {{HpPotion}}, "ItemType": "Potion" }, { "Id": {{MpPotion}}, "ItemType": "Potion" },
                 { "Id": {{StartPotion}}, "ItemType": "Potion" }, { "Id": {{Ore}}, "ItemType": "Misc" },
                 { "Id": {{Shared}}, "ItemType": "Misc", "Share": true },
                 { "Id": {{Hidden}}, "ItemType": "Misc", "Invisible": true },
                 { "Id": {{Bound}}, "ItemType": "Misc", "Bind": true },
                 { "Id": {{Sword}}, "ItemType": "Equipment" }, { "Id": {{Axe}}, "ItemType": "Equipment" },
                 { "Id": {{Armour}}, "ItemType": "Equipment" }]
                """)
            .Rows("Equipment", $$"""
                [{ "ItemId": {{Sword}}, "EquipmentType": "Weapon", "ReqLv": 1, "ReqJob": "None", "StatId": 1 },
                 { "ItemId": {{Axe}}, "EquipmentType": "Weapon", "ReqLv": 10, "ReqJob": "Warrior", "StatId": 2 },
                 { "ItemId": {{Armour}}, "EquipmentType": "Armor", "ReqLv": 1, "ReqJob": "Ranger", "StatId": 2 }]
                """)
            .Rows("EquipmentStat", """
                [{ "Id": 1, "StatType": "Atk", "MinValue": 4, "MaxValue": 6 },
                 { "Id": 1, "StatType": "Def", "MinValue": 1, "MaxValue": 3 },
                 { "Id": 2, "StatType": "Atk", "MinValue": 10, "MaxValue": 12 }]
                """)
            .Rows("OptionChange", $$"""
                [{ "Row": 0, "ItemOptionRowRate": {{optionRate0}}, "ConsumeId": 0 },
                 { "Row": 1, "ItemOptionRowRate": 30, "ConsumeId": 0 },
                 { "Row": 2, "ItemOptionRowRate": 0, "ConsumeId": 0 }]
                """)
            .Rows("EquipmentRandomStatType", """[{ "StatType": "HPMax" }, { "StatType": "Str" }]""")
            .Rows("Enchant", """[{ "Level": 0 }, { "Level": 1 }, { "Level": 2 }]""")
            .Rows("Potion", $$"""
                [{ "Id": {{HpPotion}}, "Cooldown": 3, "PotionBuffType": "HP", "Value": 60 },
                 { "Id": {{MpPotion}}, "Cooldown": 5, "PotionBuffType": "MP", "Value": 40 }]
                """)
            .Rows("ExpandSlot", """[{ "Level": 1, "ConsumeId": 91 }]""")
            .Rows("ExpandStorageSlot", """[{ "Level": 1, "ConsumeId": 91 }, { "Level": 2, "ConsumeId": 91 }]""")
            .Rows("Reward", "[" + rewards + "]")
            .Rows("Consume", $$"""
                [{ "Id": 90, "ItemId": {{Gold}}, "ItemQuantity": 100 }, { "Id": 91, "ItemId": {{Gold}}, "ItemQuantity": 500 }
                 {{(consumes.Length > 0 ? "," + consumes : "")}}]
                """)
            .Rows("SkillHud", """[{ "Id": 0, "ConsumeId": 0 }]""")
            .Rows("Skill", """
                [{ "Id": 4001, "JobType": "Warrior", "BaseSkill": true, "Level": 1 },
                 { "Id": 4101, "JobType": "Ranger", "BaseSkill": true, "Level": 1 }]
                """);
        tables?.Invoke(content);
        return content;
    }

    /// <summary>Starts the game again on the save as it is: fresh managers, every record loaded from the store.</summary>
    public DBCharacterManager Reboot(int slot = 0)
    {
        Db.Initialize();
        DBCharacterManager c = Db.GetCharacter(slot)!;
        c.DBItemManager.Random = Random;
        return c;
    }

    public DBItemManager Items => Character.DBItemManager;

    public ScriptedRandom Random { get; } = new();

    public FakeExperience Experience { get; }

    public BGManager Catalogue => BGManager.Instance;

    public DBCharacterManager Create(int slot, JobType job = JobType.Warrior) => Create(slot, job, "Slot" + slot);

    /// <summary>Fills the inventory with count of an item, each as the kind its row gives.</summary>
    public void Hold(int id, int count)
    {
        BGItem row = Catalogue.GetItem(id);
        Items.AddItem(row.ItemType, id, count);
    }

    public static (BGItem, DBItem) Pair(int id, int count) => (BGManager.Instance.GetItem(id), new DBItem(id, count));

    public override void Dispose()
    {
        BGManager.Instance.Experience = null;
        base.Dispose();
    }

    internal sealed class FakeExperience : IExperience
    {
        public int Exp;
        public int Sets;

        public int GetExp() => Exp;

        public void SetExp(int value)
        {
            Exp = value;
            Sets++;
        }
    }
}
