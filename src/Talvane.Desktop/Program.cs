using Talvane.Desktop.Host;
using Talvane.Engine.Input;

namespace Talvane.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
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
            if (cl.ScriptFile != null) script = LoadScript(cl.ScriptFile);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"talvane: {e.Message}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        using var game = new DesktopGame(cl, dataDir, script, start: Com.Talvane.Core.System.GameScenes.Start);
        game.Run();
        return game.ExitCode;
    }

    static InputScript LoadScript(string file)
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
