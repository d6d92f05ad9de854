namespace Talvane.Engine.Physics;

/// <summary>What kind of body an object is for blocking.</summary>
public enum BodyType
{
    /// <summary>Moved by its own code; its solid colliders are pushed out of static ones.</summary>
    Kinematic,

    /// <summary>Never moves; blocks kinematic bodies like a collider without a body does.</summary>
    Static,
}

/// <summary>
/// Makes the colliders on its object and below one body: they do not meet each other, trigger callbacks also reach
/// the body's object, and with <see cref="Simulated"/> off none of them takes part in anything.
/// </summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>The kind of body (see <see cref="Physics.BodyType"/>).</summary>
    public BodyType BodyType { get; set; } = BodyType.Kinematic;

    /// <summary>Off: every collider of the body is left out of triggers, queries and blocking, at once.</summary>
    public bool Simulated { get; set; } = true;

    // colliders switched on before the body was added (or after it went) find their body again
    /// <inheritdoc/>
    protected override void OnEnable() => Reattach();

    /// <inheritdoc/>
    protected override void OnDisable() => Reattach();

    private void Reattach()
    {
        var list = new List<Collider2D>();
        GameObject.GetComponentsInChildren(list);
        foreach (var c in list)
            if (c.Slot >= 0) c.FindBody();
    }
}
