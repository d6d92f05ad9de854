namespace Com.Talvane.Core.Debug;

/// <summary>A first-in-first-out queue behind one lock: the console's hand-over from any thread to the main thread.</summary>
public sealed class ConcurrentQueue<T>
{
    readonly object _lock = new();
    readonly Queue<T> _queue = new();

    public void Enqueue(T item)
    {
        lock (_lock) _queue.Enqueue(item);
    }

    public bool TryDequeue(out T item)
    {
        lock (_lock)
        {
            if (_queue.Count == 0)
            {
                item = default!;
                return false;
            }
            item = _queue.Dequeue();
            return true;
        }
    }

    public int Count
    {
        get
        {
            lock (_lock) return _queue.Count;
        }
    }
}
