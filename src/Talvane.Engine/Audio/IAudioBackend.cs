namespace Talvane.Engine.Audio;

/// <summary>The sound device as the engine sees it. The desktop host plugs in a real one; tests use the null one.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when sound is going nowhere (no device).</summary>
    bool IsAudible { get; }

    /// <summary>A voice that plays one clip at a time.</summary>
    IAudioVoice CreateVoice();

    /// <summary>A group for one source's one-shots, which overlap whatever else plays and follow its volume.</summary>
    IOneShotGroup CreateOneShotGroup();
}
