using Talvane.Art.Imaging;

namespace Talvane.Art.Packing;

/// <summary>Pages of packed pictures and the named regions on them.</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, AtlasRegion> _regions;

    internal Atlas(IReadOnlyList<PixelImage> pages, Dictionary<string, AtlasRegion> regions)
    {
        Pages = pages;
        _regions = regions;
    }

    public IReadOnlyList<PixelImage> Pages { get; }
    public IReadOnlyDictionary<string, AtlasRegion> Regions => _regions;

    public bool Contains(string name) => _regions.ContainsKey(name);

    /// <summary>The region of a name; a name the atlas does not hold is an error that names it.</summary>
    public AtlasRegion this[string name]
        => _regions.TryGetValue(name, out var r) ? r : throw new KeyNotFoundException($"no picture \"{name}\" in the atlas");

    /// <summary>A copy of one region's pixels.</summary>
    public PixelImage Extract(string name)
    {
        var r = this[name];
        return Pages[r.Page].Crop(r.X, r.Y, r.Width, r.Height);
    }
}
