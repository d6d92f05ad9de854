namespace Talvane.Engine.Logging;

/// <summary>Severity of a log message; the numbers are fixed because saved error logs store them.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
