/*
 * Checks how a physics step pushes solid actors out of box walls and tile floors. Actor builds a
 * rigidbody with its circle on a child object, and Wall builds a box without a body, which stays
 * put. Each test places overlapping shapes, steps the host and compares the actor's new position
 * with one worked out from the wall face and the radius.
 */
using System.Numerics;
using Talvane.Engine.Hosting;
using Talvane.Engine.Physics;
using Talvane.Engine.Tests.Rendering;
using Talvane.Engine.Tiles;

namespace Talvane.Engine.Tests.Physics;

public class BlockingTests
{
    readonly HeadlessHost _host = new();

    /// <summary>
    /// The collider sits on a child, so a push must find the parent's body and move the whole
    /// actor; the tests read the parent's position.
    /// </summary>
    static GameObject Actor(string name, Vector2 at, float radius = 4)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.AddComponent<Rigidbody2D>();
        var body = new GameObject("Body");
        body.Transform.SetParent(go.Transform, false);
        body.AddComponent<CircleCollider2D>().Radius = radius;
        return go;
    }

    static void Wall(Vector2 center, Vector2 size)
    {
        var go = new GameObject("Wall");
        go.Transform.LocalPosition = new Vector3(center, 0);
        go.AddComponent<BoxCollider2D>().Size = size;
    }

    static Vector2 Pos(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);

    [Fact]
    public void Actors_are_pushed_out_of_walls_but_not_out_of_each_other()
    {
        Wall(new Vector2(20, 0), new Vector2(10, 100)); // left face at x 15
        var player = Actor("Player", new Vector2(13, 5));
        var monster = Actor("Monster", new Vector2(12, 5));
        _host.Step();
        // The face at x 15 less the radius 4 gives 11, for the player from 13 and the monster from
        // 12 alike.
        Assert.Equal(11, Pos(player).X, 3);
        Assert.Equal(5, Pos(player).Y, 3);
        Assert.Equal(11, Pos(monster).X, 3); // the two still overlap each other
    }

    [Fact]
    public void Triggers_and_unsimulated_bodies_are_not_blocked()
    {
        // The wall spans -5 to 5, so both actors start inside it and would be moved if they were
        // blocked.
        Wall(Vector2.Zero, new Vector2(10, 10));
        var ghost = Actor("Ghost", new Vector2(2, 0));
        ghost.GetComponentInChildren<CircleCollider2D>()!.IsTrigger = true;
        var locked = Actor("Locked", new Vector2(-2, 0));
        locked.GetComponent<Rigidbody2D>()!.Simulated = false;
        _host.Step();
        Assert.Equal(new Vector2(2, 0), Pos(ghost));
        Assert.Equal(new Vector2(-2, 0), Pos(locked));
    }

    [Fact]
    public void Tile_walls_push_out_and_a_slide_along_them_does_not_catch_on_seams()
    {
        var map = new GameObject("MapPhy");
        var layer = map.AddComponent<TileLayer>();
        var tile = RecordingDrawContext.MakeSprite("wall");
        for (int x = -5; x < 5; x++) layer.SetTile(new Cell(x, 0), tile); // a floor from y 0 to 16
        map.AddComponent<TileLayerCollider2D>();
        var player = Actor("Player", new Vector2(-60, 18), radius: 4);
        // Each step sinks the actor by 1 and must lift it back to 20, the floor top 16 plus radius
        // 4. Thirty steps of 4 carry it from x -60 to 60, inside the floor's -80 to 80, so any
        // catch on a seam would show as a shorter walk.
        for (int i = 0; i < 30; i++)
        {
            // pressed into the wall while walking right across the seams
            player.Transform.Position += new Vector3(4, -1, 0);
            _host.Step();
            Assert.Equal(20, Pos(player).Y, 3);
        }
        Assert.Equal(-60 + 120, Pos(player).X, 3);
    }

    [Fact]
    public void An_actor_deep_inside_a_wall_leaves_through_the_nearest_side()
    {
        Wall(Vector2.Zero, new Vector2(40, 20));
        var player = Actor("Player", new Vector2(3, 7));
        _host.Step();
        // The top face at y 10 is 3 away, the right face at x 20 is 17 away, so it leaves upwards
        // to 10 + 4 = 14.
        Assert.Equal(new Vector2(3, 14), Pos(player));
    }

    [Fact]
    public void A_body_added_after_its_collider_still_owns_it()
    {
        Wall(new Vector2(20, 0), new Vector2(10, 100));
        var go = new GameObject("Pet");
        go.Transform.LocalPosition = new Vector3(13, 0, 0);
        // The collider exists before the body, so ownership has to be settled again when the
        // Rigidbody2D arrives; otherwise the pet would stay at x 13.
        go.AddComponent<CircleCollider2D>().Radius = 4;
        go.AddComponent<Rigidbody2D>();
        _host.Step();
        Assert.Equal(11, Pos(go).X, 3);
    }
}
