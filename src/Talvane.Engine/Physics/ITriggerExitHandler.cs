namespace Talvane.Engine.Physics;

/// <summary>Called when the two stop overlapping while both stay on (switching one off ends the contact silently).</summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit2D(Collider2D other);
}
