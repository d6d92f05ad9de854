using System.Collections.Concurrent;
using System.Reflection;

namespace Talvane.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Override the lifecycle hooks you need; every hook runs inside an
/// exception boundary, so a throw is logged with its stack trace and the frame goes on.
/// </summary>
/// <remarks>
/// Order of the hooks:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component is added to an object that is active in the hierarchy (or when the
/// object first becomes active). Objects built by a resource or scene builder get Awake after the whole build.</item>
/// <item><see cref="OnEnable"/> each time the component becomes active and enabled (synchronously inside
/// <see cref="GameObject.SetActive"/>, <see cref="Enabled"/> and parent changes).</item>
/// <item><see cref="Start"/> once, in the update step of the first frame in which it is active and enabled,
/// before its first <see cref="Update"/>.</item>
/// <item><see cref="Update"/> every frame at the update step; <see cref="LateUpdate"/> every frame at the late-update step.</item>
/// <item><see cref="OnDisable"/> when it stops being active and enabled (also just before destruction).</item>
/// <item><see cref="OnDestroy"/> at the destroy step of the frame <see cref="Destroy"/> was called in, if it ever woke.</item>
/// <item>Then everything handed to <see cref="Own{T}"/> is disposed, in the order it was owned.</item>
/// </list>
/// </remarks>
public abstract class Component : EngineObject
{
    private static readonly ConcurrentDictionary<Type, (bool update, bool late)> Overrides = new();

    private GameObject? _gameObject;
    private bool _enabled = true;
    internal bool Awoken;
    internal bool EnableDelivered;
    internal bool Started;
    internal bool StartQueued;
    internal int UpdateSlot = -1;
    internal int LateSlot = -1;
    internal int TypeSlot = -1;
    internal readonly bool HasUpdate;
    internal readonly bool HasLateUpdate;
    private List<IDisposable>? _owned;
    private bool _ownedReleased;

    /// <summary>A component, not yet on an object: <see cref="GameObject.AddComponent{T}"/> attaches it.</summary>
    protected Component()
    {
        (HasUpdate, HasLateUpdate) = Overrides.GetOrAdd(GetType(), static t => (
            Declares(t, nameof(Update)), Declares(t, nameof(LateUpdate))));
    }

    private static bool Declares(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("the component is not attached to an object");

    /// <summary>The transform of the component's object.</summary>
    public Transform Transform => GameObject.Transform;
    /// <summary>The world the component's object lives in.</summary>
    public World World => GameObject.World;

    /// <summary>The name of the component's object.</summary>
    public override string Name
    {
        get => _gameObject?.Name ?? "";
        set => GameObject.Name = value;
    }

    /// <summary>The tag of the component's object.</summary>
    public string Tag => GameObject.Tag;

    /// <summary>Switches the component on or off; OnEnable/OnDisable run at once when its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject == null || !_gameObject.ActiveInHierarchy || IsDestroyed) return;
            if (value) _gameObject.World.Lifecycle.Activate(this);
            else _gameObject.World.Lifecycle.Deactivate(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject is { ActiveInHierarchy: true } && !IsDestroyed;

    internal void Attach(GameObject go) => _gameObject = go;

    /// <summary>Destroys this component (not its object) at the end of the frame.</summary>
    public override void Destroy()
    {
        if (_gameObject == null || IsDestroyPending || IsDestroyed) return;
        if (this is Transform)
        {
            _gameObject.World.Log.Error($"the transform of '{_gameObject.Name}' cannot be destroyed on its own; destroy the object");
            return;
        }
        IsDestroyPending = true;
        _gameObject.World.Lifecycle.QueueDestroy(this);
    }

    /// <summary>The first live component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    /// <summary>The first component of type T on this object or below it (active ones only unless asked), or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    /// <summary>The first component of type T on this object or above it (active ones only unless asked), or null.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);
    /// <summary>Every component of type T on this object and below it (active ones only unless asked).</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// Ties a subscription (or any other disposable) to this component's life: the engine disposes it once, after
    /// <see cref="OnDestroy"/>, even when the component never woke; a throw while disposing is logged and the rest
    /// are still disposed. Owned after that point, it is disposed at once.
    /// </summary>
    /// <returns>The same disposable, so a subscription can be owned where it is made.</returns>
    protected T Own<T>(T disposable) where T : IDisposable
    {
        ArgumentNullException.ThrowIfNull(disposable);
        if (_ownedReleased || IsDestroyed)
        {
            DisposeGuarded(disposable);
            return disposable;
        }
        (_owned ??= new List<IDisposable>()).Add(disposable);
        return disposable;
    }

    // Destroy step, after OnDestroy: what the component owns goes with it.
    internal void ReleaseOwned()
    {
        if (_ownedReleased) return;
        _ownedReleased = true;
        if (_owned == null) return;
        // by index: a dispose may own something more, which then goes at once
        for (int i = 0; i < _owned.Count; i++) DisposeGuarded(_owned[i]);
        _owned = null;
    }

    private void DisposeGuarded(IDisposable disposable)
    {
        try
        {
            disposable.Dispose();
        }
        catch (Exception e)
        {
            if (_gameObject != null) _gameObject.World.Log.Exception(e, $"disposing what {GetType().Name} on '{Name}' owned");
            else throw;
        }
    }

    /// <summary>Runs once, when the component first wakes (see the remarks for when).</summary>
    protected virtual void Awake() { }
    /// <summary>Runs each time the component becomes active and enabled.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Runs each time the component stops being active and enabled, and just before it is destroyed.</summary>
    protected virtual void OnDisable() { }
    /// <summary>Runs once, before the component's first <see cref="Update"/>.</summary>
    protected virtual void Start() { }
    /// <summary>Runs every frame at the update step: the place for per-frame work.</summary>
    protected virtual void Update() { }
    /// <summary>Runs every frame at the late-update step, after every <see cref="Update"/> (cameras that follow, for example).</summary>
    protected virtual void LateUpdate() { }
    /// <summary>Runs at the destroy step of the frame the component was destroyed in, if it ever woke.</summary>
    protected virtual void OnDestroy() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallOnDisable() => OnDisable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDestroy() => OnDestroy();
}
