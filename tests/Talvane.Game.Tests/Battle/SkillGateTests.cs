/*
 * Checks when the player status lets a skill be used and what a use costs. Each test builds its
 * own BattleGame, sets MP, HP or attack speed, casts, and then reads the remaining cooldown, the
 * recorded feedback and the stored data. Time moves only when a test advances the game's clock, so
 * cooldown limits can be hit exactly. Skills pass through TryUseSkill, directly or as the gate
 * handed out by RequestSkill, while a BGSkill2 goes through UseSkill2.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Game.Tests.Database;

namespace Talvane.Game.Tests.Battle;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, which matters because
/// these tests read the shared BGManager.Instance.
/// </summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class SkillGateTests
{
    static BGSkill Skill(int id) => BGManager.Instance.GetSkill(id, 1);

    [Fact]
    public void A_skill_pays_its_mp_starts_its_cooldown_and_is_refused_until_the_cooldown_ends()
    {
        using var game = new BattleGame();
        game.Status.SetMP(50);
        var strike = Skill(4003); // 20 MP, 10 s
        Assert.True(game.Status.TryUseSkill(strike));
        Assert.Equal(30, game.Status.GetMP());
        Assert.Equal([SFXType.Reward], game.Feedback.Sounds);
        Assert.Equal(10f, game.Character.DBSkillManager.GetRemainingCoolTime(4003));

        game.Host.Clock.Advance(TimeSpan.FromSeconds(9.9));
        Assert.False(game.Status.TryUseSkill(strike));
        Assert.Equal(30, game.Status.GetMP());
        Assert.Empty(game.Feedback.Shown); // a running cooldown says nothing
        game.Host.Clock.Advance(TimeSpan.FromSeconds(0.1));
        // 9.9 s + 0.1 s is exactly the 10 s cooldown, so the end itself already counts as ready;
        // the second payment takes 30 MP to 10.
        Assert.True(game.Status.TryUseSkill(strike));
        Assert.Equal(10, game.Status.GetMP());
    }

    [Fact]
    public void Short_mp_refuses_with_a_toast_and_pays_nothing_while_a_skill_without_cost_never_checks_mp()
    {
        using var game = new BattleGame();
        game.Status.SetMP(19);
        Assert.False(game.Status.TryUseSkill(Skill(4003)));
        Assert.Equal(["toast NotEnough_MP"], game.Feedback.Shown);
        Assert.Equal(19, game.Status.GetMP());
        // A refused attempt must not start the cooldown either, or the player would wait for a
        // skill that never fired.
        Assert.Equal(0f, game.Character.DBSkillManager.GetRemainingCoolTime(4003));

        game.Status.SetMP(0);
        Assert.True(game.Status.TryUseSkill(Skill(4001)));
    }

    [Theory]
    [InlineData(51, false)] // 10 s at 51 % attack speed: 4.9 s, not saved
    [InlineData(50, true)] // 5 s: saved
    public void Attack_speed_shortens_the_cooldown_and_only_cooldowns_of_five_seconds_or_more_are_saved(int atkSpd, bool saved)
    {
        using var game = new BattleGame();
        game.Record.AddStatUp(StatType.AtkSpd, atkSpd);
        game.Status.SetMP(52);
        // Counted after the setup, because setting MP saves too and would otherwise be mixed into
        // the cost of the cast.
        int commits = game.Store.CommitCount;
        Assert.True(game.Status.TryUseSkill(Skill(4003)));
        int paid = game.Store.CommitCount - commits; // paying the MP saves once
        Assert.Equal(saved ? 2 : 1, paid);
        Assert.Equal(saved ? 5f : 4.9f, game.Character.DBSkillManager.GetRemainingCoolTime(4003), 3);
    }

    [Fact]
    public void A_request_hands_the_skill_and_its_gate_to_the_scene()
    {
        using var game = new BattleGame();
        (BGSkill Skill, Func<BGSkill, bool> Gate)? asked = null;
        using var _ = game.Status.SkillRequestNotifier.Subscribe(r => asked = r);
        game.Status.RequestSkill(Skill(4001));
        Assert.Same(Skill(4001), asked!.Value.Skill);
        // The first pass shows that the request alone neither used the skill nor started its
        // cooldown; only calling the gate does.
        Assert.True(asked.Value.Gate(asked.Value.Skill));
        Assert.False(asked.Value.Gate(asked.Value.Skill)); // its cooldown now runs
    }

    [Fact]
    public void A_skill2_starts_publishes_and_saves_its_cooldown_and_is_ignored_while_it_runs_or_the_player_is_dead()
    {
        using var game = new BattleGame();
        var skills2 = game.Db.DBSkill2Manager;
        skills2.AddCount(5001, 1);
        skills2.LevelUp(5001, 1, 0);
        var row = BGManager.Instance.GetDistinctSkill2s()[0];
        var started = new List<BGSkill2>();
        using var _ = game.Status.Skill2UseNotifier.Subscribe(started.Add);
        game.Record.AddStatUp(StatType.AtkSpd, 25);
        game.Status.SetHP(int.MaxValue);

        game.Status.UseSkill2(row);
        Assert.Equal([row], started);
        // 25 % attack speed takes a quarter off a 10 s cooldown: 10 * 0.75 = 7.5.
        Assert.Equal(7.5f, skills2.GetRemainingCoolTime(5001));
        Assert.Equal(game.Host.Clock.Now.AddSeconds(7.5), BattleGame.Reloaded().DBSkill2Manager.FindSkill(5001)!.CoolTimeEnd);
        Assert.Equal([SFXType.Reward], game.Feedback.Sounds);

        game.Status.UseSkill2(row);
        Assert.Single(started);

        // 8 s outlasts the 7.5 s cooldown, so only the player's death can be what stops the next
        // cast.
        game.Host.Clock.Advance(TimeSpan.FromSeconds(8));
        game.Status.SetHP(0);
        game.Status.UseSkill2(row);
        Assert.Single(started); // a dead player casts nothing and keeps the cooldown ready
        Assert.Equal(0f, skills2.GetRemainingCoolTime(5001));
    }
}
