/*
 * Delivers the component hooks of one world, from Awake to OnDestroy, and tracks which components
 * are due for updates. RefreshActive works out whether an object is active and carries the result
 * down its children, while Activate and Deactivate move the components in and out of the two
 * update lists. RunUpdate starts queued components before updating, and RunLateUpdate relies on
 * the Started flag set there. Destruction waits in a queue for RunDestroys unless DestroyNow is
 * called, and both share one teardown. Hooks run inside these loops and can change the lists,
 * hence the indices, snapshots and null slots.
 */
namespace Talvane.Engine;

/// <summary>Runs the lifecycle hooks and keeps the update lists and the destroy queue of one world.</summary>
internal sealed class Lifecycle
{
    private enum Hook { Awake, OnEnable, OnDisable, Start, Update, LateUpdate, OnDestroy }

    private readonly World _world;
    /// <summary>
    /// A component's UpdateSlot is its index here, and null marks one disabled since the last
    /// Compact; _late pairs with LateSlot in the same way.
    /// </summary>
    private readonly List<Component?> _updaters = new();
    private readonly List<Component?> _late = new();
    private bool _updaterHoles, _lateHoles;
    private readonly List<Component> _startQueue = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private int _buildDepth;
    private readonly List<GameObject> _built = new();

    public Lifecycle(World world) => _world = world;

    /// <summary>
    /// Entries stay counted until RunDestroys has finished the whole queue.
    /// </summary>
    public int PendingDestroyCount => _destroyQueue.Count;

    public void Created(GameObject go)
    {
        _world.Registry.AddObject(go);
        if (_buildDepth > 0)
        {
            go.Suspended = true;
            _built.Add(go);
        }
    }

    /// <summary>Objects created until the matching <see cref="EndBuild"/> get their hooks only after it.</summary>
    public int BeginBuild() => ++_buildDepth;

    public void EndBuild(int token)
    {
        // The token is the depth BeginBuild returned: with builds 1 and 2 open, ending 1 first
        // throws.
        if (token != _buildDepth) throw new InvalidOperationException("builds must end in the order they began");
        if (--_buildDepth > 0) return;
        // Copied and cleared first, because a hook run below may open a build of its own and add
        // to _built.
        var built = _built.ToArray();
        _built.Clear();
        // The whole batch is released before any hook runs, so a parent's refresh can activate its
        // built children too; their own turn then finds nothing changed.
        foreach (var go in built) go.Suspended = false;
        foreach (var go in built)
            if (!go.IsDestroyed) RefreshActive(go);
    }

    /// <summary>
    /// Reads the parent's cached state, so a parent must be refreshed before its children. Hooks
    /// run only when the state really changes.
    /// </summary>
    public void RefreshActive(GameObject go)
    {
        var parent = go.Transform.Parent;
        bool now = go.ActiveSelf && !go.Suspended && !go.Dying && !go.IsDestroyed &&
                   (parent == null || parent.GameObject.ActiveCached);
        if (now == go.ActiveCached) return;
        go.ActiveCached = now;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (go.ActiveCached != now) return; // a hook switched it back; that call did the rest
            if (now) Activate(comps[i]);
            else Deactivate(comps[i]);
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (go.ActiveCached != now) return;
            RefreshActive(children[i].GameObject);
        }
    }

    public void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        var go = c.GameObject;
        // Awake runs once, on first activation, even for a disabled component.
        if (!c.Awoken)
        {
            c.Awoken = true;
            Run(c, Hook.Awake);
            if (!go.ActiveCached || c.IsDestroyed) return;
        }
        if (!c.Enabled || c.EnableDelivered) return;
        // Set before the hook runs, so a nested call to Activate cannot enlist the component
        // twice.
        c.EnableDelivered = true;
        if (c.HasUpdate) { c.UpdateSlot = _updaters.Count; _updaters.Add(c); }
        if (c.HasLateUpdate) { c.LateSlot = _late.Count; _late.Add(c); }
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
        Run(c, Hook.OnEnable);
    }

    public void Deactivate(Component c)
    {
        if (!c.EnableDelivered) return;
        c.EnableDelivered = false;
        // The slot is emptied rather than removed, which keeps the indices of a running update
        // loop and of other components valid.
        if (c.UpdateSlot >= 0) { _updaters[c.UpdateSlot] = null; c.UpdateSlot = -1; _updaterHoles = true; }
        if (c.LateSlot >= 0) { _late[c.LateSlot] = null; c.LateSlot = -1; _lateHoles = true; }
        Run(c, Hook.OnDisable);
    }

    // Update step: Start for everything enabled since the last frame, then Update in the order components were enabled.
    public void RunUpdate()
    {
        // Count is read on each pass, so components enabled by a Start hook are started in this
        // same loop. One skipped as inactive is queued again when it is next enabled.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            c.StartQueued = false;
            if (c.IsDestroyed || c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Run(c, Hook.Start);
        }
        _startQueue.Clear();
        // Components enabled during the updates land past n and wait for the next frame, after
        // their Start.
        int n = _updaters.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _updaters[i];
            if (c != null && c.Started) Run(c, Hook.Update);
        }
        if (_updaterHoles) { Compact(_updaters, late: false); _updaterHoles = false; }
    }

    public void RunLateUpdate()
    {
        int n = _late.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _late[i];
            if (c != null && c.Started) Run(c, Hook.LateUpdate);
        }
        if (_lateHoles) { Compact(_late, late: true); _lateHoles = false; }
    }

    /// <summary>
    /// Closes the gaps in order and rewrites the slots: [A, null, B] becomes [A, B], with B's slot
    /// going from 2 to 1.
    /// </summary>
    private static void Compact(List<Component?> list, bool late)
    {
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var c = list[r];
            if (c == null) continue;
            if (late) c.LateSlot = w; else c.UpdateSlot = w;
            list[w++] = c;
        }
        list.RemoveRange(w, list.Count - w);
    }

    public void QueueDestroy(EngineObject o) => _destroyQueue.Add(o);

    // Destroy step: everything destroyed this frame goes, including what OnDestroy hooks destroy in turn.
    public void RunDestroys()
    {
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var o = _destroyQueue[i];
            if (o is GameObject go) DestroyObject(go);
            else DestroyComponent((Component)o);
        }
        _destroyQueue.Clear();
    }

    /// <summary>Destroys at once, for scene teardown and world disposal.</summary>
    public void DestroyNow(GameObject go)
    {
        go.IsDestroyPending = true;
        DestroyObject(go);
    }

    private void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        // The whole subtree is marked first, so the refresh below delivers OnDisable before
        // OnDestroy and no hook can reactivate it. Unlinking and Bury come last, leaving the
        // hierarchy intact during the hooks.
        MarkDying(go);
        RefreshActive(go);
        CallOnDestroy(go);
        var t = go.Transform;
        if (t.Parent != null) t.Parent.RemoveChildInternal(t);
        else go.RootScene?.RemoveRoot(go);
        go.RootScene = null;
        t.ClearParentInternal();
        Bury(go);
    }

    private static void MarkDying(GameObject go)
    {
        go.Dying = true;
        foreach (var c in go.Transform.ChildList) MarkDying(c.GameObject);
    }

    /// <summary>
    /// Parents go before children. A component that never awoke gets no OnDestroy but still
    /// releases what it owns.
    /// </summary>
    private void CallOnDestroy(GameObject go)
    {
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i].IsDestroyed) continue;
            if (comps[i].Awoken) Run(comps[i], Hook.OnDestroy);
            comps[i].ReleaseOwned();
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) CallOnDestroy(children[i].GameObject);
    }

    private void Bury(GameObject go)
    {
        foreach (var child in go.Transform.ChildList.ToArray()) Bury(child.GameObject);
        foreach (var c in go.ComponentList)
        {
            if (c.IsDestroyed) continue;
            _world.Registry.RemoveComponent(c);
            c.IsDestroyed = true;
            c.IsDestroyPending = true;
        }
        _world.Registry.RemoveObject(go);
        go.IsDestroyed = true;
        go.IsDestroyPending = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        Deactivate(c);
        if (c.Awoken) Run(c, Hook.OnDestroy);
        c.ReleaseOwned();
        c.GameObject.RemoveComponent(c);
        _world.Registry.RemoveComponent(c);
        c.IsDestroyed = true;
    }

    /// <summary>
    /// An exception is logged and goes no further, so the other components still get their hooks.
    /// Flags set beforehand stay set: an Awake that throws is not retried.
    /// </summary>
    private void Run(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: c.CallAwake(); break;
                case Hook.OnEnable: c.CallOnEnable(); break;
                case Hook.OnDisable: c.CallOnDisable(); break;
                case Hook.Start: c.CallStart(); break;
                case Hook.Update: c.CallUpdate(); break;
                case Hook.LateUpdate: c.CallLateUpdate(); break;
                case Hook.OnDestroy: c.CallOnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            _world.Log.Exception(e, $"{hook} of {c.GetType().Name} on '{c.Name}'");
        }
    }
}
