/*
 * Checks how the camera finds its map and player, how fast it closes on the player, and how the
 * map's edges limit it. The camera looks for both while the host steps, so the tests load a map,
 * create the camera, and step before they check anything. Map sizes are given in tiles, positions
 * in world units, with 48 units to a tile.
 */
using System.Numerics;
using Com.Talvane.Core.InGame;
using Talvane.Engine.Camera;
using Talvane.Game.Tests.Database;

namespace Talvane.Game.Tests.Simulation;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class CameraFollowTests
{
    private static BasicCameraFollow Camera(FieldGame game)
    {
        var follow = game.World.Resources.Instantiate<BasicCameraFollow>(BasicCameraFollow.Path)!;
        follow.Initialize();
        return follow;
    }

    [Fact]
    public void TheCameraClosesOnThePlayerAFewPercentAFrameAndStandsStillWhilePaused()
    {
        // At 9600 units a side the map is far larger than the view, so its edges play no part in
        // the movement measured here.
        using var game = new FieldGame(width: 200, height: 200);
        game.LoadMap(103);
        var camera = Camera(game);
        game.Host.Step(); // finds the map
        var player = game.Player(new Vector2(100, 50));
        game.Host.Step(); // finds the player
        Assert.Same(player.Transform, camera.Target);
        // The step that finds the player only sets the target; the camera starts moving with the
        // next one.
        Assert.Equal(new Vector3(0, 0, -10), camera.Transform.Position);

        game.Host.Step();
        var p = camera.Transform.Position;
        // A rate of 3 per second at 60 frames closes 3 / 60, or 5%, of the distance: about 5 of
        // the 100 units, with 4.5 to 5.1 accepted.
        Assert.InRange(p.X, 100 * 3 / 60f * 0.9f, 100 * 3 / 60f * 1.02f);
        Assert.InRange(p.Y, 50 * 3 / 60f * 0.9f, 50 * 3 / 60f * 1.02f);
        Assert.Equal(-10, p.Z);

        game.World.Time.TimeScale = 0;
        game.Host.Step(30);
        Assert.Equal(p, camera.Transform.Position);
        game.World.Time.TimeScale = 1;
        // Each step leaves about 95% of the distance, so 100 units shrink below 1 after some 90
        // steps; 600 leave ample room.
        game.Host.Step(600);
        Assert.InRange(camera.Transform.Position.X, 99, 100.01f);

        // a map change destroys the player: the camera waits for the next one
        player.GameObject.Destroy();
        game.Host.Step(2);
        Assert.Null(camera.Target);
        var next = game.Player(new Vector2(-200, 0));
        game.Host.Step();
        Assert.Same(next.Transform, camera.Target);
    }

    [Theory]
    // a 1280 x 720 view over a map of ±1200 by ±720: held 640 and 360 inside the edges
    [InlineData("Horizontal", 1100, 550, 560, 360)]
    [InlineData("Horizontal", -1190, -590, -560, -360)]
    [InlineData("Horizontal", 200, -100, 200, -100)]
    // a 720 x 1280 view: 360 and 640 inside
    [InlineData("Vertical", 1100, 550, 840, 80)]
    public void TheViewStaysInsideTheMap(string rotate, float x, float y, float ex, float ey)
    {
        // The map is 50 x 48 = 2400 by 30 x 48 = 1440 units around the origin. In the vertical
        // case x stops at 1200 - 360 = 840 and y at 720 - 640 = 80.
        using var game = new FieldGame(rotate, width: 50, height: 30);
        game.LoadMap(103);
        var camera = Camera(game);
        game.Host.Step();
        Assert.NotNull(camera.CurrentMap);
        // No player exists in this test, so nothing pulls the camera and the step only applies the
        // limits.
        camera.Transform.Position = new Vector3(x, y, -10);
        game.Host.Step();
        var p = camera.Transform.Position;
        Assert.Equal((ex, ey, -10f), (p.X, p.Y, p.Z));
    }

    [Fact]
    public void AMapNarrowerThanTheViewHoldsTheViewOnItsCentre()
    {
        using var game = new FieldGame(width: 20, height: 10); // 960 x 480 under a 1280 x 720 view
        game.LoadMap(103);
        var camera = Camera(game);
        game.Host.Step();
        var player = game.Player(new Vector2(400, 200));
        // The usual limits would cross here: the left one is -480 + 640 = 160 and the right one
        // 480 - 640 = -160. The centre is checked after every step, so even a brief drift towards
        // the player is caught.
        for (int i = 0; i < 20; i++)
        {
            game.Host.Step();
            Assert.Equal(Vector2.Zero, new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y));
        }
        Assert.Equal(1280, camera.GetComponent<Camera2D>()!.ReferenceWidth);
    }

    [Fact]
    public void AfterAMapChangeTheCameraKeepsToTheNewMap()
    {
        using var game = new FieldGame(width: 50, height: 30);
        var first = game.LoadMap(103);
        var camera = Camera(game);
        game.Host.Step();
        Assert.Same(first, camera.CurrentMap);
        first.GameObject.Destroy();
        var second = game.LoadMap(101);
        // The destroyed map has to be let go and the new one found, without a second call to
        // Initialize.
        game.Host.Step(2);
        Assert.Same(second, camera.CurrentMap);
    }
}
