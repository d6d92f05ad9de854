using System.Diagnostics;
using System.Globalization;

namespace Talvane.Desktop.Host;

/// <summary>
/// The start-up measurement for benchmarks: with the environment variable <see cref="Variable"/> set to 1, the host
/// writes one line to the error stream once its first frame has been presented, saying how long after the process
/// started that was; set to 2, it also writes a line for each stage of the start (<see cref="Mark"/>), whose own cost
/// then counts in the figure. Nothing is written otherwise. The boot benchmark reads the line; its minimal MonoGame
/// program writes the same line the same way, so the two figures compare.
/// </summary>
public static class StartupTiming
{
    public const string Variable = "TALVANE_STARTUP_TIMING";

    /// <summary>The start of the line; the milliseconds follow it.</summary>
    public const string Prefix = "startup: first frame presented after ";

    /// <summary>True when the variable asks for the line.</summary>
    public static bool Enabled(Func<string, string?> environment) => environment(Variable) is "1" or "2";

    /// <summary>True when the variable asks for a line at each stage too.</summary>
    public static bool StagesEnabled(Func<string, string?> environment) => environment(Variable) == "2";

    private static readonly bool MarksOn = StagesEnabled(Environment.GetEnvironmentVariable);

    /// <summary>
    /// With the variable set to 2, writes when a stage of the start was reached (<c>startup: STAGE at N ms</c>), for a
    /// closer look at where the time before the first frame goes; nothing otherwise.
    /// </summary>
    public static void Mark(string stage)
    {
        if (!MarksOn) return;
        // with the methods compiled so far (on every thread) and the time the compiler took for them
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"talvane: startup: {stage} at {SinceProcessStart():0} ms ({System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms, {GC.CollectionCount(0)} collections)"));
    }

    /// <summary>Milliseconds since the process started, by the operating system's record of its start.</summary>
    public static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>The line, for a frame presented <paramref name="milliseconds"/> after the start.</summary>
    public static string Line(double milliseconds) =>
        Prefix + milliseconds.ToString("0", CultureInfo.InvariantCulture) + " ms";

    /// <summary>The milliseconds of a line written by <see cref="Line"/>, or null for any other line.</summary>
    public static double? Parse(string line)
    {
        int at = line.IndexOf(Prefix, StringComparison.Ordinal);
        if (at < 0) return null;
        var rest = line.AsSpan(at + Prefix.Length);
        int end = rest.IndexOf(" ms", StringComparison.Ordinal);
        return end > 0 && double.TryParse(rest[..end], NumberStyles.Float, CultureInfo.InvariantCulture, out double ms) ? ms : null;
    }
}
