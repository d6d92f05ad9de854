/*
 * Checks SkillLogic, the area object that Module.CastSkill2 brings out of the pool. Two spans
 * matter: the area is on for a few frames and hits what is inside, while the object stays out
 * until its particles have died. Both run on game time, so the tests step the host and a time
 * scale of 0 holds them.
 */
using System.Numerics;
using Com.Talvane.Core.InGame.Simulation.Skill;
using Com.Talvane.Core.Type;


namespace Talvane.Game.Tests.Skill;

public sealed class SkillLogicTests
{
    [Fact]
    public void A_skill2_area_hits_a_monster_already_inside_once_at_100_percent_and_is_handed_back_when_its_particles_die()
    {
        using var game = new SkillGame();
        var inside = game.Monster(100, 0);

        game.Module.CastSkill2(SkillCastTests.Skill2Row("Skill2_5001001", SkillInteractionType.Push, 70));
        var area = game.Active("Skill2_5001001")!;
        var logic = area.GetComponent<SkillLogic>()!;
        Assert.True(logic.IsAreaOn);
        Assert.NotEmpty(logic.Particles);
        game.Step(2);

        // one hit at 100 %, whatever the row's hit count and percent
        Assert.Equal(90, inside.GetHP());
        // The first two parts come straight from the row; the third equals the origin, where the
        // player stands.
        Assert.Equal((SkillInteractionType.Push, 70, Vector2.Zero), inside.SkillInteraction);
        game.Step(10);
        Assert.False(logic.IsAreaOn);
        game.Step(120);
        Assert.False(area.ActiveInHierarchy);
        // The monster stood inside the whole time, so 90 shows that staying there brings no second
        // hit.
        Assert.Equal(90, inside.GetHP());
    }

    [Fact]
    public void A_monster_that_walks_in_after_the_area_closed_is_not_hit_and_a_pause_holds_the_area()
    {
        using var game = new SkillGame();
        var late = game.Monster(2000, 0);

        game.Module.CastSkill2(SkillCastTests.Skill2Row("Skill2_5001002"));
        var logic = game.Active("Skill2_5001002")!.GetComponent<SkillLogic>()!;
        game.World.Time.TimeScale = 0;
        // Thirty paused frames are far more than the nine that are enough to close the area once
        // time runs again.
        game.Step(30);
        Assert.True(logic.IsAreaOn);
        Assert.True(logic.GameObject.ActiveInHierarchy);
        game.World.Time.TimeScale = 1;
        game.Step(9);
        late.Transform.Position = new Vector3(50, 0, 0);
        game.Step(5);

        Assert.Equal(100, late.GetHP());
    }

    [Fact]
    public void A_second_cast_while_the_first_plays_takes_a_second_copy_and_one_after_reuses_it()
    {
        using var game = new SkillGame();

        game.Module.CastSkill2(SkillCastTests.Skill2Row("Skill2_5001003"));
        game.Module.CastSkill2(SkillCastTests.Skill2Row("Skill2_5001003"));
        Assert.Equal(2, game.Made("Skill2_5001003"));
        // Both copies are back after 180 frames, so the third cast finds an idle one and the count
        // stays at two.
        game.Step(180);
        game.Module.CastSkill2(SkillCastTests.Skill2Row("Skill2_5001003"));

        Assert.Equal(2, game.Made("Skill2_5001003"));
    }

    [Fact]
    public void An_area_without_particles_is_handed_back_at_once()
    {
        using var game = new SkillGame();
        var go = new Talvane.Engine.GameObject(game.World, "Bare");
        var logic = go.AddComponent<SkillLogic>();

        // No step follows: with no particles to wait for, Initialize itself has to hand the object
        // back.
        logic.Initialize(0, 0);

        Assert.False(go.ActiveSelf);
    }
}
