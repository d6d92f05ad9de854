/*
 * Checks the generated art and sounds that one shared ArtFixture hands to the tests as _art. One
 * test runs the generator again and compares the result with the fixture's, so the output has to
 * be deterministic; the others look things up by key and check loop flags, lengths, loudness,
 * colours and the errors for missing keys. The tests only read the shared art, so their order does
 * not matter.
 */
using Com.Talvane.Core.Type;
using Talvane.Art.Assets;
using Talvane.Art.Sprites;

namespace Talvane.Art.Tests.Assets;

public class GameArtTests(ArtFixture fixture) : IClassFixture<ArtFixture>
{
    private readonly GameArt _art = fixture.Art;

    [Fact]
    public void Generating_twice_gives_the_same_bytes()
    {
        var again = ArtGenerator.Generate();
        Assert.Equal(_art.Atlas.Pages.Count, again.Atlas.Pages.Count);
        // Pages are compared as encoded PNG bytes, so one different pixel fails; the equal counts
        // checked above keep both indexers in range.
        for (int p = 0; p < again.Atlas.Pages.Count; p++)
            Assert.Equal(Imaging.PngWriter.Encode(_art.Atlas.Pages[p]), Imaging.PngWriter.Encode(again.Atlas.Pages[p]));
        // Sorted by name, so the order in which a run fills the dictionary does not count.
        Assert.Equal(_art.Atlas.Regions.Values.OrderBy(r => r.Name), again.Atlas.Regions.Values.OrderBy(r => r.Name));
        foreach (var clip in _art.Sounds) Assert.Equal(clip.Samples, again.Sound(clip.Key).Samples);
    }

    [Fact]
    public void Every_effect_type_and_music_type_has_its_sound()
    {
        foreach (var sfx in Enum.GetValues<SFXType>())
        {
            var clip = _art.Sound(Sound.SoundEffects.Key(sfx.ToString()));
            Assert.False(clip.Loop);
            Assert.InRange(clip.Seconds, 0.1, 2);
        }
        // None is left out because it has no track, which the last assertion of the test confirms.
        foreach (var bgm in Enum.GetValues<BGMType>().Where(b => b != BGMType.None))
        {
            var clip = _art.Sound(Sound.MusicTracks.Key(bgm.ToString()));
            Assert.True(clip.Loop);
            Assert.InRange(clip.Seconds, 10, 60);
        }
        Assert.False(_art.HasSound(Sound.MusicTracks.Key(nameof(BGMType.None))));
    }

    [Fact]
    public void Sounds_stay_gentle_and_distinct()
    {
        // Holds one fingerprint per sound: every 97th of its first 4000 samples, at 0, 97 and so
        // on up to 3977, so 42 values. Add returns false on a repeat, which fails the test with
        // that sound's key.
        var firstSeconds = new HashSet<string>();
        foreach (var clip in _art.Sounds)
        {
            // Widened to int first, since Math.Abs on a short of -32768 throws an
            // OverflowException.
            int peak = clip.Samples.Max(v => Math.Abs((int)v));
            Assert.InRange(peak, 6000, 24000);
            // the opening of every sound differs from every other
            Assert.True(firstSeconds.Add(string.Join(",", clip.Samples.Take(4000).Where((_, i) => i % 97 == 0))), clip.Key);
            if (clip.Loop)
            {
                // the loop seam is no louder a step than the music itself takes
                int seam = Math.Abs(clip.Samples[0] - clip.Samples[^1]);
                // After Skip(1) the index starts at 0 again, so Samples[i] is the sample just
                // before v and the average is over neighbouring steps. With a typical step of 100
                // the seam may be up to 100 * 20 + 500 = 2500.
                int typical = (int)clip.Samples.Skip(1).Select((v, i) => Math.Abs(v - clip.Samples[i])).Average();
                Assert.True(seam <= typical * 20 + 500, $"{clip.Key}: seam step {seam}, typical {typical}");
            }
        }
    }

    [Fact]
    public void Sprite_monsters_play_move_die_and_damage()
    {
        foreach (var name in SpriteMonsters.Names)
        {
            var c = _art.Controller(SpriteMonsters.ControllerKey(name));
            Assert.True(c["Move"].Loop);
            Assert.False(c["Die"].Loop);
            Assert.False(c["Damage"].Loop);
            Assert.All(c.States.SelectMany(s => s.Frames), f => Assert.True(_art.HasSprite(f)));
        }
    }

    [Theory]
    [InlineData("Art/Effects/Effect_0", "Effect")]
    [InlineData("Art/Effects/Effect_LevelUp", "Effect")]
    [InlineData("Art/Effects/Skill_1001000", "Skill")]
    [InlineData("Art/Effects/Skill_2001002_0", "Skill")]
    [InlineData("Art/Effects/Skill_3001003", "Skill")]
    public void Pooled_effects_find_their_animator(string key, string state) => Assert.True(_art.Controller(key).HasState(state));

    [Fact]
    public void Missing_keys_are_errors_that_name_them()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => _art.Sprite("Art/Items/Nothing"));
        Assert.Contains("Art/Items/Nothing", e.Message);
        Assert.Contains("Sound/Bgm/Nope", Assert.Throws<KeyNotFoundException>(() => _art.Sound("Sound/Bgm/Nope")).Message);
    }

    [Fact]
    public void Damage_glyphs_cover_digits_and_miss()
    {
        // Ten single digits and MISS, which is one image under one key.
        foreach (var g in "0123456789".Select(c => c.ToString()).Append("MISS"))
        {
            var img = _art.Atlas.Extract(DamageDigits.Key(g));
            // white body for tinting, ink outline round it
            Assert.Contains(img.Pixels, p => p == Imaging.Palette.Neutral[6].Packed);
            Assert.Contains(img.Pixels, p => p == Imaging.Palette.Ink.Packed);
        }
    }
}
