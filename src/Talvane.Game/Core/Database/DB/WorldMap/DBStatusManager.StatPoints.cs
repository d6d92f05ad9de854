using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.DB.WorldMap;

public sealed partial class DBStatusManager
{
    /// <summary>
    /// Spends unspent points on stats, n points on each listed stat: every stat's spent points and the points left
    /// change and are saved in one commit. Stats with 0 points are skipped; with nothing to spend nothing is
    /// written. Signals the spent points and the points left.
    /// </summary>
    /// <returns>Whether anything was spent.</returns>
    /// <exception cref="ArgumentException">A count is negative, or the counts add up to more than the unspent points (nothing changes).</exception>
    public bool SpendStatPoints(IReadOnlyList<(StatType Stat, int Points)> assigned)
    {
        long total = 0;
        foreach (var (stat, n) in assigned)
        {
            if (n < 0) throw new ArgumentException($"{n} points on {stat}: a count cannot be negative", nameof(assigned));
            total += n;
        }
        if (total > StatPoint)
            throw new ArgumentException($"{total} points assigned but only {StatPoint} are unspent", nameof(assigned));
        if (total == 0) return false;
        using SaveBatch batch = DBStore.Batch();
        foreach (var (stat, n) in assigned)
        {
            if (n == 0) continue;
            AddStatUp(stat, n);
            AddStatPoint(-n);
        }
        Save();
        return true;
    }
}
