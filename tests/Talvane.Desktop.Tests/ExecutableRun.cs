using System.Diagnostics;

namespace Talvane.Desktop.Tests;

/// <summary>Starts the real executable (the built Talvane.dll) in a child process with no display.</summary>
internal static class ExecutableRun
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Talvane.dll");

    // games still running when the test process ends (started ahead for cases a filter left out) end with it
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Process, bool> Running = new();

    static ExecutableRun() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        foreach (var p in Running.Keys)
        {
            try
            {
                p.Kill(entireProcessTree: true);
            }
            catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                // already gone
            }
        }
    };

    public static (int Code, string Out, string Err) Run(TimeSpan timeout, params string[] args) =>
        Run(timeout, new Dictionary<string, string>(), args);

    public static (int Code, string Out, string Err) Run(TimeSpan timeout, IReadOnlyDictionary<string, string> env,
        params string[] args) => RunGame(timeout, env, GameDll, AppContext.BaseDirectory, args);

    /// <summary>Runs the game at <paramref name="gameDll"/> (a copy with other content, say) in <paramref name="workingDirectory"/>.</summary>
    public static (int Code, string Out, string Err) RunGame(TimeSpan timeout, IReadOnlyDictionary<string, string> env,
        string gameDll, string workingDirectory, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory,
        };
        psi.ArgumentList.Add(gameDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // the game asks public time servers unless told otherwise: tests keep it on a loopback port nobody serves
        if (!args.Contains("--time-server") && !args.Contains("--help") && !args.Contains("-h"))
        {
            psi.ArgumentList.Add("--time-server");
            psi.ArgumentList.Add("127.0.0.1:9");
        }
        psi.Environment.Remove("DISPLAY");
        psi.Environment["SDL_VIDEODRIVER"] = "offscreen";
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (k, v) in env) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        Running[p] = true;
        try
        {
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(timeout))
            {
                p.Kill(entireProcessTree: true);
                throw new TimeoutException($"the game did not exit within {timeout}");
            }
#pragma warning disable RS0030 // the process has exited, so its output streams are complete
            return (p.ExitCode, stdout.Result, stderr.Result);
#pragma warning restore RS0030
        }
        finally
        {
            Running.TryRemove(p, out _);
        }
    }
}
