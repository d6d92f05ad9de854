/*
 * Checks the player's HP, MP, experience and level, and what follows when they reach a limit. The
 * setters carry the consequences: SetExp can level the player up, which refills HP and MP and
 * plays feedback, and SetHP(0) starts the death handling. Outside a run, death waits for the
 * confirm action kept by the recording feedback; in a dungeon or boss raid it is settled at once.
 * Tests compare live values with those read back from storage.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Game.Tests.Database;
using static Talvane.Game.Tests.Battle.BattleGame;

namespace Talvane.Game.Tests.Battle;

[Collection(ContentDatabaseCollection.Name)]
public sealed class StatusVitalsTests
{
    [Fact]
    public void HP_and_MP_are_held_within_zero_and_their_maximum_and_saved()
    {
        using var game = new BattleGame();
        game.Status.SetHP(int.MaxValue);
        game.Status.SetMP(int.MaxValue);
        Assert.Equal((103, 52), (game.Status.GetHP(), game.Status.GetMP()));
        game.Status.SetMP(-3);
        Assert.Equal(0, game.Status.GetMP());
        // Checked before HP is touched, because MP at zero is silent while HP at zero queues the
        // death message.
        Assert.Empty(game.Feedback.Shown);
        Assert.Equal(0, game.Saved().DBStatusManager.MP);

        game.Status.SetHP(-5);
        Assert.Equal(0, game.Status.GetHP());
        Assert.Equal(["delayed Die 3 False"], game.Feedback.Shown);
    }

    [Theory]
    // experience before, added, level after, experience after
    [InlineData(90, 50, 2, 40)]
    [InlineData(90, 500, 2, 199)] // never completes the next level in the same call
    [InlineData(0, 99, 1, 99)]
    [InlineData(0, 100, 2, 0)]
    public void Reaching_the_requirement_levels_up_once_and_carries_the_rest_over(int before, int added, int level, int after)
    {
        using var game = new BattleGame();
        game.Status.SetExp(before);
        // Starts far from full so that the refill at level-up is visible.
        game.Status.SetHP(1);
        game.Status.SetExp(game.Status.GetExp() + added);
        Assert.Equal((level, after), (game.Status.GetLevel(), game.Status.GetExp()));
        if (level == 2)
        {
            Assert.Equal(5, game.Record.GetStatPoint());
            Assert.Equal((106, 54), (game.Status.GetHP(), game.Status.GetMP())); // full at the new level
            Assert.Equal([SFXType.LevelUp], game.Feedback.Sounds);
            Assert.Equal(["toast LevelUp"], game.Feedback.Shown);
        }
        var saved = game.Saved().DBStatusManager;
        Assert.Equal((level, after), (saved.Level, saved.Exp));
    }

    [Fact]
    public void The_highest_level_is_one_above_the_table_and_there_the_bar_stays_full()
    {
        using var game = new BattleGame();
        // Four calls are needed for four levels, since one call raises the level by one at most,
        // however large the amount.
        for (int i = 0; i < 4; i++) game.Status.SetExp(100000);
        Assert.Equal(5, game.Status.GetLevel());
        Assert.Equal(400, BattleGame.Total(game.Status, StatType.Exp)); // the last row's requirement
        game.Status.SetExp(100000);
        // At the top level experience stops at the full 400 and not one below it, and the extra
        // call grants no stat points: 4 * 5 = 20.
        Assert.Equal((5, 400), (game.Status.GetLevel(), game.Status.GetExp()));
        Assert.Equal(20, game.Record.GetStatPoint());
    }

    [Fact]
    public void The_level_up_effect_plays_on_the_player_and_the_level_5_package_is_offered_once_per_account()
    {
        using var game = new BattleGame();
        GameObject player = game.Pool.GetObject(Status.PlayerKey)!;
        // Moves the player off the origin, so that a local position of zero proves the effect sits
        // on the player.
        player.Transform.LocalPosition = new(40, 20, 0);
        game.Status.SetExp(100);
        GameObject effect = Assert.Single(game.Pool.GetInstances(Status.LevelUpEffectKey));
        Assert.Same(player.Transform, effect.Transform.Parent);
        Assert.Equal(global::System.Numerics.Vector3.Zero, effect.Transform.LocalPosition);

        for (int i = 0; i < 3; i++) game.Status.SetExp(100000);
        Assert.Equal(5, game.Status.GetLevel());
        Assert.Equal([500], game.Feedback.Packages);
        Assert.NotNull(game.Db.DBLimitedPackageManager.GetData(500));

        // A second character of the same account also reaches level 5, yet the offer recorded by
        // the first keeps the package from opening again.
        game.Create(1, JobType.Warrior);
        var second = game.Play(1);
        for (int i = 0; i < 4; i++) second.SetExp(100000);
        Assert.Equal(5, second.GetLevel());
        Assert.Equal([500], game.Feedback.Packages);
    }

    [Theory]
    [InlineData(300, 270)]
    [InlineData(15, 14)]
    [InlineData(5, 4)]
    [InlineData(0, 0)]
    public void Reviving_costs_a_tenth_of_the_experience_at_least_one_and_returns_to_the_recall_map(int exp, int after)
    {
        using var game = new BattleGame();
        game.Record.SetLevel(4); // requirement 400
        game.Record.SetExp(exp);
        game.Status.SetMP(10);
        game.Status.SetHP(0);
        Assert.NotNull(game.Feedback.DelayedConfirm);
        // SetHP(0) only queues the message; the loss of experience, the 30 HP and the move to town
        // come with this confirm.
        game.Feedback.DelayedConfirm!();
        Assert.Equal(after, game.Status.GetExp());
        Assert.Equal(30, game.Status.GetHP());
        Assert.Equal(10, game.Status.GetMP());
        Assert.Equal(Town, game.Character.DBWorldMapManager.GetHere());
        Assert.Equal((Town, MapDirectionType.Center), game.Character.DBWorldMapManager.MapNotifier.Value);
        Assert.Equal(Town, game.Saved().DBWorldMapManager.Here);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dying_in_a_run_ends_it_back_on_the_field_map_with_no_revive_message_and_no_experience_lost(bool bossRaid)
    {
        using var game = new BattleGame();
        var dungeon = game.Character.DBDungeonManager;
        var raid = game.Character.DBBossRaidManager;
        if (bossRaid) raid.Enter(BGManager.Instance.GetBossRaid(8001));
        else dungeon.Enter(BGManager.Instance.GetDungeon(7001, 1));
        // Below the level 1 requirement of 100, so no level-up interferes; an ordinary death would
        // cut it to 45.
        game.Record.SetExp(50);
        var maps = new List<int>();
        using var _ = game.Character.DBWorldMapManager.MapNotifier.Subscribe(m => maps.Add(m.MapId));

        game.Status.SetHP(0);
        Assert.False(dungeon.InProgress || raid.InProgress);
        Assert.Null(bossRaid ? raid.CurrentBossRaid.Value : dungeon.CurrentDungeon.Value);
        Assert.Equal(30, game.Status.GetHP());
        Assert.Equal(50, game.Status.GetExp());
        // The first entry is the current map, delivered on subscribing; the second is the return
        // caused by the death.
        Assert.Equal([Field, Field], maps);
        Assert.Equal(["alert Dungeon_Fail"], game.Feedback.Shown);
    }
}
