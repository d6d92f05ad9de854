using Talvane.Art.Imaging;
using Talvane.Art.Packing;

namespace Talvane.Art.Assets;

/// <summary>Collects the generated pictures by family, the animators over them and the sounds, then packs them.</summary>
public sealed class ArtSetBuilder
{
    private readonly AtlasBuilder _atlas = new(1024, 1);
    private readonly List<(string Family, List<string> Keys)> _families = [];
    private readonly Dictionary<string, SpriteController> _controllers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PcmClip> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _aliases = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keys = new(StringComparer.Ordinal);
    private List<string>? _current;

    /// <summary>Starts a family: the pictures added next belong to it.</summary>
    public void Family(string name)
    {
        _current = [];
        _families.Add((name, _current));
    }

    /// <summary>Adds a picture; the pivot is in art pixels from the top-left corner.</summary>
    public void Add(string key, PixelImage image, float pivotX, float pivotY, (int, int, int, int) slice = default)
    {
        if (_current is null) throw new InvalidOperationException("start a family before adding pictures");
        _atlas.Add(key, image, pivotX, pivotY, slice);
        _current.Add(key);
        _keys.Add(key);
    }

    /// <summary>Adds a picture pivoted on its centre.</summary>
    public void AddCentred(string key, PixelImage image) => Add(key, image, image.Width / 2f, image.Height / 2f);

    /// <summary>Adds a picture pivoted on the middle of its bottom edge (things that stand on the ground).</summary>
    public void AddStanding(string key, PixelImage image) => Add(key, image, image.Width / 2f, image.Height);

    public void Controller(SpriteController controller)
    {
        if (!_controllers.TryAdd(controller.Key, controller)) throw new ArgumentException($"animator \"{controller.Key}\" added twice");
    }

    public void Sound(PcmClip clip)
    {
        if (!_sounds.TryAdd(clip.Key, clip)) throw new ArgumentException($"sound \"{clip.Key}\" added twice");
    }

    /// <summary>True when the key names a picture, animator, sound or alias already added.</summary>
    public bool Has(string key) => _keys.Contains(key) || _controllers.ContainsKey(key) || _sounds.ContainsKey(key) || _aliases.ContainsKey(key);

    /// <summary>A second key for a picture, animator or sound already added (the same asset under another name).</summary>
    public void Alias(string alias, string key)
    {
        if (!_aliases.TryAdd(alias, key)) throw new ArgumentException($"alias \"{alias}\" added twice");
    }

    public GameArt Build()
    {
        foreach (var (alias, key) in _aliases)
        {
            if (!_keys.Contains(key) && !_controllers.ContainsKey(key) && !_sounds.ContainsKey(key))
                throw new InvalidOperationException($"alias \"{alias}\" names \"{key}\", which was never added");
        }

        var atlas = _atlas.Build();
        foreach (var c in _controllers.Values)
        {
            foreach (var s in c.States)
            {
                foreach (var f in s.Frames)
                    if (!atlas.Contains(f)) throw new InvalidOperationException($"animator \"{c.Key}\" state \"{s.State}\" shows missing picture \"{f}\"");
            }
        }

        return new GameArt(atlas, _families.Select(f => new ArtFamily(f.Family, f.Keys)).ToArray(), _controllers, _sounds, _aliases);
    }
}
