namespace Talvane.Engine;

/// <summary>
/// Base of everything that lives in a <see cref="World"/> and can be destroyed: objects and their components.
/// </summary>
/// <remarks>
/// <see cref="Destroy()"/> only marks the object: it stays usable until the destroy step at the end of the frame,
/// after which <see cref="IsDestroyed"/> is true. A held reference is tested with <see cref="IsAlive(EngineObject?)"/>
/// (or the <c>x.IsAlive()</c> extension), which treats a destroyed object exactly like null.
/// </remarks>
public abstract class EngineObject
{
    private string _name = "";

    /// <summary>The object's name. A component reports its object's name.</summary>
    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object has really been destroyed (at the end of the frame it was destroyed in).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to <see cref="Destroy()"/> until the object is gone.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Marks the object for destruction at the end of this frame.</summary>
    public abstract void Destroy();

    /// <summary>True when <paramref name="o"/> is neither null nor destroyed.</summary>
    public static bool IsAlive(EngineObject? o) => o is not null && !o.IsDestroyed;

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({GetType().Name})";
}
