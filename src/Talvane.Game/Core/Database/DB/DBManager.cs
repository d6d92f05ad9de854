using Com.Talvane.Core.Base;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Account;
using Com.Talvane.Core.DB.Artifact;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Pet;
using Com.Talvane.Core.DB.Quest;
using Com.Talvane.Core.DB.Shop;
using Com.Talvane.Core.DB.Skill;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;

namespace Com.Talvane.Core.DB;

/// <summary>
/// The one owner of every save manager: the fifteen account-wide ones and one <see cref="DBCharacterManager"/> per
/// character slot, and which slot is being played. Main thread only.
/// </summary>
public sealed partial class DBManager : Singleton<DBManager>, IDisposable
{

    /// <summary>One per slot 0 .. CharacterSlotCount - 1, in slot order, created or not.</summary>
    public readonly List<DBCharacterManager> Characters = [];

    /// <summary>The account-wide managers in load order.</summary>
    public readonly List<IDBBaseManager> Managers = [];

    public DBAccountManager DBAccountManager = null!;
    public DBQuestManager DBQuestManager = null!;
    public DBDailyRewardManager DBDailyRewardManager = null!;
    public DBPlayRewardManager DBPlayRewardManager = null!;
    public DBAdsManager DBAdsManager = null!;
    public DBShopManager DBShopManager = null!;
    public DBLimitedPackageManager DBLimitedPackageManager = null!;
    public DBMileageManager DBMileageManager = null!;
    public DBArtifactManager DBArtifactManager = null!;
    public DBSkill2Manager DBSkill2Manager = null!;
    public DBPetManager DBPetManager = null!;
    public DBShareItemManager DBShareItemManager = null!;
    public DBStorageManager DBStorageManager = null!;
    public DBStorageSlotManager DBStorageSlotManager = null!;
    public DBCollectionManager DBCollectionManager = null!;

    /// <summary>Every new character gets this many of this potion besides the start potions.</summary>
    public const int StartPotionId = 30100001;

    public const int StartPotionCount = 5;

    /// <summary>The slot being played; 0 until the character windows set it.</summary>
    public int characterId;

    private CompositeDisposable? levelSubscription;

    /// <summary>
    /// Creates every manager and loads the account and the created character slots; the catalogue must be loaded.
    /// Without an attached store it opens the save in the game's data folder and keeps it for the game. A boot
    /// that loaded everything keeps a snapshot of the save. A store error propagates: a
    /// <see cref="SaveFatalException"/> (the save is held by another running game, or cannot be read) carries the
    /// message to show before the game stops.
    /// </summary>
    public void Initialize()
    {
        if (!DBStore.IsAttached) OpenSave();
        CreateManagers();
        LoadAll();
        DBStore.KeepBootSnapshot();
    }

    private static void OpenSave()
    {
        World? world = World.CurrentOrNull;
        string folder = world?.Launch.DataDirectory ?? "";
        if (folder.Length == 0) throw new InvalidOperationException("the game has no data folder to keep its save in");
        if (world is not null) DBStore.Log ??= world.Log.Warning;
        // opened for the life of the game: every save until exit goes to it
        DBStore.Attach(new SqliteSaveStore(folder, DBStore.Log));
    }

    public void CreateManagers()
    {
        DBAccountManager = new DBAccountManager();
        Characters.Clear();
        DBQuestManager = new DBQuestManager();
        DBDailyRewardManager = new DBDailyRewardManager();
        DBPlayRewardManager = new DBPlayRewardManager();
        DBAdsManager = new DBAdsManager();
        DBShopManager = new DBShopManager();
        DBLimitedPackageManager = new DBLimitedPackageManager();
        DBMileageManager = new DBMileageManager();
        DBArtifactManager = new DBArtifactManager();
        DBSkill2Manager = new DBSkill2Manager();
        DBPetManager = new DBPetManager();
        DBShareItemManager = new DBShareItemManager();
        DBStorageSlotManager = new DBStorageSlotManager();
        DBStorageManager = new DBStorageManager(DBStorageSlotManager.ExpandSlot) { SlotManager = DBStorageSlotManager };
        DBCollectionManager = new DBCollectionManager();
        Managers.Clear();
        // storage loads before its slot count, the reverse of their construction
        Managers.AddRange(
        [
            DBAccountManager, DBQuestManager, DBDailyRewardManager, DBPlayRewardManager, DBAdsManager, DBShopManager,
            DBLimitedPackageManager, DBMileageManager, DBArtifactManager, DBSkill2Manager, DBPetManager,
            DBShareItemManager, DBStorageManager, DBStorageSlotManager, DBCollectionManager,
        ]);
    }

    /// <summary>
    /// Loads the account-wide managers in order (the shared items before any character), makes one character
    /// manager per slot and loads the slots the account lists; a listed slot outside the slot range is skipped.
    /// </summary>
    public void LoadAll()
    {
        foreach (IDBBaseManager manager in Managers) manager.Load();
        int slots = BGManager.GameConst.CharacterSlotCount;
        Characters.Clear();
        for (int slot = 0; slot < slots; slot++) Characters.Add(new DBCharacterManager(slot, this));
        foreach (int slot in DBAccountManager.CharacterSlotList.ToList())
            GetCharacter(slot)?.Load();
    }

    /// <summary>The manager of the slot being played, or null when <see cref="characterId"/> names no slot.</summary>
    public DBCharacterManager? CurrentCharacter => GetCharacter(characterId);

    public DBCharacterManager? GetCharacter(int slot)
    {
        // read every frame (the current character): a plain loop, where a search predicate would be a new closure each time
        foreach (DBCharacterManager c in Characters)
            if (c.characterId == slot) return c;
        return null;
    }

    /// <summary>
    /// Writes the first data of a new character into an empty slot: job, the free skill-HUD slots, the start
    /// potions on the inventory and the potion HUD, five more of item 30100001 and the start map. All of it commits
    /// in one transaction, after any record a creation cut short left under the slot's key is dropped, so a kill
    /// during creation leaves either nothing or the whole new character. The caller then sets the nickname, saves
    /// the character and adds the slot to the account.
    /// </summary>
    /// <exception cref="InvalidOperationException">The account already lists the slot as holding a character.</exception>
    public void CreateCharacter(int slot, JobType job)
    {
        DBCharacterManager character = GetCharacter(slot)
            ?? throw new ArgumentOutOfRangeException(nameof(slot), slot, "no such character slot");
        if (DBAccountManager.CharacterSlotList.Contains(slot))
            throw new InvalidOperationException($"character slot {slot} already holds a character");
        using SaveBatch _ = DBStore.Batch();
        DBFunc.Delete(character.Key);
        character.Load();

        character.DBStatusManager.Job = job;
        character.DBStatusManager.Save();

        character.DBSkillHudManager.OpenFreeSlots();
        character.DBSkillHudManager.Save();

        KeyValuePair<int, int>[] potions = (BGManager.GameConst.BasePotion ?? new Dictionary<int, int>()).ToArray();
        character.DBItemManager.AddItem(ItemType.Potion, potions[0].Key, potions[0].Value);
        character.DBItemManager.AddItem(ItemType.Potion, potions[1].Key, potions[1].Value);
        character.DBItemManager.Save();

        character.DBPotionHudManager.SetPotionSlot(0, potions[0].Key);
        character.DBPotionHudManager.SetPotionSlot(1, potions[1].Key);
        character.DBPotionHudManager.Save();

        character.DBItemManager.AddItem(ItemType.Potion, StartPotionId, StartPotionCount);
        character.DBItemManager.Save();

        character.DBWorldMapManager.SetMap(BGManager.GameConst.BaseMap, MapDirectionType.Center);
        character.DBWorldMapManager.Save();
    }

    /// <summary>
    /// (Re)starts the level watcher on the current character: each level it reaches from now on may put a newly
    /// unlocked active skill on its skill HUD. The character select calls it when a character is chosen.
    /// </summary>
    public void SubscribeLevel()
    {
        levelSubscription?.Dispose();
        levelSubscription = new CompositeDisposable();
        DBCharacterManager character = CurrentCharacter
            ?? throw new InvalidOperationException($"character slot {characterId} does not exist");
        // the notifier hands over the current level at once: only later levels count
        levelSubscription.Add(character.DBStatusManager.LevelNotifier.Skip(1).Subscribe(OnLevelChanged));
    }

    /// <summary>
    /// Puts the job's first active skill unlocked at this level into the last empty skill-HUD slot and saves; nothing
    /// when there is no such skill, it is already on the HUD, or no slot is empty.
    /// </summary>
    public void OnLevelChanged(int level)
    {
        DBCharacterManager? character = CurrentCharacter;
        if (character is null) return;
        BGSkill? skill = BGManager.Instance.GetJobSkillList(character.DBStatusManager.Job)
            .Find(s => s.UnlockLevel == level && s.SkillType == SkillType.Active);
        if (skill is null) return;
        DBSkillHudManager hud = character.DBSkillHudManager;
        if (hud.SkillHudList.Exists(s => s.SkillId == skill.Id)) return;
        DBSkillHud? empty = hud.SkillHudList.FindLast(s => s.SkillId == 0);
        if (empty is null) return;
        hud.SetSkill(empty.Index, skill.Id);
        hud.Save();
    }

    /// <summary>Whether the catalogue marks the item as held by every character of the account.</summary>
    internal bool IsSharedItem(int itemId) => BGManager.Instance.GetItem(itemId).Share;

    public void Dispose()
    {
        levelSubscription?.Dispose();
        levelSubscription = null;
    }
}
