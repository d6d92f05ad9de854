namespace Talvane.Engine.Logging;

/// <summary>Severity of a log message; the numbers are fixed because saved error logs store them.</summary>
public enum LogType
{
    /// <summary>Something went wrong.</summary>
    Error = 0,
    /// <summary>A check that failed.</summary>
    Assert = 1,
    /// <summary>Something unexpected that the game goes on from.</summary>
    Warning = 2,
    /// <summary>An ordinary message.</summary>
    Log = 3,
    /// <summary>An exception caught at an error boundary.</summary>
    Exception = 4,
}
