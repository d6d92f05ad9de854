namespace Talvane.Desktop.Host;

/// <summary>
/// Where saves, preferences and error logs live: --data-dir, else $XDG_DATA_HOME/talvane, else
/// ~/.local/share/talvane; on Windows and macOS the platform's local application data folder instead of the XDG ones.
/// </summary>
public static class DataDirectory
{
    public static string Resolve(string? fromCommandLine, Func<string, string?> environment) =>
        Resolve(fromCommandLine, environment, xdg: !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS());

    public static string Resolve(string? fromCommandLine, Func<string, string?> environment, bool xdg)
    {
        if (!string.IsNullOrEmpty(fromCommandLine)) return Path.GetFullPath(fromCommandLine);
        string local = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "talvane");
        if (!xdg) return local;
        string? dataHome = environment("XDG_DATA_HOME");
        // the XDG rules ignore a relative path here
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome)) return Path.Combine(dataHome, "talvane");
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? local : Path.Combine(home, ".local", "share", "talvane");
    }

    /// <summary>Resolves and creates the folder; a folder that cannot be made is a <see cref="CommandLineException"/>.</summary>
    public static string Prepare(string? fromCommandLine)
    {
        string dir = Resolve(fromCommandLine, Environment.GetEnvironmentVariable);
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new CommandLineException($"cannot use data folder '{dir}': {e.Message}");
        }
        return dir;
    }
}
