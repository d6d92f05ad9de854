namespace Talvane.Art.Assets;

/// <summary>A synthesised sound: 16-bit signed samples, interleaved when stereo. Music clips are made to loop seamlessly.</summary>
public sealed record PcmClip(string Key, short[] Samples, int SampleRate, int Channels, bool Loop)
{
    public double Seconds => (double)Samples.Length / Channels / SampleRate;
}
