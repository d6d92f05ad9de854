/*
 * Checks a list that removes items without shifting the rest, by moving the last item into the
 * gap. The list keeps each item's index in a field of the item itself, reached through the
 * ref-returning delegate given to its constructor, so order is not kept after a removal.
 */
using Talvane.Engine.Collections;

namespace Talvane.Engine.Tests.Collections;

public class SlotListTests
{
    sealed class Item(string name)
    {
        public readonly string Name = name;
        /// <summary>
        /// -1 means not in a list; the list writes the index here on Add and on moves, and puts -1
        /// back on Remove.
        /// </summary>
        public int Slot = -1;
    }

    [Fact]
    public void Removing_moves_the_last_item_into_the_gap_and_every_item_knows_its_index()
    {
        var list = new SlotList<Item>(static i => ref i.Slot);
        Item a = new("a"), b = new("b"), c = new("c"), stranger = new("x");
        list.Add(a);
        list.Add(b);
        list.Add(c);
        list.Add(b);                                     // already in: nothing changes
        list.Remove(stranger);                           // not in: nothing changes
        Assert.Equal(["a", "b", "c"], list.Select(i => i.Name));
        list.Remove(a);
        Assert.Equal(["c", "b"], list.Select(i => i.Name));
        Assert.Equal((-1, 0, 1), (a.Slot, c.Slot, b.Slot));
        // The last item has no gap to fill, so c stays at 0 and the next Add takes index 1 again.
        list.Remove(b);                                  // the last one
        list.Add(a);
        Assert.Equal(["c", "a"], list.Select(i => i.Name));
        Assert.Equal((0, 1, -1), (c.Slot, a.Slot, b.Slot));
    }
}
