/*
 * Runs a Pooling component in a headless host and checks which copy a request gets, what a return
 * does and when copies really die. The constructor registers a template under each path before
 * Initialize turns the listed paths into keys; a key is the last part of its path, so
 * "InGame/Pool/Item" is asked for as "Item". Clearing stops the pool from handing anything out at
 * once, but the objects die only when the frame ends, so the tests step the host before they
 * expect a dead object.
 */
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Engine;
using Talvane.Engine.Hosting;

namespace Talvane.Game.Tests.Simulation;

public sealed class PoolingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Pooling pool;

    public PoolingTests()
    {
        foreach (var name in new[] { "Player", "MonsterA", "MonsterB", "Item" })
            host.World.Resources.RegisterTemplate("InGame/Pool/" + name, w => new GameObject(w, name));
        pool = new GameObject(host.World, "Pooling").AddComponent<Pooling>();
        // The order of this list matters: MonsterA stands before MonsterB, and the search by part
        // relies on that.
        pool.pools.AddRange(["InGame/Pool/Player", "InGame/Pool/MonsterA", "InGame/Pool/MonsterB", "InGame/Pool/Item"]);
        pool.Initialize();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Copies_in_use_are_distinct_and_a_returned_copy_is_handed_out_again()
    {
        GameObject first = pool.GetObject("Item")!;
        GameObject second = pool.GetObject("Item")!;
        Assert.NotSame(first, second);
        Assert.True(first.ActiveSelf && second.ActiveSelf);
        Assert.Equal("Item(Clone)", first.Name);
        Assert.Same(pool.Transform, first.Transform.Parent);

        pool.ReturnObject(first);
        pool.ReturnObject(first); // twice: still once in its queue
        Assert.False(first.ActiveSelf);
        Assert.Equal(2, pool.GetInstances("Item").Count);
        // The second copy is still out, so the first is the one idle copy the pool can reuse.
        Assert.Same(first, pool.GetObject("Item"));
        Assert.True(first.ActiveSelf);
        Assert.Equal(2, pool.GetInstances("Item").Count); // no new copy was made
    }

    [Fact]
    public void A_name_that_is_not_a_key_gives_nothing_and_an_unknown_copy_handed_back_is_destroyed()
    {
        Assert.Null(pool.GetObject("Pet"));
        var stray = new GameObject(host.World, "Stray(Clone)");
        pool.ReturnObject(stray);
        // Destruction takes effect at the end of the frame, so the stray needs this step before it
        // counts as dead.
        host.Step();
        Assert.False(stray.IsAlive());

        // a copy the pool did not make, named for a key, joins that key's queue
        var outsider = new GameObject(host.World, "Item (Clone)");
        // The space before "(Clone)" differs from the pool's own "Item(Clone)", and the name still
        // leads to the key "Item".
        pool.ReturnObject(outsider);
        Assert.Same(outsider, pool.GetObject("Item"));
    }

    [Fact]
    public void The_search_by_part_takes_the_first_key_in_template_order()
    {
        // Nothing is returned between the passes, so each needs another copy; a lack of idle
        // MonsterA copies must not move the search on to MonsterB.
        for (int i = 0; i < 3; i++) Assert.Equal("MonsterA(Clone)", pool.GetObjectContaining("Monster")!.Name);
        Assert.Null(pool.GetObjectContaining("monster")); // ordinal, case-sensitive
        Assert.Null(pool.GetObjectContaining("Boss"));
    }

    [Fact]
    public void Clearing_destroys_every_copy_at_the_end_of_the_frame_and_nothing_is_handed_out_until_the_next_start()
    {
        GameObject inUse = pool.GetObject("Player")!;
        GameObject idle = pool.GetObject("Item")!;
        pool.ReturnObject(idle);

        pool.ClearAllPools();
        Assert.True(inUse.IsAlive()); // still usable in this frame
        Assert.Null(pool.GetObject("Player"));
        Assert.Null(pool.GetObjectContaining("Monster"));
        var late = pool.GetObject("Item");
        Assert.Null(late);
        host.Step();
        Assert.False(inUse.IsAlive());
        Assert.False(idle.IsAlive());

        // handed back in the frame of a clearing after the new start: it joins the new queue, vanishes, and is skipped
        pool.Initialize();
        GameObject old = pool.GetObject("Item")!;
        pool.ClearAllPools();
        pool.Initialize();
        pool.ReturnObject(old);
        GameObject fresh = pool.GetObject("Item")!;
        Assert.NotSame(old, fresh);
        host.Step();
        Assert.False(old.IsAlive());
        Assert.True(fresh.IsAlive());
    }

    [Fact]
    public void A_template_name_used_twice_stops_the_start_there()
    {
        pool.pools.Clear();
        pool.pools.AddRange(["A/Player", "B/Player", "InGame/Pool/Item"]);
        Assert.Throws<InvalidOperationException>(pool.Initialize);
        Assert.True(pool.HasKey("Player"));
        // The constructor had already made Item a key, so its absence shows that Initialize drops
        // the earlier keys before it reads the list and stops at the second Player.
        Assert.False(pool.HasKey("Item"));
    }
}
