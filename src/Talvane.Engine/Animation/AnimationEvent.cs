namespace Talvane.Engine.Animation;

/// <summary>A call at a time of a clip (seconds from its start), made once per pass over that time.</summary>
public readonly record struct AnimationEvent(float Time, Action<Animator> Action);
