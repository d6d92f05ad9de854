/*
 * Opens and closes the game's feature windows by one shared pattern. An open method passes its own
 * field, the window's layout path and the popup canvas to Open, which returns a window only if it
 * has just made one, and the method then hands that window its data through an Initialize call.
 * The fields are the sole record of which kinds exist, and the window properties and close methods
 * read the same fields. UIManager.Initialize has to run first, since it looks up the canvas held
 * in _group. WindowTemplates pairs layout paths with the functions that build them.
 */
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
    /// <summary>
    /// One field per kind of window, and this is what limits a kind to one instance. Nothing here
    /// sets a field back to null when its window goes away: a reference to a destroyed window fails
    /// IsAlive, so it counts as no window and the next open overwrites it. Test these fields with
    /// IsAlive, not with a plain null check.
    /// </summary>
    UIInventory? _inventory;
    UIItemInfo? _itemInfo;
    UISell? _sell;
    UISellCount? _sellCount;
    UIDiscard? _discard;
    UIDiscardCount? _discardCount;
    UIExpandSlot? _expandSlot;
    UIEnchant? _enchant;
    UIOptionChange? _optionChange;
    /// <summary>
    /// This field and the next are also read from outside, through CraftingWindow and
    /// CraftingEquipmentWindow, so that other windows can update a crafting window that is on
    /// screen.
    /// </summary>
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
    /// <summary>
    /// Separate from _worldMap, so a map window can open while the world map is still there.
    /// </summary>
    UIMap? _map;
    UISetting? _setting;

    public void OpenInventory()
    {
        // Open stores the new window in the field before it returns, so a request for the same
        // kind made during Initialize already finds it and does nothing. When a window exists,
        // Open returns null, the pattern fails and Initialize is skipped, which leaves the
        // existing window's state untouched.
        if (Open(ref _inventory, UIInventory.Path, _group) is { } window) window.Initialize();
    }

    /// <summary>
    /// The record may be null here, unlike in the sell, enchant and option windows, and is passed
    /// on as it is. While an item info window exists, a request for another item is dropped, not
    /// shown in its place: open item A, then ask for B, and A stays until its window is gone.
    /// </summary>
    public void OpenItemInfo(SlotType slotType, BGItem item, DBItem? record)
    {
        if (Open(ref _itemInfo, UIItemInfo.Path, _group) is { } window) window.Initialize(slotType, item, record);
    }

    public void OpenSell(BGItem item, DBItem record)
    {
        if (Open(ref _sell, UISell.Path, _group) is { } window) window.Initialize(item, record);
    }

    /// <summary>
    /// Has its own field apart from OpenSell, so neither window blocks the other.
    /// </summary>
    public void OpenSellCount(BGItem item, DBItem record)
    {
        if (Open(ref _sellCount, UISellCount.Path, _group) is { } window) window.Initialize(item, record);
    }

    /// <summary>
    /// Takes the record alone, where OpenDiscardCount also needs the item.
    /// </summary>
    public void OpenDiscard(DBItem record)
    {
        if (Open(ref _discard, UIDiscard.Path, _group) is { } window) window.Initialize(record);
    }

    public void OpenDiscardCount(BGItem item, DBItem record)
    {
        if (Open(ref _discardCount, UIDiscardCount.Path, _group) is { } window) window.Initialize(item, record);
    }

    public void OpenExpandSlot()
    {
        if (Open(ref _expandSlot, UIExpandSlot.Path, _group) is { } window) window.Initialize();
    }

    public void OpenEnchant(BGItem item, DBItem record)
    {
        if (Open(ref _enchant, UIEnchant.Path, _group) is { } window) window.Initialize(item, record);
    }

    public void OpenOptionChange(BGItem item, DBItem record)
    {
        if (Open(ref _optionChange, UIOptionChange.Path, _group) is { } window) window.Initialize(item, record);
    }

    public void OpenCrafting()
    {
        if (Open(ref _crafting, UICrafting.Path, _group) is { } window) window.Initialize();
    }

    /// <summary>
    /// The crafting row is fixed when the window is made. Asking for a second row while the window
    /// exists changes nothing, so the first has to be gone before another can be shown.
    /// </summary>
    public void OpenCraftingEquipment(BGCrafting crafting)
    {
        if (Open(ref _craftingEquipment, UICraftingEquipment.Path, _group) is { } window) window.Initialize(crafting);
    }

    /// <summary>
    /// The id goes to the window without a check here, so an unknown id is for the window to deal
    /// with.
    /// </summary>
    public void OpenPotionEquipped(int itemId)
    {
        if (Open(ref _potionEquipped, UIPotionEquipped.Path, _group) is { } window) window.Initialize(itemId);
    }

    public void OpenSkillEquipped(int value)
    {
        // The skill system type comes from the content constants, the same one that OpenHud gives
        // the HUD, so callers supply only the value. As an argument of Initialize it is read only
        // when a window was really made.
        if (Open(ref _skillEquipped, UISkillEquipped.Path, _group) is { } window) window.Initialize(BGManager.GameConst.SkillSystemType, value);
    }

    public void OpenSkill()
    {
        if (Open(ref _skill, UISkill.Path, _group) is { } window) window.Initialize();
    }

    public void OpenSkillLevelUp(BGSkill skill)
    {
        if (Open(ref _skillLevelUp, UISkillLevelUp.Path, _group) is { } window) window.Initialize(skill);
    }

    public void OpenSkill2()
    {
        if (Open(ref _skill2, UISkill2.Path, _group) is { } window) window.Initialize();
    }

    public void OpenSkill2Info(BGSkill2 skill)
    {
        if (Open(ref _skill2Info, UISkill2Info.Path, _group) is { } window) window.Initialize(skill);
    }

    public void OpenSkill2LevelUp(BGSkill2 skill)
    {
        if (Open(ref _skill2LevelUp, UISkill2LevelUp.Path, _group) is { } window) window.Initialize(skill);
    }

    public void OpenSkill2Gacha()
    {
        if (Open(ref _skill2Gacha, UISkill2Gacha.Path, _group) is { } window) window.Initialize();
    }

    public void OpenPetGacha()
    {
        if (Open(ref _petGacha, UIPetGacha.Path, _group) is { } window) window.Initialize();
    }

    public void OpenArtifactGacha()
    {
        if (Open(ref _artifactGacha, UIArtifactGacha.Path, _group) is { } window) window.Initialize();
    }

    public void OpenGachaRate(GachaType type)
    {
        // Returns early because one of two set-up calls has to be chosen below; a dropped request
        // must reach neither of them.
        if (Open(ref _gachaRate, UIGachaRate.Path, _group) is not { } window) return;
        // Only Pet gets the pet rates; any other GachaType falls to the artifact rates. A new
        // gacha type would therefore show artifact rates until it is given a branch of its own.
        if (type == GachaType.Pet) window.InitializePet();
        else window.InitializeArtifact();
    }

    public void OpenArtifact()
    {
        if (Open(ref _artifact, UIArtifact.Path, _group) is { } window) window.Initialize();
    }

    public void OpenArtifactInfo(BGArtifact artifact)
    {
        if (Open(ref _artifactInfo, UIArtifactInfo.Path, _group) is { } window) window.Initialize(artifact);
    }

    public void OpenArtifactLevelUp(BGArtifact artifact)
    {
        if (Open(ref _artifactLevelUp, UIArtifactLevelUp.Path, _group) is { } window) window.Initialize(artifact);
    }

    public void OpenPet()
    {
        if (Open(ref _pet, UIPet.Path, _group) is { } window) window.Initialize();
    }

    public void OpenPetInfo(BGPet pet)
    {
        if (Open(ref _petInfo, UIPetInfo.Path, _group) is { } window) window.Initialize(pet);
    }

    /// <summary>
    /// Works from a pet id, while OpenPetInfo needs the pet row itself.
    /// </summary>
    public void OpenPetEquipped(int petId)
    {
        if (Open(ref _petEquipped, UIPetEquipped.Path, _group) is { } window) window.Initialize(petId);
    }

    public void OpenCollection()
    {
        if (Open(ref _collection, UICollection.Path, _group) is { } window) window.Initialize();
    }

    public void OpenCostumeInfo(BGCostume costume)
    {
        if (Open(ref _costumeInfo, UICostumeInfo.Path, _group) is { } window) window.Initialize(costume);
    }

    public void OpenStatus()
    {
        if (Open(ref _status, UIStatus.Path, _group) is { } window) window.Initialize();
    }

    public void OpenStorage()
    {
        if (Open(ref _storage, UIStorage.Path, _group) is { } window) window.Initialize();
    }

    /// <summary>
    /// One field serves every StorageCountType. While a count window for one type exists, a request
    /// for another type is dropped, so the type on screen can't change under the player.
    /// </summary>
    public void OpenStorageCount(StorageCountType type, BGItem item, DBItem record)
    {
        if (Open(ref _storageCount, UIStorageCount.Path, _group) is { } window) window.Initialize(type, item, record);
    }

    /// <summary>
    /// The storage has its own slot window and field, independent of the one that OpenExpandSlot
    /// uses.
    /// </summary>
    public void OpenStorageExpandSlot()
    {
        if (Open(ref _storageExpandSlot, UIStorageExpandSlot.Path, _group) is { } window) window.Initialize();
    }

    public void OpenConfirmBuy(BGShop shop)
    {
        if (Open(ref _confirmBuy, UIConfirmBuy.Path, _group) is { } window) window.Initialize(shop);
    }

    public void OpenCounter(BGShop shop)
    {
        if (Open(ref _counter, UICounter.Path, _group) is { } window) window.Initialize(shop);
    }

    public void OpenLimitedPackage(BGShop shop)
    {
        if (Open(ref _limitedPackage, UILimitedPackage.Path, _group) is { } window) window.Initialize(shop);
    }

    public void OpenMileage()
    {
        if (Open(ref _mileage, UIMileage.Path, _group) is { } window) window.Initialize();
    }

    public void OpenQuest()
    {
        if (Open(ref _quest, UIQuest.Path, _group) is { } window) window.Initialize();
    }

    public void OpenMission()
    {
        if (Open(ref _mission, UIMission.Path, _group) is { } window) window.Initialize();
    }

    public void OpenDailyReward()
    {
        if (Open(ref _dailyReward, UIDailyReward.Path, _group) is { } window) window.Initialize();
    }

    public void OpenPlayReward()
    {
        if (Open(ref _playReward, UIPlayReward.Path, _group) is { } window) window.Initialize();
    }

    public void OpenDungeon()
    {
        if (Open(ref _dungeon, UIDungeon.Path, _group) is { } window) window.Initialize();
    }

    public void OpenBossRaid()
    {
        if (Open(ref _bossRaid, UIBossRaid.Path, _group) is { } window) window.Initialize();
    }

    /// <summary>
    /// The test for a running dungeon or boss raid sits in OpenWorldMap and is not repeated here;
    /// the only condition for this window is that no other map window exists.
    /// </summary>
    public void OpenMap(int mapId, bool npc)
    {
        if (Open(ref _map, UIMap.Path, _group) is { } window) window.Initialize(mapId, npc);
    }

    public void OpenSetting()
    {
        if (Open(ref _setting, UISetting.Path, _group) is { } window) window.Initialize();
    }

    /// <summary>
    /// _collect is the one field here with two open methods, for artifacts and for pets.
    /// </summary>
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
        // Only a null list brings in the table's tabs; an empty list is not null and reaches the
        // window empty. ToList copies the tab types at this moment, one per table row, so rows of
        // types A, B and C give the list A, B, C. The start tab is not checked against the list.
        // The table is read only if a window was made.
        if (Open(ref _shop, UIShop.Path, _group) is { } window)
            window.Initialize(tab, types ?? BGManager.BGShopTabList.Select(t => t.ShopType).ToList());
    }

    /// <summary>The world map, refused with a message while a dungeon or a boss raid runs.</summary>
    public void OpenWorldMap(bool npc)
    {
        // Open makes this same test, but it has to come first here: otherwise a request during a
        // dungeon, with the map already on screen, would raise the refusal message instead of
        // being ignored.
        if (_worldMap.IsAlive()) return;
        // There may be no current character. Both tests below then compare null with true, which
        // is false, so the map opens.
        var character = DBManager.Instance.CurrentCharacter;
        if (character?.DBDungeonManager.InProgress == true)
        {
            ShowAlertMessage("DungeonProgress");
            return;
        }
        // Reached only when no dungeon runs, so if both were in progress the player would see just
        // the dungeon message.
        if (character?.DBBossRaidManager.InProgress == true)
        {
            ShowAlertMessage("BossRaidProgress");
            return;
        }
        if (Open(ref _worldMap, UIWorldMap.Path, _group) is { } window) window.Initialize(npc);
    }

    /// <summary>The artifact collect window; it shares one place with the pet collect window.</summary>
    public void OpenArtifactCollect()
    {
        // Because the field is shared, asking for artifacts while the pet window exists neither
        // switches its contents nor opens a second window. The first has to be gone before the
        // other kind can be shown.
        if (Open(ref _collect, UICollect.Path, _group) is { } window) window.InitializeArtifact();
    }

    /// <summary>The pet collect window; it shares one place with the artifact collect window.</summary>
    public void OpenPetCollect()
    {
        if (Open(ref _collect, UICollect.Path, _group) is { } window) window.InitializePet();
    }

    public void OpenIntro()
    {
        if (Open(ref _intro, UIIntro.Path, _group) is { } window) window.Initialize();
    }

    /// <summary>The purchase window of a shop row with a store price, unless one is open.</summary>
    public void OpenPurchase(BGShop shop)
    {
        // Open goes by IsAlive alone, whereas PurchaseWindow also rules out a closing window. So
        // for the time a purchase window takes to close, PurchaseWindow is already null and yet a
        // new request is still ignored. A null PurchaseWindow does not prove that this call will
        // open one.
        if (Open(ref _purchase, UIPurchase.Path, _group) is { } window) window.Initialize(shop);
    }

    /// <summary>The purchase window while it is open (not once it has started to close).</summary>
    public UIPurchase? PurchaseWindow => _purchase.IsAlive() && !_purchase.IsClosing ? _purchase : null;

    /// <summary>The quit prompt, which the back key opens when no window is left to close.</summary>
    public void OpenExit()
    {
        // Back comes here when the window stack is empty. If a prompt already exists at that
        // point, Open returns null and no second one appears.
        if (Open(ref _exit, UIExit.Path, _group) is { } window) window.Initialize();
    }

    /// <summary>The equipment-crafting window while it is open, for the item info's select and unselect buttons.</summary>
    public UICraftingEquipment? CraftingEquipmentWindow => _craftingEquipment.IsAlive() ? _craftingEquipment : null;

    /// <summary>The crafting list while it is open, so a craft made in the equipment-crafting window shows in its rows.</summary>
    public UICrafting? CraftingWindow => _crafting.IsAlive() ? _crafting : null;

    /// <summary>
    /// Does nothing if the window was never opened or is already destroyed, so callers need not
    /// check first. The field keeps its reference, and a window that is still closing counts as
    /// existing: calling OpenInventory straight after this opens nothing until the old window is
    /// gone. The other close methods work the same way.
    /// </summary>
    public void CloseInventory() => CloseIfOpen(_inventory);

    public void ClosePurchase() => CloseIfOpen(_purchase);

    public void CloseLimitedPackage() => CloseIfOpen(_limitedPackage);

    public void CloseSkillEquipped() => CloseIfOpen(_skillEquipped);

    public void ClosePotionEquipped() => CloseIfOpen(_potionEquipped);

    public void ClosePetEquipped() => CloseIfOpen(_petEquipped);

    public void CloseDungeon() => CloseIfOpen(_dungeon);

    public void CloseBossRaid() => CloseIfOpen(_bossRaid);

    /// <summary>
    /// OpenWorldMap also tests IsAlive first, so until the closing map is gone a new request ends
    /// there silently, without a refusal message.
    /// </summary>
    public void CloseWorldMap() => CloseIfOpen(_worldMap);

    /// <summary>The layouts of the feature windows by path; a path ending in "_" stands for its two orientations.</summary>
    public static IReadOnlyList<(string Path, Func<World, GameObject> Build)> WindowTemplates { get; } =
    [
        (UIInventory.Path, UIInventory.Build),
        (UIItemInfo.Path, UIItemInfo.Build),
        (UISell.Path, UISell.Build),
        (UISellCount.Path, UISellCount.Build),
        (UIDiscard.Path, UIDiscard.Build),
        (UIDiscardCount.Path, UIDiscardCount.Build),
        (UIExpandSlot.Path, UIExpandSlot.Build),
        (UIEnchant.Path, UIEnchant.Build),
        (UIOptionChange.Path, UIOptionChange.Build),
        (UICrafting.Path, UICrafting.Build),
        (UICraftingEquipment.Path, UICraftingEquipment.Build),
        (UICraftingList.PlusPath, UICraftingList.BuildPlus),
        (UICraftingList.ResultPath, UICraftingList.BuildResult),
        (UIPotionEquipped.Path, UIPotionEquipped.Build),
        (UISkillEquipped.Path, UISkillEquipped.Build),
        (UISkill.Path, UISkill.Build),
        (UISkill.ListPath, UISkillList.Build),
        (UISkillLevelUp.Path, UISkillLevelUp.Build),
        (UISkill2.Path, UISkill2.Build),
        (UISkill2List.Path, UISkill2List.Build),
        (UISkill2Info.Path, UISkill2Info.Build),
        (UISkill2LevelUp.Path, UISkill2LevelUp.Build),
        (UISkill2Gacha.Path, UISkill2Gacha.Build),
        (UIPetGacha.Path, UIPetGacha.Build),
        (UIArtifactGacha.Path, UIArtifactGacha.Build),
        (UIGachaRate.Path, UIGachaRate.Build),
        (UIGachaRate.ListPath, UIGachaRateList.Build),
        (UIArtifact.Path, UIArtifact.Build),
        (UIArtifactList.Path, UIArtifactList.Build),
        (UIArtifactInfo.Path, UIArtifactInfo.Build),
        (UIArtifactLevelUp.Path, UIArtifactLevelUp.Build),
        (UIPet.Path, UIPet.Build),
        (UIPetList.Path, UIPetList.Build),
        (UIPetInfo.Path, UIPetInfo.Build),
        (UIPetEquipped.Path, UIPetEquipped.Build),
        (UIPetSlot.Path, UIPetSlot.Build),
        (UICollection.Path, UICollection.Build),
        (UICostumeInfo.Path, UICostumeInfo.Build),
        (UIStatus.Path, UIStatus.Build),
        (UIStatus.ListPath, UIStatusList.Build),
        (UIStatus.UpListPath, UIStatusUpList.Build),
        (UIStorage.Path, UIStorage.Build),
        (UIStorageCount.Path, UIStorageCount.Build),
        (UIStorageExpandSlot.Path, UIStorageExpandSlot.Build),
        (UIShop.Path, UIShop.Build),
        (UIShopList.Path, UIShopList.Build),
        (UIConfirmBuy.Path, UIConfirmBuy.Build),
        (UICounter.Path, UICounter.Build),
        (UILimitedPackage.Path, UILimitedPackage.Build),
        (UILimitedPackageSlot.Path, UILimitedPackageSlot.Build),
        (UILimitedPackageSlotDaily.Path, UILimitedPackageSlotDaily.Build),
        (UIMileage.Path, UIMileage.Build),
        (UIQuest.Path, UIQuest.Build),
        (UIQuest.ListPath, UIQuestList.Build),
        (UIMission.Path, UIMission.Build),
        (UIDailyReward.Path, UIDailyReward.Build),
        (UIDailyReward.ListPath, UIDailyRewardList.Build),
        (UIPlayReward.Path, UIPlayReward.Build),
        (UIPlayReward.ListPath, UIPlayRewardList.Build),
        (UIAdsSlot.Path, UIAdsSlot.Build),
        (UIDungeon.Path, UIDungeon.Build),
        (UIBossRaid.Path, UIBossRaid.Build),
        (UIWorldMap.Path, UIWorldMap.Build),
        (UIMap.Path, UIMap.Build),
        (UISetting.Path, UISetting.Build),
        (UICollect.Path, UICollect.Build),
        (UIExit.Path, UIExit.Build),
        (UINetworkCheck.Path, UINetworkCheck.Build),
    ];
}
