namespace Talvane.ContentTool.Commands;

/// <summary>One command of the content tool.</summary>
public interface IToolCommand
{
    string Name { get; }

    /// <summary>One usage line, for example "check [--content DIR]".</summary>
    string Usage { get; }

    string Summary { get; }

    /// <summary>Runs the command; 0 on success, 1 when it found faults, 2 for a bad command line.</summary>
    int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error);
}
