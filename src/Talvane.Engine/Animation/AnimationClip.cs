using Talvane.Engine.Rendering;

namespace Talvane.Engine.Animation;

/// <summary>
/// Sprite frames shown one after another at <see cref="FrameRate"/> frames per second. A looping clip starts over
/// at its end; a one-shot clip holds its last frame. Events are calls at given times of the clip.
/// </summary>
public sealed class AnimationClip
{
    private readonly Sprite[] _frames;
    private readonly AnimationEvent[] _events;

    /// <summary>A clip of <paramref name="frames"/> shown at <paramref name="frameRate"/> frames a second, looped or once, with events at points of it.</summary>
    public AnimationClip(string name, IReadOnlyList<Sprite> frames, float frameRate, bool loop,
        IReadOnlyList<AnimationEvent>? events = null)
    {
        if (frameRate <= 0 || !float.IsFinite(frameRate)) throw new ArgumentException($"clip '{name}' needs a positive frame rate");
        Name = name ?? "";
        _frames = frames?.ToArray() ?? [];
        FrameRate = frameRate;
        Loop = loop;
        _events = events?.OrderBy(e => e.Time).ToArray() ?? [];
        // a clip with no frames still takes time (one frame's worth), so it can carry events and end
        Length = Math.Max(1, _frames.Length) / frameRate;
    }

    /// <summary>The clip's name, for logs.</summary>
    public string Name { get; }
    /// <summary>Frames shown a second.</summary>
    public float FrameRate { get; }
    /// <summary>Whether the clip starts over when it ends (else it holds its last frame).</summary>
    public bool Loop { get; }

    /// <summary>Seconds for one pass.</summary>
    public float Length { get; }

    /// <summary>The frames, in order.</summary>
    public IReadOnlyList<Sprite> Frames => _frames;
    internal ReadOnlySpan<AnimationEvent> Events => _events;

    /// <summary>The frame shown at <paramref name="normalizedTime"/> (passes counted from 0; past 1 loops or holds).</summary>
    public Sprite? FrameAt(float normalizedTime)
    {
        if (_frames.Length == 0) return null;
        float t = normalizedTime;
        if (Loop) t -= MathF.Floor(t);
        else t = Math.Clamp(t, 0f, 1f);
        int i = (int)(t * _frames.Length);
        return _frames[Math.Clamp(i, 0, _frames.Length - 1)];
    }

    /// <inheritdoc/>
    public override string ToString() => $"Clip '{Name}' ({_frames.Length} frames, {(Loop ? "loop" : "once")})";
}
