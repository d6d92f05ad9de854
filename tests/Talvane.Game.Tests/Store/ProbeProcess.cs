/*
 * Starts the save probe through dotnet on a given folder and mode, with its three standard streams
 * redirected so tests can talk to it. Callers read progress with ReadLine, end the probe by a kill
 * or by closing its input, and collect exit code and errors with WaitForExit. Each wait has a time
 * limit, so a stuck probe fails the test and does not hang it.
 */
using System.Diagnostics;

namespace Talvane.Game.Tests.Store;

/// <summary>A running Talvane.SaveProbe child process.</summary>
internal sealed class ProbeProcess : IDisposable
{
    private readonly Process process;

    public ProbeProcess(string folder, string mode)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The probe's assembly is expected beside the test assembly, so it has to be copied to the
        // same output directory.
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Talvane.SaveProbe.dll"));
        psi.ArgumentList.Add(folder);
        psi.ArgumentList.Add(mode);
        process = Process.Start(psi)!;
    }

    public Process Process => process;

    /// <summary>The next line the probe printed, or null once it ended.</summary>
    public string? ReadLine(TimeSpan timeout)
    {
        // After a timeout this read is still pending, and the stream allows only one at a time, so
        // ReadLine must not be called again.
        Task<string?> line = process.StandardOutput.ReadLineAsync();
#pragma warning disable RS0030 // a bounded wait on the probe process's output, from a test thread
        if (!line.Wait(timeout)) throw new TimeoutException("the save probe printed nothing in time");
        return line.Result;
#pragma warning restore RS0030
    }

    public (int Code, string Err) WaitForExit(TimeSpan timeout)
    {
        // Reading starts before the wait. A probe that fills the error pipe would otherwise block
        // on its write and never exit.
        Task<string> err = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout)) throw new TimeoutException("the save probe did not exit in time");
#pragma warning disable RS0030 // the process has exited, so its error stream is complete
        return (process.ExitCode, err.Result);
#pragma warning restore RS0030
    }

    public void Dispose()
    {
        // Disposing a Process only frees the handle, so a probe still running is killed first,
        // together with its children.
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
