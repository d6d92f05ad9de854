using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Talvane.Daytime;

namespace Talvane.Desktop.Tests.E2E;

/// <summary>
/// Plays every script in tests/e2e with the real game, once in landscape and once in portrait, each on a fresh data
/// directory and a loopback time server. A script that reaches `restart` ends that run; the rest of it plays in a
/// second run on the same data directory. The runs go in parallel, a few at a time: each case starts its own run and
/// the next few, and waits for its own.
/// </summary>
public class PlayThroughTests
{
    public static readonly string[] Orientations = ["landscape", "portrait"];

    static readonly TimeSpan RunTimeout = TimeSpan.FromMinutes(3);

    // each game draws with a few threads of its own: a third of the cores keeps them busy without starving them
    static readonly int Degree = Math.Clamp(Environment.ProcessorCount / 3, 2, 8);
    static readonly SemaphoreSlim Slots = new(Degree);
    static readonly Lazy<DaytimeServer> TimeServer = new(() => new DaytimeServer());
    static readonly Lazy<string> PortraitGame = new(MakePortraitCopy);
    static readonly ConcurrentDictionary<(string, string), Lazy<Task<string?>>> Runs = new();

    /// <summary>The repository's tests/e2e folder.</summary>
    public static string ScriptFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Talvane.slnx"))) return Path.Combine(dir.FullName, "tests", "e2e");
            throw new DirectoryNotFoundException("no Talvane.slnx above the test folder");
        }
    }

    static IEnumerable<string> ScriptNames() =>
        Directory.EnumerateFiles(ScriptFolder, "*.txt").Select(f => Path.GetFileNameWithoutExtension(f)!).Order(StringComparer.Ordinal);

    public static TheoryData<string, string> Scripts()
    {
        var data = new TheoryData<string, string>();
        foreach (var name in ScriptNames())
            foreach (var o in Orientations) data.Add(name, o);
        return data;
    }

    /// <summary>Where a run's data, screenshots and output go: kept after the run, to be looked at.</summary>
    public static string RunFolder(string script, string orientation) =>
        Path.Combine(AppContext.BaseDirectory, "e2e-runs", script, orientation);

    [Theory]
    [MemberData(nameof(Scripts))]
    public async Task Each_script_plays_through(string script, string orientation)
    {
        // this case's run first, then the next few, so that they play while this one is waited for; a run started
        // for a case that is filtered out is ended with the test process
        var own = Run(script, orientation);
        var order = ScriptNames().SelectMany(n => Orientations.Select(o => (n, o))).ToList();
        int at = order.IndexOf((script, orientation));
        foreach (var (n, o) in order.Skip(at + 1).Take(Degree)) _ = Run(n, o);
        string? failure = await own;
        Assert.True(failure == null, $"{script} ({orientation}): {failure}");
    }

    static Task<string?> Run(string script, string orientation) =>
        Runs.GetOrAdd((script, orientation), key => new Lazy<Task<string?>>(() => Task.Run(() => Play(key.Item1, key.Item2)))).Value;

    // null when every part of the script played out; else what went wrong
    static async Task<string?> Play(string script, string orientation)
    {
        await Slots.WaitAsync();
        try
        {
            string folder = RunFolder(script, orientation);
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            string data = Path.Combine(folder, "data");
            Directory.CreateDirectory(data);
            string game = orientation == "portrait" ? PortraitGame.Value : ExecutableRun.GameDll;
            var parts = SplitAtRestarts(File.ReadAllLines(Path.Combine(ScriptFolder, script + ".txt")));
            for (int k = 0; k < parts.Count; k++)
            {
                string part = Path.Combine(folder, parts.Count == 1 ? "script.txt" : $"script-run{k + 1}.txt");
                File.WriteAllLines(part, parts[k]);
                (int code, string _, string err) = ExecutableRun.RunGame(RunTimeout, new Dictionary<string, string>(), game, folder,
                    "--data-dir", data, "--script", part, "--seed", "1", "--lang", "en",
                    "--time-server", $"127.0.0.1:{TimeServer.Value.Port}");
                File.WriteAllText(Path.Combine(folder, $"stderr-run{k + 1}.txt"), err);
                if (code != 0)
                    return $"{(parts.Count > 1 ? $"run {k + 1} of {parts.Count}: " : "")}exit {code}: {Tail(err)} (output in {folder})";
            }
            return null;
        }
        catch (TimeoutException e)
        {
            return e.Message;
        }
        finally
        {
            Slots.Release();
        }
    }

    /// <summary>
    /// One script per run: the lines up to each `restart`, the others left blank so that every line keeps its number.
    /// </summary>
    public static List<string[]> SplitAtRestarts(string[] lines)
    {
        var cuts = new List<int> { -1 };
        for (int i = 0; i < lines.Length; i++)
            if (lines[i].Trim().Equals("restart", StringComparison.OrdinalIgnoreCase)) cuts.Add(i);
        cuts.Add(lines.Length);
        var parts = new List<string[]>();
        for (int k = 0; k + 1 < cuts.Count; k++)
        {
            int from = cuts[k], to = cuts[k + 1];
            parts.Add(lines.Select((l, i) => i > from && i < to ? l : "").ToArray());
        }
        return parts;
    }

    // the lines that say what happened: the script's own report, errors and warnings
    static string Tail(string err)
    {
        var lines = err.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => !l.StartsWith("ALSA lib", StringComparison.Ordinal)).ToArray();
        var report = lines.Where(l => l.StartsWith("script line ", StringComparison.Ordinal)).ToArray();
        return string.Join(" | ", report.Length > 0 ? report : lines.TakeLast(6));
    }

    // the game with its content's rotate constant switched to portrait, in a folder of its own
    static string MakePortraitCopy()
    {
        string to = Path.Combine(AppContext.BaseDirectory, "e2e-portrait-game");
        if (Directory.Exists(to)) Directory.Delete(to, recursive: true);
        string from = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(from, file);
            if (rel.StartsWith("e2e-", StringComparison.Ordinal)) continue;
            string target = Path.Combine(to, rel);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        string feature = Path.Combine(to, "content", "tables", "GameConstFeature.json");
        var table = JsonNode.Parse(File.ReadAllText(feature))!;
        foreach (var row in table["rows"]!.AsArray()) row!["Rotate"] = "Vertical";
        File.WriteAllText(feature, table.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }));
        return Path.Combine(to, "Talvane.dll");
    }
}

public class ScriptSplitTests
{
    [Fact]
    public void A_script_is_cut_at_each_restart_and_every_line_keeps_its_number()
    {
        var parts = PlayThroughTests.SplitAtRestarts(["tap @a", "restart", "# two", "tap @b", " RESTART ", "tap @c"]);
        Assert.Equal(
        [
            ["tap @a", "", "", "", "", ""],
            ["", "", "# two", "tap @b", "", ""],
            ["", "", "", "", "", "tap @c"],
        ], parts);
        Assert.Equal([["tap @a"]], PlayThroughTests.SplitAtRestarts(["tap @a"]));
    }
}
