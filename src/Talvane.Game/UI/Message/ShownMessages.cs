using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>Tells whoever listens (a script's expectations) the key of every alert and toast as it is shown.</summary>
public static class ShownMessages
{
    static readonly Dictionary<World, Action<string>> Listeners = new();

    /// <summary>Hears every message key shown in the world from now on, until the returned handle is disposed.</summary>
    public static IDisposable Listen(World world, Action<string> shown)
    {
        lock (Listeners) Listeners[world] = Listeners.TryGetValue(world, out var had) ? had + shown : shown;
        return new Handle(world, shown);
    }

    internal static void Report(World world, string key)
    {
        Action<string>? listeners;
        lock (Listeners) Listeners.TryGetValue(world, out listeners);
        listeners?.Invoke(key);
    }

    sealed class Handle(World world, Action<string> shown) : IDisposable
    {
        public void Dispose()
        {
            lock (Listeners)
            {
                if (!Listeners.TryGetValue(world, out var had)) return;
                var left = had - shown;
                if (left == null) Listeners.Remove(world);
                else Listeners[world] = left;
            }
        }
    }
}
