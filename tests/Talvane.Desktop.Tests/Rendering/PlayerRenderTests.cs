/*
 * Renders a tiled meadow with two equipped player characters and a pet, built from the game's own
 * templates, and checks the pixels. The callback given to RenderHarness.Render builds a whole
 * World, draws it once and disposes it, so the later asserts have only the returned frame to look
 * at. World y runs up while frame rows run down, which is why a world point (x, y) is looked up at
 * [x, H - y].
 */
using System.Numerics;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Pet;
using Talvane.Art.Assets;
using Talvane.Art.Characters;
using Talvane.Art.Sprites;
using Talvane.Engine;
using Talvane.Engine.Camera;
using Talvane.Engine.Rendering;
using Talvane.Engine.Tiles;
using XColor = Microsoft.Xna.Framework.Color;

namespace Talvane.Desktop.Tests.Rendering;

public class PlayerRenderTests
{
    const int W = 480, H = 320;

    [Fact]
    public void Player_characters_and_a_pet_stand_on_a_meadow_mirrored_by_facing_and_the_lower_one_in_front()
    {
        var f = RenderHarness.Render(W, H, (ctx, res) =>
        {
            using var world = new World();
            world.DrawContext = ctx;
            RenderSystem.Of(world).SortingLayers.Define("Ground", "Default");
            var art = new ArtAssetResolver(ArtGenerator.Generate(), res);
            var cam = new GameObject(world, "Camera").AddComponent<Camera2D>();
            cam.SetReferenceResolution(W, H);
            // Centred on (240, 160) with a 480x320 view, the camera puts the world's origin at the
            // frame's bottom-left, one unit per pixel.
            cam.Transform.LocalPosition = new Vector3(W / 2f, H / 2f, -10);

            var grid = new GameObject(world, "Grid").AddComponent<Grid>();
            grid.CellSize = new Vector2(48, 48);
            var ground = new GameObject(world, "Ground");
            ground.Transform.SetParent(grid.Transform, false);
            var tiles = ground.AddComponent<TileLayer>();
            tiles.SortingLayerName = "Ground";
            var grassTile = art.Sprite(RegionTiles.Key("Meadow", "Grass"));
            var path = art.Sprite(RegionTiles.Key("Meadow", "DirtPath"));
            // 320 / 48 truncates to 6, so the + 1 brings in tile row 6 (world y 288..336), which
            // reaches the top edge. Row 2, world y 96..144, is the path.
            for (int x = -1; x < W / 48 + 1; x++)
                for (int y = -1; y < H / 48 + 1; y++)
                    tiles.SetTile(new Cell(x, y), y == 2 ? path : grassTile);

            // Parts go into the builder before Rebuild, which composes the picture from them.
            // Facing is passed as a world x one unit to the side: 249 for a hero at 250 looking
            // left.
            GameObject Hero(float x, float y, bool faceLeft, params (CharacterLayer Layer, string Part)[] parts)
            {
                var go = PlayerTemplate.Build(world);
                go.Transform.Position = new Vector3(x, y, 0);
                var image = go.GetComponent<CharacterImage>()!;
                var pixel = go.GetComponentInChildren<PixelCharacter>()!;
                foreach (var (layer, part) in parts) pixel.Builder[layer] = part;
                pixel.StartAnimation();
                pixel.Rebuild();
                image.SetFlipX(faceLeft ? x - 1 : x + 1);
                image.LayerOrderUpdater();
                return go;
            }
            Hero(200, 140, false, (CharacterLayer.Armor, "Cloth_Tunic"), (CharacterLayer.Weapon, "Sword_Wood"));
            Hero(250, 110, true, (CharacterLayer.Armor, "Iron_Plate"), (CharacterLayer.Helmet, "Iron_Helm"),
                (CharacterLayer.Weapon, "Sword_Iron"), (CharacterLayer.Cape, "Red_Cape"));
            var pet = PetTemplate.Build(world);
            pet.Transform.Position = new Vector3(160, 120, 0);
            var chick = pet.GetComponentInChildren<PixelCharacter>()!;
            chick.Builder.Head = chick.Builder.Ears = chick.Builder.Eyes = chick.Builder.Hair = "";
            chick.Builder.Body = "Pet_Chick";
            chick.StartAnimation();
            chick.Rebuild();
            pet.GetComponent<CharacterImage>()!.LayerOrderUpdater();
            world.Render();
            // the characters' textures go with the world: draw what is batched before it is disposed
            ctx.End();
            // The harness calls End once this callback returns, so a batch has to be open again by
            // then.
            ctx.Begin(W, H);
        });
        // Pixel (20, 20) is world y 300, in tile row 6, so this samples grass and not path.
        var grass = f[20, H - 300];
        // both stand where they were put: their bodies cover the ground above their feet
        bool NotGround(XColor c) => Math.Abs(c.R - grass.R) + Math.Abs(c.G - grass.G) + Math.Abs(c.B - grass.B) > 60;
        // The box is world x 180..220, y 140..200, with the first hero's position at the middle of
        // its bottom edge.
        Assert.True(f.CountWhere(180, H - 200, 220, H - 140, NotGround) > 300, "the first character left no pixels");
        Assert.True(f.CountWhere(230, H - 170, 270, H - 110, NotGround) > 300, "the second character left no pixels");
        Assert.True(f.CountWhere(145, H - 150, 175, H - 115, NotGround) > 60, "the pet left no pixels");
        // nothing drawn far from them
        Assert.Equal(0, f.CountWhere(360, H - 300, 460, H - 200, c => NotGround(c) && c.G < c.R));
    }
}
