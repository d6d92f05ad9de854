using Com.Talvane.Core.BGGenerated;

namespace Com.Talvane.Core.BG;

// The catalogue's entries, one per content table, and the loaders that fill them.
public sealed partial class BGManager
{
    private static BGGameConst? _gameConst;
    private static bool _gameConstLoaded;
    private static BGGameConstFeature? _gameConstFeature;
    private static bool _gameConstFeatureLoaded;
    private static BGGameConstItemDrop? _gameConstItemDrop;
    private static bool _gameConstItemDropLoaded;
    private static BGGameConstPackage? _gameConstPackage;
    private static bool _gameConstPackageLoaded;
    private static BGGameConstAd? _gameConstAd;
    private static bool _gameConstAdLoaded;
    private static List<BGSfx>? _sfxList;
    private static List<BGBgm>? _bgmList;
    private static List<BGQuest>? _questList;
    private static List<BGMission>? _missionList;
    private static List<BGDailyReward>? _dailyRewardList;
    private static List<BGItem>? _itemList;
    private static List<BGPlayReward>? _playRewardList;
    private static List<BGAds>? _adsList;
    private static List<BGShop>? _shopList;
    private static List<BGReward>? _rewardList;
    private static List<BGConsume>? _consumeList;
    private static List<BGPurchase>? _purchaseList;
    private static List<BGEquipment>? _equipmentList;
    private static List<BGEquipmentStat>? _equipmentStatList;
    private static List<BGEquipmentRandomStatType>? _equipmentRandomStatTypeList;
    private static List<BGMileage>? _mileageList;
    private static List<BGExpandSlot>? _expandSlotList;
    private static List<BGEnchant>? _enchantList;
    private static List<BGOptionChange>? _optionChangeList;
    private static List<BGCrafting>? _craftingList;
    private static List<BGPotion>? _potionList;
    private static List<BGArtifact>? _artifactList;
    private static List<BGArtifactStat>? _artifactStatList;
    private static List<BGArtifactCollect>? _artifactCollectList;
    private static List<BGArtifactRate>? _artifactRateList;
    private static List<BGArtifactRateLevel>? _artifactRateLevelList;
    private static List<BGExp>? _expList;
    private static List<BGSkillHud>? _skillHudList;
    private static List<BGSkill>? _skillList;
    private static List<BGSkill2>? _skill2List;
    private static List<BGSkill2Rate>? _skill2RateList;
    private static List<BGSkill2RateLevel>? _skill2RateLevelList;
    private static List<BGDungeon>? _dungeonList;
    private static List<BGBossRaid>? _bossRaidList;
    private static List<BGStatus>? _statusList;
    private static List<BGStatusUP>? _statusUPList;
    private static List<BGWorldMap>? _worldMapList;
    private static List<BGMap>? _mapList;
    private static List<BGMonster>? _monsterList;
    private static List<BGMonsterDesign>? _monsterDesignList;
    private static List<BGMonsterAnimator>? _monsterAnimatorList;
    private static List<BGDrop>? _dropList;
    private static List<BGMonsterStat>? _monsterStatList;
    private static List<BGGacha>? _gachaList;
    private static List<BGGachaConsume>? _gachaConsumeList;
    private static List<BGPet>? _petList;
    private static List<BGPetDesign>? _petDesignList;
    private static List<BGPetRate>? _petRateList;
    private static List<BGPetRateLevel>? _petRateLevelList;
    private static List<BGPetHud>? _petHudList;
    private static List<BGPetStat>? _petStatList;
    private static List<BGPetCollect>? _petCollectList;
    private static List<BGCostume>? _costumeList;
    private static List<BGCostumeStat>? _costumeStatList;
    private static List<BGCostumeDesign>? _costumeDesignList;
    private static List<BGJobDesign>? _jobDesignList;
    private static List<BGExpandStorageSlot>? _expandStorageSlotList;
    private static List<BGEquipmentEnchantStat>? _equipmentEnchantStatList;
    private static List<BGShopTab>? _shopTabList;
    private static List<BGCollection>? _collectionList;

    /// <summary>The record of the one-row table "GameConst" (its last row when it has several).</summary>
    public static BGGameConst GameConst => _gameConst ?? throw MissingConstant("GameConst", _gameConstLoaded);

    /// <summary>The record of the one-row table "GameConstFeature" (its last row when it has several).</summary>
    public static BGGameConstFeature GameConstFeature => _gameConstFeature ?? throw MissingConstant("GameConstFeature", _gameConstFeatureLoaded);

    /// <summary>The record of the one-row table "GameConstItemDrop" (its last row when it has several).</summary>
    public static BGGameConstItemDrop GameConstItemDrop => _gameConstItemDrop ?? throw MissingConstant("GameConstItemDrop", _gameConstItemDropLoaded);

    /// <summary>The record of the one-row table "GameConstPackage" (its last row when it has several).</summary>
    public static BGGameConstPackage GameConstPackage => _gameConstPackage ?? throw MissingConstant("GameConstPackage", _gameConstPackageLoaded);

    /// <summary>The record of the one-row table "GameConstAd" (its last row when it has several).</summary>
    public static BGGameConstAd GameConstAd => _gameConstAd ?? throw MissingConstant("GameConstAd", _gameConstAdLoaded);

    /// <summary>Every row of the table "Sfx", in table order.</summary>
    public static IReadOnlyList<BGSfx> BGSfxList => _sfxList ?? throw NotLoaded("Sfx");

    /// <summary>Every row of the table "Bgm", in table order.</summary>
    public static IReadOnlyList<BGBgm> BGBgmList => _bgmList ?? throw NotLoaded("Bgm");

    /// <summary>Every row of the table "Quest", in table order.</summary>
    public static IReadOnlyList<BGQuest> BGQuestList => _questList ?? throw NotLoaded("Quest");

    /// <summary>Every row of the table "Mission", in table order.</summary>
    public static IReadOnlyList<BGMission> BGMissionList => _missionList ?? throw NotLoaded("Mission");

    /// <summary>Every row of the table "DailyReward", in table order.</summary>
    public static IReadOnlyList<BGDailyReward> BGDailyRewardList => _dailyRewardList ?? throw NotLoaded("DailyReward");

    /// <summary>Every row of the table "Item", in table order.</summary>
    public static IReadOnlyList<BGItem> BGItemList => _itemList ?? throw NotLoaded("Item");

    /// <summary>Every row of the table "PlayReward", in table order.</summary>
    public static IReadOnlyList<BGPlayReward> BGPlayRewardList => _playRewardList ?? throw NotLoaded("PlayReward");

    /// <summary>Every row of the table "Ads", in table order.</summary>
    public static IReadOnlyList<BGAds> BGAdsList => _adsList ?? throw NotLoaded("Ads");

    /// <summary>Every row of the table "Shop", in table order.</summary>
    public static IReadOnlyList<BGShop> BGShopList => _shopList ?? throw NotLoaded("Shop");

    /// <summary>Every row of the table "Reward", in table order.</summary>
    public static IReadOnlyList<BGReward> BGRewardList => _rewardList ?? throw NotLoaded("Reward");

    /// <summary>Every row of the table "Consume", in table order.</summary>
    public static IReadOnlyList<BGConsume> BGConsumeList => _consumeList ?? throw NotLoaded("Consume");

    /// <summary>Every row of the table "Purchase", in table order.</summary>
    public static IReadOnlyList<BGPurchase> BGPurchaseList => _purchaseList ?? throw NotLoaded("Purchase");

    /// <summary>Every row of the table "Equipment", in table order.</summary>
    public static IReadOnlyList<BGEquipment> BGEquipmentList => _equipmentList ?? throw NotLoaded("Equipment");

    /// <summary>Every row of the table "EquipmentStat", in table order.</summary>
    public static IReadOnlyList<BGEquipmentStat> BGEquipmentStatList => _equipmentStatList ?? throw NotLoaded("EquipmentStat");

    /// <summary>Every row of the table "EquipmentRandomStatType", in table order.</summary>
    public static IReadOnlyList<BGEquipmentRandomStatType> BGEquipmentRandomStatTypeList => _equipmentRandomStatTypeList ?? throw NotLoaded("EquipmentRandomStatType");

    /// <summary>Every row of the table "Mileage", in table order.</summary>
    public static IReadOnlyList<BGMileage> BGMileageList => _mileageList ?? throw NotLoaded("Mileage");

    /// <summary>Every row of the table "ExpandSlot", in table order.</summary>
    public static IReadOnlyList<BGExpandSlot> BGExpandSlotList => _expandSlotList ?? throw NotLoaded("ExpandSlot");

    /// <summary>Every row of the table "Enchant", in table order.</summary>
    public static IReadOnlyList<BGEnchant> BGEnchantList => _enchantList ?? throw NotLoaded("Enchant");

    /// <summary>Every row of the table "OptionChange", in table order.</summary>
    public static IReadOnlyList<BGOptionChange> BGOptionChangeList => _optionChangeList ?? throw NotLoaded("OptionChange");

    /// <summary>Every row of the table "Crafting", in table order.</summary>
    public static IReadOnlyList<BGCrafting> BGCraftingList => _craftingList ?? throw NotLoaded("Crafting");

    /// <summary>Every row of the table "Potion", in table order.</summary>
    public static IReadOnlyList<BGPotion> BGPotionList => _potionList ?? throw NotLoaded("Potion");

    /// <summary>Every row of the table "Artifact", in table order.</summary>
    public static IReadOnlyList<BGArtifact> BGArtifactList => _artifactList ?? throw NotLoaded("Artifact");

    /// <summary>Every row of the table "ArtifactStat", in table order.</summary>
    public static IReadOnlyList<BGArtifactStat> BGArtifactStatList => _artifactStatList ?? throw NotLoaded("ArtifactStat");

    /// <summary>Every row of the table "ArtifactCollect", in table order.</summary>
    public static IReadOnlyList<BGArtifactCollect> BGArtifactCollectList => _artifactCollectList ?? throw NotLoaded("ArtifactCollect");

    /// <summary>Every row of the table "ArtifactRate", in table order.</summary>
    public static IReadOnlyList<BGArtifactRate> BGArtifactRateList => _artifactRateList ?? throw NotLoaded("ArtifactRate");

    /// <summary>Every row of the table "ArtifactRateLevel", in table order.</summary>
    public static IReadOnlyList<BGArtifactRateLevel> BGArtifactRateLevelList => _artifactRateLevelList ?? throw NotLoaded("ArtifactRateLevel");

    /// <summary>Every row of the table "Exp", in table order.</summary>
    public static IReadOnlyList<BGExp> BGExpList => _expList ?? throw NotLoaded("Exp");

    /// <summary>Every row of the table "SkillHud", in table order.</summary>
    public static IReadOnlyList<BGSkillHud> BGSkillHudList => _skillHudList ?? throw NotLoaded("SkillHud");

    /// <summary>Every row of the table "Skill", in table order.</summary>
    public static IReadOnlyList<BGSkill> BGSkillList => _skillList ?? throw NotLoaded("Skill");

    /// <summary>Every row of the table "Skill2", in table order.</summary>
    public static IReadOnlyList<BGSkill2> BGSkill2List => _skill2List ?? throw NotLoaded("Skill2");

    /// <summary>Every row of the table "Skill2Rate", in table order.</summary>
    public static IReadOnlyList<BGSkill2Rate> BGSkill2RateList => _skill2RateList ?? throw NotLoaded("Skill2Rate");

    /// <summary>Every row of the table "Skill2RateLevel", in table order.</summary>
    public static IReadOnlyList<BGSkill2RateLevel> BGSkill2RateLevelList => _skill2RateLevelList ?? throw NotLoaded("Skill2RateLevel");

    /// <summary>Every row of the table "Dungeon", in table order.</summary>
    public static IReadOnlyList<BGDungeon> BGDungeonList => _dungeonList ?? throw NotLoaded("Dungeon");

    /// <summary>Every row of the table "BossRaid", in table order.</summary>
    public static IReadOnlyList<BGBossRaid> BGBossRaidList => _bossRaidList ?? throw NotLoaded("BossRaid");

    /// <summary>Every row of the table "Status", in table order.</summary>
    public static IReadOnlyList<BGStatus> BGStatusList => _statusList ?? throw NotLoaded("Status");

    /// <summary>Every row of the table "StatusUp", in table order.</summary>
    public static IReadOnlyList<BGStatusUP> BGStatusUPList => _statusUPList ?? throw NotLoaded("StatusUp");

    /// <summary>Every row of the table "WorldMap", in table order.</summary>
    public static IReadOnlyList<BGWorldMap> BGWorldMapList => _worldMapList ?? throw NotLoaded("WorldMap");

    /// <summary>Every row of the table "Map", in table order.</summary>
    public static IReadOnlyList<BGMap> BGMapList => _mapList ?? throw NotLoaded("Map");

    /// <summary>Every row of the table "Monster", in table order.</summary>
    public static IReadOnlyList<BGMonster> BGMonsterList => _monsterList ?? throw NotLoaded("Monster");

    /// <summary>Every row of the table "MonsterDesign", in table order.</summary>
    public static IReadOnlyList<BGMonsterDesign> BGMonsterDesignList => _monsterDesignList ?? throw NotLoaded("MonsterDesign");

    /// <summary>Every row of the table "MonsterAnimator", in table order.</summary>
    public static IReadOnlyList<BGMonsterAnimator> BGMonsterAnimatorList => _monsterAnimatorList ?? throw NotLoaded("MonsterAnimator");

    /// <summary>Every row of the table "Drop", in table order.</summary>
    public static IReadOnlyList<BGDrop> BGDropList => _dropList ?? throw NotLoaded("Drop");

    /// <summary>Every row of the table "MonsterStat", in table order.</summary>
    public static IReadOnlyList<BGMonsterStat> BGMonsterStatList => _monsterStatList ?? throw NotLoaded("MonsterStat");

    /// <summary>Every row of the table "Gacha", in table order.</summary>
    public static IReadOnlyList<BGGacha> BGGachaList => _gachaList ?? throw NotLoaded("Gacha");

    /// <summary>Every row of the table "GachaConsume", in table order.</summary>
    public static IReadOnlyList<BGGachaConsume> BGGachaConsumeList => _gachaConsumeList ?? throw NotLoaded("GachaConsume");

    /// <summary>Every row of the table "Pet", in table order.</summary>
    public static IReadOnlyList<BGPet> BGPetList => _petList ?? throw NotLoaded("Pet");

    /// <summary>Every row of the table "PetDesign", in table order.</summary>
    public static IReadOnlyList<BGPetDesign> BGPetDesignList => _petDesignList ?? throw NotLoaded("PetDesign");

    /// <summary>Every row of the table "PetRate", in table order.</summary>
    public static IReadOnlyList<BGPetRate> BGPetRateList => _petRateList ?? throw NotLoaded("PetRate");

    /// <summary>Every row of the table "PetRateLevel", in table order.</summary>
    public static IReadOnlyList<BGPetRateLevel> BGPetRateLevelList => _petRateLevelList ?? throw NotLoaded("PetRateLevel");

    /// <summary>Every row of the table "PetHud", in table order.</summary>
    public static IReadOnlyList<BGPetHud> BGPetHudList => _petHudList ?? throw NotLoaded("PetHud");

    /// <summary>Every row of the table "PetStat", in table order.</summary>
    public static IReadOnlyList<BGPetStat> BGPetStatList => _petStatList ?? throw NotLoaded("PetStat");

    /// <summary>Every row of the table "PetCollect", in table order.</summary>
    public static IReadOnlyList<BGPetCollect> BGPetCollectList => _petCollectList ?? throw NotLoaded("PetCollect");

    /// <summary>Every row of the table "Costume", in table order.</summary>
    public static IReadOnlyList<BGCostume> BGCostumeList => _costumeList ?? throw NotLoaded("Costume");

    /// <summary>Every row of the table "CostumeStat", in table order.</summary>
    public static IReadOnlyList<BGCostumeStat> BGCostumeStatList => _costumeStatList ?? throw NotLoaded("CostumeStat");

    /// <summary>Every row of the table "CostumeDesign", in table order.</summary>
    public static IReadOnlyList<BGCostumeDesign> BGCostumeDesignList => _costumeDesignList ?? throw NotLoaded("CostumeDesign");

    /// <summary>Every row of the table "JobDesign", in table order.</summary>
    public static IReadOnlyList<BGJobDesign> BGJobDesignList => _jobDesignList ?? throw NotLoaded("JobDesign");

    /// <summary>Every row of the table "ExpandStorageSlot", in table order.</summary>
    public static IReadOnlyList<BGExpandStorageSlot> BGExpandStorageSlotList => _expandStorageSlotList ?? throw NotLoaded("ExpandStorageSlot");

    /// <summary>Every row of the table "EquipmentEnchantStat", in table order.</summary>
    public static IReadOnlyList<BGEquipmentEnchantStat> BGEquipmentEnchantStatList => _equipmentEnchantStatList ?? throw NotLoaded("EquipmentEnchantStat");

    /// <summary>Every row of the table "ShopTab", in table order.</summary>
    public static IReadOnlyList<BGShopTab> BGShopTabList => _shopTabList ?? throw NotLoaded("ShopTab");

    /// <summary>Every row of the table "Collection", in table order.</summary>
    public static IReadOnlyList<BGCollection> BGCollectionList => _collectionList ?? throw NotLoaded("Collection");

    // Converters: made once per process and reused by every load.
    private static readonly Action<BG_GameConst> GameConstConverter = row => _gameConst = new BGGameConst(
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

    private static readonly Action<BG_GameConstFeature> GameConstFeatureConverter = row => _gameConstFeature = new BGGameConstFeature(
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

    private static readonly Action<BG_GameConstItemDrop> GameConstItemDropConverter = row => _gameConstItemDrop = new BGGameConstItemDrop(
        row.f_ItemDropRange,
        row.f_ItemDropMoveDuration,
        row.f_ItemDropMoveY,
        row.f_ItemDropDestroyTime);

    private static readonly Action<BG_GameConstPackage> GameConstPackageConverter = row => _gameConstPackage = new BGGameConstPackage(
        row.f_DailyPackageId);

    private static readonly Action<BG_GameConstAd> GameConstAdConverter = row => _gameConstAd = new BGGameConstAd(
        row.f_AdIdArtifactGacha,
        row.f_AdIdPetGacha,
        row.f_AdIdSkill2Gacha);

    private static readonly Action<BG_Sfx> SfxConverter = row => _sfxList!.Add(new BGSfx(row.f_SfxType, row.f_AudioClip));

    private static readonly Action<BG_Bgm> BgmConverter = row => _bgmList!.Add(new BGBgm(row.f_BgmType, row.f_AudioClip));

    private static readonly Action<BG_Quest> QuestConverter = row => _questList!.Add(new BGQuest(row.f_Id, row.f_Require, row.f_RewardId));

    private static readonly Action<BG_Mission> MissionConverter = row => _missionList!.Add(new BGMission(
        row.f_Id,
        row.f_Level,
        row.f_RequireId,
        row.f_RequireCount,
        row.f_ConsumeId,
        row.f_RewardId));

    private static readonly Action<BG_DailyReward> DailyRewardConverter = row => _dailyRewardList!.Add(new BGDailyReward(row.f_Day, row.f_RewardId));

    private static readonly Action<BG_Item> ItemConverter = row => _itemList!.Add(new BGItem(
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

    private static readonly Action<BG_PlayReward> PlayRewardConverter = row => _playRewardList!.Add(new BGPlayReward(
        row.f_Id,
        row.f_Require,
        row.f_RewardId));

    private static readonly Action<BG_Ads> AdsConverter = row => _adsList!.Add(new BGAds(
        row.f_Id,
        row.f_PlatformType,
        row.f_AdsType,
        row.f_AdUnitId,
        row.f_DelayTime,
        row.f_MaxView,
        row.f_RewardId,
        row.f_Hud));

    private static readonly Action<BG_Shop> ShopConverter = row => _shopList!.Add(new BGShop(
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

    private static readonly Action<BG_Reward> RewardConverter = row => _rewardList!.Add(new BGReward(row.f_Id, row.f_ItemId, row.f_ItemQuantity));

    private static readonly Action<BG_Consume> ConsumeConverter = row => _consumeList!.Add(new BGConsume(row.f_Id, row.f_ItemId, row.f_ItemQuantity));

    private static readonly Action<BG_Purchase> PurchaseConverter = row => _purchaseList!.Add(new BGPurchase(
        row.f_ShopId,
        row.f_Id,
        row.f_ProductType));

    private static readonly Action<BG_Equipment> EquipmentConverter = row => _equipmentList!.Add(new BGEquipment(
        row.f_ItemId,
        row.f_EquipmentType,
        row.f_ReqLv,
        row.f_ReqJob,
        row.f_SpriteName,
        row.f_StatId));

    private static readonly Action<BG_EquipmentStat> EquipmentStatConverter = row => _equipmentStatList!.Add(new BGEquipmentStat(
        row.f_Id,
        row.f_StatType,
        row.f_MinValue,
        row.f_MaxValue));

    private static readonly Action<BG_EquipmentRandomStatType> EquipmentRandomStatTypeConverter = row => _equipmentRandomStatTypeList!.Add(new BGEquipmentRandomStatType(
        row.f_StatType));

    private static readonly Action<BG_Mileage> MileageConverter = row => _mileageList!.Add(new BGMileage(row.f_Id, row.f_Require, row.f_RewardId));

    private static readonly Action<BG_ExpandSlot> ExpandSlotConverter = row => _expandSlotList!.Add(new BGExpandSlot(row.f_Level, row.f_ConsumeId));

    private static readonly Action<BG_Enchant> EnchantConverter = row => _enchantList!.Add(new BGEnchant(
        row.f_Level,
        row.f_SuccessRate,
        row.f_FailureRate,
        row.f_DestroyedRate,
        row.f_ConsumeId));

    private static readonly Action<BG_OptionChange> OptionChangeConverter = row => _optionChangeList!.Add(new BGOptionChange(
        row.f_Row,
        row.f_ItemOptionRowRate,
        row.f_ConsumeId));

    private static readonly Action<BG_Crafting> CraftingConverter = row => _craftingList!.Add(new BGCrafting(row.f_RewardId, row.f_ConsumeId));

    private static readonly Action<BG_Potion> PotionConverter = row => _potionList!.Add(new BGPotion(
        row.f_Id,
        row.f_Cooldown,
        row.f_PotionBuffType,
        row.f_Value));

    private static readonly Action<BG_Artifact> ArtifactConverter = row => _artifactList!.Add(new BGArtifact(
        row.f_Id,
        row.f_Grade,
        row.f_Level,
        row.f_NeedCount,
        row.f_ConsumeId,
        row.f_StatId,
        row.f_ItemImg));

    private static readonly Action<BG_ArtifactStat> ArtifactStatConverter = row => _artifactStatList!.Add(new BGArtifactStat(
        row.f_Id,
        row.f_StatType,
        row.f_Value));

    private static readonly Action<BG_ArtifactCollect> ArtifactCollectConverter = row => _artifactCollectList!.Add(new BGArtifactCollect(
        row.f_Count,
        row.f_Stat,
        row.f_StatValue));

    private static readonly Action<BG_ArtifactRate> ArtifactRateConverter = row => _artifactRateList!.Add(new BGArtifactRate(
        row.f_Level,
        row.f_Grade,
        row.f_Rate));

    private static readonly Action<BG_ArtifactRateLevel> ArtifactRateLevelConverter = row => _artifactRateLevelList!.Add(new BGArtifactRateLevel(
        row.f_Level,
        row.f_Count));

    private static readonly Action<BG_Exp> ExpConverter = row => _expList!.Add(new BGExp(row.f_Level, row.f_Exp));

    private static readonly Action<BG_SkillHud> SkillHudConverter = row => _skillHudList!.Add(new BGSkillHud(row.f_Id, row.f_ConsumeId));

    private static readonly Action<BG_Skill> SkillConverter = row => _skillList!.Add(new BGSkill(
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

    private static readonly Action<BG_Skill2> Skill2Converter = row => _skill2List!.Add(new BGSkill2(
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

    private static readonly Action<BG_Skill2Rate> Skill2RateConverter = row => _skill2RateList!.Add(new BGSkill2Rate(
        row.f_Level,
        row.f_Grade,
        row.f_Rate));

    private static readonly Action<BG_Skill2RateLevel> Skill2RateLevelConverter = row => _skill2RateLevelList!.Add(new BGSkill2RateLevel(
        row.f_Grade,
        row.f_Count));

    private static readonly Action<BG_Dungeon> DungeonConverter = row => _dungeonList!.Add(new BGDungeon(
        row.f_Id,
        row.f_DungeonType,
        row.f_Level,
        row.f_RewardId,
        row.f_AdId,
        row.f_MapId,
        row.f_MonsterList,
        row.f_SpawnCount,
        row.f_Time));

    private static readonly Action<BG_BossRaid> BossRaidConverter = row => _bossRaidList!.Add(new BGBossRaid(
        row.f_Id,
        row.f_BossRaidType,
        row.f_ReqLevel,
        row.f_AdId,
        row.f_MapId,
        row.f_MonsterId));

    private static readonly Action<BG_Status> StatusConverter = row => _statusList!.Add(new BGStatus(row.f_StatType));

    private static readonly Action<BG_StatusUp> StatusUpConverter = row => _statusUPList!.Add(new BGStatusUP(row.f_StatType));

    private static readonly Action<BG_WorldMap> WorldMapConverter = row => _worldMapList!.Add(new BGWorldMap(row.f_Id, row.f_MapArray));

    private static readonly Action<BG_Map> MapConverter = row => _mapList!.Add(new BGMap(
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

    private static readonly Action<BG_Monster> MonsterConverter = row => _monsterList!.Add(new BGMonster(
        row.f_Id,
        row.f_Level,
        row.f_DropId,
        row.f_StatId,
        row.f_DesignId,
        row.f_DesignType));

    private static readonly Action<BG_MonsterDesign> MonsterDesignConverter = row => _monsterDesignList!.Add(new BGMonsterDesign(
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

    private static readonly Action<BG_MonsterAnimator> MonsterAnimatorConverter = row => _monsterAnimatorList!.Add(new BGMonsterAnimator(
        row.f_Id,
        row.f_Animator));

    private static readonly Action<BG_Drop> DropConverter = row => _dropList!.Add(new BGDrop(row.f_Id, row.f_ItemId, row.f_Count, row.f_DropRate));

    private static readonly Action<BG_MonsterStat> MonsterStatConverter = row => _monsterStatList!.Add(new BGMonsterStat(
        row.f_Id,
        row.f_StatType,
        row.f_Value));

    private static readonly Action<BG_Gacha> GachaConverter = row => _gachaList!.Add(new BGGacha(row.f_Type, row.f_Level, row.f_List));

    private static readonly Action<BG_GachaConsume> GachaConsumeConverter = row => _gachaConsumeList!.Add(new BGGachaConsume(
        row.f_Type,
        row.f_Count,
        row.f_ConsumeId));

    private static readonly Action<BG_Pet> PetConverter = row => _petList!.Add(new BGPet(row.f_Id, row.f_Grade, row.f_RewardId, row.f_StatId));

    private static readonly Action<BG_PetDesign> PetDesignConverter = row => _petDesignList!.Add(new BGPetDesign(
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

    private static readonly Action<BG_PetRate> PetRateConverter = row => _petRateList!.Add(new BGPetRate(row.f_Level, row.f_Grade, row.f_Rate));

    private static readonly Action<BG_PetRateLevel> PetRateLevelConverter = row => _petRateLevelList!.Add(new BGPetRateLevel(
        row.f_Level,
        row.f_Count));

    private static readonly Action<BG_PetHud> PetHudConverter = row => _petHudList!.Add(new BGPetHud(row.f_Id, row.f_ConsumeId));

    private static readonly Action<BG_PetStat> PetStatConverter = row => _petStatList!.Add(new BGPetStat(row.f_Id, row.f_StatType, row.f_Value));

    private static readonly Action<BG_PetCollect> PetCollectConverter = row => _petCollectList!.Add(new BGPetCollect(
        row.f_Count,
        row.f_Stat,
        row.f_StatValue));

    private static readonly Action<BG_Costume> CostumeConverter = row => _costumeList!.Add(new BGCostume(row.f_Id, row.f_StatId));

    private static readonly Action<BG_CostumeStat> CostumeStatConverter = row => _costumeStatList!.Add(new BGCostumeStat(
        row.f_Id,
        row.f_StatType,
        row.f_Value));

    private static readonly Action<BG_CostumeDesign> CostumeDesignConverter = row => _costumeDesignList!.Add(new BGCostumeDesign(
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

    private static readonly Action<BG_JobDesign> JobDesignConverter = row => _jobDesignList!.Add(new BGJobDesign(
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

    private static readonly Action<BG_ExpandStorageSlot> ExpandStorageSlotConverter = row => _expandStorageSlotList!.Add(new BGExpandStorageSlot(
        row.f_Level,
        row.f_ConsumeId));

    private static readonly Action<BG_EquipmentEnchantStat> EquipmentEnchantStatConverter = row => _equipmentEnchantStatList!.Add(new BGEquipmentEnchantStat(
        row.f_EquipmentType,
        row.f_StatType));

    private static readonly Action<BG_ShopTab> ShopTabConverter = row => _shopTabList!.Add(new BGShopTab(row.f_ShopType));

    private static readonly Action<BG_Collection> CollectionConverter = row => _collectionList!.Add(new BGCollection(
        row.f_Id,
        row.f_RequireCount,
        row.f_StatType,
        row.f_Value));

    private static void RunLoaders()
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

    private static void LoadGameConst()
    {
        _gameConst = null;
        BG_GameConst.ForEachEntity(GameConstConverter);
        _gameConstLoaded = true;
    }

    private static void LoadGameConstFeature()
    {
        _gameConstFeature = null;
        BG_GameConstFeature.ForEachEntity(GameConstFeatureConverter);
        _gameConstFeatureLoaded = true;
    }

    private static void LoadGameConstItemDrop()
    {
        _gameConstItemDrop = null;
        BG_GameConstItemDrop.ForEachEntity(GameConstItemDropConverter);
        _gameConstItemDropLoaded = true;
    }

    private static void LoadGameConstPackage()
    {
        _gameConstPackage = null;
        BG_GameConstPackage.ForEachEntity(GameConstPackageConverter);
        _gameConstPackageLoaded = true;
    }

    private static void LoadGameConstAd()
    {
        _gameConstAd = null;
        BG_GameConstAd.ForEachEntity(GameConstAdConverter);
        _gameConstAdLoaded = true;
    }

    private static void LoadSfx()
    {
        _sfxList = new List<BGSfx>();
        BG_Sfx.ForEachEntity(SfxConverter);
    }

    private static void LoadBgm()
    {
        _bgmList = new List<BGBgm>();
        BG_Bgm.ForEachEntity(BgmConverter);
    }

    private static void LoadQuest()
    {
        _questList = new List<BGQuest>();
        BG_Quest.ForEachEntity(QuestConverter);
    }

    private static void LoadMission()
    {
        _missionList = new List<BGMission>();
        BG_Mission.ForEachEntity(MissionConverter);
    }

    private static void LoadDailyReward()
    {
        _dailyRewardList = new List<BGDailyReward>();
        BG_DailyReward.ForEachEntity(DailyRewardConverter);
    }

    private static void LoadItem()
    {
        _itemList = new List<BGItem>();
        BG_Item.ForEachEntity(ItemConverter);
    }

    private static void LoadPlayReward()
    {
        _playRewardList = new List<BGPlayReward>();
        BG_PlayReward.ForEachEntity(PlayRewardConverter);
    }

    private static void LoadAds()
    {
        _adsList = new List<BGAds>();
        BG_Ads.ForEachEntity(AdsConverter);
    }

    private static void LoadShop()
    {
        _shopList = new List<BGShop>();
        BG_Shop.ForEachEntity(ShopConverter);
    }

    private static void LoadReward()
    {
        _rewardList = new List<BGReward>();
        BG_Reward.ForEachEntity(RewardConverter);
    }

    private static void LoadConsume()
    {
        _consumeList = new List<BGConsume>();
        BG_Consume.ForEachEntity(ConsumeConverter);
    }

    private static void LoadPurchase()
    {
        _purchaseList = new List<BGPurchase>();
        BG_Purchase.ForEachEntity(PurchaseConverter);
    }

    private static void LoadEquipment()
    {
        _equipmentList = new List<BGEquipment>();
        BG_Equipment.ForEachEntity(EquipmentConverter);
    }

    private static void LoadEquipmentStat()
    {
        _equipmentStatList = new List<BGEquipmentStat>();
        BG_EquipmentStat.ForEachEntity(EquipmentStatConverter);
    }

    private static void LoadEquipmentRandomStatType()
    {
        _equipmentRandomStatTypeList = new List<BGEquipmentRandomStatType>();
        BG_EquipmentRandomStatType.ForEachEntity(EquipmentRandomStatTypeConverter);
    }

    private static void LoadMileage()
    {
        _mileageList = new List<BGMileage>();
        BG_Mileage.ForEachEntity(MileageConverter);
    }

    private static void LoadExpandSlot()
    {
        _expandSlotList = new List<BGExpandSlot>();
        BG_ExpandSlot.ForEachEntity(ExpandSlotConverter);
    }

    private static void LoadEnchant()
    {
        _enchantList = new List<BGEnchant>();
        BG_Enchant.ForEachEntity(EnchantConverter);
    }

    private static void LoadOptionChange()
    {
        _optionChangeList = new List<BGOptionChange>();
        BG_OptionChange.ForEachEntity(OptionChangeConverter);
    }

    private static void LoadCrafting()
    {
        _craftingList = new List<BGCrafting>();
        BG_Crafting.ForEachEntity(CraftingConverter);
    }

    private static void LoadPotion()
    {
        _potionList = new List<BGPotion>();
        BG_Potion.ForEachEntity(PotionConverter);
    }

    private static void LoadArtifact()
    {
        _artifactList = new List<BGArtifact>();
        BG_Artifact.ForEachEntity(ArtifactConverter);
    }

    private static void LoadArtifactStat()
    {
        _artifactStatList = new List<BGArtifactStat>();
        BG_ArtifactStat.ForEachEntity(ArtifactStatConverter);
    }

    private static void LoadArtifactCollect()
    {
        _artifactCollectList = new List<BGArtifactCollect>();
        BG_ArtifactCollect.ForEachEntity(ArtifactCollectConverter);
    }

    private static void LoadArtifactRate()
    {
        _artifactRateList = new List<BGArtifactRate>();
        BG_ArtifactRate.ForEachEntity(ArtifactRateConverter);
    }

    private static void LoadArtifactRateLevel()
    {
        _artifactRateLevelList = new List<BGArtifactRateLevel>();
        BG_ArtifactRateLevel.ForEachEntity(ArtifactRateLevelConverter);
    }

    private static void LoadExp()
    {
        _expList = new List<BGExp>();
        BG_Exp.ForEachEntity(ExpConverter);
    }

    private static void LoadSkillHud()
    {
        _skillHudList = new List<BGSkillHud>();
        BG_SkillHud.ForEachEntity(SkillHudConverter);
    }

    private static void LoadSkill()
    {
        _skillList = new List<BGSkill>();
        BG_Skill.ForEachEntity(SkillConverter);
    }

    private static void LoadSkill2()
    {
        _skill2List = new List<BGSkill2>();
        BG_Skill2.ForEachEntity(Skill2Converter);
    }

    private static void LoadSkill2Rate()
    {
        _skill2RateList = new List<BGSkill2Rate>();
        BG_Skill2Rate.ForEachEntity(Skill2RateConverter);
    }

    private static void LoadSkill2RateLevel()
    {
        _skill2RateLevelList = new List<BGSkill2RateLevel>();
        BG_Skill2RateLevel.ForEachEntity(Skill2RateLevelConverter);
    }

    private static void LoadDungeon()
    {
        _dungeonList = new List<BGDungeon>();
        BG_Dungeon.ForEachEntity(DungeonConverter);
    }

    private static void LoadBossRaid()
    {
        _bossRaidList = new List<BGBossRaid>();
        BG_BossRaid.ForEachEntity(BossRaidConverter);
    }

    private static void LoadStatus()
    {
        _statusList = new List<BGStatus>();
        BG_Status.ForEachEntity(StatusConverter);
    }

    private static void LoadStatusUp()
    {
        _statusUPList = new List<BGStatusUP>();
        BG_StatusUp.ForEachEntity(StatusUpConverter);
    }

    private static void LoadWorldMap()
    {
        _worldMapList = new List<BGWorldMap>();
        BG_WorldMap.ForEachEntity(WorldMapConverter);
    }

    private static void LoadMapTable()
    {
        _mapList = new List<BGMap>();
        BG_Map.ForEachEntity(MapConverter);
    }

    private static void LoadMonster()
    {
        _monsterList = new List<BGMonster>();
        BG_Monster.ForEachEntity(MonsterConverter);
    }

    private static void LoadMonsterDesign()
    {
        _monsterDesignList = new List<BGMonsterDesign>();
        BG_MonsterDesign.ForEachEntity(MonsterDesignConverter);
    }

    private static void LoadMonsterAnimator()
    {
        _monsterAnimatorList = new List<BGMonsterAnimator>();
        BG_MonsterAnimator.ForEachEntity(MonsterAnimatorConverter);
    }

    private static void LoadDrop()
    {
        _dropList = new List<BGDrop>();
        BG_Drop.ForEachEntity(DropConverter);
    }

    private static void LoadMonsterStat()
    {
        _monsterStatList = new List<BGMonsterStat>();
        BG_MonsterStat.ForEachEntity(MonsterStatConverter);
    }

    private static void LoadGacha()
    {
        _gachaList = new List<BGGacha>();
        BG_Gacha.ForEachEntity(GachaConverter);
    }

    private static void LoadGachaConsume()
    {
        _gachaConsumeList = new List<BGGachaConsume>();
        BG_GachaConsume.ForEachEntity(GachaConsumeConverter);
    }

    private static void LoadPet()
    {
        _petList = new List<BGPet>();
        BG_Pet.ForEachEntity(PetConverter);
    }

    private static void LoadPetDesign()
    {
        _petDesignList = new List<BGPetDesign>();
        BG_PetDesign.ForEachEntity(PetDesignConverter);
    }

    private static void LoadPetRate()
    {
        _petRateList = new List<BGPetRate>();
        BG_PetRate.ForEachEntity(PetRateConverter);
    }

    private static void LoadPetRateLevel()
    {
        _petRateLevelList = new List<BGPetRateLevel>();
        BG_PetRateLevel.ForEachEntity(PetRateLevelConverter);
    }

    private static void LoadPetHud()
    {
        _petHudList = new List<BGPetHud>();
        BG_PetHud.ForEachEntity(PetHudConverter);
    }

    private static void LoadPetStat()
    {
        _petStatList = new List<BGPetStat>();
        BG_PetStat.ForEachEntity(PetStatConverter);
    }

    private static void LoadPetCollect()
    {
        _petCollectList = new List<BGPetCollect>();
        BG_PetCollect.ForEachEntity(PetCollectConverter);
    }

    private static void LoadCostume()
    {
        _costumeList = new List<BGCostume>();
        BG_Costume.ForEachEntity(CostumeConverter);
    }

    private static void LoadCostumeStat()
    {
        _costumeStatList = new List<BGCostumeStat>();
        BG_CostumeStat.ForEachEntity(CostumeStatConverter);
    }

    private static void LoadCostumeDesign()
    {
        _costumeDesignList = new List<BGCostumeDesign>();
        BG_CostumeDesign.ForEachEntity(CostumeDesignConverter);
    }

    private static void LoadJobDesign()
    {
        _jobDesignList = new List<BGJobDesign>();
        BG_JobDesign.ForEachEntity(JobDesignConverter);
    }

    private static void LoadExpandStorageSlot()
    {
        _expandStorageSlotList = new List<BGExpandStorageSlot>();
        BG_ExpandStorageSlot.ForEachEntity(ExpandStorageSlotConverter);
    }

    private static void LoadEquipmentEnchantStat()
    {
        _equipmentEnchantStatList = new List<BGEquipmentEnchantStat>();
        BG_EquipmentEnchantStat.ForEachEntity(EquipmentEnchantStatConverter);
    }

    private static void LoadShopTab()
    {
        _shopTabList = new List<BGShopTab>();
        BG_ShopTab.ForEachEntity(ShopTabConverter);
    }

    private static void LoadCollection()
    {
        _collectionList = new List<BGCollection>();
        BG_Collection.ForEachEntity(CollectionConverter);
    }
}
