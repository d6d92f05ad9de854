using System.Globalization;
using System.Text.Json;

namespace Talvane.Engine.Localisation;

/// <summary>
/// Texts of one language, read from content/text/&lt;code&gt;.json: one flat JSON object of key to text
/// ({"Message/LevelUp": "Level up!"}). A key with no text reads as "" so a gap in a translation shows as
/// nothing instead of a raw key.
/// </summary>
public sealed class Localizer
{
    private readonly Dictionary<string, string> _texts;

    /// <summary>The language in use for the whole game; an empty English table until the host loads one.</summary>
    public static Localizer Current { get; set; } = new("en", new Dictionary<string, string>());

    /// <summary>The short code of the file, "en" or "ko".</summary>
    public string Code { get; }

    /// <summary>The language's name as the game compares it: "Korean", "English".</summary>
    public string LanguageName { get; }

    /// <summary>How many texts the language has.</summary>
    public int Count => _texts.Count;

    /// <summary>A language by its code ("en", "ko") with its texts by key.</summary>
    public Localizer(string code, IReadOnlyDictionary<string, string> texts)
    {
        Code = code;
        LanguageName = NameOf(code);
        _texts = new Dictionary<string, string>(texts, StringComparer.Ordinal);
    }

    /// <summary>The text for a key, or "" when this language has none.</summary>
    public string Tr(string? key) => key != null && _texts.TryGetValue(key, out var t) ? t : "";

    /// <summary>Whether the language has a text for the key.</summary>
    public bool Has(string key) => _texts.ContainsKey(key);

    /// <summary>
    /// string.Format in the invariant culture that never throws: when the braces of <paramref name="format"/> do not fit
    /// the arguments (a translator's stray "{" or a missing argument), the raw text is shown.
    /// </summary>
    public static string Format(string? format, params object?[] args)
    {
        if (string.IsNullOrEmpty(format)) return "";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    /// <summary>Looks a key up and fills it safely with <see cref="Format"/>.</summary>
    public string TrFormat(string key, params object?[] args) => Format(Tr(key), args);

    /// <summary>"ko" is "Korean"; every other code is treated as English, the language we always ship.</summary>
    public static string NameOf(string code) => code switch
    {
        "ko" => "Korean",
        _ => "English",
    };

    /// <summary>Picks "ko" or "en" from a locale such as the LANG variable ("ko_KR.UTF-8"); English when unknown.</summary>
    public static string CodeFromLocale(string? locale) =>
        locale != null && locale.StartsWith("ko", StringComparison.OrdinalIgnoreCase) ? "ko" : "en";

    /// <summary>Reads content/text/&lt;code&gt;.json under <paramref name="contentDir"/>.</summary>
    public static Localizer Load(string contentDir, string code)
    {
        if (code.Length == 0 || code.Any(c => !char.IsAsciiLetterLower(c)))
            throw new LocalisationException($"language code '{code}' must be lower-case letters such as en or ko");
        string path = Path.Combine(contentDir, "text", code + ".json");
        if (!File.Exists(path))
            throw new LocalisationException($"text file for language '{code}' not found: {path}");
        return Parse(code, File.ReadAllText(path), path);
    }

    /// <summary>Parses the JSON of one text file; <paramref name="source"/> names it in errors.</summary>
    public static Localizer Parse(string code, string json, string source = "texts")
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new LocalisationException($"{source}: the top level must be an object of key to text");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String)
                    throw new LocalisationException($"{source}: the value of key '{p.Name}' must be a string");
                if (!texts.TryAdd(p.Name, p.Value.GetString()!))
                    throw new LocalisationException($"{source}: key '{p.Name}' appears twice");
            }
        }
        catch (JsonException e)
        {
            throw new LocalisationException($"{source}: not valid JSON ({e.Message})");
        }
        return new Localizer(code, texts);
    }
}
