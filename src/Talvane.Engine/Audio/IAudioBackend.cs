namespace Talvane.Engine.Audio;

/// <summary>The sound device as the engine sees it. The desktop host plugs in a real one; tests use the null one.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when sound is going nowhere (no device).</summary>
    bool IsAudible { get; }

    IAudioVoice CreateVoice();

    /// <summary>Plays a clip once on a voice of its own, overlapping whatever else plays.</summary>
    void PlayOneShot(AudioClip clip, float volume);
}
