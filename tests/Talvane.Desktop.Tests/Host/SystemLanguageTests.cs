/*
 * Checks how the system language is read from the locale variables: the first one that is neither
 * null nor empty decides, and only its language part is kept.
 */
using Talvane.Desktop.Host;

namespace Talvane.Desktop.Tests.Host;

public class SystemLanguageTests
{
    /// <summary>
    /// "C" in LC_ALL ends the search instead of falling through to the Korean LANG, and "12_34"
    /// gives nothing because digits are not a language.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", "en_US.UTF-8", "en_GB", "ko")]   // LC_ALL wins
    [InlineData(null, "en_US.UTF-8", "ko_KR", "en")]            // then LC_MESSAGES
    [InlineData("", null, "ko_KR.UTF-8", "ko")]                 // then LANG
    [InlineData(null, null, "de", "de")]
    [InlineData(null, null, "sr_RS@latin", "sr")]
    [InlineData("C", null, "ko_KR.UTF-8", "")]                  // C says: no language
    [InlineData(null, null, "C.UTF-8", "")]
    [InlineData(null, null, "POSIX", "")]
    [InlineData(null, null, "12_34", "")]
    [InlineData(null, null, null, "")]
    public void The_language_comes_from_the_locale_variables_in_posix_order(string? all, string? messages, string? lang, string expected)
    {
        string? Env(string n) => n switch { "LC_ALL" => all, "LC_MESSAGES" => messages, "LANG" => lang, _ => null };
        Assert.Equal(expected, SystemLanguage.Detect(Env));
    }
}
