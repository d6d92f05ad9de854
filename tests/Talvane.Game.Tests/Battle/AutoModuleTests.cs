using System.Numerics;
using Com.Talvane.Core.DB.Skill;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Talvane.Game.Tests.Battle;

public sealed class AutoModuleTests
{
    /// <summary>A placed player (two units a frame, auto-attack distance 50), the auto toggle and three skill slots that note their presses.</summary>
    sealed class AutoGame : IDisposable
    {
        public readonly PlayerGame Game = new();
        public readonly AutoModule Auto = new();
        public readonly UIAutoHud Hud;
        public readonly List<(int Slot, double Time)> Presses = [];

        public AutoGame()
        {
            var world = Game.Host.World;
            new GameObject(world, nameof(InGameModule)).AddComponent<InGameModule>().SetPlayer(Game.Spawn());
            Hud = new GameObject(world, "Auto").AddComponent<UIAutoHud>();
            var slots = new List<UISkillSlot>();
            for (int i = 0; i < 3; i++)
            {
                var slot = new GameObject(world, "Slot" + i).AddComponent<UISkillSlot>();
                slot.clickBtn = slot.GameObject.AddComponent<Button>();
                int index = i;
                slot.clickBtn.OnClick.AddListener(() => Presses.Add((index, world.Time.Time)));
                slots.Add(slot);
            }
            Game.Character.DBSkillHudManager.SkillHudList =
                [new DBSkillHud(0, 4001, true), new DBSkillHud(1, 0, true), new DBSkillHud(2, 4001, true)];
            Auto.Initialize(Hud, slots);
        }

        public GameObject Monster(float x, float y)
        {
            var go = new GameObject(Game.Host.World, "Monster") { Tag = AutoModule.MonsterTag };
            go.Transform.Position = new Vector3(x, y, 0);
            return go;
        }

        // the game loop's tick, then the frame
        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                if (Game.Host.World.Time.TimeScale != 0) Auto.Update();
                Game.Host.Step();
            }
        }

        public void Dispose()
        {
            Auto.Dispose();
            Game.Dispose();
        }
    }

    [Theory]
    // stop distance 50 and search range 500 design units: 150 and 1500 world units
    [InlineData(180, true, 180)] // further than the stop distance: walk to it
    [InlineData(120, true, 0)] // close enough: stand (no destination)
    [InlineData(60, true, 0)] // past the unconverted stop distance of 50 world units: still standing
    [InlineData(1800, true, 7)] // out of the search range: the destination is left as it was
    [InlineData(600, true, 600)] // past the unconverted search range of 500: still chased
    [InlineData(180, false, 7)] // auto off: nothing
    public void The_chase_walks_to_the_nearest_monster_in_reach_and_stops_close_to_it(float x, bool on, float destinationX)
    {
        using var auto = new AutoGame();
        auto.Game.Player.SetDestination(new Vector2(7, 0));
        auto.Monster(x, 0);
        auto.Monster(x + 300, 0);
        auto.Hud.SetAuto(on);

        auto.Auto.Update();

        Assert.Equal(destinationX, auto.Game.Player.Destination.X);
    }

    [Fact]
    public void The_player_keeps_walking_to_a_monster_that_stands_still()
    {
        using var auto = new AutoGame();
        auto.Monster(900, 0);
        auto.Hud.SetAuto(true);

        auto.Frames(30);

        Assert.InRange(auto.Game.Position.X, 120, 240);
    }

    [Fact]
    public void The_skill_loop_presses_the_slots_with_skills_in_turn_while_a_monster_is_in_reach_and_stops_when_switched_off()
    {
        using var auto = new AutoGame();
        var monster = auto.Monster(90, 0);
        auto.Hud.SetAuto(true);
        auto.Game.Player.SetDestination(Vector2.Zero);

        auto.Frames(140);

        Assert.Equal([0, 2, 0, 2], auto.Presses.Select(p => p.Slot).Take(4));
        // 500 ms and a frame after a press, a frame for the empty slot, then the next press
        Assert.Equal(0.5 + 2 / 60.0, auto.Presses[1].Time - auto.Presses[0].Time, 3);
        Assert.Equal(0.5 + 1 / 60.0, auto.Presses[2].Time - auto.Presses[1].Time, 3);

        auto.Game.Host.World.Time.TimeScale = 0;
        int paused = auto.Presses.Count;
        auto.Frames(120);
        Assert.Equal(paused, auto.Presses.Count);
        auto.Game.Host.World.Time.TimeScale = 1;
        auto.Frames(40);
        Assert.True(auto.Presses.Count > paused);

        auto.Hud.SetAuto(false);
        int off = auto.Presses.Count;
        auto.Frames(120);
        Assert.Equal(off, auto.Presses.Count);

        // out of reach: the loop runs but presses nothing
        monster.Transform.Position = new Vector3(1440, 0, 0);
        auto.Hud.SetAuto(true);
        auto.Frames(120);
        Assert.Equal(off, auto.Presses.Count);
    }
}
