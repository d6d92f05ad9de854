/*
 * Pins down when component hooks run relative to activation, frames and destruction, in a world
 * stepped frame by frame through a headless host. Recorder components append each hook to one
 * shared list, and the tests compare that list before and after a step. Activation hooks run
 * inside the activating call, Start and the updates run during a step, and destruction waits until
 * the end of one. xUnit builds a new instance for each test, so neither the host nor the list
 * carries over.
 */
using Talvane.Engine.Hosting;
using Talvane.Engine.Logging;

namespace Talvane.Engine.Tests.Core;

public class LifecycleTests
{
    readonly HeadlessHost _host = new();
    readonly List<string> _log = new();

    /// <summary>
    /// Restores the active state the object came with. For an active object Awake and OnEnable are
    /// therefore already in the log on return, and tests that only care about later hooks clear the
    /// list first.
    /// </summary>
    Recorder Add(GameObject go, string id)
    {
        // set the log before the hooks can run: add to an inactive object, then activate
        bool was = go.ActiveSelf;
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Log = _log;
        r.Id = id;
        go.SetActive(was);
        return r;
    }

    [Fact]
    public void Hooks_run_in_the_documented_order()
    {
        var go = new GameObject("A");
        Add(go, "a");
        Assert.Equal(["a.Awake", "a.OnEnable"], _log);
        _host.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], _log);
        _log.Clear();
        _host.Step();
        Assert.Equal(["a.Update", "a.LateUpdate"], _log);
        _log.Clear();
        go.Destroy();
        Assert.Empty(_log); // nothing happens before the end of the frame
        // The destroyed component still gets Update and LateUpdate in this frame; teardown follows
        // them, disable before destroy.
        _host.Step();
        Assert.Equal(["a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], _log);
    }

    [Fact]
    public void Enable_and_disable_run_inside_set_active_and_follow_the_parent()
    {
        var parent = new GameObject("P");
        var child = new GameObject("C");
        child.Transform.SetParent(parent.Transform);
        Add(child, "c");
        _log.Clear();
        parent.SetActive(false);
        Assert.Equal(["c.OnDisable"], _log);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        // Turning the child off while its parent is off changes nothing in the hierarchy, so no
        // second OnDisable is logged.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["c.OnDisable"], _log); // child still off by itself
        child.SetActive(true);
        Assert.Equal(["c.OnDisable", "c.OnEnable"], _log);
    }

    [Fact]
    public void Awake_waits_for_the_first_activation_and_start_for_the_first_enabled_frame()
    {
        var go = new GameObject("A");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Log = _log;
        r.Id = "a";
        // Disabled before the first activation, to separate Awake, which needs only an active
        // object, from OnEnable and Start, which also need the component enabled.
        r.Enabled = false;
        _host.Step();
        Assert.Empty(_log);
        go.SetActive(true);
        Assert.Equal(["a.Awake"], _log); // awake even though disabled
        _host.Step();
        Assert.Equal(["a.Awake"], _log);
        r.Enabled = true;
        _host.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], _log);
    }

    [Fact]
    public void A_component_added_during_update_starts_next_frame()
    {
        var go = new GameObject("A");
        var a = Add(go, "a");
        a.OnUpdate = self =>
        {
            // Clears itself so that only one b is added, although a updates again in the second
            // step.
            self.OnUpdate = null;
            // The object is active, so Awake and OnEnable run inside AddComponent while Log is
            // still null and go unrecorded.
            var b = self.GameObject.AddComponent<Recorder>();
            b.Log = _log;
            b.Id = "b";
        };
        _host.Step();
        _log.Clear();
        _host.Step();
        // The pending Start runs ahead of the whole Update phase, and each phase visits a before
        // b.
        Assert.Equal(["b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], _log);
    }

    [Fact]
    public void Destroy_is_deferred_and_liveness_follows_it()
    {
        var parent = new GameObject("P");
        var child = new GameObject("C");
        child.Transform.SetParent(parent.Transform);
        var r = Add(child, "c");
        // An ordinary reference stays non-null after the destroy, so IsAlive has to look at the
        // object's state and not only for null.
        GameObject? held = child;
        parent.Destroy();
        Assert.True(held.IsAlive());
        Assert.True(child.IsDestroyPending);
        Assert.NotNull(parent.Transform.Find("C")); // still usable until the end of the frame
        _host.Step();
        Assert.False(held.IsAlive());
        Assert.False(r.IsAlive());
        Assert.True(parent.IsDestroyed);
        Assert.Null(_host.World.Find("P"));
        Assert.Null(_host.World.FindObjectOfType<Recorder>(includeInactive: true));
        Assert.False(EngineObject.IsAlive(null));
    }

    [Fact]
    public void Destroying_a_component_leaves_the_object()
    {
        var go = new GameObject("A");
        var r = Add(go, "a");
        r.Destroy();
        _host.Step();
        Assert.False(r.IsAlive());
        Assert.True(go.IsAlive());
        Assert.Null(go.GetComponent<Recorder>());
        Assert.Contains("a.OnDestroy", _log);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        var entries = new List<LogEntry>();
        _host.World.Log.MessageLogged += entries.Add;
        var bad = new GameObject("Bad").AddComponent<Thrower>();
        var good = Add(new GameObject("Good"), "g");
        _host.Step(2);
        Assert.Equal(2, _log.Count(x => x == "g.Update"));
        // The exception texts are lower case and Contains is case-sensitive, so "Update" must come
        // from what the logging adds. Only one such entry is expected because Update throws in the
        // first of the two frames only.
        var ex = Assert.Single(entries, e => e.Type == LogType.Exception && e.Message.Contains("Update"));
        Assert.Contains(nameof(Thrower), ex.StackTrace);
        Assert.Contains(entries, e => e.Message.Contains("Start"));
        Assert.True(bad.IsAlive());
    }

    sealed class Thrower : Component
    {
        int _n;
        protected override void Start() => throw new InvalidOperationException("boom in start");
        protected override void Update()
        {
            // The count goes up before the throw, so the first call fails with 0 and later calls
            // pass.
            if (_n++ == 0) throw new InvalidOperationException("boom in update");
        }
    }

    [Fact]
    public void Find_by_name_tag_and_type()
    {
        var a = new GameObject("Canvas") { Tag = "Monster" };
        var b = new GameObject("Group") { Tag = "Monster" };
        b.Transform.SetParent(a.Transform);
        var hidden = new GameObject("Hidden") { Tag = "Monster" };
        hidden.SetActive(false);
        var r = Add(b, "b");
        Assert.Same(b, _host.World.Find("Group"));
        Assert.Same(b, _host.World.Find("Canvas/Group"));
        Assert.Null(_host.World.Find("Hidden"));
        // Three objects carry the tag, but the inactive one is left out.
        Assert.Equal(2, _host.World.FindGameObjectsWithTag("Monster").Length);
        Assert.Same(r, _host.World.FindObjectOfType<Recorder>());
        Assert.Same(r, a.GetComponentInChildren<Recorder>());
        Assert.Same(r, b.GetComponentInParent<Recorder>());
        b.Tag = "Untagged";
        Assert.Same(a, _host.World.FindWithTag("Monster"));
    }
}
