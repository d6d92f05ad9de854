/*
 * Runs the built game in a child process through ExecutableRun and judges it from outside, by exit
 * code, error output and the files it leaves. The codes expected here are 0 for a full run, 1 for
 * quitting after broken content, 2 for a bad option or script line, and 3 for a script step that
 * does not hold. Apart from the bad option cases, each test makes a fresh temporary folder for its
 * data, so no run meets another's save.
 */
using StbImageSharp;
using Talvane.Desktop.Host;

namespace Talvane.Desktop.Tests;

public class ExecutableTests
{
    [Fact]
    public async Task Screenshot_writes_a_picture_of_the_window_size_the_same_on_every_run()
    {
        string dir = Directory.CreateTempSubdirectory("talvane-e2e").FullName;
        // two runs at once, as a busy machine would have them, each with its own save (a second copy of the game on
        // one save is refused on screen)
        var runs = new[] { "a", "b" }.Select(name => Task.Run(() => ExecutableRun.Run(TimeSpan.FromSeconds(60),
            "--data-dir", Path.Combine(dir, name), "--screenshot", Path.Combine(dir, name + ".png"), "--frames", "30"))).ToArray();
        foreach (var (code, _, err) in await Task.WhenAll(runs)) Assert.True(code == 0, err);
        byte[] a = File.ReadAllBytes(Path.Combine(dir, "a.png"));
        var image = ImageResult.FromMemory(a, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // DistinctColours stops at 9, so this asks for at least nine colours among the sampled
        // pixels.
        Assert.True(DistinctColours(image) > 8, "the screenshot is (nearly) one flat colour");
        Assert.True(a.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(dir, "b.png"))), "two runs drew different pictures");
    }

    [Fact]
    public void Broken_content_stops_the_start_with_the_broken_rule_on_screen_and_quitting_ends_with_code_1()
    {
        string dir = Directory.CreateTempSubdirectory("talvane-e2e").FullName;
        string game = Path.Combine(dir, "game");
        // The game is copied so that its table can be broken without touching the build output
        // that other tests run from. Paths starting with e2e-, such as the play-through folders,
        // are left out.
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            string rel = Path.GetRelativePath(AppContext.BaseDirectory, file);
            if (rel.StartsWith("e2e-", StringComparison.Ordinal)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(game, rel))!);
            File.Copy(file, Path.Combine(game, rel));
        }
        string constants = Path.Combine(game, "content", "tables", "GameConst.json");
        // The text must match the table exactly, spacing included; otherwise Replace would change
        // nothing and the content would stay valid.
        File.WriteAllText(constants, File.ReadAllText(constants).Replace("\"CharacterSlotCount\": 3", "\"CharacterSlotCount\": 1000000"));
        string script = Path.Combine(dir, "run.txt");
        File.WriteAllLines(script, ["wait 20", "screenshot " + Path.Combine(dir, "fatal.png"), "tap @quitBtn"]);

        var (code, _, err) = ExecutableRun.RunGame(TimeSpan.FromSeconds(60), new Dictionary<string, string>(),
            Path.Combine(game, "Talvane.dll"), dir, "--data-dir", Path.Combine(dir, "data"), "--script", script, "--lang", "en");

        Assert.True(code == 1, $"exit {code}: {err}");
        Assert.Contains("CharacterSlotCount: 1000000 is outside 1 to 10", err);
        Assert.True(File.Exists(Path.Combine(dir, "fatal.png")), err);
        Assert.False(File.Exists(Path.Combine(dir, "data", "save.db"))); // nothing was started on broken content
    }

    [Fact]
    public void A_script_plays_to_its_end_saving_the_frames_it_asks_for()
    {
        string dir = Directory.CreateTempSubdirectory("talvane-e2e").FullName;
        string script = Path.Combine(dir, "run.txt");
        File.WriteAllLines(script,
        [
            "# taps and keys on the title screen",
            "wait 3", "tap 640 360", "drag 10 10 200 200 5", "key Escape", "screenshot " + Path.Combine(dir, "a.png"),
            "wait 2", "screenshot " + Path.Combine(dir, "b.png"),
        ]);
        var (code, _, err) = ExecutableRun.Run(TimeSpan.FromSeconds(60), "--data-dir", dir, "--script", script, "--seed", "5");
        Assert.True(code == 0, err);
        // b.png is asked for by the last step, so finding it shows that the script got to its end.
        Assert.True(File.Exists(Path.Combine(dir, "a.png")) && File.Exists(Path.Combine(dir, "b.png")), err);
    }

    [Fact]
    public void With_no_sound_device_the_game_says_so_once_and_runs_silently()
    {
        string dir = Directory.CreateTempSubdirectory("talvane-e2e").FullName;
        // OpenAL limited to an ALSA device that does not exist: no machine has it
        string conf = Path.Combine(dir, "openal.conf");
        File.WriteAllText(conf, "[general]\ndrivers=alsa\n[alsa]\ndevice=talvane-no-such-device\n");
        // These variables are set after RunGame's own, so alsa replaces the null driver that it
        // normally picks.
        var (code, _, err) = ExecutableRun.Run(TimeSpan.FromSeconds(60),
            new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "alsa", ["ALSOFT_CONF"] = conf },
            "--data-dir", dir, "--screenshot", Path.Combine(dir, "s.png"), "--frames", "3");
        Assert.True(code == 0, err);
        Assert.Single(err.Split('\n'), l => l.Contains("no sound device"));
    }

    [Fact]
    public void An_unreadable_record_of_the_last_start_is_ignored_and_written_afresh_in_the_cache()
    {
        string dir = Directory.CreateTempSubdirectory("talvane-e2e").FullName;
        string record = Path.Combine(dir, StartupProfile.CacheFolder, StartupProfile.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(record)!);
        // Fixed bytes that repeat every 256, starting 11, 48, 85: the cast keeps the low eight
        // bits of i * 37 + 11. Being known, they can be compared with the file after the run.
        byte[] junk = [.. Enumerable.Range(0, 3000).Select(i => (byte)(i * 37 + 11))];
        File.WriteAllBytes(record, junk);
        var (code, _, err) = ExecutableRun.Run(TimeSpan.FromSeconds(60),
            "--data-dir", dir, "--screenshot", Path.Combine(dir, "s.png"), "--frames", "3");
        Assert.True(code == 0, err);
        Assert.True(File.Exists(Path.Combine(dir, "s.png")), err);
        Assert.False(File.ReadAllBytes(record).AsSpan().SequenceEqual(junk), "the record was not written again");
    }

    /// <summary>
    /// Looks at one pixel in 97, four bytes each, and packs red, green and blue into an int,
    /// leaving alpha out. The loop ends as soon as a ninth colour turns up, so the result is at
    /// most 9 and not a full count.
    /// </summary>
    static int DistinctColours(ImageResult image)
    {
        var seen = new HashSet<int>();
        var d = image.Data;
        for (int i = 0; i < d.Length && seen.Count <= 8; i += 4 * 97) seen.Add(d[i] | d[i + 1] << 8 | d[i + 2] << 16);
        return seen.Count;
    }

    /// <summary>
    /// RunGame adds its own --time-server pair unless the case has one, so the lone --data-dir is
    /// followed by another option, not by the end of the line. In the second case 3 is a proper
    /// number, but --frames comes without the --screenshot it has in other tests.
    /// </summary>
    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--frames", "3")]
    [InlineData("--lang", "fr")]
    [InlineData("--time-server", "localhost")]
    [InlineData("--seed", "1.5")]
    [InlineData("--data-dir")]
    [InlineData("--script", "no-such-script.txt")]
    [InlineData("--no-such-option")]
    public void A_bad_option_exits_with_code_2_and_one_line(params string[] args)
    {
        var (code, _, err) = ExecutableRun.Run(TimeSpan.FromSeconds(30), args);
        Assert.Equal(2, code);
        Assert.StartsWith("talvane: ", err);
        // TrimEnd drops the closing line break, which Split would otherwise turn into a second,
        // empty entry.
        Assert.Single(err.TrimEnd().Split('\n'));
    }

    [Fact]
    public void A_script_with_a_bad_line_exits_2_naming_the_line()
    {
        string dir = Directory.CreateTempSubdirectory("talvane-e2e").FullName;
        string script = Path.Combine(dir, "bad.txt");
        // The second line gives tap one number where the script above gives two; lines count from
        // 1.
        File.WriteAllLines(script, ["wait 2", "tap 10"]);
        var (code, _, err) = ExecutableRun.Run(TimeSpan.FromSeconds(30), "--data-dir", dir, "--script", script);
        Assert.Equal(2, code);
        Assert.Contains("line 2", err);
    }

    [Theory]
    [InlineData("expect window UINoSuchWindow", "expect window UINoSuchWindow: ")]
    [InlineData("tap @noSuchBtn", "tap @noSuchBtn: no 'noSuchBtn' shown; nearest: ")]
    public void A_step_that_never_holds_exits_3_with_one_line_naming_it(string step, string says)
    {
        string dir = Directory.CreateTempSubdirectory("talvane-e2e").FullName;
        string script = Path.Combine(dir, "fails.txt");
        File.WriteAllLines(script, ["# the title screen shows", "wait 2", step, "wait 2"]);
        var (code, _, err) = ExecutableRun.Run(TimeSpan.FromSeconds(90), "--data-dir", dir, "--script", script, "--seed", "1");
        Assert.True(code == 3, err);
        // Other lines may be on the error output, but just one may start this way; what follows
        // the prefix is left open.
        Assert.Single(err.Split('\n'), l => l.StartsWith("script line 3: " + says, StringComparison.Ordinal));
    }
}
