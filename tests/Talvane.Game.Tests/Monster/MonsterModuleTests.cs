/*
 * Checks the life of a monster from fade-in through hits, death and return to the pool, together
 * with its name plate, its touch damage and the driver that ticks it. Each test that needs a world
 * builds its own MonsterGame, and those that hit a monster usually run it past the fade-in first,
 * because hits before that are ignored. TakeDamage changes the hit points at once, while popups,
 * sounds and the death follow over later frames, so tests check some results straight after the
 * call and others after ticking.
 */
using Com.Talvane.Core.DB;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.State;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using R3;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.Sprites;
using Talvane.Game.Tests.Database;
using static Talvane.Game.Tests.Monster.MonsterGame;

namespace Talvane.Game.Tests.Monster;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which matters because the catalogue
/// is reached through the static BGManager.Instance.
/// </summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class MonsterModuleTests
{
    /// <summary>
    /// Length of one frame in seconds, used as the tolerance when a death is timed.
    /// </summary>
    const double Frame = 1 / 60.0;

    [Fact]
    public void A_new_monster_fades_in_untouchable_for_a_second_then_stands_in_idle_with_its_colliders_on()
    {
        using var game = new MonsterGame();
        // At 500 the player is beyond the chase radius of 300, so the monster settles in idle
        // instead of moving.
        game.AddPlayer(500, 0);
        var monster = game.Spawn();

        // Spawn only initialises; the first state is entered by the first tick.
        Assert.Null(monster.GetState());
        Assert.Equal(100, monster.GetHP());
        var sprite = monster.imgParent!.GetComponentInChildren<SpriteRenderer>()!;
        Assert.Equal(0f, sprite.Alpha, 3);
        game.Tick(monster);
        Assert.IsType<FadeInState>(monster.GetState());
        Assert.True(monster.colliderPhyObj!.ActiveSelf);
        Assert.False(monster.colliderTriggerObj!.ActiveSelf);
        Assert.False(monster.colliderAttackObj!.ActiveSelf);
        Assert.False(monster.uIGauge!.ActiveSelf);

        // The hit falls inside the fade-in and must leave neither lost hit points nor a popup.
        monster.TakeDamage(1, 100, null);
        game.Host.Step();
        Assert.Equal(100, monster.GetHP());
        Assert.Empty(game.Popups);

        // This makes 31 ticks, about half of the one-second fade, so the alpha is only held to a
        // wide range.
        game.Tick(30, monster);
        Assert.InRange(sprite.Alpha, 0.3f, 0.95f);
        Assert.IsType<FadeInState>(monster.GetState());
        // With 1 + 30 + 32 = 63 ticks the 60 frames of the fade are just over.
        game.Tick(32, monster);
        Assert.IsType<IdleState>(monster.GetState());
        Assert.Equal(1f, sprite.Alpha, 3);
        Assert.True(monster.colliderTriggerObj.ActiveSelf);
        Assert.True(monster.colliderAttackObj.ActiveSelf);
    }

    /// <summary>
    /// The attack is multiplied by the skill's percent, plus the critical damage of a critical hit,
    /// and cut to a whole number; the spread factor and the rounding come after. For attack 7 at
    /// 150 percent that is 10.5, cut to 10, times 1 is 10. For attack 10 with 50 critical damage it
    /// is 150 percent, so 15.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 100, 0.95f, 10)] // 9.5 goes to the even 10
    [InlineData(10, 0, 100, 1.05f, 10)] // and so does 10.5
    [InlineData(100, 0, 100, 0.95f, 95)]
    [InlineData(100, 0, 100, 1.05f, 105)]
    [InlineData(7, 0, 150, 1f, 10)] // 10.5 truncated to 10 before the spread
    [InlineData(10, 50, 100, 1f, 15)] // critical damage adds to the skill's percent
    [InlineData(5, 0, 0, 1f, 0)] // nothing to deal: a miss-looking 0
    public void A_hit_deals_the_skill_share_of_the_attack_times_the_spread_rounded_half_to_even(
        int atk, int critDamage, int skillPercent, float factor, int expected)
    {
        using var game = new MonsterGame();
        var player = game.AddPlayer(500, 0);
        player.Attack = new DamageParam { Level = 1, Atk = atk, CritDamage = critDamage, IsCritical = critDamage > 0 };
        // With 1000 hit points even the hit of 105 leaves the monster alive, so the loss can be
        // read exactly.
        var monster = game.Spawn(hpMax: 1000);
        game.PastFadeIn(monster);
        game.Random.Real(factor);

        monster.TakeDamage(1, skillPercent, null);
        // Popups are noted by systems that run inside a frame, so one frame has to pass before
        // they can be checked.
        game.Host.Step();

        Assert.Equal(1000 - expected, monster.GetHP());
        Assert.Equal([(0.95f, 1.05f)], game.Random.RealRanges); // no hit roll against a monster of the player's level
        var popup = Assert.Single(game.Popups);
        Assert.Equal(expected == 0 ? "MISS" : expected.ToString(), popup.Text);
        Assert.Equal(critDamage > 0, popup.Critical);
    }

    /// <summary>
    /// Levels not covered by the hit rate lower the chance: a gap of 5 with hit rate 2 leaves 3,
    /// and the chance is 70. The roll must be below the chance, so 69.9 lands while exactly 70
    /// misses, and a roll of 0 still misses at chance 0.
    /// </summary>
    [Theory]
    [InlineData(Knight, 2, 69.9f, true)]  // 5 levels above, hit rate 2: chance 70
    [InlineData(Knight, 2, 70f, false)]
    [InlineData(Knight, 8, 99.9f, true)]  // the hit rate covers the gap: chance 100
    [InlineData(Ogre, 0, 0f, false)]      // 15 levels above: chance 0, every hit misses
    public void A_monster_above_the_players_level_may_dodge(int id, int hitRate, float roll, bool lands)
    {
        using var game = new MonsterGame();
        var player = game.AddPlayer(500, 0);
        player.Attack = new DamageParam { Level = 1, HitRate = hitRate, Atk = 20, CritDamage = 100, IsCritical = true };
        var monster = game.Spawn(id, hpMax: 1000);
        game.PastFadeIn(monster);
        // The order matters: the spread is drawn first and the hit roll second, which the check of
        // RealRanges[1] confirms.
        game.Random.Real(1f, roll);

        monster.TakeDamage(1, 100, "Effect_0");
        game.Host.Step();

        // Attack 20 at 100 percent plus 100 critical damage gives 40.
        Assert.Equal(lands ? 1000 - 40 : 1000, monster.GetHP());
        var popup = Assert.Single(game.Popups);
        Assert.Equal(lands ? "40" : "MISS", popup.Text);
        // The attack is critical in every row, yet a miss must not be coloured as one.
        Assert.Equal(lands, popup.Critical);
        Assert.Equal([SFXType.DamageEffect], game.Field.Sounds); // a miss still sounds
        Assert.Equal((0f, 100f), game.Random.RealRanges[1]);
    }

    [Theory]
    [InlineData(Slime, true)]
    [InlineData(Ogre, false)] // every hit misses: nothing to flash for
    public void A_hit_sprite_monster_flickers_red_for_a_moment_and_keeps_its_alpha(int id, bool lands)
    {
        using var game = new MonsterGame();
        var player = game.AddPlayer(500, 0);
        player.Attack = new DamageParam { Level = 1, Atk = 20, CritDamage = 100 };
        var monster = game.Spawn(id, hpMax: 1000);
        var sprite = monster.imgParent!.GetComponent<SpriteRenderer>()!;
        // The pooled template carries no blink component, so it is added here.
        monster.spriteBlink = sprite.GameObject.AddComponent<SpriteBlink>();
        game.PastFadeIn(monster);
        // Set only after the fade-in, which drives the alpha itself and ends at 1. A value other
        // than 1 shows that the flicker leaves the alpha alone.
        sprite.Color = Color.White.WithAlpha(0.75f);

        monster.TakeDamage(1, 100, null);
        var reds = new List<bool>();
        for (int f = 0; f < 30; f++)
        {
            game.Tick(monster);
            // Red is recognised by a lowered green channel, since white has green at 1.
            reds.Add(sprite.Color.G < 0.9f);
            Assert.Equal(0.75f, sprite.Color.A, 3);
        }
        if (!lands)
        {
            Assert.DoesNotContain(true, reds);
            return;
        }
        // red and white by turns for 0.3 s, then its own colours again
        Assert.True(reds[0]);
        // 0.3 seconds at 60 frames a second is 18 frames; both colours must occur within them, and
        // red in at least a third.
        Assert.Contains(false, reds.Take(18));
        Assert.True(reds.Take(18).Count(r => r) >= 6);
        Assert.DoesNotContain(true, reds.Skip(18));
        Assert.Equal(Color.White.WithAlpha(0.75f), sprite.Color);
    }

    /// <summary>
    /// Three hits of 40 make 120 against 100 hit points. The whole damage is taken at the call, but
    /// the death waits until the sequence has played out.
    /// </summary>
    [Fact]
    public void A_killing_three_hit_skill_shows_its_hits_200_ms_apart_then_the_monster_dies_counts_and_goes_back_to_the_pool()
    {
        using var game = new MonsterGame();
        var player = game.AddPlayer(500, 0);
        player.Attack = new DamageParam { Level = 1, Atk = 40 };
        var monster = game.Spawn(x: 10, y: 20);
        game.PastFadeIn(monster);
        double t0 = game.World.Time.Time;
        BaseState? died = null;
        double diedAt = 0;
        // Keeps only the first DieState and its time, because the state has moved on by the time
        // the test looks.
        monster.GetStateNotifier().Subscribe(s =>
        {
            if (s is DieState && died == null) { died = s; diedAt = game.World.Time.Time; }
        });

        monster.TakeDamage(3, 100, null);

        Assert.Equal(0, monster.GetHP());
        Assert.False(monster.colliderPhyObj!.ActiveSelf);
        Assert.False(monster.colliderTriggerObj!.ActiveSelf);
        Assert.False(monster.colliderAttackObj!.ActiveSelf);
        // Until the last hit has been shown the dead monster waits in NoneState.
        game.Tick(monster);
        Assert.IsType<NoneState>(monster.GetState());
        monster.TakeDamage(1, 100, null); // untargetable now
        // 41 ticks are about 0.68 seconds, just past the three steps of 0.2 seconds.
        game.Tick(40, monster);

        // One design unit is 3 world units: 20 + 25 × 3 = 95, and each further hit adds 7 × 3 =
        // 21. Only three entries also shows that the extra hit above was ignored.
        Assert.Equal([95f, 116f, 137f], game.Popups.Select(p => p.Y)); // 25 design units up, 7 more a hit
        Assert.All(game.Popups, p => Assert.Equal(10f, p.X));
        // The tolerance is about two frames, as popups can only appear on frame boundaries.
        Assert.Equal(0.2, game.Popups[1].Time - game.Popups[0].Time, 0.035);
        Assert.Equal(0.2, game.Popups[2].Time - game.Popups[1].Time, 0.035);
        Assert.NotNull(died);
        // The death comes one full step after the last hit, at 3 × 0.2 = 0.6 seconds. Half a frame
        // below allows for rounding and three frames above for the ticks it takes to notice.
        Assert.InRange(diedAt - t0, 0.6 - Frame / 2, 0.6 + 3 * Frame);
        Assert.Equal([SFXType.DamageEffect, SFXType.DamageEffect, SFXType.DamageEffect, SFXType.MonsterDie], game.Field.Sounds);

        Assert.Same(monster, Assert.Single(game.Field.Drops));
        Assert.Equal(1, game.Db.DBQuestManager.Find(MonsterModule.QuestMonsterKill)!.Count);
        Assert.Equal(1, game.Db.DBCollectionManager.GetData(Slime)!.Count);
        Assert.Equal(1, game.Character.DBMissionManager.Mission.Count);
        // A second manager loads from the save store, so these checks prove that the kill was
        // saved and not merely counted in memory.
        var saved = new DBManager();
        saved.Initialize();
        Assert.Equal(1, saved.DBQuestManager.Find(MonsterModule.QuestMonsterKill)!.Count);
        Assert.Equal(1, saved.DBCollectionManager.GetData(Slime)!.Count);
        Assert.Equal(1, saved.GetCharacter(0)!.DBMissionManager.Mission.Count);

        game.Tick(30, monster);
        Assert.IsType<FadeOutState>(monster.GetState());
        // The removal is reported when the fade-out ends, not when the monster dies.
        Assert.Empty(game.Field.Removed);
        game.Tick(65, monster);
        Assert.False(monster.GameObject.ActiveSelf);
        Assert.Equal([Slime], game.Field.Removed);
        Assert.Same(monster.GameObject, game.Pool.GetObject("Monster")); // handed out again
    }

    /// <summary>
    /// Each sequence finishes by itself and finds the monster dead, so the reward must be tied to
    /// the death and not to the end of a sequence.
    /// </summary>
    [Fact]
    public void Two_sequences_ending_after_the_kill_reward_the_death_once()
    {
        using var game = new MonsterGame();
        var player = game.AddPlayer(500, 0);
        player.Attack = new DamageParam { Level = 1, Atk = 200 };
        var monster = game.Spawn();
        game.PastFadeIn(monster);

        // both land before the monster's next tick; the long one ends while the monster fades out
        monster.TakeDamage(1, 100, null);
        // Seven hits take about 1.4 seconds, while the first sequence is over after 0.2.
        monster.TakeDamage(7, 100, null);
        Assert.Equal(2, monster.RunningHitSequences);
        // Five seconds outlast both the long sequence and the fade-out.
        game.Tick(300, monster);

        Assert.Single(game.Field.Drops);
        Assert.Equal(1, game.Db.DBQuestManager.Find(MonsterModule.QuestMonsterKill)!.Count);
        Assert.Equal(1, game.Db.DBCollectionManager.GetData(Slime)!.Count);
        Assert.Equal(1, game.Character.DBMissionManager.Mission.Count);
        Assert.Equal([Slime], game.Field.Removed);
        Assert.Single(game.Field.Sounds, SFXType.MonsterDie);
        Assert.False(monster.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_monster_switched_off_mid_sequence_ends_it_without_dying()
    {
        using var game = new MonsterGame();
        var player = game.AddPlayer(500, 0);
        player.Attack = new DamageParam { Level = 1, Atk = 200 };
        var monster = game.Spawn();
        game.PastFadeIn(monster);

        monster.TakeDamage(3, 100, null);
        game.Tick(3, monster);
        // After three frames, 0.05 seconds, only the first hit has been shown; those due at 0.2
        // and 0.4 seconds must never appear.
        game.Pool.ReturnObject(monster.GameObject);
        game.Tick(60);

        Assert.Single(game.Popups);
        Assert.Equal(0, monster.RunningHitSequences);
        Assert.Empty(game.Field.Drops);
        // No record exists for the quest because no kill was ever counted.
        Assert.Null(game.Db.DBQuestManager.Find(MonsterModule.QuestMonsterKill));
    }

    [Fact]
    public void The_player_touching_a_monster_takes_its_attack_once_the_fade_in_is_over()
    {
        using var game = new MonsterGame();
        var player = game.AddPlayer(1, 0);
        game.AddPlayer(1, 0).GameObject.SetActive(false); // a second player object is not hurt
        // The second AddPlayer call made its own player the field's target, so the first is put
        // back.
        game.Field.Player = player;
        var monster = game.Spawn();
        monster.CharacterMove!.range = 0; // stay put

        game.Tick(30, monster);
        // The attack collider is still off during the fade-in, although the two already overlap.
        Assert.Empty(player.Hits);
        game.PastFadeIn(monster);
        game.Tick(2, monster);

        Assert.NotEmpty(player.Hits);
        // 7 is the Atk of the stat rows, handed over without any spread.
        Assert.All(player.Hits, h => Assert.Equal((7, true), h));
    }

    [Fact]
    public void The_gauge_and_name_plate_show_while_the_monster_is_hurt_and_the_plate_follows_the_players_level()
    {
        using var game = new MonsterGame();
        // The localizer is static and would leak into other tests, so it is restored in the
        // finally block even when an assertion fails.
        Localizer saved = Localizer.Current;
        // Must be in place before Spawn, since the name is written to the plate while the monster
        // is initialised.
        Localizer.Current = new Localizer("en", new Dictionary<string, string> { ["Monster/Name_101"] = "Slime" });
        try
        {
            var player = game.AddPlayer(500, 0);
            player.Attack = new DamageParam { Level = 1, Atk = 30 };
            var monster = game.Spawn();
            Assert.Equal("Lv.1 Slime", monster.levelText!.Text);
            Assert.Equal((Color)Com.Talvane.Core.Define.ConstColor.ParseColor("#FFFFFF"), monster.levelText.Color);
            game.PastFadeIn(monster);
            Assert.False(monster.levelObj!.ActiveSelf);

            game.Random.Real(1f);
            monster.TakeDamage(1, 100, null);
            // A hit of 30 leaves 70 of 100; plate and gauge appear within the call, before any
            // frame has run.
            Assert.True(monster.levelObj.ActiveSelf);
            Assert.True(monster.uIGauge!.ActiveSelf);

            // The player is now 3 levels above the monster, and the plate changes colour without a
            // tick.
            game.Record.SetLevel(4);
            Assert.Equal((Color)Com.Talvane.Core.Define.ConstColor.ParseColor("#18B263"), monster.levelText.Color);
        }
        finally
        {
            Localizer.Current = saved;
        }
    }

    /// <summary>
    /// The gap is the monster's level minus the player's: 6 up, 3 to 5, and 1 to 2 each have a
    /// colour, as do 0, 2 below, 3 to 4 below, and 5 below. The rows at 3 and 2 above, and at 2, 3
    /// and 5 below, pin the places where the colour changes.
    /// </summary>
    [Theory]
    [InlineData(1, 7, "#FF0452")]
    [InlineData(1, 6, "#D6655A")]
    [InlineData(1, 4, "#D6655A")]
    [InlineData(1, 3, "#EF8A00")]
    [InlineData(1, 2, "#EF8A00")]
    [InlineData(1, 1, "#FFFFFF")]
    [InlineData(3, 1, "#0090EC")]
    [InlineData(4, 1, "#18B263")]
    [InlineData(5, 1, "#18B263")]
    [InlineData(6, 1, "#9C9A9C")]
    public void The_name_plate_colour_follows_the_level_gap(int player, int monster, string colour) =>
        Assert.Equal(colour, MonsterModule.LevelColour(player, monster));

    [Fact]
    public void The_driver_ticks_every_monster_each_frame_and_stands_still_while_paused()
    {
        using var game = new MonsterGame();
        game.AddPlayer(50, 0);
        var monsters = new List<MonsterBase> { game.Spawn(), game.Spawn(y: 10) };
        var driver = new GameObject(game.World, "Driver").AddComponent<MonsterController>();
        driver.Monsters = () => monsters;

        // Only the host is stepped, because the driver does the ticking and Tick would do it
        // twice. About 60 of the 70 frames go to the fade-in; at 3 units a frame the remaining
        // ones do not cover the 50 units to the player, so both monsters are still moving.
        game.Host.Step(70);
        Assert.All(monsters, m => Assert.IsType<MoveState>(m.GetState()));
        float x = monsters[0].Transform.Position.X;
        Assert.True(x > 0);

        // Frames keep running at time scale 0, so an unchanged position means the monsters really
        // were held.
        game.World.Time.TimeScale = 0;
        game.Host.Step(30);
        Assert.Equal(x, monsters[0].Transform.Position.X);

        game.World.Time.TimeScale = 1;
        // With time running again, the disabled driver alone must be enough to keep them still.
        driver.Enabled = false;
        game.Host.Step(5);
        Assert.Equal(x, monsters[0].Transform.Position.X);
    }
}
