namespace Talvane.Engine.Audio;

/// <summary>One playing channel of a back end: plays one clip at a time; volume changes apply to the sound playing.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Plays the clip from its start, replacing what this voice was playing.</summary>
    void Play(AudioClip clip, bool loop, float volume);
    /// <summary>Stops the clip playing, if any.</summary>
    void Stop();
    /// <summary>The loudness, 0 to 1; applies at once to the clip playing.</summary>
    float Volume { get; set; }
    /// <summary>Whether a clip is playing.</summary>
    bool IsPlaying { get; }
}
