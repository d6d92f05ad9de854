using Com.Talvane.Core.Base;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Audio;
using Talvane.Engine.Content;

namespace Com.Talvane.Core.Sound;

/// <summary>Sound effects: one-shots that overlap whatever still plays, at the account's effect volume.</summary>
public sealed class SFX : MonoSingleton<SFX>
{
    readonly Dictionary<SFXType, ContentAsset?> _clips = new();
    CompositeDisposable? _disposables;
    AudioSource? _source;

    public AudioSource? Source => _source;

    /// <summary>After the catalogue and the save data are loaded; once.</summary>
    public void Initialize()
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        _clips.Clear();
        _source ??= GameObject.AddComponent<AudioSource>();
        DBManager.Instance.DBAccountManager.SfxNotifier.Subscribe(v => _source.Volume = v).AddTo(_disposables);
        foreach (var row in BGManager.BGSfxList) _clips[row.SfxType] = row.AudioClip;
    }

    /// <summary>Plays the effect of the type once; a type without a clip plays nothing.</summary>
    public void PlaySound(SFXType type)
    {
        if (_source == null || !_clips.TryGetValue(type, out var asset)) return;
        if (asset?.Value is AudioClip clip) _source.PlayOneShot(clip);
    }

    protected override void OnDisable()
    {
        _disposables?.Dispose();
        _disposables = null;
    }
}
