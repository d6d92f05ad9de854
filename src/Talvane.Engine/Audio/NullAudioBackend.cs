namespace Talvane.Engine.Audio;

/// <summary>
/// Sound into nothing, for machines with no sound device and for tests. Voices keep their state, so
/// <see cref="IAudioVoice.IsPlaying"/> reads true between Play and Stop; one-shots are counted, and the last one
/// keeps following its group's volume as if it were still playing.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private Group? _lastGroup;
    private float _lastScale;

    /// <inheritdoc/>
    public bool IsAudible => false;

    /// <summary>One-shots played so far.</summary>
    public int OneShots { get; private set; }

    /// <summary>The last clip played as a one-shot, for tests.</summary>
    public AudioClip? LastOneShot { get; private set; }

    /// <summary>The volume the last one-shot plays at now: its group's volume × its scale, clamped to 0..1.</summary>
    public float LastOneShotVolume => _lastGroup == null ? 0f : OneShotVolume(_lastGroup.Volume, _lastScale);

    /// <inheritdoc/>
    public IAudioVoice CreateVoice() => new Voice();

    /// <inheritdoc/>
    public IOneShotGroup CreateOneShotGroup() => new Group(this);

    /// <inheritdoc/>
    public void Dispose() { }

    /// <summary>A one-shot's volume from its group's and its own scale; anything not a number is silence.</summary>
    public static float OneShotVolume(float groupVolume, float scale)
    {
        float v = groupVolume * scale;
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
    }

    private sealed class Group(NullAudioBackend owner) : IOneShotGroup
    {
        public float Volume { get; set; } = 1f;

        public void Play(AudioClip clip, float volumeScale)
        {
            owner.OneShots++;
            owner.LastOneShot = clip;
            owner._lastGroup = this;
            owner._lastScale = volumeScale;
        }

        public void Dispose() { }
    }

    private sealed class Voice : IAudioVoice
    {
        public void Play(AudioClip clip, bool loop, float volume)
        {
            IsPlaying = true;
            Volume = volume;
        }

        public void Stop() => IsPlaying = false;
        public float Volume { get; set; }
        public bool IsPlaying { get; private set; }
        public void Dispose() => IsPlaying = false;
    }
}
