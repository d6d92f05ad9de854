/*
 * Holds the game-wide numbers of the GameConst table as one record, built by the catalogue's
 * GameConstConverter and reached through BGManager.GameConst. The constructor moves the plain
 * values straight across and clones only the potion dictionary. Numbers are taken as given, so a
 * zero or a negative one reaches the readers just as the table has it.
 */
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "GameConst"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGGameConst
{
    public readonly int ExpId;

    public readonly int MileageId;

    public readonly int StorageCurrencyItemId;

    public readonly int StorageConsumeId;

    public readonly int Stack;

    public readonly int MaxQuantity;

    public readonly int BaseSlot;

    public readonly int BaseStorageSlot;

    public readonly int CharacterSlotCount;

    public readonly int PotionHudCount;

    public readonly int DungeonEnterMax;

    public readonly int BossRaidEnterMax;

    public readonly SkillSystemType SkillSystemType;

    public readonly int ExpPenalty;

    public readonly int BaseHP;

    public readonly int BaseMP;

    public readonly int BaseAtk;

    public readonly int BaseSpd;

    /// <summary>
    /// Filled from its own column; it is not derived from BaseSpd, so changing one leaves the other
    /// as it was.
    /// </summary>
    public readonly int DefaultSpd;

    public readonly int BaseRecoveryHP;

    public readonly int BaseRecoveryMP;

    public readonly int BaseMap;

    public readonly int DungeonTime;

    public readonly int BossRaidTime;

    /// <summary>Potion item id to count, in the order the content lists them; none when the cell is empty.</summary>
    public readonly IReadOnlyDictionary<int, int>? BasePotion;

    public readonly int MonsterSpawnTime;

    public readonly int SurvivalMonsterSpawnTime;

    public readonly int PetMovRange;

    public readonly int PetItemRange;

    /// <summary>
    /// Takes 29 arguments by position. Twelve ints come before skillSystemType and eleven after it,
    /// so a swap within either run compiles and puts a value in the wrong field. A change of order
    /// here has to be made in GameConstConverter too.
    /// </summary>
    public BGGameConst(
        int expId,
        int mileageId,
        int storageCurrencyItemId,
        int storageConsumeId,
        int stack,
        int maxQuantity,
        int baseSlot,
        int baseStorageSlot,
        int characterSlotCount,
        int potionHudCount,
        int dungeonEnterMax,
        int bossRaidEnterMax,
        SkillSystemType skillSystemType,
        int expPenalty,
        int baseHP,
        int baseMP,
        int baseAtk,
        int baseSpd,
        int defaultSpd,
        int baseRecoveryHP,
        int baseRecoveryMP,
        int baseMap,
        int dungeonTime,
        int bossRaidTime,
        OrderedDictionary<int, int>? basePotion,
        int monsterSpawnTime,
        int survivalMonsterSpawnTime,
        int petMovRange,
        int petItemRange)
    {
        ExpId = expId;
        MileageId = mileageId;
        StorageCurrencyItemId = storageCurrencyItemId;
        StorageConsumeId = storageConsumeId;
        Stack = stack;
        MaxQuantity = maxQuantity;
        BaseSlot = baseSlot;
        BaseStorageSlot = baseStorageSlot;
        CharacterSlotCount = characterSlotCount;
        PotionHudCount = potionHudCount;
        DungeonEnterMax = dungeonEnterMax;
        BossRaidEnterMax = bossRaidEnterMax;
        SkillSystemType = skillSystemType;
        ExpPenalty = expPenalty;
        BaseHP = baseHP;
        BaseMP = baseMP;
        BaseAtk = baseAtk;
        BaseSpd = baseSpd;
        DefaultSpd = defaultSpd;
        BaseRecoveryHP = baseRecoveryHP;
        BaseRecoveryMP = baseRecoveryMP;
        BaseMap = baseMap;
        DungeonTime = dungeonTime;
        BossRaidTime = bossRaidTime;
        // Copies the pairs, so a later change to the caller's dictionary cannot reach this record,
        // and keeps their order, which a plain Dictionary does not promise: 7 to 5 followed by 3
        // to 2 is read back with 7 first. Null stays null and is not turned into an empty
        // dictionary.
        BasePotion = basePotion is null ? null : new OrderedDictionary<int, int>(basePotion);
        MonsterSpawnTime = monsterSpawnTime;
        SurvivalMonsterSpawnTime = survivalMonsterSpawnTime;
        PetMovRange = petMovRange;
        PetItemRange = petItemRange;
    }
}
