/*
 * Checks how the player's total stats are summed from their sources and how battle values are
 * derived from those totals. A test changes one source through its manager (shop, artifacts, pets,
 * equipment, collections, skills or spent points) and reads the sum back, so it also proves that
 * the change reached the total without an explicit rebuild of the status. Later tests cover the
 * order and announcements of rebuilds, the allocation-free readers, and the formulas for defence
 * and attack rolls. Expected numbers include the level 1 base stats, such as 11 attack.
 */
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Game.Tests.Inventory;
using static Talvane.Game.Tests.Battle.BattleGame;

namespace Talvane.Game.Tests.Battle;

public sealed class StatusStatsTests
{
    [Fact]
    public void A_bare_character_has_the_level_stats_plus_attack_per_level_the_shop_bonuses_and_the_requirement_of_its_level()
    {
        using var game = new BattleGame();
        game.Db.DBShopManager.AddExpBoost(20);
        game.Db.DBShopManager.AddDropBoost(30);

        var total = game.Status.GetTotalStats();
        // Starting from zero for each StatType makes the comparison strict: a stat missing from
        // the total fails, and so does an unexpected bonus on a stat not listed below.
        var expected = Enum.GetValues<StatType>().ToDictionary(s => s, _ => 0);
        expected[StatType.HPMax] = 103;
        expected[StatType.MPMax] = 52;
        expected[StatType.Atk] = 10 + 1;
        expected[StatType.MovSpd] = 60;
        expected[StatType.CritDmg] = 100;
        // The shop boosts are added to a base rate of 100: 100 + 20 here and 100 + 30 for drops.
        expected[StatType.ExpRate] = 120;
        expected[StatType.DropRate] = 130;
        expected[StatType.Exp] = 100;
        Assert.Equal(expected, total);
        foreach (var stat in Enum.GetValues<StatType>()) Assert.Equal(total[stat], game.Status.GetTotalStat(stat));
        // Each call builds a new dictionary, so a caller that edits its result does not alter what
        // the next caller gets.
        Assert.NotSame(total, game.Status.GetTotalStats());
        // Speed is a factor relative to 60 points: 60 / 60 = 1, and 90 points give 1.5 in the
        // allocation test below.
        Assert.Equal(1f, game.Status.GetMovSpd());
    }

    [Fact]
    public void Artifacts_count_at_their_level_and_their_collection_thresholds_add_up()
    {
        using var game = new BattleGame();
        var artifacts = game.Db.DBArtifactManager;
        artifacts.AddCount(6, 1); // owned at level 0: counts for nothing
        artifacts.Refresh();
        for (int id = 1; id <= 5; id++) artifacts.LevelUp(id, 1, 0);
        // Five artifacts at level 1 give 1 each; the sixth is owned but still at level 0.
        Assert.Equal(5, Total(game.Status, StatType.Def));
        Assert.Equal(111, Total(game.Status, StatType.HitRate)); // the rows for 1, 3 and 5, not only 5

        int changes = 0;
        using var _ = game.Status.StatsChangedNotifier.Subscribe(_ => changes++);
        artifacts.LevelUp(1, 1, 0); // one artifact's level: rebuilt through its own notifier
        // Artifact 1 now gives 10 at level 2 in place of its earlier 1, and the other four still
        // give 1 each. Level values replace each other; they do not accumulate.
        Assert.Equal(4 + 10, Total(game.Status, StatType.Def));
        Assert.True(changes > 0);
    }

    [Fact]
    public void Pets_in_the_hud_slots_and_the_number_owned_add_their_stats()
    {
        using var game = new BattleGame();
        var pets = game.Db.DBPetManager;
        pets.AddPet(61);
        pets.AddPet(62);
        pets.Refresh();
        game.Character.DBPetHudManager.SetPet(0, 62);
        Assert.Equal(30, Total(game.Status, StatType.Evasion));
        Assert.Equal(21, Total(game.Status, StatType.Stun));
        game.Character.DBPetHudManager.ClearSlot(0, 62);
        // Both pets are still owned here, so evasion depends on the slot alone, unlike the stun
        // bonus for the number owned.
        Assert.Equal(0, Total(game.Status, StatType.Evasion));
    }

    [Theory]
    [InlineData(true, 3 + 5 + 2 + 11, 7)]
    [InlineData(false, 3 + 5 + 11, 0)]
    public void Equipment_adds_its_options_and_the_enchant_level_only_on_a_type_with_an_enchant_stat(bool itemOption, int atk, int luk)
    {
        using var game = new BattleGame(itemOption: itemOption);
        var sword = new DBEquipment(Sword, 1, 3, [new DBItemOption(StatType.Atk, 5)], [new DBItemOption(StatType.Atk, 2)]);
        var ring = new DBEquipment(Ring, 1, 9, null, [new DBItemOption(StatType.Luk, 7)]);
        game.Character.DBEquipmentSlotManager.AttachEquipment(sword);
        game.Character.DBEquipmentSlotManager.AttachEquipment(ring);
        Assert.Equal(atk, Total(game.Status, StatType.Atk)); // base 10 + level 1 = 11
        Assert.Equal(luk, Total(game.Status, StatType.Luk));
    }

    [Fact]
    public void Spent_points_bought_costumes_and_completed_collections_count()
    {
        using var game = new BattleGame();
        game.Record.AddStatUp(StatType.Str, 4);
        game.Db.DBShopManager.RecordPurchase(900, ShopLimitedType.None); // not a costume
        game.Db.DBShopManager.RecordPurchase(801, ShopLimitedType.None);
        var collections = game.Db.DBCollectionManager;
        collections.CountKill(1001); // 1 of 2
        collections.CountKill(1002); // 1 of 1
        Assert.Equal(4, Total(game.Status, StatType.Str));
        Assert.Equal(7, Total(game.Status, StatType.CritRate));
        // Only the collection for 1002 is complete, giving 40. The one for 1001 gives nothing for
        // a partial count and adds its 4 at the second kill.
        Assert.Equal(40, Total(game.Status, StatType.CritDeadly));
        collections.CountKill(1001);
        Assert.Equal(44, Total(game.Status, StatType.CritDeadly));
    }

    [Fact]
    public void A_passive_of_the_job_counts_from_its_unlock_level_learned_or_not_and_an_active_skill_never_counts()
    {
        using var game = new BattleGame();
        var status = game.Status;
        Assert.Equal(0, Total(status, StatType.Luk)); // 4002 unlocks at 2; 4003 is active
        game.Record.SetLevel(2);
        Assert.Equal(1, Total(status, StatType.Luk)); // not learned: its first level
        game.Character.DBSkillManager.AddLevel(4002, 2);
        // The learned level's value replaces the first level's, so the total is 10 and not 11.
        Assert.Equal(10, Total(status, StatType.Luk)); // learned at level 2
        game.Record.SetLevel(3);
        // Level 3 unlocks a further passive worth 1000, which joins the 10 from 4002.
        Assert.Equal(1010, Total(status, StatType.Luk));

        // a cooldown kept for a skill never learned is no learned skill
        game.Character.DBSkillManager.SetCoolTimeEnd(4004, DateTime.Now);
        game.Character.DBSkillManager.AddLevel(4003, 1);
        Assert.Equal(1010, Total(status, StatType.Luk));
    }

    [Fact]
    public void The_sources_fill_in_order_at_the_start_and_every_rebuild_but_the_passive_one_announces_itself()
    {
        using var game = new BattleGame();
        int changes = 0;
        using var _ = game.Status.StatsChangedNotifier.Subscribe(_ => changes++);
        game.Character.DBSkillManager.AddLevel(4002, 1);
        // A listener that must react to a learned passive cannot rely on StatsChangedNotifier,
        // since this rebuild is silent.
        Assert.Equal(0, changes);
        game.Record.AddStatUp(StatType.Dex, 1);
        Assert.Equal(1, changes);
        game.Record.SetLevel(2); // the base stats announce, then the passives follow silently
        Assert.Equal(2, changes);
        Assert.Equal(10, game.Status.Sources.Count);
        // Index 0 holds the base stats of the level, 106 maximum HP at level 2, so the order of
        // the sources is part of what is checked.
        Assert.Equal(106, game.Status.Sources[0][StatType.HPMax]);
    }

    [Fact]
    public void The_per_frame_readers_of_single_totals_allocate_nothing()
    {
        using var game = new BattleGame();
        game.Record.AddStatUp(StatType.MovSpd, 30);
        float speed = game.Status.GetMovSpd();
        // Read after the setup, so only allocations made by the loop count. Building a dictionary
        // or boxing a value in one of these readers would make the difference non-zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) speed += game.Status.GetMovSpd() + game.Status.GetAtk() + game.Status.GetHPMax();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1.5f, game.Status.GetMovSpd());
    }

    [Fact]
    public void Defence_uses_strength_per_status_point_and_a_ranger_gains_critical_rate_from_dexterity()
    {
        using var game = new BattleGame(JobType.Ranger);
        game.Record.AddStatUp(StatType.Def, 12);
        game.Record.AddStatUp(StatType.Str, 30);
        game.Record.AddStatUp(StatType.Dex, 10);
        game.Record.AddStatUp(StatType.HitRate, 9);
        // Integer division drops the remainder: 30 / 5 = 6, 12 + 6 = 18, and 18 / 5 = 3.
        Assert.Equal(3, game.Status.GetDef()); // (12 + 30 / 5) / 5
        // No critical rate was added in this test, so the 2 comes from the 10 points of dexterity.
        Assert.Equal(2f, game.Status.GetCritRate());
        Assert.Equal(2, game.Status.GetHitrate());
        Assert.Equal(5, Total(game.Status, StatType.Luk)); // the ranger's own passive, unlocked at level 1
    }

    /// <summary>
    /// A roll succeeds when it falls below its rate: 5 is under 7, 50 is not. A critical hit alone
    /// gives the base critical damage of 100. A deadly roll gives 200 whether or not the critical
    /// one succeeded, and IsCritical follows r1 only.
    /// </summary>
    [Theory]
    // r1 (critical roll), r2 (deadly roll) with critical rate 7 and deadly rate 40
    [InlineData(50f, 10f, 200, false)] // deadly alone: +100, not marked critical
    [InlineData(5f, 60f, 100, true)]
    [InlineData(5f, 10f, 200, true)]
    [InlineData(50f, 60f, 0, false)]
    public void An_attack_rolls_critical_and_deadly_hits_and_adds_the_job_attribute(float r1, float r2, int critDamage, bool critical)
    {
        using var game = new BattleGame();
        game.Db.DBShopManager.RecordPurchase(801, ShopLimitedType.None); // critical rate 7
        game.Db.DBCollectionManager.CountKill(1002); // deadly rate 40
        game.Record.AddStatUp(StatType.Str, 12);
        // The order matters: the critical roll takes the first scripted number and the deadly roll
        // the second.
        var random = new ScriptedRandom().Real(r1, r2);
        DamageParam hit = game.Status.GiveDamage(random);
        // 11 is the bare attack at level 1, and the 12 points of strength add 2.
        Assert.Equal(11 + 2, hit.Atk);
        Assert.Equal(critDamage, hit.CritDamage);
        Assert.Equal(critical, hit.IsCritical);
        Assert.Equal(1, hit.Level);
    }
}
