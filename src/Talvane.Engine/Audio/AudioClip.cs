namespace Talvane.Engine.Audio;

/// <summary>
/// A sound as 16-bit signed PCM samples (interleaved when stereo). Back ends keep their own device copy in
/// <see cref="BackendData"/>.
/// </summary>
public sealed class AudioClip
{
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

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    public TimeSpan Length => TimeSpan.FromSeconds((double)Samples.Length / Channels / SampleRate);

    /// <summary>The back end's device-side copy, made on first play.</summary>
    public object? BackendData { get; set; }

    public override string ToString() => Name;
}
