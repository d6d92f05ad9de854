using Talvane.Engine.Logging;

namespace Com.Talvane.Core.Debug;

/// <summary>One console entry: a message, its stack trace and severity, and how often it arrived in a row.</summary>
public struct Log
{
    /// <summary>Longer messages are drawn cut to this many characters; the stored text stays whole.</summary>
    public const int MaxShownMessageLength = 16382;

    public int count;
    public string message;
    public string stackTrace;
    public LogType type;

    public Log(int count, string message, string stackTrace, LogType type)
    {
        this.count = count;
        this.message = message;
        this.stackTrace = stackTrace;
        this.type = type;
    }

    public readonly string ShownMessage =>
        string.IsNullOrEmpty(message) || message.Length <= MaxShownMessageLength ? message : message[..MaxShownMessageLength];

    /// <summary>The same message, stack trace and severity (the count is not compared).</summary>
    public readonly bool SameAs(in Log other) =>
        string.Equals(message, other.message, StringComparison.Ordinal) &&
        string.Equals(stackTrace, other.stackTrace, StringComparison.Ordinal) &&
        type == other.type;
}
