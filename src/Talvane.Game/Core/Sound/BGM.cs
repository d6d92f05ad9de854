using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine.Audio;
using Talvane.Engine.Content;

namespace Com.Talvane.Core.Sound;

/// <summary>
/// The background music: one looped source that switches only to a different clip, at the account's music volume
/// (changes apply at once, also to the music playing).
/// </summary>
public sealed class BGM : SoundPlayer<BGM, BGMType>
{
    protected override void Configure(AudioSource source)
    {
        source.Loop = true;
        source.PlayOnEnable = true;
    }

    protected override Observable<float> Volume() => DBManager.Instance.DBAccountManager.BgmNotifier;

    protected override IEnumerable<(BGMType Type, ContentAsset? Clip)> Clips() =>
        BGManager.BGBgmList.Select(row => (row.BgmType, row.AudioClip));

    /// <summary>Switches to the music of the type; the same music goes on without a restart, an unknown type changes nothing.</summary>
    public void PlaySound(BGMType type)
    {
        if (!TryGetClip(type, out var source, out var clip)) return;
        if (clip != null && ReferenceEquals(source.Clip, clip)) return;
        source.Clip = clip;
        // a row without a clip silences the music it replaces
        if (clip == null) source.Stop();
        else source.Play();
    }
}
