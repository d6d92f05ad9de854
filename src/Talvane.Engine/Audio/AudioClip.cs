namespace Talvane.Engine.Audio;

/// <summary>
/// A sound as 16-bit signed PCM samples (interleaved when stereo). Back ends keep their own device copy in
/// <see cref="BackendData"/>.
/// </summary>
public sealed class AudioClip
{
    /// <summary>A clip of 16-bit samples, <paramref name="channels"/> interleaved, at <paramref name="sampleRate"/> samples a second per channel.</summary>
    public AudioClip(string name, short[] samples, int sampleRate, int channels)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "a clip is mono or stereo");
        if (sampleRate is < 8000 or > 48000) throw new ArgumentOutOfRangeException(nameof(sampleRate), "sample rate must be 8000..48000");
        if (samples.Length % channels != 0) throw new ArgumentException("the samples do not fill whole frames", nameof(samples));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>The clip's name, for logs.</summary>
    public string Name { get; }
    /// <summary>The samples, channels interleaved.</summary>
    public short[] Samples { get; }
    /// <summary>Samples a second per channel.</summary>
    public int SampleRate { get; }
    /// <summary>How many channels are interleaved (1 mono, 2 stereo).</summary>
    public int Channels { get; }

    /// <summary>How long the clip plays.</summary>
    public TimeSpan Length => TimeSpan.FromSeconds((double)Samples.Length / Channels / SampleRate);

    /// <summary>The back end's device-side copy, made on first play.</summary>
    public object? BackendData { get; set; }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
