namespace Talvane.Bench.Store;

/// <summary>The columns of a benchmark whose operation is one whole frame: the median and the 99th percentile.</summary>
public sealed class FramePercentiles : BenchmarkDotNet.Configs.ManualConfig
{
    public FramePercentiles() => AddColumn(BenchmarkDotNet.Columns.StatisticColumn.Median, new P99Column());
}
