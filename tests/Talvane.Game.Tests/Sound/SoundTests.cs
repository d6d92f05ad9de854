/*
 * Checks how the music and effect players turn sound types into clips and follow the saved
 * volumes. The constructor writes small content tables, loads them, attaches a memory save store
 * and puts a recording audio backend on the world before it creates both players. Tests call
 * PlaySound or the account's volume setters and then read what the backend recorded. The content
 * database, its resolver and the attached store are shared state outside the test object, so
 * Dispose has to put them back.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Audio;
using Talvane.Engine.Content;
using Talvane.Engine.Hosting;
using Talvane.Testing;

namespace Talvane.Game.Tests.Sound;

public sealed class SoundTests : IDisposable
{
    /// <summary>Remembers what each voice plays and every one-shot.</summary>
    sealed class RecordingAudio : IAudioBackend
    {
        public readonly List<Voice> Voices = new();
        /// <summary>
        /// Each entry keeps a reference to its group, not a copy of the volume, so VolumeOf gives
        /// the present volume even for a shot recorded earlier.
        /// </summary>
        public readonly List<(AudioClip Clip, IOneShotGroup Group, float Scale)> OneShots = new();
        public bool IsAudible => true;

        public IAudioVoice CreateVoice()
        {
            var v = new Voice();
            Voices.Add(v);
            return v;
        }

        public IOneShotGroup CreateOneShotGroup() => new Group(this);

        /// <summary>The volume the one-shot plays at now.</summary>
        public float VolumeOf((AudioClip Clip, IOneShotGroup Group, float Scale) shot) => shot.Group.Volume * shot.Scale;

        sealed class Group(RecordingAudio owner) : IOneShotGroup
        {
            public float Volume { get; set; } = 1f;
            /// <summary>
            /// Only the scale is fixed at play time; a later change of the group's Volume still
            /// alters the result of VolumeOf.
            /// </summary>
            public void Play(AudioClip clip, float volumeScale) => owner.OneShots.Add((clip, this, volumeScale));
            public void Dispose() { }
        }
        public void Dispose() { }

        public sealed class Voice : IAudioVoice
        {
            public readonly List<(string Clip, bool Loop)> Played = new();
            public AudioClip? Current;
            /// <summary>
            /// Current and Played stay as they are after Stop, so a test tells silence from music
            /// by IsPlaying and not by Current.
            /// </summary>
            public void Play(AudioClip clip, bool loop, float volume)
            {
                Current = clip;
                Played.Add((clip.Name, loop));
                Volume = volume;
                IsPlaying = true;
            }

            public void Stop() => IsPlaying = false;
            public float Volume { get; set; }
            public bool IsPlaying { get; private set; }
            public void Dispose() => IsPlaying = false;
        }
    }

    sealed class Clips : IContentAssetResolver
    {
        /// <summary>
        /// The clip is named after its key, which lets tests compare clip names with the AudioClip
        /// paths in the tables. Other asset kinds resolve to null.
        /// </summary>
        public object? Resolve(ContentAssetKind kind, string key) =>
            kind == ContentAssetKind.AudioClip ? new AudioClip(key, new short[100], 22050, 1) : null;
    }

    readonly GameContentFolder _content = new();
    readonly HeadlessHost _host = new();
    readonly RecordingAudio _audio = new();
    readonly IDisposable _store;
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the resolver that was set
    /// before the constructor replaces it.
    /// </summary>
    readonly IContentAssetResolver? _previousResolver = ContentDatabase.AssetResolver;
    readonly BGM _bgm;
    readonly SFX _sfx;

    public SoundTests()
    {
        // The rows cover each lookup case: Map_100 has two rows, Map_200 and Potion have a row
        // without a clip, and Map_300 and MonsterDie have no row at all.
        _content
            .Rows("GameConst", """[{ "name": "Default", "CharacterSlotCount": 1 }]""")
            .Rows("Bgm", """
                [{ "BgmType": "Title", "AudioClip": "Sound/Title" }, { "BgmType": "Map_100", "AudioClip": "Sound/Field" },
                 { "BgmType": "Map_200" }, { "BgmType": "Map_100", "AudioClip": "Sound/Field2" }]
                """)
            .Rows("Sfx", """[{ "SfxType": "Reward", "AudioClip": "Sound/Reward" }, { "SfxType": "LevelUp", "AudioClip": "Sound/LevelUp" }, { "SfxType": "Potion" }]""");
        BGRegistry.Load(_content.Folder);
        // The resolver is set before LoadAll, so a clip lookup made during the load already
        // reaches Clips.
        ContentDatabase.AssetResolver = new Clips();
        BGManager.Instance.LoadAll();
        // The store is attached before DBManager initializes, so account data is loaded from and
        // saved to memory. The backend is likewise in place before the players are created.
        _store = DBStore.Attach(new MemorySaveStore());
        _host.World.Audio = _audio;
        DBManager.Instance.Initialize();
        _bgm = new GameObject("BGM").AddComponent<BGM>();
        _sfx = new GameObject("SFX").AddComponent<SFX>();
        _bgm.Initialize();
        _sfx.Initialize();
    }

    /// <summary>
    /// Fails unless exactly one voice exists, so each use also checks that switching music does not
    /// create a second voice.
    /// </summary>
    RecordingAudio.Voice Music => Assert.Single(_audio.Voices);

    [Fact]
    public void Music_switches_only_to_a_different_clip_and_loops_at_the_saved_volume()
    {
        _bgm.PlaySound(BGMType.Title);
        _bgm.PlaySound(BGMType.Title);
        // Two calls for the same type leave one entry, so the second call did not restart the
        // clip.
        Assert.Equal([("Sound/Title", true)], Music.Played);
        Assert.Equal(1f, Music.Volume); // a first start plays at full volume
        _bgm.PlaySound(BGMType.Map_300); // no row: the music goes on
        Assert.True(Music.IsPlaying);
        Assert.Equal("Sound/Title", Music.Current!.Name);
        _bgm.PlaySound(BGMType.Map_100); // the later of two rows wins
        Assert.Equal(("Sound/Field2", true), Music.Played[^1]);
        _bgm.PlaySound(BGMType.Map_200); // a row without a clip silences the music
        Assert.False(Music.IsPlaying);
        _bgm.PlaySound(BGMType.Map_100);
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void The_volume_sliders_apply_at_once_to_the_music_and_the_effects_playing()
    {
        _bgm.PlaySound(BGMType.Title);
        // No frame runs between the setter and the check, so the new volume has to reach the voice
        // within the call.
        DBManager.Instance.DBAccountManager.SetBgm(0.25f);
        Assert.Equal(0.25f, Music.Volume);
        DBManager.Instance.DBAccountManager.SetSfx(0.5f);
        _sfx.PlaySound(SFXType.Reward);
        Assert.Equal(0.5f, _audio.VolumeOf(_audio.OneShots[^1]));
        DBManager.Instance.DBAccountManager.SetSfx(0.1f); // the effect still playing follows the slider
        // No new shot was played, so this is the same entry as above; its group's volume has gone
        // from 0.5 to 0.1.
        Assert.Equal(0.1f, _audio.VolumeOf(_audio.OneShots[^1]));
    }

    [Fact]
    public void Effects_overlap_and_types_without_a_clip_play_nothing()
    {
        _sfx.PlaySound(SFXType.Reward);
        _sfx.PlaySound(SFXType.LevelUp);
        _sfx.PlaySound(SFXType.Potion);     // a row without a clip
        _sfx.PlaySound(SFXType.MonsterDie); // no row
        Assert.Equal(["Sound/Reward", "Sound/LevelUp"], _audio.OneShots.Select(o => o.Clip.Name));
    }

    [Fact]
    public void A_disabled_player_no_longer_follows_the_volume()
    {
        _bgm.PlaySound(BGMType.Title);
        _bgm.GameObject.SetActive(false);
        DBManager.Instance.DBAccountManager.SetBgm(0.1f);
        // The volume is still the 1 from the first start, although 0.1 was saved while the object
        // was inactive.
        Assert.Equal(1f, _bgm.Source!.Volume);
    }

    /// <summary>
    /// The host goes first, while the store and content its objects use are still there. The folder
    /// is deleted last, after the content has been unloaded.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _store.Dispose();
        ContentDatabase.AssetResolver = _previousResolver;
        ContentDatabase.Unload();
        _content.Dispose();
    }
}
