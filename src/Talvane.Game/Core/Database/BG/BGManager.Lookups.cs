using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

// Lookups on the catalogue's lists. Each is a scan from the first row; "first" means first in table order and a list
// result is a new list the caller owns. A row the game needs and the content lacks is a content error naming the
// table and the key; only the rows some callers probe for (costume, costume design, map, mission) come back as null.
public sealed partial class BGManager
{
    public BGItem GetItem(int itemId) =>
        First(BGItemList, static (r, k) => r.Id == k, itemId) ?? throw MissingRow("Item", $"Id {itemId}");

    public BGEquipment GetEquipment(int itemId) =>
        First(BGEquipmentList, static (r, k) => r.ItemId == k, itemId) ?? throw MissingRow("Equipment", $"ItemId {itemId}");

    public BGPotion GetPotion(int itemId) =>
        First(BGPotionList, static (r, k) => r.Id == k, itemId) ?? throw MissingRow("Potion", $"Id {itemId}");

    public BGExp GetExpRow(int level) =>
        First(BGExpList, static (r, k) => r.Level == k, level) ?? throw MissingRow("Exp", $"Level {level}");

    public BGEnchant GetEnchant(int level) =>
        First(BGEnchantList, static (r, k) => r.Level == k, level) ?? throw MissingRow("Enchant", $"Level {level}");

    public BGExpandSlot GetExpandSlot(int level) =>
        First(BGExpandSlotList, static (r, k) => r.Level == k, level) ?? throw MissingRow("ExpandSlot", $"Level {level}");

    public BGExpandStorageSlot GetExpandStorageSlot(int level) =>
        First(BGExpandStorageSlotList, static (r, k) => r.Level == k, level) ?? throw MissingRow("ExpandStorageSlot", $"Level {level}");

    public BGOptionChange GetOptionChange(int row) =>
        First(BGOptionChangeList, static (r, k) => r.Row == k, row) ?? throw MissingRow("OptionChange", $"Row {row}");

    public BGDailyReward GetDailyReward(int day) =>
        First(BGDailyRewardList, static (r, k) => r.Day == k, day) ?? throw MissingRow("DailyReward", $"Day {day}");

    public BGJobDesign GetJobDesign(JobType job) =>
        First(BGJobDesignList, static (r, k) => r.Job == k, job) ?? throw MissingRow("JobDesign", $"Job {job}");

    public BGPetHud GetPetHud(int id) =>
        First(BGPetHudList, static (r, k) => r.Id == k, id) ?? throw MissingRow("PetHud", $"Id {id}");

    public BGSkillHud GetSkillHud(int id) =>
        First(BGSkillHudList, static (r, k) => r.Id == k, id) ?? throw MissingRow("SkillHud", $"Id {id}");

    public BGPetDesign GetPetDesign(int id) =>
        First(BGPetDesignList, static (r, k) => r.Id == k, id) ?? throw MissingRow("PetDesign", $"Id {id}");

    /// <summary>The costume design of that id, or null: a job's base look may have none.</summary>
    public BGCostumeDesign? GetCostumeDesign(int id) => First(BGCostumeDesignList, static (r, k) => r.Id == k, id);

    /// <summary>The costume of that id, or null: a character may wear none.</summary>
    public BGCostume? GetCostume(int id) => First(BGCostumeList, static (r, k) => r.Id == k, id);

    public BGMonster GetMonster(int id) =>
        First(BGMonsterList, static (r, k) => r.Id == k, id) ?? throw MissingRow("Monster", $"Id {id}");

    public BGMonsterDesign GetMonsterDesign(int id) =>
        First(BGMonsterDesignList, static (r, k) => r.Id == k, id) ?? throw MissingRow("MonsterDesign", $"Id {id}");

    public BGMonsterAnimator GetMonsterAnimator(int id) =>
        First(BGMonsterAnimatorList, static (r, k) => r.Id == k, id) ?? throw MissingRow("MonsterAnimator", $"Id {id}");

    /// <summary>The map of that id, or null: the map builder and the spawner test for it.</summary>
    public BGMap? GetMapRow(int id) => First(BGMapList, static (r, k) => r.Id == k, id);

    /// <summary>The mission of that id, or null: the mission window tests for it.</summary>
    public BGMission? GetMission(int id) => First(BGMissionList, static (r, k) => r.Id == k, id);

    public BGQuest GetQuest(int id) =>
        First(BGQuestList, static (r, k) => r.Id == k, id) ?? throw MissingRow("Quest", $"Id {id}");

    public BGCollection GetCollection(int id) =>
        First(BGCollectionList, static (r, k) => r.Id == k, id) ?? throw MissingRow("Collection", $"Id {id}");

    public BGMileage GetMileage(int id) =>
        First(BGMileageList, static (r, k) => r.Id == k, id) ?? throw MissingRow("Mileage", $"Id {id}");

    public BGPlayReward GetPlayReward(int id) =>
        First(BGPlayRewardList, static (r, k) => r.Id == k, id) ?? throw MissingRow("PlayReward", $"Id {id}");

    public BGPet GetPet(int id) =>
        First(BGPetList, static (r, k) => r.Id == k, id) ?? throw MissingRow("Pet", $"Id {id}");

    public BGShop GetShop(int id) =>
        First(BGShopList, static (r, k) => r.Id == k, id) ?? throw MissingRow("Shop", $"Id {id}");

    public BGAds GetAds(int id) =>
        First(BGAdsList, static (r, k) => r.Id == k, id) ?? throw MissingRow("Ads", $"Id {id}");

    public BGBossRaid GetBossRaid(int id) =>
        First(BGBossRaidList, static (r, k) => r.Id == k, id) ?? throw MissingRow("BossRaid", $"Id {id}");

    /// <summary>The store product row whose product id matches exactly, letter case included.</summary>
    public BGPurchase GetPurchase(string productId) =>
        First(BGPurchaseList, static (r, k) => string.Equals(r.Id, k, StringComparison.Ordinal), productId)
        ?? throw MissingRow("Purchase", $"Id \"{productId}\"");

    public BGPurchase GetPurchaseByShopId(int shopId) =>
        First(BGPurchaseList, static (r, k) => r.ShopId == k, shopId) ?? throw MissingRow("Purchase", $"ShopId {shopId}");

    /// <summary>The artifact's first row in table order, whatever its level.</summary>
    public BGArtifact GetArtifact(int id) =>
        First(BGArtifactList, static (r, k) => r.Id == k, id) ?? throw MissingRow("Artifact", $"Id {id}");

    public BGArtifact GetArtifact(int id, int level) =>
        First(BGArtifactList, static (r, k) => r.Id == k.id && r.Level == k.level, (id, level))
        ?? throw MissingRow("Artifact", $"Id {id} and Level {level}");

    public BGSkill GetSkill(int id, int level) =>
        First(BGSkillList, static (r, k) => r.Id == k.id && r.Level == k.level, (id, level))
        ?? throw MissingRow("Skill", $"Id {id} and Level {level}");

    public BGSkill2 GetSkill2(int id, int level) =>
        First(BGSkill2List, static (r, k) => r.Id == k.id && r.Level == k.level, (id, level))
        ?? throw MissingRow("Skill2", $"Id {id} and Level {level}");

    public BGDungeon GetDungeon(int id, int level) =>
        First(BGDungeonList, static (r, k) => r.Id == k.id && r.Level == k.level, (id, level))
        ?? throw MissingRow("Dungeon", $"Id {id} and Level {level}");

    /// <summary>The id of the job's base skill (the first skill row of the job marked as base).</summary>
    public int GetBaseSkillId(JobType jobType) =>
        (First(BGSkillList, static (r, k) => r.JobType == k && r.BaseSkill, jobType) ?? throw MissingRow("Skill", $"JobType {jobType} and BaseSkill true")).Id;

    public List<BGReward> GetRewardList(int id) => All(BGRewardList, static (r, k) => r.Id == k, id);

    public List<BGConsume> GetConsumeList(int id) => All(BGConsumeList, static (r, k) => r.Id == k, id);

    public List<BGDrop> GetDropList(int id) => All(BGDropList, static (r, k) => r.Id == k, id);

    public List<BGEquipmentStat> GetEquipmentStatList(int statId) => All(BGEquipmentStatList, static (r, k) => r.Id == k, statId);

    public List<BGArtifactStat> GetArtifactStatList(int statId) => All(BGArtifactStatList, static (r, k) => r.Id == k, statId);

    public List<BGPetStat> GetPetStatList(int statId) => All(BGPetStatList, static (r, k) => r.Id == k, statId);

    public List<BGMonsterStat> GetMonsterStatList(int statId) => All(BGMonsterStatList, static (r, k) => r.Id == k, statId);

    public List<BGCostumeStat> GetCostumeStatList(int statId) => All(BGCostumeStatList, static (r, k) => r.Id == k, statId);

    /// <summary>Every artifact collection bonus reached with <paramref name="count"/> artifacts (row count at most that).</summary>
    public List<BGArtifactCollect> GetArtifactCollectList(int count) => All(BGArtifactCollectList, static (r, k) => r.Count <= k, count);

    /// <summary>Every pet collection bonus reached with <paramref name="count"/> pets (row count at most that).</summary>
    public List<BGPetCollect> GetPetCollectList(int count) => All(BGPetCollectList, static (r, k) => r.Count <= k, count);

    /// <summary>The number of pet HUD slots.</summary>
    public int GetPetHudCount() => BGPetHudList.Count;

    /// <summary>The number of skill HUD slots.</summary>
    public int GetSkillHudCount() => BGSkillHudList.Count;

    /// <summary>The number of enchant levels.</summary>
    public int GetEnchantCount() => BGEnchantList.Count;

    public int GetSkillMaxLevel(int id) => MaxLevel(BGSkillList, static r => r.Id, static r => r.Level, id, "Skill");

    public int GetSkill2MaxLevel(int id) => MaxLevel(BGSkill2List, static r => r.Id, static r => r.Level, id, "Skill2");

    public int GetArtifactMaxLevel(int id) => MaxLevel(BGArtifactList, static r => r.Id, static r => r.Level, id, "Artifact");

    public int GetDungeonMaxLevel(int id) => MaxLevel(BGDungeonList, static r => r.Id, static r => r.Level, id, "Dungeon");

    /// <summary>One more than the highest level with an experience row: experience rows for 1 to N cap at N + 1.</summary>
    public int GetLevelCap()
    {
        var rows = BGExpList;
        if (rows.Count == 0)
        {
            throw EmptyTable("Exp");
        }

        var max = int.MinValue;
        for (var i = 0; i < rows.Count; i++)
        {
            max = Math.Max(max, rows[i].Level);
        }

        return max + 1;
    }

    public List<StatType> GetStatusStatTypes() => Project(BGStatusList, static r => r.StatType);

    public List<StatType> GetStatusUpStatTypes() => Project(BGStatusUPList, static r => r.StatType);

    public List<StatType> GetRandomStatTypes() => Project(BGEquipmentRandomStatTypeList, static r => r.StatType);

    /// <summary>The distinct dungeon ids, each where its first row stands.</summary>
    public List<int> GetDungeonIds()
    {
        var ids = new List<int>();
        foreach (var row in BGDungeonList)
        {
            if (!ids.Contains(row.Id))
            {
                ids.Add(row.Id);
            }
        }

        return ids;
    }

    /// <summary>The distinct shop types in use (None left out), each where its first row stands.</summary>
    public List<ShopType> GetShopTypes()
    {
        var types = new List<ShopType>();
        foreach (var row in BGShopList)
        {
            if (row.ShopType != ShopType.None && !types.Contains(row.ShopType))
            {
                types.Add(row.ShopType);
            }
        }

        return types;
    }

    public List<BGDungeon> GetDistinctDungeons() => FirstOfEachId(BGDungeonList, static r => r.Id);

    public List<BGArtifact> GetDistinctArtifacts() => FirstOfEachId(BGArtifactList, static r => r.Id);

    public List<BGSkill2> GetDistinctSkill2s() => FirstOfEachId(BGSkill2List, static r => r.Id);

    public List<BGPet> GetDistinctPets() => FirstOfEachId(BGPetList, static r => r.Id);

    /// <summary>
    /// The job's own skills, one row per skill id in the order the ids first appear: the row with the lowest level,
    /// the first of them when several share it.
    /// </summary>
    public List<BGSkill> GetJobSkillList(JobType jobType)
    {
        var skills = new List<BGSkill>();
        foreach (var row in BGSkillList)
        {
            if (row.JobType != jobType)
            {
                continue;
            }

            var at = IndexOfId(skills, row.Id);
            if (at < 0)
            {
                skills.Add(row);
            }
            else if (row.Level < skills[at].Level)
            {
                skills[at] = row;
            }
        }

        return skills;
    }

    /// <summary>The job's skills and those every job can learn (job None), the first row of each skill id.</summary>
    public List<BGSkill> GetJobAndCommonSkillList(JobType jobType)
    {
        var skills = new List<BGSkill>();
        foreach (var row in BGSkillList)
        {
            if ((row.JobType == jobType || row.JobType == JobType.None) && IndexOfId(skills, row.Id) < 0)
            {
                skills.Add(row);
            }
        }

        return skills;
    }

    private static T? First<T, TKey>(IReadOnlyList<T> rows, Func<T, TKey, bool> match, TKey key)
        where T : class
    {
        for (var i = 0; i < rows.Count; i++)
        {
            if (match(rows[i], key))
            {
                return rows[i];
            }
        }

        return null;
    }

    private static List<T> All<T, TKey>(IReadOnlyList<T> rows, Func<T, TKey, bool> match, TKey key)
    {
        var result = new List<T>();
        for (var i = 0; i < rows.Count; i++)
        {
            if (match(rows[i], key))
            {
                result.Add(rows[i]);
            }
        }

        return result;
    }

    private static List<TValue> Project<T, TValue>(IReadOnlyList<T> rows, Func<T, TValue> value)
    {
        var result = new List<TValue>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            result.Add(value(rows[i]));
        }

        return result;
    }

    private static int MaxLevel<T>(IReadOnlyList<T> rows, Func<T, int> id, Func<T, int> level, int key, string table)
    {
        var found = false;
        var max = int.MinValue;
        for (var i = 0; i < rows.Count; i++)
        {
            if (id(rows[i]) == key)
            {
                found = true;
                max = Math.Max(max, level(rows[i]));
            }
        }

        return found ? max : throw MissingRow(table, $"Id {key}");
    }

    private static List<T> FirstOfEachId<T>(IReadOnlyList<T> rows, Func<T, int> id)
    {
        var result = new List<T>();
        for (var i = 0; i < rows.Count; i++)
        {
            var rowId = id(rows[i]);
            var seen = false;
            for (var j = 0; j < result.Count && !seen; j++)
            {
                seen = id(result[j]) == rowId;
            }

            if (!seen)
            {
                result.Add(rows[i]);
            }
        }

        return result;
    }

    private static int IndexOfId(List<BGSkill> skills, int id)
    {
        for (var i = 0; i < skills.Count; i++)
        {
            if (skills[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }
}
