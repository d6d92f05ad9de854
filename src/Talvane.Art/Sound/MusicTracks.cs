using Talvane.Art.Assets;
using static Talvane.Art.Sound.Synth;

namespace Talvane.Art.Sound;

/// <summary>
/// The looping music, one track per music type ("Sound/Bgm/{Name}"): eight bars of melody over chords, bass,
/// an arpeggio and light drums. Notes that ring past the end wrap round to the start, so the loop is seamless.
/// </summary>
public static class MusicTracks
{
    public const float Peak = 0.32f;

    private sealed record Track(string Name, float Bpm, string[] Chords, string[] Melody, string Style);

    private static readonly Track[] Tracks =
    [
        new("Title", 92, ["C", "Am", "F", "G", "C", "Am", "F G", "C"],
        [
            "E5 . G5 . C6 . B5 A5", "G5 . E5 . A5 . . -", "F5 . A5 . C6 . D6 C6", "B5 . G5 . D5 . . -",
            "E5 G5 C6 . E6 . D6 C6", "C6 . A5 . E5 . G5 A5", "A5 . F5 . G5 . B5 D6", "C6 . . . . . - -",
        ], "pad"),
        new("Map_100", 120, ["G", "Em", "C", "D", "G", "Em", "C D", "G"],
        [
            "D5 G5 B5 . A5 G5 E5 .", "G5 . E5 D5 B4 . D5 .", "E5 G5 C6 . B5 A5 G5 .", "F#5 . A5 . D6 . A5 .",
            "B5 . A5 G5 A5 B5 D6 .", "E6 D6 B5 . G5 . E5 .", "C6 . B5 A5 A5 . F#5 .", "G5 . . . - - D5 .",
        ], "march"),
        new("Map_200", 100, ["Am", "G", "F", "E", "Am", "G", "F", "E"],
        [
            "A5 . B5 C6 B5 A5 G#5 .", "A5 . . - E5 F5 G#5 .", "A5 . C6 . B5 . A5 F5", "G#5 . . . E5 . - -",
            "E6 . D6 C6 B5 C6 D6 .", "C6 . B5 A5 G5 . - .", "F5 A5 C6 . B5 A5 G#5 F5", "E5 . . . . . - -",
        ], "desert"),
        new("Map_300", 88, ["D", "Bm", "G", "A", "D", "F#m", "G", "A"],
        [
            "F#5 . A5 . D6 . C#6 .", "B5 . . . F#5 . . .", "G5 . B5 . D6 . E6 .", "C#6 . . . A5 . . .",
            "A5 . F#5 . A5 . D6 .", "C#6 . A5 . F#5 . E5 .", "D5 . G5 . B5 . A5 G5", "A5 . . . . . - -",
        ], "snow"),
    ];

    public static IEnumerable<string> Names => Tracks.Select(t => t.Name);

    public static string Key(string name) => $"Sound/Bgm/{name}";

    public static PcmClip Make(string name)
        => Render(Tracks.FirstOrDefault(t => t.Name == name) ?? throw new ArgumentException($"no music track \"{name}\"", nameof(name)));

    private static PcmClip Render(Track t)
    {
        float beat = 60f / t.Bpm, eighth = beat / 2, bar = beat * 4;
        // the eight bars play twice: the second time the tune moves to a softer voice with a bell an octave up,
        // so the loop does not repeat every few seconds
        int phrase = t.Melody.Length, bars = phrase * 2;
        var s = new Synth(bar * bars);
        s.Seed(7);
        bool pad = t.Style == "pad";
        var lead = t.Style switch { "pad" or "snow" => Wave.Triangle, "desert" => Wave.Pulse25, _ => Wave.Square };

        // melody: one token per eighth; "." holds the note before, "-" rests
        for (int b = 0; b < bars; b++)
        {
            bool second = b >= phrase;
            var tokens = t.Melody[b % phrase].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int i = 0; i < tokens.Length; i++)
            {
                if (tokens[i] is "." or "-") continue;
                int len = 1;
                while (i + len < tokens.Length && tokens[i + len] == ".") len++;
                float at = b * bar + i * eighth;
                var voice = second ? (lead == Wave.Triangle ? Wave.Pulse25 : Wave.Triangle) : lead;
                float vol = voice == Wave.Square ? 0.16f : voice == Wave.Pulse25 ? 0.13f : 0.3f;
                s.Note(at, len * eighth * 0.92f, voice, Hz(Semitones(tokens[i])), vol, attack: 0.01f, decay: 0.25f, sustain: 0.55f, release: 0.12f, vibrato: len > 2 ? 5 : 0, wrap: true);
                if (second) s.Note(at, 0.04f, Wave.Sine, Hz(Semitones(tokens[i]) + 12), 0.07f, decay: 0.12f, sustain: 0, release: 0.25f, wrap: true);
                if (t.Style == "snow") s.Note(at, 0.05f, Wave.Sine, Hz(Semitones(tokens[i]) + 12), 0.08f, decay: 0.1f, sustain: 0, release: 0.3f, wrap: true);
            }
        }

        // chords: bass on the beat, arpeggio in eighths, a soft pad for the title
        for (int b = 0; b < bars; b++)
        {
            var chords = t.Chords[b % phrase].Split(' ');
            for (int c = 0; c < chords.Length; c++)
            {
                var (root, minor) = Chord(chords[c]);
                int[] tones = [root, root + (minor ? 3 : 4), root + 7];
                float start = b * bar + c * bar / chords.Length, span = bar / chords.Length;
                int beats = (int)MathF.Round(span / beat);
                for (int k = 0; k < beats; k++)
                {
                    int note = t.Style == "march" && k % 2 == 1 ? tones[2] : tones[0];
                    s.Note(start + k * beat, beat * 0.8f, Wave.Triangle, Hz(note - 24), 0.34f, decay: 0.2f, sustain: 0.5f, release: 0.05f, wrap: true);
                }
                if (pad)
                {
                    foreach (int tone in tones) s.Note(start, span * 0.98f, Wave.Sine, Hz(tone - 12), 0.09f, attack: 0.25f, decay: 0.6f, sustain: 0.7f, release: 0.3f, wrap: true);
                }
                else
                {
                    for (int k = 0; k < beats * 2; k++)
                        s.Note(start + k * eighth, eighth * 0.5f, Wave.Pulse25, Hz(tones[(k + (k / 3)) % 3] - 12 + (k % 4 == 3 ? 12 : 0)), 0.05f, decay: 0.05f, sustain: 0.3f, release: 0.03f, wrap: true);
                }
            }
        }

        // drums: a sine kick, a noise snare and hats
        if (!pad)
        {
            for (int b = 0; b < bars; b++)
            {
                for (int k = 0; k < 8; k++)
                {
                    float at = b * bar + k * eighth;
                    if (k % 4 == 0) s.Note(at, 0.09f, Wave.Sine, 140, 0.5f, decay: 0.05f, sustain: 0, freqEnd: 45, release: 0.03f, wrap: true);
                    if (t.Style == "march" && k % 4 == 2) s.Note(at, 0.08f, Wave.Noise, 3500, 0.18f, decay: 0.04f, sustain: 0, release: 0.04f, wrap: true);
                    if (t.Style == "desert" && k is 3 or 6) s.Note(at, 0.05f, Wave.Noise, 2000, 0.12f, decay: 0.03f, sustain: 0, release: 0.03f, wrap: true);
                    s.Note(at, 0.02f, Wave.Noise, 9000, t.Style == "snow" ? 0.025f : 0.05f, decay: 0.01f, sustain: 0, release: 0.02f, wrap: true);
                    // a little fill of sixteenths leads back into the top of the loop
                    if (b == bars - 1 && k >= 4) s.Note(at + eighth / 2, 0.02f, Wave.Noise, 5000, 0.06f, decay: 0.01f, sustain: 0, release: 0.02f, wrap: true);
                }
            }
        }

        s.Echo(eighth * 3, t.Style == "snow" || pad ? 0.3f : 0.18f, wrap: true);
        s.LowPass(pad || t.Style == "snow" ? 4500 : 6500);
        return new PcmClip(Key(t.Name), s.ToPcm(Peak, fadeEdges: false), SampleRate, 1, Loop: true);
    }

    private static (int Root, bool Minor) Chord(string name)
    {
        bool minor = name.EndsWith('m');
        return (Semitones((minor ? name[..^1] : name) + "4"), minor);
    }

    /// <summary>Semitones from A4 of a note name such as "C5", "F#5" or "Bb4".</summary>
    public static int Semitones(string note)
    {
        int[] letter = [0, 2, -9, -7, -5, -4, -2]; // A B C D E F G relative to A within the octave starting at C
        int n = letter[note[0] - 'A'];
        int i = 1;
        if (note[i] == '#') { n++; i++; }
        else if (note[i] == 'b') { n--; i++; }
        int octave = note[i] - '0';
        return n + (octave - 4) * 12;
    }
}
