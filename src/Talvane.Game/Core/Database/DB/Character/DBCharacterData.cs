using Com.Talvane.Core.DB.Dungeon;
using Com.Talvane.Core.DB.Equipment;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Pet;
using Com.Talvane.Core.DB.Quest;
using Com.Talvane.Core.DB.Skill;
using Com.Talvane.Core.DB.WorldMap;

namespace Com.Talvane.Core.DB.Character;

/// <summary>Everything one character slot keeps, saved whole under "CharacterData_{slot}". A part missing from older data is null.</summary>
public sealed class DBCharacterData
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
}
