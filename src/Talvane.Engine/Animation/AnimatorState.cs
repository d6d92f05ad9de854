namespace Talvane.Engine.Animation;

/// <summary>
/// A named state of a controller: the clip it plays, a speed multiplier, and for a one-shot clip the state to go
/// to when it ends (none: it stays on its last frame).
/// </summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, float Speed = 1f, string? NextState = null);
