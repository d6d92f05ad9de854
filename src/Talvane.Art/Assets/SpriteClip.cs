namespace Talvane.Art.Assets;

/// <summary>
/// One animator state: its frames (sprite keys) in order, the time each shows, whether it loops, and for a
/// one-shot the state that follows it (none: it holds its last frame).
/// </summary>
public sealed record SpriteClip(string State, IReadOnlyList<string> Frames, float FrameTime, bool Loop, string? NextState = null)
{
    public float Length => Frames.Count * FrameTime;
}
