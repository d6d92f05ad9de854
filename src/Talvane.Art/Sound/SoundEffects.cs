/*
 * Builds the game's short sound effects in code: a name picks a recipe, which is a buffer length
 * in seconds plus a function that draws notes into a Synth. Make sizes the synthesiser from the
 * recipe, seeds its noise from the name, runs the drawing and turns the buffer into a mono clip
 * that does not loop. Notes add to the buffer while a low-pass rewrites what is already in it, so
 * a recipe calls the filter after the notes it softens. The name list and the switch of recipes
 * are separate and have to be changed together.
 */
using Talvane.Art.Assets;
using static Talvane.Art.Sound.Synth;

namespace Talvane.Art.Sound;

/// <summary>
/// One short sound per effect the game plays, keyed "Sound/Sfx/{Name}" by the names of the effect types.
/// Each is a few notes of the synthesiser, normalised to the same gentle peak.
/// </summary>
public static class SoundEffects
{
    /// <summary>
    /// The level the loudest sample is scaled to before the soft clip in ToPcm, which lifts it a
    /// little: tanh(0.45 * 1.1) / tanh(1.1) is about 0.57 of full scale.
    /// </summary>
    public const float Peak = 0.45f;

    /// <summary>
    /// Each entry needs an arm with the same spelling in Recipe, since Make throws for a name that
    /// has none.
    /// </summary>
    public static readonly string[] Names =
    [
        "Reward", "MonsterDie", "LevelUp", "Potion", "GetCoin", "GetItem", "GetExp", "DropEquipment", "DamageEffect",
        "Skill_1001000", "Skill_1001001", "Skill_1001002", "Skill_1001003",
        "Skill_2001000", "Skill_2001001", "Skill_2001002", "Skill_2001002_0", "Skill_2001003",
        "Skill_3001000", "Skill_3001001", "Skill_3001001_0", "Skill_3001002", "Skill_3001003",
    ];

    public static string Key(string name) => $"Sound/Sfx/{name}";

    public static PcmClip Make(string name)
    {
        // Nothing is drawn yet: the recipe hands back a function, because the buffer must first be
        // given its length.
        var (seconds, draw) = Recipe(name);
        var s = new Synth(seconds);
        // Seeding has to precede drawing, as noise notes take their values from one generator in
        // turn. Renaming an effect or reordering its noise notes therefore changes its samples.
        s.Seed((uint)name.GetHashCodeStable());
        draw(s);
        return new PcmClip(Key(name), s.ToPcm(Peak, fadeEdges: true), SampleRate, 1, Loop: false);
    }

    /// <summary>
    /// .NET randomises string.GetHashCode per process, so a hash of its own keeps the noise the
    /// same from run to run.
    /// </summary>
    private static int GetHashCodeStable(this string text)
    {
        unchecked
        {
            // Folds in one character at a time: "A" gives 23 * 31 + 65 = 778. Long names overflow
            // int and wrap round.
            int h = 23;
            foreach (char c in text) h = h * 31 + c;
            return h;
        }
    }

    // semitone offsets from A4
    private const int C5 = 3, D5 = 5, E5 = 7, F5 = 8, G5 = 10, A5 = 12, B5 = 14, C6 = 15, E6 = 19, G6 = 22, C7 = 27;

    /// <summary>
    /// Times are in seconds from the start of the clip, and pitches are semitones through Hz or
    /// plain hertz. A note that runs past the buffer is cut there, because no recipe turns wrapping
    /// on. An unknown name throws an ArgumentException.
    /// </summary>
    private static (float Seconds, Action<Synth> Draw) Recipe(string name) => name switch
    {
        "Reward" => (0.9f, s =>
        {
            int[] n = [C5, E5, G5, C6];
            for (int i = 0; i < n.Length; i++) s.Note(i * 0.08f, 0.35f, Wave.Triangle, Hz(n[i]), 0.5f, decay: 0.2f, sustain: 0.3f, release: 0.3f);
            // Would end at 0.32 + 0.4 + 0.3 = 1.02 s, so the 0.9 s buffer cuts its tail and the
            // edge fade in ToPcm smooths the cut.
            s.Note(0.32f, 0.4f, Wave.Sine, Hz(C7), 0.25f, decay: 0.15f, sustain: 0.2f, release: 0.3f);
        }),
        "MonsterDie" => (0.5f, s =>
        {
            s.Note(0, 0.25f, Wave.Square, Hz(-5), 0.35f, decay: 0.08f, sustain: 0.2f, freqEnd: Hz(-24), release: 0.1f);
            // For noise the frequency sets how long a value is held: 3000 holds 7 samples and 600
            // holds 36, so the hiss sinks to a rumble.
            s.Note(0.02f, 0.3f, Wave.Noise, 3000, 0.4f, decay: 0.1f, sustain: 0.1f, freqEnd: 600, release: 0.1f);
            s.LowPass(3000);
        }),
        "LevelUp" => (1.4f, s =>
        {
            int[] n = [C5, E5, G5, C6, E6, G6];
            for (int i = 0; i < n.Length; i++) s.Note(i * 0.07f, 0.2f, Wave.Pulse25, Hz(n[i]), 0.3f, decay: 0.1f, sustain: 0.4f, release: 0.1f);
            // The run above starts its last note at 0.35 s; this held chord follows at 0.45 s and
            // ends at 1.4 s, exactly the buffer's length.
            s.Note(0.45f, 0.6f, Wave.Square, Hz(C6), 0.25f, decay: 0.3f, sustain: 0.5f, release: 0.35f, vibrato: 6);
            s.Note(0.45f, 0.6f, Wave.Triangle, Hz(G5), 0.35f, decay: 0.3f, sustain: 0.5f, release: 0.35f);
            s.Note(0.45f, 0.6f, Wave.Triangle, Hz(C5 - 12), 0.35f, decay: 0.3f, sustain: 0.5f, release: 0.35f);
            s.LowPass(6000);
        }),
        "Potion" => (0.6f, s =>
        {
            // Each blip slides up seven semitones and starts three above the one before, so the
            // first goes from about 392 to 587 Hz.
            for (int i = 0; i < 4; i++) s.Note(i * 0.1f, 0.08f, Wave.Sine, Hz(-2 + i * 3), 0.5f, decay: 0.05f, sustain: 0.3f, freqEnd: Hz(5 + i * 3), release: 0.04f);
            s.Note(0.42f, 0.12f, Wave.Triangle, Hz(C6), 0.3f, decay: 0.08f, sustain: 0.2f, release: 0.1f);
        }),
        "GetCoin" => (0.45f, s =>
        {
            s.Note(0, 0.06f, Wave.Square, Hz(B5), 0.3f, sustain: 0.8f, release: 0.01f);
            s.Note(0.06f, 0.25f, Wave.Square, Hz(E6), 0.3f, decay: 0.12f, sustain: 0.3f, release: 0.12f);
            s.LowPass(5000);
        }),
        "GetItem" => (0.4f, s =>
        {
            s.Note(0, 0.08f, Wave.Triangle, Hz(G5), 0.5f, decay: 0.05f, sustain: 0.4f);
            s.Note(0.08f, 0.2f, Wave.Triangle, Hz(C6), 0.5f, decay: 0.1f, sustain: 0.3f, release: 0.1f);
        }),
        "GetExp" => (0.3f, s =>
        {
            s.Note(0, 0.15f, Wave.Sine, Hz(E5), 0.5f, decay: 0.08f, sustain: 0.3f, freqEnd: Hz(E6), release: 0.1f);
            s.Note(0.05f, 0.12f, Wave.Triangle, Hz(B5), 0.2f, decay: 0.05f, sustain: 0.2f, release: 0.08f);
        }),
        "DropEquipment" => (0.5f, s =>
        {
            // The three pitches are not whole multiples of each other, which gives a metallic
            // clink. With a 0.05 s body, most of the ringing is the 0.3 s release.
            foreach (var (f, v) in new[] { (2093f, 0.4f), (3250f, 0.25f), (4410f, 0.15f) }) s.Note(0, 0.05f, Wave.Sine, f, v, decay: 0.12f, sustain: 0, release: 0.3f);
            s.Note(0, 0.02f, Wave.Noise, 8000, 0.2f, sustain: 0, decay: 0.01f);
        }),
        "DamageEffect" => (0.25f, s =>
        {
            s.Note(0, 0.05f, Wave.Noise, 6000, 0.5f, decay: 0.03f, sustain: 0, release: 0.05f);
            s.Note(0, 0.12f, Wave.Sine, 180, 0.6f, decay: 0.06f, sustain: 0.1f, freqEnd: 60, release: 0.05f);
            s.LowPass(4000);
        }),
        // warrior: swings and impacts
        "Skill_1001000" => (0.35f, s => { Whoosh(s, 0, 0.22f, 1500, 5000, 0.6f); }),
        "Skill_1001001" => (0.8f, s => { for (int i = 0; i < 3; i++) Whoosh(s, i * 0.18f, 0.2f, 1200 + i * 300, 4500, 0.5f); }),
        "Skill_1001002" => (0.6f, s =>
        {
            // The rising tone stops at 0.3 s, just as the thump and noise of the impact begin.
            s.Note(0, 0.3f, Wave.Square, Hz(-12), 0.25f, sustain: 0.7f, freqEnd: Hz(3), release: 0.02f);
            s.Note(0.3f, 0.15f, Wave.Sine, 160, 0.7f, decay: 0.08f, sustain: 0.1f, freqEnd: 50, release: 0.1f);
            s.Note(0.3f, 0.08f, Wave.Noise, 4000, 0.4f, decay: 0.05f, sustain: 0, release: 0.1f);
            s.LowPass(3500);
        }),
        "Skill_1001003" => (1.0f, s =>
        {
            s.Note(0, 0.6f, Wave.Noise, 400, 0.6f, attack: 0.01f, decay: 0.3f, sustain: 0.3f, freqEnd: 150, release: 0.3f);
            s.Note(0, 0.5f, Wave.Sine, 70, 0.8f, decay: 0.3f, sustain: 0.2f, freqEnd: 40, release: 0.3f);
            s.LowPass(900);
        }),
        // ranger: bowstrings and arrows
        "Skill_2001000" => (0.4f, s => { Twang(s, 0); Zip(s, 0.03f, 0.3f); }),
        "Skill_2001001" => (0.6f, s => { for (int i = 0; i < 3; i++) { Twang(s, i * 0.09f); Zip(s, i * 0.09f + 0.02f, 0.2f); } }),
        "Skill_2001002" => (0.55f, s => { Twang(s, 0); s.Note(0.04f, 0.3f, Wave.Saw, 1800, 0.15f, decay: 0.1f, sustain: 0.4f, freqEnd: 2600, release: 0.1f); s.LowPass(6000); }),
        "Skill_2001002_0" => (0.3f, s => { Zip(s, 0, 0.6f); s.LowPass(6000); }),
        "Skill_2001003" => (0.9f, s =>
        {
            Twang(s, 0);
            for (int i = 0; i < 8; i++) s.Note(0.25f + i * 0.07f, 0.03f, Wave.Noise, 5000, 0.3f, decay: 0.02f, sustain: 0, release: 0.03f);
            s.LowPass(5000);
        }),
        // magician: spells
        "Skill_3001000" => (0.8f, s =>
        {
            s.Note(0, 0.5f, Wave.Noise, 2500, 0.5f, attack: 0.05f, decay: 0.3f, sustain: 0.4f, release: 0.2f);
            s.Note(0, 0.35f, Wave.Saw, Hz(-17), 0.2f, attack: 0.05f, sustain: 0.6f, freqEnd: Hz(-5), release: 0.2f);
            s.LowPass(1800);
        }),
        "Skill_3001001" => (0.8f, s =>
        {
            // G5 + 1 is G sharp, which makes this an E major chord.
            foreach (int n in new[] { E5, G5 + 1, B5 }) s.Note(0, 0.4f, Wave.Sine, Hz(n), 0.3f, attack: 0.04f, sustain: 0.6f, release: 0.35f, vibrato: 7);
            s.Note(0.1f, 0.3f, Wave.Triangle, Hz(E6), 0.15f, attack: 0.02f, sustain: 0.3f, release: 0.3f);
        }),
        "Skill_3001001_0" => (0.45f, s => s.Note(0, 0.35f, Wave.Sine, Hz(B5), 0.5f, attack: 0.02f, sustain: 0.7f, freqEnd: Hz(E5), release: 0.1f, vibrato: 12)),
        "Skill_3001002" => (0.7f, s =>
        {
            s.Note(0, 0.04f, Wave.Noise, 11000, 0.8f, decay: 0.02f, sustain: 0.1f, release: 0.05f);
            s.Note(0.02f, 0.4f, Wave.Saw, 1400, 0.25f, decay: 0.2f, sustain: 0.3f, freqEnd: 120, release: 0.2f);
            s.Note(0.05f, 0.4f, Wave.Noise, 900, 0.35f, decay: 0.2f, sustain: 0.2f, freqEnd: 200, release: 0.2f);
            s.LowPass(5000);
        }),
        "Skill_3001003" => (1.3f, s =>
        {
            // Falls from G6 to C5 over 0.55 s, when the impact below takes over.
            s.Note(0, 0.55f, Wave.Sine, Hz(C7 - 5), 0.25f, attack: 0.05f, sustain: 0.8f, freqEnd: Hz(C5), release: 0.02f);
            s.Note(0.55f, 0.5f, Wave.Noise, 600, 0.8f, decay: 0.25f, sustain: 0.2f, freqEnd: 120, release: 0.25f);
            s.Note(0.55f, 0.45f, Wave.Sine, 90, 0.9f, decay: 0.25f, sustain: 0.1f, freqEnd: 35, release: 0.2f);
            // Filtering starts at 0.5 s, so nearly all of the falling whistle keeps its brightness
            // and only the impact is muffled.
            s.LowPass(1600, 0.5f);
        }),
        _ => throw new ArgumentException($"no sound effect \"{name}\"", nameof(name)),
    };

    private static void Whoosh(Synth s, float at, float length, float from, float to, float volume)
    {
        // The attack takes 40% of the length, so the noise swells instead of striking, and the
        // release adds half the length again.
        s.Note(at, length, Wave.Noise, from, volume, attack: length * 0.4f, decay: length, sustain: 0.6f, freqEnd: to, release: length * 0.5f);
        // The note lasts 1.5 lengths, so a window of 1.6 covers all of it. When swings overlap, a
        // later call also filters the tail of the earlier one.
        s.LowPass(to * 0.6f, at, at + length * 1.6f);
    }

    private static void Twang(Synth s, float at)
    {
        // The pitch sags two semitones, about 196 to 175 Hz, like a string going slack; the pulse
        // below adds a short pluck an octave higher.
        s.Note(at, 0.12f, Wave.Triangle, Hz(-14), 0.6f, decay: 0.06f, sustain: 0.2f, freqEnd: Hz(-16), release: 0.08f);
        s.Note(at, 0.05f, Wave.Pulse25, Hz(-2), 0.15f, decay: 0.03f, sustain: 0.1f, release: 0.03f);
    }

    /// <summary>
    /// Noise held for 2 samples at the start and 7 at the end, so the hiss darkens as the arrow
    /// passes.
    /// </summary>
    private static void Zip(Synth s, float at, float volume)
        => s.Note(at, 0.16f, Wave.Noise, 9000, volume, attack: 0.02f, decay: 0.08f, sustain: 0.3f, freqEnd: 3000, release: 0.06f);
}
