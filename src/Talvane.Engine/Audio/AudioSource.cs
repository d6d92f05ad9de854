namespace Talvane.Engine.Audio;

/// <summary>
/// Plays sound from an object: one clip at a time (<see cref="Play"/>, optionally looped) plus any number of
/// overlapping one-shots. <see cref="Volume"/> (0..1) applies at once to the sound playing, one-shots included.
/// Stopping or disabling the object stops the clip; one-shots play out.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? _voice;
    private IOneShotGroup? _oneShots;
    private float _volume = 1f;
    private bool _loop;

    /// <summary>The clip <see cref="Play"/> plays; null plays nothing.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> loops the clip until stopped.</summary>
    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    /// <summary>Plays the clip whenever the component becomes enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>The loudness, 0 to 1 (anything else is clamped; not a number is 0).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (_voice != null) _voice.Volume = _volume;
            if (_oneShots != null) _oneShots.Volume = _volume;
        }
    }

    /// <summary>Whether the clip is playing (one-shots not counted).</summary>
    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        _voice ??= World.Audio.CreateVoice();
        _voice.Play(Clip, _loop, _volume);
    }

    /// <summary>Stops the clip; one-shots play out.</summary>
    public void Stop() => _voice?.Stop();

    /// <summary>Plays a clip once over whatever plays, scaled by this source's volume as it is and as it changes.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        if (_oneShots == null)
        {
            _oneShots = World.Audio.CreateOneShotGroup();
            _oneShots.Volume = _volume;
        }
        _oneShots.Play(clip, volumeScale);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => _voice?.Stop();

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        _voice?.Dispose();
        _voice = null;
        _oneShots?.Dispose();
        _oneShots = null;
    }
}
