/*
 * Adds an identity, an enchant level and two option lists to BenchItem.
 */
namespace Talvane.Bench.Store;

public sealed class BenchGear : BenchItem
{
    public Guid Guid;
    public int Enchant;
    public List<BenchOption>? NormalItemOption;
    public List<BenchOption>? AdditianalItemOption;
}
