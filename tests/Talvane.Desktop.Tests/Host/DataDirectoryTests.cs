/*
 * Pins how the data folder is chosen (option, then XDG variable, then home, or local application
 * data when XDG is off) and how a failure to create it is reported. Environment lookups are passed
 * in as functions, so no test has to change the process's own variables.
 */
using Talvane.Desktop.Host;

namespace Talvane.Desktop.Tests.Host;

public class DataDirectoryTests
{
    [Theory]
    // --data-dir wins, made absolute
    [InlineData("/srv/saves", "/xdg", "/home/p", "/srv/saves")]
    // then $XDG_DATA_HOME/talvane
    [InlineData(null, "/xdg", "/home/p", "/xdg/talvane")]
    // a relative XDG_DATA_HOME is ignored, as the XDG rules say
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/talvane")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/talvane")]
    [InlineData(null, null, "/home/p", "/home/p/.local/share/talvane")]
    public void The_folder_comes_from_the_option_then_xdg_then_home(string? option, string? xdg, string home, string expected)
    {
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null };
        Assert.Equal(expected, DataDirectory.Resolve(option, Env, xdg: true));
    }

    /// <summary>
    /// The lookup answers "/xdg" to whatever name it is given, so this fails if the environment is
    /// still followed with xdg off.
    /// </summary>
    [Fact]
    public void Without_XDG_the_local_application_data_folder_is_used() =>
        Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "talvane"),
            DataDirectory.Resolve(null, _ => "/xdg", xdg: false));

    [Fact]
    public void A_relative_option_is_taken_from_the_working_folder() =>
        Assert.Equal(Path.GetFullPath("saves"), DataDirectory.Resolve("saves", _ => null));

    [Fact]
    public void A_folder_that_cannot_be_made_is_a_command_line_error()
    {
        // The parent of "sub" is a regular file, so the folder cannot be created.
        string file = Path.GetTempFileName();
        var e = Assert.Throws<CommandLineException>(() => DataDirectory.Prepare(Path.Combine(file, "sub")));
        Assert.Contains("cannot use data folder", e.Message);
    }
}
