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

namespace Com.Talvane.Core.DB;

/// <summary>
/// The one owner of every save manager: the fifteen account-wide ones and one <see cref="DBCharacterManager"/> per
/// character slot, and which slot is being played. Main thread only.
/// </summary>
public sealed class DBManager : IDisposable
{
    private static readonly object InstanceLock = new();
    private static DBManager? instance;

    public static DBManager Instance
    {
        get
        {
            if (instance is null)
                lock (InstanceLock)
                    instance ??= new DBManager();
            return instance;
        }
    }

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

    /// <summary>The slot being played; 0 until the character windows set it.</summary>
    public int characterId;

    private CompositeDisposable? levelSubscription;

    /// <summary>
    /// Creates every manager and loads the account and the created character slots; the catalogue must be loaded.
    /// A boot that loaded everything keeps a snapshot of the save. A store error propagates.
    /// </summary>
    public void Initialize()
    {
        CreateManagers();
        LoadAll();
        DBStore.KeepBootSnapshot();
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
        DBStorageManager = new DBStorageManager(DBStorageSlotManager.ExpandSlot);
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

    public DBCharacterManager? GetCharacter(int slot) => Characters.Find(c => c.characterId == slot);

    /// <summary>Whether the catalogue marks the item as held by every character of the account.</summary>
    internal bool IsSharedItem(int itemId) => BGManager.Instance.GetItem(itemId).Share;

    public void Dispose()
    {
        levelSubscription?.Dispose();
        levelSubscription = null;
    }
}
