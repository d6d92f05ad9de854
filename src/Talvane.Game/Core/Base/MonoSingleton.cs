using System.Runtime.CompilerServices;
using Talvane.Engine;

namespace Com.Talvane.Core.Base;

/// <summary>
/// A component manager that lives on a scene object and is found, never created. <see cref="Instance"/> returns
/// the live one found last, searching the loaded scenes (persistent objects included) again when the slot is empty
/// or its object was destroyed; it returns null while there is none. Main thread only.
/// </summary>
/// <remarks>The slot belongs to the running game (the current <see cref="World"/>), one per process in the game.</remarks>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    sealed class Slot
    {
        public T? Value;
    }

    static readonly ConditionalWeakTable<World, Slot> Slots = new();

    protected MonoSingleton()
    {
    }

    public static T? Instance
    {
        get
        {
            var world = World.CurrentOrNull;
            if (world == null) return null;
            var slot = Slots.GetOrCreateValue(world);
            if (slot.Value.IsAlive()) return slot.Value;
            slot.Value = world.FindObjectOfType<T>();
            return slot.Value;
        }
    }

    /// <summary>What the slot holds when it holds a live object, without searching (null otherwise).</summary>
    protected static T? PeekInstance(World world)
    {
        if (!Slots.TryGetValue(world, out var slot)) return null;
        return slot.Value.IsAlive() ? slot.Value : null;
    }

    /// <summary>Puts this object in the slot, so later searches cannot pick another one.</summary>
    protected void ClaimInstance() => Slots.GetOrCreateValue(World).Value = (T)this;
}
