using Talvane.Art.Packing;

namespace Talvane.Art.Assets;

/// <summary>
/// The whole generated art and sound set: packed pictures by key, animators over them and synthesised sounds.
/// Keys are matched exactly; aliases name the same asset twice. Lookups of a missing key fail naming it.
/// </summary>
public sealed class GameArt
{
    private readonly IReadOnlyDictionary<string, SpriteController> _controllers;
    private readonly IReadOnlyDictionary<string, PcmClip> _sounds;
    private readonly IReadOnlyDictionary<string, string> _aliases;

    internal GameArt(Atlas atlas, IReadOnlyList<ArtFamily> families, IReadOnlyDictionary<string, SpriteController> controllers,
        IReadOnlyDictionary<string, PcmClip> sounds, IReadOnlyDictionary<string, string> aliases)
    {
        Atlas = atlas;
        Families = families;
        _controllers = controllers;
        _sounds = sounds;
        _aliases = aliases;
    }

    /// <summary>Art pixels per reference pixel: every sprite is drawn at this one scale.</summary>
    public const int PixelScale = 3;

    public Atlas Atlas { get; }
    public IReadOnlyList<ArtFamily> Families { get; }
    public IEnumerable<SpriteController> Controllers => _controllers.Values;
    public IEnumerable<PcmClip> Sounds => _sounds.Values;
    public IReadOnlyDictionary<string, string> Aliases => _aliases;

    private string Unalias(string key) => _aliases.TryGetValue(key, out var k) ? k : key;

    public bool HasSprite(string key) => Atlas.Contains(Unalias(key));
    public bool HasController(string key) => _controllers.ContainsKey(Unalias(key));
    public bool HasSound(string key) => _sounds.ContainsKey(Unalias(key));

    public AtlasRegion Sprite(string key)
        => Atlas.Regions.TryGetValue(Unalias(key), out var r) ? r : throw new KeyNotFoundException($"no sprite asset \"{key}\"");

    public SpriteController Controller(string key)
        => _controllers.TryGetValue(Unalias(key), out var c) ? c : throw new KeyNotFoundException($"no animator asset \"{key}\"");

    public PcmClip Sound(string key)
        => _sounds.TryGetValue(Unalias(key), out var c) ? c : throw new KeyNotFoundException($"no sound asset \"{key}\"");
}
