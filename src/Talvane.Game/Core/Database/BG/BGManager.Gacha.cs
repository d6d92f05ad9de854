using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

// Gacha tables: a gacha's level grows with the draws made of its kind, and each level has its own grade rates and pool.
public sealed partial class BGManager
{
    /// <summary>The skill2 gacha level reached after <paramref name="drawCount"/> draws (that table names its level Grade).</summary>
    public int GetSkill2GachaLevel(int drawCount) =>
        LevelFor(BGSkill2RateLevelList, static r => r.Count, static r => r.Grade, drawCount, "Skill2RateLevel");

    public int GetPetGachaLevel(int drawCount) =>
        LevelFor(BGPetRateLevelList, static r => r.Count, static r => r.Level, drawCount, "PetRateLevel");

    public int GetArtifactGachaLevel(int drawCount) =>
        LevelFor(BGArtifactRateLevelList, static r => r.Count, static r => r.Level, drawCount, "ArtifactRateLevel");

    public int GetPetGachaMaxLevel() => HighestLevel(BGPetRateLevelList, static r => r.Level, "PetRateLevel");

    public int GetArtifactGachaMaxLevel() => HighestLevel(BGArtifactRateLevelList, static r => r.Level, "ArtifactRateLevel");

    public List<BGSkill2Rate> GetSkill2RateList(int level) => All(BGSkill2RateList, static (r, k) => r.Level == k, level);

    public List<BGPetRate> GetPetRateList(int level) => All(BGPetRateList, static (r, k) => r.Level == k, level);

    public List<BGArtifactRate> GetArtifactRateList(int level) => All(BGArtifactRateList, static (r, k) => r.Level == k, level);

    /// <summary>The ids a draw of that kind and level picks from: the catalogue's own list, not to be changed.</summary>
    public IReadOnlyList<int>? GetGachaPool(GachaType type, int level) =>
        (First(BGGachaList, static (r, k) => r.Type == k.type && r.Level == k.level, (type, level))
            ?? throw MissingRow("Gacha", $"Type {type} and Level {level}")).List;

    /// <summary>The cost id of buying <paramref name="count"/> draws of that kind at once.</summary>
    public int GetGachaConsumeId(GachaType type, int count) =>
        (First(BGGachaConsumeList, static (r, k) => r.Type == k.type && r.Count == k.count, (type, count))
            ?? throw MissingRow("GachaConsume", $"Type {type} and Count {count}")).ConsumeId;

    // A level row applies while the draw count is below its Count; past the last row the last level stays.
    private static int LevelFor<T>(IReadOnlyList<T> rows, Func<T, int> count, Func<T, int> level, int drawCount, string table)
    {
        if (rows.Count == 0)
        {
            throw EmptyTable(table);
        }

        for (var i = 0; i < rows.Count; i++)
        {
            if (count(rows[i]) > drawCount)
            {
                return level(rows[i]);
            }
        }

        return level(rows[^1]);
    }

    private static int HighestLevel<T>(IReadOnlyList<T> rows, Func<T, int> level, string table)
    {
        if (rows.Count == 0)
        {
            throw EmptyTable(table);
        }

        var max = int.MinValue;
        for (var i = 0; i < rows.Count; i++)
        {
            max = Math.Max(max, level(rows[i]));
        }

        return max;
    }
}
