using Talvane.Engine.Rendering;

namespace Talvane.Art.Assets;

/// <summary>One state of a <see cref="SpriteAnimation"/>: its frames in order.</summary>
public sealed record SpriteAnimationState(string Name, IReadOnlyList<Sprite> Frames, float FrameTime, bool Loop)
{
    public float Length => Frames.Count * FrameTime;
}
