/*
 * Draws shipped map 101 with a damage number through the real back end and judges the picture by
 * counting pixels of given colours. The scene is built and rendered inside the harness callback;
 * the returned frame is examined afterwards. The asset resolver is global state, so the test saves
 * it first and restores it whatever happens.
 */
using System.Numerics;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Damage;
using Com.Talvane.Core.InGame.Simulation.Field;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Art.Assets;
using Talvane.Engine;
using Talvane.Engine.Camera;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;

namespace Talvane.Desktop.Tests.Rendering;

public class FieldRenderTests
{
    const int W = 1280, H = 720;

    [Fact]
    public void A_shipped_map_draws_its_tiles_under_the_camera_with_a_damage_number_on_top()
    {
        var previous = ContentDatabase.AssetResolver;
        try
        {
            var f = RenderHarness.Render(W, H, (ctx, res) =>
            {
                // the world first: the art set below is its own
                using var world = new World();
                ContentDatabase.AssetResolver = new ArtAssetResolver(ArtGenerator.Generate(ContentCatalogue.Load(ContentDatabase.DefaultFolder)), res);
                GameLayers.Define(world);
                MapTemplates.Register(world, ContentDatabase.DefaultFolder);
                // Both damage templates are registered before DamagePopup.Create is called below.
                world.Resources.RegisterTemplate(DamageSpawner.Path, DamageSpawner.Build);
                world.Resources.RegisterTemplate(DamagePopup.Path, DamagePopup.Build);
                var map = world.Resources.Instantiate<Map>(MapTemplates.MapPathPrefix + 101)!;
                map.tilemapBounds!.Initialize();
                var camera = BasicCameraFollow.Build(world).GetComponent<Camera2D>()!;
                camera.SetReferenceResolution(W, H);
                // The camera looks at the world's origin, where the popup is created, so the
                // number lands round the picture's centre.
                camera.Transform.Position = new Vector3(0, 0, -10);
                DamagePopup.Create(0, 0, 1234, true, false);
                RenderSystem.Of(world).Context = ctx;
                world.Render();
            });
            // grass fills most of the view; the village square, houses and trees make it more than one colour
            int green = f.CountWhere(0, 0, W, H, c => c.G > c.R && c.G > c.B);
            // A third of the view is 307,200 pixels of the 921,600.
            Assert.True(green > W * H / 3, $"only {green} green pixels");
            int other = f.CountWhere(0, 0, W, H, c => !(c.G > c.R && c.G > c.B));
            // One fiftieth is 18,432 pixels, enough to rule out a plain green field.
            Assert.True(other > W * H / 50, $"only {other} pixels are not grass");
            // the critical hit's orange number sits in the middle of the view
            int orange = f.CountWhere(W / 2 - 80, H / 2 - 40, W / 2 + 80, H / 2 + 40, c => c.R > 200 && c.G is > 90 and < 160 && c.B < 100);
            Assert.True(orange > 50, $"only {orange} orange pixels at the centre");
        }
        finally
        {
            ContentDatabase.AssetResolver = previous;
        }
    }
}
