/*
 * Runs the game's reward claims on a ProgressGame whose store can be made to fail and which can be
 * restarted from what was saved. The crash test is driven by an action name: MakeDue brings the
 * action to the point of being claimable, Run performs it and Pays tells what it should give. The
 * other tests call the managers directly and check refusals, the calls recorded by Feedback and
 * the quest counts that a claim adds.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Type;
using Talvane.Game.Tests.Database;

namespace Talvane.Game.Tests.Progression;

/// <summary>The actions that both grant and record: each is one commit, so a crash keeps all of it or none.</summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class ClaimTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each row of a theory starts
    /// from its own game and Dispose ends it.
    /// </summary>
    private readonly ProgressGame game = new();

    public void Dispose() => game.Dispose();

    // what each action pays, and how to make it due (saved) and run it
    private static (int ItemId, int Count) Pays(string action) => action switch
    {
        "collection" => (DBCollectionManagerClaimItem, 10),
        _ => (ProgressGame.Gold, 100),
    };

    private const int DBCollectionManagerClaimItem = Com.Talvane.Core.DB.Shop.DBCollectionManager.ClaimItemId;

    /// <summary>
    /// Each case saves its progress, because the restart after the failed commit must still find
    /// the reward due. The daily reward and the dungeon have no case here: they can be run from the
    /// start.
    /// </summary>
    private static void MakeDue(DBManager db, string action)
    {
        switch (action)
        {
            case "quest":
                // Quest 4 needs a count of 2, hence two calls.
                db.DBQuestManager.AddProgress(4);
                db.DBQuestManager.AddProgress(4);
                db.DBQuestManager.Save();
                break;
            case "play":
                db.DBPlayRewardManager.AddPlayTime(30);
                db.DBPlayRewardManager.Save();
                break;
            case "mileage":
                db.DBMileageManager.AddMileage(100);
                db.DBMileageManager.Save();
                break;
            case "collection":
                for (int i = 0; i < 3; i++) db.DBCollectionManager.CountKill(ProgressGame.Monster);
                db.DBCollectionManager.Save();
                break;
            case "daily package":
                db.DBShopManager.AddDailyCount(Com.Talvane.Core.InGame.Logic.ShopPayment.DailyPackageDays);
                db.DBShopManager.Save();
                break;
            case "mission":
                // The hunt's count is written straight into the mission instead of being earned by
                // kills.
                db.CurrentCharacter!.DBMissionManager.Mission.Count = 2;
                db.CurrentCharacter.DBMissionManager.Save();
                break;
        }
    }

    /// <summary>
    /// Gives one yes or no for all actions. Clearing a dungeon returns a collection, so there a
    /// non-empty result means success. An unknown name throws here, while MakeDue would pass it by
    /// and Pays would answer with 100 gold, so a new action must be checked against all three.
    /// </summary>
    private static bool Run(DBManager db, string action) => action switch
    {
        "quest" => db.DBQuestManager.Claim(4),
        "daily" => db.DBDailyRewardManager.Claim(),
        "play" => db.DBPlayRewardManager.Claim(1),
        "mileage" => db.DBMileageManager.Claim(1),
        "collection" => db.DBCollectionManager.Claim(ProgressGame.Monster),
        "mission" => db.CurrentCharacter!.DBMissionManager.Claim(),
        "daily package" => db.DBShopManager.ClaimDailyPackage(),
        "dungeon" => db.CurrentCharacter!.DBDungeonManager.Clear(BGManager.Instance.GetDungeon(ProgressGame.Dungeon, 1)).Count > 0,
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    };

    [Theory]
    [InlineData("quest")]
    [InlineData("daily")]
    [InlineData("play")]
    [InlineData("mileage")]
    [InlineData("collection")]
    [InlineData("mission")]
    [InlineData("daily package")]
    [InlineData("dungeon")]
    public void A_crash_before_the_commit_neither_loses_the_reward_nor_lets_it_be_claimed_twice(string action)
    {
        (int item, int amount) = Pays(action);
        MakeDue(game.Db, action);
        int before = game.Held(item);
        // Read after MakeDue, so the commits of the setup are not mixed with those of the action.
        int commits = game.Store.CommitCount;

        game.Store.FailWrite = _ => true; // the game dies before the action's writes reach the disk
        // The write error must come out of the claim; a claim that swallowed it and returned false
        // would fail here.
        Assert.Throws<IOException>(() => Run(game.Db, action));
        // Writing has to work again before the restart, since the same action is about to be run
        // for real.
        game.Store.FailWrite = null;
        Assert.Equal(commits, game.Store.CommitCount);

        // From here on the work goes through the manager that Restart returns, so only what was
        // stored counts, not what the failed claim left in memory.
        DBManager db = game.Restart(); // nothing of the action was kept: the reward is still to be had
        Assert.Equal(before, game.Held(item));
        Assert.True(Run(db, action));
        Assert.Equal(commits + 1, game.Store.CommitCount); // the grant and the record in one commit

        db = game.Restart();
        Assert.Equal(before + amount, game.Held(item));
        // A dungeon may be cleared again, so a refused second run cannot be its proof. Its stored
        // count of 1 shows that the failed attempt was not recorded.
        if (action == "dungeon")
            Assert.Equal(1, db.CurrentCharacter!.DBDungeonManager.FindDungeon(ProgressGame.Dungeon)!.Count);
        else
            Assert.False(Run(db, action)); // claimed: never twice
        // Held again after the second attempt, so a claim that returned false but still paid would
        // be caught.
        Assert.Equal(before + amount, game.Held(item));
    }

    [Fact]
    public void A_dungeon_clear_grants_unlocks_and_counts_then_shows_what_it_gave()
    {
        var row = BGManager.Instance.GetDungeon(ProgressGame.Dungeon, 1);

        game.Character.DBDungeonManager.Clear(row);

        var d = game.Character.DBDungeonManager.FindDungeon(ProgressGame.Dungeon)!;
        // Clearing level 1 opens level 2 and counts one clear.
        Assert.Equal((2, 1), (d.Level, d.Count));
        Assert.Equal(1, game.Db.DBQuestManager.Find(4)!.Count);
        Assert.Equal(["close dungeon hud", "Success_Reward: 10000000x100", "sound Reward"], game.Feedback.Calls);
    }

    [Fact]
    public void A_claim_that_does_not_fit_is_refused_with_its_message_and_changes_nothing()
    {
        // At 99 to a stack this is 27 stacks, 2673 pieces.
        game.Character.DBItemManager.AddItem(ItemType.Misc, 30300002, 99 * 27); // every free slot taken
        // 60 minutes make both reward 1 and reward 2 due, so the refusal below is about space and
        // not about time.
        game.Db.DBPlayRewardManager.AddPlayTime(60);
        int commits = game.Store.CommitCount;

        Assert.False(game.Db.DBPlayRewardManager.Claim(2)); // two more of a stacked item: no slot
        Assert.True(game.Db.DBPlayRewardManager.Claim(1)); // a currency needs no slot

        Assert.Equal(["Max_Inventory", "Success_Reward: 10000000x100", "sound Reward"], game.Feedback.Calls);
        Assert.Equal([1], game.Db.DBPlayRewardManager.PlayRewardClearList);
        // One commit for two attempts: the refused claim wrote nothing. The quest count below is 1
        // for the same reason.
        Assert.Equal(commits + 1, game.Store.CommitCount);
        Assert.Equal(1, game.Db.DBQuestManager.Find(3)!.Count);
    }

    [Theory]
    [InlineData("max", "Max_Item")]
    [InlineData("full", "Max_Inventory")] // every slot holds a full stack of something else: no room for the coins
    public void The_collection_reward_is_refused_at_the_item_maximum_or_with_no_free_slot(string state, string message)
    {
        for (int i = 0; i < 3; i++) game.Db.DBCollectionManager.CountKill(ProgressGame.Monster);
        // This holds 999999990 pieces. The 10 on offer would bring them to 1000000000, and the
        // claim is already refused at that point.
        if (state == "max") game.Character.DBItemManager.AddItem(ItemType.Misc, DBCollectionManagerClaimItem, 1000000000 - 10);
        else game.Character.DBItemManager.AddItem(ItemType.Misc, 30300002, 99 * game.Character.DBItemManager.Capacity);

        Assert.False(game.Db.DBCollectionManager.Claim(ProgressGame.Monster));

        Assert.Equal([message], game.Feedback.Calls);
        // A refusal must leave the reward claimable, so the player can make room and try again.
        Assert.True(game.Db.DBCollectionManager.IsClaimable(ProgressGame.Monster));
        // In the "max" row the setup itself put the item in the bag, so the condition on state
        // leaves this check to the "full" row.
        Assert.DoesNotContain(game.Character.DBItemManager.ItemList, i => i.Id == DBCollectionManagerClaimItem && state == "full");
    }

    [Fact]
    public void A_mission_pays_out_when_its_hunt_is_done_or_its_delivery_is_held_and_then_draws_the_next()
    {
        var missions = game.Character.DBMissionManager;
        missions.Random = new PickRecorder();
        Assert.False(missions.Claim());
        Assert.Equal(["NotEnough_Mission"], game.Feedback.Calls);

        missions.Mission.Id = 2; // a delivery of 50 gold for 100 gold
        game.Character.DBItemManager.AddItem(ItemType.Currency, ProgressGame.Gold, 50);
        game.Character.DBStatusManager.Level = 9;

        Assert.True(missions.Claim());

        // The delivery is taken and the reward paid: 50 - 50 + 100 = 100. A reward paid without
        // taking the gold would leave 150.
        Assert.Equal(100, game.Held(ProgressGame.Gold));
        // The next mission has id 2 again, with nothing counted and not yet accepted.
        Assert.Equal((2, 0, false), (missions.Mission.Id, missions.Mission.Count, missions.Mission.Accept));
    }

    [Fact]
    public void Quest_claims_mark_the_quest_and_count_a_claim_on_quest_zero()
    {
        Assert.False(game.Db.DBQuestManager.Claim(4)); // nothing counted yet
        game.Db.DBQuestManager.AddProgress(4);
        game.Db.DBQuestManager.AddProgress(4);

        Assert.True(game.Db.DBQuestManager.Claim(4));

        Assert.True(game.Db.DBQuestManager.Find(4)!.Clear);
        // Claiming quest 4 is itself counted as progress on quest 0.
        Assert.Equal(1, game.Db.DBQuestManager.Find(0)!.Count);
        // A claimed quest takes no more progress.
        Assert.False(game.Db.DBQuestManager.CanProgress(4));
    }
}
