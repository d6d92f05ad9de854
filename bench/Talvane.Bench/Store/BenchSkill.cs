/*
 * One skill entry of the sample record, with its cool-down time.
 */
namespace Talvane.Bench.Store;

public sealed class BenchSkill
{
    public int Id;
    public int Level;
    public DateTime CoolTime;
}
