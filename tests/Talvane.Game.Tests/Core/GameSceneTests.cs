using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.System;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Camera;
using Talvane.Engine.Content;
using Talvane.Engine.Hosting;

namespace Talvane.Game.Tests.Core;

// the shipped catalogue and maps: the town 101 has no monsters, 102 (left of 103) and 103 have their own
public sealed class GameSceneTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly IDisposable _attachment;
    World W => _host.World;

    public GameSceneTests()
    {
        ContentDatabase.Unload();
        BGManager.Instance.LoadAll();
        _attachment = DBStore.Attach(new MemorySaveStore());
        W.Launch = new LaunchOptions { TimeServers = ["127.0.0.1:9"] };
        GameScenes.Start(W);
        // the title's first frame, then the one the services start on
        _host.Step(2);
        GameManager.Instance!.OpenCharacterName((int)JobType.Warrior, 0);
        Assert.True(W.FindObjectOfType<UICharacterNickname>()!.Confirm("Hero"));
        // the intro would hold the field paused
        DBManager.Instance.GetCharacter(0)!.Intro = true;
        _host.Step();
        GameManager.Instance!.OpenCharacterSelect();
        W.FindObjectOfType<UICharacterSelect>()!.OnSlotChosen(0);
        Assert.True(_host.StepUntil(() => W.Scenes.ActiveScene.Name == "Scene" && GameManager.Instance!.Status != null, 20));
    }

    public void Dispose()
    {
        _host.Dispose();
        _attachment.Dispose();
        ContentDatabase.Unload();
    }

    static InGameModule Module => InGameModule.Instance!;

    List<MonsterBase> Alive() =>
        Module.GetMonsterSpawner()!.monsters.Where(m => !m.IsDestroyed && !m.GameObject.IsDestroyPending && m.GameObject.ActiveInHierarchy).ToList();

    static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    [Fact]
    public void Entering_the_game_puts_the_player_at_the_maps_centre_facing_right_and_the_camera_on_it()
    {
        var player = InGameProvider.Instance.GetPlayer()!;
        Assert.IsType<PlayerModule>(player);
        Assert.Equal(101, Module.GetMap()!.MapId);
        Assert.Equal(Vector2.Zero, At(player));
        Assert.True(player.GetComponent<CharacterImage>()!.GetFlipX());
        Assert.Equal(Vector2.Zero, At(Module.CameraFollow!));
        Assert.Same(Module.GetMonsterSpawner(), InGameProvider.Instance.GetMonsterSpawner());
        // the town has no monsters of its own
        Assert.Empty(Alive());
    }

    [Theory]
    // the player's y in cells: 0.5 is the middle of the cell just above the axis
    [InlineData(0f, 0.5f)] // at the locked gate to 103 (level 3)
    [InlineData(0f, 1.5f)] // beside it, where a gap once let the player out
    [InlineData(0f, 2.5f)]
    [InlineData(0f, -1.5f)]
    [InlineData(0f, 12.5f)] // far along the edge
    [InlineData(1f, 0f)] // against the top edge
    public void The_player_pushing_at_the_right_or_top_edge_of_a_field_map_stays_on_it(float alongX, float cellsY)
    {
        var worldMap = DBManager.Instance.CurrentCharacter!.DBWorldMapManager;
        worldMap.SetMap(102, MapDirectionType.Left);
        _host.Step(2);
        var bounds = Module.GetMap()!.GetTilemapBounds()!;
        var player = Module.GetPlayer()!;
        bool up = alongX > 0;
        float cell = bounds.GetXmax(1) - bounds.GetXmax(0);
        player.Transform.Position = up
            ? new Vector3(cell * 1.5f, bounds.GetYmax(0) - cell, 0)
            : new Vector3(bounds.GetXmax(0) - cell, cellsY * cell, 0);
        _host.Input.SetKey(up ? Talvane.Engine.Input.Key.Up : Talvane.Engine.Input.Key.Right, true);
        _host.Step(120);
        _host.Input.SetKey(up ? Talvane.Engine.Input.Key.Up : Talvane.Engine.Input.Key.Right, false);

        Assert.Equal(102, Module.GetMap()!.MapId);
        var at = Module.GetPlayer()!.Transform.Position;
        Assert.True(at.X < bounds.GetXmax(0) && at.Y < bounds.GetYmax(0), $"the player stands at {at}, off the map");
    }

    [Fact]
    public void A_map_change_clears_the_old_monsters_spawns_the_new_maps_and_places_the_player_inside_the_arrival_portal()
    {
        var worldMap = DBManager.Instance.CurrentCharacter!.DBWorldMapManager;
        var oldPlayer = Module.GetPlayer()!;
        worldMap.SetMap(102, MapDirectionType.Left);
        var player = Module.GetPlayer()!;
        Assert.True(oldPlayer.GameObject.IsDestroyPending);
        var portal = Module.GetMap()!.GetPortalLeft()!;
        Assert.Equal(new Vector2(portal.Transform.Position.X + InGameModule.EntryOffset, portal.Transform.Position.Y), At(player));
        Assert.True(player.GetComponent<CharacterImage>()!.GetFlipX());
        // before a frame is drawn the camera already stands inside the new map: no view past its left edge
        var view = Module.CameraFollow!.GetComponent<Camera2D>()!;
        var bounds = Module.GetMap()!.GetTilemapBounds()!;
        float halfWidth = view.OrthographicSize * view.Aspect;
        Assert.True(halfWidth > 0);
        Assert.Equal(bounds.GetXmin(0) + halfWidth, Module.CameraFollow.Transform.Position.X, 2);
        var first = Alive();
        Assert.Equal(10, first.Count);
        _host.Step(300);
        // once they have faded in and begun to roam, the marker stands under one monster of the new map
        Assert.Single(first, m => ((MonsterModule)m).near!.ActiveSelf);
        Assert.All(first, m => Assert.Contains(m.GetBGMonster()!.Id, new[] { 1001, 1002 }));
        Assert.Equal(102, Module.GetMap()!.MapId);
        Assert.Equal(10, Alive().Count);

        // arriving through the right portal faces the player back into the map
        worldMap.SetMap(102, MapDirectionType.Right);
        var right = Module.GetMap()!.GetPortalRight()!;
        Assert.Equal(new Vector2(right.Transform.Position.X - InGameModule.EntryOffset, right.Transform.Position.Y), At(Module.GetPlayer()!));
        Assert.False(Module.GetPlayer()!.GetComponent<CharacterImage>()!.GetFlipX());

        worldMap.SetMap(103, MapDirectionType.Left);
        Assert.All(first, m => Assert.True(m.GameObject.IsDestroyPending || m.IsDestroyed));
        _host.Step(30);
        // standing inside the arrival portal, the player is not sent straight back
        Assert.Equal(103, Module.GetMap()!.MapId);
        var second = Alive();
        Assert.Equal(10, second.Count);
        Assert.All(second, m => Assert.Contains(m.GetBGMonster()!.Id, new[] { 1003, 1004 }));
        Assert.All(first, m => Assert.True(m.IsDestroyed));
    }

    [Fact]
    public void The_arrow_keys_walk_the_player_through_the_HUDs_stick_also_after_a_map_change()
    {
        float StepRight()
        {
            var player = Module.GetPlayer()!;
            float x = player.Transform.Position.X;
            W.Input.SetKey(Talvane.Engine.Input.Key.Right, true);
            _host.Step(20);
            W.Input.SetKey(Talvane.Engine.Input.Key.Right, false);
            _host.Step(5);
            return Module.GetPlayer()!.Transform.Position.X - x;
        }

        Assert.True(StepRight() > 0);
        // the map change places a new player; the stick follows it
        DBManager.Instance.CurrentCharacter!.DBWorldMapManager.SetMap(102, MapDirectionType.Left);
        _host.Step();
        Assert.True(StepRight() > 0);
    }
}
