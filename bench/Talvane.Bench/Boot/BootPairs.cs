using System.Diagnostics;
using System.Globalization;
using Talvane.Desktop.Host;

namespace Talvane.Bench.Boot;

/// <summary>
/// Boot to the first presented frame, the game against a minimal MonoGame program: each round starts the minimal
/// program, then the same drawing one sprite (--sprite), then the game (a window run offscreen on one data folder
/// kept over the rounds, a daytime server of its own on the loopback), each a fresh process that writes the start-up
/// line of <see cref="StartupTiming"/>; the game is stopped once it has written it. The first round warms the disk caches and the game's data folder
/// and is not counted. Prints each round and the medians, both as the process saw them (from its start) and as
/// seen from here (from the launch to the line).
/// Another build of the game (an earlier commit's Talvane.dll) can be given to be timed in place of this one, and
/// another build of the minimal program in place of the one next to it (which shares this folder's ahead-of-time
/// compiled MonoGame with the game; its own project's output is the plain build a MonoGame program gets by default).
/// Run: dotnet run -c Release --project bench/Talvane.Bench -- boot [ROUNDS] [GAME_DLL] [MINIMAL_DLL]
/// </summary>
public static class BootPairs
{
    public static int Run(IReadOnlyList<string> args)
    {
        int rounds = args.Count > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 10;
        string here = AppContext.BaseDirectory;
        string gameDll = args.Count > 1 && args[1] != "-" ? Path.GetFullPath(args[1]) : Path.Combine(here, "Talvane.dll");
        string minimalDll = args.Count > 2 ? Path.GetFullPath(args[2]) : Path.Combine(here, "Talvane.Bench.MinimalGame.dll");
        string data = Path.Combine(Path.GetTempPath(), "talvane-boot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var time = new Talvane.Daytime.DaytimeServer();
        var minimal = new List<(double Own, double Seen)>();
        var sprite = new List<(double Own, double Seen)>();
        var game = new List<(double Own, double Seen)>();
        try
        {
            for (int round = 0; round <= rounds; round++)
            {
                var m = Measure(minimalDll, []);
                var s = Measure(minimalDll, ["--sprite"]);
                var g = Measure(gameDll,
                    ["--data-dir", data, "--time-server", $"127.0.0.1:{time.Port}", "--seed", "1"]);
                Console.WriteLine($"round {round}{(round == 0 ? " (warm-up)" : "")}: minimal {m.Own:0} ms ({m.Seen:0} ms seen), " +
                                  $"with a sprite {s.Own:0} ms ({s.Seen:0} ms seen), game {g.Own:0} ms ({g.Seen:0} ms seen)");
                if (round == 0) continue;
                minimal.Add(m);
                sprite.Add(s);
                game.Add(g);
            }
        }
        finally
        {
#pragma warning disable RS0030 // the runner is synchronous and has no game loop
            time.DisposeAsync().AsTask().GetAwaiter().GetResult();
#pragma warning restore RS0030
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
        double mo = Median(minimal.Select(x => x.Own)), go = Median(game.Select(x => x.Own));
        double ms = Median(minimal.Select(x => x.Seen)), gs = Median(game.Select(x => x.Seen));
        double so = Median(sprite.Select(x => x.Own));
        Console.WriteLine($"median over {rounds} rounds: minimal {mo:0} ms, game {go:0} ms, {go / mo:0.00}x " +
                          $"(seen from the launch: {ms:0} ms, {gs:0} ms, {gs / ms:0.00}x); " +
                          $"the minimal program drawing one sprite {so:0} ms, the game {go / so:0.00}x that");
        return 0;
    }

    private static (double Own, double Seen) Measure(string dll, string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (string a in args) start.ArgumentList.Add(a);
        start.Environment["SDL_VIDEODRIVER"] = Environment.GetEnvironmentVariable("DISPLAY") == null ? "offscreen" : null;
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment[StartupTiming.Variable] = "1";
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"cannot start {dll}");
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        try
        {
            while (process.StandardError.ReadLine() is { } line)
            {
                if (StartupTiming.Parse(line) is not { } own) continue;
                return (own, watch.Elapsed.TotalMilliseconds);
            }
            throw new InvalidOperationException($"{Path.GetFileName(dll)} ended without presenting a frame (exit {process.ExitCode})");
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    private static double Median(IEnumerable<double> values)
    {
        var v = values.Order().ToArray();
        return v.Length == 0 ? double.NaN : v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }
}
