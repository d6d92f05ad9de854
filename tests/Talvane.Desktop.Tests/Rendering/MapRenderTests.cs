/*
 * Renders shipped maps and villagers' speech bubbles, saves each picture as a PNG and then checks
 * pixel counts or text layout. Each test passes Draw a callback that fills a fresh world; Draw
 * sets up art, layers and templates, renders and returns the frame. Pictures are saved before the
 * assertions, so a failing run still leaves its image to look at. Draw also swaps the global asset
 * resolver and puts it back.
 */
using System.Numerics;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Damage;
using Com.Talvane.Core.InGame.Simulation.Field;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Art.Assets;
using Talvane.Art.Imaging;
using Talvane.Engine;
using Talvane.Engine.Camera;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;

namespace Talvane.Desktop.Tests.Rendering;

/// <summary>
/// Every shipped map drawn whole, one art pixel to a picture pixel, into "map-renders/Map_N.png" beside the tests
/// for review; a few field maps and the village at the game's scale (the village with a damage number), as a player
/// sees them.
/// </summary>
public class MapRenderTests
{
    /// <summary>
    /// The cases come from the map files themselves, so a new Map_N.json is tested without a change
    /// here. Skipping the four characters of "Map_" turns "Map_101" into 101; a name with anything
    /// but a number there would throw.
    /// </summary>
    public static TheoryData<int> MapIds()
    {
        var ids = new TheoryData<int>();
        foreach (var path in Directory.EnumerateFiles(Path.Combine(ContentDatabase.DefaultFolder, MapLayout.FolderName), "Map_*.json").Order())
            ids.Add(int.Parse(Path.GetFileNameWithoutExtension(path).AsSpan(4)));
        return ids;
    }

    /// <summary>
    /// CreateDirectory does nothing when the folder is already there, so this can be read any
    /// number of times.
    /// </summary>
    static string OutFolder => Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "map-renders")).FullName;

    [Theory]
    [MemberData(nameof(MapIds))]
    public void A_shipped_map_drawn_whole_fills_its_extent_with_tiles(int mapId)
    {
        var layout = MapLayout.Load(ContentDatabase.DefaultFolder, mapId);
        // The picture is one pixel per art pixel: 40 by 30 tiles of 16 pixels would give 640 by
        // 480.
        int w = layout.Width * layout.TileSize, h = layout.Height * layout.TileSize;
        var f = Draw(w, h, world =>
        {
            var map = world.Resources.Instantiate<Map>(MapTemplates.MapPathPrefix + mapId)!;
            var bounds = map.tilemapBounds!;
            // Initialized before the limits are read for the camera position below.
            bounds.Initialize();
            var camera = BasicCameraFollow.Build(world).GetComponent<Camera2D>()!;
            // A tile's side in world units, which is its art size times PixelScale. The camera's
            // view is given in these units and the picture in art pixels, so the whole map fits
            // the picture exactly.
            float cell = layout.TileSize * ArtSprites.PixelScale;
            camera.SetReferenceResolution((int)(layout.Width * cell), (int)(layout.Height * cell));
            // The midpoint of the bounds centres the map whether or not its origin lies in the
            // middle.
            camera.Transform.Position = new Vector3((bounds.GetXmin(0) + bounds.GetXmax(0)) / 2, (bounds.GetYmin(0) + bounds.GetYmax(0)) / 2, -10);
        });
        Save(f, Path.Combine(OutFolder, $"Map_{mapId}.png"));
        // the clear colour shows wherever no tile was drawn
        int empty = f.CountWhere(0, 0, w, h, c => c.R == 0 && c.G == 0 && c.B == 0);
        // Allows under half a percent of pure black, since the art itself may hold a few black
        // pixels: 1,536 of the 307,200 pixels in a 640 by 480 picture.
        Assert.True(empty < w * h / 200, $"map {mapId}: {empty} pixels without a tile");
    }

    [Theory]
    [InlineData(102)]
    [InlineData(203)]
    [InlineData(304)]
    public void A_field_map_at_the_games_scale_fills_the_view_round_its_crossroads(int mapId)
    {
        const int W = 1280, H = 720;
        var f = Draw(W, H, world =>
        {
            var map = world.Resources.Instantiate<Map>(MapTemplates.MapPathPrefix + mapId)!;
            map.tilemapBounds!.Initialize();
            var camera = BasicCameraFollow.Build(world).GetComponent<Camera2D>()!;
            camera.SetReferenceResolution(W, H);
            // The origin is the centre of the view, which is where the crossroads are expected.
            camera.Transform.Position = new Vector3(0, 0, -10);
        });
        Save(f, Path.Combine(OutFolder, $"Map_{mapId}-game-scale.png"));
        int empty = f.CountWhere(0, 0, W, H, c => c.R == 0 && c.G == 0 && c.B == 0);
        Assert.True(empty < W * H / 200, $"map {mapId}: {empty} pixels without a tile");
    }

    [Fact]
    public void The_village_at_the_games_scale_shows_a_damage_number_rising_above_its_target()
    {
        const int W = 1280, H = 720;
        var f = Draw(W, H, world =>
        {
            var map = world.Resources.Instantiate<Map>(MapTemplates.MapPathPrefix + 101)!;
            map.tilemapBounds!.Initialize();
            var camera = BasicCameraFollow.Build(world).GetComponent<Camera2D>()!;
            camera.SetReferenceResolution(W, H);
            camera.Transform.Position = new Vector3(0, 0, -10);
            // Created 25 scaled units above the origin, so the number appears above the view's
            // centre. The last two flags are the reverse of those that give the orange critical
            // number in FieldRenderTests; here the number is red.
            DamagePopup.Create(0, 25 * WorldScale.Factor, 1234, false, true);
        });
        Save(f, Path.Combine(OutFolder, "village-game-scale.png"));
        // the red number: above the target's point (the view's centre), never a black box round it
        int red = f.CountWhere(W / 2 - 80, H / 2 - 140, W / 2 + 80, H / 2 - 20, c => c.R > 200 && c.G < 60 && c.B < 60);
        Assert.True(red > 50, $"only {red} red pixels above the target");
        int black = f.CountWhere(W / 2 - 80, H / 2 - 140, W / 2 + 80, H / 2 - 20, c => c.R < 20 && c.G < 20 && c.B < 20);
        // A filled box behind the digits would cover more pixels than the digits do, so black must
        // stay below red.
        Assert.True(black < red, $"{black} black pixels round {red} red ones");
    }

    [Fact]
    public void Villagers_bubbles_hold_their_lines_in_both_languages()
    {
        const int W = 1280, H = 720;
        // Assigned while the world is built, fitted before the draw and read again after Draw has
        // returned.
        SpeechBubble? en = null, ko = null;
        var f = Draw(W, H, world =>
        {
            var map = world.Resources.Instantiate<Map>(MapTemplates.MapPathPrefix + 101)!;
            map.tilemapBounds!.Initialize();
            var camera = BasicCameraFollow.Build(world).GetComponent<Camera2D>()!;
            camera.SetReferenceResolution(W, H);
            camera.Transform.Position = new Vector3(0, 0, -10);
            en = Villager(world, -300, "Bring me materials and I'll make you something fine.");
            ko = Villager(world, 300, "재료를 가져오면 멋진 물건을 만들어 주지.");
        }, world =>
        {
            // Fitted in the second callback, when the whole scene is built and the render system
            // has its drawing context.
            en!.Fit();
            ko!.Fit();
        });
        Save(f, Path.Combine(OutFolder, "villager-bubbles.png"));
        foreach (var bubble in new[] { en!, ko! })
        {
            // The widest wrapped line decides, since a bubble that holds it holds the others too.
            float widest = bubble.text!.Layout.LineWidths.ToArray().Max();
            Assert.True(bubble.bubble!.Size.X >= widest, $"a {widest}-unit line in a {bubble.bubble.Size.X}-unit bubble");
            Assert.True(bubble.bubble.Size.Y >= bubble.text.Layout.Height);
            // Without this a text that never wrapped could pass the size checks and prove little.
            Assert.True(bubble.text.Layout.LineCount > 1, "the long line wraps");
        }
    }

    /// <summary>
    /// Builds a shop villager at the given x and puts the line into its bubble. The bubble is not
    /// resized here: the caller must call Fit before drawing.
    /// </summary>
    static SpeechBubble Villager(World world, float x, string line)
    {
        var npc = NPCTemplate.Build(world, Com.Talvane.Core.Type.NPCType.Shop);
        npc.Transform.Position = new Vector3(x, -100, 0);
        var talk = npc.GetComponent<NPC>()!.talkObj!;
        var fit = talk.GetComponent<SpeechBubble>()!;
        fit.text!.Text = line;
        return fit;
    }

    /// <summary>
    /// Sets up a world and draws it once. build runs after the templates are registered, so it can
    /// instantiate them; beforeDraw runs after the context is set and just before the render. The
    /// world is disposed when the callback ends, so only the frame and what the callbacks captured
    /// remain.
    /// </summary>
    static RenderHarness.Frame Draw(int w, int h, Action<World> build, Action<World>? beforeDraw = null)
    {
        var previous = ContentDatabase.AssetResolver;
        try
        {
            return RenderHarness.Render(w, h, (ctx, res) =>
            {
                // the world first: the art set below is its own
                using var world = new World();
                ContentDatabase.AssetResolver = new ArtAssetResolver(ArtGenerator.Generate(ContentCatalogue.Load(ContentDatabase.DefaultFolder)), res);
                GameLayers.Define(world);
                MapTemplates.Register(world, ContentDatabase.DefaultFolder);
                world.Resources.RegisterTemplate(DamageSpawner.Path, DamageSpawner.Build);
                world.Resources.RegisterTemplate(DamagePopup.Path, DamagePopup.Build);
                build(world);
                RenderSystem.Of(world).Context = ctx;
                beforeDraw?.Invoke(world);
                world.Render();
            });
        }
        finally
        {
            // Runs even when a callback throws, so later tests do not inherit an art set made for
            // this drawing.
            ContentDatabase.AssetResolver = previous;
        }
    }

    /// <summary>
    /// Copies the frame pixel by pixel into an image and writes it as a PNG, replacing the frame's
    /// alpha with 255 so the saved picture is opaque.
    /// </summary>
    static void Save(RenderHarness.Frame f, string path)
    {
        var img = new PixelImage(f.Width, f.Height);
        for (int y = 0; y < f.Height; y++)
        for (int x = 0; x < f.Width; x++)
        {
            var c = f[x, y];
            img[x, y] = new Rgba(c.R, c.G, c.B, 255);
        }
        PngWriter.Save(img, path);
    }
}
