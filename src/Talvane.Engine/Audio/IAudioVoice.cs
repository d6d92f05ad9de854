namespace Talvane.Engine.Audio;

/// <summary>One playing channel of a back end: plays one clip at a time; volume changes apply to the sound playing.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Plays the clip from its start, replacing what this voice was playing.</summary>
    void Play(AudioClip clip, bool loop, float volume);
    void Stop();
    float Volume { get; set; }
    bool IsPlaying { get; }
}
