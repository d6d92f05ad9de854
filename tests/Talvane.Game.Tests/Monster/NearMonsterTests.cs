/*
 * Checks which monster carries the near marker as the player moves, as monsters join the list and
 * when the marker component is switched off. The spawner's list is filled by hand, so its order,
 * which settles ties, is known. After each change the host is stepped before the marker is read.
 */
using System.Numerics;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Talvane.Engine;

namespace Talvane.Game.Tests.Monster;

public sealed class NearMonsterTests
{
    [Fact]
    public void The_marker_sits_on_the_nearest_live_monster_first_of_equals_and_follows_the_player()
    {
        using var game = new MonsterGame();
        var player = new GameObject(game.World, "Player").AddComponent<PlayerBase>();
        new GameObject(game.World, nameof(InGameModule)).AddComponent<InGameModule>().SetPlayer(player);
        var spawner = new MonsterSpawner(game.World);
        var first = game.Spawn(x: 50);
        var second = game.Spawn(x: -50);
        game.PastFadeIn(first);
        game.PastFadeIn(second);
        var fading = game.Spawn(x: 5);
        // One tick leaves this monster in its fade-in. At x 5 it is by far the nearest, so it
        // would take the marker if it counted.
        game.Tick(fading);
        spawner.monsters.AddRange([first, second, fading]);
        var near = new GameObject(game.World, nameof(NearMonster)).AddComponent<NearMonster>();
        near.SpawnerSource = () => spawner;

        near.Initialize();
        player.Transform.Position = new Vector3(0, 1, 0);
        game.Host.Step(7);

        Assert.True(first.near!.ActiveSelf); // equal to the second, earlier in the list; the fading one never counts
        Assert.False(second.near!.ActiveSelf);
        Assert.False(fading.near!.ActiveSelf);

        // From -40 the second monster is 10 away and the first 90.
        player.Transform.Position = new Vector3(-40, 0, 0);
        game.Host.Step(7);
        Assert.False(first.near.ActiveSelf);
        Assert.True(second.near.ActiveSelf);

        // a monster just placed, before its first tick, can be marked
        var placed = game.Spawn(x: -45);
        // At -45 it is 5 from the player, against 10 for the second.
        spawner.monsters.Add(placed);
        game.Host.Step(7);
        Assert.True(placed.near!.ActiveSelf);
        Assert.False(second.near.ActiveSelf);

        // switched off: the marker stays as it was
        near.GameObject.SetActive(false);
        // The player now stands at the first monster's x, so a marker still at work would leave
        // the placed one.
        player.Transform.Position = new Vector3(50, 0, 0);
        game.Host.Step(7);
        Assert.True(placed.near.ActiveSelf);
    }
}
