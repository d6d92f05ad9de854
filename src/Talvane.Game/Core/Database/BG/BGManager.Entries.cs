/*
 * Turns each content table into typed records and keeps them on the catalogue instance. RunLoaders
 * calls one loader per table; the loader resets its field and hands a converter to the table's
 * ForEachEntity, and the converter builds a record from each row. Five constant tables keep a
 * single record, the others a list in table order. The static accessors read the current Instance
 * and throw while the field they need is null, so the loaders have to run first. Ids are passed on
 * as they are; no converter looks into another table.
 */
using Com.Talvane.Core.BGGenerated;

namespace Com.Talvane.Core.BG;

// The catalogue's entries, one per content table, and the loaders that fill them. The entries live on the running
// world's catalogue (Instance); the static accessors read that one.
public sealed partial class BGManager
{
    /// <summary>
    /// Null until a row has been converted, and null again at the start of a reload. The GameConst
    /// accessor throws in that state, so its callers never receive null.
    /// </summary>
    private BGGameConst? _gameConst;
    /// <summary>
    /// Tells a table that was walked but had no row (record null, flag true) from one whose load
    /// never finished (record null, flag false). The accessor passes it to MissingConstant along
    /// with the table name.
    /// </summary>
    private bool _gameConstLoaded;
    /// <summary>
    /// Each constant table needs this pair of record and flag. The list tables do without a flag,
    /// because their list is non-null as soon as their loader has begun.
    /// </summary>
    private BGGameConstFeature? _gameConstFeature;
    private bool _gameConstFeatureLoaded;
    private BGGameConstItemDrop? _gameConstItemDrop;
    private bool _gameConstItemDropLoaded;
    private BGGameConstPackage? _gameConstPackage;
    private bool _gameConstPackageLoaded;
    private BGGameConstAd? _gameConstAd;
    private bool _gameConstAdLoaded;
    /// <summary>
    /// Null means LoadSfx has not started on this catalogue; an empty list means the table gave no
    /// row. The accessor throws only for null, and otherwise returns this very List typed as
    /// read-only, not a copy.
    /// </summary>
    private List<BGSfx>? _sfxList;
    private List<BGBgm>? _bgmList;
    private List<BGQuest>? _questList;
    private List<BGMission>? _missionList;
    private List<BGDailyReward>? _dailyRewardList;
    /// <summary>
    /// No index by id is kept beside the list, so finding an item by its Id means walking the
    /// records.
    /// </summary>
    private List<BGItem>? _itemList;
    private List<BGPlayReward>? _playRewardList;
    private List<BGAds>? _adsList;
    private List<BGShop>? _shopList;
    private List<BGReward>? _rewardList;
    private List<BGConsume>? _consumeList;
    private List<BGPurchase>? _purchaseList;
    private List<BGEquipment>? _equipmentList;
    /// <summary>
    /// Rows that share an Id stay separate entries: two rows with Id 4 and different StatType
    /// values give two records, and a reader that stops at the first match sees one of them.
    /// </summary>
    private List<BGEquipmentStat>? _equipmentStatList;
    private List<BGEquipmentRandomStatType>? _equipmentRandomStatTypeList;
    private List<BGMileage>? _mileageList;
    private List<BGExpandSlot>? _expandSlotList;
    private List<BGEnchant>? _enchantList;
    private List<BGOptionChange>? _optionChangeList;
    private List<BGCrafting>? _craftingList;
    private List<BGPotion>? _potionList;
    private List<BGArtifact>? _artifactList;
    private List<BGArtifactStat>? _artifactStatList;
    private List<BGArtifactCollect>? _artifactCollectList;
    private List<BGArtifactRate>? _artifactRateList;
    private List<BGArtifactRateLevel>? _artifactRateLevelList;
    /// <summary>
    /// Keeps the table's order and is not sorted by level: rows for levels 3, 1, 2 stay 3, 1, 2.
    /// Code that takes a position for a level depends on how the content is written.
    /// </summary>
    private List<BGExp>? _expList;
    private List<BGSkillHud>? _skillHudList;
    private List<BGSkill>? _skillList;
    private List<BGSkill2>? _skill2List;
    private List<BGSkill2Rate>? _skill2RateList;
    private List<BGSkill2RateLevel>? _skill2RateLevelList;
    private List<BGDungeon>? _dungeonList;
    private List<BGBossRaid>? _bossRaidList;
    private List<BGStatus>? _statusList;
    /// <summary>
    /// The record type and this field spell it UP, while the table, its row class, the converter
    /// and the loader spell it Up.
    /// </summary>
    private List<BGStatusUP>? _statusUPList;
    private List<BGWorldMap>? _worldMapList;
    /// <summary>
    /// Filled by LoadMapTable, whose name has a word more than the other loaders' pattern.
    /// </summary>
    private List<BGMap>? _mapList;
    private List<BGMonster>? _monsterList;
    private List<BGMonsterDesign>? _monsterDesignList;
    private List<BGMonsterAnimator>? _monsterAnimatorList;
    private List<BGDrop>? _dropList;
    private List<BGMonsterStat>? _monsterStatList;
    private List<BGGacha>? _gachaList;
    private List<BGGachaConsume>? _gachaConsumeList;
    private List<BGPet>? _petList;
    private List<BGPetDesign>? _petDesignList;
    private List<BGPetRate>? _petRateList;
    private List<BGPetRateLevel>? _petRateLevelList;
    private List<BGPetHud>? _petHudList;
    private List<BGPetStat>? _petStatList;
    private List<BGPetCollect>? _petCollectList;
    private List<BGCostume>? _costumeList;
    private List<BGCostumeStat>? _costumeStatList;
    private List<BGCostumeDesign>? _costumeDesignList;
    private List<BGJobDesign>? _jobDesignList;
    private List<BGExpandStorageSlot>? _expandStorageSlotList;
    private List<BGEquipmentEnchantStat>? _equipmentEnchantStatList;
    private List<BGShopTab>? _shopTabList;
    /// <summary>
    /// Assigned by the last loader in RunLoaders, so on a first run a non-null value here means
    /// that the loaders before it have returned.
    /// </summary>
    private List<BGCollection>? _collectionList;

    /// <summary>The record of the one-row table "GameConst" (its last row when it has several).</summary>
    public static BGGameConst GameConst => Instance._gameConst ?? throw MissingConstant("GameConst", Instance._gameConstLoaded);

    /// <summary>The record of the one-row table "GameConstFeature" (its last row when it has several).</summary>
    public static BGGameConstFeature GameConstFeature => Instance._gameConstFeature ?? throw MissingConstant("GameConstFeature", Instance._gameConstFeatureLoaded);

    /// <summary>The record of the one-row table "GameConstItemDrop" (its last row when it has several).</summary>
    public static BGGameConstItemDrop GameConstItemDrop => Instance._gameConstItemDrop ?? throw MissingConstant("GameConstItemDrop", Instance._gameConstItemDropLoaded);

    /// <summary>The record of the one-row table "GameConstPackage" (its last row when it has several).</summary>
    public static BGGameConstPackage GameConstPackage => Instance._gameConstPackage ?? throw MissingConstant("GameConstPackage", Instance._gameConstPackageLoaded);

    /// <summary>The record of the one-row table "GameConstAd" (its last row when it has several).</summary>
    public static BGGameConstAd GameConstAd => Instance._gameConstAd ?? throw MissingConstant("GameConstAd", Instance._gameConstAdLoaded);

    /// <summary>Every row of the table "Sfx", in table order.</summary>
    public static IReadOnlyList<BGSfx> BGSfxList => Instance._sfxList ?? throw NotLoaded("Sfx");

    /// <summary>Every row of the table "Bgm", in table order.</summary>
    public static IReadOnlyList<BGBgm> BGBgmList => Instance._bgmList ?? throw NotLoaded("Bgm");

    /// <summary>Every row of the table "Quest", in table order.</summary>
    public static IReadOnlyList<BGQuest> BGQuestList => Instance._questList ?? throw NotLoaded("Quest");

    /// <summary>Every row of the table "Mission", in table order.</summary>
    public static IReadOnlyList<BGMission> BGMissionList => Instance._missionList ?? throw NotLoaded("Mission");

    /// <summary>Every row of the table "DailyReward", in table order.</summary>
    public static IReadOnlyList<BGDailyReward> BGDailyRewardList => Instance._dailyRewardList ?? throw NotLoaded("DailyReward");

    /// <summary>Every row of the table "Item", in table order.</summary>
    public static IReadOnlyList<BGItem> BGItemList => Instance._itemList ?? throw NotLoaded("Item");

    /// <summary>Every row of the table "PlayReward", in table order.</summary>
    public static IReadOnlyList<BGPlayReward> BGPlayRewardList => Instance._playRewardList ?? throw NotLoaded("PlayReward");

    /// <summary>Every row of the table "Ads", in table order.</summary>
    public static IReadOnlyList<BGAds> BGAdsList => Instance._adsList ?? throw NotLoaded("Ads");

    /// <summary>Every row of the table "Shop", in table order.</summary>
    public static IReadOnlyList<BGShop> BGShopList => Instance._shopList ?? throw NotLoaded("Shop");

    /// <summary>Every row of the table "Reward", in table order.</summary>
    public static IReadOnlyList<BGReward> BGRewardList => Instance._rewardList ?? throw NotLoaded("Reward");

    /// <summary>Every row of the table "Consume", in table order.</summary>
    public static IReadOnlyList<BGConsume> BGConsumeList => Instance._consumeList ?? throw NotLoaded("Consume");

    /// <summary>Every row of the table "Purchase", in table order.</summary>
    public static IReadOnlyList<BGPurchase> BGPurchaseList => Instance._purchaseList ?? throw NotLoaded("Purchase");

    /// <summary>Every row of the table "Equipment", in table order.</summary>
    public static IReadOnlyList<BGEquipment> BGEquipmentList => Instance._equipmentList ?? throw NotLoaded("Equipment");

    /// <summary>Every row of the table "EquipmentStat", in table order.</summary>
    public static IReadOnlyList<BGEquipmentStat> BGEquipmentStatList => Instance._equipmentStatList ?? throw NotLoaded("EquipmentStat");

    /// <summary>Every row of the table "EquipmentRandomStatType", in table order.</summary>
    public static IReadOnlyList<BGEquipmentRandomStatType> BGEquipmentRandomStatTypeList => Instance._equipmentRandomStatTypeList ?? throw NotLoaded("EquipmentRandomStatType");

    /// <summary>Every row of the table "Mileage", in table order.</summary>
    public static IReadOnlyList<BGMileage> BGMileageList => Instance._mileageList ?? throw NotLoaded("Mileage");

    /// <summary>Every row of the table "ExpandSlot", in table order.</summary>
    public static IReadOnlyList<BGExpandSlot> BGExpandSlotList => Instance._expandSlotList ?? throw NotLoaded("ExpandSlot");

    /// <summary>Every row of the table "Enchant", in table order.</summary>
    public static IReadOnlyList<BGEnchant> BGEnchantList => Instance._enchantList ?? throw NotLoaded("Enchant");

    /// <summary>Every row of the table "OptionChange", in table order.</summary>
    public static IReadOnlyList<BGOptionChange> BGOptionChangeList => Instance._optionChangeList ?? throw NotLoaded("OptionChange");

    /// <summary>Every row of the table "Crafting", in table order.</summary>
    public static IReadOnlyList<BGCrafting> BGCraftingList => Instance._craftingList ?? throw NotLoaded("Crafting");

    /// <summary>Every row of the table "Potion", in table order.</summary>
    public static IReadOnlyList<BGPotion> BGPotionList => Instance._potionList ?? throw NotLoaded("Potion");

    /// <summary>Every row of the table "Artifact", in table order.</summary>
    public static IReadOnlyList<BGArtifact> BGArtifactList => Instance._artifactList ?? throw NotLoaded("Artifact");

    /// <summary>Every row of the table "ArtifactStat", in table order.</summary>
    public static IReadOnlyList<BGArtifactStat> BGArtifactStatList => Instance._artifactStatList ?? throw NotLoaded("ArtifactStat");

    /// <summary>Every row of the table "ArtifactCollect", in table order.</summary>
    public static IReadOnlyList<BGArtifactCollect> BGArtifactCollectList => Instance._artifactCollectList ?? throw NotLoaded("ArtifactCollect");

    /// <summary>Every row of the table "ArtifactRate", in table order.</summary>
    public static IReadOnlyList<BGArtifactRate> BGArtifactRateList => Instance._artifactRateList ?? throw NotLoaded("ArtifactRate");

    /// <summary>Every row of the table "ArtifactRateLevel", in table order.</summary>
    public static IReadOnlyList<BGArtifactRateLevel> BGArtifactRateLevelList => Instance._artifactRateLevelList ?? throw NotLoaded("ArtifactRateLevel");

    /// <summary>Every row of the table "Exp", in table order.</summary>
    public static IReadOnlyList<BGExp> BGExpList => Instance._expList ?? throw NotLoaded("Exp");

    /// <summary>Every row of the table "SkillHud", in table order.</summary>
    public static IReadOnlyList<BGSkillHud> BGSkillHudList => Instance._skillHudList ?? throw NotLoaded("SkillHud");

    /// <summary>Every row of the table "Skill", in table order.</summary>
    public static IReadOnlyList<BGSkill> BGSkillList => Instance._skillList ?? throw NotLoaded("Skill");

    /// <summary>Every row of the table "Skill2", in table order.</summary>
    public static IReadOnlyList<BGSkill2> BGSkill2List => Instance._skill2List ?? throw NotLoaded("Skill2");

    /// <summary>Every row of the table "Skill2Rate", in table order.</summary>
    public static IReadOnlyList<BGSkill2Rate> BGSkill2RateList => Instance._skill2RateList ?? throw NotLoaded("Skill2Rate");

    /// <summary>Every row of the table "Skill2RateLevel", in table order.</summary>
    public static IReadOnlyList<BGSkill2RateLevel> BGSkill2RateLevelList => Instance._skill2RateLevelList ?? throw NotLoaded("Skill2RateLevel");

    /// <summary>Every row of the table "Dungeon", in table order.</summary>
    public static IReadOnlyList<BGDungeon> BGDungeonList => Instance._dungeonList ?? throw NotLoaded("Dungeon");

    /// <summary>Every row of the table "BossRaid", in table order.</summary>
    public static IReadOnlyList<BGBossRaid> BGBossRaidList => Instance._bossRaidList ?? throw NotLoaded("BossRaid");

    /// <summary>Every row of the table "Status", in table order.</summary>
    public static IReadOnlyList<BGStatus> BGStatusList => Instance._statusList ?? throw NotLoaded("Status");

    /// <summary>Every row of the table "StatusUp", in table order.</summary>
    public static IReadOnlyList<BGStatusUP> BGStatusUPList => Instance._statusUPList ?? throw NotLoaded("StatusUp");

    /// <summary>Every row of the table "WorldMap", in table order.</summary>
    public static IReadOnlyList<BGWorldMap> BGWorldMapList => Instance._worldMapList ?? throw NotLoaded("WorldMap");

    /// <summary>Every row of the table "Map", in table order.</summary>
    public static IReadOnlyList<BGMap> BGMapList => Instance._mapList ?? throw NotLoaded("Map");

    /// <summary>Every row of the table "Monster", in table order.</summary>
    public static IReadOnlyList<BGMonster> BGMonsterList => Instance._monsterList ?? throw NotLoaded("Monster");

    /// <summary>Every row of the table "MonsterDesign", in table order.</summary>
    public static IReadOnlyList<BGMonsterDesign> BGMonsterDesignList => Instance._monsterDesignList ?? throw NotLoaded("MonsterDesign");

    /// <summary>Every row of the table "MonsterAnimator", in table order.</summary>
    public static IReadOnlyList<BGMonsterAnimator> BGMonsterAnimatorList => Instance._monsterAnimatorList ?? throw NotLoaded("MonsterAnimator");

    /// <summary>Every row of the table "Drop", in table order.</summary>
    public static IReadOnlyList<BGDrop> BGDropList => Instance._dropList ?? throw NotLoaded("Drop");

    /// <summary>Every row of the table "MonsterStat", in table order.</summary>
    public static IReadOnlyList<BGMonsterStat> BGMonsterStatList => Instance._monsterStatList ?? throw NotLoaded("MonsterStat");

    /// <summary>Every row of the table "Gacha", in table order.</summary>
    public static IReadOnlyList<BGGacha> BGGachaList => Instance._gachaList ?? throw NotLoaded("Gacha");

    /// <summary>Every row of the table "GachaConsume", in table order.</summary>
    public static IReadOnlyList<BGGachaConsume> BGGachaConsumeList => Instance._gachaConsumeList ?? throw NotLoaded("GachaConsume");

    /// <summary>Every row of the table "Pet", in table order.</summary>
    public static IReadOnlyList<BGPet> BGPetList => Instance._petList ?? throw NotLoaded("Pet");

    /// <summary>Every row of the table "PetDesign", in table order.</summary>
    public static IReadOnlyList<BGPetDesign> BGPetDesignList => Instance._petDesignList ?? throw NotLoaded("PetDesign");

    /// <summary>Every row of the table "PetRate", in table order.</summary>
    public static IReadOnlyList<BGPetRate> BGPetRateList => Instance._petRateList ?? throw NotLoaded("PetRate");

    /// <summary>Every row of the table "PetRateLevel", in table order.</summary>
    public static IReadOnlyList<BGPetRateLevel> BGPetRateLevelList => Instance._petRateLevelList ?? throw NotLoaded("PetRateLevel");

    /// <summary>Every row of the table "PetHud", in table order.</summary>
    public static IReadOnlyList<BGPetHud> BGPetHudList => Instance._petHudList ?? throw NotLoaded("PetHud");

    /// <summary>Every row of the table "PetStat", in table order.</summary>
    public static IReadOnlyList<BGPetStat> BGPetStatList => Instance._petStatList ?? throw NotLoaded("PetStat");

    /// <summary>Every row of the table "PetCollect", in table order.</summary>
    public static IReadOnlyList<BGPetCollect> BGPetCollectList => Instance._petCollectList ?? throw NotLoaded("PetCollect");

    /// <summary>Every row of the table "Costume", in table order.</summary>
    public static IReadOnlyList<BGCostume> BGCostumeList => Instance._costumeList ?? throw NotLoaded("Costume");

    /// <summary>Every row of the table "CostumeStat", in table order.</summary>
    public static IReadOnlyList<BGCostumeStat> BGCostumeStatList => Instance._costumeStatList ?? throw NotLoaded("CostumeStat");

    /// <summary>Every row of the table "CostumeDesign", in table order.</summary>
    public static IReadOnlyList<BGCostumeDesign> BGCostumeDesignList => Instance._costumeDesignList ?? throw NotLoaded("CostumeDesign");

    /// <summary>Every row of the table "JobDesign", in table order.</summary>
    public static IReadOnlyList<BGJobDesign> BGJobDesignList => Instance._jobDesignList ?? throw NotLoaded("JobDesign");

    /// <summary>Every row of the table "ExpandStorageSlot", in table order.</summary>
    public static IReadOnlyList<BGExpandStorageSlot> BGExpandStorageSlotList => Instance._expandStorageSlotList ?? throw NotLoaded("ExpandStorageSlot");

    /// <summary>Every row of the table "EquipmentEnchantStat", in table order.</summary>
    public static IReadOnlyList<BGEquipmentEnchantStat> BGEquipmentEnchantStatList => Instance._equipmentEnchantStatList ?? throw NotLoaded("EquipmentEnchantStat");

    /// <summary>Every row of the table "ShopTab", in table order.</summary>
    public static IReadOnlyList<BGShopTab> BGShopTabList => Instance._shopTabList ?? throw NotLoaded("ShopTab");

    /// <summary>Every row of the table "Collection", in table order.</summary>
    public static IReadOnlyList<BGCollection> BGCollectionList => Instance._collectionList ?? throw NotLoaded("Collection");

    // Converters: one per table, called by its loader for each row.
    private void GameConstConverter(BG_GameConst row) => _gameConst = new BGGameConst(
        row.f_ExpId,
        row.f_MileageId,
        row.f_StorageCurrencyItemId,
        row.f_StorageConsumeId,
        row.f_Stack,
        row.f_MaxQuantity,
        row.f_BaseSlot,
        row.f_BaseStorageSlot,
        row.f_CharacterSlotCount,
        row.f_PotionHudCount,
        row.f_DungeonEnterMax,
        row.f_BossRaidEnterMax,
        row.f_SkillSystemType,
        row.f_ExpPenalty,
        row.f_BaseHP,
        row.f_BaseMP,
        row.f_BaseAtk,
        row.f_BaseSpd,
        row.f_DefaultSpd,
        row.f_BaseRecoveryHP,
        row.f_BaseRecoveryMP,
        row.f_BaseMap,
        row.f_DungeonTime,
        row.f_BossRaidTime,
        row.f_BasePotion,
        row.f_MonsterSpawnTime,
        row.f_SurvivalMonsterSpawnTime,
        row.f_PetMovRange,
        row.f_PetItemRange);

    /// <summary>
    /// Overwrites the field on each row, which is why the last row wins: with three rows, three
    /// records are built and the third stays. The arguments follow the constructor's order and not
    /// their names, so a column added in the middle must go to the same place in both.
    /// </summary>
    private void GameConstFeatureConverter(BG_GameConstFeature row) => _gameConstFeature = new BGGameConstFeature(
        row.f_ArtifactMenu,
        row.f_CraftMenu,
        row.f_DungeonMenu,
        row.f_BossRaidMenu,
        row.f_WorldMapMenu,
        row.f_SkillMenu,
        row.f_Skill2Menu,
        row.f_Skill2GachaMenu,
        row.f_PetMenu,
        row.f_CollectionMenu,
        row.f_Discard,
        row.f_JoyStick,
        row.f_Rotate,
        row.f_OptionChange,
        row.f_OptionMinValue,
        row.f_OptionMaxValue,
        row.f_AutoHud,
        row.f_AutoHudLevel,
        row.f_AutoAttackDistance,
        row.f_StatUp,
        row.f_StatPoint,
        row.f_CurrencyHudItemId,
        row.f_CurrencySkillItemId,
        row.f_PetGachaExchangeConsumeId,
        row.f_PetGachaExchangeRewardId,
        row.f_CraftingItemUnlock,
        row.f_MonsterGetExpPenalty,
        row.f_EquipmentReqLv,
        row.f_ItemOption);

    /// <summary>
    /// The duration is the one float among ints. The other three are ints, so exchanging two of
    /// those would still compile.
    /// </summary>
    private void GameConstItemDropConverter(BG_GameConstItemDrop row) => _gameConstItemDrop = new BGGameConstItemDrop(
        row.f_ItemDropRange,
        row.f_ItemDropMoveDuration,
        row.f_ItemDropMoveY,
        row.f_ItemDropDestroyTime);

    /// <summary>
    /// Same overwrite rule as the larger constant tables: rows holding 10 and then 20 leave a
    /// record with 20.
    /// </summary>
    private void GameConstPackageConverter(BG_GameConstPackage row) => _gameConstPackage = new BGGameConstPackage(
        row.f_DailyPackageId);

    /// <summary>
    /// Three ints of one type in the order artifact, pet, skill 2; a swap would compile and give a
    /// gacha another one's ad id.
    /// </summary>
    private void GameConstAdConverter(BG_GameConstAd row) => _gameConstAd = new BGGameConstAd(
        row.f_AdIdArtifactGacha,
        row.f_AdIdPetGacha,
        row.f_AdIdSkill2Gacha);

    /// <summary>
    /// The null-forgiving mark holds because LoadSfx assigns the list before it starts the walk;
    /// called earlier, this would throw a NullReferenceException. Appending at the end is what
    /// keeps the list in table order.
    /// </summary>
    private void SfxConverter(BG_Sfx row) => _sfxList!.Add(new BGSfx(row.f_SfxType, row.f_AudioClip));

    /// <summary>
    /// A row without a clip still gets its record, since BGBgm allows a null AudioClip.
    /// </summary>
    private void BgmConverter(BG_Bgm row) => _bgmList!.Add(new BGBgm(row.f_BgmType, row.f_AudioClip));

    /// <summary>
    /// Quest, PlayReward and Mileage rows have the same three columns, but each has its own record
    /// type, so the compiler rejects a record added to the wrong one of the three lists.
    /// </summary>
    private void QuestConverter(BG_Quest row) => _questList!.Add(new BGQuest(row.f_Id, row.f_Require, row.f_RewardId));

    /// <summary>
    /// ConsumeId goes in just before RewardId here, while ShopConverter passes RewardId second and
    /// ConsumeId ninth; check the constructor before copying an argument list from one to the
    /// other.
    /// </summary>
    private void MissionConverter(BG_Mission row) => _missionList!.Add(new BGMission(
        row.f_Id,
        row.f_Level,
        row.f_RequireId,
        row.f_RequireCount,
        row.f_ConsumeId,
        row.f_RewardId));

    /// <summary>
    /// The day comes from its column, not from the row's position: a table that starts with day 2
    /// has 2 in its first record.
    /// </summary>
    private void DailyRewardConverter(BG_DailyReward row) => _dailyRewardList!.Add(new BGDailyReward(row.f_Day, row.f_RewardId));

    /// <summary>
    /// Grade, SellItemId and SellItemQuantity are three ints in a row, followed by three bools and
    /// two images of one type, so the compiler cannot catch a swap inside any of these groups.
    /// </summary>
    private void ItemConverter(BG_Item row) => _itemList!.Add(new BGItem(
        row.f_name,
        row.f_Id,
        row.f_ItemType,
        row.f_Grade,
        row.f_SellItemId,
        row.f_SellItemQuantity,
        row.f_Invisible,
        row.f_Share,
        row.f_Bind,
        row.f_UIItemImg,
        row.f_DropItemImg));

    private void PlayRewardConverter(BG_PlayReward row) => _playRewardList!.Add(new BGPlayReward(
        row.f_Id,
        row.f_Require,
        row.f_RewardId));

    /// <summary>
    /// DelayTime, MaxView and RewardId are adjacent ints: a row with 30, 5 and 2 has to arrive in
    /// that order, or the view limit and the delay change places unnoticed. Rows for every platform
    /// are kept; filtering by PlatformType is left to the reader.
    /// </summary>
    private void AdsConverter(BG_Ads row) => _adsList!.Add(new BGAds(
        row.f_Id,
        row.f_PlatformType,
        row.f_AdsType,
        row.f_AdUnitId,
        row.f_DelayTime,
        row.f_MaxView,
        row.f_RewardId,
        row.f_Hud));

    /// <summary>
    /// Passes thirteen columns, prices, limits and ids included, without working anything out: no
    /// price is multiplied and no limit is applied while loading.
    /// </summary>
    private void ShopConverter(BG_Shop row) => _shopList!.Add(new BGShop(
        row.f_Id,
        row.f_RewardId,
        row.f_ShopType,
        row.f_PurchasePrice,
        row.f_Action,
        row.f_ShopLimitedType,
        row.f_Limited,
        row.f_MultiplePrice,
        row.f_ConsumeId,
        row.f_BuyMulti,
        row.f_HUDPop,
        row.f_Time,
        row.f_IconItemImg));

    /// <summary>
    /// Nothing merges rows with an equal Id, so two rows with Id 8 and different items become two
    /// records that a reader can gather by that Id.
    /// </summary>
    private void RewardConverter(BG_Reward row) => _rewardList!.Add(new BGReward(row.f_Id, row.f_ItemId, row.f_ItemQuantity));

    /// <summary>
    /// Same columns as a reward row. Only the record and row types tell the two apart, and they
    /// stop a consume row from reaching the reward list.
    /// </summary>
    private void ConsumeConverter(BG_Consume row) => _consumeList!.Add(new BGConsume(row.f_Id, row.f_ItemId, row.f_ItemQuantity));

    /// <summary>
    /// The ShopId comes first and the row's own Id second, so the usual habit of passing the Id
    /// first would exchange the two.
    /// </summary>
    private void PurchaseConverter(BG_Purchase row) => _purchaseList!.Add(new BGPurchase(
        row.f_ShopId,
        row.f_Id,
        row.f_ProductType));

    /// <summary>
    /// The key is ItemId; there is no Id column of its own. The required level is stored even when
    /// the EquipmentReqLv switch of the feature constants is off, since converters read no other
    /// table.
    /// </summary>
    private void EquipmentConverter(BG_Equipment row) => _equipmentList!.Add(new BGEquipment(
        row.f_ItemId,
        row.f_EquipmentType,
        row.f_ReqLv,
        row.f_ReqJob,
        row.f_SpriteName,
        row.f_StatId));

    /// <summary>
    /// The bounds are stored as listed, neither ordered nor clamped: a row with 10 and 4 gives
    /// MinValue 10 and MaxValue 4.
    /// </summary>
    private void EquipmentStatConverter(BG_EquipmentStat row) => _equipmentStatList!.Add(new BGEquipmentStat(
        row.f_Id,
        row.f_StatType,
        row.f_MinValue,
        row.f_MaxValue));

    /// <summary>
    /// The stat type is the whole row. One listed twice gives two records, so a count of the list
    /// counts rows, not distinct types.
    /// </summary>
    private void EquipmentRandomStatTypeConverter(BG_EquipmentRandomStatType row) => _equipmentRandomStatTypeList!.Add(new BGEquipmentRandomStatType(
        row.f_StatType));

    /// <summary>
    /// Require is stored as the row gives it; no sum over earlier rows is built up.
    /// </summary>
    private void MileageConverter(BG_Mileage row) => _mileageList!.Add(new BGMileage(row.f_Id, row.f_Require, row.f_RewardId));

    /// <summary>
    /// Has the same two ints as ExpandStorageSlotConverter, level first; the separate record types
    /// keep the two slot tables from mixing.
    /// </summary>
    private void ExpandSlotConverter(BG_ExpandSlot row) => _expandSlotList!.Add(new BGExpandSlot(row.f_Level, row.f_ConsumeId));

    /// <summary>
    /// The three rates are adjacent ints in the order success, failure, destroyed. They are stored
    /// without being summed or scaled: 70, 20 and 10 arrive as 70, 20 and 10.
    /// </summary>
    private void EnchantConverter(BG_Enchant row) => _enchantList!.Add(new BGEnchant(
        row.f_Level,
        row.f_SuccessRate,
        row.f_FailureRate,
        row.f_DestroyedRate,
        row.f_ConsumeId));

    /// <summary>
    /// The first argument is a column of the table that happens to be called Row; it is not this
    /// row's index in the list.
    /// </summary>
    private void OptionChangeConverter(BG_OptionChange row) => _optionChangeList!.Add(new BGOptionChange(
        row.f_Row,
        row.f_ItemOptionRowRate,
        row.f_ConsumeId));

    /// <summary>
    /// A crafting record has no id of its own, so it can be found only by its RewardId, its
    /// ConsumeId or its place in the list.
    /// </summary>
    private void CraftingConverter(BG_Crafting row) => _craftingList!.Add(new BGCrafting(row.f_RewardId, row.f_ConsumeId));

    /// <summary>
    /// Value is stored beside PotionBuffType without being interpreted, so a reader has to look at
    /// the type before using the number.
    /// </summary>
    private void PotionConverter(BG_Potion row) => _potionList!.Add(new BGPotion(
        row.f_Id,
        row.f_Cooldown,
        row.f_PotionBuffType,
        row.f_Value));

    /// <summary>
    /// Six ints come before the image. With Level 2 and NeedCount 5, exchanging those two arguments
    /// would compile and store level 5 with a need of 2. The image may be null.
    /// </summary>
    private void ArtifactConverter(BG_Artifact row) => _artifactList!.Add(new BGArtifact(
        row.f_Id,
        row.f_Grade,
        row.f_Level,
        row.f_NeedCount,
        row.f_ConsumeId,
        row.f_StatId,
        row.f_ItemImg));

    /// <summary>
    /// Several rows may carry one Id with different stat types; each is added, so a reader that
    /// wants all of them must not stop at the first match.
    /// </summary>
    private void ArtifactStatConverter(BG_ArtifactStat row) => _artifactStatList!.Add(new BGArtifactStat(
        row.f_Id,
        row.f_StatType,
        row.f_Value));

    /// <summary>
    /// These columns are named Stat and StatValue, where ArtifactStat has StatType and Value. The
    /// count comes first and serves as the key, as there is no Id.
    /// </summary>
    private void ArtifactCollectConverter(BG_ArtifactCollect row) => _artifactCollectList!.Add(new BGArtifactCollect(
        row.f_Count,
        row.f_Stat,
        row.f_StatValue));

    /// <summary>
    /// Level comes before Grade here, the reverse of the order in ArtifactConverter, and both are
    /// ints, so a mix-up would not be caught at compile time.
    /// </summary>
    private void ArtifactRateConverter(BG_ArtifactRate row) => _artifactRateList!.Add(new BGArtifactRate(
        row.f_Level,
        row.f_Grade,
        row.f_Rate));

    /// <summary>
    /// Pairs a level with a count as the row gives them; this table is separate from the rates, and
    /// nothing here joins the two on Level.
    /// </summary>
    private void ArtifactRateLevelConverter(BG_ArtifactRateLevel row) => _artifactRateLevelList!.Add(new BGArtifactRateLevel(
        row.f_Level,
        row.f_Count));

    /// <summary>
    /// Exp is kept as listed, with no running total: rows with 100 for level 1 and 250 for level 2
    /// stay 100 and 250.
    /// </summary>
    private void ExpConverter(BG_Exp row) => _expList!.Add(new BGExp(row.f_Level, row.f_Exp));

    /// <summary>
    /// Shares its two columns with PetHudConverter; each writes to its own list.
    /// </summary>
    private void SkillHudConverter(BG_SkillHud row) => _skillHudList!.Add(new BGSkillHud(row.f_Id, row.f_ConsumeId));

    /// <summary>
    /// Passes nineteen columns, prefabs and icon included, in the order BGSkill declares. Its tail
    /// from SkillPrefab on matches that of Skill2Converter, but the numbers before it do not, so
    /// the two argument lists cannot be copied across.
    /// </summary>
    private void SkillConverter(BG_Skill row) => _skillList!.Add(new BGSkill(
        row.f_Id,
        row.f_JobType,
        row.f_BaseSkill,
        row.f_SkillType,
        row.f_StatType,
        row.f_StatValue,
        row.f_UnlockLevel,
        row.f_Cooldown,
        row.f_Level,
        row.f_ConsumeId,
        row.f_TargetCount,
        row.f_HitCount,
        row.f_DamagePercent,
        row.f_MPCost,
        row.f_SkillPrefab,
        row.f_EffectPrefab,
        row.f_SkillInteractionType,
        row.f_SkillInteractionValue,
        row.f_Icon));

    /// <summary>
    /// Thirteen columns, with Grade and NeedCount but no job, stat, unlock level, target count or
    /// MP cost. ConsumeId comes before Cooldown here and after it in SkillConverter.
    /// </summary>
    private void Skill2Converter(BG_Skill2 row) => _skill2List!.Add(new BGSkill2(
        row.f_Id,
        row.f_Grade,
        row.f_Level,
        row.f_NeedCount,
        row.f_HitCount,
        row.f_DamagePercent,
        row.f_ConsumeId,
        row.f_Cooldown,
        row.f_SkillPrefab,
        row.f_EffectPrefab,
        row.f_SkillInteractionType,
        row.f_SkillInteractionValue,
        row.f_Icon));

    /// <summary>
    /// Same order as the artifact and pet rate tables: level, grade, rate. The rates are not
    /// normalised, so rows with 60 and 30 stay 60 and 30.
    /// </summary>
    private void Skill2RateConverter(BG_Skill2Rate row) => _skill2RateList!.Add(new BGSkill2Rate(
        row.f_Level,
        row.f_Grade,
        row.f_Rate));

    /// <summary>
    /// The first column read is Grade, whereas the artifact and pet tables of this shape read
    /// Level; keep that in mind before folding the three into one helper.
    /// </summary>
    private void Skill2RateLevelConverter(BG_Skill2RateLevel row) => _skill2RateLevelList!.Add(new BGSkill2RateLevel(
        row.f_Grade,
        row.f_Count));

    /// <summary>
    /// The row's monster list goes into the record by reference, and null passes through. Level,
    /// RewardId, AdId and MapId are four adjacent ints that only their position tells apart.
    /// </summary>
    private void DungeonConverter(BG_Dungeon row) => _dungeonList!.Add(new BGDungeon(
        row.f_Id,
        row.f_DungeonType,
        row.f_Level,
        row.f_RewardId,
        row.f_AdId,
        row.f_MapId,
        row.f_MonsterList,
        row.f_SpawnCount,
        row.f_Time));

    /// <summary>
    /// Takes a single MonsterId where a dungeon takes a list. The last four arguments are ints:
    /// ReqLevel, AdId, MapId, MonsterId.
    /// </summary>
    private void BossRaidConverter(BG_BossRaid row) => _bossRaidList!.Add(new BGBossRaid(
        row.f_Id,
        row.f_BossRaidType,
        row.f_ReqLevel,
        row.f_AdId,
        row.f_MapId,
        row.f_MonsterId));

    /// <summary>
    /// A row carries its stat type and nothing else, so the order of the list is the only further
    /// information it gives.
    /// </summary>
    private void StatusConverter(BG_Status row) => _statusList!.Add(new BGStatus(row.f_StatType));

    /// <summary>
    /// Same single column as the Status table, but a list of its own: a type added to one does not
    /// appear in the other.
    /// </summary>
    private void StatusUpConverter(BG_StatusUp row) => _statusUPList!.Add(new BGStatusUP(row.f_StatType));

    /// <summary>
    /// MapArray is handed on as the row has it; its entries are not matched against the Map table,
    /// which RunLoaders loads only after this one.
    /// </summary>
    private void WorldMapConverter(BG_WorldMap row) => _worldMapList!.Add(new BGWorldMap(row.f_Id, row.f_MapArray));

    /// <summary>
    /// One of two converters that read the name column, the other being ItemConverter. The three
    /// background images have to stay in the order 1, 2, 3, as they are next to each other.
    /// </summary>
    private void MapConverter(BG_Map row) => _mapList!.Add(new BGMap(
        row.f_name,
        row.f_Id,
        row.f_NeedLevel,
        row.f_Monster,
        row.f_SpawnMax,
        row.f_ConsumeId,
        row.f_Direction,
        row.f_Recall,
        row.f_Village,
        row.f_BackgroundImg,
        row.f_BackgroundImg2,
        row.f_BackgroundImg3,
        row.f_BgmType));

    /// <summary>
    /// DesignId is not resolved here; it travels with DesignType, and a reader needs both to know
    /// which design is meant. DropId, StatId and DesignId stand side by side.
    /// </summary>
    private void MonsterConverter(BG_Monster row) => _monsterList!.Add(new BGMonster(
        row.f_Id,
        row.f_Level,
        row.f_DropId,
        row.f_StatId,
        row.f_DesignId,
        row.f_DesignType));

    /// <summary>
    /// An id and eleven parts, without the cape that CostumeDesignConverter passes between shield
    /// and back.
    /// </summary>
    private void MonsterDesignConverter(BG_MonsterDesign row) => _monsterDesignList!.Add(new BGMonsterDesign(
        row.f_Id,
        row.f_Head,
        row.f_Ears,
        row.f_Eyes,
        row.f_Body,
        row.f_Hair,
        row.f_Armor,
        row.f_Helmet,
        row.f_Weapon,
        row.f_Shield,
        row.f_Back,
        row.f_Mask));

    /// <summary>
    /// Filled from its own table and list; neither this converter nor the MonsterDesign one checks
    /// whether the other has the same Id.
    /// </summary>
    private void MonsterAnimatorConverter(BG_MonsterAnimator row) => _monsterAnimatorList!.Add(new BGMonsterAnimator(
        row.f_Id,
        row.f_Animator));

    /// <summary>
    /// Four ints of one type: id, item, count, rate. For 3, 101, 2, 50, exchanging the last two
    /// would give a count of 50 and a rate of 2. Rows with the same Id all stay, so one drop id can
    /// cover several items.
    /// </summary>
    private void DropConverter(BG_Drop row) => _dropList!.Add(new BGDrop(row.f_Id, row.f_ItemId, row.f_Count, row.f_DropRate));

    /// <summary>
    /// One row per stat: a monster stat id with three stats takes three rows and becomes three
    /// records.
    /// </summary>
    private void MonsterStatConverter(BG_MonsterStat row) => _monsterStatList!.Add(new BGMonsterStat(
        row.f_Id,
        row.f_StatType,
        row.f_Value));

    /// <summary>
    /// The row's list is stored by reference and may be null; Type and Level together say which
    /// record is meant, but their uniqueness is not enforced.
    /// </summary>
    private void GachaConverter(BG_Gacha row) => _gachaList!.Add(new BGGacha(row.f_Type, row.f_Level, row.f_List));

    /// <summary>
    /// Count and ConsumeId are adjacent ints, the number of pulls before the cost id only because
    /// the argument order says so.
    /// </summary>
    private void GachaConsumeConverter(BG_GachaConsume row) => _gachaConsumeList!.Add(new BGGachaConsume(
        row.f_Type,
        row.f_Count,
        row.f_ConsumeId));

    /// <summary>
    /// Passes Id, Grade, RewardId and StatId in that order. Looks and stats are in tables of their
    /// own and are not joined in here.
    /// </summary>
    private void PetConverter(BG_Pet row) => _petList!.Add(new BGPet(row.f_Id, row.f_Grade, row.f_RewardId, row.f_StatId));

    /// <summary>
    /// Same argument order as MonsterDesignConverter and, after the key, as JobDesignConverter, so
    /// a new part has to be added to each record type separately.
    /// </summary>
    private void PetDesignConverter(BG_PetDesign row) => _petDesignList!.Add(new BGPetDesign(
        row.f_Id,
        row.f_Head,
        row.f_Ears,
        row.f_Eyes,
        row.f_Body,
        row.f_Hair,
        row.f_Armor,
        row.f_Helmet,
        row.f_Weapon,
        row.f_Shield,
        row.f_Back,
        row.f_Mask));

    /// <summary>
    /// One record per pair of level and grade: two levels with three grades each take six rows, and
    /// all six are kept flat in the list.
    /// </summary>
    private void PetRateConverter(BG_PetRate row) => _petRateList!.Add(new BGPetRate(row.f_Level, row.f_Grade, row.f_Rate));

    /// <summary>
    /// Level first, then count; the records are not sorted, so a search for the highest level
    /// reached cannot rely on order unless the table is written in it.
    /// </summary>
    private void PetRateLevelConverter(BG_PetRateLevel row) => _petRateLevelList!.Add(new BGPetRateLevel(
        row.f_Level,
        row.f_Count));

    /// <summary>
    /// Keeps its ConsumeId as an unresolved number, so an id with no matching Consume row is not
    /// noticed while loading.
    /// </summary>
    private void PetHudConverter(BG_PetHud row) => _petHudList!.Add(new BGPetHud(row.f_Id, row.f_ConsumeId));

    /// <summary>
    /// Like the artifact, monster and costume stat tables: id, stat type, value, with repeated ids
    /// kept.
    /// </summary>
    private void PetStatConverter(BG_PetStat row) => _petStatList!.Add(new BGPetStat(row.f_Id, row.f_StatType, row.f_Value));

    /// <summary>
    /// Count leads and takes the place of an id, as in ArtifactCollectConverter;
    /// CollectionConverter has both an Id and a RequireCount.
    /// </summary>
    private void PetCollectConverter(BG_PetCollect row) => _petCollectList!.Add(new BGPetCollect(
        row.f_Count,
        row.f_Stat,
        row.f_StatValue));

    /// <summary>
    /// Both arguments are ints: with costume 12 and stat 4, a swap would store a costume 4 that
    /// points to stat 12.
    /// </summary>
    private void CostumeConverter(BG_Costume row) => _costumeList!.Add(new BGCostume(row.f_Id, row.f_StatId));

    /// <summary>
    /// The StatId of a costume is an int like this Id, but the match between them is not checked at
    /// load time.
    /// </summary>
    private void CostumeStatConverter(BG_CostumeStat row) => _costumeStatList!.Add(new BGCostumeStat(
        row.f_Id,
        row.f_StatType,
        row.f_Value));

    /// <summary>
    /// The one design converter with a cape, placed between shield and back. Leaving it out would
    /// not compile, but putting it after Back would, and would exchange the two parts.
    /// </summary>
    private void CostumeDesignConverter(BG_CostumeDesign row) => _costumeDesignList!.Add(new BGCostumeDesign(
        row.f_Id,
        row.f_Head,
        row.f_Ears,
        row.f_Eyes,
        row.f_Body,
        row.f_Hair,
        row.f_Armor,
        row.f_Helmet,
        row.f_Weapon,
        row.f_Shield,
        row.f_Cape,
        row.f_Back,
        row.f_Mask));

    /// <summary>
    /// Keyed by the job enum in place of an id. Two rows for one job are both kept, in table order.
    /// </summary>
    private void JobDesignConverter(BG_JobDesign row) => _jobDesignList!.Add(new BGJobDesign(
        row.f_Job,
        row.f_Head,
        row.f_Ears,
        row.f_Eyes,
        row.f_Body,
        row.f_Hair,
        row.f_Armor,
        row.f_Helmet,
        row.f_Weapon,
        row.f_Shield,
        row.f_Back,
        row.f_Mask));

    /// <summary>
    /// Kept apart from ExpandSlot although the columns are the same, so the bag and the storage can
    /// have different costs at the same level.
    /// </summary>
    private void ExpandStorageSlotConverter(BG_ExpandStorageSlot row) => _expandStorageSlotList!.Add(new BGExpandStorageSlot(
        row.f_Level,
        row.f_ConsumeId));

    /// <summary>
    /// Links an equipment type to a stat type, both enums, which the compiler does tell apart. One
    /// equipment type may take several rows.
    /// </summary>
    private void EquipmentEnchantStatConverter(BG_EquipmentEnchantStat row) => _equipmentEnchantStatList!.Add(new BGEquipmentEnchantStat(
        row.f_EquipmentType,
        row.f_StatType));

    /// <summary>
    /// One shop type per row; the list's order is the table's order, as nothing sorts it.
    /// </summary>
    private void ShopTabConverter(BG_ShopTab row) => _shopTabList!.Add(new BGShopTab(row.f_ShopType));

    /// <summary>
    /// RequireCount and Value are both ints but have the stat type between them, so exchanging
    /// StatType with either would not compile, while exchanging Id and RequireCount would.
    /// </summary>
    private void CollectionConverter(BG_Collection row) => _collectionList!.Add(new BGCollection(
        row.f_Id,
        row.f_RequireCount,
        row.f_StatType,
        row.f_Value));

    /// <summary>
    /// Calls 65 loaders, one for each entry. No loader reads what another has filled, so their
    /// order does not affect the data. Nothing is caught here: if one throws on a first run, the
    /// earlier entries are filled and the later ones stay null, so their accessors throw. A new
    /// table needs its call here, or its entry is never loaded.
    /// </summary>
    private void RunLoaders()
    {
        LoadGameConst();
        LoadGameConstFeature();
        LoadGameConstItemDrop();
        LoadGameConstPackage();
        LoadGameConstAd();
        LoadSfx();
        LoadBgm();
        LoadQuest();
        LoadMission();
        LoadDailyReward();
        LoadItem();
        LoadPlayReward();
        LoadAds();
        LoadShop();
        LoadReward();
        LoadConsume();
        LoadPurchase();
        LoadEquipment();
        LoadEquipmentStat();
        LoadEquipmentRandomStatType();
        LoadMileage();
        LoadExpandSlot();
        LoadEnchant();
        LoadOptionChange();
        LoadCrafting();
        LoadPotion();
        LoadArtifact();
        LoadArtifactStat();
        LoadArtifactCollect();
        LoadArtifactRate();
        LoadArtifactRateLevel();
        LoadExp();
        LoadSkillHud();
        LoadSkill();
        LoadSkill2();
        LoadSkill2Rate();
        LoadSkill2RateLevel();
        LoadDungeon();
        LoadBossRaid();
        LoadStatus();
        LoadStatusUp();
        LoadWorldMap();
        LoadMapTable();
        LoadMonster();
        LoadMonsterDesign();
        LoadMonsterAnimator();
        LoadDrop();
        LoadMonsterStat();
        LoadGacha();
        LoadGachaConsume();
        LoadPet();
        LoadPetDesign();
        LoadPetRate();
        LoadPetRateLevel();
        LoadPetHud();
        LoadPetStat();
        LoadPetCollect();
        LoadCostume();
        LoadCostumeStat();
        LoadCostumeDesign();
        LoadJobDesign();
        LoadExpandStorageSlot();
        LoadEquipmentEnchantStat();
        LoadShopTab();
        LoadCollection();
    }

    /// <summary>
    /// Loads a one-row table in three steps that the other constant loaders repeat: clear the
    /// record, walk the rows, set the flag.
    /// </summary>
    private void LoadGameConst()
    {
        // Without this, a reload of a table that has lost its row would go on serving the old
        // record.
        _gameConst = null;
        // The converter is bound to this instance, so the record lands on the catalogue being
        // loaded, even if Instance would give another one.
        BG_GameConst.ForEachEntity(GameConstConverter);
        // Set only after the walk returns, so a first load that throws leaves it false. It is set
        // for a table without rows too.
        _gameConstLoaded = true;
    }

    /// <summary>
    /// During the walk the record can be null, so code that runs inside it must not read the
    /// GameConstFeature accessor before a row has been converted.
    /// </summary>
    private void LoadGameConstFeature()
    {
        _gameConstFeature = null;
        BG_GameConstFeature.ForEachEntity(GameConstFeatureConverter);
        _gameConstFeatureLoaded = true;
    }

    private void LoadGameConstItemDrop()
    {
        _gameConstItemDrop = null;
        BG_GameConstItemDrop.ForEachEntity(GameConstItemDropConverter);
        _gameConstItemDropLoaded = true;
    }

    private void LoadGameConstPackage()
    {
        _gameConstPackage = null;
        BG_GameConstPackage.ForEachEntity(GameConstPackageConverter);
        _gameConstPackageLoaded = true;
    }

    /// <summary>
    /// Last of the constant loaders; the ones after it fill lists and set no flag.
    /// </summary>
    private void LoadGameConstAd()
    {
        _gameConstAd = null;
        BG_GameConstAd.ForEachEntity(GameConstAdConverter);
        _gameConstAdLoaded = true;
    }

    /// <summary>
    /// Loads a list table in two steps that the remaining loaders repeat: assign an empty list,
    /// then let the converter append a record for each row.
    /// </summary>
    private void LoadSfx()
    {
        // Has to come before the walk, because SfxConverter appends to this field. A new list also
        // keeps a second load from doubling the rows: two loads of 40 rows give 40 records, not
        // 80. Code that kept the old list still has its old contents.
        _sfxList = new List<BGSfx>();
        // Until this returns, the accessor gives out a partly filled list and does not throw.
        BG_Sfx.ForEachEntity(SfxConverter);
    }

    private void LoadBgm()
    {
        _bgmList = new List<BGBgm>();
        BG_Bgm.ForEachEntity(BgmConverter);
    }

    private void LoadQuest()
    {
        _questList = new List<BGQuest>();
        BG_Quest.ForEachEntity(QuestConverter);
    }

    private void LoadMission()
    {
        _missionList = new List<BGMission>();
        BG_Mission.ForEachEntity(MissionConverter);
    }

    private void LoadDailyReward()
    {
        _dailyRewardList = new List<BGDailyReward>();
        BG_DailyReward.ForEachEntity(DailyRewardConverter);
    }

    /// <summary>
    /// A reload builds new BGItem objects. The class defines no equality of its own, so an item
    /// kept from before is not equal to its successor with the same Id.
    /// </summary>
    private void LoadItem()
    {
        _itemList = new List<BGItem>();
        BG_Item.ForEachEntity(ItemConverter);
    }

    private void LoadPlayReward()
    {
        _playRewardList = new List<BGPlayReward>();
        BG_PlayReward.ForEachEntity(PlayRewardConverter);
    }

    private void LoadAds()
    {
        _adsList = new List<BGAds>();
        BG_Ads.ForEachEntity(AdsConverter);
    }

    private void LoadShop()
    {
        _shopList = new List<BGShop>();
        BG_Shop.ForEachEntity(ShopConverter);
    }

    /// <summary>
    /// Loaded after the tables that carry a RewardId, such as Quest and Shop; this works because
    /// those converters store the number without looking it up.
    /// </summary>
    private void LoadReward()
    {
        _rewardList = new List<BGReward>();
        BG_Reward.ForEachEntity(RewardConverter);
    }

    private void LoadConsume()
    {
        _consumeList = new List<BGConsume>();
        BG_Consume.ForEachEntity(ConsumeConverter);
    }

    private void LoadPurchase()
    {
        _purchaseList = new List<BGPurchase>();
        BG_Purchase.ForEachEntity(PurchaseConverter);
    }

    private void LoadEquipment()
    {
        _equipmentList = new List<BGEquipment>();
        BG_Equipment.ForEachEntity(EquipmentConverter);
    }

    private void LoadEquipmentStat()
    {
        _equipmentStatList = new List<BGEquipmentStat>();
        BG_EquipmentStat.ForEachEntity(EquipmentStatConverter);
    }

    private void LoadEquipmentRandomStatType()
    {
        _equipmentRandomStatTypeList = new List<BGEquipmentRandomStatType>();
        BG_EquipmentRandomStatType.ForEachEntity(EquipmentRandomStatTypeConverter);
    }

    private void LoadMileage()
    {
        _mileageList = new List<BGMileage>();
        BG_Mileage.ForEachEntity(MileageConverter);
    }

    private void LoadExpandSlot()
    {
        _expandSlotList = new List<BGExpandSlot>();
        BG_ExpandSlot.ForEachEntity(ExpandSlotConverter);
    }

    /// <summary>
    /// A table with no rows leaves an empty list here, and BGEnchantList then returns it instead of
    /// throwing.
    /// </summary>
    private void LoadEnchant()
    {
        _enchantList = new List<BGEnchant>();
        BG_Enchant.ForEachEntity(EnchantConverter);
    }

    private void LoadOptionChange()
    {
        _optionChangeList = new List<BGOptionChange>();
        BG_OptionChange.ForEachEntity(OptionChangeConverter);
    }

    private void LoadCrafting()
    {
        _craftingList = new List<BGCrafting>();
        BG_Crafting.ForEachEntity(CraftingConverter);
    }

    private void LoadPotion()
    {
        _potionList = new List<BGPotion>();
        BG_Potion.ForEachEntity(PotionConverter);
    }

    private void LoadArtifact()
    {
        _artifactList = new List<BGArtifact>();
        BG_Artifact.ForEachEntity(ArtifactConverter);
    }

    private void LoadArtifactStat()
    {
        _artifactStatList = new List<BGArtifactStat>();
        BG_ArtifactStat.ForEachEntity(ArtifactStatConverter);
    }

    private void LoadArtifactCollect()
    {
        _artifactCollectList = new List<BGArtifactCollect>();
        BG_ArtifactCollect.ForEachEntity(ArtifactCollectConverter);
    }

    private void LoadArtifactRate()
    {
        _artifactRateList = new List<BGArtifactRate>();
        BG_ArtifactRate.ForEachEntity(ArtifactRateConverter);
    }

    private void LoadArtifactRateLevel()
    {
        _artifactRateLevelList = new List<BGArtifactRateLevel>();
        BG_ArtifactRateLevel.ForEachEntity(ArtifactRateLevelConverter);
    }

    /// <summary>
    /// If a row makes the walk throw, the rows before it stay in the list: a failure at the fifth
    /// row leaves four records, and the accessor returns them.
    /// </summary>
    private void LoadExp()
    {
        _expList = new List<BGExp>();
        BG_Exp.ForEachEntity(ExpConverter);
    }

    private void LoadSkillHud()
    {
        _skillHudList = new List<BGSkillHud>();
        BG_SkillHud.ForEachEntity(SkillHudConverter);
    }

    private void LoadSkill()
    {
        _skillList = new List<BGSkill>();
        BG_Skill.ForEachEntity(SkillConverter);
    }

    private void LoadSkill2()
    {
        _skill2List = new List<BGSkill2>();
        BG_Skill2.ForEachEntity(Skill2Converter);
    }

    private void LoadSkill2Rate()
    {
        _skill2RateList = new List<BGSkill2Rate>();
        BG_Skill2Rate.ForEachEntity(Skill2RateConverter);
    }

    private void LoadSkill2RateLevel()
    {
        _skill2RateLevelList = new List<BGSkill2RateLevel>();
        BG_Skill2RateLevel.ForEachEntity(Skill2RateLevelConverter);
    }

    /// <summary>
    /// The records share their monster lists with the table's rows, so a reload makes new dungeon
    /// records but need not make new inner lists.
    /// </summary>
    private void LoadDungeon()
    {
        _dungeonList = new List<BGDungeon>();
        BG_Dungeon.ForEachEntity(DungeonConverter);
    }

    private void LoadBossRaid()
    {
        _bossRaidList = new List<BGBossRaid>();
        BG_BossRaid.ForEachEntity(BossRaidConverter);
    }

    private void LoadStatus()
    {
        _statusList = new List<BGStatus>();
        BG_Status.ForEachEntity(StatusConverter);
    }

    /// <summary>
    /// Uses the Up spelling of the row class while filling the UP field; BGStatusUPList reports the
    /// table as "StatusUp" when this has not run.
    /// </summary>
    private void LoadStatusUp()
    {
        _statusUPList = new List<BGStatusUP>();
        BG_StatusUp.ForEachEntity(StatusUpConverter);
    }

    private void LoadWorldMap()
    {
        _worldMapList = new List<BGWorldMap>();
        BG_WorldMap.ForEachEntity(WorldMapConverter);
    }

    /// <summary>
    /// Follows the same two steps as the other list loaders despite its different name; search for
    /// LoadMapTable, not LoadMap, when tracing where BGMapList comes from.
    /// </summary>
    private void LoadMapTable()
    {
        _mapList = new List<BGMap>();
        BG_Map.ForEachEntity(MapConverter);
    }

    private void LoadMonster()
    {
        _monsterList = new List<BGMonster>();
        BG_Monster.ForEachEntity(MonsterConverter);
    }

    private void LoadMonsterDesign()
    {
        _monsterDesignList = new List<BGMonsterDesign>();
        BG_MonsterDesign.ForEachEntity(MonsterDesignConverter);
    }

    private void LoadMonsterAnimator()
    {
        _monsterAnimatorList = new List<BGMonsterAnimator>();
        BG_MonsterAnimator.ForEachEntity(MonsterAnimatorConverter);
    }

    /// <summary>
    /// Repeated drop ids are kept on purpose of the plain Add, so the number of records equals the
    /// number of rows walked.
    /// </summary>
    private void LoadDrop()
    {
        _dropList = new List<BGDrop>();
        BG_Drop.ForEachEntity(DropConverter);
    }

    private void LoadMonsterStat()
    {
        _monsterStatList = new List<BGMonsterStat>();
        BG_MonsterStat.ForEachEntity(MonsterStatConverter);
    }

    private void LoadGacha()
    {
        _gachaList = new List<BGGacha>();
        BG_Gacha.ForEachEntity(GachaConverter);
    }

    private void LoadGachaConsume()
    {
        _gachaConsumeList = new List<BGGachaConsume>();
        BG_GachaConsume.ForEachEntity(GachaConsumeConverter);
    }

    private void LoadPet()
    {
        _petList = new List<BGPet>();
        BG_Pet.ForEachEntity(PetConverter);
    }

    private void LoadPetDesign()
    {
        _petDesignList = new List<BGPetDesign>();
        BG_PetDesign.ForEachEntity(PetDesignConverter);
    }

    /// <summary>
    /// Fills the rates only; the counts per level come from LoadPetRateLevel, and either list can
    /// be reloaded without touching the other.
    /// </summary>
    private void LoadPetRate()
    {
        _petRateList = new List<BGPetRate>();
        BG_PetRate.ForEachEntity(PetRateConverter);
    }

    private void LoadPetRateLevel()
    {
        _petRateLevelList = new List<BGPetRateLevel>();
        BG_PetRateLevel.ForEachEntity(PetRateLevelConverter);
    }

    private void LoadPetHud()
    {
        _petHudList = new List<BGPetHud>();
        BG_PetHud.ForEachEntity(PetHudConverter);
    }

    private void LoadPetStat()
    {
        _petStatList = new List<BGPetStat>();
        BG_PetStat.ForEachEntity(PetStatConverter);
    }

    private void LoadPetCollect()
    {
        _petCollectList = new List<BGPetCollect>();
        BG_PetCollect.ForEachEntity(PetCollectConverter);
    }

    private void LoadCostume()
    {
        _costumeList = new List<BGCostume>();
        BG_Costume.ForEachEntity(CostumeConverter);
    }

    private void LoadCostumeStat()
    {
        _costumeStatList = new List<BGCostumeStat>();
        BG_CostumeStat.ForEachEntity(CostumeStatConverter);
    }

    private void LoadCostumeDesign()
    {
        _costumeDesignList = new List<BGCostumeDesign>();
        BG_CostumeDesign.ForEachEntity(CostumeDesignConverter);
    }

    /// <summary>
    /// Does not check that each JobType value has a row, so a lookup by job has to allow for
    /// finding none.
    /// </summary>
    private void LoadJobDesign()
    {
        _jobDesignList = new List<BGJobDesign>();
        BG_JobDesign.ForEachEntity(JobDesignConverter);
    }

    private void LoadExpandStorageSlot()
    {
        _expandStorageSlotList = new List<BGExpandStorageSlot>();
        BG_ExpandStorageSlot.ForEachEntity(ExpandStorageSlotConverter);
    }

    private void LoadEquipmentEnchantStat()
    {
        _equipmentEnchantStatList = new List<BGEquipmentEnchantStat>();
        BG_EquipmentEnchantStat.ForEachEntity(EquipmentEnchantStatConverter);
    }

    private void LoadShopTab()
    {
        _shopTabList = new List<BGShopTab>();
        BG_ShopTab.ForEachEntity(ShopTabConverter);
    }

    /// <summary>
    /// Runs last. If it throws, the other 64 entries are already in place and stay usable.
    /// </summary>
    private void LoadCollection()
    {
        _collectionList = new List<BGCollection>();
        BG_Collection.ForEachEntity(CollectionConverter);
    }
}
