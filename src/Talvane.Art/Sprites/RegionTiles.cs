/*
 * Draws the pixel art of four regions in code and registers it with an art set builder. AddTo is
 * the entry point: for each region it walks the kind lists, draws every listed name through
 * Ground, ObstacleTile, Wall or Obstacle, and adds the image under a key from Key or PropKey.
 * Ground takes its colours and seed from Scheme and scatters detail with Noise, so a tile comes
 * out the same on each run. ObstacleTile builds on Ground, and on Wall for one kind, while
 * Obstacle draws props on canvases of their own. The kind lists and the switches that draw them
 * are tied only by matching strings, so a name has to be changed in both.
 */
using Talvane.Art.Imaging;

namespace Talvane.Art.Sprites;

/// <summary>
/// The tiles of the field maps, "Art/Tiles/{Region}/{Kind}": seamless 16x16 ground tiles, 16x16 obstacle tiles
/// that fill a cell (drawn on their region's ground so blocks of them join up) and edge walls. Larger standing
/// props for decoration are "Art/Props/{Region}/{Kind}", pivoted at their foot.
/// </summary>
public static class RegionTiles
{
    /// <summary>
    /// Width and height of a tile in pixels. Much of the drawing uses literal 15, 16 and half-tile
    /// positions, so changing this value alone would not rescale the art.
    /// </summary>
    public const int Size = 16;

    /// <summary>
    /// AddTo handles the regions in this order. A new name also needs an arm in GroundKinds,
    /// ObstacleKinds, Props and Scheme, which throw without one; Wall instead falls back to dark
    /// iron.
    /// </summary>
    public static readonly string[] Regions = ["Meadow", "Desert", "Snow", "Crypt"];
    public static readonly string[] Walls = ["Wall_Top", "Wall_Face"];

    /// <summary>
    /// Ground, obstacle and wall tiles of a region share this one key space, so a name may appear
    /// only once across those three lists.
    /// </summary>
    public static string Key(string region, string kind) => $"Art/Tiles/{region}/{kind}";
    /// <summary>
    /// The separate prefix keeps props apart from tiles of the same name: Meadow has a "Tree" and a
    /// "Rock" in both ObstacleKinds and Props.
    /// </summary>
    public static string PropKey(string region, string kind) => $"Art/Props/{region}/{kind}";

    /// <summary>
    /// The first entry has to be the plain ground, because ObstacleTile takes index 0 as its
    /// backdrop. A new kind should also be placed in the variant switch in Ground, or it is drawn
    /// as decorated ground.
    /// </summary>
    public static IReadOnlyList<string> GroundKinds(string region) => region switch
    {
        "Meadow" => ["Grass", "GrassFlowers", "DirtPath"],
        "Desert" => ["Sand", "SandRipples", "StonePath"],
        "Snow" => ["Snow", "SnowDrift", "IcePath"],
        "Crypt" => ["StoneFloor", "CrackedFloor", "Carpet"],
        _ => throw new ArgumentException($"no region \"{region}\""),
    };

    /// <summary>
    /// Each name needs a case in ObstacleTile; one without a case makes AddTo throw while the set
    /// is being built.
    /// </summary>
    public static IReadOnlyList<string> ObstacleKinds(string region) => region switch
    {
        "Meadow" => ["Tree", "Bush", "Rock", "Fence", "House", "Pond", "Well"],
        "Desert" => ["PalmTree", "Cactus", "Boulder", "Fence", "AdobeHouse", "OasisPool", "Well"],
        "Snow" => ["PineTree", "SnowBush", "IceRock", "Fence", "Cabin", "FrozenPond", "Well"],
        "Crypt" => ["StoneWall", "Pillar", "Brazier", "Pit"],
        _ => throw new ArgumentException($"no region \"{region}\""),
    };

    /// <summary>
    /// Names drawn by Obstacle, not ObstacleTile. The two vocabularies differ in places: the props
    /// are "Pine" and "Palm" where the tiles are "PineTree" and "PalmTree".
    /// </summary>
    public static IReadOnlyList<string> Props(string region) => region switch
    {
        "Meadow" => ["Tree", "Bush", "Rock", "Stump", "Barrel", "Lamp"],
        "Desert" => ["Cactus", "Rock", "Bones", "Palm"],
        "Snow" => ["Pine", "Rock", "Ice", "Snowdrift"],
        "Crypt" => ["Pillar", "Rock", "Torch", "Crate"],
        _ => throw new ArgumentException($"no region \"{region}\""),
    };

    /// <summary>
    /// Each colour array has three entries that Ground reads by position: 0 and 2 are the sparse
    /// speckles, 1 the main tone. The seed differs per region so that their speckles do not fall in
    /// the same places.
    /// </summary>
    private static (Rgba[] Ground, Rgba[] PathC, int Seed) Scheme(string region) => region switch
    {
        "Meadow" => ([Palette.Green[1], Palette.Green[2], Palette.Green[3]], [Palette.Sand[1], Palette.Sand[2], Palette.Sand[3]], 1),
        "Desert" => ([Palette.Sand[1], Palette.Sand[2], Palette.Sand[3]], [Palette.Neutral[3], Palette.Neutral[4], Palette.Sand[1]], 2),
        "Snow" => ([Palette.Snow[1], Palette.Snow[2], Palette.Snow[3]], [Palette.Neutral[3], Palette.Snow[1], Palette.Snow[2]], 3),
        "Crypt" => ([Palette.Neutral[0], Palette.Neutral[1], Palette.Neutral[2]], [Palette.Red[0], Palette.Red[1], Palette.Yellow[1]], 4),
        _ => throw new ArgumentException($"no region \"{region}\""),
    };

    public static void AddTo(Assets.ArtSetBuilder b)
    {
        foreach (var region in Regions)
        {
            b.Family($"Tiles: {region}");
            foreach (var g in GroundKinds(region)) b.Add(Key(region, g), Ground(region, g), 0, Size);
            foreach (var o in ObstacleKinds(region)) b.Add(Key(region, o), ObstacleTile(region, o), 0, Size);
            foreach (var w in Walls) b.Add(Key(region, w), Wall(region, w), 0, Size);
            // Props vary in canvas size, from 16x10 bones to a 24x32 tree, so they are registered
            // as standing art instead of with the tile size.
            foreach (var p in Props(region)) b.AddStanding(PropKey(region, p), Obstacle(region, p));
        }
    }

    /// <summary>A cell-filling obstacle: the thing drawn on the region's plain ground, so that rows and blocks join.</summary>
    public static PixelImage ObstacleTile(string region, string kind)
    {
        // An unknown region throws here, before the kind is looked at. The kind is not checked
        // against the region's list: "Tree" with "Desert" gives a round tree on sand.
        var tile = Ground(region, GroundKinds(region)[0]);
        // Most kinds are drawn on this empty layer first, so that the outline follows the shape of
        // the object and not the ground around it. Houses and pools paint straight onto the tile
        // and return early.
        var o = new PixelImage(Size, Size);
        // Cleared by the fence and the pit, which are laid on the ground without the ink outline.
        bool inked = true;
        switch (kind)
        {
            case "Tree": case "PalmTree": case "PineTree":
                if (kind == "PineTree")
                {
                    o.Fill(7, 12, 2, 4, Palette.WoodM.Mid);
                    // The second polygon repaints the left half of the first, splitting the tree
                    // at x = 8 into two tones. The snow rows have to come after both.
                    o.Polygon([8, 0, 15, 13, 1, 13], Palette.Teal[1]); o.Polygon([8, 0, 8, 13, 1, 13], Palette.Teal[0]);
                    o.HLine(3, 12, 12, Palette.Neutral[6]); o.HLine(5, 10, 7, Palette.Neutral[6]); o.Plot(8, 1, Palette.Neutral[6]);
                }
                else if (kind == "PalmTree")
                {
                    o.Fill(7, 7, 2, 9, Palette.Wood[2]); o.HLine(7, 8, 10, Palette.Wood[1]); o.HLine(7, 8, 13, Palette.Wood[1]);
                    // Each frond runs from the crown at (8, 6) to an offset lowered by 3 so that
                    // it droops: (-7, 3) ends at (1, 12) and (0, -5) at (8, 4).
                    foreach (var (dx, dy) in new[] { (-7, 3), (7, 3), (-6, -2), (6, -2), (0, -5) }) o.ThickLine(8, 6, 8 + dx, 6 + dy + 3, 2, Palette.Green[2]);
                    o.Ellipse(8, 6, 2, 1.5f, Palette.Green[3]);
                }
                else
                {
                    o.Fill(7, 12, 2, 4, Palette.WoodM.Mid);
                    o.ShadedEllipse(8, 7, 7.5f, 6.5f, new Material(Palette.Green[0], Palette.Green[1], Palette.Green[2], Palette.Green[3]));
                    o.Plot(5, 5, Palette.Green[4]); o.Plot(10, 3, Palette.Green[4]);
                }
                break;
            case "Bush": case "SnowBush":
                o.ShadedEllipse(8, 10, 7, 5, new Material(Palette.Green[0], Palette.Green[1], Palette.Green[2], Palette.Green[3]));
                if (kind == "SnowBush") { o.Ellipse(8, 7, 6, 2.5f, Palette.Neutral[6]); } else { o.Plot(5, 9, Palette.Pink[3]); o.Plot(10, 11, Palette.Pink[3]); }
                break;
            case "Rock": case "Boulder": case "IceRock":
                // The material follows the kind here, since each region's tile has its own rock
                // name. Obstacle has one "Rock" for all regions and chooses by region instead.
                var rock = kind switch { "Boulder" => new Material(Palette.Orange[0], Palette.Orange[1], Palette.Sand[1], Palette.Sand[2]), "IceRock" => Palette.Ice, _ => Palette.Iron };
                o.ShadedEllipse(8, 9, 6.5f, 5.5f, rock);
                if (kind == "IceRock") o.Line(5, 7, 8, 5, Palette.Neutral[6]);
                break;
            case "Cactus":
                var cg = new Material(Palette.Green[0], Palette.Green[1], Palette.Green[2], Palette.Green[3]);
                o.Fill(6, 2, 4, 13, cg.Mid); o.VLine(6, 2, 14, cg.Light); o.VLine(9, 2, 14, cg.Dark);
                // Each arm is an upright block plus a row that ties it to the trunk at x 6 to 9:
                // row 10 on the left, row 8 on the right.
                o.Fill(2, 6, 2, 5, cg.Mid); o.HLine(2, 6, 10, cg.Mid); o.Fill(12, 4, 2, 5, cg.Mid); o.HLine(10, 13, 8, cg.Mid);
                break;
            case "Fence":
                var wood = kind == "Fence" && region == "Snow" ? Palette.Leather : Palette.WoodM;
                // The rails span all 16 columns, so fence tiles placed side by side read as one
                // unbroken fence.
                o.Fill(0, 6, 16, 2, wood.Light); o.Fill(0, 10, 16, 2, wood.Mid);
                o.Fill(2, 3, 3, 11, wood.Mid); o.Fill(11, 3, 3, 11, wood.Mid); o.VLine(2, 3, 13, wood.Light); o.VLine(11, 3, 13, wood.Light);
                // Snow sits on the top row of both posts, and is drawn last because the light edge
                // of each post starts on that same row.
                if (region == "Snow") { o.HLine(2, 4, 3, Palette.Neutral[6]); o.HLine(11, 13, 3, Palette.Neutral[6]); }
                inked = false;
                break;
            case "House": case "AdobeHouse": case "Cabin":
            {
                var (roof, wall) = kind switch
                {
                    "AdobeHouse" => (new Material(Palette.Orange[0], Palette.Orange[1], Palette.Orange[2], Palette.Orange[3]), new Material(Palette.Sand[1], Palette.Sand[2], Palette.Sand[3], Palette.Sand[4])),
                    "Cabin" => (new Material(Palette.Snow[1], Palette.Snow[3], Palette.Snow[4], Palette.Neutral[6]), Palette.WoodM),
                    _ => (Palette.RedCloth, new Material(Palette.Sand[2], Palette.Sand[3], Palette.Sand[4], Palette.Neutral[6])),
                };
                // The house paints over the whole tile, roof in rows 0 to 8 and wall in rows 9 to
                // 15, so no ground shows and adjacent cells merge into a longer building.
                tile.Fill(0, 0, 16, 9, roof.Mid);
                // Shingle courses start at y = 1, 4 and 7, each closed by a dark row below. (y /
                // 3) % 2 * 2 gives first highlights at x = 0, 2 and 0, so alternate courses are
                // staggered by two pixels.
                for (int y = 1; y < 9; y += 3) { tile.HLine(0, 15, y + 1, roof.Dark); for (int x = (y / 3) % 2 * 2; x < 16; x += 4) tile[x, y] = roof.Light; }
                tile.Fill(0, 9, 16, 7, wall.Mid); tile.HLine(0, 15, 9, roof.Dark); tile.HLine(0, 15, 15, wall.Dark);
                if (kind == "Cabin") for (int y = 11; y < 15; y += 2) tile.HLine(0, 15, y, wall.Dark);
                // The 6x3 pane exactly fills the inside of the 8x5 frame. Both come after the
                // cabin's log lines, which would otherwise cross the window.
                tile.Fill(5, 11, 6, 3, Palette.Blue[2]); tile.Frame(4, 10, 8, 5, Palette.Wood[1]); tile.Plot(6, 11, Palette.Blue[4]);
                return tile;
            }
            case "Pond": case "OasisPool": case "FrozenPond":
            {
                var w = kind == "FrozenPond" ? new[] { Palette.Blue[3], Palette.Blue[4], Palette.Neutral[6] } : new[] { Palette.Blue[1], Palette.Blue[2], Palette.Blue[4] };
                // Water replaces every ground pixel, so neighbouring pool cells join without a
                // shore. About one pixel in five takes w[0]. The seed depends on the length of the
                // name, 44 for "Pond" and 50 for "FrozenPond", so renaming a kind can change its
                // pattern.
                for (int y = 0; y < Size; y++) for (int x = 0; x < Size; x++) tile[x, y] = Noise.Unit(x, y, 40 + kind.Length) < 0.2f ? w[0] : w[1];
                if (kind == "FrozenPond") { tile.Line(2, 12, 7, 7, w[2]); tile.Line(7, 7, 9, 9, w[2]); }
                else { tile.HLine(3, 6, 4, w[2]); tile.HLine(9, 12, 10, w[2]); tile.HLine(1, 3, 13, w[2]); }
                return tile;
            }
            case "Well":
                o.Ellipse(8, 10, 6, 4.5f, Palette.Iron.Mid); o.Ellipse(8, 9.5f, 4, 2.5f, Palette.Blue[0]);
                o.Fill(2, 2, 2, 9, Palette.WoodM.Mid); o.Fill(12, 2, 2, 9, Palette.WoodM.Mid); o.Fill(1, 1, 14, 2, Palette.RedCloth.Mid);
                // The line down the middle is drawn before the small block at rows 7 and 8, which
                // covers its lower end.
                o.VLine(8, 3, 8, Palette.Neutral[4]); o.Fill(7, 7, 3, 2, Palette.WoodM.Light);
                break;
            case "StoneWall":
                // Returns the same image as the region's wall face, so blocks of this obstacle
                // continue the brickwork of the edge walls. The ground prepared above is not used.
                return Wall(region, "Wall_Face");
            case "Pillar":
                o.Fill(3, 1, 10, 14, Palette.Iron.Mid); o.VLine(4, 1, 14, Palette.Iron.Light); o.VLine(11, 1, 14, Palette.Iron.Dark);
                o.Fill(2, 0, 12, 2, Palette.Iron.Light); o.Fill(2, 14, 12, 2, Palette.Iron.Dark);
                break;
            case "Brazier":
                o.Fill(4, 9, 8, 4, Palette.DarkIron.Mid); o.Fill(6, 13, 4, 2, Palette.DarkIron.Dark); o.HLine(4, 11, 9, Palette.DarkIron.Light);
                // The flame comes after the bowl because its lower edge overlaps the rim; the
                // smaller yellow core then goes on top of the orange.
                o.Ellipse(8, 6, 3.5f, 4, Palette.Orange[3]); o.Ellipse(8, 7, 2, 2.5f, Palette.Yellow[4]);
                break;
            case "Pit":
                o.Ellipse(8, 8, 7.5f, 7, Palette.Ink); o.Ellipse(8, 9, 6, 5, new Rgba(10, 6, 14));
                o.HLine(3, 12, 2, Palette.Neutral[2]);
                inked = false;
                break;
            default:
                throw new ArgumentException($"no obstacle tile \"{kind}\"", nameof(kind));
        }
        // The outline must be added before the blit: once the layer is on the tile, the object's
        // edge can no longer be told from the ground.
        if (inked) o.Outline(Palette.Ink);
        tile.Blit(o, 0, 0);
        return tile;
    }

    /// <summary>
    /// Fills the tile with speckled base colour, then adds one layer of detail chosen by region and
    /// variant. An unknown region throws in Scheme, but an unknown kind does not throw: it becomes
    /// variant 4.
    /// </summary>
    public static PixelImage Ground(string region, string kind)
    {
        var (c, p, seed) = Scheme(region);
        var img = new PixelImage(Size, Size);
        // plain ground, a busier variant, or the path of the region
        int variant = kind switch { "Grass" or "Sand" or "Snow" or "StoneFloor" => 0, "SandRipples" or "SnowDrift" or "CrackedFloor" => 1, "DirtPath" or "StonePath" or "IcePath" or "Carpet" => 3, _ => 4 };
        // Only variant 3 uses the path colours; the details drawn further down read the same
        // array, so they match their base.
        var main = variant == 3 ? p : c;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Multiplying the seed by ten leaves room for the variant digit, so each region
                // and variant has its own pattern: Meadow plain uses 10, Desert path 23.
                float n = Noise.Unit(x, y, seed * 10 + variant);
                // Roughly 12% of pixels take the first colour, 10% the last and the rest the
                // middle one.
                img[x, y] = n < 0.12f ? main[0] : n > 0.9f ? main[2] : main[1];
            }
        }

        // This test comes before the general one for variants below 3, which keeps tufts and
        // ripples off the crypt floor.
        if (region == "Crypt" && variant < 3)
        {
            // flagstones: joints on a brick bond that wraps at the tile edge
            for (int x = 0; x < Size; x++) { img[x, 0] = Palette.Ink; img[x, 8] = Palette.Ink; }
            // The upright joints are 8 pixels apart, half a tile, so the upper and lower rows of
            // slabs are offset against each other.
            img.VLine(2, 1, 7, Palette.Ink); img.VLine(10, 9, 15, Palette.Ink);
            // A lit edge under each horizontal joint. It is drawn after the upright joints and so
            // overwrites their top pixel, at (2, 1) and (10, 9).
            for (int x = 0; x < Size; x++) { img[x, 1] = Palette.Neutral[3]; img[x, 9] = Palette.Neutral[3]; }
            if (variant == 1) { img.Line(5, 2, 8, 6, Palette.Ink); img.Line(8, 6, 7, 8, Palette.Ink); img.Line(12, 10, 14, 14, Palette.Ink); }
        }
        else if (variant < 3)
        {
            // tufts or ripples scattered by the hash
            int count = variant + 2;
            // Two marks on plain ground, three on the busier variant.
            for (int i = 0; i < count; i++)
            {
                // The remainder is taken while the hash is still unsigned, so it cannot be
                // negative. x falls in 1 to 14 and y in 2 to 14, which keeps a grass tuft's
                // neighbours at x - 1, x + 1 and y + 1 on the tile.
                int x = (int)(Noise.Hash(i, variant, seed) % 14) + 1, y = (int)(Noise.Hash(variant, i, seed + 7) % 13) + 2;
                if (region == "Meadow") { img[x, y] = main[2]; img[x - 1, y + 1] = main[2]; img[x + 1, y + 1] = main[2]; img[x, y + 1] = main[0]; }
                else if (region == "Desert") { img.HLine(x - 2, x + 1, y, main[2]); img.HLine(x - 1, x + 2, y + 1, main[0]); }
                else { img[x, y] = Palette.Neutral[6]; img[x + 1, y] = main[2]; }
            }
        }
        else if (region == "Crypt" && variant == 3)
        {
            // a red runner with a gold hem along its edges; it joins seamlessly left to right
            img.HLine(0, 15, 1, Palette.Yellow[2]); img.HLine(0, 15, 14, Palette.Yellow[2]);
            // The motif is a small zigzag that repeats every 4 pixels. As 4 divides 16, it carries
            // on unbroken into the next carpet tile.
            for (int x = 0; x < Size; x += 4) { img[x, 7] = Palette.Yellow[1]; img[x + 1, 8] = Palette.Yellow[1]; img[x + 2, 7] = Palette.Yellow[1]; }
        }
        else if (variant == 3)
        {
            for (int i = 0; i < 4; i++)
            {
                // Both coordinates fall in 1 to 13, so a 2x2 pebble stays within 1 to 14 and never
                // touches the edge, where a cut pebble would show as a seam.
                int x = (int)(Noise.Hash(i, 3, seed) % 13) + 1, y = (int)(Noise.Hash(3, i, seed) % 13) + 1;
                img.Fill(x, y, 2, 2, main[0]); img[x, y] = main[2];
            }
        }
        else
        {
            // decoration: flowers, pebbles, cracks or lichen over the plain ground
            var (dc1, dc2) = region switch
            {
                "Meadow" => (Palette.Yellow[3], Palette.Neutral[6]),
                "Desert" => (Palette.Sand[4], Palette.Wood[2]),
                "Snow" => (Palette.Neutral[6], Palette.Blue[3]),
                _ => (Palette.Neutral[3], Palette.Teal[1]),
            };
            for (int i = 0; i < 3; i++)
            {
                // Centres lie in 2 to 13, leaving room for the cross of neighbours drawn around
                // each. The length of the kind's name feeds the y seed, so renaming a kind can
                // move its decorations.
                int x = (int)(Noise.Hash(i, 9, seed + variant) % 12) + 2, y = (int)(Noise.Hash(9, i, seed + kind.Length) % 12) + 2;
                img[x, y] = dc1; img[x - 1, y] = dc2; img[x + 1, y] = dc2; img[x, y - 1] = dc2; img[x, y + 1] = main[0];
            }
        }
        return img;
    }

    /// <summary>
    /// Unlike the other methods it accepts any input: an unlisted region gets dark iron, and any
    /// kind other than "Wall_Top" gets the brick face.
    /// </summary>
    public static PixelImage Wall(string region, string kind)
    {
        var img = new PixelImage(Size, Size);
        var stone = region switch
        {
            "Meadow" => Palette.Iron,
            "Desert" => new Material(Palette.Orange[0], Palette.Sand[1], Palette.Sand[2], Palette.Sand[3]),
            "Snow" => new Material(Palette.Snow[0], Palette.Snow[1], Palette.Snow[2], Palette.Snow[3]),
            _ => Palette.DarkIron,
        };
        if (kind == "Wall_Top")
        {
            img.Fill(0, 0, 16, 16, stone.Light);
            // The seed is fixed, so the speckles sit at the same pixels in each region and only
            // the colours differ.
            for (int y = 0; y < 16; y++) for (int x = 0; x < 16; x++) if (Noise.Unit(x, y, 77) < 0.1f) img[x, y] = stone.Mid;
            // The grass, like the snow below, is laid after the speckles so that it hides them
            // along the upper edge.
            if (region == "Meadow") { img.Fill(0, 0, 16, 6, Palette.Green[2]); img.HLine(0, 15, 6, Palette.Green[1]); }
            if (region == "Snow") { img.Fill(0, 0, 16, 5, Palette.Neutral[6]); }
        }
        else
        {
            img.Fill(0, 0, 16, 16, stone.Mid);
            // Four courses of four rows fill the tile: a light row on top, a dark mortar row at
            // the bottom.
            for (int row = 0; row < 4; row++)
            {
                int y = row * 4;
                img.HLine(0, 15, y + 3, stone.Dark);
                img.HLine(0, 15, y, stone.Light);
                // Even courses have joints at x = 3 and 11, odd ones at 7 and 15. The spacing of 8
                // divides the tile width, so the bond continues across neighbouring tiles.
                int off = row % 2 == 0 ? 0 : 4;
                img.VLine(off + 3, y, y + 2, stone.Dark); img.VLine(off + 11, y, y + 2, stone.Dark);
            }
        }
        return img;
    }

    /// <summary>
    /// Each kind picks its own canvas size. Where there is a shadow it is drawn first, centred 1.5
    /// pixels above the bottom edge, so a change of canvas height has to move it too. The region
    /// affects only "Rock" and is not validated.
    /// </summary>
    public static PixelImage Obstacle(string region, string kind)
    {
        PixelImage img;
        switch (kind)
        {
            case "Tree":
                img = new PixelImage(24, 32);
                img.Shadow(12, 30.5f, 8, 2);
                img.Fill(10, 20, 4, 10, Palette.WoodM.Mid); img.VLine(10, 20, 29, Palette.WoodM.Light); img.VLine(13, 20, 29, Palette.WoodM.Dark);
                var leaf = new Material(Palette.Green[0], Palette.Green[1], Palette.Green[2], Palette.Green[3]);
                img.ShadedEllipse(12, 13, 10, 9, leaf);
                // Two smaller balls of leaves over the main crown break up its round outline.
                img.ShadedEllipse(8, 10, 5, 5, leaf); img.ShadedEllipse(15, 8, 5, 5, leaf);
                break;
            case "Pine":
                img = new PixelImage(20, 32);
                img.Shadow(10, 30.5f, 7, 2);
                img.Fill(9, 24, 3, 6, Palette.WoodM.Mid);
                for (int k = 0; k < 3; k++)
                {
                    // Three tiers start at rows 2, 9 and 16 with half-widths 4, 6.5 and 9. Each is
                    // 10 high but only 7 below the last, so a lower tier's tip overlaps the one
                    // above, including its snow.
                    float top = 2 + k * 7, w = 4 + k * 2.5f;
                    img.Polygon([10.5f, top, 10.5f + w, top + 10, 10.5f - w, top + 10], Palette.Teal[1]);
                    img.Polygon([10.5f, top, 10.5f, top + 10, 10.5f - w, top + 10], Palette.Teal[0]);
                    // The snow lies on the last row inside the triangle, rows 11, 18 and 25, and
                    // follows the tier's width: the lowest runs from x = 1 to 18.
                    img.HLine((int)(10.5f - w), (int)(10.5f + w) - 1, (int)top + 9, Palette.Neutral[6]);
                }
                img.Plot(10, 2, Palette.Neutral[6]);
                break;
            case "Palm":
                img = new PixelImage(24, 32);
                img.Shadow(12, 30.5f, 7, 2);
                // The cast truncates towards zero, so the sway is only -1, 0 or 1: the trunk's
                // left edge is at 12 near the top, 11 at row 16 and 10 at row 24. Each third row
                // is darker, as a ring.
                for (int y = 10; y < 30; y++) img.Fill(11 + (int)(MathF.Sin(y * 0.2f) * 1.5f), y, 3, 1, y % 3 == 0 ? Palette.Wood[1] : Palette.Wood[2]);
                foreach (var (dx, dy) in new[] { (-9, 4), (9, 4), (-7, -2), (7, -2), (0, -5) })
                    img.ThickLine(12, 9, 12 + dx, 9 + dy + 4, 2, Palette.Green[2]);
                img.Ellipse(12, 9, 3, 2, Palette.Green[3]);
                break;
            case "Bush":
                img = new PixelImage(16, 14);
                img.Shadow(8, 12.5f, 7, 1.5f);
                img.ShadedEllipse(8, 8, 7, 5.5f, new Material(Palette.Green[0], Palette.Green[1], Palette.Green[2], Palette.Green[3]));
                img.Plot(5, 6, Palette.Pink[3]); img.Plot(10, 8, Palette.Pink[3]);
                break;
            case "Rock":
                img = new PixelImage(16, 14);
                img.Shadow(8, 12.5f, 7, 1.5f);
                // The prop is named "Rock" in all regions, so its stone is chosen by region here.
                var rock = region switch { "Desert" => new Material(Palette.Orange[0], Palette.Orange[1], Palette.Sand[1], Palette.Sand[2]), "Snow" => Palette.Ice, _ => Palette.Iron };
                img.ShadedEllipse(8, 8, 6.5f, 5, rock);
                if (region == "Snow") img.Ellipse(7, 4.5f, 4, 1.5f, Palette.Neutral[6]);
                break;
            case "Stump":
                img = new PixelImage(16, 14);
                img.Shadow(8, 12.5f, 6, 1.5f);
                img.Fill(4, 5, 8, 7, Palette.WoodM.Mid); img.VLine(4, 5, 11, Palette.WoodM.Light);
                img.Ellipse(8, 5, 4, 2, Palette.Sand[3]); img.Circle(8, 5, 1.5f, Palette.Sand[1]);
                break;
            case "Cactus":
                img = new PixelImage(16, 24);
                img.Shadow(8, 22.5f, 5, 1.5f);
                var cg = new Material(Palette.Green[0], Palette.Green[1], Palette.Green[2], Palette.Green[3]);
                img.Fill(6, 3, 4, 19, cg.Mid); img.VLine(6, 3, 21, cg.Light); img.VLine(9, 3, 21, cg.Dark);
                img.Fill(2, 9, 2, 6, cg.Mid); img.HLine(2, 6, 14, cg.Mid); img.Fill(12, 6, 2, 6, cg.Mid); img.HLine(10, 13, 11, cg.Mid);
                img.Plot(8, 2, Palette.Pink[3]);
                break;
            case "Bones":
                img = new PixelImage(16, 10);
                img.ShadedEllipse(5, 5, 3, 3, Palette.Bone); img.Plot(4, 5, Palette.Ink); img.Plot(6, 5, Palette.Ink);
                img.ThickLine(8, 7, 14, 5, 2, Palette.Bone.Mid); img.ThickLine(9, 4, 13, 8, 2, Palette.Bone.Light);
                break;
            case "Ice":
                img = new PixelImage(16, 20);
                img.Shadow(8, 18.5f, 6, 1.5f);
                img.Polygon([3, 18, 5, 6, 8, 1, 11, 7, 13, 18], Palette.Blue[3]);
                // Covers the right part of the first polygon along the same outer corners, leaving
                // a ridge at x = 8 between two tones.
                img.Polygon([8, 1, 11, 7, 13, 18, 8, 18], Palette.Blue[2]);
                img.Line(5, 8, 7, 3, Palette.Neutral[6]);
                break;
            case "Snowdrift":
                img = new PixelImage(20, 10);
                img.ShadedEllipse(10, 6, 9, 4, new Material(Palette.Snow[1], Palette.Snow[3], Palette.Snow[4], Palette.Snow[4]));
                break;
            case "Pillar":
                img = new PixelImage(16, 32);
                img.Shadow(8, 30.5f, 7, 1.5f);
                img.Fill(3, 4, 10, 26, Palette.Iron.Mid); img.VLine(4, 4, 29, Palette.Iron.Light); img.VLine(11, 4, 29, Palette.Iron.Dark);
                // The cap and base are wider than the shaft and are drawn over its ends.
                img.Fill(1, 1, 14, 3, Palette.Iron.Light); img.Fill(1, 28, 14, 3, Palette.Iron.Dark);
                img.Line(7, 12, 9, 16, Palette.Iron.Dark);
                break;
            case "Torch":
                img = new PixelImage(10, 24);
                img.Fill(4, 10, 2, 13, Palette.WoodM.Mid); img.Fill(3, 9, 4, 2, Palette.Iron.Mid);
                img.Ellipse(5, 6, 2.5f, 4, Palette.Orange[3]); img.Ellipse(5, 7, 1.5f, 2, Palette.Yellow[4]);
                break;
            case "Crate":
            case "Barrel":
                img = new PixelImage(14, 16);
                img.Shadow(7, 14.5f, 6, 1.5f);
                // Crate and barrel share the canvas and shadow; only the body differs, so resizing
                // one affects the other.
                if (kind == "Crate") { img.Fill(1, 3, 12, 11, Palette.WoodM.Mid); img.Frame(1, 3, 12, 11, Palette.WoodM.Dark); img.Line(2, 4, 11, 12, Palette.WoodM.Light); img.HLine(1, 12, 3, Palette.WoodM.Light); }
                else { img.Fill(2, 2, 10, 12, Palette.WoodM.Mid); img.VLine(3, 2, 13, Palette.WoodM.Light); img.HLine(2, 11, 4, Palette.Iron.Mid); img.HLine(2, 11, 11, Palette.Iron.Mid); img.Ellipse(7, 2, 5, 1.5f, Palette.WoodM.Dark); }
                break;
            case "Fence":
                img = new PixelImage(16, 14);
                img.Fill(0, 5, 16, 2, Palette.WoodM.Light); img.Fill(0, 9, 16, 2, Palette.WoodM.Mid);
                img.Fill(2, 2, 3, 11, Palette.WoodM.Mid); img.Fill(11, 2, 3, 11, Palette.WoodM.Mid); img.VLine(2, 2, 12, Palette.WoodM.Light); img.VLine(11, 2, 12, Palette.WoodM.Light);
                break;
            case "Lamp":
                img = new PixelImage(10, 28);
                img.Shadow(5, 26.5f, 4, 1.5f);
                img.Fill(4, 8, 2, 18, Palette.DarkIron.Mid); img.Fill(2, 25, 6, 2, Palette.DarkIron.Mid);
                // The order matters: the glass is filled first, then the frame covers its border,
                // and the bright core goes on last.
                img.Fill(2, 2, 6, 6, Palette.Yellow[3]); img.Frame(2, 2, 6, 6, Palette.DarkIron.Mid); img.Fill(1, 1, 8, 1, Palette.DarkIron.Mid); img.Fill(4, 4, 2, 2, Palette.Yellow[4]);
                break;
            default:
                throw new ArgumentException($"no obstacle \"{kind}\"", nameof(kind));
        }
        return img.Inked();
    }
}
