/*
 * Turns an argument list into a name-to-value lookup for the commands, stopping at the first fault
 * with a message and a null result, which they turn into exit code 2.
 */
namespace Talvane.ContentTool.Commands;

/// <summary>Reads "--name value" options; anything else is a usage fault.</summary>
public sealed class CommandLine
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    private CommandLine()
    {
    }

    public static CommandLine? Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> allowed, TextWriter error)
    {
        var line = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!allowed.Contains(name))
            {
                error.WriteLine($"unknown option '{name}'");
                return null;
            }

            if (i + 1 >= args.Count)
            {
                error.WriteLine($"option '{name}' needs a value");
                return null;
            }

            // The pre-increment takes the value and steps past it, so a value is not checked as an
            // option name. A repeated option keeps its last value.
            line._values[name] = args[++i];
        }

        return line;
    }

    public string? this[string name] => _values.GetValueOrDefault(name);
}
