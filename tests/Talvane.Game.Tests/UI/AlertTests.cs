/*
 * Checks the pop-ups that UIManager opens in a headless world: plain alerts, questions with an
 * action, delayed questions, the reward window and toasts. xUnit builds the class anew for each
 * test, so each one starts with its own host and game. A test asks the shared UIManager instance
 * for a window, lets time pass through Wait, and then looks the window up in the world to read its
 * state. Because that manager is static, Dispose releases it before the game and the host.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.System;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.UI;
using Talvane.Game.Tests.Inventory;
using Talvane.Testing;

namespace Talvane.Game.Tests.UI;

public sealed class AlertTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly InventoryGame _game;

    World W => _host.World;
    static UIManager Ui => UIManager.Instance;

    public AlertTests()
    {
        _game = new InventoryGame();
        GameScenes.RegisterTemplates(W);
    }

    public void Dispose()
    {
        Ui.Dispose();
        _game.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Turns seconds into steps at 60 to the second, rounds up and adds one more so that a limit is
    /// passed and not just met: 1.25 s gives 75 + 1 = 76 steps.
    /// </summary>
    void Wait(double seconds) => _host.Step((int)Math.Ceiling(seconds * 60) + 1);

    /// <summary>
    /// A question that was destroyed reads as null, the same as none at all, so tests can use this
    /// both to reach the open question and to prove that it has gone.
    /// </summary>
    UIAlertFuncMessage? Question => W.FindObjectOfType<UIAlertFuncMessage>() is { IsDestroyed: false } q ? q : null;

    [Fact]
    public void A_message_is_dropped_while_one_of_its_kind_is_open()
    {
        // The two calls use different keys, so the second is dropped for its kind of window and
        // not for a repeated text.
        Ui.ShowAlertMessage("Dungeon_Clear");
        Ui.ShowAlertMessage("Max_Item");
        UIAlertMessage alert = Assert.Single(W.FindObjectsOfType<UIAlertMessage>());
        Assert.Equal("Message/Dungeon_Clear", alert.TextKey);
        Assert.Equal("Message/Dungeon_Clear", alert.popUpMessageText!.Key);
        Assert.Equal([alert], Ui.Windows);

        // Back takes the alert off the window stack at once, before a single step. The wait after
        // it gives the closing time to end, so the next message is no longer dropped.
        alert.backBtn!.OnClick.Invoke();
        Assert.Empty(Ui.Windows);
        Wait(0.15);
        Ui.ShowAlertMessage("Max_Item");
        Assert.Equal("Message/Max_Item", W.FindObjectOfType<UIAlertMessage>()!.TextKey);
    }

    [Fact]
    public void A_question_runs_its_action_on_OK_after_starting_to_close_and_on_cancel_or_back_only_when_it_has_no_cancel()
    {
        var runs = new List<bool>();
        // The action records IsClosing at the moment it runs, so a list of one true proves that
        // closing had begun before the action was called.
        Ui.ShowAlertFuncMessage("DungeonExit", () => runs.Add(Question!.IsClosing), true);
        UIAlertFuncMessage question = Question!;
        Assert.True(question.cancelBtn!.GameObject.ActiveSelf);
        question.OnConfirm();
        Assert.Equal([true], runs);

        // Cancel and back are tried in turn on a question that has a cancel button. Its action
        // would add an entry, so a list still holding one entry afterwards shows that neither ran
        // it.
        foreach (Func<UIAlertFuncMessage, Button> press in new Func<UIAlertFuncMessage, Button>[] { q => q.cancelBtn!, q => q.backBtn! })
        {
            // Gives the question closed just before time to go, so that Question finds the new
            // one.
            Wait(0.15);
            Ui.ShowAlertFuncMessage("DungeonExit", () => runs.Add(true), true);
            press(Question!).OnClick.Invoke();
            Assert.True(Question!.IsClosing);
        }
        Assert.Single(runs);

        // without Cancel the question has one answer, and closing it gives it
        Wait(0.15);
        Ui.ShowAlertFuncMessage("DungeonExit", () => runs.Add(true), false);
        Assert.False(Question!.cancelBtn!.GameObject.ActiveSelf);
        Question!.backBtn!.OnClick.Invoke();
        Assert.Equal(2, runs.Count);
    }

    [Fact]
    public void The_title_screens_question_stays_off_the_stack_and_appears_without_animation()
    {
        // Built straight from its resource path and not through UIManager, which is why the window
        // stack stays empty.
        GameObject root = W.Resources.Instantiate(UIAlertFuncMessage.Path)!;
        var question = root.GetComponent<UIAlertFuncMessage>()!;
        question.Initialize("DeleteCharacter", null, true, true);
        Assert.Empty(Ui.Windows);
        // No step has run since Initialize, so a question that opened with an animation would
        // still report IsOpening here.
        Assert.False(question.IsOpening);
        Assert.True(UISystem.Of(W).InputEnabled);
    }

    [Fact]
    public void Only_the_latest_delayed_question_opens_after_its_own_delay_of_running_game_time()
    {
        // The first question would be due at 3 s but is replaced at 2 s. At 4 s the second has
        // waited 2 of its 3 seconds, so finding none proves both that the first was dropped and
        // that the delay started afresh.
        Ui.ShowAlertFuncMessageDelayed("Die", 3, null, false);
        Wait(2);
        Ui.ShowAlertFuncMessageDelayed("DungeonExit", 3, null, true);
        Wait(2);
        Assert.Null(Question);

        // a pause stops the wait
        W.Time.TimeScale = 0;
        // Five seconds of steps would more than cover the second still to wait, were the delay not
        // measured in scaled time.
        Wait(5);
        Assert.Null(Question);
        W.Time.TimeScale = 1;
        Wait(1.2);
        Assert.Equal("Message/DungeonExit", Question!.TextKey);
        Assert.Single(W.FindObjectsOfType<UIAlertFuncMessage>());
        Assert.False(Ui.HasDelayedMessage);
    }

    [Fact]
    public void A_delayed_question_due_while_another_is_open_follows_once_that_one_has_gone()
    {
        bool revived = false;
        Ui.ShowAlertFuncMessage("DungeonExit", null, true);
        Ui.ShowAlertFuncMessageDelayed("Die", 3, () => revived = true, false);
        // At 4 s the delayed question is past its 3 s, yet the open one is still the one found;
        // the late question is kept and not lost.
        Wait(4);
        Assert.Equal("Message/DungeonExit", Question!.TextKey);

        Question!.OnCancel();
        Wait(0.2);
        Assert.Equal("Message/Die", Question!.TextKey);
        Question!.OnConfirm();
        Assert.True(revived);
    }

    [Theory]
    [InlineData("ok")]
    [InlineData("back button")]
    [InlineData("back key")]
    public void The_death_notice_revives_once_whichever_way_it_is_closed(string how)
    {
        // Counts the runs where a flag would do for one, so that a second run would show.
        int revived = 0;
        Ui.ShowAlertFuncMessageDelayed("Die", 0, () => revived++, false);
        Wait(0.1);
        var question = Question!;
        switch (how)
        {
            case "ok": question.OnConfirm(); break;
            case "back button": question.backBtn!.OnClick.Invoke(); break;
            default: Ui.Back(); break;
        }
        // Closes a question that is already closing; this must not run the action again.
        question.Close();
        Wait(0.2);
        Assert.Equal(1, revived);
        Assert.Null(Question);
    }

    [Fact]
    public void The_reward_window_shows_one_viewer_slot_per_entry()
    {
        List<(BGItem, DBItem)> entries = [InventoryGame.Pair(InventoryGame.Gold, 3000), InventoryGame.Pair(InventoryGame.Ore, 1)];

        // Asked for twice with the same entries, the reward window still opens once.
        Ui.ShowAlertSlot("Success_Reward", entries);
        Ui.ShowAlertSlot("Success_Reward", entries);

        UIAlertSlot window = Assert.Single(W.FindObjectsOfType<UIAlertSlot>());
        Assert.Equal([InventoryGame.Gold, InventoryGame.Ore], window.Slots.Select(s => s.Item!.Id));
        Assert.All(window.Slots, s => Assert.Equal(SlotType.Viewer, s.SlotType));
        Assert.All(window.Slots, s => Assert.Same(window.content, s.Transform.Parent));
        // A count of one is shown as empty text, while 3000 is printed without grouping.
        Assert.Equal(("3000", ""), (window.Slots[0].CountText, window.Slots[1].CountText));

        window.Close();
        Wait(0.15);
        // An empty list is allowed: the window still opens with its message, and with no slots.
        Ui.ShowAlertSlot("Success_Reward", []);
        // Filters on IsDestroyed because the search may still return the window closed above.
        UIAlertSlot empty = W.FindObjectsOfType<UIAlertSlot>().Single(w => !w.IsDestroyed);
        Assert.Equal(("Message/Success_Reward", 0), (empty.TextKey, empty.Slots.Count));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Fewer_rewards_than_a_row_holds_stand_in_the_middle_of_the_reward_window(int count)
    {
        GameWindows.Start(W);
        List<(BGItem, DBItem)> entries = [.. Enumerable.Range(0, count).Select(_ => InventoryGame.Pair(InventoryGame.Ore, 1))];
        Ui.ShowAlertSlot("Success_Reward", entries);
        Wait(0.4);

        UIAlertSlot window = W.FindObjectOfType<UIAlertSlot>()!;
        UIRect first = ((RectTransform)window.Slots[0].Transform).ScreenRect, last = ((RectTransform)window.Slots[^1].Transform).ScreenRect;
        // The middle of the row lies halfway between the left edge of the first slot and the right
        // edge of the last; with a count of 1 both are the same slot. One unit of tolerance
        // absorbs rounding.
        Assert.Equal(((RectTransform)window.content!).ScreenRect.Center.X, (first.X + last.Right) / 2, 1f);
        // Equal heights on screen show that even five slots share a single row.
        Assert.Equal(first.Y, last.Y);
    }

    [Fact]
    public void A_toast_pops_holds_and_fades_in_two_and_a_half_seconds_even_while_paused()
    {
        // With game time stopped, the toast can advance only on unscaled time.
        W.Time.TimeScale = 0;
        Ui.ShowInGameMessage("LevelUp");
        Ui.ShowInGameMessage("NotEnough_MP");
        UIInGameMessage toast = Assert.Single(W.FindObjectsOfType<UIInGameMessage>());
        Assert.Equal("Message/LevelUp", toast.TextKey);
        Assert.Equal((0f, 1f), (toast.scaleTarget!.LocalScale.X, toast.canvasGroup!.Alpha));

        Wait(1);
        Assert.Equal((1f, 1f), (toast.scaleTarget.LocalScale.X, toast.canvasGroup.Alpha));
        // Brings the total to about 2.25 s: the fade has begun but the toast still exists, so it
        // goes on blocking another one.
        Wait(1.25);
        Assert.True(toast.canvasGroup.Alpha < 1);
        Ui.ShowInGameMessage("NotEnough_MP");
        Assert.Single(W.FindObjectsOfType<UIInGameMessage>());
        // Passes 2.5 s in total, after which the toast is destroyed and the next message can
        // appear.
        Wait(0.3);
        Assert.True(toast.IsDestroyed);

        Ui.ShowInGameMessage("NotEnough_MP");
        Assert.Equal("Message/NotEnough_MP", W.FindObjectOfType<UIInGameMessage>()!.TextKey);
    }
}
