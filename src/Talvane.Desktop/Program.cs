using Talvane.Desktop.Host;
using Talvane.Engine;
using Talvane.Engine.Input;

namespace Talvane.Desktop;

public static class Program
{
    /// <summary>What a script's expectations ask of the game (windows, messages, map, level).</summary>
    private static readonly Func<World, IScriptProbe> GameProbe = w => new Com.Talvane.Core.System.GameScriptProbe(w);

    public static int Main(string[] args)
    {
        StartupTiming.Mark("main");
        CommandLine cl;
        string dataDir;
        InputScript? script = null;
        try
        {
            cl = CommandLine.Parse(args);
            if (cl.Help)
            {
                Console.WriteLine(CommandLine.Usage);
                return 0;
            }
            dataDir = DataDirectory.Prepare(cl.DataDir);
            StartupProfile.Begin(dataDir);
            if (cl.ScriptFile != null) script = LoadScript(cl.ScriptFile);
            if (StartupNotes.Offscreen(cl.ScreenshotFile == null && cl.ScriptFile == null, Environment.GetEnvironmentVariable) is { } note)
                Console.Error.WriteLine($"talvane: {note}");
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"talvane: {e.Message} (--help lists the options)");
            return 2;
        }
        try
        {
            // what needs no window is started first, on workers, and taken where it is first needed: the fonts once
            // the graphics device is made, the title's pictures when the title is first drawn, the content when the
            // game starts; meanwhile this thread makes the window and its graphics device
            var fonts = DesktopGame.LoadFonts();
            Talvane.Art.Assets.ArtAssets.PrepareTitle();
            var content = Com.Talvane.Core.BG.ContentPreload.Begin(Talvane.Engine.Content.ContentDatabase.DefaultFolder, dataDir);
            StartupTiming.Mark("workers started");
            // the game's entry: what needs no graphics device (the texts, the templates, the content and the
            // catalogue) on a worker while the device is made, then the title, once on the main thread with the
            // world's async context current, when the draw context and the fonts exist and before the first frame
            // (the sound back end comes once that frame is on screen)
            Action<World> prepare = w => Com.Talvane.Core.System.GameScenes.Prepare(w, content);
            Action<World> start = Com.Talvane.Core.System.GameScenes.LoadTitle;
            using var game = new DesktopGame(cl, dataDir, script, start, GameProbe, fonts, prepare);
            game.Run();
            return game.ExitCode;
        }
        catch (Exception e)
        {
            // the window could not start or the host itself failed; the game's own faults are logged in the loop
            Console.Error.WriteLine($"talvane: the game stopped: {e.Message}");
            Console.Error.WriteLine(e);
            return 1;
        }
    }

    private static InputScript LoadScript(string file)
    {
        try
        {
            return InputScript.Load(file);
        }
        catch (InputScriptException e)
        {
            throw new CommandLineException($"script '{file}' {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"cannot read script '{file}': {e.Message}");
        }
    }
}
