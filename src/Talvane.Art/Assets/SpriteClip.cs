namespace Talvane.Art.Assets;

/// <summary>One animator state: its frames (sprite keys) in order, the time each shows and whether it loops.</summary>
public sealed record SpriteClip(string State, IReadOnlyList<string> Frames, float FrameTime, bool Loop)
{
    public float Length => Frames.Count * FrameTime;
}
