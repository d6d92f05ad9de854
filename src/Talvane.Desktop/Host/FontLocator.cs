/*
 * Asks the fc-match tool for a file path per pattern, keeps the distinct ones that exist on disk,
 * and tries one fixed DejaVu path only when that leaves nothing, so the list can still come back
 * empty.
 */
using System.Diagnostics;

namespace Talvane.Desktop.Host;

/// <summary>Finds a Latin font and, where one is installed, a Hangul font through fontconfig.</summary>
public static class FontLocator
{
    public static IReadOnlyList<string> FindFonts()
    {
        var found = new List<string>();
        foreach (var pattern in new[] { "DejaVu Sans", "sans-serif:lang=ko" })
        {
            string? path = Match(pattern);
            // fc-match answers with its nearest font even when nothing fits the pattern, so both
            // patterns can yield the same file; it is then listed once.
            if (path != null && !found.Contains(path) && File.Exists(path)) found.Add(path);
        }
        if (found.Count == 0)
        {
            const string fallback = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
            if (File.Exists(fallback)) found.Add(fallback);
        }
        return found;
    }

    static string? Match(string pattern)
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
