namespace Talvane.Engine.Input;

/// <summary>A script line that cannot be understood; the message names the line.</summary>
public sealed class InputScriptException(int line, string message) : Exception($"line {line}: {message}")
{
    public int Line { get; } = line;
}
