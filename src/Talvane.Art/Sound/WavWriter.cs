/*
 * Lays out a 44-byte RIFF header followed by the clip's samples, all little-endian, in one array
 * that the caller can save as it is.
 */
using System.Buffers.Binary;
using Talvane.Art.Assets;

namespace Talvane.Art.Sound;

/// <summary>Writes a clip as a 16-bit PCM WAV file, for listening to the sounds outside the game.</summary>
public static class WavWriter
{
    public static byte[] Encode(PcmClip clip)
    {
        // Two bytes per sample, with the samples of all channels counted together.
        int data = clip.Samples.Length * 2;
        var b = new byte[44 + data];
        var s = b.AsSpan();
        "RIFF"u8.CopyTo(s); BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + data);
        "WAVE"u8.CopyTo(s[8..]); "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], clip.SampleRate);
        // Bytes per second: a mono clip at 22050 Hz gives 44100.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]); BinaryPrimitives.WriteInt32LittleEndian(s[40..], data);
        // Samples are copied in their stored order, straight after the header.
        for (int i = 0; i < clip.Samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], clip.Samples[i]);
        return b;
    }
}
