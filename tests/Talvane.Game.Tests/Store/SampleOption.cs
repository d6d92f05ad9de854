/*
 * Pairs a stat with a value inside SampleGear; the parameterless constructor lets a reader create
 * it empty and fill the fields.
 */
namespace Talvane.Game.Tests.Store;

public sealed class SampleOption
{
    public SampleStat StatType;
    public int Value;

    public SampleOption()
    {
    }

    public SampleOption(SampleStat statType, int value)
    {
        StatType = statType;
        Value = value;
    }
}
