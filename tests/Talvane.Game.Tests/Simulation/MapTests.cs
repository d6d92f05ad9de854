/*
 * Checks the maps of the field: their bounds, the portals and walls on their sides, the level
 * lock, and the change from one map to the next. FieldGame supplies the world and a catalogue in
 * which 101 leads to 102, which needs level 5. A player who touches an open portal changes the map
 * held by DBWorldMapManager, which publishes it on MapNotifier; the last test shows the module
 * replacing the loaded map on such a change. Levels reach a loaded portal through SetLevel, and
 * cells are 48 world units wide on these maps.
 */
using System.Numerics;
using Com.Talvane.Core.InGame.Simulation.Field;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.Tiles;
using Talvane.Game.Tests.Database;

namespace Talvane.Game.Tests.Simulation;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, so these tests never overlap with
/// others that join it.
/// </summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class MapTests : IDisposable
{
    private readonly FieldGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Builds a layer under a root, with or without a 16-unit grid, and lays the tiles before
    /// Initialize so that the bounds can take them in.
    /// </summary>
    private static TilemapBounds Bounds(World world, bool onGrid, Action<TileLayer> fill)
    {
        var root = new GameObject(world, "Map");
        var layerObject = new GameObject(world, "Ground");
        if (onGrid)
        {
            root.AddComponent<Grid>().CellSize = new Vector2(16, 16);
            root.Transform.Position = new Vector3(1000, 1000, 0); // the grid's own place does not count
        }
        layerObject.Transform.SetParent(root.Transform, false);
        var layer = layerObject.AddComponent<TileLayer>();
        fill(layer);
        var bounds = root.AddComponent<TilemapBounds>();
        bounds.tilemap = layer;
        bounds.Initialize();
        return bounds;
    }

    [Fact]
    public void BoundsSpanTheOccupiedCellsAndWidenByWholeCells()
    {
        var tile = new Sprite(default, new RectI(0, 0, 16, 16), new Vector2(0.5f, 0.5f));
        var b = Bounds(game.World, onGrid: true, layer =>
        {
            // The row fixes the extent in x, the two single tiles below the extent in y. The far
            // edge is that of the last cell, not its index: -10 x 16 = -160 and (9 + 1) x 16 =
            // 160, then -5 x 16 = -80 and (4 + 1) x 16 = 80.
            for (int x = -10; x <= 9; x++) layer.SetTile(new Cell(x, 0), tile);
            layer.SetTile(new Cell(0, -5), tile);
            layer.SetTile(new Cell(3, 4), tile);
        });
        Assert.Equal((-160f, 160f, -80f, 80f), (b.GetXmin(0), b.GetXmax(0), b.GetYmin(0), b.GetYmax(0)));
        // The argument counts cells to push each side outwards, so 1 adds 16 units and -1 draws
        // the side in, from -160 to -144.
        Assert.Equal((-176f, 176f, -96f, 96f), (b.GetXmin(1), b.GetXmax(1), b.GetYmin(1), b.GetYmax(1)));
        Assert.Equal(-144f, b.GetXmin(-1));

        var loose = Bounds(game.World, onGrid: false, layer => layer.SetTile(new Cell(0, 0), tile));
        // Without a grid there is no cell size to measure with, and the bounds become so wide that
        // they hold nothing back.
        Assert.Equal((-2147483648f, 2147483648f, -2147483648f, 2147483648f), (loose.GetXmin(0), loose.GetXmax(0), loose.GetYmin(0), loose.GetYmax(0)));
    }

    [Fact]
    public void AMapOpensAPortalOnEachLinkedSideOneCellOutsideItsTiles()
    {
        var map = game.LoadMap(101);
        var right = map.GetPortalRight();
        Assert.NotNull(right);
        // The tiles end at 10 x 48 = 480, and the portal stands one cell width further out, at
        // 528.
        Assert.Equal(new Vector3(528, 0, 0), right.Transform.Position);
        Assert.Equal(MapDirectionType.Right, right.GetComponent<Portal>()!.Side);
        Assert.Equal(102, right.GetComponent<Portal>()!.TargetMapId);
        // The wall on a linked side is switched off, as it would otherwise keep the player from
        // the portal.
        Assert.False(map.wallRight!.ActiveSelf);
        // the way up leads to a map the catalogue does not know: it stays walled, and that is reported
        Assert.Null(map.GetPortalUp());
        Assert.True(map.wallUp!.ActiveSelf);
        Assert.Contains(game.Logged, m => m.Contains("999", StringComparison.Ordinal));
        Assert.Null(map.GetPortalLeft());
        Assert.Null(map.GetPortalDown());
        Assert.True(map.wallLeft!.ActiveSelf && map.wallDown!.ActiveSelf);

        var closed = game.LoadMap(103);
        Assert.True(new[] { closed.wallUp, closed.wallDown, closed.wallLeft, closed.wallRight }.All(w => w!.ActiveSelf));
        // Inactive children are searched as well, so a portal that was built and merely hidden
        // would be found.
        Assert.Empty(closed.GetComponentsInChildren<Portal>(includeInactive: true));
    }

    [Fact]
    public void APortalOpensAtTheLevelItsMapNeedsAndBlinksInGameTime()
    {
        // One level short of what map 102 needs. It is set before the map loads, so the portal has
        // to read it while it is set up.
        game.SetLevel(4);
        var portal = game.LoadMap(101).GetPortalRight()!.GetComponent<Portal>()!;
        Assert.False(portal.portalRigidbody2D!.Simulated);
        Assert.False(portal.next!.GameObject.ActiveSelf);
        Assert.True(portal.locked!.ActiveSelf && portal.lockedWall!.ActiveSelf && portal.levelObj!.ActiveSelf);
        Assert.Equal("Lv.5", portal.levelText!.Text);
        Assert.False(portal.IsBlinking);

        // The map is not loaded again: the portal hears of the new level through the notifier and
        // opens in place.
        game.SetLevel(5);
        Assert.True(portal.portalRigidbody2D.Simulated);
        Assert.True(portal.next.GameObject.ActiveSelf);
        Assert.False(portal.locked.ActiveSelf || portal.lockedWall.ActiveSelf || portal.levelObj.ActiveSelf);
        Assert.True(portal.IsBlinking);

        // The mean of full alpha and the faintest alpha, which the blink passes on its way down
        // and again on its way up. The checks fall at about 0.5, 1 and 1.5 seconds.
        float half = 1 - (1 - Portal.BlinkMinAlpha) / 2;
        game.Host.Step(31); // half a second: half way down
        Assert.InRange(portal.next.Color.A, half - 0.02f, half + 0.02f);
        game.Host.Step(30); // a second: at its faintest, never gone
        Assert.InRange(portal.next.Color.A, Portal.BlinkMinAlpha, Portal.BlinkMinAlpha + 0.02f);
        game.Host.Step(30); // on the way back up
        Assert.InRange(portal.next.Color.A, half - 0.02f, half + 0.02f);
        game.World.Time.TimeScale = 0;
        float paused = portal.next.Color.A;
        game.Host.Step(20);
        Assert.Equal(paused, portal.next.Color.A);
    }

    [Fact]
    public void WalkingThroughARightPortalOnceArrivesAtTheLeftOfItsMap()
    {
        game.SetLevel(5);
        var portal = game.LoadMap(101).GetPortalRight()!.GetComponent<Portal>()!;
        var worldMap = game.Character.DBWorldMapManager;
        var seen = new List<(int, MapDirectionType)>();
        using var sub = worldMap.MapNotifier.Subscribe(seen.Add);
        // Drops whatever the subscription itself may have delivered, so that the list holds just
        // the moves made by walking.
        seen.Clear();

        var player = game.Player(new Vector2(400, 0));
        game.Host.Step(2);
        Assert.Empty(seen);
        // Thirty steps of 5 units would carry the player from 400 to 550, past the portal at 528.
        // The loop stops at the first notification, and the limit keeps a dead portal from hanging
        // the test.
        for (int i = 0; i < 30 && seen.Count == 0; i++)
        {
            player.Transform.Position += new Vector3(5, 0, 0);
            game.Host.Step();
        }
        Assert.Equal([(102, MapDirectionType.Left)], seen);
        Assert.Equal(102, worldMap.GetHere());
        Assert.True(portal.Used);
        // A fresh manager has to load its data, so finding 102 there shows that the move was saved
        // and not just held in memory.
        var reloaded = new Com.Talvane.Core.DB.DBManager();
        reloaded.Initialize();
        Assert.Equal(102, reloaded.GetCharacter(0)!.DBWorldMapManager.GetHere());

        // leaving and coming back into the same portal does nothing more
        player.Transform.Position = new Vector3(0, 0, 0);
        game.Host.Step(2);
        // At 520 the 20-unit box reaches from 510 to 530 and overlaps the portal again, but a used
        // portal stays used.
        player.Transform.Position = new Vector3(520, 0, 0);
        game.Host.Step(2);
        Assert.Single(seen);
    }

    [Fact]
    public void ALockedPortalLetsNobodyThroughAndOthersThanThePlayerNeverUseIt()
    {
        game.SetLevel(1);
        game.LoadMap(101);
        var worldMap = game.Character.DBWorldMapManager;
        int here = worldMap.GetHere();
        var player = game.Player(new Vector2(380, 0));
        var stranger = new GameObject(game.World, "Monster") { Layer = Com.Talvane.Core.InGame.Simulation.Utility.GameLayers.MonsterPhyIndex };
        // The monster stands right on the portal for the whole test, while it is locked and after
        // it opens.
        stranger.Transform.Position = new Vector3(528, 0, 0);
        stranger.AddComponent<Talvane.Engine.Physics.BoxCollider2D>().Size = new Vector2(20, 20);
        for (int i = 0; i < 30; i++)
        {
            player.Transform.Position += new Vector3(5, 0, 0);
            game.Host.Step();
        }
        Assert.Equal(here, worldMap.GetHere());
        // the blocking wall, on the edge cell in front of the trigger, holds the player back
        Assert.InRange(player.Transform.Position.X, 380, 480 - 48 - 10 + 0.01f);

        // With the player out of the way before the level rises, the monster is the one body left
        // that could set off the open portal.
        player.GameObject.SetActive(false);
        game.SetLevel(5);
        game.Host.Step(3);
        Assert.Equal(here, worldMap.GetHere());
    }

    [Fact]
    public void TheSceneLoadsTheCharactersMapUnderThePoolsAndReplacesItAtEachMapChange()
    {
        var pool = new GameObject(game.World, "Pooling").AddComponent<Com.Talvane.Core.InGame.Simulation.Utility.Pooling>();
        // Sets the map without a notification, so the module has to read it by itself when it is
        // initialised. The pool exists by then because the map and the camera are placed under it.
        game.Character.DBWorldMapManager.Here = 103;
        game.Module.Initialize();
        var first = game.Module.GetMap()!;
        Assert.Equal(103, first.MapId);
        Assert.Same(pool.Transform, first.Transform.Parent);
        Assert.Same(pool.Transform, game.Module.CameraFollow!.Transform.Parent);

        game.SetLevel(5);
        game.Character.DBWorldMapManager.SetMap(101, MapDirectionType.Left);
        var second = game.Module.GetMap()!;
        Assert.Equal(101, second.MapId);
        // The new map is current at once, but the old one is just marked and goes with the next
        // frame.
        Assert.True(first.GameObject.IsDestroyPending);
        game.Host.Step();
        Assert.True(first.IsDestroyed);
        Assert.NotNull(second.GetPortalRight());
    }
}
