/*
 * Plays short generated tones through whichever back end Create returns and checks that voices and
 * overlapping one-shots work without an error in the log. Log entries are collected from before
 * Create, so a message written while the device is opened is caught too.
 */
using Talvane.Desktop.Audio;
using Talvane.Engine.Audio;
using Talvane.Engine.Logging;

namespace Talvane.Desktop.Tests.Audio;

public class MonoGameAudioBackendTests
{
    /// <summary>
    /// A 440 Hz sine in mono at 22050 samples a second; 0.05 s gives 1102 samples, as the half
    /// sample is cut off.
    /// </summary>
    static AudioClip Tone(string name, double seconds)
    {
        var s = new short[(int)(22050 * seconds)];
        for (int i = 0; i < s.Length; i++) s[i] = (short)(8000 * Math.Sin(i * 2 * Math.PI * 440 / 22050));
        return new AudioClip(name, s, 22050, 1);
    }

    [Fact]
    public void Voices_and_one_shots_play_through_the_device_or_silently()
    {
        // the test run has OpenAL's null device; a machine with no device at all gets the silent back end
        var log = new EngineLog(() => true);
        var said = new List<LogEntry>();
        log.MessageLogged += said.Add;
        using var backend = MonoGameAudioBackend.Create(log);
        var music = Tone("music", 0.5);
        var click = Tone("click", 0.05);
        using var effects = backend.CreateOneShotGroup();
        for (int i = 0; i < 40; i++) effects.Play(click, i % 2 == 0 ? 0.5f : 3f); // overlapping, too loud clamps
        effects.Volume = 0.2f; // reaches the ones still playing
        // NaN must neither throw nor log an error.
        effects.Volume = float.NaN;
        using var voice = backend.CreateVoice();
        voice.Play(music, loop: true, volume: 0.3f);
        Assert.True(voice.IsPlaying);
        voice.Volume = 0.8f;
        Assert.Equal(0.8f, voice.Volume);
        voice.Play(click, loop: false, volume: 1f); // replaces the music
        voice.Stop();
        Assert.False(voice.IsPlaying);
        Assert.DoesNotContain(said, e => e.Type is LogType.Exception or LogType.Error);
        // Two outcomes pass: the real back end, which must be audible, or another one with the
        // missing device logged.
        if (backend is MonoGameAudioBackend) Assert.True(backend.IsAudible);
        else Assert.Contains(said, e => e.Message.Contains("no sound device"));
    }
}
