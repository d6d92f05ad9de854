namespace Talvane.Engine.Audio;

/// <summary>
/// Sound into nothing, for machines with no sound device and for tests. Voices keep their state, so
/// <see cref="IAudioVoice.IsPlaying"/> reads true between Play and Stop; one-shots are counted.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public bool IsAudible => false;

    /// <summary>One-shots played so far.</summary>
    public int OneShots { get; private set; }

    public AudioClip? LastOneShot { get; private set; }

    public IAudioVoice CreateVoice() => new Voice();

    public void PlayOneShot(AudioClip clip, float volume)
    {
        OneShots++;
        LastOneShot = clip;
    }

    public void Dispose() { }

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
