using System.Diagnostics;

namespace Talvane.Engine.Logging;

/// <summary>
/// The world's log. <see cref="MessageLogged"/> hears messages logged on the main thread (on the main thread);
/// <see cref="MessageLoggedThreaded"/> hears every message, on the thread that logged it. A listener that throws is
/// dropped from that message and reported on standard error; it never breaks the caller.
/// </summary>
public sealed class EngineLog
{
    private readonly Func<bool> _onMainThread;
    [ThreadStatic] private static bool _inListener;

    /// <summary>A log that asks <paramref name="onMainThread"/> which thread logs.</summary>
    public EngineLog(Func<bool> onMainThread) => _onMainThread = onMainThread;

    /// <summary>Messages logged on the main thread, delivered there.</summary>
    public event Action<LogEntry>? MessageLogged;

    /// <summary>Every message, delivered on the logging thread; listeners must be thread-safe.</summary>
    public event Action<LogEntry>? MessageLoggedThreaded;

    /// <summary>Logs an ordinary message.</summary>
    public void Info(string message) => Write(LogType.Log, message, "");
    /// <summary>Logs a warning.</summary>
    public void Warning(string message) => Write(LogType.Warning, message, "");
    /// <summary>Logs an error with the caller's stack trace.</summary>
    public void Error(string message) => Write(LogType.Error, message, Caller());

    /// <summary>Logs an Assert message when <paramref name="condition"/> is false.</summary>
    public void Assert(bool condition, string message)
    {
        if (!condition) Write(LogType.Assert, message, Caller());
    }

    /// <summary>Logs an exception with its stack trace; <paramref name="where"/> says which boundary caught it.</summary>
    public void Exception(Exception e, string? where = null)
    {
        string msg = $"{e.GetType().FullName}: {e.Message}";
        if (where != null) msg += $" (in {where})";
        Write(LogType.Exception, msg, e.ToString());
    }

    /// <summary>Logs a message of a type with its stack trace, and hands it to the listeners.</summary>
    public void Write(LogType type, string message, string stackTrace)
    {
        var entry = new LogEntry(type, message, stackTrace, Environment.CurrentManagedThreadId);
        if (_inListener)
        {
            // a listener logging again would recurse: write it out plainly
            Console.Error.WriteLine($"[{type}] {message}");
            return;
        }
        _inListener = true;
        try
        {
            Deliver(MessageLoggedThreaded, entry);
            if (_onMainThread()) Deliver(MessageLogged, entry);
        }
        finally
        {
            _inListener = false;
        }
    }

    private static void Deliver(Action<LogEntry>? handlers, LogEntry entry)
    {
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                ((Action<LogEntry>)d)(entry);
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"a log listener failed: {e}");
            }
        }
    }

    private static string Caller() => new StackTrace(2, true).ToString();
}
