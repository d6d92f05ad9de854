using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The feature windows of the game scene, each opened once at a time on the popup canvas (a request while one of
/// its kind exists is ignored) and closed from outside by the close operations.
/// </summary>
public sealed partial class UIManager
{
    public const string IntroPath = "UI/Intro/UI_Intro";
    public const string PurchasePath = "UI/UI_Purchase";
    public const string CollectPath = "UI/Collect/UI_Collect_";

    UIInventory? _inventory;
    UIItemInfo? _itemInfo;
    UISell? _sell;
    UISellCount? _sellCount;
    UIDiscard? _discard;
    UIDiscardCount? _discardCount;
    UIExpandSlot? _expandSlot;
    UIEnchant? _enchant;
    UIOptionChange? _optionChange;
    UICrafting? _crafting;
    UICraftingEquipment? _craftingEquipment;
    UIPotionEquipped? _potionEquipped;
    UISkillEquipped? _skillEquipped;
    UISkill? _skill;
    UISkillLevelUp? _skillLevelUp;
    UISkill2? _skill2;
    UISkill2Info? _skill2Info;
    UISkill2LevelUp? _skill2LevelUp;
    UISkill2Gacha? _skill2Gacha;
    UIPetGacha? _petGacha;
    UIArtifactGacha? _artifactGacha;
    UIGachaRate? _gachaRate;
    UIArtifact? _artifact;
    UIArtifactInfo? _artifactInfo;
    UIArtifactLevelUp? _artifactLevelUp;
    UIPet? _pet;
    UIPetInfo? _petInfo;
    UIPetEquipped? _petEquipped;
    UICollection? _collection;
    UICostumeInfo? _costumeInfo;
    UIStatus? _status;
    UIStorage? _storage;
    UIStorageCount? _storageCount;
    UIStorageExpandSlot? _storageExpandSlot;
    UIShop? _shop;
    UIConfirmBuy? _confirmBuy;
    UICounter? _counter;
    UILimitedPackage? _limitedPackage;
    UIMileage? _mileage;
    UIQuest? _quest;
    UIMission? _mission;
    UIDailyReward? _dailyReward;
    UIPlayReward? _playReward;
    UIDungeon? _dungeon;
    UIBossRaid? _bossRaid;
    UIWorldMap? _worldMap;
    UIMap? _map;
    UISetting? _setting;

    public void OpenInventory()
    {
        if (Open(ref _inventory, "UI/UI_Inventory_", _group) is { } window) window.Initialize();
    }

    public void OpenItemInfo(SlotType slotType, BGItem item, DBItem? record)
    {
        if (Open(ref _itemInfo, "UI/UI_ItemInfo", _group) is { } window) window.Initialize(slotType, item, record);
    }

    public void OpenSell(BGItem item, DBItem record)
    {
        if (Open(ref _sell, "UI/Sell/UI_Sell", _group) is { } window) window.Initialize(item, record);
    }

    public void OpenSellCount(BGItem item, DBItem record)
    {
        if (Open(ref _sellCount, "UI/Sell/UI_SellCount", _group) is { } window) window.Initialize(item, record);
    }

    public void OpenDiscard(DBItem record)
    {
        if (Open(ref _discard, "UI/Discard/UI_Discard", _group) is { } window) window.Initialize(record);
    }

    public void OpenDiscardCount(BGItem item, DBItem record)
    {
        if (Open(ref _discardCount, "UI/Discard/UI_DiscardCount", _group) is { } window) window.Initialize(item, record);
    }

    public void OpenExpandSlot()
    {
        if (Open(ref _expandSlot, "UI/UI_ExpandSlot", _group) is { } window) window.Initialize();
    }

    public void OpenEnchant(BGItem item, DBItem record)
    {
        if (Open(ref _enchant, "UI/UI_Enchant", _group) is { } window) window.Initialize(item, record);
    }

    public void OpenOptionChange(BGItem item, DBItem record)
    {
        if (Open(ref _optionChange, "UI/UI_OptionChange", _group) is { } window) window.Initialize(item, record);
    }

    public void OpenCrafting()
    {
        if (Open(ref _crafting, "UI/Crafting/UI_Crafting_", _group) is { } window) window.Initialize();
    }

    public void OpenCraftingEquipment(BGCrafting crafting)
    {
        if (Open(ref _craftingEquipment, "UI/Crafting/UI_CraftingEquipment_", _group) is { } window) window.Initialize(crafting);
    }

    public void OpenPotionEquipped(int itemId)
    {
        if (Open(ref _potionEquipped, "UI/PotionHud/UI_PotionEquipped", _group) is { } window) window.Initialize(itemId);
    }

    public void OpenSkillEquipped(int value)
    {
        if (Open(ref _skillEquipped, "UI/SkillHud/UI_SkillEquipped", _group) is { } window) window.Initialize(BGManager.GameConst.SkillSystemType, value);
    }

    public void OpenSkill()
    {
        if (Open(ref _skill, "UI/Skill/UI_Skill_", _group) is { } window) window.Initialize();
    }

    public void OpenSkillLevelUp(BGSkill skill)
    {
        if (Open(ref _skillLevelUp, "UI/Skill/UI_SkillLevelUp", _group) is { } window) window.Initialize(skill);
    }

    public void OpenSkill2()
    {
        if (Open(ref _skill2, "UI/Skill2/UI_Skill2_", _group) is { } window) window.Initialize();
    }

    public void OpenSkill2Info(BGSkill2 skill)
    {
        if (Open(ref _skill2Info, "UI/Skill2/UI_Skill2Info", _group) is { } window) window.Initialize(skill);
    }

    public void OpenSkill2LevelUp(BGSkill2 skill)
    {
        if (Open(ref _skill2LevelUp, "UI/Skill2/UI_Skill2LevelUp", _group) is { } window) window.Initialize(skill);
    }

    public void OpenSkill2Gacha()
    {
        if (Open(ref _skill2Gacha, "UI/Gacha/UI_SkillGacha_", _group) is { } window) window.Initialize();
    }

    public void OpenPetGacha()
    {
        if (Open(ref _petGacha, "UI/Gacha/UI_PetGacha_", _group) is { } window) window.Initialize();
    }

    public void OpenArtifactGacha()
    {
        if (Open(ref _artifactGacha, "UI/Gacha/UI_ArtifactGacha_", _group) is { } window) window.Initialize();
    }

    public void OpenGachaRate(GachaType type)
    {
        if (Open(ref _gachaRate, "UI/GachaRate/UI_GachaRate", _group) is not { } window) return;
        if (type == GachaType.Pet) window.InitializePet();
        else window.InitializeArtifact();
    }

    public void OpenArtifact()
    {
        if (Open(ref _artifact, "UI/Artifact/UI_Artifact_", _group) is { } window) window.Initialize();
    }

    public void OpenArtifactInfo(BGArtifact artifact)
    {
        if (Open(ref _artifactInfo, "UI/Artifact/UI_ArtifactInfo", _group) is { } window) window.Initialize(artifact);
    }

    public void OpenArtifactLevelUp(BGArtifact artifact)
    {
        if (Open(ref _artifactLevelUp, "UI/Artifact/UI_ArtifactLevelUp", _group) is { } window) window.Initialize(artifact);
    }

    public void OpenPet()
    {
        if (Open(ref _pet, "UI/Pet/UI_Pet_", _group) is { } window) window.Initialize();
    }

    public void OpenPetInfo(BGPet pet)
    {
        if (Open(ref _petInfo, "UI/Pet/UI_PetInfo", _group) is { } window) window.Initialize(pet);
    }

    public void OpenPetEquipped(int petId)
    {
        if (Open(ref _petEquipped, "UI/PetHud/UI_PetEquipped", _group) is { } window) window.Initialize(petId);
    }

    public void OpenCollection()
    {
        if (Open(ref _collection, "UI/Collection/UI_Collection_", _group) is { } window) window.Initialize();
    }

    public void OpenCostumeInfo(BGCostume costume)
    {
        if (Open(ref _costumeInfo, "UI/Costume/UI_CostumeInfo", _group) is { } window) window.Initialize(costume);
    }

    public void OpenStatus()
    {
        if (Open(ref _status, "UI/Status/UI_Status_", _group) is { } window) window.Initialize();
    }

    public void OpenStorage()
    {
        if (Open(ref _storage, "UI/Storage/UI_Storage_", _group) is { } window) window.Initialize();
    }

    public void OpenStorageCount(StorageCountType type, BGItem item, DBItem record)
    {
        if (Open(ref _storageCount, "UI/Storage/UI_StorageCount", _group) is { } window) window.Initialize(type, item, record);
    }

    public void OpenStorageExpandSlot()
    {
        if (Open(ref _storageExpandSlot, "UI/UI_StorageExpandSlot", _group) is { } window) window.Initialize();
    }

    public void OpenConfirmBuy(BGShop shop)
    {
        if (Open(ref _confirmBuy, "UI/UI_ConfirmBuy", _group) is { } window) window.Initialize(shop);
    }

    public void OpenCounter(BGShop shop)
    {
        if (Open(ref _counter, "UI/UI_Counter", _group) is { } window) window.Initialize(shop);
    }

    public void OpenLimitedPackage(BGShop shop)
    {
        if (Open(ref _limitedPackage, "UI/LimitedPackage/UI_LimitedPackage", _group) is { } window) window.Initialize(shop);
    }

    public void OpenMileage()
    {
        if (Open(ref _mileage, "UI/Mileage/UI_Mileage_", _group) is { } window) window.Initialize();
    }

    public void OpenQuest()
    {
        if (Open(ref _quest, "UI/Quest/UI_Quest_", _group) is { } window) window.Initialize();
    }

    public void OpenMission()
    {
        if (Open(ref _mission, "UI/Mission/UI_Mission", _group) is { } window) window.Initialize();
    }

    public void OpenDailyReward()
    {
        if (Open(ref _dailyReward, "UI/DailyReward/UI_DailyReward_", _group) is { } window) window.Initialize();
    }

    public void OpenPlayReward()
    {
        if (Open(ref _playReward, "UI/PlayReward/UI_PlayReward_", _group) is { } window) window.Initialize();
    }

    public void OpenDungeon()
    {
        if (Open(ref _dungeon, "UI/Dungeon/UI_Dungeon_", _group) is { } window) window.Initialize();
    }

    public void OpenBossRaid()
    {
        if (Open(ref _bossRaid, "UI/BossRaid/UI_BossRaid_", _group) is { } window) window.Initialize();
    }

    public void OpenMap(int mapId, bool npc)
    {
        if (Open(ref _map, "UI/Map/UI_Map_", _group) is { } window) window.Initialize(mapId, npc);
    }

    public void OpenSetting()
    {
        if (Open(ref _setting, "UI/Setting/UI_Setting", _group) is { } window) window.Initialize();
    }

    UIIntro? _intro;
    UIPurchase? _purchase;
    UICollect? _collect;
    UIExit? _exit;

    /// <summary>
    /// The shop on <paramref name="tab"/>; without a list of tabs it shows every tab of the content's shop-tab table,
    /// in table order.
    /// </summary>
    public void OpenShop(ShopType tab, IReadOnlyList<ShopType>? types)
    {
        if (Open(ref _shop, "UI/Shop/UI_Shop_", _group) is { } window)
            window.Initialize(tab, types ?? BGManager.BGShopTabList.Select(t => t.ShopType).ToList());
    }

    /// <summary>The world map, refused with a message while a dungeon or a boss raid runs.</summary>
    public void OpenWorldMap(bool npc)
    {
        if (_worldMap.IsAlive()) return;
        var character = DBManager.Instance.CurrentCharacter;
        if (character?.DBDungeonManager.InProgress == true)
        {
            ShowAlertMessage("DungeonProgress");
            return;
        }
        if (character?.DBBossRaidManager.InProgress == true)
        {
            ShowAlertMessage("BossRaidProgress");
            return;
        }
        if (Open(ref _worldMap, "UI/WorldMap/UI_WorldMap_", _group) is { } window) window.Initialize(npc);
    }

    /// <summary>The artifact collect window; it shares one place with the pet collect window.</summary>
    public void OpenArtifactCollect()
    {
        if (Open(ref _collect, CollectPath, _group) is { } window) window.InitializeArtifact();
    }

    /// <summary>The pet collect window; it shares one place with the artifact collect window.</summary>
    public void OpenPetCollect()
    {
        if (Open(ref _collect, CollectPath, _group) is { } window) window.InitializePet();
    }

    public void OpenIntro()
    {
        if (Open(ref _intro, IntroPath, _group) is { } window) window.Initialize();
    }

    /// <summary>The purchase window of a shop row with a store price, unless one is open.</summary>
    public void OpenPurchase(BGShop shop)
    {
        if (Open(ref _purchase, PurchasePath, _group) is { } window) window.Initialize(shop);
    }

    /// <summary>The purchase window while it is open (not once it has started to close).</summary>
    public UIPurchase? PurchaseWindow => _purchase.IsAlive() && !_purchase.IsClosing ? _purchase : null;

    /// <summary>The quit prompt, which the back key opens when no window is left to close.</summary>
    public void OpenExit()
    {
        if (Open(ref _exit, UIExit.Path, _group) is { } window) window.Initialize();
    }

    /// <summary>The equipment-crafting window while it is open, for the item info's select and unselect buttons.</summary>
    public UICraftingEquipment? CraftingEquipmentWindow => _craftingEquipment.IsAlive() ? _craftingEquipment : null;

    public void CloseInventory() => CloseIfOpen(_inventory);

    public void ClosePurchase() => CloseIfOpen(_purchase);

    public void CloseLimitedPackage() => CloseIfOpen(_limitedPackage);

    public void CloseSkillEquipped() => CloseIfOpen(_skillEquipped);

    public void ClosePotionEquipped() => CloseIfOpen(_potionEquipped);

    public void ClosePetEquipped() => CloseIfOpen(_petEquipped);

    public void CloseDungeon() => CloseIfOpen(_dungeon);

    public void CloseBossRaid() => CloseIfOpen(_bossRaid);

    public void CloseWorldMap() => CloseIfOpen(_worldMap);

    /// <summary>The layouts of the feature windows by path; a path ending in "_" stands for its two orientations.</summary>
    public static IReadOnlyList<(string Path, Func<World, GameObject> Build)> WindowTemplates { get; } =
    [
        ("UI/UI_Inventory_", UIInventory.Build),
        ("UI/UI_ItemInfo", UIItemInfo.Build),
        ("UI/Sell/UI_Sell", UISell.Build),
        ("UI/Sell/UI_SellCount", UISellCount.Build),
        ("UI/Discard/UI_Discard", UIDiscard.Build),
        ("UI/Discard/UI_DiscardCount", UIDiscardCount.Build),
        ("UI/UI_ExpandSlot", UIExpandSlot.Build),
        ("UI/UI_Enchant", UIEnchant.Build),
        ("UI/UI_OptionChange", UIOptionChange.Build),
        ("UI/Crafting/UI_Crafting_", UICrafting.Build),
        ("UI/Crafting/UI_CraftingEquipment_", UICraftingEquipment.Build),
        (UICraftingList.PlusPath, UICraftingList.BuildPlus),
        (UICraftingList.ResultPath, UICraftingList.BuildResult),
        ("UI/PotionHud/UI_PotionEquipped", UIPotionEquipped.Build),
        ("UI/SkillHud/UI_SkillEquipped", UISkillEquipped.Build),
        ("UI/Skill/UI_Skill_", UISkill.Build),
        (UISkill.ListPath, UISkillList.Build),
        ("UI/Skill/UI_SkillLevelUp", UISkillLevelUp.Build),
        ("UI/Skill2/UI_Skill2_", UISkill2.Build),
        (UISkill2List.Path, UISkill2List.Build),
        ("UI/Skill2/UI_Skill2Info", UISkill2Info.Build),
        ("UI/Skill2/UI_Skill2LevelUp", UISkill2LevelUp.Build),
        ("UI/Gacha/UI_SkillGacha_", UISkill2Gacha.Build),
        ("UI/Gacha/UI_PetGacha_", UIPetGacha.Build),
        ("UI/Gacha/UI_ArtifactGacha_", UIArtifactGacha.Build),
        ("UI/GachaRate/UI_GachaRate", UIGachaRate.Build),
        (UIGachaRate.ListPath, UIGachaRateList.Build),
        ("UI/Artifact/UI_Artifact_", UIArtifact.Build),
        (UIArtifactList.Path, UIArtifactList.Build),
        ("UI/Artifact/UI_ArtifactInfo", UIArtifactInfo.Build),
        ("UI/Artifact/UI_ArtifactLevelUp", UIArtifactLevelUp.Build),
        ("UI/Pet/UI_Pet_", UIPet.Build),
        (UIPetList.Path, UIPetList.Build),
        ("UI/Pet/UI_PetInfo", UIPetInfo.Build),
        ("UI/PetHud/UI_PetEquipped", UIPetEquipped.Build),
        (UIPetSlot.Path, UIPetSlot.Build),
        ("UI/Collection/UI_Collection_", UICollection.Build),
        ("UI/Costume/UI_CostumeInfo", UICostumeInfo.Build),
        ("UI/Status/UI_Status_", UIStatus.Build),
        (UIStatus.ListPath, UIStatusList.Build),
        (UIStatus.UpListPath, UIStatusUpList.Build),
        ("UI/Storage/UI_Storage_", UIStorage.Build),
        ("UI/Storage/UI_StorageCount", UIStorageCount.Build),
        ("UI/UI_StorageExpandSlot", UIStorageExpandSlot.Build),
        ("UI/Shop/UI_Shop_", UIShop.Build),
        (UIShopList.Path, UIShopList.Build),
        ("UI/UI_ConfirmBuy", UIConfirmBuy.Build),
        ("UI/UI_Counter", UICounter.Build),
        ("UI/LimitedPackage/UI_LimitedPackage", UILimitedPackage.Build),
        (UILimitedPackageSlot.Path, UILimitedPackageSlot.Build),
        (UILimitedPackageSlotDaily.Path, UILimitedPackageSlotDaily.Build),
        ("UI/Mileage/UI_Mileage_", UIMileage.Build),
        ("UI/Quest/UI_Quest_", UIQuest.Build),
        (UIQuest.ListPath, UIQuestList.Build),
        ("UI/Mission/UI_Mission", UIMission.Build),
        ("UI/DailyReward/UI_DailyReward_", UIDailyReward.Build),
        (UIDailyReward.ListPath, UIDailyRewardList.Build),
        ("UI/PlayReward/UI_PlayReward_", UIPlayReward.Build),
        (UIPlayReward.ListPath, UIPlayRewardList.Build),
        (UIAdsSlot.Path, UIAdsSlot.Build),
        ("UI/Dungeon/UI_Dungeon_", UIDungeon.Build),
        ("UI/BossRaid/UI_BossRaid_", UIBossRaid.Build),
        ("UI/WorldMap/UI_WorldMap_", UIWorldMap.Build),
        ("UI/Map/UI_Map_", UIMap.Build),
        ("UI/Setting/UI_Setting", UISetting.Build),
        (CollectPath, UICollect.Build),
        (UIExit.Path, UIExit.Build),
        (UINetworkCheck.Path, UINetworkCheck.Build),
    ];
}
