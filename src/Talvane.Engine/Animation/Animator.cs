using Talvane.Engine.Sprites;

namespace Talvane.Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on a <see cref="SpriteRenderer"/> (the one on its
/// object unless another is set), advancing at the Animation step on scaled time, or unscaled time when
/// <see cref="UnscaledTime"/> is set, times <see cref="Speed"/> and the state's own speed.
/// </summary>
/// <remarks>
/// <see cref="NormalizedTime"/> counts passes over the clip: 0.5 is half way, and it keeps growing past 1 (a loop
/// starts over at 1, 2, ...; a one-shot clip holds its last frame). Switching the animator on plays the default
/// state from the start.
/// </remarks>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private SpriteRenderer? _renderer;
    internal int Slot = -1;

    /// <summary>The states the animator plays; a new controller starts at its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (_controller == value) return;
            _controller = value;
            _state = null;
            NormalizedTime = 0;
            if (IsActiveAndEnabled) PlayDefault();
        }
    }

    /// <summary>The renderer whose sprite is set; the one on this object when none was given.</summary>
    public SpriteRenderer? Renderer
    {
        get => _renderer.IsAlive() ? _renderer : _renderer = GetComponent<SpriteRenderer>();
        set => _renderer = value;
    }

    /// <summary>Multiplies the playing speed; 0 holds the current frame.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Runs on real time, also while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The state playing, or null.</summary>
    public AnimatorState? CurrentState => _state;

    /// <summary>The name of the state playing, or "" when none is.</summary>
    public string CurrentStateName => _state?.Name ?? "";

    /// <summary>The clip of the state playing, or null.</summary>
    public AnimationClip? CurrentClip => _state?.Clip;

    /// <summary>Passes over the current clip so far (grows past 1).</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>True while the current state is <paramref name="name"/>.</summary>
    public bool IsPlaying(string name) => _state != null && _state.Name == name;

    /// <summary>Whether the controller has a state of this name.</summary>
    public bool HasState(string name) => _controller?.HasState(name) ?? false;

    /// <summary>
    /// Plays a state from <paramref name="normalizedTime"/> (0 is the start). Without a time, a state that is already
    /// playing goes on where it is and any other starts from the beginning. Only layer 0 exists. An unknown state is
    /// logged and changes nothing.
    /// </summary>
    public void Play(string stateName, int layer = 0, float? normalizedTime = null)
    {
        var s = _controller?.GetState(stateName);
        if (s == null)
        {
            World.Log.Warning($"animator on '{Name}' has no state '{stateName}'");
            return;
        }
        if (layer != 0) World.Log.Warning($"animator on '{Name}': only layer 0 exists");
        if (normalizedTime == null && _state == s) return;
        _state = s;
        NormalizedTime = normalizedTime is { } t && float.IsFinite(t) ? t : 0;
        ShowFrame();
    }

    /// <summary>Moves the animation on by <paramref name="seconds"/> now (the frame loop does it by itself).</summary>
    public void Advance(float seconds)
    {
        var s = _state;
        if (s == null) return;
        float rate = Speed * s.Speed;
        if (seconds <= 0 || rate == 0) return;
        var clip = s.Clip;
        float before = NormalizedTime;
        float after = before + seconds * rate / clip.Length;
        NormalizedTime = after;
        FireEvents(clip, before, after);
        if (_state != s) return; // an event switched state
        if (!clip.Loop && after >= 1 && s.NextState != null && _controller!.GetState(s.NextState) is { } next)
        {
            // carry what is left past the end into the next state
            float leftover = (after - 1) * clip.Length / rate;
            _state = next;
            NormalizedTime = 0;
            ShowFrame();
            if (leftover > 0) Advance(leftover);
            return;
        }
        ShowFrame();
    }

    private void FireEvents(AnimationClip clip, float before, float after)
    {
        var events = clip.Events;
        if (events.Length == 0) return;
        // event times in passes; a loop passes each event once per pass, a one-shot clip only in its first pass
        int firstPass = (int)MathF.Floor(before), lastPass = (int)MathF.Floor(after);
        if (!clip.Loop) lastPass = Math.Min(lastPass, 0);
        for (int pass = firstPass; pass <= lastPass; pass++)
        {
            for (int i = 0; i < events.Length; i++)
            {
                float at = pass + events[i].Time / clip.Length;
                if (at <= before || at > after) continue;
                try
                {
                    events[i].Action(this);
                }
                catch (Exception e)
                {
                    World.Log.Exception(e, $"an animation event of '{clip.Name}' on '{Name}'");
                }
                if (_state?.Clip != clip) return;
            }
        }
    }

    private void ShowFrame()
    {
        var clip = _state?.Clip;
        if (clip == null) return;
        var r = Renderer;
        var frame = clip.FrameAt(NormalizedTime);
        if (r != null && frame != null) r.Sprite = frame;
    }

    private void PlayDefault()
    {
        var d = _controller?.DefaultState;
        if (d == null) return;
        _state = d;
        NormalizedTime = 0;
        ShowFrame();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        PlayDefault();
        AnimatorSystem.Of(World).Add(this);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => AnimatorSystem.Of(World).Remove(this);
}
