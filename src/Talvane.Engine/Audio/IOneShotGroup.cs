namespace Talvane.Engine.Audio;

/// <summary>
/// The one-shots of one sound source: each plays once over whatever plays, and they share one volume, so a change
/// of <see cref="Volume"/> reaches the ones still playing. Disposing the group lets those play out as they are.
/// </summary>
public interface IOneShotGroup : IDisposable
{
    /// <summary>0..1, applied at once to the group's one-shots playing.</summary>
    float Volume { get; set; }

    /// <summary>Plays a clip once at <see cref="Volume"/> × <paramref name="volumeScale"/>, clamped to 0..1.</summary>
    void Play(AudioClip clip, float volumeScale);
}
