/*
 * Tests what a delivery through ShopPayment.Pay does: cost, reward, purchase record and the
 * special action of the row. The shop ids belong to GachaGame's catalogue and are best read next
 * to its Shop, Reward and Consume tables. Lasting effects are read back from a reloaded registry,
 * and refused deliveries are compared with a snapshot of the store to show that the checks run
 * before the first change.
 */
using Com.Talvane.Core.DB;
using Com.Talvane.Core.InGame.Logic;
using Com.Talvane.Core.Type;
using Talvane.Engine.Content;
using Talvane.Game.Tests.Database;
using static Talvane.Game.Tests.Logic.GachaGame;

namespace Talvane.Game.Tests.Logic;

[Collection(ContentDatabaseCollection.Name)]
public sealed class ShopPaymentTests
{
    [Fact]
    public void A_package_row_is_recorded_as_a_bought_package_and_any_other_row_in_the_shop_record()
    {
        using var game = new GachaGame();
        game.Db.DBLimitedPackageManager.AddOffer(900);
        game.Hold(Gold, 300);

        // Row 900 has no cost and pays 50 gold, 901 takes 300 gold, and 902 neither costs nor pays
        // anything but is still counted in the shop record.
        Assert.True(new ShopPayment().Pay(game.Shop(900)));
        Assert.True(new ShopPayment().Pay(game.Shop(901)));
        Assert.True(new ShopPayment().Pay(game.Shop(902)));

        DBManager reloaded = game.Reload();
        Assert.True(reloaded.DBLimitedPackageManager.GetData(900)!.Buy);
        Assert.Null(reloaded.DBLimitedPackageManager.GetData(901));
        Assert.Equal([(901, 1, ShopLimitedType.Week), (902, 1, ShopLimitedType.None)],
            reloaded.DBShopManager.ShopList.Select(s => (s.Id, s.LimitedCount, s.ShopLimitedType)));
    }

    [Fact]
    public void A_delivery_pays_the_cost_grants_and_shows_the_reward_and_adds_the_mileage_it_carried()
    {
        using var game = new GachaGame();
        game.Hold(Gold, 500);

        new ShopPayment().Pay(game.Shop(901));

        Assert.Equal(["rewards Success_Reward", "sound Reward"], game.Feedback.Events);
        Assert.Equal([(Gold, 1000), (Mileage, 300)], game.Feedback.RewardWindows[0].Select(p => (p.Item.Id, p.Record.Count)));
        DBManager reloaded = game.Reload();
        Assert.Equal(300, reloaded.DBMileageManager.TotalMileage);
        // 500 held - 300 cost + 1000 reward = 1200, whereas the window above shows the 1000
        // granted and not the new total.
        Assert.Equal((1200, 300), (reloaded.GetCharacter(0)!.DBItemManager.GetData(Gold)!.Count,
            reloaded.GetCharacter(0)!.DBItemManager.GetData(Mileage)!.Count));
    }

    [Fact]
    public void An_empty_reward_shows_no_window_but_plays_the_sound_and_adds_no_mileage()
    {
        using var game = new GachaGame();

        new ShopPayment().Pay(game.Shop(902));

        Assert.Equal(["sound Reward"], game.Feedback.Events);
        Assert.Equal(0, game.Reload().DBMileageManager.TotalMileage);
    }

    [Fact]
    public void A_row_whose_cost_cannot_be_paid_is_refused_before_anything_changes()
    {
        using var game = new GachaGame();
        // One gold short of the price of 300. It is saved before the snapshot, so that the
        // snapshot includes it.
        game.Hold(Gold, 299);
        game.Character.Save();
        Dictionary<string, string?> saved = game.Saved();

        Assert.False(new ShopPayment().Pay(game.Shop(901)));

        Assert.Equal(["message NotEnough_Item"], game.Feedback.Events);
        Assert.Equal(saved, game.Saved());
        Assert.Equal(299, game.Held(Gold));
        Assert.Empty(game.Db.DBShopManager.ShopList);
    }

    /// <summary>
    /// Each row gives a shop id, the number of deliveries, a reader and the value it should return.
    /// Two daily packages make 60, so each adds 30, and two Drop2 deliveries add up to 200 and
    /// leave Exp at 0. Costume_2 counts from zero and puts on the third costume, 803.
    /// </summary>
    public static TheoryData<int, int, Func<DBManager, object>, object> Actions => new()
    {
        { 903, 1, db => db.DBAdsManager.AdBuy, true },
        { 904, 2, db => (db.DBShopManager.DailyCount, db.DBShopManager.DailyCheck), (60, false) },
        { 906, 1, db => db.GetCharacter(0)!.DBCostumeManager.EquippedId, 803 },
        { 907, 1, db => (db.DBShopManager.Exp, db.DBShopManager.Drop), (100, 0) },
        { 908, 2, db => (db.DBShopManager.Exp, db.DBShopManager.Drop), (0, 200) },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void Each_special_action_changes_its_record_and_saves_it(int shopId, int times, Func<DBManager, object> read, object expected)
    {
        using var game = new GachaGame();
        // Starts from true, so that the false expected after the daily packages must come from the
        // delivery.
        game.Db.DBShopManager.SetDailyCheck(true);

        for (int a = 0; a < times; a++) new ShopPayment().Pay(game.Shop(shopId));

        Assert.Equal(expected, read(game.Db));
        // The same reader runs on live and on reloaded records, so a change that was made but not
        // saved fails here.
        Assert.Equal(expected, read(game.Reload()));
        Assert.Equal(shopId == 903, game.Feedback.Events.Contains("banner hidden"));
    }

    [Fact]
    public void Ten_skill2_draws_bought_with_a_reward_are_shown_once_the_reward_window_closes()
    {
        using var game = new GachaGame();

        new ShopPayment().Pay(game.Shop(905));

        Assert.Equal(["rewards Success_Reward", "sound Reward"], game.Feedback.Events);
        // The ten draws are made, counted and saved during the payment, and only their window
        // waits for the reward window to close. Stopping the game in between loses no draws.
        Assert.Equal(10, game.Db.DBSkill2Manager.GachaCount);
        Assert.Equal(10, game.Reload().DBSkill2Manager.GachaCount);

        game.Feedback.CloseRewardWindow();

        Assert.Equal(["rewards Success_Reward", "sound Reward", "closed", "draws Success_Reward Skill", "sound Reward"], game.Feedback.Events);
        Assert.Equal(10, Assert.Single(game.Feedback.DrawWindows).Results.Count);
    }

    [Fact]
    public void Ten_skill2_draws_bought_without_a_reward_are_shown_at_once()
    {
        using var game = new GachaGame();

        // A RewardId of 0 opens no reward window, so there is no closing to wait for and the draw
        // window follows the payment's own sound.
        new ShopPayment().Pay(game.Shop(909));

        Assert.Equal(["sound Reward", "draws Success_Reward Skill", "sound Reward"], game.Feedback.Events);
        Assert.Equal(GachaType.Skill, Assert.Single(game.Feedback.DrawWindows).Type);
    }

    [Fact]
    public void A_costume_action_past_the_costume_table_is_a_content_error_before_anything_changes()
    {
        using var game = new GachaGame();
        Dictionary<string, string?> saved = game.Saved();

        // The three costume rows have indexes 0 to 2. Row 910 also carries a reward of 50 gold, so
        // the index has to be checked before that is granted.
        Assert.Contains("Costume_5", Assert.Throws<ContentException>(() => new ShopPayment().Pay(game.Shop(910))).Message);

        Assert.Equal(saved, game.Saved());
        Assert.Empty(game.Feedback.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_delivery_while_no_character_is_in_the_game_changes_nothing(bool slotDeleted)
    {
        using var game = new GachaGame();
        // a slot number past the slots, or the played slot's character deleted (back at the character select)
        if (slotDeleted) game.Character.Delete();
        else game.Db.characterId = 5;
        // Taken after the character is gone, so that the deletion is not mistaken for an effect of
        // the delivery.
        Dictionary<string, string?> saved = game.Saved();

        Assert.Throws<InvalidOperationException>(() => new ShopPayment().Pay(game.Shop(905)));

        Assert.Equal(saved, game.Saved());
        Assert.Equal((0, 0), (game.Db.DBShopManager.ShopList.Count, game.Db.DBSkill2Manager.GachaCount));
    }
}
