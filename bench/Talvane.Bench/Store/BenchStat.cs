/*
 * Keys the StatPoint dictionary and names the stat of an option.
 */
namespace Talvane.Bench.Store;

public enum BenchStat
{
    None,
    Attack,
    Defense,
    Hp,
    Mp,
    Critical,
    Speed,
}
