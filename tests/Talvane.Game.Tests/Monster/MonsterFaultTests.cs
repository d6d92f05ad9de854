using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.Type;
using Talvane.Engine;

namespace Talvane.Game.Tests.Monster;

public sealed class MonsterFaultTests
{
    /// <summary>A monster whose tick always throws; it counts how often it was taken off the field.</summary>
    private sealed class BrokenMonster : MonsterBase
    {
        public int Faults;
        public override void Initialize(Dictionary<StatType, int> stats, BGMonster row) { }
        public override void OnUpdate() => throw new InvalidOperationException("broken tick");
        public override void OnFault()
        {
            Faults++;
            GameObject.SetActive(false);
        }
    }

    [Fact]
    public void A_monster_whose_tick_throws_is_logged_once_and_taken_off_the_field()
    {
        using var game = new MonsterGame();
        var logged = new List<string>();
        game.World.Log.MessageLogged += e => logged.Add(e.Message);
        var broken = new GameObject(game.World, "Broken").AddComponent<BrokenMonster>();
        List<MonsterBase> population = [broken];
        var driver = new GameObject(game.World, "Driver").AddComponent<MonsterController>();
        // a monster that is off the field is not ticked: its tick returns at once in the game, here by the list
        driver.Monsters = () => broken.GameObject.ActiveSelf ? population : [];

        game.Host.Step(30);

        Assert.Equal(1, broken.Faults);
        Assert.Single(logged, m => m.Contains("broken tick", StringComparison.Ordinal));
    }
}
