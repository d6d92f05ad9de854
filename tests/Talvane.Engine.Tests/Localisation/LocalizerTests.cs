/*
 * Checks the localiser from end to end: parsing JSON text tables, looking up keys, filling in
 * format places, mapping a system locale to a language code, and loading files from a content
 * folder. Lookups and formatting share one small read-only Korean table, while the error tests
 * parse their own short strings. The rule behind the lookup and formatting cases is that a bad key
 * or template yields plain text, whereas a bad file throws LocalisationException. The loading
 * tests touch the disk: one builds a temporary folder, the other needs the real content folder
 * above the test output.
 */
using Talvane.Engine.Localisation;

namespace Talvane.Engine.Tests.Localisation;

public class LocalizerTests
{
    /// <summary>
    /// Shop/Bad has an unclosed brace on purpose, to drive the raw-text path, and Empty is a key
    /// that exists with no text, as opposed to one that is missing.
    /// </summary>
    static readonly Localizer Ko = Localizer.Parse("ko", """
        { "Message/LevelUp": "레벨 업!", "Skill/HitCount": "{0}회 타격", "Shop/Bad": "가격 {0", "Empty": "" }
        """);

    [Theory]
    [InlineData("Message/LevelUp", "레벨 업!")]
    [InlineData("Empty", "")]
    [InlineData("Message/Nope", "")]     // a missing key shows as nothing, never as the key
    [InlineData("message/levelup", "")]  // keys are case-sensitive
    [InlineData(null, "")]
    public void Tr_returns_the_text_or_empty(string? key, string expected) => Assert.Equal(expected, Ko.Tr(key));

    /// <summary>
    /// Each template gets the arguments 3 and 5, so "{0:D2}:{1:D2}" gives "03:05", while "need {2}"
    /// asks for a third argument and comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("{0}/{1}", "3/5")]
    [InlineData("{0:N0}", "3")]
    [InlineData("{0:D2}:{1:D2}", "03:05")]
    [InlineData("price {0", "price {0")]       // unbalanced brace: raw text
    [InlineData("need {2}", "need {2}")]       // more places than arguments: raw text
    [InlineData("{{literal}} {0}", "{literal} 3")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Format_never_throws_and_shows_raw_text_when_braces_do_not_fit(string? format, string expected) =>
        Assert.Equal(expected, Localizer.Format(format, 3, 5));

    [Fact]
    public void Format_uses_the_invariant_culture() => Assert.Equal("1,234.50", Localizer.Format("{0:N2}", 1234.5));

    [Fact]
    public void TrFormat_fills_a_translation_and_survives_a_broken_one()
    {
        // The three keys cover a good template, a template that cannot be filled and a missing
        // key, which stays empty even with an argument supplied.
        Assert.Equal("7회 타격", Ko.TrFormat("Skill/HitCount", 7));
        Assert.Equal("가격 {0", Ko.TrFormat("Shop/Bad", 7));
        Assert.Equal("", Ko.TrFormat("Missing", 7));
    }

    /// <summary>
    /// The parsed table is empty, so the name can only come from the code and not from an entry in
    /// the text.
    /// </summary>
    [Theory]
    [InlineData("ko", "Korean")]
    [InlineData("en", "English")]
    public void Each_language_code_has_its_language_name(string code, string name) => Assert.Equal(name, Localizer.Parse(code, "{}").LanguageName);

    /// <summary>
    /// The language is the part before the underscore; "C" and null carry no language and fall back
    /// to English.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", "ko")]
    [InlineData("en_US.UTF-8", "en")]
    [InlineData("C", "en")]
    [InlineData(null, "en")]
    public void Code_from_locale(string? locale, string code) => Assert.Equal(code, Localizer.CodeFromLocale(locale));

    /// <summary>
    /// The message must hold both the file name passed to Parse and the reason, so that whoever
    /// edits the text can find the mistake.
    /// </summary>
    [Theory]
    [InlineData("[1,2]", "top level")]
    [InlineData("{\"a\": 1}", "'a' must be a string")]
    [InlineData("{\"a\": \"x\", \"a\": \"y\"}", "twice")]
    [InlineData("{\"a\": ", "not valid JSON")]
    public void A_bad_text_file_is_a_clear_error(string json, string fragment)
    {
        var e = Assert.Throws<LocalisationException>(() => Localizer.Parse("en", json, "en.json"));
        Assert.Contains("en.json", e.Message);
        Assert.Contains(fragment, e.Message);
    }

    [Fact]
    public void Load_reads_the_language_file_and_refuses_odd_codes()
    {
        string dir = Path.Combine(Path.GetTempPath(), "talvane-loc-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "text"));
        try
        {
            File.WriteAllText(Path.Combine(dir, "text", "en.json"), "{\"Hello\": \"Hi\"}");
            var en = Localizer.Load(dir, "en");
            Assert.Equal("Hi", en.Tr("Hello"));
            // Only en.json was written, so asking for Korean is an error and does not fall back to
            // English.
            Assert.Throws<LocalisationException>(() => Localizer.Load(dir, "ko"));
            Assert.Throws<LocalisationException>(() => Localizer.Load(dir, "../en"));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void The_shipped_text_files_parse_and_name_their_languages()
    {
        string content = FindContent();
        Assert.Equal("Korean", Localizer.Load(content, "ko").LanguageName);
        Assert.Equal("English", Localizer.Load(content, "en").LanguageName);
    }

    static string FindContent()
    {
        // Climbs from the test output folder towards the drive root until a parent holds
        // content/text/en.json, so the test does not depend on the build's folder depth or the
        // working directory.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "content", "text", "en.json"))) return Path.Combine(d.FullName, "content");
        throw new DirectoryNotFoundException("content folder not found above the test output");
    }
}
