namespace Talvane.Engine.Logging;

/// <summary>One logged message with its stack trace (empty for plain messages and warnings).</summary>
public readonly record struct LogEntry(LogType Type, string Message, string StackTrace, int ThreadId);
