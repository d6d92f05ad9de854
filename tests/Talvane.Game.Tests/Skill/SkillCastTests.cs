/*
 * Casts skills through SkillGame's scene module and checks the target search, the gate, the hits
 * and the return of the skill object to the pool. Cast passes the module a row and a gate that
 * records the call and then allows or refuses it. Whether a skill asks its gate before or after
 * its search depends on the skill, and its movement and hits follow as the host steps. A monster
 * starts at 100 HP and loses 10 a hit, so 90 means exactly one hit.
 */
using System.Numerics;
using Com.Talvane.Core.InGame.Simulation.Skill.Scripting;
using Com.Talvane.Core.InGame.Simulation.State;
using Com.Talvane.Core.Type;
using Talvane.Engine.Tweens;

using Talvane.Game.Tests.Database;

namespace Talvane.Game.Tests.Skill;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class does not overlap with
/// StartSkillTests, which loads and unloads the static content database.
/// </summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class SkillCastTests
{
    const string NoTarget = "toast NotEnough_Target";

    /// <summary>Every skill the scene casts, and whether its gate runs before its search.</summary>
    public static TheoryData<string, bool> Skills => new()
    {
        { "Skill_1001000", true }, { "Skill_1001001", true }, { "Skill_1001002", false }, { "Skill_1001003", true },
        { "Skill_2001000", false }, { "Skill_2001001", false }, { "Skill_2001002", true }, { "Skill_2001003", true },
        { "Skill_3001000", false }, { "Skill_3001001", true }, { "Skill_3001002", false }, { "Skill_3001003", true },
    };

    [Theory]
    [MemberData(nameof(Skills))]
    public void With_nobody_in_reach_an_area_skill_still_spends_and_a_targeted_one_says_so(string prefab, bool gateFirst)
    {
        using var game = new SkillGame();
        // At 5000 units the monster exists but is out of reach of all the skills listed above.
        game.Monster(5000, 0);

        game.Cast(prefab);

        // With the gate first, the cost is accepted before anyone is looked for, so no message
        // follows. With the search first, the empty result ends the cast with the toast and the
        // gate is not asked.
        Assert.Equal(gateFirst ? 1 : 0, game.GateCalls.Count);
        Assert.Equal(gateFirst ? [] : [NoTarget], game.Feedback.Shown);
        // an area skill plays its animation through; a refused one is back at once
        game.Step(90);
        Assert.Null(game.Active(prefab));
        // A refused cast counts one copy as well: the object is taken from the pool before the
        // skill searches or asks its gate.
        Assert.Equal(1, game.Made(prefab));
    }

    [Theory]
    [MemberData(nameof(Skills))]
    public void A_refused_gate_hands_the_object_back_and_hits_nobody(string prefab, bool gateFirst)
    {
        using var game = new SkillGame();
        var monster = game.Monster(60, 10);

        // No step has run yet, so a null here means that the refused object went back to the pool
        // within the call itself.
        Assert.Null(game.Cast(prefab, allow: false));

        // The monster in reach is needed for this: a skill that searches first would otherwise
        // stop before its gate.
        Assert.Single(game.GateCalls);
        Assert.Empty(game.Feedback.Sounds);
        game.Step(120);
        Assert.Equal(100, monster.GetHP());
        // xUnit passes both values of a data row, so the parameter has to be declared; the discard
        // marks it as used.
        _ = gateFirst;
    }

    [Theory]
    [MemberData(nameof(Skills))]
    public void Each_skill_hits_a_monster_in_front_and_ends(string prefab, bool gateFirst)
    {
        using var game = new SkillGame();
        var monster = game.Monster(60, 10);

        game.Cast(prefab);
        game.Step(180);

        Assert.True(monster.GetHP() < 100, $"{prefab} left the monster at {monster.GetHP()}");
        // The sound members carry the same names as the prefabs; Enum.Parse throws if a skill has
        // no member of its name.
        Assert.Contains(Enum.Parse<SFXType>(prefab), game.Feedback.Sounds);
        Assert.Null(game.Active(prefab));
        // The projectiles are pooled under keys of their own and have to be back as well. For
        // skills that send none, these two checks hold trivially.
        Assert.Null(game.Active("Skill_2001002_0"));
        Assert.Null(game.Active("Skill_3001001_0"));
        _ = gateFirst;
    }

    [Fact]
    public void A_volley_sends_one_projectile_per_target_from_one_point_and_each_hits_its_own()
    {
        using var game = new SkillGame();
        var near = game.Monster(200, 0);
        var far = game.Monster(400, 60);
        var behind = game.Monster(-300, 0);

        game.Cast("Skill_3001001");

        var orbs = game.Monsters.Pool.GetInstances("Skill_3001001_0").ToArray();
        // The row allows five targets and three monsters stand in the field, so the number of orbs
        // follows the monsters found.
        Assert.Equal(3, orbs.Length);
        Assert.All(orbs, o => Assert.Equal(Vector3.Zero, o.Transform.Position));
        // the orb at the nearest lands first, then the others
        game.Step(60);
        // The distances are 200 for near, 300 for behind and about 404 for far. After 60 frames
        // only the two ends of that range are checked.
        Assert.Equal(90, near.GetHP());
        Assert.Equal(100, far.GetHP());
        game.Step(120);
        Assert.Equal([90, 90, 90], new[] { near.GetHP(), far.GetHP(), behind.GetHP() });
        Assert.All(orbs, o => Assert.False(o.ActiveInHierarchy));
        // The sound belongs to each landing, not to the volley.
        Assert.Equal(3, game.Feedback.Sounds.Count(s => s == SFXType.Skill_3001001_0));
    }

    [Fact]
    public void A_projectile_whose_target_is_gone_vanishes_without_a_hit_and_an_arrow_points_its_way()
    {
        using var game = new SkillGame();
        var monster = game.Monster(300, 150);

        game.Cast("Skill_2001002");
        var arrow = game.Active("Skill_2001002_0")!;
        game.Step(2);
        // From the origin to (300, 150) the angle is about 26.57 degrees, so the rotation is held
        // in degrees; the last argument compares to two decimals.
        Assert.Equal(MathF.Atan2(150, 300) * 180 / MathF.PI, arrow.Transform.LocalRotation, 2);
        // Returning the monster deactivates it while the arrow is still in flight, which is how a
        // target gets lost in play.
        game.Monsters.Pool.ReturnObject(monster.GameObject);
        game.Step(2);

        Assert.False(arrow.ActiveInHierarchy);
        // A sound in first place is let through, so only a Skill_2001002 sound at a later place
        // would count as a hit.
        Assert.DoesNotContain(SFXType.Skill_2001002, game.Feedback.Sounds.Skip(1));
    }

    [Fact]
    public void A_dash_runs_the_player_to_where_the_target_stood_and_hits_it_on_arrival()
    {
        using var game = new SkillGame();
        var monster = game.Monster(300, 0);

        var dash = game.Cast("Skill_1001002")!;
        // the target walks off; the dash still runs to where it stood
        monster.Transform.Position = new Vector3(330, 0, 0);
        game.Step(8);
        Assert.InRange(game.Player.Transform.Position.X, 100, 260);
        game.Step(20);

        // The dash may stop short of 300 by up to DashSkill.HitDistance, and the monster is hit
        // although it now stands at 330.
        Assert.True(game.Player.Transform.Position.X >= 300 - DashSkill.HitDistance);
        Assert.Equal(90, monster.GetHP());
        Assert.True(dash.Transform.LocalScale.X > 0);
    }

    [Fact]
    public void A_dash_ends_with_its_object_so_a_reused_copy_never_moves_the_player()
    {
        using var game = new SkillGame();
        game.Monster(400, 0);

        var dash = game.Cast("Skill_1001002")!;
        var skill = dash.GetComponent<SkillBase>()!;
        // The tween is fetched while it runs, because a skill's own reference can be null once its
        // object has been handed back.
        Tween running = skill.RunningTween!;
        game.Step(2);
        game.Monsters.Pool.ReturnObject(dash);
        // The position is read after the return, so any change in the next ten frames could come
        // only from a dash that kept running.
        float stopped = game.Player.Transform.Position.X;
        game.Step(10);

        Assert.False(running.IsActive);
        Assert.Equal(stopped, game.Player.Transform.Position.X);
    }

    [Fact]
    public void A_flying_strike_flies_to_the_target_and_the_teleport_moves_the_player_onto_it()
    {
        using var game = new SkillGame();
        var monster = game.Monster(240, 0);

        var bolt = game.Cast("Skill_3001000")!;
        game.Step(10);
        Assert.InRange(bolt.Transform.Position.X, 30, 200);
        game.Step(30);
        Assert.False(bolt.ActiveInHierarchy);
        Assert.Equal(90, monster.GetHP());

        var flash = game.Cast("Skill_3001002")!;
        // No step lies between the cast and this check: the teleport happens within the call,
        // while the flash stays at the point the player left.
        Assert.Equal(new Vector3(240, 0, 0), game.Player.Transform.Position);
        Assert.Equal(Vector3.Zero, flash.Transform.Position);
    }

    [Fact]
    public void Two_casts_in_one_frame_take_two_objects_and_call_their_own_gates()
    {
        using var game = new SkillGame();
        game.Monster(60, 0);

        game.Cast("Skill_1001001");
        // No frame passes between the casts, so the first object is still out and the pool has to
        // make another.
        game.Cast("Skill_1001001");

        Assert.Equal(2, game.GateCalls.Count);
        Assert.Equal(2, game.Made("Skill_1001001"));
    }

    [Fact]
    public void A_fallen_player_casts_nothing()
    {
        using var game = new SkillGame();
        game.Monster(60, 0);
        game.Player.ChangeStateDie();
        // ChangeStateDie only files a request; without this tick the player would still be idle
        // and the casts would go through.
        game.Player.StateMachine!.Update();
        Assert.IsType<DieState>(game.Player.GetState());

        game.Cast("Skill_1001001");
        game.Module.CastSkill2(Skill2Row("Skill2_5001001"));

        Assert.Empty(game.GateCalls);
        // Zero copies show that the refusal comes before the pool is asked for an object.
        Assert.Equal(0, game.Made("Skill_1001001"));
        Assert.Equal(0, game.Made("Skill2_5001001"));
    }

    [Fact]
    public void The_scene_mirrors_the_object_by_the_facing()
    {
        using var game = new SkillGame();
        var behind = game.Monster(-60, 10);
        var ahead = game.Monster(60, 10);

        // a plain player body has no facing: it counts as facing right
        var obj = game.Cast("Skill_1001000")!;

        Assert.True(obj.Transform.LocalScale.X > 0);
        game.Step(60);
        // Both monsters are equally far away, one on each side, so only the facing can explain why
        // just the right one loses HP.
        Assert.Equal(100, behind.GetHP());
        Assert.Equal(90, ahead.GetHP());
    }

    /// <summary>A projectile whose frame step fails from its second call on.</summary>
    private sealed class FaultyProjectile : ProjectileSkill
    {
        /// <summary>
        /// Counts the readings of FacesTarget: the first sees 0 and returns true, so the shot can
        /// start; the second sees 1 and throws.
        /// </summary>
        int calls;
        public override float Speed => 30f;
        protected override Ease Ease => Ease.Linear;
        protected override SFXType HitSound => SFXType.Skill_3001001_0;
        protected override bool FacesTarget => calls++ > 0 ? throw new InvalidOperationException("broken") : true;
    }

    [Fact]
    public void A_projectile_that_throws_is_logged_once_and_handed_back()
    {
        using var game = new SkillGame();
        var monster = game.Monster(300, 0);
        var logged = new List<string>();
        game.World.Log.MessageLogged += e => logged.Add(e.Message);
        var shot = new Talvane.Engine.GameObject(game.World, "Faulty").AddComponent<FaultyProjectile>();

        shot.Initialize(monster, SkillGame.Row("Faulty"));
        game.Step(30);

        // Thirty frames leave room for many repeats, so a single message shows that the failing
        // step was stopped and not tried again in each frame.
        Assert.Single(logged, m => m.Contains("broken", StringComparison.Ordinal));
        Assert.False(shot.GameObject.ActiveSelf);
        Assert.Null(shot.RunningTween);
    }

    /// <summary>
    /// The numbers are the same for every prefab, so a row for Skill2_5001002 still starts with
    /// 5001001. Tests vary the prefab and the interaction, which the area passes on to the monster
    /// it hits.
    /// </summary>
    internal static Com.Talvane.Core.BG.BGSkill2 Skill2Row(string prefab, SkillInteractionType type = SkillInteractionType.Stop, int value = 0) =>
        new(5001001, 1, 0, 1, 3, 250, 0, 8, prefab, "Effect_9", type, value, null);
}
