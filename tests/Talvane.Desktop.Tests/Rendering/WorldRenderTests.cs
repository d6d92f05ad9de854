/*
 * Renders one small world to a 64 x 48 picture and checks single pixels of it. The callback given
 * to RenderHarness.Render builds camera, tiles, sprites and a text label in a fresh World, hands
 * that world's RenderSystem the harness's draw context, then calls world.Render. The asserts read
 * the returned picture, whose row 0 is the top while world y grows upwards. Positions and colours
 * are picked so that each pixel tells one rule apart: layer before order, order before creation,
 * alpha blending, text layout.
 */
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Camera;
using Talvane.Engine.Rendering;
using Talvane.Engine.Sprites;
using Talvane.Engine.Text;
using Talvane.Engine.Tiles;
using XColor = Microsoft.Xna.Framework.Color;

namespace Talvane.Desktop.Tests.Rendering;

public class WorldRenderTests
{
    const int W = 64, H = 48;

    /// <summary>
    /// The pivot is the middle of the square, so a sprite's position is its centre: size 8 at x 26
    /// covers x 22 to 30.
    /// </summary>
    static Sprite Solid(IGraphicsResources res, Color32 c, int size)
    {
        var px = new Color32[size * size];
        Array.Fill(px, c);
        return new Sprite(res.CreateTexture(size, size, px), new RectI(0, 0, size, size), new Vector2(0.5f, 0.5f), "solid");
    }

    [Fact]
    public void Sprites_tiles_and_Hangul_text_draw_through_the_camera_in_sorted_order()
    {
        var f = RenderHarness.Render(W, H, (ctx, res) =>
        {
            using var world = new World();
            var rendering = RenderSystem.Of(world);
            rendering.SortingLayers.Define("Ground", "Default", "Popup");
            var cam = new GameObject(world, "Camera").AddComponent<Camera2D>();
            cam.SetReferenceResolution(W, H);
            cam.BackgroundColor = Color.Black;
            // Half the picture's size puts world (0, 0) in the bottom left corner, so world x is
            // the pixel column and world y is H minus the row.
            cam.Transform.LocalPosition = new Vector3(W / 2f, H / 2f, -10);

            var grid = new GameObject(world, "Grid");
            grid.AddComponent<Grid>();
            var ground = new GameObject(world, "Ground");
            ground.Transform.SetParent(grid.Transform, false);
            var tiles = ground.AddComponent<TileLayer>();
            tiles.SortingLayerName = "Ground";
            tiles.SortingOrder = 1000; // a high order on a lower layer still draws below
            var green = Solid(res, new Color32(0, 255, 0), 16);
            tiles.SetTile(new Cell(0, 0), green);
            tiles.SetTile(new Cell(1, 0), green);

            SpriteRenderer Put(Color32 c, float x, float y, int order)
            {
                var go = new GameObject(world, "S");
                go.Transform.LocalPosition = new Vector3(x, y, 0);
                var r = go.AddComponent<SpriteRenderer>();
                r.Sprite = Solid(res, c, 8);
                r.SortingOrder = order;
                return r;
            }
            Put(new Color32(255, 0, 0), 8, 8, 0);        // on the tiles
            Put(new Color32(0, 0, 255), 26, 8, 1);       // covers the red one's right side...
            Put(new Color32(255, 0, 0), 24, 8, 0);       // ...although it was made later
            var faded = Put(new Color32(255, 255, 255), 44, 8, 0);
            faded.Alpha = 0.5f;

            var text = new GameObject(world, "Label").AddComponent<WorldText>();
            text.Transform.LocalPosition = new Vector3(W / 2f, 38, 0);
            text.Text = "가 H";
            text.FontSize = 20;
            text.SortingLayerName = "Popup";

            rendering.Context = ctx;
            world.Render();
        });
        // y up: world y 0 is the bottom row of the target
        Assert.Equal(XColor.Lime, f[2, H - 2]);
        Assert.Equal(XColor.Red, f[8, H - 8]);
        Assert.Equal(XColor.Red, f[21, H - 8]);
        Assert.Equal(XColor.Blue, f[25, H - 8]);
        // White at half alpha over the black background gives about 127.5, and the range leaves
        // room for rounding.
        Assert.InRange(f[44, H - 8].R, 126, 129);
        Assert.Equal(XColor.Black, f[40, H - 30]);
        bool IsWhite(XColor c) => c.R > 120 && c.G > 120 && c.B > 120; // antialiased strokes are grey
        // The label is centred on W / 2, so the syllable falls in the left half and the H in the
        // right; two columns on either side of the middle are left out.
        int left = f.CountWhere(0, 0, W / 2 - 2, 24, IsWhite), right = f.CountWhere(W / 2 + 2, 0, W, 24, IsWhite);
        Assert.True(right > 5, "the Latin letter left no white pixels");
        // Without a Hangul font on the machine the left half proves nothing, so that check is
        // skipped there.
        if (RenderHarness.HasHangulFont) Assert.True(left > 5, "the Hangul syllable left no white pixels");
    }
}
