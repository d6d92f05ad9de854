/*
 * Drives the draw, rate and artifact windows through UIManager.Instance, mostly by invoking their
 * buttons, and checks texts, colours, held items and saved levels. The constructor builds the
 * database, language and canvases before it initialises the manager, and Dispose undoes this.
 * Results are seen in two ways: alerts that open as windows are read with TakeMessage, while
 * draws, rewards, sounds and some messages land in the _feedback recorder. Open, All and Wait deal
 * with windows that stay in the world for a while after closing. The manager and the current
 * language are shared by the whole process.
 */
using Com.Talvane.Core.DB.Shop;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.System;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.Localisation;
using Talvane.Engine.Services;
using Talvane.Game.Tests.Database;
using Talvane.Game.Tests.Inventory;
using Talvane.Game.Tests.Logic;
using static Talvane.Game.Tests.Inventory.InventoryGame;

namespace Talvane.Game.Tests.UI;

/// <summary>
/// The gacha windows, the rate window and the artifact windows over a small catalogue: draws cost gems (3 for one,
/// 27 for ten), the pet exchange trades 10 shards for 5 potions, and three artifacts of grades 1, 2, 2 level up
/// with copies and gold; the inventory has five cells of ten.
/// </summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class GachaWindowTests : IDisposable
{
    /// <summary>
    /// Reports a connection at all times, so the manager's reachability does not depend on the
    /// machine that runs the tests.
    /// </summary>
    sealed class Reachable : INetworkReachability
    {
        public bool IsReachable => true;
    }

    const int Gem = 30500002, Shard = 30500001;
    const int Compass = 7001, Clover = 7002, Crown = 7003;

    readonly HeadlessHost _host = new();
    readonly InventoryGame _game;
    readonly RecordingFeedback _feedback = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the language that was
    /// current before the test's own one is set, and Dispose can put it back.
    /// </summary>
    readonly Localizer _language = Localizer.Current;

    public GachaWindowTests()
    {
        // An artifact row holds the price of leaving its level: the compass needs 1 copy and 100
        // gold at level 0, then 2 copies at level 1. Its StatId names the stats at that level; 70
        // has no stat rows, so level 0 gives none, 71 gives attack 5 and critical 2, and 72 attack
        // 9. The artifact gacha leaves level 1 after 10 draws, while pet and skill need 100.
        _game = new InventoryGame(
            rewards: $$"""
                { "Id": 601, "ItemId": {{Shard}}, "ItemQuantity": 5 }, { "Id": 800, "ItemId": {{HpPotion}}, "ItemQuantity": 5 }
                """,
            consumes: $$"""
                { "Id": 400, "ItemId": {{Gem}}, "ItemQuantity": 3 }, { "Id": 401, "ItemId": {{Gem}}, "ItemQuantity": 27 },
                { "Id": 402, "ItemId": {{Shard}}, "ItemQuantity": 10 }, { "Id": 340, "ItemId": {{Gold}}, "ItemQuantity": 100 }
                """,
            tables: t => t
                .Rows("Item", $$"""
                    [{ "Id": {{Gold}}, "ItemType": "Currency" }, { "Id": {{Exp}}, "ItemType": "Currency", "Invisible": true },
                     { "Id": {{HpPotion}}, "ItemType": "Potion" }, { "Id": {{MpPotion}}, "ItemType": "Potion" }, { "Id": {{StartPotion}}, "ItemType": "Potion" },
                     { "Id": {{Ore}}, "ItemType": "Misc" }, { "Id": {{Gem}}, "ItemType": "Misc" }, { "Id": {{Shard}}, "ItemType": "Misc" }]
                    """)
                .Rows("GameConstFeature", """
                    [{ "name": "Default", "OptionMinValue": 1, "OptionMaxValue": 10, "PetGachaExchangeConsumeId": 402,
                       "PetGachaExchangeRewardId": 800 }]
                    """)
                .Rows("GameConstAd", """[{ "name": "Default", "AdIdArtifactGacha": 1, "AdIdPetGacha": 2, "AdIdSkill2Gacha": 3 }]""")
                .Rows("Ads", """
                    [{ "Id": 1, "DelayTime": 10, "MaxView": 3 }, { "Id": 2, "DelayTime": 10, "MaxView": 3 },
                     { "Id": 3, "DelayTime": 10, "MaxView": 3 }]
                    """)
                .Rows("GachaConsume", """
                    [{ "Type": "Artifact", "Count": 1, "ConsumeId": 400 }, { "Type": "Artifact", "Count": 10, "ConsumeId": 401 },
                     { "Type": "Pet", "Count": 1, "ConsumeId": 400 }, { "Type": "Pet", "Count": 10, "ConsumeId": 401 },
                     { "Type": "Skill", "Count": 1, "ConsumeId": 400 }, { "Type": "Skill", "Count": 10, "ConsumeId": 401 }]
                    """)
                .Rows("Artifact", $$"""
                    [{ "Id": {{Compass}}, "Grade": 1, "Level": 0, "NeedCount": 1, "ConsumeId": 340, "StatId": 70 },
                     { "Id": {{Compass}}, "Grade": 1, "Level": 1, "NeedCount": 2, "ConsumeId": 340, "StatId": 71 },
                     { "Id": {{Compass}}, "Grade": 1, "Level": 2, "NeedCount": 9999, "ConsumeId": 0, "StatId": 72 },
                     { "Id": {{Clover}}, "Grade": 2, "Level": 0, "NeedCount": 1, "ConsumeId": 340, "StatId": 70 },
                     { "Id": {{Clover}}, "Grade": 2, "Level": 1, "NeedCount": 9999, "ConsumeId": 0, "StatId": 71 },
                     { "Id": {{Crown}}, "Grade": 2, "Level": 0, "NeedCount": 3, "ConsumeId": 340, "StatId": 70 },
                     { "Id": {{Crown}}, "Grade": 2, "Level": 1, "NeedCount": 9999, "ConsumeId": 0, "StatId": 71 }]
                    """)
                .Rows("ArtifactStat", """
                    [{ "Id": 71, "StatType": "Atk", "Value": 5 }, { "Id": 71, "StatType": "CritRate", "Value": 2 },
                     { "Id": 72, "StatType": "Atk", "Value": 9 }]
                    """)
                .Rows("ArtifactRate", """
                    [{ "Level": 1, "Grade": 1, "Rate": 60 }, { "Level": 1, "Grade": 2, "Rate": 40 }, { "Level": 2, "Grade": 2, "Rate": 100 }]
                    """)
                .Rows("ArtifactRateLevel", """[{ "Level": 1, "Count": 10 }, { "Level": 2, "Count": 20 }, { "Level": 3, "Count": 30 }]""")
                .Rows("Pet", """[{ "Id": 6001, "Grade": 1, "RewardId": 601 }]""")
                .Rows("PetRate", """[{ "Level": 1, "Grade": 1, "Rate": 100 }]""")
                .Rows("PetRateLevel", """[{ "Level": 1, "Count": 100 }]""")
                .Rows("Skill2", """[{ "Id": 5001, "Grade": 1, "Level": 1 }]""")
                .Rows("Skill2Rate", """[{ "Level": 1, "Grade": 1, "Rate": 100 }]""")
                .Rows("Skill2RateLevel", """[{ "Grade": 1, "Count": 100 }]""")
                .Rows("Gacha", $$"""
                    [{ "Type": "Artifact", "Level": 1, "List": [{{Compass}}, {{Clover}}, {{Crown}}] },
                     { "Type": "Artifact", "Level": 2, "List": [{{Clover}}] }, { "Type": "Artifact", "Level": 3, "List": [{{Clover}}] },
                     { "Type": "Pet", "Level": 1, "List": [6001] }, { "Type": "Skill", "Level": 1, "List": [5001] }]
                    """));
        // Only the names that the checks read are given. Grade 2 has none, which is why its rate
        // rows are expected with an empty name, as in " 40%".
        Localizer.Current = Localizer.Parse("en", """
            { "Grade/Grade_1": "Uncommon", "Artifact/ArtifactName_7001": "Compass", "StatType/Lock": "Locked",
              "StatType/StatType_Atk": "Attack", "StatType/StatType_CritRate": "Critical" }
            """);
        _game.Db.Feedback = _feedback;
        GameScenes.RegisterTemplates(_host.World);
        GameScenes.CreateWindowCanvases(_host.World);
        // Reachability is set before Initialize, and the templates and canvases are already in the
        // world by then, so the manager starts with everything in place.
        UIManager.Instance.Reachability = new Reachable();
        UIManager.Instance.Initialize();
        _host.World.Random = new ScriptedRandom();
    }

    /// <summary>
    /// The manager goes first, while the world and the database it works with still exist; then the
    /// language is restored for other tests in the process.
    /// </summary>
    public void Dispose()
    {
        UIManager.Instance.Dispose();
        Localizer.Current = _language;
        _game.Dispose();
        _host.Dispose();
    }

    World W => _host.World;

    /// <summary>
    /// Gives the one live window of a type, or null if there is none. Windows that are closing or
    /// waiting to be destroyed are still found in the world and are left out here; two live ones
    /// make SingleOrDefault throw.
    /// </summary>
    T? Open<T>() where T : Component =>
        W.FindObjectsOfType<T>().SingleOrDefault(c => !c.IsDestroyed && !c.IsDestroyPending && c is not UIBase { IsClosing: true });

    /// <summary>
    /// Unlike Open, this keeps components that are closing and leaves out only destroyed ones or
    /// those about to be.
    /// </summary>
    List<T> All<T>() where T : Component => W.FindObjectsOfType<T>().Where(c => !c.IsDestroyed && !c.IsDestroyPending).ToList();

    /// <summary>
    /// Turns seconds into frames at 60 a second, rounded up with one to spare: the default 0.3 s
    /// gives 18 + 1 = 19 steps. That lets a closing window finish before the next lookup.
    /// </summary>
    void Wait(double seconds = 0.3) => _host.Step((int)Math.Ceiling(seconds * 60) + 1);

    // the message on top, closed, as the player reads it
    string TakeMessage()
    {
        // Returns an empty string when no alert is open. Otherwise the alert is closed and given
        // time to go, so that the next call does not read it again, and the prefix is cut off:
        // "Message/Max_Level" gives "Max_Level". The key must start with that prefix.
        UIAlertBase? alert = W.FindObjectsOfType<UIAlertBase>().FirstOrDefault(a => !a.IsClosing && !a.IsDestroyPending);
        if (alert is null) return "";
        alert.Close();
        Wait();
        return alert.TextKey["Message/".Length..];
    }

    long Held(int id) => Com.Talvane.Core.DB.Item.ItemListRules.HeldCount(_game.Items.ItemList, id);

    // the cheat panel's item operation, as a developer grants a price
    void Grant(int id, int quantity)
    {
        // Adds to what is held, so granting 9 and then 16 leaves 25. The numbers are typed as text
        // into the panel's fields, in the invariant culture, and the panel is closed again so that
        // it does not stay open over the window under test.
        UIManager.Instance.OpenCheat();
        UICheat cheat = UIManager.Instance.Cheat!;
        cheat.inputFieldItem.Text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        cheat.inputFieldQuantity.Text = quantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        cheat.ApplyItem();
        cheat.Close();
        Wait();
    }

    public static TheoryData<GachaType> Kinds => [GachaType.Artifact, GachaType.Pet, GachaType.Skill];

    /// <summary>
    /// Skill is handled by the default branch. Single expects exactly one gacha window among the
    /// manager's windows, so a test should not open a second while the first is there.
    /// </summary>
    static UIGachaWindow OpenGacha(GachaType type)
    {
        switch (type)
        {
            case GachaType.Artifact: UIManager.Instance.OpenArtifactGacha(); break;
            case GachaType.Pet: UIManager.Instance.OpenPetGacha(); break;
            default: UIManager.Instance.OpenSkill2Gacha(); break;
        }
        return UIManager.Instance.Windows.OfType<UIGachaWindow>().Single();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_gacha_draws_ten_at_its_price_shows_ten_results_and_raises_its_level(GachaType type)
    {
        UIGachaWindow window = OpenGacha(type);
        Assert.Equal(type, window.GachaType);
        Assert.Equal("Lv.1", window.gachaLevelText.Text);
        // The texts read held/price, and with no gems both rows show the short colour.
        Assert.Equal(["0/3", "0/27"], new[] { window.consumeItemQuantityText_1.Text, window.consumeItemQuantityText_10.Text });
        Assert.All(new[] { window.consumeItemQuantityText_1, window.consumeItemQuantityText_10 }, t => Assert.Equal(UICostRow.Short, t.Color));

        window.gacha_10Btn.OnClick.Invoke();
        Assert.Equal("NotEnough_Item", TakeMessage());
        // The refused draw must not reach the feedback recorder, which also keeps the later
        // Assert.Single to the one paid draw.
        Assert.Empty(_feedback.DrawWindows);

        // the rows follow the gem count: both white at 30, the single row red again when three remain short
        Grant(Gem, 30);
        Assert.Equal(["30/3", "30/27"], new[] { window.consumeItemQuantityText_1.Text, window.consumeItemQuantityText_10.Text });
        Assert.Equal(UICostRow.Enough, window.consumeItemQuantityText_10.Color);
        window.gacha_10Btn.OnClick.Invoke();
        var (kind, results) = Assert.Single(_feedback.DrawWindows);
        Assert.Equal((type, 10), (kind, results.Count));
        // 30 − 27 = 3 gems remain, exactly the price of a single draw. That row therefore keeps
        // the enough colour, and only the row for ten turns to short.
        Assert.Equal(3, Held(Gem));
        Assert.Equal(("3/3", "3/27"), (window.consumeItemQuantityText_1.Text, window.consumeItemQuantityText_10.Text));
        Assert.Equal((UICostRow.Enough, UICostRow.Short), (window.consumeItemQuantityText_1.Color, window.consumeItemQuantityText_10.Color));
        // ten of a hundred-draw level leaves the pet and rune gacha at level 1; the artifact one goes to level 2
        Assert.Equal(type == GachaType.Artifact ? "Lv.2" : "Lv.1", window.gachaLevelText.Text);
    }

    [Fact]
    public void The_advert_draw_shows_loading_before_the_network_time_then_its_views_left_and_its_countdown()
    {
        var window = (UIArtifactGacha)OpenGacha(GachaType.Artifact);
        // A default DateTime stands for a network time that has not arrived: the button stays
        // locked and shows Loading, though the three views are untouched.
        window.RefreshAdvertLock(default);
        Assert.Equal(("Loading", true), (window.timeText.Text, window.IsAdLocked));
        Assert.Equal(("3/3", true), (window.adCountText.Text, window.redDot.ActiveSelf));

        // A fixed time is passed in, so the cool-down does not depend on the clock of the machine.
        var now = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        window.RefreshAdvertLock(now);
        Assert.False(window.IsAdLocked);

        // the third view of the day: the cool-down runs first, then the lock stays with an empty text
        var ads = _game.Db.DBAdsManager;
        // Advert 1 belongs to the artifact gacha. The entry says three views used, the daily
        // limit, with the last one five minutes ago; the notifier has to be called because adding
        // to the list alone tells the window nothing.
        ads.AdsList.Add(new DBAds(1, 3, now.AddMinutes(-5)));
        ads.AdsListNotifier.OnNext(ads.AdsList);
        Assert.Equal(("0/3", false), (window.adCountText.Text, window.redDot.ActiveSelf));
        window.RefreshAdvertLock(now);
        Assert.True(window.IsAdLocked);
        _host.Step(122);
        // Of the ten minutes' delay five are left, and the 122 frames, about two seconds, let the
        // label start counting down from 05:00.
        Assert.Equal("04:59", window.timeText.Text);
        // Now 11 minutes have passed since the last view, so the cool-down is over and only the
        // used-up views keep the lock.
        window.RefreshAdvertLock(now.AddMinutes(6));
        Assert.Equal(("", true), (window.timeText.Text, window.IsAdLocked));
    }

    [Fact]
    public void The_pet_exchange_trades_every_full_batch_and_is_refused_when_short_or_when_the_rewards_would_overfill()
    {
        var window = (UIPetGacha)OpenGacha(GachaType.Pet);
        Grant(Shard, 9);
        Assert.Equal("9/10", window.exchangeItemQuantityText.Text);
        window.exchangeBtn.OnClick.Invoke();
        // This refusal is read from the recorder, whose entries are a kind and a name; cutting
        // "message " leaves the name.
        Assert.Equal("NotEnough_Item", _feedback.Events[^1][("message ".Length)..]);

        // 25 shards: two batches, ten potions in one window; five shards stay
        Grant(Shard, 16);
        // One press trades 25 / 10 = 2 full batches: 20 shards go, and 2 × 5 = 10 potions come as
        // a single reward record.
        window.exchangeBtn.OnClick.Invoke();
        Assert.Equal("rewards Success_Reward", _feedback.Events[^2]);
        Assert.Equal(10, Assert.Single(_feedback.RewardWindows[^1]).Record.Count);
        Assert.Equal((5, 10), (Held(Shard), Held(HpPotion)));

        // five cells: the shards, the potions and three of ore fill them; five more potions need a cell
        _game.Hold(Shard, 5);
        _game.Hold(Ore, 30);
        int events = _feedback.Events.Count;
        // Paying would use up the ten shards and empty their cell, yet the exchange is refused:
        // that cell does not count as room for the potions.
        window.exchangeBtn.OnClick.Invoke();
        Assert.Equal("message Max_Inventory", _feedback.Events[^1]);
        // Exactly one more event means that no reward was announced before the refusal, and the
        // counts below show that nothing was spent.
        Assert.Equal(events + 1, _feedback.Events.Count);
        Assert.Equal((10, 10), (Held(Shard), Held(HpPotion)));
    }

    [Fact]
    public void The_rate_window_pages_between_level_one_and_the_highest_and_shows_only_the_shown_levels_rows()
    {
        // 15 draws pass the 10 of level 1 but not the 20 of level 2, so the window opens at level
        // 2.
        _game.Db.DBArtifactManager.AddGachaCount(15);
        UIManager.Instance.OpenGachaRate(GachaType.Artifact);
        UIGachaRate rate = Open<UIGachaRate>()!;
        // Only rows directly under the window's content are taken, so a row object elsewhere in
        // the world does not slip into the list.
        string[] Rows() => All<UIGachaRateList>().Where(r => r.Transform.Parent == rate.content)
            .Select(r => r.gradeText.Text + " " + r.valueText.Text).ToArray();
        Assert.Equal(("Lv.2", 3), (rate.levelText.Text, rate.MaxLevel));
        Assert.Equal([" 100%"], Rows());

        rate.prevBtn.OnClick.Invoke();
        Assert.Equal(["Uncommon 60%", " 40%"], Rows());
        // Already at level 1, so this press must change nothing. The three presses of next below
        // then go 2, 3 and stay at 3, the highest level in the table.
        rate.prevBtn.OnClick.Invoke();
        Assert.Equal(1, rate.Level);
        rate.nextBtn.OnClick.Invoke();
        rate.nextBtn.OnClick.Invoke();
        rate.nextBtn.OnClick.Invoke();
        // level 3 has no rates: its level and an empty list
        Assert.Equal(("Lv.3", 3), (rate.levelText.Text, rate.Level));
        Assert.Empty(Rows());
    }

    [Fact]
    public void The_artifact_list_puts_owned_first_then_grade_and_id_highest_first_and_sorts_again_on_a_new_artifact()
    {
        UIManager.Instance.OpenArtifact();
        UIArtifact window = Open<UIArtifact>()!;
        // Opening the artifact window pauses the game, and closing it below must set the time
        // scale back to 1.
        Assert.Equal(0, W.Time.TimeScale);
        // Nothing is owned yet, so grade decides first and the id second: the crown (7003) and the
        // clover (7002) are grade 2, the compass grade 1.
        Assert.Equal([Crown, Clover, Compass], window.Items.Select(i => i.Artifact.Id));

        var artifacts = _game.Db.DBArtifactManager;
        artifacts.AddCount(Compass, 1);
        // The window sorts again after the refresh, which follows the change of count. One copy is
        // enough to be owned and lifts the compass above both grade 2 artifacts.
        artifacts.Refresh();
        Assert.Equal([Compass, Crown, Clover], window.Items.Select(i => i.Artifact.Id));
        // The sorted data is there at once, but a frame must pass before the slots on screen are
        // looked up.
        _host.Step();
        UIArtifactList slot = All<UIArtifactList>().First(s => s.Row?.Id == Compass);
        // A copy is held but the level is still 0, so the unlock panel stays on, and the gauge
        // reads 1 held of the 1 needed.
        Assert.Equal(("Lv.0", true, "1/1"), (slot.levelText.Text, slot.unlockPanel.ActiveSelf, slot.gauge.ValueText.Text));
        Assert.Equal(UIArtifactList.Enough, slot.gauge.Fill.Color);

        window.Close();
        Wait();
        Assert.Equal(1, W.Time.TimeScale);
    }

    [Fact]
    public void Levelling_up_spends_the_copies_and_price_keeps_the_surplus_and_rebuilds_the_stats()
    {
        var status = new Status();
        status.Initialize();
        // Read before the level-up from a status that is already running, so the later rise of 5
        // shows that it rebuilt its stats by itself.
        int atk = status.GetAtk();
        var artifacts = _game.Db.DBArtifactManager;
        artifacts.AddCount(Compass, 3);
        artifacts.Refresh();

        UIManager.Instance.OpenArtifactInfo(BGManagerArtifact(Compass));
        UIArtifactInfo info = Open<UIArtifactInfo>()!;
        // At level 0 the info window shows the stats of level 1, since level 0 has none of its
        // own.
        Assert.Equal(["Attack +5", "Critical +2%"], info.Rows.Select(r => r.statTypeText.Text + " " + r.statValueText.Text));
        info.enchantBtn.OnClick.Invoke();
        UIArtifactLevelUp levelUp = Open<UIArtifactLevelUp>()!;
        // The level-up window pairs each stat of the next level with its present value. Level 0
        // has no stat rows, so the before side reads Locked.
        Assert.Equal(["Attack Locked", "Critical Locked"], levelUp.BeforeRows.Select(r => r.statTypeText.Text + " " + r.statValueText.Text));
        Assert.Equal(["Attack +5", "Critical +2%"], levelUp.AfterRows.Select(r => r.statTypeText.Text + " " + r.statValueText.Text));
        Assert.Equal(UIArtifactLevelUp.AfterColor, levelUp.AfterRows[0].statValueText.Color);
        Assert.Equal(("0/100", UICostRow.Short), (levelUp.consumeItemQuantityText.Text, levelUp.consumeItemQuantityText.Color));

        levelUp.artifactEnchantBtn.OnClick.Invoke();
        Assert.Equal("NotEnough_Item", TakeMessage());
        // Three copies would cover the 1 needed, so the missing gold alone stops it, and neither
        // level nor copies change.
        Assert.Equal((0, 3), (artifacts.GetLevel(Compass), artifacts.GetCount(Compass)));

        _game.Items.AddItem(ItemType.Currency, Gold, 250);
        levelUp.artifactEnchantBtn.OnClick.Invoke();
        // One copy and 100 gold are spent: 3 − 1 = 2 copies and 250 − 100 = 150 gold are left.
        Assert.Equal((1, 2, 150), (artifacts.GetLevel(Compass), artifacts.GetCount(Compass), (int)Held(Gold)));
        Assert.Equal("sound Reward", _feedback.Events[^1]);
        Assert.Equal(atk + 5, status.GetAtk());
        Assert.True(levelUp.IsClosing);
        // saved together: a fresh start reads the new level and the gold paid
        var reloaded = _game.Reboot();
        // The manager is fetched from _game.Db again, as the artifacts variable was taken before
        // the restart and would not prove what was saved.
        Assert.Equal(1, _game.Db.DBArtifactManager.GetLevel(Compass));
        Assert.Equal(150, Com.Talvane.Core.DB.Item.ItemListRules.HeldCount(reloaded.DBItemManager.ItemList, Gold));
        status.Dispose();
    }

    [Fact]
    public void The_level_up_refuses_missing_copies_and_the_info_window_refuses_the_highest_level()
    {
        var artifacts = _game.Db.DBArtifactManager;
        UIManager.Instance.OpenArtifactInfo(BGManagerArtifact(Crown));
        UIArtifactInfo info = Open<UIArtifactInfo>()!;
        info.OpenLevelUp();
        Open<UIArtifactLevelUp>()!.LevelUp();
        // The player has neither the 3 copies nor the gold, so this message shows that copies are
        // checked before the price.
        Assert.Equal("NotEnough_Artifact", TakeMessage());
        // Looking at an artifact and being refused must not create an entry for it.
        Assert.Null(artifacts.FindArtifact(Crown));
        // Both windows are closed and given time to go before the next info window opens, because
        // Open allows just one live window of a type.
        Open<UIArtifactLevelUp>()!.Close();
        info.Close();
        Wait();

        // Puts the compass straight at level 2, the last row it has, without paying.
        artifacts.LevelUp(Compass, 2, 0);
        UIManager.Instance.OpenArtifactInfo(BGManagerArtifact(Compass));
        info = Open<UIArtifactInfo>()!;
        // At the highest level the window shows that level's own stats, so attack is 9 and the
        // critical stat of level 1 is gone.
        Assert.Equal(["Attack +9"], info.Rows.Select(r => r.statTypeText.Text + " " + r.statValueText.Text));
        info.OpenLevelUp();
        // The refusal comes from the info window itself, so no level-up window is opened.
        Assert.Equal("Max_Level", TakeMessage());
        Assert.Null(Open<UIArtifactLevelUp>());
    }

    static Com.Talvane.Core.BG.BGArtifact BGManagerArtifact(int id) => Com.Talvane.Core.BG.BGManager.Instance.GetArtifact(id);
}
