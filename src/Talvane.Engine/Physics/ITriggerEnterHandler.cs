namespace Talvane.Engine.Physics;

/// <summary>
/// Called on components of a collider's object (and of its body's object) when another collider starts to overlap
/// it, in the physics step, where at least one of the two is a trigger. Also called for overlaps that already exist
/// when a collider is switched on.
/// </summary>
public interface ITriggerEnterHandler
{
    /// <summary><paramref name="other"/> began to overlap one of this object's triggers (or this trigger began to overlap it).</summary>
    void OnTriggerEnter2D(Collider2D other);
}
