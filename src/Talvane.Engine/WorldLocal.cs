using System.Runtime.CompilerServices;

namespace Talvane.Engine;

/// <summary>
/// A value each world keeps for itself, for state that static entry points reach without being handed a world: code
/// running in a world (see <see cref="World.Current"/>) reads and writes that world's copy, and code running outside
/// any world one copy shared by all such code. Each copy starts as <c>initial()</c>, made on first use.
/// </summary>
/// <remarks>
/// Two worlds in one process (two test classes running at once) never see each other's value. A copy lives as long
/// as its world. Reading and writing the slot is safe from any thread; the value itself is as safe as its type.
/// </remarks>
public sealed class WorldLocal<T>
{
    private sealed class Box(T value)
    {
        public T Value = value;
    }

    private readonly ConditionalWeakTable<World, Box> _slots = new();
    private readonly ConditionalWeakTable<World, Box>.CreateValueCallback _create;
    private readonly Func<T> _initial;
    private readonly object _outsideLock = new();
    private Box? _outside;

    /// <summary>A slot whose copies start as what <paramref name="initial"/> makes.</summary>
    public WorldLocal(Func<T> initial)
    {
        ArgumentNullException.ThrowIfNull(initial);
        _initial = initial;
        _create = _ => new Box(_initial());
    }

    /// <summary>The current world's value (or the value outside any world).</summary>
    public T Value
    {
        get => Slot(World.CurrentOrNull).Value;
        set => Slot(World.CurrentOrNull).Value = value;
    }

    /// <summary>The value of a given world; null means the value outside any world.</summary>
    public T Of(World? world) => Slot(world).Value;

    private Box Slot(World? world)
    {
        if (world != null) return _slots.TryGetValue(world, out var box) ? box : _slots.GetValue(world, _create);
        var outside = Volatile.Read(ref _outside);
        if (outside != null) return outside;
        lock (_outsideLock)
        {
            if (_outside == null) Volatile.Write(ref _outside, new Box(_initial()));
            return _outside!;
        }
    }
}
