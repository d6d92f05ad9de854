using System.Numerics;
using System.Runtime.InteropServices;
using Talvane.Engine.Animation;
using Talvane.Engine.Audio;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;

namespace Talvane.Art.Assets;

/// <summary>
/// Serves the generated art and sound to the content database by key: sprites as engine <see cref="Sprite"/>s
/// (atlas pages are uploaded on first use), audio clips as engine <see cref="AudioClip"/>s, and animators and pooled
/// effect objects as engine <see cref="AnimatorController"/>s whose states are the named clips. Content keys that name a generated asset under another key are mapped by the
/// <see cref="ContentArtMap"/>. <see cref="Resolve"/> answers null for a key it does not know (the content layer
/// logs it); <see cref="Require"/> throws an error naming the key.
/// </summary>
public sealed class ArtAssetResolver : IContentAssetResolver
{
    private readonly GameArt _art;
    private readonly IGraphicsResources _graphics;
    private readonly ContentArtMap _map;
    private readonly TextureHandle[] _pages;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorController> _controllers = new(StringComparer.Ordinal);

    public ArtAssetResolver(GameArt art, IGraphicsResources graphics, ContentArtMap? map = null)
    {
        _art = art;
        _graphics = graphics;
        _map = map ?? ContentArtMap.Empty;
        _pages = new TextureHandle[art.Atlas.Pages.Count];
    }

    /// <summary>World units per art pixel: every sprite is drawn at the one pixel scale.</summary>
    public static float PixelsPerUnit => 1f / GameArt.PixelScale;

    public GameArt Art => _art;

    public object? Resolve(ContentAssetKind kind, string key)
    {
        string art = _map.ArtKey(kind, key);
        return kind switch
        {
            ContentAssetKind.Sprite => _art.HasSprite(art) ? Sprite(art) : null,
            ContentAssetKind.AudioClip => _art.HasSound(art) ? Clip(art) : null,
            // animators and pooled effect objects are both sprite animators
            ContentAssetKind.AnimatorOverride or ContentAssetKind.Object => _art.HasController(art) ? Controller(art) : null,
            _ => null,
        };
    }

    /// <summary>The asset of a key, or an error naming the key and its kind.</summary>
    public object Require(ContentAssetKind kind, string key)
        => Resolve(kind, key) ?? throw new KeyNotFoundException($"no {kind} asset named \"{key}\"");

    public Sprite Sprite(string key)
    {
        if (_sprites.TryGetValue(key, out var s)) return s;
        var r = _art.Sprite(key);
        var page = Page(r.Page);
        s = new Sprite(page, new RectI(r.X, r.Y, r.Width, r.Height), new Vector2(r.PivotX / r.Width, 1 - r.PivotY / r.Height), key, PixelsPerUnit,
            new SpriteBorder(r.Slice.Left, r.Slice.Bottom, r.Slice.Right, r.Slice.Top));
        _sprites[key] = s;
        return s;
    }

    public AudioClip Clip(string key)
    {
        if (_clips.TryGetValue(key, out var c)) return c;
        var pcm = _art.Sound(key);
        c = new AudioClip(key, pcm.Samples, pcm.SampleRate, pcm.Channels);
        _clips[key] = c;
        return c;
    }

    /// <summary>
    /// The animator of a key, made once: one clip per state, named after it, in the generated order (the first is
    /// the state an animator starts in).
    /// </summary>
    public AnimatorController Controller(string key)
    {
        if (_controllers.TryGetValue(key, out var c)) return c;
        var generated = _art.Controller(key);
        c = new AnimatorController(key);
        foreach (var s in generated.States)
            c.Add(new AnimatorState(s.State, new AnimationClip(s.State, s.Frames.Select(Sprite).ToArray(), 1f / s.FrameTime, s.Loop), 1f, s.NextState));
        _controllers[key] = c;
        return c;
    }

    private TextureHandle Page(int index)
    {
        if (_pages[index].IsValid) return _pages[index];
        var img = _art.Atlas.Pages[index];
        _pages[index] = _graphics.CreateTexture(img.Width, img.Height, MemoryMarshal.Cast<uint, Color32>(img.Pixels.AsSpan()));
        return _pages[index];
    }
}
