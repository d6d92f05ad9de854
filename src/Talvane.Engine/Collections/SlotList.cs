using System.Collections;

namespace Talvane.Engine.Collections;

/// <summary>
/// An unordered list of the things a system runs each frame (animators, emitters, colliders, renderers). Each item
/// keeps its own index in a field the list is given, so adding and removing take constant time and allocate nothing
/// once the list has grown: removing moves the last item into the gap. Adding an item already in, or removing one not
/// in, does nothing.
/// </summary>
internal sealed class SlotList<T>(SlotRef<T> slotOf) : IReadOnlyList<T> where T : class
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        ref int slot = ref slotOf(item);
        if (slot >= 0) return;
        slot = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        ref int slot = ref slotOf(item);
        int i = slot;
        if (i < 0) return;
        int last = _items.Count - 1;
        var moved = _items[last];
        _items[i] = moved;
        slotOf(moved) = i;
        _items.RemoveAt(last);
        slot = -1;
    }

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
