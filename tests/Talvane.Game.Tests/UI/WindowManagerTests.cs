/*
 * Runs the window manager in a headless world and checks its window stack, the animations' hold on
 * input, the pause and the network check. Start builds the tables, registers the window templates,
 * makes the canvases, puts in the fake reachability and then initialises UIManager, so a test
 * calls it first. UIManager is a singleton that outlives a test, and Dispose tears it down before
 * the game data and the host. Opening and closing need frames, which Wait steps; the network tests
 * call UpdateNetworkCheck themselves, apart from the one about its worker thread.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.System;
using Com.Talvane.Core.Time;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.Input;
using Talvane.Engine.Services;
using Talvane.Engine.UI;
using Talvane.Game.Tests.Database;
using Talvane.Game.Tests.Inventory;

namespace Talvane.Game.Tests.UI;

/// <summary>The window base, the window manager with its stack, pause and network check, and the window catalogue.</summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class WindowManagerTests : IDisposable
{
    sealed class FakeReachability : INetworkReachability
    {
        /// <summary>
        /// Starts reachable; a test flips it and then calls UpdateNetworkCheck, so the loss is
        /// noticed at a known point.
        /// </summary>
        public bool IsReachable { get; set; } = true;
    }

    readonly HeadlessHost _host = new();
    readonly FakeReachability _net = new();
    /// <summary>
    /// Null until Start, because the tables depend on the rotate argument.
    /// </summary>
    InventoryGame? _game;

    World W => _host.World;
    static UIManager Ui => UIManager.Instance;
    bool Input => UISystem.Of(W).InputEnabled;
    float TimeScale => W.Time.TimeScale;

    public void Dispose()
    {
        Ui.Dispose();
        _game?.Dispose();
        _host.Dispose();
    }

    // the game scene's canvases and the manager, as a game start leaves them
    void Start(string rotate = "Horizontal")
    {
        // With $$ the doubled braces insert rotate. The ShopTab rows stand in the order the shop
        // test expects its tabs.
        _game = new InventoryGame(tables: t => t
            .Rows("GameConstFeature", $$"""[{ "name": "Default", "Rotate": "{{rotate}}" }]""")
            .Rows("ShopTab", """[{ "ShopType": "Coin" }, { "ShopType": "Package" }, { "ShopType": "Potion" }]""")
            .Rows("Mission", """[{ "Id": 0, "Level": 1, "RequireId": 1, "RequireCount": 5, "ConsumeId": 0, "RewardId": 0 }]"""));
        // Order matters: templates, canvases and reachability are in place before Initialize,
        // which brings up the HUD and starts the network check.
        GameScenes.RegisterTemplates(W);
        MakeCanvases();
        Ui.Reachability = _net;
        Ui.Initialize();
    }

    void MakeCanvases() => GameScenes.CreateWindowCanvases(W);

    /// <summary>
    /// Rounds up to whole frames at 60 a second and adds one: 0.15 s is 9 frames, so 10 are
    /// stepped.
    /// </summary>
    void Wait(double seconds) => _host.Step((int)Math.Ceiling(seconds * 60) + 1);

    /// <summary>
    /// Counts a window that is still closing too, so it also proves that no second one was opened.
    /// </summary>
    T One<T>() where T : class => Assert.Single(W.FindObjectsOfType<T>());

    /// <summary>
    /// Treats a window that is destroyed or about to be as absent; one still in its closing
    /// animation may be returned.
    /// </summary>
    T? Find<T>() where T : Component => W.FindObjectOfType<T>() is { IsDestroyed: false, IsDestroyPending: false } c ? c : null;

    [Fact]
    public void A_window_pops_open_and_shrinks_closed_with_input_off_meanwhile_even_while_paused()
    {
        Start();
        W.Time.TimeScale = 0; // the animations run on unscaled time
        Ui.OpenSetting();
        UISetting setting = One<UISetting>();
        Transform panel = setting.scaleTarget!;

        // Read before a frame has run: opening sets the start scale at once.
        Assert.Equal(new Vector3(0.8f, 0.8f, 0), panel.LocalScale);
        Assert.False(Input);
        Wait(0.1);
        Assert.True(panel.LocalScale.X > 1.0f, "overshoots towards 1.05");
        Wait(0.1);
        // Both waits step 7 frames, 14 together or about 0.23 s, by which time the overshoot has
        // settled.
        Assert.Equal(1f, panel.LocalScale.X, 3);
        Assert.True(Input);

        // closed while opening: off the stack at once, gone 0.1 s later with input back on
        Ui.OpenSkill2();
        UISkill2 skill2 = One<UISkill2>();
        // Four frames, about 0.07 s, leave the opening animation unfinished.
        Wait(0.05);
        skill2.Close();
        Assert.DoesNotContain(skill2, Ui.Windows);
        Assert.False(Input);
        Wait(0.12);
        Assert.True(skill2.IsDestroyed);
        Assert.True(Input);
    }

    [Fact]
    public void A_window_destroyed_mid_animation_gives_input_back()
    {
        Start();
        Ui.OpenMission();
        Assert.False(Input);
        // Destroying the object skips Close, so the input hold has to be released by the
        // destruction itself, which the next step carries out.
        One<UIMission>().GameObject.Destroy();
        _host.Step();
        Assert.True(Input);
    }

    [Fact]
    public void The_game_stays_paused_while_any_full_screen_window_or_the_lost_network_holds_it()
    {
        Start();
        Ui.OpenMileage();
        // Two full-screen windows now hold the pause; a plain reset to 1 when one closes would let
        // the game run behind the other.
        Ui.OpenShop(ShopType.Package, null);
        Assert.Equal(0, TimeScale);

        // the shop closed over the mileage window: the mileage window still holds the pause
        One<UIShop>().Close();
        Assert.Equal(0, TimeScale);

        // lost network, the mileage window closed meanwhile: still paused, and running again once the network is back
        _net.IsReachable = false;
        Ui.UpdateNetworkCheck();
        // Closing the last window leaves the network loss as the one holder of the pause.
        One<UIMileage>().Close();
        Assert.Equal(0, TimeScale);
        _net.IsReachable = true;
        Ui.UpdateNetworkCheck();
        Assert.Equal(1, TimeScale);

        // a popup leaves the time scale alone
        Ui.OpenSkill2Info(new BGSkill2(1, 0, 0, 1, 1, 100, 0, 1, null, null, default, 0, null));
        Assert.Equal(1, TimeScale);
    }

    [Fact]
    public void Back_closes_the_topmost_open_window_and_asks_to_quit_when_none_is_left()
    {
        Start();
        Ui.Back();
        UIExit exit = One<UIExit>();
        Assert.Equal([exit], Ui.Windows);
        // The quit prompt is on the stack itself, so a second Back closes it rather than opening
        // another.
        Ui.Back();
        Wait(0.15);
        Assert.True(exit.IsDestroyed);

        Ui.OpenMission();
        Ui.OpenSetting();
        Ui.OpenMap(3, true);
        var (mission, setting, map) = (One<UIMission>(), One<UISetting>(), One<UIMap>());
        // The stack goes from mission, setting, map to mission, map, so the next two Backs must
        // take the map and then the mission.
        setting.Close(); // its own button: off the stack at once
        Ui.Back(); // during the map's open animation
        Assert.True(map.IsClosing);
        Ui.Back();
        Assert.True(mission.IsClosing);
        Assert.Empty(Ui.Windows);
        Ui.Back();
        // The predicate passes over the first prompt, which was destroyed above.
        UIExit prompt = Assert.Single(W.FindObjectsOfType<UIExit>(), e => !e.IsDestroyed);

        // cancel closes the prompt; exit ends the game
        prompt.cancelBtn!.OnClick.Invoke();
        Assert.True(prompt.IsClosing);
        Assert.False(W.QuitRequested);
        Wait(0.15);
        Ui.Back();
        Find<UIExit>()!.exitBtn!.OnClick.Invoke();
        Assert.True(W.QuitRequested);
    }

    [Fact]
    public void A_held_back_key_counts_once_per_press()
    {
        Start();
        Ui.OpenMission();
        Ui.OpenQuest();
        _host.Input.SetKey(Key.Escape, true);
        // Ten frames with the key down close the quest window and no more.
        _host.Step(10);
        Assert.Equal([One<UIMission>()], Ui.Windows);
        _host.Input.SetKey(Key.Escape, false);
        // A frame with the key up ends the first press, so the next one counts as new.
        _host.Step();
        _host.PressKey(Key.Escape);
        Assert.Empty(Ui.Windows);
    }

    [Fact]
    public void A_kind_opens_once_and_again_only_after_its_window_is_gone()
    {
        Start();
        var ore = Com.Talvane.Core.BG.BGManager.Instance.GetItem(InventoryGame.Ore);
        Ui.OpenItemInfo(SlotType.Have, ore, null);
        // Dropped while the first is open, which is why the type stays Have.
        Ui.OpenItemInfo(SlotType.Viewer, ore, null);
        UIItemInfo info = One<UIItemInfo>();
        Assert.Equal(SlotType.Have, info.SlotType);

        info.Close();
        Ui.OpenItemInfo(SlotType.Viewer, ore, null); // still closing: dropped
        Assert.Single(W.FindObjectsOfType<UIItemInfo>());
        Wait(0.15);
        Ui.OpenItemInfo(SlotType.Viewer, ore, null);
        Assert.Equal(SlotType.Viewer, Find<UIItemInfo>()!.SlotType);

        // the two collect modes share one window
        Ui.OpenArtifactCollect();
        Ui.OpenPetCollect();
        Assert.False(One<UICollect>().PetMode);

        // closing a kind that is not open does nothing
        Ui.CloseDungeon();
        Ui.CloseWorldMap();
        Ui.ClosePurchase();
    }

    [Theory]
    [InlineData("Vertical", "UI/UI_Inventory_Vertical")]
    [InlineData("Horizontal", "UI/UI_Inventory_Horizontal")]
    public void A_rotating_window_loads_the_layout_of_the_contents_orientation(string rotate, string path)
    {
        Start(rotate);
        // Put in after Start has registered the usual templates, under a name of its own, so the
        // opened window shows which path was loaded.
        W.Resources.RegisterTemplate(path, world =>
        {
            GameObject layout = UIInventory.Build(world);
            layout.Name = "Picked";
            return layout;
        });
        Ui.OpenInventory();
        Assert.Equal("Picked(Clone)", One<UIInventory>().GameObject.Name);
        // This path ending in an underscore gets the orientation appended; the one without is
        // returned unchanged.
        Assert.Equal(path, W.Resources.ResolvePath("UI/UI_Inventory_"));
        Assert.Equal("UI/UI_Setting", W.Resources.ResolvePath("UI/UI_Setting"));
    }

    [Fact]
    public void The_shop_shows_the_content_tabs_in_table_order_unless_given_its_own()
    {
        Start();
        Ui.OpenShop(ShopType.Package, null);
        UIShop shop = One<UIShop>();
        Assert.Equal(ShopType.Package, shop.Tab);
        // Passing null takes the tabs from the ShopTab rows; a list passed in replaces them.
        Assert.Equal([ShopType.Coin, ShopType.Package, ShopType.Potion], shop.Types!);
        shop.Close();
        Wait(0.15);
        Ui.OpenShop(ShopType.Costume, [ShopType.Costume]);
        Assert.Equal([ShopType.Costume], Find<UIShop>()!.Types);
    }

    [Fact]
    public void The_world_map_is_refused_while_a_dungeon_or_a_boss_raid_runs()
    {
        Start();
        _game!.Character.DBDungeonManager.InProgress = true;
        Ui.OpenWorldMap(false);
        Assert.Null(Find<UIWorldMap>());
        Assert.Equal("Message/DungeonProgress", One<UIAlertMessage>().TextKey);
        // Closed and waited out, because a kind that is still closing is not opened again.
        One<UIAlertMessage>().Close();
        Wait(0.15);

        _game.Character.DBDungeonManager.InProgress = false;
        _game.Character.DBBossRaidManager.InProgress = true;
        Ui.OpenWorldMap(false);
        Assert.Equal("Message/BossRaidProgress", Find<UIAlertMessage>()!.TextKey);

        _game.Character.DBBossRaidManager.InProgress = false;
        Ui.OpenWorldMap(true);
        Assert.True(One<UIWorldMap>().Npc);
        Ui.CloseWorldMap();
        Assert.True(One<UIWorldMap>().IsClosing);
    }

    [Fact]
    public void A_lost_network_pauses_behind_its_window_which_stays_off_the_stack()
    {
        Start();
        Ui.OpenSetting();
        _net.IsReachable = false;
        Ui.UpdateNetworkCheck();
        UINetworkCheck lost = Ui.NetworkCheckWindow!;
        Assert.Equal(0, TimeScale);
        Assert.DoesNotContain(lost, Ui.Windows);

        // the back key closes the other windows, then asks to quit; the network window stays
        Ui.Back();
        Ui.Back();
        Assert.NotNull(Find<UIExit>());
        Assert.False(lost.IsClosing);

        // reachable again, but the time source has failed three times running: still lost
        _net.IsReachable = true;
        TimeServer.Instance.FailCount = 3;
        Ui.UpdateNetworkCheck();
        Assert.False(lost.IsClosing);
        TimeServer.Instance.FailCount = 0;
        Ui.UpdateNetworkCheck();
        Assert.True(lost.IsClosing);
        Assert.Equal(1, TimeScale);

        // lost again while the window is still closing: seen at the next check once it has gone
        _net.IsReachable = false;
        Ui.UpdateNetworkCheck();
        // The closing window has given up its hold and no new one has been opened, so the game
        // runs on for now.
        Assert.Equal(1, TimeScale);
        Wait(0.15);
        Assert.Null(Ui.NetworkCheckWindow);
        Ui.UpdateNetworkCheck();
        Assert.NotSame(lost, Ui.NetworkCheckWindow);
        Assert.Equal(0, TimeScale);
    }

    [Fact]
    public void The_network_check_ticks_on_a_worker_thread_and_acts_on_the_main_thread()
    {
        Start();
        _net.IsReachable = false;
        // real seconds pass between the frames here: the check's clock is the system's
        Assert.True(_host.StepUntil(() =>
        {
#pragma warning disable RS0030 // the network check runs on a worker thread in real time
            Thread.Sleep(5);
#pragma warning restore RS0030
            return Ui.NetworkCheckWindow != null;
        }, 2000));
        Assert.Equal(0, TimeScale);
    }

    [Fact]
    public void Leaving_and_starting_the_game_again_gives_a_fresh_stack_hud_and_one_check()
    {
        Start();
        UIHud first = Ui.Hud!;
        Ui.OpenMission();
        // Due after 3 s; Dispose must drop it, and the 4 s wait at the end outlasts it.
        Ui.ShowAlertFuncMessageDelayed("Die", 3, null, false);

        Ui.Dispose();
        Assert.Empty(Ui.Windows);
        Assert.False(Ui.IsNetworkCheckRunning);
        Assert.False(Ui.HasDelayedMessage);

        // the scene goes with its windows, the next one brings new canvases
        foreach (var canvas in W.FindObjectsOfType<Canvas>()) canvas.GameObject.Destroy();
        _host.Step();
        MakeCanvases();
        Ui.Initialize();
        Ui.Initialize(); // a second start without a tear-down does not double the check
        Assert.NotSame(first, Ui.Hud);
        Assert.True(Ui.IsNetworkCheckRunning);
        Assert.Empty(Ui.Windows);
        Wait(4);
        Assert.Null(Find<UIAlertFuncMessage>());
    }
}
