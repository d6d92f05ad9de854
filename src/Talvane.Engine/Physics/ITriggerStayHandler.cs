namespace Talvane.Engine.Physics;

/// <summary>Called every physics step (the first one included) while the two overlap.</summary>
public interface ITriggerStayHandler
{
    /// <summary><paramref name="other"/> still overlaps, at this physics step.</summary>
    void OnTriggerStay2D(Collider2D other);
}
