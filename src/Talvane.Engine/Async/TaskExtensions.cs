using Talvane.Engine.Logging;

namespace Talvane.Engine.Async;

/// <summary>Helpers for tasks started by game code.</summary>
public static class TaskExtensions
{
    /// <summary>
    /// Lets a task run on without awaiting it. A fault reaches the log with its stack trace; a cancellation ends it
    /// quietly. <paramref name="log"/> defaults to the current world's.
    /// </summary>
    public static void Forget(this Task task, EngineLog? log = null)
    {
        log ??= World.CurrentOrNull?.Log;
        if (task.IsCompleted)
        {
            Report(task, log);
            return;
        }
        task.ContinueWith(static (t, s) => Report(t, (EngineLog?)s), log, CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Report(Task t, EngineLog? log)
    {
        if (!t.IsFaulted) return;
        var errors = t.Exception!.Flatten().InnerExceptions;
        foreach (var e in errors)
        {
            if (e is OperationCanceledException) continue;
            if (log != null) log.Exception(e, "a fire-and-forget task");
            else Console.Error.WriteLine(e);
        }
    }
}
