namespace Talvane.Engine.Audio;

/// <summary>
/// Plays sound from an object: one clip at a time (<see cref="Play"/>, optionally looped) plus any number of
/// overlapping one-shots. <see cref="Volume"/> (0..1) applies at once to the sound playing, one-shots included.
/// Stopping or disabling the object stops the clip; one-shots play out.
/// </summary>
public sealed class AudioSource : Component
{
    IAudioVoice? _voice;
    IOneShotGroup? _oneShots;
    float _volume = 1f;
    bool _loop;

    /// <summary>The clip <see cref="Play"/> plays; null plays nothing.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    /// <summary>Plays the clip whenever the component becomes enabled.</summary>
    public bool PlayOnEnable { get; set; }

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

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        if (Clip == null || !IsActiveAndEnabled) return;
        _voice ??= World.Audio.CreateVoice();
        _voice.Play(Clip, _loop, _volume);
    }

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

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => _voice?.Stop();

    protected override void OnDestroy()
    {
        _voice?.Dispose();
        _voice = null;
        _oneShots?.Dispose();
        _oneShots = null;
    }
}
