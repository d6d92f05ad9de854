/*
 * Computes one report cell per benchmark case from the finished summary. The overload without a
 * style forwards to the styled one, which formats its own text and ignores the style, so both
 * return the same string.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Talvane.Bench.Battle;

/// <summary>The mean of a frame divided by its monster count (the <c>Monsters</c> parameter): flat when it scales linearly.</summary>
public sealed class PerMonsterColumn : IColumn
{
    public string Id => nameof(PerMonsterColumn);
    public string ColumnName => "PerMonster";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Statistics;
    public int PriorityInCategory => 20;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "mean time of a frame per monster";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var stats = summary[benchmarkCase]?.ResultStatistics;
        var count = benchmarkCase.Parameters.Items.FirstOrDefault(p => p.Name == "Monsters")?.Value;
        // Missing statistics, or a Monsters value that is absent, not an int or zero, gives NA
        // instead of a division.
        if (stats is null || count is not int n || n == 0) return "NA";
        // Mean is in nanoseconds: 600,000 ns over 300 monsters is 2,000 ns each, shown as 2.00 us.
        return $"{stats.Mean / n / 1e3:0.00} us";
    }

    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}
