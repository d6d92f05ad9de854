using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Artifact;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Pet;
using Com.Talvane.Core.DB.Shop;
using Com.Talvane.Core.DB.Skill;
using Com.Talvane.Core.Type;
using R3;

namespace Com.Talvane.Core.InGame;

// The stat model: the ten sources, their rebuilds and the totals.
public sealed partial class Status
{
    List<DBArtifact> _artifacts = new();

    /// <summary>Every stat (all keys present) summed over the ten sources; a new map the caller owns.</summary>
    public Dictionary<StatType, int> GetTotalStats()
    {
        var total = new Dictionary<StatType, int>(AllStats.Length);
        foreach (var stat in AllStats) total[stat] = 0;
        foreach (var source in _sources)
            foreach (var (stat, value) in source)
                total[stat] += value;
        var shop = DBManager.Instance.DBShopManager;
        total[StatType.ExpRate] += shop.GetExpBoost();
        total[StatType.DropRate] += shop.GetDropBoost();
        total[StatType.Atk] += GetLevel();
        total[StatType.Exp] = GetExpRequirement();
        return total;
    }

    /// <summary>
    /// One stat of the total, exactly as <see cref="GetTotalStats"/> gives it, without building the map: for
    /// readers that run every frame.
    /// </summary>
    public int GetTotalStat(StatType stat)
    {
        if (stat == StatType.Exp) return GetExpRequirement();
        int sum = 0;
        foreach (var source in _sources)
            if (source.TryGetValue(stat, out int v)) sum += v;
        switch (stat)
        {
            case StatType.ExpRate: sum += DBManager.Instance.DBShopManager.GetExpBoost(); break;
            case StatType.DropRate: sum += DBManager.Instance.DBShopManager.GetDropBoost(); break;
            case StatType.Atk: sum += GetLevel(); break;
        }
        return sum;
    }

    /// <summary>The experience that finishes the current level; at the level cap, that of the level below it.</summary>
    int GetExpRequirement()
    {
        int level = GetLevel();
        int cap = BGManager.Instance.GetLevelCap();
        return BGManager.Instance.GetExpRow(level >= cap ? cap - 1 : level).Exp;
    }

    static void Add(Dictionary<StatType, int> source, StatType stat, int value) =>
        source[stat] = source.GetValueOrDefault(stat) + value;

    void Changed() => StatsChangedNotifier.OnNext(true);

    /// <summary>The level's own stats, replacing the base source.</summary>
    public void BuildBaseStats(int level)
    {
        var c = BGManager.GameConst;
        BaseStats.Clear();
        BaseStats[StatType.HPMax] = c.BaseHP + 3 * level;
        BaseStats[StatType.MPMax] = c.BaseMP + 2 * level;
        BaseStats[StatType.Atk] = c.BaseAtk;
        BaseStats[StatType.MovSpd] = c.BaseSpd;
        BaseStats[StatType.CritDmg] = 100;
        BaseStats[StatType.ExpRate] = 100;
        BaseStats[StatType.DropRate] = 100;
        Changed();
    }

    /// <summary>Each owned artifact at its current level (level 0 counts for nothing).</summary>
    public void RebuildArtifactStats(List<DBArtifact> artifacts)
    {
        ArtifactStats.Clear();
        foreach (var artifact in artifacts)
        {
            int level = artifact.LevelNotifier.Value;
            if (level == 0) continue;
            var row = BGManager.Instance.GetArtifact(artifact.Id, level);
            foreach (var stat in BGManager.Instance.GetArtifactStatList(row.StatId)) Add(ArtifactStats, stat.StatType, stat.Value);
        }
        Changed();
    }

    /// <summary>A new artifact list: rebuild, and follow each artifact's level until the list changes again.</summary>
    public void OnArtifactListChanged(List<DBArtifact> artifacts)
    {
        ArtifactStats.Clear();
        ArtifactLevelSubscriptions.Dispose();
        ArtifactLevelSubscriptions = new CompositeDisposable();
        _artifacts = new List<DBArtifact>(artifacts);
        RebuildArtifactStats(_artifacts);
        foreach (var artifact in _artifacts)
            artifact.LevelNotifier.Subscribe(_ => RebuildArtifactStats(_artifacts)).AddTo(ArtifactLevelSubscriptions);
        Changed();
    }

    /// <summary>The collection bonuses of every threshold the number of owned artifacts reaches (they add up).</summary>
    public void RebuildArtifactSetStats(List<DBArtifact> artifacts)
    {
        ArtifactSetStats.Clear();
        int owned = 0;
        foreach (var artifact in artifacts)
            if (artifact.Level > 0) owned++;
        foreach (var row in BGManager.Instance.GetArtifactCollectList(owned)) Add(ArtifactSetStats, row.Stat, row.StatValue);
        Changed();
    }

    /// <summary>The pets placed in the HUD slots (an empty slot counts for nothing).</summary>
    public void RebuildPetHudStats(List<DBPetHud> slots)
    {
        PetHudStats.Clear();
        foreach (var slot in slots)
        {
            if (slot.PetId == 0) continue;
            var pet = BGManager.Instance.GetPet(slot.PetId);
            foreach (var stat in BGManager.Instance.GetPetStatList(pet.StatId)) Add(PetHudStats, stat.StatType, stat.Value);
        }
        Changed();
    }

    /// <summary>The collection bonuses of every threshold the number of owned pets reaches.</summary>
    public void RebuildPetSetStats(List<DBPet> pets)
    {
        PetSetStats.Clear();
        foreach (var row in BGManager.Instance.GetPetCollectList(pets.Count)) Add(PetSetStats, row.Stat, row.StatValue);
        Changed();
    }

    /// <summary>
    /// The equipped items: the enchant level on its type's stat, the normal options, and the additional options
    /// while that feature is on. The item's base stats arrive through its normal options.
    /// </summary>
    public void RebuildEquipmentStats(List<DBEquipment> equipped)
    {
        EquipmentStats.Clear();
        bool additional = BGManager.GameConstFeature.ItemOption;
        foreach (var item in equipped)
        {
            var row = BGManager.Instance.GetEquipment(item.Id);
            if (EnchantStatMap.TryGetValue(row.EquipmentType, out var enchantStat)) Add(EquipmentStats, enchantStat, item.Enchant);
            if (item.NormalItemOption != null)
                foreach (var option in item.NormalItemOption) Add(EquipmentStats, option.StatType, option.Value);
            if (additional && item.AdditianalItemOption != null)
                foreach (var option in item.AdditianalItemOption) Add(EquipmentStats, option.StatType, option.Value);
        }
        Changed();
    }

    /// <summary>The status points spent on each stat (every key present).</summary>
    public void RebuildStatPointStats()
    {
        StatPointStats.Clear();
        var record = Record;
        foreach (var stat in AllStats) StatPointStats[stat] = record.GetStatUp(stat);
        Changed();
    }

    /// <summary>Every costume bought (owning one is enough; wearing it is not needed).</summary>
    public void RebuildCostumeStats(List<DBShop> purchases)
    {
        CostumeStats.Clear();
        foreach (var purchase in purchases)
        {
            var costume = BGManager.Instance.GetCostume(purchase.Id);
            if (costume == null) continue;
            foreach (var stat in BGManager.Instance.GetCostumeStatList(costume.StatId)) Add(CostumeStats, stat.StatType, stat.Value);
        }
        Changed();
    }

    /// <summary>
    /// The passive skills reached by the level: learned ones at their level, the job's others at their first level.
    /// Publishes nothing (the level's own rebuild already did).
    /// </summary>
    public void RebuildPassiveSkillStats()
    {
        PassiveSkillStats.Clear();
        int level = GetLevel();
        var learned = Character.DBSkillManager.SkillList;
        foreach (var skill in learned)
        {
            // a record at level 0 only holds a cooldown: the skill itself is not learned
            if (skill.Level <= 0) continue;
            AddPassive(BGManager.Instance.GetSkill(skill.Id, skill.Level), level);
        }
        foreach (var row in BGManager.Instance.GetJobSkillList(GetJob()))
            if (!IsLearned(learned, row.Id)) AddPassive(row, level);
    }

    static bool IsLearned(List<DBSkill> learned, int id)
    {
        foreach (var skill in learned)
            if (skill.Id == id && skill.Level > 0) return true;
        return false;
    }

    void AddPassive(BGSkill row, int level)
    {
        if (row.UnlockLevel <= level && row.SkillType == SkillType.Passive) Add(PassiveSkillStats, row.StatType, row.StatValue);
    }

    /// <summary>The bonus of every monster collection whose kill count reached its requirement.</summary>
    public void RebuildCollectionStats(List<DBCollection> collections)
    {
        CollectionStats.Clear();
        var complete = new HashSet<int>();
        foreach (var record in collections)
            if (record.Count >= BGManager.Instance.GetCollection(record.Id).RequireCount) complete.Add(record.Id);
        foreach (var row in BGManager.BGCollectionList)
            if (complete.Contains(row.Id)) Add(CollectionStats, row.StatType, row.Value);
        Changed();
    }
}
