using System.Collections.Concurrent;

namespace Talvane.Engine.Async;

/// <summary>
/// The world's main-thread SynchronizationContext. Posts from any thread are queued and run at the continuation
/// step of the next frame, each inside an exception boundary. Awaits in code started by the world capture it, so
/// their continuations come back to the main thread.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly World _world;
    private readonly ConcurrentQueue<(SendOrPostCallback cb, object? state)> _queue = new();

    internal MainThreadContext(World world) => _world = world;

    /// <summary>The world whose main thread runs the posted work.</summary>
    public World World => _world;

    /// <summary>Queues work for the main thread; it runs at the continuation step of the next frame.</summary>
    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    /// <summary>Runs at once on the main thread; from another thread, waits until the main thread has run it.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (_world.IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { error = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (error != null) throw new AggregateException(error);
    }

    /// <inheritdoc/>
    public override SynchronizationContext CreateCopy() => this;

    /// <summary>How many posted callbacks wait to run.</summary>
    public int PendingCount => _queue.Count;

    // Runs what was posted before this call; what those callbacks post waits for the next frame.
    internal void Pump()
    {
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.cb(item.state);
            }
            catch (Exception e)
            {
                _world.Log.Exception(e, "a main-thread continuation");
            }
        }
    }
}
