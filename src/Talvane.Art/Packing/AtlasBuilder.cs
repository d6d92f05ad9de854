/*
 * Collects pictures by name and lays them out in rows, called shelves, from left to right and top
 * to bottom. Build works in two passes: it first assigns every position and records how much of
 * each page is used, then creates the pages at their final height and copies the pictures in. It
 * leaves the collected items unchanged.
 */
using Talvane.Art.Imaging;

namespace Talvane.Art.Packing;

/// <summary>
/// Packs named pictures onto square pages with a shelf packer. The order is fixed by size and name,
/// so the same pictures always give the same pages.
/// </summary>
public sealed class AtlasBuilder
{
    private readonly int _pageSize;
    private readonly int _padding;
    private readonly Dictionary<string, (PixelImage Image, float PivotX, float PivotY, (int, int, int, int) Slice)> _items = new(StringComparer.Ordinal);

    public AtlasBuilder(int pageSize = 2048, int padding = 1)
    {
        _pageSize = pageSize;
        _padding = padding;
    }

    public int Count => _items.Count;

    public void Add(string name, PixelImage image, float pivotX, float pivotY, (int, int, int, int) slice = default)
    {
        // Padding counts on both sides. Build relies on this check: a picture that starts a new
        // page must fit there.
        if (image.Width + 2 * _padding > _pageSize || image.Height + 2 * _padding > _pageSize)
            throw new ArgumentException($"picture \"{name}\" ({image.Width}x{image.Height}) does not fit a {_pageSize} page");
        if (!_items.TryAdd(name, (image, pivotX, pivotY, slice)))
            throw new ArgumentException($"picture \"{name}\" added twice");
    }

    public Atlas Build()
    {
        // With the tallest first, the picture that opens a shelf sets its height and later ones
        // fit under it. Names are unique, so the last key settles every tie.
        var order = _items.OrderByDescending(kv => kv.Value.Image.Height)
            .ThenByDescending(kv => kv.Value.Image.Width)
            .ThenBy(kv => kv.Key, StringComparer.Ordinal).ToList();
        var placed = new List<(string Name, int Page, int X, int Y)>(order.Count);
        var pageHeights = new List<int>();
        int page = 0, x = 0, y = 0, shelf = 0;
        pageHeights.Add(0);
        foreach (var (name, item) in order)
        {
            int w = item.Image.Width + 2 * _padding, h = item.Image.Height + 2 * _padding;
            // With 64-pixel pages and padding 1, 30x30 pictures take 32 each: two fill a shelf
            // exactly and the third starts at y = 32.
            if (x + w > _pageSize) { x = 0; y += shelf; shelf = 0; }
            // This must follow the shelf change, since only a new shelf can run past the bottom.
            if (y + h > _pageSize)
            {
                page++; x = 0; y = 0; shelf = 0;
                pageHeights.Add(0);
            }
            placed.Add((name, page, x + _padding, y + _padding));
            x += w;
            shelf = Math.Max(shelf, h);
            pageHeights[page] = Math.Max(pageHeights[page], y + shelf);
        }

        // pages are as tall as they need to be, rounded up to a power of two
        var pages = new List<PixelImage>();
        for (int p = 0; p < pageHeights.Count; p++)
        {
            // A used height of 70 becomes 128. With no pictures there is still one page, of height
            // 1.
            int height = 1;
            while (height < pageHeights[p]) height *= 2;
            pages.Add(new PixelImage(_pageSize, Math.Max(height, 1)));
        }
        var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        foreach (var (name, p, px, py) in placed)
        {
            var item = _items[name];
            // The page starts transparent, so blending copies the pixels unchanged. The region
            // excludes the padding.
            pages[p].Blit(item.Image, px, py);
            regions[name] = new AtlasRegion(name, p, px, py, item.Image.Width, item.Image.Height, item.PivotX, item.PivotY) { Slice = item.Slice };
        }
        return new Atlas(pages, regions);
    }
}
