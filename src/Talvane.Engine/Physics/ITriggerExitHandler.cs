namespace Talvane.Engine.Physics;

/// <summary>Called when the two stop overlapping while both stay on (switching one off ends the contact silently).</summary>
public interface ITriggerExitHandler
{
    /// <summary><paramref name="other"/> no longer overlaps (it moved away, or was switched off or destroyed).</summary>
    void OnTriggerExit2D(Collider2D other);
}
