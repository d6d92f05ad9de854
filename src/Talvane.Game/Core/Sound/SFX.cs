using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine.Content;

namespace Com.Talvane.Core.Sound;

/// <summary>Sound effects: one-shots that overlap whatever still plays, at the account's effect volume.</summary>
public sealed class SFX : SoundPlayer<SFX, SFXType>
{
    protected override Observable<float> Volume() => DBManager.Instance.DBAccountManager.SfxNotifier;

    protected override IEnumerable<(SFXType Type, ContentAsset? Clip)> Clips() =>
        BGManager.BGSfxList.Select(row => (row.SfxType, row.AudioClip));

    /// <summary>Plays the effect of the type once; a type without a clip plays nothing.</summary>
    public void PlaySound(SFXType type)
    {
        if (TryGetClip(type, out var source, out var clip) && clip != null) source.PlayOneShot(clip);
    }
}
