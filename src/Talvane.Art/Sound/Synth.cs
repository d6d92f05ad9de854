namespace Talvane.Art.Sound;

/// <summary>
/// The small synthesiser every sound is made with: oscillators, a deterministic noise source and envelopes,
/// rendered into a float buffer that is mixed and finally turned into 16-bit samples.
/// </summary>
public sealed class Synth
{
    public const int SampleRate = 22050;
    private readonly float[] _buffer;
    private uint _noise = 0x12345678u;

    public Synth(float seconds) => _buffer = new float[(int)MathF.Ceiling(seconds * SampleRate)];

    public int Length => _buffer.Length;
    public float[] Buffer => _buffer;

    public enum Wave { Square, Pulse25, Triangle, Saw, Sine, Noise }

    /// <summary>Same seed, same noise: sounds come out identical on every run.</summary>
    public void Seed(uint seed) => _noise = seed == 0 ? 1u : seed;

    private float NextNoise()
    {
        _noise ^= _noise << 13; _noise ^= _noise >> 17; _noise ^= _noise << 5;
        return (_noise & 0xFFFF) / 32768f - 1f;
    }

    /// <summary>
    /// Adds one note: a wave from <paramref name="freq"/> gliding to <paramref name="freqEnd"/>, with attack,
    /// exponential decay towards <paramref name="sustain"/> and a release at the end. Samples that fall past
    /// the end wrap to the start when <paramref name="wrap"/> is set (seamless music loops).
    /// </summary>
    public void Note(float start, float duration, Wave wave, float freq, float volume, float attack = 0.005f, float decay = 0.15f,
        float sustain = 0.6f, float release = 0.05f, float freqEnd = -1, float vibrato = 0, bool wrap = false)
    {
        if (freqEnd < 0) freqEnd = freq;
        int s0 = (int)(start * SampleRate);
        int n = (int)((duration + release) * SampleRate);
        double phase = 0;
        float held = 0, noiseHold = 0;
        int noiseStep = 0;
        // the decay is an exponential: one multiply per sample instead of an exp
        float decayMul = MathF.Exp(-1f / (MathF.Max(decay, 1e-4f) * SampleRate)), dec = 1;
        float invDuration = 1 / MathF.Max(duration, 1e-4f), glide = freqEnd - freq;
        const float dt = 1f / SampleRate;
        for (int i = 0; i < n; i++)
        {
            float t = i * dt;
            float k = MathF.Min(1, t * invDuration);
            float f = freq + glide * k;
            if (vibrato > 0) f *= 1 + 0.006f * MathF.Sin(t * MathF.Tau * vibrato);
            phase += f * dt;
            if (phase >= 1) phase -= Math.Floor(phase);
            float p = (float)phase;
            float v = wave switch
            {
                Wave.Square => p < 0.5f ? 1 : -1,
                Wave.Pulse25 => p < 0.25f ? 1.5f : -0.5f, // a quarter-duty pulse with its average taken out
                Wave.Triangle => 4 * MathF.Abs(p - 0.5f) - 1,
                Wave.Saw => 2 * p - 1,
                Wave.Sine => MathF.Sin(p * MathF.Tau),
                _ => NoiseSample(f, ref noiseStep, ref noiseHold),
            };
            float env;
            if (t < attack)
            {
                env = t / attack;
            }
            else if (t < duration) { env = sustain + (1 - sustain) * dec; dec *= decayMul; }
            else
            {
                env = held * MathF.Max(0, 1 - (t - duration) / MathF.Max(release, 1e-4f));
            }

            if (t < duration) held = env;
            int idx = s0 + i;
            if (idx >= _buffer.Length)
            {
                if (!wrap) break;
                idx %= _buffer.Length;
            }
            if (idx >= 0) _buffer[idx] += v * env * volume;
        }
    }

    /// <summary>Noise whose pitch is how often it picks a new value (low "frequencies" rumble).</summary>
    private float NoiseSample(float f, ref int step, ref float hold)
    {
        int period = Math.Max(1, (int)(SampleRate / MathF.Max(f, 1)));
        if (step++ % period == 0) hold = NextNoise();
        return hold;
    }

    /// <summary>A one-pole low-pass over a stretch of the buffer (softens noise and square edges).</summary>
    public void LowPass(float cutoff, float from = 0, float to = float.MaxValue)
    {
        float a = 1 - MathF.Exp(-MathF.Tau * cutoff / SampleRate);
        int i0 = (int)(from * SampleRate), i1 = (int)MathF.Min(_buffer.Length, to * SampleRate);
        float y = 0;
        for (int i = Math.Max(0, i0); i < i1; i++) { y += a * (_buffer[i] - y); _buffer[i] = y; }
    }

    /// <summary>A feedback echo that wraps round the buffer for loops.</summary>
    public void Echo(float delay, float feedback, bool wrap)
    {
        int d = (int)(delay * SampleRate);
        if (d <= 0) return;
        int passes = wrap ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
        {
            for (int i = 0; i < _buffer.Length; i++)
            {
                int j = i + d;
                if (j >= _buffer.Length) { if (!wrap) break; j -= _buffer.Length; }
                if (pass == 0 || j < d) _buffer[j] += _buffer[i] * feedback * (pass == 0 ? 1 : 0.5f);
            }
        }
    }

    /// <summary>Normalises to a peak, rounds off the ends of one-shots and converts with a soft clip.</summary>
    public short[] ToPcm(float peak, bool fadeEdges)
    {
        // take out any offset first (noise and glides leave a little): a speaker pushed off centre only wastes headroom
        float mean = 0;
        foreach (float v in _buffer) mean += v;
        mean /= Math.Max(1, _buffer.Length);
        for (int i = 0; i < _buffer.Length; i++) _buffer[i] -= mean;
        float max = 1e-6f;
        foreach (float v in _buffer) max = MathF.Max(max, MathF.Abs(v));
        float gain = peak / max;
        var pcm = new short[_buffer.Length];
        int fade = fadeEdges ? Math.Min(_buffer.Length / 4, SampleRate / 200) : 0;
        for (int i = 0; i < pcm.Length; i++)
        {
            float v = MathF.Tanh(_buffer[i] * gain * 1.1f) / MathF.Tanh(1.1f);
            if (fade > 0)
            {
                if (i < fade) v *= i / (float)fade;
                int back = pcm.Length - 1 - i;
                if (back < fade * 4) v *= back / (fade * 4f);
            }
            pcm[i] = (short)Math.Clamp((int)MathF.Round(v * 32767), -32767, 32767);
        }
        return pcm;
    }

    /// <summary>The frequency of a note counted in semitones from A4 (440 Hz).</summary>
    public static float Hz(int semitonesFromA4) => 440f * MathF.Pow(2, semitonesFromA4 / 12f);
}
