/*
 * Plays the game on a headless host, from the booted title through character creation into the
 * game scene and back, and checks what the manager owns along the way: its single instance, the
 * windows it opens, the tick loop and the alerts for refused saves. The constructor leaves a title
 * that is ready to use, and helpers such as EnterGame and ReturnToTitle carry a test on from
 * there. Time moves only when a test steps or taps the host, so a deferred effect such as a
 * destroy or a scene switch needs frames before it can be checked. Tests reach the manager,
 * database and loader through static instances, which is why Dispose has to end each run.
 */
using System.Globalization;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.System;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using R3;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Game.Tests.SaveManagers;

namespace Talvane.Game.Tests.Core;

public sealed class GameManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so host and save store start fresh
    /// each time. Field initialisers run before the constructor body, which puts the store in place
    /// before the title boots.
    /// </summary>
    readonly HeadlessHost _host = new();
    readonly SaveGame _save = new();
    World W => _host.World;

    public GameManagerTests()
    {
        // nobody answers there: the time source fails quietly and never leaves the machine
        W.Launch = new LaunchOptions { TimeServers = ["127.0.0.1:9"] };
        GameScenes.Start(W);
        // the title's first frame, then the one the services start on
        _host.Step(2);
    }

    public void Dispose()
    {
        // The world goes first, while the save store it worked with is still there.
        _host.Dispose();
        _save.Dispose();
    }

    /// <summary>
    /// Opens nickname entry directly, without character or job selection, and confirms "Hero" plus
    /// the slot, so slot 1 becomes "Hero1". The canvas has to exist, because the openers open
    /// nothing without one.
    /// </summary>
    void CreateCharacter(int slot)
    {
        Manager.OpenCharacterName((int)JobType.Warrior, slot);
        Assert.True(W.FindObjectOfType<UICharacterNickname>()!.Confirm("Hero" + slot));
        // the intro would hold the game paused
        DBManager.Instance.GetCharacter(slot)!.Intro = true;
        _host.Step();
    }

    GameManager Manager => GameManager.Instance!;

    /// <summary>
    /// Inactive objects count too, so a hidden duplicate window or manager cannot slip past a check
    /// for one.
    /// </summary>
    int Count<T>() where T : class => W.FindObjectsOfType<T>(includeInactive: true).Length;

    /// <summary>
    /// Works only after a game has started, since the provider and its auto module are dereferenced
    /// without a check. The count belongs to the module of the current game; a test that follows an
    /// old game must keep its own reference.
    /// </summary>
    static int Ticks(GameManager m) => ((AutoModule)m.AutoProvider!.auto!).Ticks;

    /// <summary>
    /// Leaves a character already in slot 0 alone, so a test can prepare its own before calling
    /// this. An active scene does not yet prove that the game is set up, hence the wait for Status
    /// as well.
    /// </summary>
    void EnterGame()
    {
        if (!UICharacterSelect.HasCharacter(0)) CreateCharacter(0);
        Manager.OpenCharacterSelect();
        W.FindObjectOfType<UICharacterSelect>()!.OnSlotChosen(0);
        Assert.True(_host.StepUntil(() => W.Scenes.ActiveScene.Name == "Scene" && Manager.Status != null, 20));
    }

    /// <summary>
    /// The second callback runs once the title is active and the old scene is gone, so character
    /// selection opens under the new canvas. Time is set running again in case the game was left
    /// paused.
    /// </summary>
    void ReturnToTitle()
    {
        SceneLoader.Instance.LoadScene("Title", null, () =>
        {
            Manager.OnDispose();
            Manager.OpenCharacterSelect();
            W.Time.TimeScale = 1;
        });
        // Waiting for IsLoading to clear matters to callers that start a game next: the loader
        // ignores a request while a switch is still running.
        Assert.True(_host.StepUntil(() => W.Scenes.ActiveScene.Name == "Title" && !SceneLoader.Instance.IsLoading, 20));
    }

    /// <summary>
    /// The invariant culture keeps number and date formatting independent of the machine, and the
    /// thread default carries it to threads without a culture of their own. Status stays null on
    /// the title, which is what lets EnterGame wait for it.
    /// </summary>
    [Fact]
    public void Boot_makes_one_persistent_manager_with_its_dispatcher_and_settings()
    {
        var m = Manager;
        Assert.True(m.IsBooted);
        Assert.True(m.GameObject.Scene.IsPersistent);
        Assert.NotNull(W.Find("GameManager/" + GameManager.MainThreadDispatcherName));
        Assert.Equal(60, W.Time.TargetFrameRate);
        Assert.Same(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
        Assert.Same(CultureInfo.InvariantCulture, CultureInfo.DefaultThreadCurrentCulture);
        Assert.Null(m.Status);
    }

    /// <summary>
    /// Loading the title a second time must not leave a second manager, event system or dispatcher
    /// beside the ones that persisted. The extra step gives pending destroys time to finish before
    /// objects are counted.
    /// </summary>
    [Fact]
    public void A_reloaded_title_keeps_the_first_manager_and_its_children_single()
    {
        var first = Manager;
        EnterGame();
        ReturnToTitle();
        _host.Step();
        Assert.Same(first, GameManager.Instance);
        Assert.Equal(1, Count<GameManager>());
        Assert.Single(W.AllObjects, o => o.Name == "EventSystem");
        Assert.Single(W.AllObjects, o => o.Name == GameManager.MainThreadDispatcherName);
        Assert.Same(W.Find("EventSystem"), first.eventSystem);
        // the reloaded title opened character selection under its own canvas
        var select = W.FindObjectOfType<UICharacterSelect>()!;
        Assert.Same(W.Find("Canvas")!.Transform, select.Transform.Parent);
    }

    [Fact]
    public void A_duplicate_manager_is_destroyed_before_it_boots_anything()
    {
        var second = new GameObject("GameManager").AddComponent<GameManager>();
        Assert.False(second.IsBooted);
        // The duplicate is switched off within AddComponent itself, before any frame runs; only
        // its destruction waits for the next step.
        Assert.False(second.GameObject.ActiveSelf);
        _host.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(Manager, GameManager.Instance);
    }

    /// <summary>
    /// Each second call passes other arguments, which shows that an open window is kept as it is
    /// and not refilled: job selection stays on slot 1 and nickname entry on (3, 1). Once closed
    /// and destroyed, the same openers take the new values, 2 and (4, 2). Character selection is
    /// never closed here, so it stays at one.
    /// </summary>
    [Fact]
    public void Openers_open_once_and_again_after_the_window_is_destroyed()
    {
        Manager.OpenCharacterSelect();
        Manager.OpenCharacterSelect();
        Manager.OpenJobSelect(1);
        Manager.OpenJobSelect(2);
        Manager.OpenCharacterName(3, 1);
        Manager.OpenCharacterName(4, 2);
        Assert.Equal(1, Count<UICharacterSelect>());
        Assert.Equal(1, W.FindObjectOfType<UIJobSelect>()!.Slot);
        var name = W.FindObjectOfType<UICharacterNickname>()!;
        Assert.Equal((3, 1), (name.Job, name.Slot));

        name.Close();
        W.FindObjectOfType<UIJobSelect>()!.Close();
        _host.Step(8); // the close animation takes 0.1 s
        Manager.OpenJobSelect(2);
        Manager.OpenCharacterName(4, 2);
        Assert.Equal(2, W.FindObjectOfType<UIJobSelect>()!.Slot);
        Assert.Equal((4, 2), (W.FindObjectOfType<UICharacterNickname>()!.Job, W.FindObjectOfType<UICharacterNickname>()!.Slot));
        Assert.Equal(1, Count<UICharacterSelect>());
    }

    [Fact]
    public void Openers_without_a_canvas_open_nothing()
    {
        W.Find("Canvas")!.Destroy();
        // Destruction is completed by a frame; without this step the opener could still find the
        // canvas.
        _host.Step();
        Manager.OpenCharacterSelect();
        Assert.Equal(0, Count<UICharacterSelect>());
    }

    /// <summary>
    /// Memory and disk must agree after a refused write, in both directions: a failed creation
    /// leaves no character, and a failed deletion leaves the character whole. FailWrite decides per
    /// write whether the store refuses it, and null lets writes through again.
    /// </summary>
    [Fact]
    public void A_creation_or_deletion_the_disk_refuses_is_told_and_leaves_the_slot_as_the_disk_has_it()
    {
        Manager.OpenCharacterName((int)JobType.Warrior, 1);
        var name = W.FindObjectOfType<UICharacterNickname>()!;
        _save.Store.FailWrite = _ => true; // a full disk
        Assert.False(name.Confirm("Hero"));
        _host.Step();

        var alert = W.FindObjectOfType<UIAlertFuncMessage>()!;
        Assert.Equal(("Message/SaveFailed", false), (alert.TextKey, alert.ShowCancel));
        Assert.False(name.IsDestroyed); // still open, to try again
        // The slot list, the record in memory and the store are checked separately, since a
        // half-done creation could show in just one of them.
        Assert.False(UICharacterSelect.HasCharacter(1));
        Assert.False(DBManager.Instance.GetCharacter(1)!.IsLoaded);
        Assert.False(_save.Store.Exists("CharacterData_1"));
        // This alert has to be gone before the deletion below, which looks up its confirmation by
        // the same window type.
        alert.OnConfirm();
        _host.Step(8);

        _save.Store.FailWrite = null;
        Assert.True(name.Confirm("Hero"));
        _host.Step(8);
        Assert.True(UICharacterSelect.HasCharacter(1));

        Manager.OpenCharacterSelect();
        _save.Store.FailWrite = _ => true;
        W.FindObjectOfType<UICharacterSelect>()!.OnDeleteChosen(1);
        W.FindObjectOfType<UIAlertFuncMessage>()!.OnConfirm();
        // These frames let the confirmation close, so the lookup below finds the failure alert
        // that followed it.
        _host.Step(8);
        Assert.True(UICharacterSelect.HasCharacter(1)); // nothing was deleted on disk, so nothing is gone
        Assert.True(DBManager.Instance.GetCharacter(1)!.IsLoaded);
        Assert.Equal("Message/SaveFailed", W.FindObjectOfType<UIAlertFuncMessage>()!.TextKey);
        _save.Store.FailWrite = null;
    }

    [Fact]
    public void A_save_the_disk_refuses_in_play_shows_an_alert_and_the_play_goes_on()
    {
        EnterGame();
        var character = DBManager.Instance.CurrentCharacter!;
        _save.Store.FailWrite = _ => true;
        character.Nickname = "Renamed";
        // The caller still gets the exception, and the alert appears in addition to it. The new
        // nickname stays in memory, so the later save stores it without a further change.
        Assert.ThrowsAny<IOException>(character.Save);
        _host.Step();
        Assert.Equal("Message/SaveFailed", W.FindObjectOfType<UIAlertMessage>()!.TextKey);

        _save.Store.FailWrite = null;
        character.Save(); // the next save writes the whole record again
        Assert.Contains("Renamed", _save.Store.Text(character.Key));
    }

    [Fact]
    public void The_delete_confirmation_works_on_the_title_screen_outside_the_window_stack()
    {
        // The window stack is not initialised on the title, so an alert that relied on it could
        // not work here. That is why the test expects OutsideStack and an empty window list.
        Assert.False(UIManager.Instance.IsInitialized);
        CreateCharacter(1);
        Manager.OpenCharacterSelect();
        W.FindObjectOfType<UICharacterSelect>()!.OnDeleteChosen(1);
        // Asking again while the confirmation is open must not put a second one on top.
        W.FindObjectOfType<UICharacterSelect>()!.OnDeleteChosen(1);
        Assert.Equal(1, Count<UIAlertFuncMessage>());
        var alert = W.FindObjectOfType<UIAlertFuncMessage>()!;
        Assert.Equal(("Message/DeleteCharacter", true, true), (alert.TextKey, alert.ShowCancel, alert.OutsideStack));
        Assert.Empty(UIManager.Instance.Windows);
        Assert.True(UICharacterSelect.HasCharacter(1));
        // Taken after the character was created, so the difference counts the deletion alone. Two
        // commits would mean that a failure between them could leave the slot list and the record
        // disagreeing.
        int commits = _save.Store.CommitCount;
        alert.OnConfirm();
        Assert.False(UICharacterSelect.HasCharacter(1));
        // the record and the account's slot list go together
        Assert.Equal(commits + 1, _save.Store.CommitCount);
        _host.Step(8); // the close animation takes 0.1 s
        Assert.True(alert.IsDestroyed);
    }

    /// <summary>
    /// The slot travels from window to window: slot 2 gives job selection for 2, and choosing job 1
    /// there gives nickname entry for (1, 2). No scene load may start, because there is no
    /// character to play yet.
    /// </summary>
    [Fact]
    public void An_empty_slot_opens_job_selection_and_a_job_opens_nickname_entry()
    {
        Manager.OpenCharacterSelect();
        W.FindObjectOfType<UICharacterSelect>()!.OnSlotChosen(2);
        var job = W.FindObjectOfType<UIJobSelect>()!;
        Assert.Equal(2, job.Slot);
        job.OnJobChosen(1);
        var name = W.FindObjectOfType<UICharacterNickname>()!;
        Assert.Equal((1, 2), (name.Job, name.Slot));
        Assert.False(SceneLoader.Instance.IsLoading);
    }

    [Fact]
    public void The_loop_ticks_once_at_once_and_then_only_while_time_runs()
    {
        // Time is stopped before the game is entered, so the one tick seen afterwards can come
        // only from the loop's start. Five frames at scale 0 add nothing, then three at scale 1
        // bring the count from 1 to 4.
        W.Time.TimeScale = 0;
        EnterGame();
        Assert.Equal(1, Ticks(Manager));
        _host.Step(5);
        Assert.Equal(1, Ticks(Manager));
        W.Time.TimeScale = 1;
        _host.Step(3);
        Assert.Equal(4, Ticks(Manager));
    }

    [Fact]
    public void A_double_tap_on_a_slot_starts_one_game_with_one_loop()
    {
        CreateCharacter(0);
        Manager.OpenCharacterSelect();
        var select = W.FindObjectOfType<UICharacterSelect>()!;
        // Both choices come before any frame has run, so the second one arrives while the first is
        // still starting the game.
        select.OnSlotChosen(0);
        select.OnSlotChosen(0);
        Assert.True(_host.StepUntil(() => Manager.Status != null, 20));
        _host.Step(10);
        Assert.Single(W.Scenes.Loaded);
        Assert.Equal(1, Count<UIHud>());
        int before = Ticks(Manager);
        _host.Step(5);
        // One loop adds one tick per frame, so five frames add 5; a second loop feeding the same
        // module would add more.
        Assert.Equal(before + 5, Ticks(Manager));
    }

    [Fact]
    public void Teardown_stops_the_old_game_and_a_restart_runs_exactly_one_new_loop()
    {
        EnterGame();
        var oldStatus = Manager.Status!;
        // Held here because the manager's provider belongs to the new game after the restart,
        // while the old module must still be watched.
        var oldAuto = (AutoModule)Manager.AutoProvider!.auto!;
        ReturnToTitle();
        Assert.True(oldStatus.IsDisposed);
        int oldTicks = oldAuto.Ticks;
        _host.Step(5);
        // ReturnToTitle has set the time scale back to 1, so a standing count means that the loop
        // has ended and is not merely paused.
        Assert.Equal(oldTicks, oldAuto.Ticks);

        W.FindObjectOfType<UICharacterSelect>()!.OnSlotChosen(0);
        Assert.True(_host.StepUntil(() => W.Scenes.ActiveScene.Name == "Scene" && !SceneLoader.Instance.IsLoading, 20));
        Assert.NotSame(oldStatus, Manager.Status);
        Assert.False(Manager.Status!.IsDisposed);
        // experience rewards reach the new game's status
        Assert.Same(Manager.Status, BGManager.Instance.Experience);
        int before = Ticks(Manager);
        _host.Step(4);
        Assert.Equal(before + 4, Ticks(Manager));
        // Checked again with the new loop running, since a restart could also have woken the old
        // one.
        Assert.Equal(oldTicks, oldAuto.Ticks);
    }

    /// <summary>
    /// Despite its name, GetEventSystem(bool) switches input off or on and publishes the value. The
    /// list holds exactly the two switches, so subscribing delivers no starting value.
    /// </summary>
    [Fact]
    public void Tapping_the_title_opens_character_selection_unless_input_is_off()
    {
        var seen = new List<bool>();
        using var sub = Manager.GetEventSystemNotifier().Subscribe(seen.Add);
        Manager.GetEventSystem(false);
        _host.Tap(640, 360);
        Assert.Equal(0, Count<UICharacterSelect>());
        Manager.GetEventSystem(true);
        Assert.Equal([false, true], seen);
        _host.Tap(640, 360);
        Assert.Equal(1, Count<UICharacterSelect>());
    }

    /// <summary>
    /// Follows the whole path from title to game with touch and text input only, so it also covers
    /// hit areas and button bindings that the tests calling window methods pass over.
    /// </summary>
    [Fact]
    public void A_player_creates_a_character_and_starts_the_game_by_taps_alone()
    {
        _host.Tap(640, 500);                 // the title
        TapNode<UICharacterSelect>("selectBtn");   // the first slot: empty, so a new character
        TapNode<UIJobSelect>("selectBtn");         // Warrior
        TapNode<UICharacterNickname>("inputField");
        foreach (char c in "Hero") _host.Input.AddText(c);
        // Typed characters reach the field when a frame processes the input, so the text can be
        // read only after this step.
        _host.Step();
        Assert.Equal("Hero", W.FindObjectOfType<UICharacterNickname>()!.TypedNickname);
        TapNode<UICharacterNickname>("okBtn");
        Assert.True(UICharacterSelect.HasCharacter(0));
        Assert.Equal("Hero", DBManager.Instance.GetCharacter(0)!.Nickname);
        Assert.Equal(JobType.Warrior, DBManager.Instance.GetCharacter(0)!.DBStatusManager.Job);
        _host.Step(8); // the close animation takes 0.1 s
        Assert.Equal(0, Count<UIJobSelect>());
        // the row filled in by itself
        Assert.Equal(("Lv.1", "Hero"), (W.FindObjectOfType<UICharacterSelect>()!.Rows[0].levelText.Text,
            W.FindObjectOfType<UICharacterSelect>()!.Rows[0].nicknameText.Text));
        TapNode<UICharacterSelect>("selectBtn");   // play the new character
        Assert.True(_host.StepUntil(() => W.Scenes.ActiveScene.Name == "Scene" && Manager.Status != null, 20));
    }

    // a tap at the middle of the window's first node of the name, as a player's finger would land
    void TapNode<T>(string name) where T : Component
    {
        // A window opened by the previous tap gets some frames to settle before the node's
        // position is read.
        _host.Step(15);
        // Only nodes active in the hierarchy count, as a hidden one could not be tapped. Several
        // rows may share a name and First takes the earliest, so "selectBtn" means the first slot
        // or job. It throws if there is no match.
        var node = W.FindObjectOfType<T>()!.GetComponentsInChildren<Talvane.Engine.UI.RectTransform>()
            .First(t => t.GameObject.Name == name && t.GameObject.ActiveInHierarchy);
        var centre = node.ScreenRect.Center;
        _host.Tap(centre.X, centre.Y);
    }

    [Fact]
    public void The_reloaded_titles_button_is_bound_to_the_manager_that_stays()
    {
        EnterGame();
        // Passes only OnDispose, unlike ReturnToTitle, so character selection stays closed and the
        // tap below is what opens it.
        SceneLoader.Instance.LoadScene("Title", null, Manager.OnDispose);
        Assert.True(_host.StepUntil(() => W.Scenes.ActiveScene.Name == "Title" && !SceneLoader.Instance.IsLoading, 20));
        Assert.Equal(0, Count<UICharacterSelect>());
        var button = W.Find("Canvas")!.GetComponentInChildren<Talvane.Engine.UI.Button>()!;
        // A second listener would mean that the button was also bound to a discarded manager or
        // bound twice. The tap then shows that the one listener reaches the living manager.
        Assert.Equal(1, button.OnClick.ListenerCount);
        _host.Tap(640, 360);
        Assert.Equal(1, Count<UICharacterSelect>());
    }

    [Fact]
    public void A_chosen_character_gets_a_newly_unlocked_skill_on_its_HUD_when_it_levels_up()
    {
        Manager.OpenCharacterName((int)JobType.Ranger, 0);
        Assert.True(W.FindObjectOfType<UICharacterNickname>()!.Confirm("Scout"));
        _host.Step();
        // Slot 0 is already taken by the ranger, so EnterGame plays that one and creates no
        // warrior.
        EnterGame();
        var character = DBManager.Instance.CurrentCharacter!;
        character.DBStatusManager.SetLevel(5); // a ranger's active skill 4102 unlocks at 5
        Assert.Contains(character.DBSkillHudManager.SkillHudList, s => s.SkillId == 4102);
    }

    /// <summary>
    /// The toggle must reach the module of the running game: it starts off, turns on with the HUD,
    /// and has one skill slot for each row of the HUD skill table.
    /// </summary>
    [Fact]
    public void Auto_battle_follows_the_HUD_toggle()
    {
        EnterGame();
        var auto = (AutoModule)Manager.AutoProvider!.auto!;
        Assert.False(auto.AutoOn);
        W.FindObjectOfType<UIAutoHud>()!.SetAuto(true);
        Assert.True(auto.AutoOn);
        Assert.Equal(BGManager.BGSkillHudList.Count, auto.SkillSlots.Count);
    }

    [Fact]
    public void Boot_starts_time_save_data_and_the_title_music_players()
    {
        Assert.True(Com.Talvane.Core.Time.TimeServer.Instance.IsRunning);
        Assert.NotNull(DBManager.Instance.DBAccountManager);
        var bgm = Com.Talvane.Core.Sound.BGM.Instance!;
        // As a child of the persistent manager, the music player survives scene switches along
        // with it.
        Assert.Same(Manager.Transform, bgm.Transform.Parent);
        Assert.NotNull(bgm.Source);
        Assert.NotNull(Com.Talvane.Core.Sound.SFX.Instance!.Source);
    }
}
