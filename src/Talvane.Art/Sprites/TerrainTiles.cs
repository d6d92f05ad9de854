using Talvane.Art.Imaging;
using Talvane.Engine.Tiles;

namespace Talvane.Art.Sprites;

/// <summary>
/// The tiles that join their neighbours, and the buildings. Paths and water come as 47-picture blob sets
/// ("Art/Tiles/{Region}/{Kind}_b{mask}", <see cref="Autotile"/>): the path or water fills the cell towards the
/// neighbours of its kind and gives way to the region's plain ground with a rim (path edges, shores) elsewhere,
/// with rounded outer and notched inner corners. Fences come as 16-picture edge sets ("..._e{edges}"): rails run
/// towards the neighbouring fences. Bridges ("Bridge" across east-west, "BridgeV" north-south) lie over water
/// that runs on under them. Buildings ("Art/Buildings/{Region}/{Kind}") are multi-cell pictures with roof, walls,
/// windows, door and a cast shadow, pivoted at the bottom-left corner of their footprint.
/// </summary>
public static class TerrainTiles
{
    private const int S = RegionTiles.Size;

    /// <summary>The building kinds and their footprints in cells.</summary>
    public static readonly (string Kind, int Width, int Height)[] Buildings = [("House", 5, 4), ("Hall", 7, 5)];

    /// <summary>Extra obstacle tiles of the outdoor regions: small props that fill a cell.</summary>
    public static readonly string[] Props = ["Sign", "Barrel", "Crate", "Stump", "Flowers"];

    public static readonly string[] Outdoor = ["Meadow", "Desert", "Snow"];

    /// <summary>The path and the water of a region, each with a blob set.</summary>
    public static IReadOnlyList<string> Blended(string region) => region switch
    {
        "Meadow" => ["DirtPath", "Pond"],
        "Desert" => ["StonePath", "OasisPool"],
        "Snow" => ["IcePath", "FrozenPond"],
        _ => [],
    };

    public static bool IsWater(string kind) => kind is "Pond" or "OasisPool" or "FrozenPond";

    public static bool IsBridge(string kind) => kind is "Bridge" or "BridgeV";

    public static string BuildingKey(string region, string kind) => $"Art/Buildings/{region}/{kind}";

    /// <summary>
    /// True when a tile of <paramref name="key"/> counts a neighbour of <paramref name="other"/> as its own kind:
    /// the same tile, or a bridge of the same region beside water or a path (the water runs on under it, the path
    /// runs on over it).
    /// </summary>
    public static bool Joins(string key, string other)
    {
        if (key == other) return true;
        if (!other.EndsWith("/Bridge", StringComparison.Ordinal) && !other.EndsWith("/BridgeV", StringComparison.Ordinal)) return false;
        int a = key.LastIndexOf('/'), b = other.LastIndexOf('/');
        if (a != b || a < 0 || !key.AsSpan(0, a).SequenceEqual(other.AsSpan(0, b))) return false;
        return key.AsSpan(a + 1) is "DirtPath" or "StonePath" or "IcePath" or "Pond" or "OasisPool" or "FrozenPond";
    }

    public static void AddTo(Assets.ArtSetBuilder b)
    {
        foreach (var region in Outdoor)
        {
            b.Family($"Terrain: {region}");
            foreach (var kind in Blended(region))
            {
                var (ground, fill) = BlobSources(region, kind);
                foreach (int mask in Autotile.BlobMasks)
                    b.Add(Autotile.BlobKey(RegionTiles.Key(region, kind), mask), Blob(region, kind, mask, ground, fill), 0, S);
            }
            for (int edges = 0; edges < 16; edges++)
                b.Add(Autotile.EdgeKey(RegionTiles.Key(region, "Fence"), edges), Fence(region, edges), 0, S);
            b.Add(RegionTiles.Key(region, "Bridge"), Bridge(region, across: true, 0), 0, S);
            b.Add(RegionTiles.Key(region, "BridgeV"), Bridge(region, across: false, 0), 0, S);
            for (int edges = 0; edges < 16; edges++)
            {
                b.Add(Autotile.EdgeKey(RegionTiles.Key(region, "Bridge"), edges), Bridge(region, across: true, edges), 0, S);
                b.Add(Autotile.EdgeKey(RegionTiles.Key(region, "BridgeV"), edges), Bridge(region, across: false, edges), 0, S);
            }
            foreach (var prop in Props) b.Add(RegionTiles.Key(region, prop), Prop(region, prop), 0, S);
            foreach (var (kind, w, h) in Buildings) b.Add(BuildingKey(region, kind), Building(region, kind, w, h), 0, h * S);
        }
    }

    // ------------------------------------------------------------------ blobs

    /// <summary>Depth of the plain-ground margin on a side whose neighbour is another kind, in art pixels.</summary>
    private const int Margin = 3;

    /// <summary>A gentle wave along an edge, one period a tile, so neighbouring tiles meet at the same depth.</summary>
    private static int Wave(int t, int side) => Waves[side * S + t];

    private static readonly int[] Waves = Enumerable.Range(0, 4 * S).Select(i => (int)MathF.Round(MathF.Sin((i % S + 0.5f) * MathF.PI / 8 + i / S * 1.9f) * 0.9f)).ToArray();

    /// <summary>True when art pixel (x, y) of the tile (y down, and one pixel beyond the tile) is of the joined kind.</summary>
    private static bool Inside(int mask, int x, int y)
    {
        bool n = (mask & Autotile.N) != 0, e = (mask & Autotile.E) != 0, s = (mask & Autotile.S) != 0, w = (mask & Autotile.W) != 0;
        // a pixel over the tile's edge belongs to the neighbour there; the neighbour is treated as this tile's twin
        if ((x < 0 && !w) || (x >= S && !e) || (y < 0 && !n) || (y >= S && !s)) return false;
        if (x < 0 && y < 0 && (mask & Autotile.NW) == 0) return false;
        if (x >= S && y < 0 && (mask & Autotile.NE) == 0) return false;
        if (x < 0 && y >= S && (mask & Autotile.SW) == 0) return false;
        if (x >= S && y >= S && (mask & Autotile.SE) == 0) return false;
        x = Math.Clamp(x, 0, S - 1);
        y = Math.Clamp(y, 0, S - 1);
        int bn = Margin + Wave(x, 0), bs = Margin + Wave(x, 1), bw = Margin + Wave(y, 2), be = Margin + Wave(y, 3);
        if (!n && y < bn) return false;
        if (!s && S - 1 - y < bs) return false;
        if (!w && x < bw) return false;
        if (!e && S - 1 - x < be) return false;
        // outer corners round off; inner corners (both sides joined, the corner not) are notched
        const float R = 3f;
        float px = x + 0.5f, py = y + 0.5f;
        bool Round(bool a, bool c, float cx, float cy) => !a && !c && Math.Abs(px - cx) < R && Math.Abs(py - cy) < R
            && (px - cx) * Math.Sign(S / 2f - cx) < 0 && (py - cy) * Math.Sign(S / 2f - cy) < 0 && (px - cx) * (px - cx) + (py - cy) * (py - cy) > R * R;
        if (Round(n, w, Margin + R, Margin + R) || Round(n, e, S - Margin - R, Margin + R)
            || Round(s, w, Margin + R, S - Margin - R) || Round(s, e, S - Margin - R, S - Margin - R))
        {
            return false;
        }
        bool Notch(bool a, bool c, int corner, float cx, float cy) => a && c && (mask & corner) == 0 && (px - cx) * (px - cx) + (py - cy) * (py - cy) < (Margin + 0.5f) * (Margin + 0.5f);
        if (Notch(n, w, Autotile.NW, 0, 0) || Notch(n, e, Autotile.NE, S, 0) || Notch(s, w, Autotile.SW, 0, S) || Notch(s, e, Autotile.SE, S, S)) return false;
        return true;
    }

    /// <summary>Which pixels of the tile, and of the one-pixel ring round it, are of the joined kind (index (y + 1) * 18 + x + 1).</summary>
    private static bool[] InsideGrid(int mask)
    {
        var grid = new bool[(S + 2) * (S + 2)];
        for (int y = -1; y <= S; y++)
        {
            for (int x = -1; x <= S; x++) grid[(y + 1) * (S + 2) + x + 1] = Inside(mask, x, y);
        }
        return grid;
    }

    private static bool At(bool[] grid, int x, int y) => grid[(y + 1) * (S + 2) + x + 1];

    private static bool Edge(bool[] g, int x, int y) => !At(g, x - 1, y) || !At(g, x + 1, y) || !At(g, x, y - 1) || !At(g, x, y + 1);

    private static bool NearInside(bool[] g, int x, int y) => At(g, x - 1, y) || At(g, x + 1, y) || At(g, x, y - 1) || At(g, x, y + 1);

    private static Rgba Shade(Rgba c, float t) => Rgba.Lerp(c, Palette.Ink, t);

    /// <summary>One picture of a blob set: the path or water towards the joined neighbours, the plain ground elsewhere.</summary>
    public static PixelImage Blob(string region, string kind, int mask)
    {
        var (ground, fill) = BlobSources(region, kind);
        return Blob(region, kind, mask, ground, fill);
    }

    private static (PixelImage Ground, PixelImage Fill) BlobSources(string region, string kind) =>
        (RegionTiles.Ground(region, RegionTiles.GroundKinds(region)[0]), IsWater(kind) ? RegionTiles.ObstacleTile(region, kind) : RegionTiles.Ground(region, kind));

    private static PixelImage Blob(string region, string kind, int mask, PixelImage ground, PixelImage fill)
    {
        bool water = IsWater(kind);
        var bank = region switch { "Desert" => Palette.Sand[1], "Snow" => Palette.Snow[1], _ => Palette.Wood[2] };
        var foam = kind == "FrozenPond" ? Palette.Neutral[6] : Palette.Blue[4];
        var img = ground.Clone();
        var g = InsideGrid(mask);
        for (int y = 0; y < S; y++)
        {
            for (int x = 0; x < S; x++)
            {
                if (At(g, x, y))
                {
                    var c = fill[x, y];
                    if (water)
                    {
                        // foam at the waterline; the bank on the north side shades the water under it
                        if (Edge(g, x, y)) c = foam;
                        else if (y >= 1 && !At(g, x, y - 2)) c = Shade(c, 0.3f);
                    }
                    else if (Edge(g, x, y))
                    {
                        c = Shade(c, 0.22f);
                    }
                    img[x, y] = c;
                }
                else if (NearInside(g, x, y))
                {
                    // the bank of a shore, or the grass lipping over a path's edge here and there
                    if (water) img[x, y] = bank;
                    else if (Noise.Unit(x, y, kind.Length) < 0.6f) img[x, y] = Shade(ground[x, y], 0.18f);
                }
            }
        }
        return img;
    }

    // ------------------------------------------------------------------ fences, bridges, props

    private static Material Timber(string region) => region == "Snow" ? Palette.Leather : region == "Desert" ? new Material(Palette.Wood[1], Palette.Wood[2], Palette.Wood[3], Palette.Wood[4]) : Palette.WoodM;

    /// <summary>A fence cell: a post, with rails towards each neighbouring fence (north 1, east 2, south 4, west 8).</summary>
    public static PixelImage Fence(string region, int edges)
    {
        var img = RegionTiles.Ground(region, RegionTiles.GroundKinds(region)[0]);
        var wood = Timber(region);
        var o = new PixelImage(S, S);
        if ((edges & 8) != 0) { o.Fill(0, 6, 8, 2, wood.Light); o.Fill(0, 10, 8, 2, wood.Mid); }
        if ((edges & 2) != 0) { o.Fill(8, 6, 8, 2, wood.Light); o.Fill(8, 10, 8, 2, wood.Mid); }
        if ((edges & 1) != 0) o.Fill(7, 0, 2, 6, wood.Mid);
        if ((edges & 4) != 0) o.Fill(7, 12, 2, 4, wood.Mid);
        o.Fill(6, 3, 4, 11, wood.Mid); o.VLine(6, 3, 13, wood.Light); o.VLine(9, 4, 13, wood.Dark); o.HLine(6, 9, 3, wood.Light);
        if (region == "Snow") o.HLine(6, 9, 2, Palette.Neutral[6]);
        var shadow = new PixelImage(S, S);
        for (int y = 0; y < S; y++) for (int x = 0; x < S; x++) if (o.IsOpaque(x, y) && y + 2 < S) shadow[x, y + 2] = Palette.Ink.WithAlpha(70);
        img.Blit(shadow, 0, 0);
        img.Blit(o, 0, 0);
        return img;
    }

    /// <summary>
    /// Planks over the region's water, with a rail along each side that has no more bridge beside it (north 1,
    /// east 2, south 4, west 8), so a bridge two cells wide has its rails on the outside only.
    /// </summary>
    public static PixelImage Bridge(string region, bool across, int edges)
    {
        string water = Blended(region)[1];
        var img = RegionTiles.ObstacleTile(region, water);
        var wood = Timber(region);
        // the sides along the walking direction: north and south for a crossing east-west
        bool railA = across ? (edges & 1) == 0 : (edges & 8) == 0, railB = across ? (edges & 4) == 0 : (edges & 2) == 0;
        int from = railA ? 2 : 0, to = railB ? S - 2 : S;
        for (int a = 0; a < S; a++)
        {
            for (int t = from; t < to; t++)
            {
                // planks laid across the walking direction, a gap every four pixels
                var c = a % 4 == 3 ? wood.Dark : (a % 4 == 0 ? wood.Light : wood.Mid);
                if (Noise.Unit(a, t, 5) < 0.06f) c = wood.Dark;
                if (across) img[a, t] = c; else img[t, a] = c;
            }
        }
        for (int a = 0; a < S; a++)
        {
            var rail = a % 8 == 2 ? wood.Dark : wood.Light;
            if (across)
            {
                if (railA) { img[a, 1] = rail; img[a, 2] = wood.Dark; }
                if (railB) { img[a, S - 2] = rail; img[a, S - 1] = Palette.Ink.WithAlpha(200); }
            }
            else
            {
                if (railA) { img[1, a] = rail; img[2, a] = wood.Dark; }
                if (railB) { img[S - 2, a] = rail; img[S - 3, a] = wood.Dark; }
            }
        }
        return img;
    }

    /// <summary>A small prop standing on the region's plain ground, filling one cell.</summary>
    public static PixelImage Prop(string region, string kind)
    {
        var tile = RegionTiles.Ground(region, RegionTiles.GroundKinds(region)[0]);
        var wood = Timber(region);
        var o = new PixelImage(S, S);
        switch (kind)
        {
            case "Sign":
                o.Fill(7, 8, 2, 7, wood.Dark);
                o.Fill(2, 2, 12, 7, wood.Mid); o.HLine(2, 13, 2, wood.Light); o.HLine(2, 13, 8, wood.Dark);
                o.HLine(4, 11, 4, wood.Dark); o.HLine(4, 9, 6, wood.Dark);
                if (region == "Snow") o.HLine(2, 13, 1, Palette.Neutral[6]);
                break;
            case "Barrel":
                o.Fill(3, 3, 10, 11, wood.Mid); o.VLine(4, 3, 13, wood.Light); o.VLine(11, 3, 13, wood.Dark);
                o.HLine(3, 12, 5, Palette.Iron.Mid); o.HLine(3, 12, 11, Palette.Iron.Mid); o.Ellipse(8, 3, 5, 1.5f, wood.Dark);
                break;
            case "Crate":
                o.Fill(2, 3, 12, 11, wood.Mid); o.Frame(2, 3, 12, 11, wood.Dark); o.Line(3, 4, 12, 12, wood.Light); o.Line(12, 4, 3, 12, wood.Light);
                break;
            case "Stump":
                o.Fill(4, 6, 8, 7, wood.Mid); o.VLine(4, 6, 12, wood.Light); o.VLine(11, 6, 12, wood.Dark);
                o.Ellipse(8, 6, 4, 2, Palette.Sand[3]); o.Circle(8, 6, 1.5f, Palette.Sand[1]);
                break;
            case "Flowers":
            {
                var (petal, leaf) = region switch
                {
                    "Desert" => (Palette.Orange[3], Palette.Green[2]),
                    "Snow" => (Palette.Blue[4], Palette.Teal[1]),
                    _ => (Palette.Pink[3], Palette.Green[2]),
                };
                o.ShadedEllipse(8, 10, 6.5f, 4.5f, new Material(Palette.Green[0], Palette.Green[1], leaf, Palette.Green[3]), highlight: false);
                foreach (var (fx, fy, c) in new[] { (4, 8, petal), (8, 7, Palette.Yellow[3]), (11, 9, petal), (6, 11, Palette.Neutral[6]), (10, 12, petal) })
                {
                    o.Plot(fx, fy, c); o.Plot(fx - 1, fy, c); o.Plot(fx + 1, fy, c); o.Plot(fx, fy - 1, c); o.Plot(fx, fy, Palette.Yellow[4]);
                }
                break;
            }
            default:
                throw new ArgumentException($"no prop \"{kind}\"", nameof(kind));
        }
        var shadow = new PixelImage(S, S);
        for (int y = 0; y < S; y++) for (int x = 0; x < S; x++) if (o.IsOpaque(x, y) && y + 1 < S && x + 1 < S) shadow[x + 1, y + 1] = Palette.Ink.WithAlpha(80);
        o.Outline(Palette.Ink);
        tile.Blit(shadow, 0, 0);
        tile.Blit(o, 0, 0);
        return tile;
    }

    // ------------------------------------------------------------------ buildings

    /// <summary>
    /// A building <paramref name="w"/> by <paramref name="h"/> cells: a roof over the upper part, the front wall
    /// with windows and a door in the middle below it, and a shadow falling to the east and south beyond the
    /// footprint (the picture is one cell wider and a few pixels taller than the footprint).
    /// </summary>
    public static PixelImage Building(string region, string kind, int w, int h)
    {
        int W = w * S, H = h * S;
        var img = new PixelImage(W + 8, H + 5);
        var (roof, wall, trim) = region switch
        {
            "Desert" => (new Material(Palette.Orange[0], Palette.Orange[1], Palette.Orange[2], Palette.Orange[3]), new Material(Palette.Sand[1], Palette.Sand[2], Palette.Sand[3], Palette.Sand[4]), Palette.WoodM),
            "Snow" => (new Material(Palette.Snow[1], Palette.Snow[2], Palette.Snow[3], Palette.Neutral[6]), Palette.WoodM, Palette.DarkIron),
            _ => (kind == "Hall" ? Palette.BlueCloth : Palette.RedCloth, new Material(Palette.Sand[2], Palette.Sand[3], Palette.Sand[4], Palette.Neutral[6]), Palette.WoodM),
        };
        int wallTop = H - (kind == "Hall" ? 30 : 24);
        // shadow: the footprint moved down and right
        for (int y = 6; y < H + 5; y++)
        {
            for (int x = 8; x < W + 8; x++)
            {
                if (x >= W - 2 || y >= H - 1) img[x, y] = Palette.Ink.WithAlpha(85);
            }
        }
        // walls
        img.Fill(1, wallTop, W - 2, H - wallTop, wall.Mid);
        if (region == "Snow")
        {
            for (int y = wallTop + 2; y < H; y += 4) { img.HLine(1, W - 2, y, wall.Dark); img.HLine(1, W - 2, y + 1, wall.Light); }
        }
        else if (region == "Meadow")
        {
            // timber framing
            img.HLine(1, W - 2, wallTop + 1, trim.Mid);
            for (int x = 1; x < W - 1; x += 16) img.Fill(x, wallTop, 2, H - wallTop, trim.Mid);
            img.Fill(W - 3, wallTop, 2, H - wallTop, trim.Mid);
        }
        else
        {
            for (int i = 0; i < W * (H - wallTop) / 40; i++) img.Plot(2 + (int)(Noise.Hash(i, 1, 31) % (uint)(W - 4)), wallTop + 2 + (int)(Noise.Hash(1, i, 31) % (uint)(H - wallTop - 3)), wall.Dark);
        }
        img.HLine(1, W - 2, H - 1, wall.Dark); img.HLine(1, W - 2, H - 2, wall.Dark);
        img.VLine(1, wallTop, H - 1, wall.Light); img.VLine(W - 2, wallTop, H - 1, wall.Dark);
        // door in the middle, windows either side
        int doorW = kind == "Hall" ? 12 : 10, doorH = kind == "Hall" ? 18 : 15, dx = W / 2 - doorW / 2;
        img.Fill(dx - 1, H - doorH - 1, doorW + 2, doorH + 1, trim.Dark);
        img.Fill(dx, H - doorH, doorW, doorH, Palette.Wood[1]);
        for (int x = dx + 2; x < dx + doorW; x += 3) img.VLine(x, H - doorH + 1, H - 1, Palette.Wood[0]);
        img.Plot(dx + doorW - 3, H - doorH / 2, Palette.Yellow[3]);
        if (kind == "Hall") { img.Fill(dx - 2, H - doorH - 4, doorW + 4, 3, trim.Mid); img.HLine(dx - 2, dx + doorW + 1, H - doorH - 4, trim.Light); }
        int winY = wallTop + (H - wallTop) / 2 - 5;
        for (int wx = 8; wx + 10 < W - 6; wx += 20)
        {
            if (wx + 10 > dx - 2 && wx < dx + doorW + 2) continue;
            img.Fill(wx - 1, winY - 1, 12, 10, trim.Dark);
            img.Fill(wx, winY, 10, 8, region == "Snow" ? Palette.Yellow[3] : Palette.Blue[2]);
            img.HLine(wx, wx + 9, winY + 3, trim.Dark); img.VLine(wx + 4, winY, winY + 7, trim.Dark);
            img.Plot(wx + 1, winY + 1, Palette.Neutral[6]);
            if (region == "Meadow") { img.Fill(wx - 1, winY + 8, 12, 2, Palette.Green[2]); img.Plot(wx + 2, winY + 8, Palette.Pink[3]); img.Plot(wx + 7, winY + 8, Palette.Red[3]); }
        }
        // roof over the top of the footprint, overhanging the wall by a few pixels
        int eave = wallTop + 3;
        if (region == "Desert")
        {
            // a flat roof behind a parapet, with a small dome on the hall
            img.Fill(0, 2, W, eave - 2, roof.Mid);
            img.Fill(3, 5, W - 6, eave - 10, roof.Light);
            img.HLine(0, W - 1, 2, roof.Shine); img.HLine(0, W - 1, eave - 1, roof.Dark); img.HLine(0, W - 1, eave, Palette.Ink.WithAlpha(120));
            for (int x = 6; x < W - 6; x += 12) img.Fill(x, eave - 4, 3, 2, Palette.Wood[1]);
            if (kind == "Hall") { img.ShadedEllipse(W / 2, (eave + 2) / 2f, 9, 7, roof); }
        }
        else
        {
            // a pitched roof seen from the front: rows of shingles, the ridge along the top
            for (int y = 0; y < eave; y++)
            {
                int inset = Math.Max(0, 3 - y);
                var c = (y % 5) switch { 0 => roof.Light, 4 => roof.Dark, _ => roof.Mid };
                img.HLine(inset, W - 1 - inset, y, c);
                if (y % 5 == 2) for (int x = (y / 5 % 2) * 4 + inset; x < W - inset; x += 8) img.Plot(x, y, roof.Dark);
            }
            img.HLine(3, W - 4, 0, roof.Shine);
            img.HLine(0, W - 1, eave - 1, Palette.Ink); img.HLine(1, W - 2, eave, Palette.Ink.WithAlpha(110));
            if (region == "Snow") { img.Fill(2, 0, W - 4, 4, Palette.Neutral[6]); for (int x = 4; x < W - 4; x += 7) img.Fill(x, 4, 3, 2 + x % 3, Palette.Neutral[6]); }
            // a chimney
            int cx = W - 16;
            img.Fill(cx, 0, 6, 8, Palette.Iron.Mid); img.HLine(cx, cx + 5, 0, Palette.Iron.Light); img.VLine(cx + 5, 1, 7, Palette.Iron.Dark);
        }
        // sign board over the hall's door
        if (kind == "Hall") { img.Fill(dx - 4, wallTop + 3, doorW + 8, 6, Palette.Wood[3]); img.Frame(dx - 4, wallTop + 3, doorW + 8, 6, Palette.Wood[1]); img.HLine(dx - 1, dx + doorW, wallTop + 5, Palette.Wood[1]); }
        // ink round the building (not the shadow)
        var outline = new PixelImage(W, H);
        for (int y = 0; y < H; y++) for (int x = 0; x < W; x++) if (img.IsOpaque(x, y) && img[x, y].A == 255) outline[x, y] = img[x, y];
        outline.Outline(Palette.Ink);
        for (int y = 0; y < H; y++) for (int x = 0; x < W; x++) if (outline.IsOpaque(x, y) && !img.IsOpaque(x, y)) img[x, y] = Palette.Ink;
        return img;
    }
}
