using System.Diagnostics;

namespace Talvane.Desktop.Rendering;

/// <summary>
/// Finds the text fonts: a Latin face and, where one is installed, a Hangul face, through fontconfig. A setting
/// (a list of font files separated by ':' or ';', from TALVANE_FONTS) replaces the search; files in it that do not
/// exist are skipped.
/// </summary>
public static class FontLocator
{
    public const string SettingVariable = "TALVANE_FONTS";

    private static readonly string[] Patterns = ["DejaVu Sans", "sans-serif:lang=ko"];

    public static IReadOnlyList<string> FindFonts(string? setting = null)
    {
        setting ??= Environment.GetEnvironmentVariable(SettingVariable);
        var found = new List<string>();
        if (!string.IsNullOrWhiteSpace(setting))
        {
            foreach (var p in setting.Split([':', ';'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                if (File.Exists(p) && !found.Contains(p)) found.Add(p);
            if (found.Count > 0) return found;
        }
        // the look-ups run side by side, each answer taken in the patterns' order
        var lookups = Array.ConvertAll(Patterns, p => Task.Run(() => Match(p)));
        foreach (var lookup in lookups)
        {
#pragma warning disable RS0030 // a worker's wait for fontconfig's answers; no game loop runs on it
            string? path = lookup.GetAwaiter().GetResult();
#pragma warning restore RS0030
            if (path != null && !found.Contains(path) && File.Exists(path) && IsLoadable(path)) found.Add(path);
        }
        if (found.Count == 0)
        {
            const string fallback = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
            if (File.Exists(fallback)) found.Add(fallback);
        }
        return found;
    }

    // the rasteriser reads plain TrueType/OpenType files; collections (.ttc) and bitmap fonts are left out
    private static bool IsLoadable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? Match(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null) return null;
            string s = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);
            return s.Length > 0 ? s : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig on this system
        }
    }
}
