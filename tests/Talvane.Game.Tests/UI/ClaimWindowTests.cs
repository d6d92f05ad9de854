/*
 * Checks the windows in which rewards are claimed, together with the managers that keep their
 * progress. The constructor loads small tables and English texts, and sets a recording feedback
 * that keeps each message, reward window and sound as a string in order of arrival. Tests open a
 * window through UIManager, advance the matching manager, claim by button or by method, and
 * compare texts, colours, held items and recorded events. The language and UIManager are static,
 * so Dispose puts the former language back and releases the manager for the tests that follow.
 */
using Com.Talvane.Core.DB.Quest;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Game.Tests.Inventory;
using Talvane.Game.Tests.Logic;
using Talvane.Testing;

namespace Talvane.Game.Tests.UI;

/// <summary>The daily, play-time, quest and mission windows over their claims, in a game scene with five inventory cells.</summary>
public sealed class ClaimWindowTests : IDisposable
{
    const int Gold = InventoryGame.Gold, Potion = InventoryGame.HpPotion, Ore = InventoryGame.Ore;
    /// <summary>
    /// Ids of the two reward rows: the first pays 100 gold, the second 3 potions. Potions need an
    /// inventory cell, which the tests of a full inventory rely on.
    /// </summary>
    const int GoldReward = 1, PotionReward = 2;

    readonly HeadlessHost _host = new();
    readonly InventoryGame _game;
    readonly RecordingFeedback _feedback = new();
    /// <summary>
    /// Read before the constructor body installs the test language, so Dispose can restore what was
    /// there.
    /// </summary>
    readonly Localizer _language = Localizer.Current;

    public ClaimWindowTests()
    {
        // The rows are chosen to tell cases apart. Quest 1 stands before quest 0, so sorting by id
        // shows. Mission 0 counts defeated monsters, while mission 1 has no count and asks for
        // consume row 7, which is 5 ore.
        _game = new InventoryGame(
            rewards: $$"""
                { "Id": {{GoldReward}}, "ItemId": {{Gold}}, "ItemQuantity": 100 },
                { "Id": {{PotionReward}}, "ItemId": {{Potion}}, "ItemQuantity": 3 }
                """,
            consumes: $$"""{ "Id": 7, "ItemId": {{Ore}}, "ItemQuantity": 5 }""",
            tables: t => t
                .Rows("DailyReward", $$"""[{ "Day": 0, "RewardId": {{GoldReward}} }, { "Day": 1, "RewardId": {{PotionReward}} }]""")
                .Rows("PlayReward", $$"""[{ "Id": 1, "Require": 30, "RewardId": {{GoldReward}} }, { "Id": 2, "Require": 60, "RewardId": {{PotionReward}} }]""")
                .Rows("Quest", $$"""
                    [{ "Id": 1, "Require": 1, "RewardId": {{PotionReward}} }, { "Id": 0, "Require": 2, "RewardId": {{GoldReward}} },
                     { "Id": 2, "Require": 3, "RewardId": {{GoldReward}} }]
                    """)
                .Rows("Mission", $$"""
                    [{ "Id": 0, "Level": 1, "RequireId": 5, "RequireCount": 3, "ConsumeId": 0, "RewardId": {{GoldReward}} },
                     { "Id": 1, "Level": 1, "RequireId": 0, "RequireCount": 0, "ConsumeId": 7, "RewardId": {{PotionReward}} }]
                    """));
        // Several texts are fragments that the windows join with numbers, which is why " day" and
        // " min" begin with a space.
        Localizer.Current = Localizer.Parse("en", """
            { "DailyRewards/Day": " day", "PlayReward/Playtime_Time": "Played today", "PlayReward/Playtime_Min": " min",
              "Quest/Quest_0": "Claim quests", "Mission/Mission_0": "Slimes", "Mission/Mission_1": "Ore run",
              "Monster/Name_5": "Green Slime", "Item/ItemName_30300001": "Iron Ore" }
            """);
        // Must be in place before the first claim, since the tests compare the list of events from
        // its start.
        _game.Db.Feedback = _feedback;
        GameWindows.Start(_host.World);
    }

    public void Dispose()
    {
        UIManager.Instance.Dispose();
        Localizer.Current = _language;
        _game.Dispose();
        _host.Dispose();
    }

    T? Open<T>() where T : Component => GameWindows.Shown<T>(_host.World);

    List<T> All<T>() where T : Component => GameWindows.Live<T>(_host.World);

    /// <summary>
    /// Rounds up to whole steps at 60 to the second and adds one, so 0.2 s becomes 13 steps.
    /// </summary>
    void Wait(double seconds) => _host.Step((int)Math.Ceiling(seconds * 60) + 1);

    long Held(int id) => Com.Talvane.Core.DB.Item.ItemListRules.HeldCount(_game.Items.ItemList, id);

    // five cells of ore: nothing that needs a cell fits any more
    void FillInventory() => _game.Hold(Ore, 50);

    [Fact]
    public void The_daily_reward_is_claimed_once_a_day_and_again_after_the_day_changes()
    {
        var track = _game.Db.DBDailyRewardManager;
        UIManager.Instance.OpenDailyReward();
        var window = Open<UIDailyReward>()!;
        var days = All<UIDailyRewardList>();
        // Days count from 0 in the table and from 1 on screen.
        Assert.Equal(["1 day", "2 day"], days.Select(d => d.dayText.Text));
        Assert.All(days, d => Assert.False(d.checkPanel.ActiveSelf));
        Assert.True(window.rewardButton.GameObject.ActiveSelf);
        // The open window stops game time; the last check of this test sees it running again after
        // the close.
        Assert.Equal(0, _host.World.Time.TimeScale);

        window.rewardButton.OnClick.Invoke();
        Assert.Equal(["rewards Success_Reward", "sound Reward"], _feedback.Events);
        Assert.Equal(100, Held(Gold));
        // After the claim the track already points to day 1, and the check mark is what blocks a
        // second claim today.
        Assert.Equal((1, true), (track.GetId(), track.IsChecked()));
        Assert.False(window.rewardButton.GameObject.ActiveSelf);
        Assert.Equal([true, false], days.Select(d => d.checkPanel.ActiveSelf));
        // Claiming the daily reward also adds one to the quest with this id.
        Assert.Equal(1, _game.Db.DBQuestManager.Find(DBDailyRewardManager.ClaimQuestId)!.Count);

        // the same day: nothing more
        window.ClaimDailyReward();
        Assert.Equal(100, Held(Gold));
        Assert.Equal(2, _feedback.Events.Count);

        // the next day opens the claim again, for the next day of the track
        track.StartNewDay();
        // The button returns without the window being opened again, so the window follows the
        // track.
        Assert.True(window.rewardButton.GameObject.ActiveSelf);
        FillInventory();
        window.ClaimDailyReward();
        Assert.Equal("message Max_Inventory", _feedback.Events[^1]);
        // The refused claim has not moved the track or marked the day, so the reward can still be
        // collected once there is room.
        Assert.Equal((1, false), (track.GetId(), track.IsChecked()));
        Assert.True(window.rewardButton.GameObject.ActiveSelf);

        // a day that turns while the window is closing does not hold it open
        window.Close();
        track.StartNewDay();
        Wait(0.2);
        Assert.Empty(All<UIDailyReward>());
        Assert.Equal(1, _host.World.Time.TimeScale);
    }

    [Fact]
    public void A_play_time_reward_opens_when_its_minutes_are_played_and_is_claimed_once()
    {
        var play = _game.Db.DBPlayRewardManager;
        // Play time is added in minutes; 25 is short of the 30 that the first row requires.
        play.AddPlayTime(25);
        UIManager.Instance.OpenPlayReward();
        var window = Open<UIPlayReward>()!;
        Assert.Equal("Played today 00:25", window.timerText.Text);
        // Minutes are split into hours and minutes: 125 = 2 × 60 + 5 gives 02:05.
        Assert.Equal("Played today 02:05", UIPlayReward.TimerText(125));
        var rows = All<UIPlayRewardList>();
        Assert.Equal(["30 min", "60 min"], rows.Select(r => r.playTimeText.Text));
        Assert.All(rows, r => Assert.Equal((false, ListWindowParts.Unavailable), (r.rewardBtn.Interactable, r.rewardBtn.TargetGraphic!.Color)));
        Assert.Same(window.scrollRect, rows[0].uISubScrollRect.MainScrollRect);

        // a row that is not reached yet does nothing even when asked
        rows[0].ClaimPlayReward();
        Assert.Empty(_feedback.Events);

        // 25 + 5 meets the requirement of 30 exactly, which is enough to open the first row, while
        // the second still needs 60.
        play.AddPlayTime(5);
        Assert.Equal("Played today 00:30", window.timerText.Text);
        Assert.Equal((true, Color.White), (rows[0].rewardBtn.Interactable, rows[0].rewardBtn.TargetGraphic!.Color));
        Assert.False(rows[1].rewardBtn.Interactable);

        rows[0].rewardBtn.OnClick.Invoke();
        Assert.Equal(["rewards Success_Reward", "sound Reward"], _feedback.Events);
        Assert.True(rows[0].clearPanel.ActiveSelf);
        // Claims a row that is already cleared; gold staying at 100 shows that it pays once.
        rows[0].ClaimPlayReward();
        Assert.Equal(100, Held(Gold));

        // the day's reset empties the claimed list and the minutes
        play.Reset();
        // The row is unclaimed again but cannot be claimed, because its minutes went back to zero
        // with the list.
        Assert.False(rows[0].clearPanel.ActiveSelf);
        Assert.False(rows[0].rewardBtn.Interactable);
        Assert.Equal("Played today 00:00", window.timerText.Text);
    }

    [Fact]
    public void Quests_show_their_count_and_claim_only_when_complete()
    {
        var quests = _game.Db.DBQuestManager;
        UIManager.Instance.OpenQuest();
        Assert.NotNull(Open<UIQuest>());
        // by id, whatever the table's order
        var rows = All<UIQuestList>();
        Assert.Equal([0, 1, 2], rows.Select(r => r.Row!.Id));
        // With rows sorted by id, the first is quest 0, which needs two claims, and the second is
        // quest 1, which needs a single step.
        UIQuestList claims = rows[0], daily = rows[1];
        Assert.Equal("Claim quests", claims.questNameText.Text);
        Assert.Equal(("0/2", ListWindowParts.Unavailable, false), (claims.sliderText.Text, claims.rewardBtn.TargetGraphic!.Color, claims.clearPanel.ActiveSelf));

        // incomplete: nothing, not even a message
        claims.rewardBtn.OnClick.Invoke();
        Assert.Empty(_feedback.Events);

        // The argument is the quest's id, so this takes quest 1 from 0/1 to 1/1 and leaves the
        // others alone.
        quests.AddProgress(1);
        Assert.Equal(("1/1", Color.White), (daily.sliderText.Text, daily.rewardBtn.TargetGraphic!.Color));
        FillInventory();
        // Complete but refused, since its potions find no free cell; the row must stay unclaimed
        // for another try.
        daily.Claim();
        Assert.Equal(["message Max_Inventory"], _feedback.Events);
        Assert.False(daily.clearPanel.ActiveSelf);

        // Removes the 50 pieces that filled the cells, so the same claim now goes through.
        _game.Items.RemoveItem(Com.Talvane.Core.Type.ItemType.Misc, Ore, 50, Guid.Empty);
        daily.Claim();
        Assert.Equal("sound Reward", _feedback.Events[^1]);
        Assert.Equal(3, Held(Potion));
        // A claimed row takes the same button colour as an incomplete one; the clear panel tells
        // the two apart.
        Assert.Equal((true, ListWindowParts.Unavailable), (daily.clearPanel.ActiveSelf, daily.rewardBtn.TargetGraphic!.Color));
        // the claim counts towards the quest of claims, which the open window follows
        Assert.Equal("1/2", claims.sliderText.Text);
        // A second claim adds nothing, and the potions stay at 3.
        daily.Claim();
        Assert.Equal(3, Held(Potion));
    }

    [Fact]
    public void The_mission_is_accepted_refused_until_done_and_claimed_for_the_next_one()
    {
        var missions = _game.Character.DBMissionManager;
        // Starts from mission 0 with no progress and not yet accepted, so the window has to offer
        // it.
        missions.Mission = new DBMission(0, 0, false);
        UIManager.Instance.OpenMission();
        var window = Open<UIMission>()!;
        // The text joins the mission's title, the name of monster 5 taken from RequireId, and the
        // count of 3.
        Assert.Equal("Slimes Green Slime 3", window.missionText.Text);
        Assert.Equal((true, false), (window.acceptBtn.GameObject.ActiveSelf, window.rewardBtn.GameObject.ActiveSelf));
        Assert.Equal([(Gold, 100)], All<UISlot>().Select(s => (s.Item!.Id, s.Record!.Count)));
        Assert.All(All<UISlot>(), s => Assert.Equal(SlotType.Viewer, s.SlotType));
        Assert.Equal(1, _host.World.Time.TimeScale); // the world goes on around the mission giver

        window.acceptBtn.OnClick.Invoke();
        Assert.True(missions.Mission.Accept);
        Wait(0.2);
        Assert.Null(Open<UIMission>());
        // Accepting writes the character to the store straight away, not just to memory.
        Assert.Contains("\"Accept\":true", _game.Store.Text(string.Format(Com.Talvane.Core.DB.Character.DBCharacterManager.KeyFormat, 0)), StringComparison.Ordinal);

        UIManager.Instance.OpenMission();
        window = Open<UIMission>()!;
        Assert.Equal((false, true), (window.acceptBtn.GameObject.ActiveSelf, window.rewardBtn.GameObject.ActiveSelf));
        Assert.Equal(ListWindowParts.NotDone, window.rewardBtn.TargetGraphic!.Color);
        // Unlike an incomplete quest, an unfinished mission answers with a message, and the window
        // stays open.
        window.rewardBtn.OnClick.Invoke();
        Assert.Equal(["message NotEnough_Mission"], _feedback.Events);
        Assert.Same(window, Open<UIMission>());
        window.Close();
        Wait(0.2);

        // Four steps against a need of three: a count beyond the need must still pass as done.
        for (int i = 0; i < 4; i++) missions.AddProgress(0);
        UIManager.Instance.OpenMission();
        window = Open<UIMission>()!;
        Assert.Equal(Color.White, window.rewardBtn.TargetGraphic!.Color);
        window.Claim();
        Assert.Equal("sound Reward", _feedback.Events[^1]);
        Assert.Equal(100, Held(Gold));
        Wait(0.2);
        Assert.Null(Open<UIMission>());
        // the only other mission of the level: a delivery, offered
        Assert.Equal((1, 0, false), (missions.Mission.Id, missions.Mission.Count, missions.Mission.Accept));

        UIManager.Instance.OpenMission();
        // For a delivery the item's name and quantity come from the consume row, here 5 pieces of
        // ore.
        Assert.Equal("Ore run Iron Ore 5", Open<UIMission>()!.missionText.Text);
    }
}
