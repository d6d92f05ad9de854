/*
 * Holds the switches and settings of the GameConstFeature table in one record, built by
 * GameConstFeatureConverter and read through BGManager.GameConstFeature. Each value is stored on
 * its own: a switch that is off does not clear the numbers beside it, so a reader has to test the
 * switch itself. The two int lists may be null.
 */
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "GameConstFeature"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGGameConstFeature
{
    public readonly bool ArtifactMenu;

    public readonly bool CraftMenu;

    public readonly bool DungeonMenu;

    public readonly bool BossRaidMenu;

    public readonly bool WorldMapMenu;

    public readonly bool SkillMenu;

    public readonly bool Skill2Menu;

    public readonly bool Skill2GachaMenu;

    public readonly bool PetMenu;

    public readonly bool CollectionMenu;

    public readonly bool Discard;

    public readonly bool JoyStick;

    public readonly RotateType Rotate;

    public readonly bool OptionChange;

    /// <summary>
    /// Stored without being compared to OptionMaxValue: a row with 5 here and 3 as the maximum
    /// keeps both numbers as they are.
    /// </summary>
    public readonly int OptionMinValue;

    public readonly int OptionMaxValue;

    public readonly bool AutoHud;

    /// <summary>
    /// Independent of AutoHud: with that switch false and 10 in this column, the record still says
    /// 10.
    /// </summary>
    public readonly int AutoHudLevel;

    public readonly int AutoAttackDistance;

    public readonly bool StatUp;

    public readonly int StatPoint;

    /// <summary>
    /// Null and an empty list are different states here; reading Count is fine on the second and
    /// throws on the first.
    /// </summary>
    public readonly IReadOnlyList<int>? CurrencyHudItemId;

    public readonly IReadOnlyList<int>? CurrencySkillItemId;

    public readonly int PetGachaExchangeConsumeId;

    public readonly int PetGachaExchangeRewardId;

    public readonly bool CraftingItemUnlock;

    public readonly bool MonsterGetExpPenalty;

    public readonly bool EquipmentReqLv;

    public readonly bool ItemOption;

    /// <summary>
    /// Of the 29 positional arguments the first twelve and the last four are runs of bools, where a
    /// swap compiles and silently flips the wrong feature. Insert a new one at the same place in
    /// GameConstFeatureConverter.
    /// </summary>
    public BGGameConstFeature(
        bool artifactMenu,
        bool craftMenu,
        bool dungeonMenu,
        bool bossRaidMenu,
        bool worldMapMenu,
        bool skillMenu,
        bool skill2Menu,
        bool skill2GachaMenu,
        bool petMenu,
        bool collectionMenu,
        bool discard,
        bool joyStick,
        RotateType rotate,
        bool optionChange,
        int optionMinValue,
        int optionMaxValue,
        bool autoHud,
        int autoHudLevel,
        int autoAttackDistance,
        bool statUp,
        int statPoint,
        IReadOnlyList<int>? currencyHudItemId,
        IReadOnlyList<int>? currencySkillItemId,
        int petGachaExchangeConsumeId,
        int petGachaExchangeRewardId,
        bool craftingItemUnlock,
        bool monsterGetExpPenalty,
        bool equipmentReqLv,
        bool itemOption)
    {
        ArtifactMenu = artifactMenu;
        CraftMenu = craftMenu;
        DungeonMenu = dungeonMenu;
        BossRaidMenu = bossRaidMenu;
        WorldMapMenu = worldMapMenu;
        SkillMenu = skillMenu;
        Skill2Menu = skill2Menu;
        Skill2GachaMenu = skill2GachaMenu;
        PetMenu = petMenu;
        CollectionMenu = collectionMenu;
        Discard = discard;
        JoyStick = joyStick;
        Rotate = rotate;
        OptionChange = optionChange;
        OptionMinValue = optionMinValue;
        OptionMaxValue = optionMaxValue;
        AutoHud = autoHud;
        AutoHudLevel = autoHudLevel;
        AutoAttackDistance = autoAttackDistance;
        StatUp = statUp;
        StatPoint = statPoint;
        // This list and the next are kept by reference, unlike the potion dictionary of
        // BGGameConst, which is copied.
        CurrencyHudItemId = currencyHudItemId;
        CurrencySkillItemId = currencySkillItemId;
        PetGachaExchangeConsumeId = petGachaExchangeConsumeId;
        PetGachaExchangeRewardId = petGachaExchangeRewardId;
        CraftingItemUnlock = craftingItemUnlock;
        MonsterGetExpPenalty = monsterGetExpPenalty;
        EquipmentReqLv = equipmentReqLv;
        ItemOption = itemOption;
    }
}
