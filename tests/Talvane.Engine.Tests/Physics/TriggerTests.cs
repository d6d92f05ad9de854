/*
 * Checks trigger callbacks and overlap queries of the physics world. Probe components write down
 * each enter, stay and exit they receive, and the tests move, disable or destroy shapes between
 * host steps and compare those records. Small scenes made with Shape pin down single rules, while
 * Crowd builds seeded random scenes that are checked against a test of every pair or against the
 * same scene on one layer. Callbacks arrive only during a step, but queries answer at once.
 */
using System.Numerics;
using Talvane.Engine.Hosting;
using Talvane.Engine.Physics;

namespace Talvane.Engine.Tests.Physics;

public class TriggerTests
{
    readonly HeadlessHost _host = new();

    /// <summary>
    /// Seen holds this probe's own events. Log, when set, is shared by several probes and so keeps
    /// the order of callbacks across objects, which is why its entries start with the receiver's
    /// name.
    /// </summary>
    sealed class Probe : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
    {
        public readonly List<string> Seen = new();
        public List<string>? Log;
        public Action<Collider2D>? OnEnter;
        public void OnTriggerEnter2D(Collider2D other)
        {
            // Noted before OnEnter runs, so the event is on record even when the handler destroys
            // or disables objects.
            Note("enter " + other.Name);
            OnEnter?.Invoke(other);
        }
        public void OnTriggerStay2D(Collider2D other) => Note("stay " + other.Name);
        public void OnTriggerExit2D(Collider2D other) => Note("exit " + other.Name);

        void Note(string e)
        {
            Seen.Add(e);
            Log?.Add(Name + " " + e);
        }
    }

    /// <summary>
    /// Circle and box both reach 5 from their centre along x, so two shapes overlap when their x
    /// positions differ by less than 10.
    /// </summary>
    static T Shape<T>(string name, float x, bool trigger = true) where T : Collider2D, new()
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(x, 0, 0);
        var c = go.AddComponent<T>();
        c.IsTrigger = trigger;
        if (c is CircleCollider2D circle) circle.Radius = 5;
        if (c is BoxCollider2D box) box.Size = new Vector2(10, 10);
        return c;
    }

    [Fact]
    public void Enter_once_then_stay_every_step_exit_when_apart_and_enter_again()
    {
        var a = Shape<CircleCollider2D>("A", 0);
        var b = Shape<BoxCollider2D>("B", 8, trigger: false);
        var probe = a.GameObject.AddComponent<Probe>();
        _host.Step(2);
        // The step that enters also sends a stay, so two steps give one enter and two stays.
        Assert.Equal(["enter B", "stay B", "stay B"], probe.Seen);
        probe.Seen.Clear();
        b.Transform.LocalPosition = new Vector3(10, 0, 0); // touching edges do not overlap
        _host.Step();
        Assert.Equal(["exit B"], probe.Seen);
        probe.Seen.Clear();
        b.Transform.LocalPosition = new Vector3(9, 0, 0);
        _host.Step();
        Assert.Equal(["enter B", "stay B"], probe.Seen);
    }

    [Fact]
    public void Switching_on_while_overlapping_enters_and_switching_off_ends_silently()
    {
        var a = Shape<CircleCollider2D>("A", 0);
        var b = Shape<CircleCollider2D>("B", 3);
        var probe = a.GameObject.AddComponent<Probe>();
        _host.Step();
        probe.Seen.Clear();
        b.GameObject.SetActive(false);
        // The query circle covers x 6.5 to 7.5, inside B (-2 to 8) but outside A (up to 5), so a
        // hit could only be B.
        Assert.Null(PhysicsWorld.Of(_host.World).OverlapCircle(new Vector2(7, 0), 0.5f)); // gone from queries at once
        _host.Step();
        // Disabling a shape sends no exit, yet the pair is forgotten: the next activation enters
        // afresh.
        Assert.Empty(probe.Seen);
        b.GameObject.SetActive(true);
        _host.Step();
        Assert.Equal(["enter B", "stay B"], probe.Seen);
    }

    /// <summary>
    /// All three circles overlap each other, and each pair includes B or C. Whichever enter comes
    /// first therefore breaks every pair, and the step must check again before each later callback
    /// instead of working through a list made beforehand.
    /// </summary>
    [Fact]
    public void Callbacks_skip_pairs_whose_side_was_switched_off_or_destroyed_during_the_step()
    {
        var a = Shape<CircleCollider2D>("A", 0);
        var b = Shape<CircleCollider2D>("B", 3);
        var c = Shape<CircleCollider2D>("C", -3);
        var pa = a.GameObject.AddComponent<Probe>();
        var pb = b.GameObject.AddComponent<Probe>();
        var pc = c.GameObject.AddComponent<Probe>();
        // whoever enters first puts both others out of play
        void Kill(Collider2D _)
        {
            b.GameObject.Destroy();
            c.GameObject.SetActive(false);
        }
        pa.OnEnter = Kill;
        pb.OnEnter = Kill;
        pc.OnEnter = Kill;
        _host.Step();
        var all = pa.Seen.Concat(pb.Seen).Concat(pc.Seen).ToList();
        Assert.Single(all); // the first enter, then nothing for the pairs it broke
        Assert.True(b.IsDestroyed);
        Assert.False(c.GameObject.ActiveSelf);
    }

    // A crowd spread over many cells, with shapes of every size (some spanning many cells, one a whole field) and, in
    // some runs, on layers of which some pairs do not meet: each trigger sees every shape it overlaps and may meet
    // once, as a test of every pair finds them.
    [Theory]
    [InlineData(1, 40, 300f, 1)]
    [InlineData(2, 150, 900f, 1)]
    [InlineData(3, 150, 120f, 1)]
    [InlineData(4, 150, 120f, 4)]
    [InlineData(5, 300, 60f, 4)]
    public void Every_overlapping_pair_enters_once_however_the_shapes_are_spread(int seed, int count, float spread, int layers)
    {
        var physics = PhysicsWorld.Of(_host.World);
        // These pairs matter only in the runs with four layers; with one layer all shapes are on
        // layer 0, which still meets itself.
        physics.SetLayerCollision(1, 1, false);
        physics.SetLayerCollision(1, 2, false);
        physics.SetLayerCollision(0, 3, false);
        var (colliders, probes) = Crowd(_host.World, seed, count, spread, layers);
        // A radius of 4000 contains the whole crowd even at the widest spread of 900, so each
        // shape whose layer meets layer 0 must enter it.
        var field = Shape<CircleCollider2D>("Field", 0);
        ((CircleCollider2D)field).Radius = 4000;
        _host.Step();
        for (int i = 0; i < count; i++)
        {
            var expected = new List<string>();
            if (physics.GetLayerCollision(colliders[i].Layer, 0)) expected.Add("enter Field");
            for (int j = 0; j < count; j++)
            {
                // The slow reference: a pair counts when at least one side is a trigger, their
                // layers meet and the shapes overlap. The shape itself is skipped.
                if (j != i && (colliders[i].IsTrigger || colliders[j].IsTrigger) && physics.GetLayerCollision(colliders[i].Layer, colliders[j].Layer) &&
                    PhysicsWorld.Overlaps(colliders[i], colliders[j]))
                    expected.Add("enter S" + j);
            }
            var seen = probes[i].Seen.Where(e => e.StartsWith("enter")).ToList();
            // Both lists are sorted because order is not under test here, but a doubled or missing
            // enter still fails.
            Assert.Equal(expected.Order(), seen.Order());
        }
    }

    // The shapes of a crowd: sizes of every kind, circles and boxes, two triggers in three, on layers 0 to layers - 1.
    static (List<Collider2D> Colliders, List<Probe> Probes) Crowd(World world, int seed, int count, float spread, int layers, List<string>? log = null)
    {
        var random = new Random(seed);
        var colliders = new List<Collider2D>();
        var probes = new List<Probe>();
        for (int i = 0; i < count; i++)
        {
            // The world is passed in because the ordering test makes hosts of its own. The layer
            // takes one draw whatever the number of layers, so a seed gives the same places and
            // sizes on one layer as on five.
            var go = new GameObject(world, "S" + i) { Layer = random.Next(layers) };
            go.Transform.LocalPosition = new Vector3((float)(random.NextDouble() * 2 - 1) * spread, (float)(random.NextDouble() * 2 - 1) * spread, 0);
            // The first match wins: shape 0 is 400 wide although 0 also divides by 5, shape 5 is
            // 70, and shape 1 gets 8 to 37.
            float size = i % 17 == 0 ? 400 : i % 5 == 0 ? 70 : 8 + random.Next(30);
            Collider2D c;
            if (i % 2 == 0) c = go.AddComponent<CircleCollider2D>();
            else c = go.AddComponent<BoxCollider2D>();
            if (c is CircleCollider2D circle) circle.Radius = size / 2;
            if (c is BoxCollider2D box) box.Size = new Vector2(size, size * 0.7f);
            c.IsTrigger = i % 3 != 0;
            colliders.Add(c);
            var probe = go.AddComponent<Probe>();
            probe.Log = log;
            probes.Add(probe);
        }
        return (colliders, probes);
    }

    // Shapes on layers that all meet get their callbacks in the same order as the same shapes on one layer: how the
    // layers group the shapes does not reorder what the game sees.
    [Fact]
    public void Callbacks_come_in_the_same_order_whatever_layers_the_shapes_are_on()
    {
        List<string> Run(int layers)
        {
            using var host = new HeadlessHost();
            var log = new List<string>();
            var (colliders, _) = Crowd(host.World, 6, 200, 150f, layers, log);
            host.Step();
            // Moving every fourth shape breaks some pairs and makes new ones, so exits are
            // compared as well as enters and stays.
            for (int i = 0; i < colliders.Count; i += 4) colliders[i].Transform.LocalPosition += new Vector3(30, -20, 0);
            host.Step(2);
            return log;
        }
        var oneLayer = Run(1);
        // Guards against an empty comparison: without an exit in the log, equal logs would say
        // nothing about exit order.
        Assert.Contains(oneLayer, e => e.Contains(" exit "));
        Assert.Equal(oneLayer, Run(5));
    }

    [Fact]
    public void Nothing_steps_while_time_stands_still()
    {
        var a = Shape<CircleCollider2D>("A", 0);
        Shape<CircleCollider2D>("B", 3);
        var probe = a.GameObject.AddComponent<Probe>();
        _host.World.Time.TimeScale = 0;
        _host.Step(3);
        Assert.Empty(probe.Seen);
        _host.World.Time.TimeScale = 1;
        _host.Step();
        Assert.Equal(["enter B", "stay B"], probe.Seen);
    }

    /// <summary>
    /// The circle is on a child while body and probe are on the parent, so the callbacks must go to
    /// the body's object. Turning Simulated off ends the overlap without an exit and also hides the
    /// child collider from queries.
    /// </summary>
    [Fact]
    public void Body_receives_its_child_colliders_callbacks_and_unsimulated_bodies_are_left_out()
    {
        var player = new GameObject("Player");
        var body = player.AddComponent<Rigidbody2D>();
        var probe = player.AddComponent<Probe>();
        var hit = new GameObject("Hit");
        hit.Transform.SetParent(player.Transform, false);
        hit.AddComponent<CircleCollider2D>().Radius = 5;
        var portal = Shape<BoxCollider2D>("Portal", 4);
        _host.Step();
        Assert.Equal(["enter Portal", "stay Portal"], probe.Seen);
        probe.Seen.Clear();
        body.Simulated = false;
        _host.Step();
        Assert.Empty(probe.Seen);
        Assert.Null(PhysicsWorld.Of(_host.World).OverlapPoint(new Vector2(-4, 0))); // inside the hit circle only
        _ = portal;
    }

    [Fact]
    public void Overlap_circle_filters_by_layer_mask()
    {
        // The names must be set before GetMask is asked for them.
        _host.World.Layers[8] = "MonsterPhy";
        _host.World.Layers[9] = "MapPhy";
        var m = Shape<CircleCollider2D>("Monster", 0);
        m.GameObject.Layer = 8;
        var wall = Shape<BoxCollider2D>("Wall", 20, trigger: false);
        wall.GameObject.Layer = 9;
        var physics = PhysicsWorld.Of(_host.World);
        Assert.Same(m, physics.OverlapCircle(new Vector2(6, 0), 2, LayerMask.GetMask("MonsterPhy")));
        // The circle covers x 4 to 8 and touches only the monster, whose edge is at 5, so a mask
        // without its layer finds nothing.
        Assert.Null(physics.OverlapCircle(new Vector2(6, 0), 2, LayerMask.GetMask("MapPhy")));
        // Reaches x 15.5, just past the wall's face at 15.
        Assert.Same(wall, physics.OverlapCircle(new Vector2(13, 0), 2.5f, LayerMask.GetMask("MapPhy", "MonsterPhy")));
    }

    [Fact]
    public void Mirrored_parent_mirrors_collider_offsets()
    {
        var parent = new GameObject("P");
        var child = new GameObject("C");
        child.Transform.SetParent(parent.Transform, false);
        var c = child.AddComponent<CircleCollider2D>();
        c.Offset = new Vector2(10, 0);
        c.Radius = 1;
        var physics = PhysicsWorld.Of(_host.World);
        Assert.Same(c, physics.OverlapPoint(new Vector2(10, 0)));
        // Scaling the parent by -1 on x turns the offset 10 into -10 with no change to the
        // collider itself.
        parent.Transform.LocalScale = new Vector3(-1, 1, 1);
        Assert.Null(physics.OverlapPoint(new Vector2(10, 0)));
        Assert.Same(c, physics.OverlapPoint(new Vector2(-10, 0)));
    }
}
