namespace Talvane.Content.Validation;

/// <summary>The text keys the screens ask for by fixed name, beside the keys built from content rows.</summary>
public static class TextKeys
{
    /// <summary>Alert and toast keys; each is shown as the text of "Message/" followed by the key.</summary>
    public static readonly string[] Messages =
    [
        "AlreadyDie", "Bind", "BossRaidExit", "BossRaidProgress", "BossRaid_Fail", "DeleteCharacter", "Die", "DungeonExit",
        "DungeonProgress", "Dungeon_Clear", "Dungeon_Fail", "EnchantVillage", "Enchant_Destroy", "Enchant_Failure",
        "Enchant_Success", "LevelUp", "Max_Enchant", "Max_Inventory", "Max_Item", "Max_Level", "NotEnough_Artifact",
        "NotEnough_Item", "NotEnough_Job", "NotEnough_Level", "NotEnough_MP", "NotEnough_Mission", "NotEnough_Skill",
        "NotEnough_Target", "PetEquipped", "Success_Discard", "Success_Expand", "Success_OptionChange", "Success_Reward",
        "Success_StatSave", "Success_Unlock",
    ];

    /// <summary>Labels and formats of the screens.</summary>
    public static readonly string[] Screens =
    [
        "Shop/Shop_Limited", "Shop/Shop_LimitedDay", "Shop/Shop_LimitedWeek", "Shop/MultiplePrice",
        "Skill/Active", "Skill/Passive", "Skill/Cooltime", "Skill/Damage", "Skill/HitCount", "Skill/MPCost", "Skill/TargetCount",
        "Skill/UnlockLevel", "StatType/Lock", "Equipment/ReqLevel", "Equipment/ReqJob", "BossRaid/ReqLevel",
        "Collect/Collects", "Collect/Types", "Collection/CollectionBonus", "Collection/DefeatCount", "DailyRewards/Day",
        "Map/DropRate", "Mileage/Mileage", "Mission/Complete", "Mission/None", "PlayReward/Playtime_Min",
        "PlayReward/Playtime_Time", "Status/StatusPoint", "Intro/Desc_0", "Title/Name", "Title/TapToStart",
        "NPC/Talk_Shop", "NPC/Talk_Craft", "NPC/Talk_Warp", "NPC/Talk_Dungeon", "NPC/Talk_Storage", "NPC/Talk_Mission",
    ];

    /// <summary>Enumerations whose every member name fills a key: (enumeration, key format).</summary>
    public static readonly (string Enum, string Format)[] EnumKeys =
    [
        ("StatType", "StatType/StatType_{0}"), ("JobType", "Job/{0}"), ("ItemType", "Item/ItemType_{0}"),
        ("EquipmentType", "EquipmentType/{0}"), ("ShopType", "Shop/ShopType_{0}"),
    ];
}
