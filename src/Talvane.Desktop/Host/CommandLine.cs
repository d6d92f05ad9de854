/*
 * Turns the executable's arguments into one settings object, or stops at the first bad one with an
 * exception whose message is the line to show. Parse walks the arguments once, and options that
 * take a value pull it from the next argument. Rules that join two options or look at the disk are
 * checked after the walk, so the order of options does not matter. A repeated option keeps its
 * last value, except time servers, which add up in the order given.
 */
using System.Globalization;

namespace Talvane.Desktop.Host;

/// <summary>The options the executable takes. A bad value is a <see cref="CommandLineException"/> with one line to show.</summary>
public sealed class CommandLine
{
    public string? DataDir { get; private set; }
    public List<string> TimeServers { get; } = new();
    public string? Language { get; private set; }
    public string? ScreenshotFile { get; private set; }
    /// <summary>
    /// Null when not given; DesktopGame then takes 1 frame if a screenshot file is set.
    /// </summary>
    public int? Frames { get; private set; }
    public string? ScriptFile { get; private set; }
    public int? Seed { get; private set; }
    public bool Help { get; private set; }

    public const string Usage =
        "usage: Talvane [--data-dir DIR] [--time-server HOST:PORT]... [--lang en|ko] " +
        "[--screenshot FILE --frames N] [--script FILE] [--seed N]";

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var cl = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Shares the loop's index: taking the value moves i onto it, so the loop does not read
            // it again as an option. Only a leading "--" marks a missing value, so "--seed -5"
            // passes -5 on, while "--lang --seed" throws.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"option {a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--data-dir":
                {
                    string v = Value();
                    // an empty folder name would put the saves in whatever folder the game was started from
                    if (string.IsNullOrWhiteSpace(v)) throw new CommandLineException("--data-dir wants a folder, got an empty name");
                    cl.DataDir = v;
                    break;
                }
                case "--time-server":
                {
                    string v = Value();
                    if (!TryParseHostPort(v, out _, out _))
                        throw new CommandLineException($"--time-server wants HOST:PORT with a port from 1 to 65535, got '{v}'");
                    cl.TimeServers.Add(v);
                    break;
                }
                case "--lang":
                {
                    string v = Value();
                    if (v != "en" && v != "ko") throw new CommandLineException($"--lang wants en or ko, got '{v}'");
                    cl.Language = v;
                    break;
                }
                case "--screenshot": cl.ScreenshotFile = Value(); break;
                case "--frames": cl.Frames = PositiveInt(a, Value()); break;
                case "--script": cl.ScriptFile = Value(); break;
                case "--seed":
                {
                    string v = Value();
                    if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int s))
                        throw new CommandLineException($"--seed wants a whole number, got '{v}'");
                    cl.Seed = s;
                    break;
                }
                // Parsing goes on after help, so a bad option or a failed check still throws.
                case "-h": case "--help": cl.Help = true; break;
                default: throw new CommandLineException($"unknown option '{a}'");
            }
        }
        if (cl.Frames != null && cl.ScreenshotFile == null)
            throw new CommandLineException("--frames goes with --screenshot");
        if (cl.ScriptFile != null && !File.Exists(cl.ScriptFile))
            throw new CommandLineException($"script file '{cl.ScriptFile}' does not exist");
        return cl;
    }

    private static int PositiveInt(string opt, string v)
    {
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 1)
            throw new CommandLineException($"{opt} wants a whole number of at least 1, got '{v}'");
        return n;
    }

    /// <summary>
    /// Splits at the last colon, so "[::1]:123" gives host "::1" and port 123. On false the out
    /// values may be partly filled and must not be used.
    /// </summary>
    public static bool TryParseHostPort(string v, out string host, out int port)
    {
        host = "";
        port = 0;
        int colon = v.LastIndexOf(':');
        // Covers no colon (-1), an empty host (0) and an empty port.
        if (colon <= 0 || colon == v.Length - 1) return false;
        host = v[..colon];
        if (host.StartsWith('[') && host.EndsWith(']')) host = host[1..^1];
        // NumberStyles.None takes digits only, so "+80" and " 80" fail. The host length is tested
        // again because "[]" is empty once its brackets are cut.
        return int.TryParse(v.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out port)
               && port is >= 1 and <= 65535 && host.Length > 0;
    }
}

public sealed class CommandLineException(string message) : Exception(message);
