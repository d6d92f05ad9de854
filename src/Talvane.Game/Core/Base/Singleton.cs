using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Talvane.Engine;

namespace Com.Talvane.Core.Base;

/// <summary>
/// One instance of a plain manager, made with its parameterless constructor on first use and never replaced.
/// </summary>
/// <remarks>
/// The instance belongs to the running game (the current <see cref="World"/>); the game process has exactly one, so
/// this is one instance per process. Tests that make a fresh world get fresh managers, and code running outside any
/// world shares one instance of its own. Safe from any thread: creation is checked again under the type's lock, so
/// racing callers get the same object, constructed once. A constructor that throws leaves the slot empty.
/// </remarks>
public abstract class Singleton<T> where T : class, new()
{
    static readonly object Lock = new();
    static readonly ConditionalWeakTable<World, T> WorldSlots = new();
    static T? _noWorldSlot;

    protected Singleton()
    {
    }

    public static T Instance
    {
        get
        {
            var world = World.CurrentOrNull;
            if (world == null)
            {
                var s = Volatile.Read(ref _noWorldSlot);
                if (s != null) return s;
                lock (Lock)
                {
                    if (_noWorldSlot == null) Volatile.Write(ref _noWorldSlot, Create());
                    return _noWorldSlot!;
                }
            }
            if (WorldSlots.TryGetValue(world, out var found)) return found;
            lock (Lock)
            {
                if (!WorldSlots.TryGetValue(world, out found))
                {
                    found = Create();
                    WorldSlots.Add(world, found);
                }
                return found;
            }
        }
    }

    // the constructor's own exception, not the reflection wrapper around it
    static T Create()
    {
        try
        {
            return new T();
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }
}
