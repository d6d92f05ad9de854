using Talvane.ContentTool.Commands;

namespace Talvane.ContentTool;

/// <summary>The content tool: generates the table classes from the schema and checks the content files.</summary>
public static class Program
{
    /// <summary>Every command, in the order the usage text lists them.</summary>
    public static IReadOnlyList<IToolCommand> Commands { get; } = [new GenerateCommand(), new CheckCommand(), new ValidateCommand()];

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        if (args.Count == 0 || args[0] is "help" or "--help" or "-h")
        {
            (args.Count == 0 ? error : output).Write(UsageText());
            return args.Count == 0 ? 2 : 0;
        }

        var command = Commands.FirstOrDefault(c => c.Name == args[0]);
        if (command is null)
        {
            error.WriteLine($"unknown command '{args[0]}'");
            error.Write(UsageText());
            return 2;
        }

        return command.Run(args.Skip(1).ToArray(), output, error);
    }

    public static string UsageText()
    {
        var lines = Commands.Select(c => $"  {c.Usage,-28} {c.Summary}");
        return "usage: Talvane.ContentTool <command> [options]\n" + string.Join('\n', lines) + "\n";
    }
}
