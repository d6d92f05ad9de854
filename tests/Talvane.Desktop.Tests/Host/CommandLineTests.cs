/*
 * Checks the command-line parser from both sides: one call that sets seven options together, and a
 * table of bad argument lists that must each raise CommandLineException.
 */
using Talvane.Desktop.Host;

namespace Talvane.Desktop.Tests.Host;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // GetTempFileName creates the file, which matters because a --script path that does not
        // exist is refused.
        string script = Path.GetTempFileName();
        var cl = CommandLine.Parse(["--data-dir", "d", "--time-server", "127.0.0.1:13", "--time-server", "[::1]:1300",
            "--lang", "ko", "--screenshot", "s.png", "--frames", "30", "--script", script, "--seed", "-4"]);
        Assert.Equal("d", cl.DataDir);
        Assert.Equal(["127.0.0.1:13", "[::1]:1300"], cl.TimeServers);
        Assert.Equal(("ko", "s.png", 30, script, -4), (cl.Language, cl.ScreenshotFile, cl.Frames, cl.ScriptFile, cl.Seed));
    }

    /// <summary>
    /// The first value is text the message must contain, the rest is the argument list. In
    /// "--data-dir --seed 1" the next option is not swallowed as the value; ports 0 and 65536 lie
    /// just outside 1 to 65535; 99999999999 overflows a 32-bit int.
    /// </summary>
    [Theory]
    [InlineData("needs a value", "--lang")]
    [InlineData("needs a value", "--data-dir", "--seed", "1")]
    [InlineData("empty name", "--data-dir", "")]
    [InlineData("empty name", "--data-dir", "  ")]
    [InlineData("wants en or ko", "--lang", "EN")]
    [InlineData("HOST:PORT", "--time-server", "127.0.0.1:0")]
    [InlineData("HOST:PORT", "--time-server", "127.0.0.1:65536")]
    [InlineData("HOST:PORT", "--time-server", ":13")]
    [InlineData("at least 1", "--screenshot", "a.png", "--frames", "0")]
    [InlineData("goes with --screenshot", "--frames", "2")]
    [InlineData("whole number", "--seed", "99999999999")]
    [InlineData("does not exist", "--script", "/no/such/script")]
    [InlineData("unknown option", "-x")]
    public void A_bad_value_is_one_clear_line(string says, params string[] args)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Contains(says, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }
}
