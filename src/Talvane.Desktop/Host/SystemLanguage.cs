namespace Talvane.Desktop.Host;

/// <summary>
/// The user's language as the environment gives it (LC_ALL, then LC_MESSAGES, then LANG, as POSIX orders them):
/// "ko_KR.UTF-8" is "ko". The process runs with the invariant culture, so the culture cannot tell.
/// </summary>
public static class SystemLanguage
{
    /// <summary>A lower-case language code, or "" when the environment names none (or only "C"/"POSIX").</summary>
    public static string Detect(Func<string, string?> environment)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? v = environment(name);
            if (string.IsNullOrEmpty(v)) continue;
            if (v is "C" or "POSIX" || v.StartsWith("C.", StringComparison.Ordinal)) return "";
            int end = v.IndexOfAny(['_', '.', '@', '-']);
            string code = (end < 0 ? v : v[..end]).ToLowerInvariant();
            return code.Length is >= 2 and <= 3 && code.All(char.IsAsciiLetterLower) ? code : "";
        }
        return "";
    }
}
