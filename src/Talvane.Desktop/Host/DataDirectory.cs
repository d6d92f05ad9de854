namespace Talvane.Desktop.Host;

/// <summary>Where saves, preferences and error logs live: --data-dir, else $XDG_DATA_HOME/talvane, else ~/.local/share/talvane.</summary>
public static class DataDirectory
{
    public static string Resolve(string? fromCommandLine, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(fromCommandLine)) return Path.GetFullPath(fromCommandLine);
        string? xdg = environment("XDG_DATA_HOME");
        // the XDG rules ignore a relative path here
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "talvane");
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "talvane");
        return Path.Combine(home, ".local", "share", "talvane");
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
