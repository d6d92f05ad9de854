using System.Globalization;
using Com.Talvane.Core.DB.Dungeon;
using Com.Talvane.Core.DB.Equipment;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Pet;
using Com.Talvane.Core.DB.Quest;
using Com.Talvane.Core.DB.Skill;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.DB.WorldMap;

namespace Com.Talvane.Core.DB.Character;

/// <summary>
/// The owner of one character slot: its nickname, intro flag and fourteen part managers, and the one record they
/// are all saved in. Any part's save writes the whole record (and the account's shared items).
/// A slot that is not loaded, or whose record was deleted, never saves: a stray save would otherwise bring a
/// deleted character back or write an empty inventory's shared items over the account's.
/// </summary>
public sealed partial class DBCharacterManager : IDBBaseManager
{
    public const string KeyFormat = "CharacterData_{0}";

    /// <summary>The slot number.</summary>
    public readonly int characterId;

    /// <summary>The registry this slot belongs to (the account-wide managers its parts lean on).</summary>
    public readonly DBManager Owner;

    public string? Nickname;
    public bool Intro;

    public readonly DBInventoryManager DBInventoryManager;
    public readonly DBEquipmentSlotManager DBEquipmentSlotManager;
    public readonly DBCraftingManager DBCraftingManager;
    public readonly DBDungeonManager DBDungeonManager;
    public readonly DBBossRaidManager DBBossRaidManager;
    public readonly DBItemManager DBItemManager;
    public readonly DBPotionHudManager DBPotionHudManager;
    public readonly DBStatusManager DBStatusManager;
    public readonly DBSkillManager DBSkillManager;
    public readonly DBSkillHudManager DBSkillHudManager;
    public readonly DBWorldMapManager DBWorldMapManager;
    public readonly DBPetHudManager DBPetHudManager;
    public readonly DBCostumeManager DBCostumeManager;
    public readonly DBMissionManager DBMissionManager;

    private bool dirty;

    public DBCharacterManager(int slot, DBManager owner)
    {
        characterId = slot;
        Owner = owner;
        DBInventoryManager = new DBInventoryManager(this);
        DBEquipmentSlotManager = new DBEquipmentSlotManager(this);
        DBCraftingManager = new DBCraftingManager(this);
        DBDungeonManager = new DBDungeonManager(this);
        DBBossRaidManager = new DBBossRaidManager(this);
        DBItemManager = new DBItemManager(this);
        DBPotionHudManager = new DBPotionHudManager(this);
        DBStatusManager = new DBStatusManager(this);
        DBSkillManager = new DBSkillManager(this);
        DBSkillHudManager = new DBSkillHudManager(this);
        DBWorldMapManager = new DBWorldMapManager(this);
        DBPetHudManager = new DBPetHudManager(this);
        DBCostumeManager = new DBCostumeManager(this);
        DBMissionManager = new DBMissionManager(this);
    }

    /// <summary>The slot's save key, "CharacterData_{slot}".</summary>
    public string Key => string.Format(CultureInfo.InvariantCulture, KeyFormat, characterId);

    /// <summary>True from a completed <see cref="Load"/> until <see cref="Delete"/>; only then does the slot save.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>
    /// Why the slot's record could not be used or mended when it was last loaded; null when it loaded. A damaged
    /// slot is not loaded and never saves; deleting it frees the slot. The other slots play on.
    /// </summary>
    public string? Damage { get; private set; }

    public bool IsDamaged => Damage is not null;

    /// <summary>
    /// Reads the slot's record (a slot without one gets a fresh record, stored at once) and hands each part to its
    /// manager, a missing part as a new empty one. When a part had to fill in defaults, the record is saved again.
    /// A record that cannot be used or mended leaves the slot damaged (see <see cref="Damage"/>).
    /// </summary>
    public void Load()
    {
        IsLoaded = false;
        dirty = false;
        Damage = null;
        DBCharacterData record;
        try
        {
            record = DBFunc.Load<DBCharacterData>(Key);
        }
        catch (SaveRecordDamagedException e)
        {
            Damage = e.Message;
            DBStore.Log?.Invoke(e.Message);
            return;
        }
        Nickname = record.Nickname;
        Intro = record.Intro;
        LastResetDay = record.LastResetDay;
        // the item part comes fourth, before the dungeon and boss-raid parts
        DBInventoryManager.Load(record.DBInventoryData ?? new DBInventoryData());
        DBEquipmentSlotManager.Load(record.DBEquipmentData ?? new DBEquipmentData());
        DBCraftingManager.Load(record.DBCraftingData ?? new DBCraftingData());
        DBItemManager.Load(record.DBItemData ?? new DBItemData());
        DBDungeonManager.Load(record.DBDungeonData ?? new DBDungeonData());
        DBBossRaidManager.Load(record.DBBossRaidData ?? new DBBossRaidData());
        DBPotionHudManager.Load(record.DBPotionHudData ?? new DBPotionHudData());
        DBStatusManager.Load(record.DBStatusData ?? new DBStatusData());
        DBSkillManager.Load(record.DBSkillData ?? new DBSkillData());
        DBSkillHudManager.Load(record.DBSkillHudData ?? new DBSkillHudData());
        DBWorldMapManager.Load(record.DBWorldMapData ?? new DBWorldMapData());
        DBPetHudManager.Load(record.DBPetHudData ?? new DBPetHudData());
        DBCostumeManager.Load(record.DBCostumeData ?? new DBCostumeData());
        DBMissionManager.Load(record.DBMissionData ?? new DBMissionData());
        IsLoaded = true;
        if (dirty) Save();
        CheckDailyReset(DBTime.ServerTime);
    }

    /// <summary>
    /// Writes the whole record from the live parts, with the account's shared items, in one commit. Does nothing
    /// for a slot that is not loaded.
    /// </summary>
    public void Save()
    {
        if (!IsLoaded) return;
        using SaveBatch _ = DBStore.Batch();
        var record = new DBCharacterData
        {
            Nickname = Nickname,
            Intro = Intro,
            DBInventoryData = DBInventoryManager.GetData(),
            DBEquipmentData = DBEquipmentSlotManager.GetData(),
            DBCraftingData = DBCraftingManager.GetData(),
            DBDungeonData = DBDungeonManager.GetData(),
            DBBossRaidData = DBBossRaidManager.GetData(),
            DBItemData = DBItemManager.GetData(), // also saves the shared items
            DBPotionHudData = DBPotionHudManager.GetData(),
            DBStatusData = DBStatusManager.GetData(),
            DBSkillData = DBSkillManager.GetData(),
            DBSkillHudData = DBSkillHudManager.GetData(),
            DBWorldMapData = DBWorldMapManager.GetData(),
            DBPetHudData = DBPetHudManager.GetData(),
            DBCostumeData = DBCostumeManager.GetData(),
            DBMissionData = DBMissionManager.GetData(),
            LastResetDay = LastResetDay,
        };
        DBFunc.Save(Key, record);
    }

    /// <summary>Nothing: the parts fill in their own defaults.</summary>
    public void InitDefaults()
    {
    }

    /// <summary>Asks for a save at the end of the load in progress (a part filled in defaults).</summary>
    public void MarkDirty() => dirty = true;

    /// <summary>Stops the slot from saving without touching the store (a creation whose commit failed left nothing there).</summary>
    public void Unload()
    {
        IsLoaded = false;
        Damage = null;
    }

    /// <summary>
    /// Removes the slot's record (a damaged one after a copy of the save is kept aside). The managers keep their values in memory but the slot no longer saves until it
    /// is loaded again, which then starts from a fresh record.
    /// </summary>
    public void Delete()
    {
        IsLoaded = false;
        // the damaged record goes with the character: the save as it was is kept aside for anyone who can mend it
        if (Damage is not null) DBStore.Log?.Invoke($"deleting the damaged \"{Key}\". {DBStore.KeepCopy()}");
        Damage = null;
        DBFunc.Delete(Key);
    }
}
