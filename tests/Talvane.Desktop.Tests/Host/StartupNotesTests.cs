using Talvane.Desktop.Host;

namespace Talvane.Desktop.Tests.Host;

public class StartupNotesTests
{
    [Theory]
    [InlineData("ko", "", false, "en", true)] // Korean asked for, no Hangul font: English and a warning
    [InlineData(null, "ko", false, "en", true)] // a Korean system, no Hangul font
    [InlineData("ko", "", true, "ko", false)]
    [InlineData(null, "ko", true, null, false)] // the game picks the system's language itself
    [InlineData("en", "ko", false, "en", false)]
    [InlineData(null, "de", false, null, false)]
    public void Korean_without_a_Hangul_font_runs_in_English_and_names_a_font_package(
        string? requested, string system, bool hasHangul, string? expected, bool warned)
    {
        Assert.Equal(expected, StartupNotes.Language(requested, system, hasHangul, out string? warning));
        Assert.Equal(warned, warning != null);
        if (warned) Assert.Contains(StartupNotes.HangulFontPackage, warning);
    }

    [Theory]
    [InlineData(true, null, null, true)]
    [InlineData(true, ":0", null, false)]
    [InlineData(true, null, "wayland-0", false)]
    [InlineData(false, null, null, false)] // a screenshot or script run is meant to be offscreen
    public void A_window_run_without_a_display_says_it_runs_offscreen(bool windowRun, string? display, string? wayland, bool said)
    {
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        string? line = StartupNotes.Offscreen(windowRun, n => env.GetValueOrDefault(n));
        Assert.Equal(said, line != null);
        if (said) Assert.Contains("offscreen", line);
    }
}
