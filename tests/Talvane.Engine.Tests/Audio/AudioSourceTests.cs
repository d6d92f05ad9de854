/*
 * Checks the volume at which one-shots play, using a NullAudioBackend that records the last volume
 * and the number of shots instead of making sound. The heard volume is the source's volume times
 * the shot's own scale, and it is worked out again when the source's volume changes during play.
 */
using Talvane.Engine.Audio;
using Talvane.Engine.Hosting;

namespace Talvane.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    static readonly AudioClip Click = new("click", new short[64], 22050, 1);

    [Fact]
    public void One_shots_playing_follow_their_sources_volume()
    {
        using var host = new HeadlessHost();
        var audio = new NullAudioBackend();
        host.World.Audio = audio;
        var effects = new GameObject(host.World, "Effects").AddComponent<AudioSource>();
        var other = new GameObject(host.World, "Other").AddComponent<AudioSource>();
        effects.Volume = 0.8f;

        effects.PlayOneShot(Click, 0.5f);
        // 0.8 x 0.5 is 0.4; lowering the source to 0.2 keeps the shot's 0.5 and gives 0.1.
        Assert.Equal(0.4f, audio.LastOneShotVolume, 4);
        effects.Volume = 0.2f; // moved while the sound plays
        Assert.Equal(0.1f, audio.LastOneShotVolume, 4);
        other.Volume = 0f; // another source's volume is its own
        Assert.Equal(0.1f, audio.LastOneShotVolume, 4);

        effects.Volume = 1f;
        effects.PlayOneShot(Click, 3f); // too loud clamps
        Assert.Equal(1f, audio.LastOneShotVolume);
        // NaN counts as silence, but the shot is still started, which makes three in all.
        effects.PlayOneShot(Click, float.NaN);
        Assert.Equal(0f, audio.LastOneShotVolume);
        Assert.Equal(3, audio.OneShots);

        effects.GameObject.SetActive(false); // a disabled source plays nothing new
        effects.PlayOneShot(Click);
        Assert.Equal(3, audio.OneShots);
    }
}
