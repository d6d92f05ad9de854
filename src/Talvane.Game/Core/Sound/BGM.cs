using Com.Talvane.Core.Base;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Audio;
using Talvane.Engine.Content;

namespace Com.Talvane.Core.Sound;

/// <summary>
/// The background music: one looped source that switches only to a different clip, at the account's music volume
/// (changes apply at once, also to the music playing).
/// </summary>
public sealed class BGM : MonoSingleton<BGM>
{
    readonly Dictionary<BGMType, ContentAsset?> _clips = new();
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
        _source.Loop = true;
        _source.PlayOnEnable = true;
        DBManager.Instance.DBAccountManager.BgmNotifier.Subscribe(v => _source.Volume = v).AddTo(_disposables);
        foreach (var row in BGManager.BGBgmList) _clips[row.BgmType] = row.AudioClip;
    }

    /// <summary>Switches to the music of the type; the same music goes on without a restart, an unknown type changes nothing.</summary>
    public void PlaySound(BGMType type)
    {
        if (_source == null || !_clips.TryGetValue(type, out var asset)) return;
        var clip = asset?.Value as AudioClip;
        if (clip != null && ReferenceEquals(_source.Clip, clip)) return;
        _source.Clip = clip;
        // a row without a clip silences the music it replaces
        if (clip == null) _source.Stop();
        else _source.Play();
    }

    protected override void OnDisable()
    {
        _disposables?.Dispose();
        _disposables = null;
    }
}
