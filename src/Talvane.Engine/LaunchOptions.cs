namespace Talvane.Engine;

/// <summary>What the host was started with, for the game to read.</summary>
public sealed class LaunchOptions
{
    /// <summary>The folder for saves, preferences and error logs (made by the host if missing).</summary>
    public string DataDirectory { get; init; } = "";

    /// <summary>The language asked for on the command line, or null for the system's.</summary>
    public string? Language { get; init; }

    /// <summary>The system's language as a lower-case code ("ko", "en"), or "" when the system names none.</summary>
    public string SystemLanguage { get; init; } = "";

    /// <summary>Trusted-time servers as "host:port", in the order given; empty means the built-in list.</summary>
    public IReadOnlyList<string> TimeServers { get; init; } = [];

    /// <summary>The fixed random seed, if one was given.</summary>
    public int? Seed { get; init; }
}
