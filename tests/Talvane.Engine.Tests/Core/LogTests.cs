/*
 * Checks who hears a log message, on which thread, and what happens when a listener or an
 * abandoned task fails. Each test subscribes to the log of its own host's world and compares what
 * arrived. One event serves listeners that expect the main thread; the other calls its listeners
 * on whichever thread logged, so the tests collect from it in a concurrent queue.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Talvane.Engine.Hosting;
using Talvane.Engine.Logging;

namespace Talvane.Engine.Tests.Core;

public class LogTests
{
    [Fact]
    public void Main_thread_listeners_hear_the_main_thread_and_threaded_ones_hear_every_thread()
    {
        using var host = new HeadlessHost();
        var log = host.World.Log;
        var main = new List<string>();
        var threaded = new ConcurrentQueue<(string Message, int Thread)>();
        log.MessageLogged += e => main.Add(e.Message);
        log.MessageLoggedThreaded += e => threaded.Enqueue((e.Message, Environment.CurrentManagedThreadId));
        log.Warning("on main");
        int worker = 0;
        var t = new Thread(() =>
        {
            worker = Environment.CurrentManagedThreadId;
            log.Info("on worker");
        });
        t.Start();
        // Waiting for the worker fixes the order of the two messages and makes its thread id
        // readable here.
        t.Join();
        Assert.Equal(["on main"], main);
        Assert.Equal([("on main", Environment.CurrentManagedThreadId), ("on worker", worker)], threaded.ToArray());
    }

    [Fact]
    public void A_throwing_listener_breaks_neither_the_caller_nor_the_others()
    {
        using var host = new HeadlessHost();
        var heard = new List<LogEntry>();
        // Subscribed first, so the second listener hears anything only if the log carries on past
        // this failure.
        host.World.Log.MessageLogged += _ => throw new InvalidOperationException("listener");
        host.World.Log.MessageLogged += heard.Add;
        host.World.Log.Error("saved games could not be read");
        host.World.Log.Assert(false, "not reached");
        host.World.Log.Assert(true, "reached");
        Assert.Equal([(LogType.Error, "saved games could not be read"), (LogType.Assert, "not reached")],
            heard.Select(e => (e.Type, e.Message)));
        // an error carries where it was logged from
        Assert.Contains(nameof(A_throwing_listener_breaks_neither_the_caller_nor_the_others), heard[0].StackTrace);
        // saved error logs store these numbers
        Assert.Equal([0, 1, 2, 3, 4],
            new[] { LogType.Error, LogType.Assert, LogType.Warning, LogType.Log, LogType.Exception }.Select(t => (int)t));
    }

    [Fact]
    public void A_fault_nobody_observed_reaches_the_log()
    {
        using var host = new HeadlessHost();
        host.World.LogUnobservedTaskExceptions();
        var seen = new ConcurrentQueue<LogEntry>();
        // Unobserved faults are reported from the finalizer thread, so a main-thread listener
        // would not do here.
        host.World.Log.MessageLoggedThreaded += seen.Enqueue;
        string tag = Guid.NewGuid().ToString("N");
        // One collection need not reclaim the task, hence up to 20 tries. The random tag tells
        // this fault from others in the process, as the runtime's unobserved-task event is
        // process-wide.
        for (int i = 0; i < 20 && !seen.Any(e => e.Message.Contains(tag)); i++)
        {
            Abandon(tag);
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        var e = seen.First(e => e.Message.Contains(tag));
        Assert.Equal(LogType.Exception, e.Type);
        Assert.Contains("unobserved", e.Message);
    }

    // made in its own frame so that nothing holds the task when the collector runs
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void Abandon(string tag) => _ = Task.FromException(new InvalidOperationException(tag));
}
