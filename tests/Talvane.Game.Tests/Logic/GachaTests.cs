/*
 * Tests batch draws of skills, artifacts and pets against the small catalogue of GachaGame. Each
 * draw takes two numbers, first a grade roll from 1 to 100 and then an index among the pool ids of
 * that grade, so scripts are written in pairs; without a script the lowest values come up. Results
 * are checked in the draw window, the recorded events, the live records and a registry reloaded
 * from the store. Refused batches are compared with a snapshot of the store taken before the draw.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Pet;
using Com.Talvane.Core.InGame.Logic;
using Talvane.Engine.Content;
using Talvane.Game.Tests.Database;
using static Talvane.Game.Tests.Logic.GachaGame;

namespace Talvane.Game.Tests.Logic;

[Collection(ContentDatabaseCollection.Name)]
public sealed class GachaTests
{
    [Fact]
    public void Each_draw_picks_among_the_pool_ids_of_the_rolled_grade_only()
    {
        using var game = new GachaGame();
        // (grade roll, index) per draw: grade 1 has 5001 and 5002, grade 2 only 5003, grade 3 only 5004
        game.Random.Int(30, 1, 31, 5, 100, 0, 1, 0);

        // With running totals of 30, 80 and 100 the rolls give grades 1, 2, 3 and 1: 30 still
        // belongs to grade 1 and 31 is the first of grade 2. Index 1 picks 5002. Grade 2 has a
        // single id, so the scripted 5 still ends on 5003.
        Assert.True(Gacha.DrawSkill2(game.Db.DBSkill2Manager, 4));

        // Upper bounds are exclusive. Grade 1 offers two indexes although 5001 has two level rows,
        // because each pool id counts once.
        Assert.Equal([(1, 101), (0, 2), (1, 101), (0, 1), (1, 101), (0, 1), (1, 101), (0, 2)], game.Random.IntRanges);
        List<(int Id, int Count, bool IsItem)> results = Assert.Single(game.Feedback.DrawWindows).Results;
        Assert.Equal([(5002, 1, false), (5003, 1, false), (5004, 1, false), (5001, 1, false)], results);
        Assert.Equal(["draws Success_Reward Skill", "sound Reward"], game.Feedback.Events);
        DBManager reloaded = game.Reload();
        Assert.Equal(4, reloaded.DBSkill2Manager.GachaCount);
        Assert.Equal([(5002, 1), (5003, 1), (5004, 1), (5001, 1)], reloaded.DBSkill2Manager.Skill2List.Select(s => (s.Id, s.Count)));
    }

    [Fact]
    public void A_batch_draws_at_the_level_its_count_had_when_it_began()
    {
        using var game = new GachaGame();
        // 95 is below the 100 where level 2 starts, so all ten draws use level 1 although the
        // count passes 100 on the way. The next batch begins at 105 and uses level 2.
        game.Db.DBArtifactManager.AddGachaCount(95);

        // every roll is the lowest: level 1 gives 7001, level 2 (from 100 draws) only has 7002
        Gacha.DrawArtifact(game.Db.DBArtifactManager, 10);
        Gacha.DrawArtifact(game.Db.DBArtifactManager, 1);

        Assert.All(game.Feedback.DrawWindows[0].Results, r => Assert.Equal((7001, 1, false), r));
        Assert.Equal([(7002, 1, false)], game.Feedback.DrawWindows[1].Results);
        Assert.Equal([(7001, 10), (7002, 1)], game.Reload().DBArtifactManager.ArtifactsList.Select(a => (a.Id, a.Count)));
    }

    [Fact]
    public void A_batch_of_none_draws_nothing_but_still_counts_saves_and_shows_an_empty_window()
    {
        using var game = new GachaGame();
        int commits = game.Store.CommitCount;

        Assert.True(Gacha.DrawPet(game.Db.DBPetManager, 0));

        Assert.Empty(Assert.Single(game.Feedback.DrawWindows).Results);
        Assert.Equal(["draws Success_Reward Pet", "sound Reward"], game.Feedback.Events);
        Assert.Equal(commits + 1, game.Store.CommitCount);
        Assert.Empty(game.Random.IntRanges);
    }

    /// <summary>
    /// Each row swaps one table and names the expected exception. The first rates total 100 but
    /// list grade 1 twice, the second total 80, and the third leave level 1 without rates. The
    /// pools are in turn empty, absent for level 1, without grade 3, and holding 5999, which is no
    /// Skill2 row.
    /// </summary>
    public static TheoryData<string, string, System.Type> BrokenContent => new()
    {
        { "Skill2Rate", """[{ "Level": 1, "Grade": 1, "Rate": 30 }, { "Level": 1, "Grade": 1, "Rate": 50 }, { "Level": 1, "Grade": 3, "Rate": 20 }]""", typeof(ArgumentException) },
        { "Skill2Rate", """[{ "Level": 1, "Grade": 1, "Rate": 30 }, { "Level": 1, "Grade": 2, "Rate": 50 }]""", typeof(ArgumentException) },
        { "Skill2Rate", """[{ "Level": 2, "Grade": 2, "Rate": 100 }]""", typeof(ArgumentException) },
        { "Gacha", """[{ "Type": "Skill", "Level": 1, "List": [] }]""", typeof(ContentException) },
        { "Gacha", """[{ "Type": "Skill", "Level": 2, "List": [5003] }]""", typeof(ContentException) },
        // grade 3 can be rolled but the pool holds none of it
        { "Gacha", """[{ "Type": "Skill", "Level": 1, "List": [5001, 5003] }]""", typeof(ContentException) },
        { "Gacha", """[{ "Type": "Skill", "Level": 1, "List": [5001, 5003, 5004, 5999] }]""", typeof(ContentException) },
    };

    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void Broken_rates_or_pools_fail_before_anything_is_granted_counted_saved_or_shown(string table, string rows, System.Type error)
    {
        using var game = new GachaGame((table, rows));
        Dictionary<string, string?> saved = game.Saved();

        // IsType wants the exact type, not a subclass. No rolls are scripted, so they would land
        // on grade 1 and 5001; the pools without grade 3 or with 5999 can fail only if more of the
        // pool is checked than the rolls touch.
        Assert.IsType(error, Record.Exception(() => Gacha.DrawSkill2(game.Db.DBSkill2Manager, 3)));

        Assert.Equal(saved, game.Saved());
        Assert.Equal(0, game.Db.DBSkill2Manager.GachaCount);
        Assert.Empty(game.Db.DBSkill2Manager.Skill2List);
        Assert.Empty(game.Feedback.Events);
    }

    [Fact]
    public void Repeated_pets_become_their_first_reward_item_and_the_first_pet_takes_the_first_open_slot()
    {
        using var game = new GachaGame();
        DBPetManager pets = game.Db.DBPetManager;
        // 6001 new, 6001 again in the batch, 6003 new
        game.Random.Int(1, 0, 1, 0, 100, 0);

        Assert.True(Gacha.DrawPet(pets, 3));

        // With IsItem true the first value is an item id, not a pet id: the second 6001 turns into
        // the 5 shards that head Reward 601, and the gem listed after them is left out.
        Assert.Equal([(6001, 1, false), (Shard, 5, true), (6003, 1, false)], game.Feedback.DrawWindows[0].Results);
        // EquipIndex is the slot index plus one, and 0 for a pet that is not placed: 6001 sits in
        // slot 1 and shows 2. Slot 0 is passed over because it costs gold.
        Assert.Equal([(6001, 2), (6003, 0)], pets.PetList.Select(p => (p.Id, p.EquipIndex)));
        Assert.Equal(6001, game.Character.DBPetHudManager.GetSlot(1)!.PetId);
        Assert.Equal(5, game.Held(Shard));

        // 6002 new but not the first pet, 6003 owned from the batch before
        game.Random.Int(1, 1, 100, 0);
        Gacha.DrawPet(pets, 2);

        Assert.Equal([(6002, 1, false), (Gem, 2, true)], game.Feedback.DrawWindows[1].Results);
        DBManager reloaded = game.Reload();
        Assert.Equal([(6001, 2), (6003, 0), (6002, 0)], reloaded.DBPetManager.PetList.Select(p => (p.Id, p.EquipIndex)));
        // Draws are counted, 3 + 2, and not pets gained; two of the five became items.
        Assert.Equal(5, reloaded.DBPetManager.GachaCount);
        Assert.Equal([(1, 6001)], reloaded.GetCharacter(0)!.DBPetHudManager.PetHudList.Where(s => s.PetId != 0).Select(s => (s.Index, s.PetId)));
        Assert.Equal((5, 2), (reloaded.GetCharacter(0)!.DBItemManager.GetData(Shard)!.Count, reloaded.GetCharacter(0)!.DBItemManager.GetData(Gem)!.Count));
    }

    [Fact]
    public void A_repeated_pet_drawn_while_the_played_character_is_deleted_is_refused_before_anything_changes()
    {
        using var game = new GachaGame();
        game.Db.DBPetManager.AddPet(6001);
        game.Db.DBPetManager.Save();
        game.Character.Delete();
        // Taken after the deletion, so that the comparison sees only what the draw does.
        Dictionary<string, string?> saved = game.Saved();

        // 6001 is owned: its shards would go to an inventory that no longer saves
        game.Random.Int(1, 0);
        Assert.Throws<InvalidOperationException>(() => Gacha.DrawPet(game.Db.DBPetManager, 1));

        Assert.Equal(saved, game.Saved());
        Assert.Equal(0, game.Db.DBPetManager.GachaCount);
        Assert.Empty(game.Feedback.Events);
    }

    [Fact]
    public void The_first_pet_placed_is_saved_even_when_no_item_came_with_it()
    {
        using var game = new GachaGame();

        // Unscripted, this draws 6001, a new pet and so no item. The slot is part of the
        // character's records and the pet is not, so both have to reach the store.
        Gacha.DrawPet(game.Db.DBPetManager, 1);

        DBManager reloaded = game.Reload();
        Assert.Equal((6001, 2), (reloaded.DBPetManager.PetList[0].Id, reloaded.DBPetManager.PetList[0].EquipIndex));
        Assert.Equal(6001, reloaded.GetCharacter(0)!.DBPetHudManager.GetSlot(1)!.PetId);
    }

    [Fact]
    public void A_batch_past_the_item_maximum_or_whose_price_cannot_be_paid_is_refused_before_anything_changes()
    {
        using var game = new GachaGame();
        game.Db.DBPetManager.AddPet(6001);
        game.Db.DBPetManager.Save();
        game.Hold(Shard, MaxQuantity - 10);
        game.Character.Save();
        Dictionary<string, string?> saved = game.Saved();

        int paid = 0;
        bool Pay()
        {
            paid++;
            return BGManager.Instance.PayConsume(5, null, 1);
        }

        // two repeats of 6001 give 5 shards each: 1000 together, the maximum
        game.Random.Int(1, 0, 1, 0);
        // The maximum is checked before the price is asked for: paid is still 0 afterwards.
        Assert.False(Gacha.DrawPet(game.Db.DBPetManager, 2, Pay));

        Assert.Equal(["message Max_Item"], game.Feedback.Events);
        Assert.Equal(saved, game.Saved());
        Assert.Equal((MaxQuantity - 10, 0, 0), (game.Held(Shard), game.Db.DBPetManager.GachaCount, paid));

        // one repeat stays below it, but it cannot be paid
        game.Random.Int(1, 0);
        // 990 + 5 = 995 passes the maximum check, so Pay is called, but no gold is held for the
        // price of 100. Its false result stops the batch before the shards are granted.
        Assert.False(Gacha.DrawPet(game.Db.DBPetManager, 1, Pay));
        Assert.Equal(["message Max_Item", "message NotEnough_Item"], game.Feedback.Events);
        Assert.Equal(saved, game.Saved());

        // paid, granted and counted in one commit
        game.Hold(Gold, 100);
        int commits = game.Store.CommitCount;
        game.Random.Int(1, 0);
        Assert.True(Gacha.DrawPet(game.Db.DBPetManager, 1, Pay));

        Assert.Equal((MaxQuantity - 5, 0, 2), (game.Held(Shard), game.Held(Gold), paid));
        Assert.Equal(commits + 1, game.Store.CommitCount);
    }
}
