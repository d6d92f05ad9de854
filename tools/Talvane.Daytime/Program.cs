/*
 * Runs a DaytimeServer from the command line until Ctrl+C or process exit. Options come in flag
 * and value pairs, and a bad one prints the usage and returns 2 before a server is started.
 */
using System.Globalization;

namespace Talvane.Daytime;

public static class Program
{
    private const string Usage = "usage: Talvane.Daytime [--port N] [--mode normal|late|garbage|close|silent|flood] [--delay SECONDS]";

    public static async Task<int> Main(string[] args)
    {
        int port = 13013;
        var mode = DaytimeMode.Normal;
        double delay = 3;
        for (int i = 0; i < args.Length; i++)
        {
            string? v = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // A missing, malformed or out-of-range value fails the guard and falls to default:
                // 70000 parses but is refused. Port 0 lets the system choose, so the message below
                // prints server.Port.
                case "--port" when v != null && int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port is >= 0 and <= 65535:
                    i++;
                    break;
                // TryParse also accepts numbers, so IsDefined is needed to refuse one such as 9
                // that matches no mode.
                case "--mode" when v != null && Enum.TryParse(v, ignoreCase: true, out mode) && Enum.IsDefined(mode):
                    i++;
                    break;
                case "--delay" when v != null && double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out delay) && delay >= 0:
                    i++;
                    break;
                default:
                    Console.Error.WriteLine($"Talvane.Daytime: bad argument '{args[i]}'");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        await using var server = new DaytimeServer(port, mode) { Delay = TimeSpan.FromSeconds(delay) };
        Console.WriteLine($"daytime server on 127.0.0.1:{server.Port} ({mode.ToString().ToLowerInvariant()}); Ctrl+C stops it");
        var done = new TaskCompletionSource();
        // Cancelling the default Ctrl+C kill lets Main resume and dispose the server.
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; done.TrySetResult(); };
        AppDomain.CurrentDomain.ProcessExit += (_, _) => done.TrySetResult();
        await done.Task;
        return 0;
    }
}
