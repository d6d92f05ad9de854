namespace Talvane.Engine.Audio;

/// <summary>
/// Sound into nothing, for machines with no sound device and for tests. Voices keep their state, so
/// <see cref="IAudioVoice.IsPlaying"/> reads true between Play and Stop; one-shots are counted, and the last one
/// keeps following its group's volume as if it were still playing.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    Group? _lastGroup;
    float _lastScale;

    public bool IsAudible => false;

    /// <summary>One-shots played so far.</summary>
    public int OneShots { get; private set; }

    public AudioClip? LastOneShot { get; private set; }

    /// <summary>The volume the last one-shot plays at now: its group's volume × its scale, clamped to 0..1.</summary>
    public float LastOneShotVolume => _lastGroup == null ? 0f : OneShotVolume(_lastGroup.Volume, _lastScale);

    public IAudioVoice CreateVoice() => new Voice();

    public IOneShotGroup CreateOneShotGroup() => new Group(this);

    public void Dispose() { }

    /// <summary>A one-shot's volume from its group's and its own scale; anything not a number is silence.</summary>
    public static float OneShotVolume(float groupVolume, float scale)
    {
        float v = groupVolume * scale;
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
    }

    sealed class Group(NullAudioBackend owner) : IOneShotGroup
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

    sealed class Voice : IAudioVoice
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
