using System.Diagnostics.CodeAnalysis;
using Com.Talvane.Core.Base;
using R3;
using Talvane.Engine;
using Talvane.Engine.Audio;
using Talvane.Engine.Content;

namespace Com.Talvane.Core.Sound;

/// <summary>
/// What the music and the effect players share: one audio source on the player's object, the content's clip for
/// each sound type, and the volume of the account's setting (changes apply at once, also to what is playing).
/// </summary>
public abstract class SoundPlayer<TSelf, TType> : MonoSingleton<TSelf>
    where TSelf : SoundPlayer<TSelf, TType>
    where TType : struct, Enum
{
    readonly Dictionary<TType, ContentAsset?> _clips = new();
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
        Configure(_source);
        AudioSource source = _source;
        Volume().Subscribe(v => source.Volume = v).AddTo(_disposables);
        foreach (var (type, clip) in Clips()) _clips[type] = clip;
    }

    /// <summary>How this player's source plays (looped or not), set once it exists.</summary>
    protected virtual void Configure(AudioSource source) { }

    /// <summary>The account's volume setting this player follows.</summary>
    protected abstract Observable<float> Volume();

    /// <summary>The content's clip of each sound type.</summary>
    protected abstract IEnumerable<(TType Type, ContentAsset? Clip)> Clips();

    /// <summary>The source and the clip of a known type (the clip null where the row has none); false before
    /// <see cref="Initialize"/> or for a type the content does not list.</summary>
    protected bool TryGetClip(TType type, [NotNullWhen(true)] out AudioSource? source, out AudioClip? clip)
    {
        source = _source;
        clip = null;
        if (source == null || !_clips.TryGetValue(type, out var asset)) return false;
        clip = asset?.Value as AudioClip;
        return true;
    }

    protected override void OnDisable()
    {
        _disposables?.Dispose();
        _disposables = null;
    }
}
