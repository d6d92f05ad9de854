/*
 * One stat and its value, as held in a gear's option lists.
 */
namespace Talvane.Bench.Store;

public sealed class BenchOption
{
    public BenchStat StatType;
    public int Value;
}
