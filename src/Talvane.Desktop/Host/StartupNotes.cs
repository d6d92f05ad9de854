namespace Talvane.Desktop.Host;

/// <summary>
/// The start-up lines a player can act on: a Korean game without a Hangul font, and a window run on a machine
/// without a display.
/// </summary>
public static class StartupNotes
{
    /// <summary>The font package the warning names (Debian and Ubuntu call it so).</summary>
    public const string HangulFontPackage = "fonts-nanum";

    /// <summary>
    /// The language the game runs in: the one asked for (or the system's when none is), except that Korean without a
    /// font able to draw Hangul would show blank texts, so it runs in English and <paramref name="warning"/> says
    /// what to install. Null leaves the choice to the game, as before.
    /// </summary>
    public static string? Language(string? requested, string systemLanguage, bool hasHangul, out string? warning)
    {
        warning = null;
        string wanted = requested ?? systemLanguage;
        if (wanted != "ko" || hasHangul) return requested;
        warning = "no Hangul font is installed, so Korean texts would show blank: the game runs in English. " +
                  $"Install a Hangul font (the {HangulFontPackage} package, for one) and start it again for Korean.";
        return "en";
    }

    /// <summary>
    /// The line for a window run (no --screenshot, no --script) on a machine with neither an X nor a Wayland display:
    /// the game still runs, offscreen, and nothing is shown. Null when there is a display or nothing to say.
    /// </summary>
    public static string? Offscreen(bool windowRun, Func<string, string?> environment)
    {
        if (!windowRun || !OperatingSystem.IsLinux()) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "no display (DISPLAY and WAYLAND_DISPLAY are unset): the game runs offscreen and shows nothing. " +
               "Start it from a desktop session to play, or use --screenshot FILE or --script FILE to run it without one.";
    }
}
