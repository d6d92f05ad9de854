/*
 * Drives the joystick and the potion places inside a headless world. The joystick tests set
 * pointer or key state on the host, step frames, and then read what the stick showed and where it
 * sent a fake player. The potion tests invoke a place's button and read the vitals, the counts and
 * the cool-down overlay, with time moving only when the manual clock is advanced. xUnit makes a
 * new instance for each test, so host, game, clock and canvas are fresh each time, and Dispose
 * takes down the game and the host.
 */
using System.Numerics;
using System.Reflection;
using Com.Talvane.Core.DB.Equipment;
using Com.Talvane.Core.InGame.Simulation.State;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using R3;
using Talvane.Engine.Hosting;
using Talvane.Engine.Input;
using Talvane.Engine.Services;
using Talvane.Engine.UI;
using Talvane.Game.Tests.Inventory;

namespace Talvane.Game.Tests.UI;

/// <summary>The joystick on a 1280x720 canvas, and the potion places with a hand-moved clock.</summary>
public sealed class HudControlTests : IDisposable
{
    /// <summary>
    /// Records the orders the stick gives and never walks by itself, so an expected destination is
    /// plain arithmetic: from (5, 5), ten units to the right is (15, 5).
    /// </summary>
    sealed class FakePlayer : IJoyStickPlayer
    {
        public Vector2 Position { get; set; } = new(5, 5);
        public Vector2 Destination { get; private set; } = new(5, 5);
        public Vector2 DestinationTemp { get; private set; }
        /// <summary>
        /// A BehaviorSubject hands its current value to a new subscriber at once, so whoever
        /// listens first receives null, meaning no state yet.
        /// </summary>
        public BehaviorSubject<BaseState?> State { get; } = new(null);

        public void SetDestination(Vector2 point) => Destination = point;
        public void SetDestinationTemp(Vector2 point) => DestinationTemp = point;
        public BehaviorSubject<BaseState?> GetStateNotifier() => State;
    }

    /// <summary>A trigger handler that does nothing, for a state to be made.</summary>
    public class SilentHandler : DispatchProxy
    {
        /// <summary>
        /// DispatchProxy derives a class from this one at run time, so it must stay unsealed and
        /// keep a parameterless constructor. Calls on the proxied interface land here.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => null;
    }

    /// <summary>
    /// Keeps no maximum, so a potion's full effect can be read off: 100 HP becomes 160 and 50 MP
    /// becomes 90.
    /// </summary>
    sealed class FakeVitals : IPotionVitals
    {
        public int HP = 100, MP = 50;
        public int GetHP() => HP;
        public void SetHP(int value) => HP = value;
        public int GetMP() => MP;
        public void SetMP(int value) => MP = value;
    }

    readonly HeadlessHost _host = new();
    readonly InventoryGame _game = new();
    readonly ManualClock _clock = new(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
    readonly Canvas _canvas;

    public HudControlTests()
    {
        _canvas = UINode.CreateCanvas("GroupInGame", world: _host.World);
        // Set before any test body runs, so that cool-downs are timed by the hand-moved clock and
        // not by real time.
        Potions.Clock = _clock;
    }

    DBPotionHudManager Potions => _game.Character.DBPotionHudManager;

    (UIJoyStick Stick, FakePlayer Player) NewStick()
    {
        var go = UIJoyStick.Build(_host.World);
        go.Transform.SetParent(_canvas.Transform, false);
        UIJoyStick stick = go.GetComponent<UIJoyStick>()!;
        stick.Initialize();
        var player = new FakePlayer();
        // The player is handed over after Initialize, so the stick has to cope with having none
        // until then.
        stick.Player = player;
        return (stick, player);
    }

    /// <summary>
    /// The pointer state stays as set until the next call. A press and a drag are separate calls,
    /// so that the stick sees a touch begin at one point and then move to another.
    /// </summary>
    void Pointer(bool held, float x, float y, int frames = 1)
    {
        _host.Input.SetPointer(held, new Vector2(x, y));
        _host.Step(frames);
    }

    [Fact]
    public void The_stick_shows_where_touched_keeps_its_knob_on_the_circle_and_leads_the_player_ten_units_that_way()
    {
        // With no HP the whole touch must be ignored: no stick is shown and the player's
        // destination stays at its start.
        _game.Character.DBStatusManager.SetHP(0);
        var (stick, player) = NewStick();
        Pointer(true, 300, 400);
        Pointer(true, 400, 400, 2);
        Assert.False(stick.BgStick.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(5, 5), player.Destination);
        // Lifts the finger before HP returns, so the next press counts as a new touch.
        Pointer(false, 400, 400);

        _game.Character.DBStatusManager.SetHP(100);
        Pointer(true, 300, 400);
        Assert.Equal((true, new Vector2(300, 400), Vector2.Zero), (stick.BgStick.GameObject.ActiveSelf, stick.BgStick.AnchoredPosition, stick.SmallStick.AnchoredPosition));
        _host.Step();
        Assert.Equal(new Vector2(5, 5), player.Destination); // held without a drag: no direction, no walk

        Pointer(true, 800, 400, 2); // far past the circle
        // The finger is 500 to the right of where it went down, yet the knob stops at the radius.
        Assert.Equal(new Vector2(stick.Radius, 0), stick.SmallStick.AnchoredPosition);
        Assert.Equal(new Vector2(15, 5), player.Destination);
        // From 400 to 380 is only 20 pixels, but the direction has length one, so the walk is
        // still ten units: 5 + 10 = 15.
        Pointer(true, 300, 380, 2); // up the screen is up the world
        Assert.Equal(new Vector2(0, 1), stick.Direction);
        Assert.Equal(new Vector2(5, 15), player.Destination);

        // Moves the player away from its start, so the release can be seen to use the present
        // position as the destination, which halts the walk.
        player.Position = new Vector2(7, 9);
        Pointer(false, 300, 380);
        Assert.Equal((false, Vector2.Zero), (stick.BgStick.GameObject.ActiveSelf, stick.Direction));
        Assert.Equal((new Vector2(7, 9), new Vector2(7, 9)), (player.Destination, player.DestinationTemp));
    }

    [Fact]
    public void A_map_change_the_players_death_or_input_switched_off_mid_drag_releases_the_stick_for_the_rest_of_the_touch()
    {
        var (stick, player) = NewStick();
        _game.Character.DBStatusManager.SetHP(100);
        Pointer(true, 300, 400);
        Pointer(true, 400, 400, 2);
        Assert.True(stick.IsHeld);

        _game.Character.DBWorldMapManager.ShowMap(102, MapDirectionType.Center);
        // No frame is stepped since the map change, so the release has to happen within the
        // change's own notification.
        Assert.Equal((false, new Vector2(5, 5), new Vector2(5, 5)), (stick.IsHeld, player.Destination, player.DestinationTemp));
        Pointer(true, 500, 400, 2); // the same finger drags on: the touch was let go
        Assert.Equal((false, Vector2.Zero, new Vector2(5, 5)), (stick.IsHeld, stick.Direction, player.Destination));
        Pointer(false, 500, 400);

        // Once the finger has been lifted, a new touch steers again; 100 pixels down the screen
        // gives 5 - 10 = -5.
        Pointer(true, 300, 400);
        Pointer(true, 300, 500, 2);
        Assert.Equal(new Vector2(5, -5), player.Destination);
        player.State.OnNext(new DieState(DispatchProxy.Create<ITriggerHandler, SilentHandler>(), TimeProvider.System));
        Assert.Equal((false, new Vector2(5, 5)), (stick.IsHeld, player.Destination));
        Pointer(false, 300, 500);

        // a window opening switches input off
        Pointer(true, 300, 400);
        Pointer(true, 400, 400, 2);
        Assert.Equal(new Vector2(15, 5), player.Destination);
        // Checked without stepping a frame, so switching input off must release the stick
        // immediately.
        UISystem.Of(_host.World).InputEnabled = false;
        Assert.Equal((false, new Vector2(5, 5)), (stick.IsHeld, player.Destination));
        UISystem.Of(_host.World).InputEnabled = true;
        Pointer(false, 400, 400);

        // hidden with the HUD's joystick area mid-drag, it lets go too
        Pointer(true, 300, 400);
        Pointer(true, 400, 400, 2);
        // A position other than the start shows that hiding the stick stops the player where it
        // stands now.
        player.Position = new Vector2(6, 5);
        stick.GameObject.SetActive(false);
        Assert.Equal((false, new Vector2(6, 5)), (stick.IsHeld, player.Destination));
    }

    [Fact]
    public void The_keys_steer_like_the_stick_only_with_hp_left_and_letting_go_of_them_stops_the_player()
    {
        // The stick must exist even though only the player is looked at, because it is what turns
        // the keys into destinations.
        var (_, player) = NewStick();
        _game.Character.DBStatusManager.SetHP(0);
        _host.Input.SetKey(Key.D, true);
        _host.Step(2);
        Assert.Equal(new Vector2(5, 5), player.Destination);
        // The key goes up and a frame passes, so the next press with HP left is a fresh one.
        _host.Input.SetKey(Key.D, false);
        _host.Step();

        _game.Character.DBStatusManager.SetHP(100);
        _host.Input.SetKey(Key.D, true);
        _host.Step(2);
        Assert.Equal(new Vector2(15, 5), player.Destination);
        player.Position = new Vector2(8, 5);
        _host.Input.SetKey(Key.D, false);
        _host.Step(2);
        Assert.Equal((new Vector2(8, 5), new Vector2(8, 5)), (player.Destination, player.DestinationTemp));
    }

    /// <summary>
    /// Vitals and the optional placing mode are set before Initialize. With a placing id, a tap
    /// puts that potion in the place and calls placed; without one, a tap drinks.
    /// </summary>
    UIPotionSlot NewPotionSlot(int index, FakeVitals vitals, int? placing = null, Action? placed = null)
    {
        var go = UIPotionSlot.Build(_host.World);
        go.Transform.SetParent(_canvas.Transform, false);
        UIPotionSlot slot = go.GetComponent<UIPotionSlot>()!;
        slot.Vitals = vitals;
        if (placing is int id) slot.SetEquippedType(id, placed);
        slot.Initialize(index);
        return slot;
    }

    [Fact]
    public void Drinking_starts_the_kinds_cool_down_on_every_place_holding_it_and_the_overlay_runs_down_with_the_clock()
    {
        var vitals = new FakeVitals();
        Potions.SetPotionSlot(0, InventoryGame.HpPotion);
        Potions.SetPotionSlot(1, InventoryGame.HpPotion);
        UIPotionSlot first = NewPotionSlot(0, vitals), second = NewPotionSlot(1, vitals);
        Assert.Equal(("0", "0"), (first.CountText.Text, second.CountText.Text));
        // The places were built while the bag held none, so their counts must follow the change
        // from 0 to 2.
        _game.Hold(InventoryGame.HpPotion, 2);
        Assert.Equal(("2", "2"), (first.CountText.Text, second.CountText.Text));

        first.ClickBtn.OnClick.Invoke();
        _host.Step();
        Assert.Equal((160, "1"), (vitals.HP, second.CountText.Text));
        // The second place was not tapped, yet it shows the full three seconds, since both places
        // hold the same potion.
        Assert.Equal((true, 1f, "3"), (second.CoolTimeImg.GameObject.ActiveSelf, second.CoolTimeImg.FillAmount, second.CoolTimeText.Text));
        second.ClickBtn.OnClick.Invoke(); // cooling down: nothing
        Assert.Equal((160, "1"), (vitals.HP, second.CountText.Text));

        _clock.Advance(TimeSpan.FromSeconds(2.54));
        _host.Step();
        // 3 - 2.54 leaves 0.46, shown as 0.4: tenths are cut off, not rounded.
        Assert.Equal("0.4", first.CoolTimeText.Text);

        // paused: frozen; the first frame after catches up with the clock
        _host.World.Time.TimeScale = 0;
        _clock.Advance(TimeSpan.FromSeconds(0.2));
        _host.Step();
        Assert.Equal("0.4", first.CoolTimeText.Text);
        _host.World.Time.TimeScale = 1;
        _host.Step();
        // While paused the clock still moved by 0.2, so 3 - 2.74 leaves 0.26 and the text reads
        // 0.2.
        Assert.Equal("0.2", first.CoolTimeText.Text);

        _clock.Advance(TimeSpan.FromSeconds(1));
        _host.Step();
        Assert.Equal((false, "0.0"), (first.CoolTimeImg.GameObject.ActiveSelf, first.CoolTimeText.Text));
        // The cool-down is over by now, so zero HP is the only thing that can refuse this drink.
        vitals.HP = 0; // a dead player drinks nothing
        first.ClickBtn.OnClick.Invoke();
        Assert.Equal((0, "1"), (vitals.HP, first.CountText.Text));
    }

    [Fact]
    public void An_mp_potion_works_while_hp_potions_cool_down_and_an_empty_place_shows_nothing()
    {
        var vitals = new FakeVitals();
        Potions.SetPotionSlot(0, InventoryGame.HpPotion);
        Potions.ClearPotionSlot(1); // a new character starts with potions placed
        _game.Hold(InventoryGame.HpPotion, 1);
        _game.Hold(InventoryGame.MpPotion, 1);
        UIPotionSlot hp = NewPotionSlot(0, vitals), mp = NewPotionSlot(1, vitals);
        Assert.Equal(("", false), (mp.CountText.Text, mp.Icon.Enabled));
        mp.ClickBtn.OnClick.Invoke();
        Assert.Equal(50, vitals.MP);

        hp.ClickBtn.OnClick.Invoke();
        // Filled after the HP potion was drunk, so the place has to pick up its new potion while
        // the other kind is still cooling down.
        Potions.SetPotionSlot(1, InventoryGame.MpPotion);
        mp.ClickBtn.OnClick.Invoke();
        Assert.Equal((160, 90, "0", true), (vitals.HP, vitals.MP, hp.CountText.Text, mp.Icon.Enabled));
    }

    /// <summary>
    /// The format changes at one second: 3.46 gives "3", while 0.4 keeps its tenth.
    /// </summary>
    [Theory]
    [InlineData(3.46f, "3")]
    [InlineData(0.4f, "0.4")]
    [InlineData(0f, "0.0")]
    public void The_time_text_shows_whole_seconds_from_one_and_tenths_below(float remaining, string text) =>
        Assert.Equal(text, UIPotionSlot.FormatRemaining(remaining));

    [Fact]
    public void Placing_puts_the_chosen_potion_in_the_tapped_place_or_takes_it_out_and_closes_the_window()
    {
        int closed = 0;
        Potions.SetPotionSlot(0, InventoryGame.HpPotion);
        // The neighbouring place is filled too, so the check below can show that only the tapped
        // index changes.
        Potions.SetPotionSlot(1, InventoryGame.HpPotion);
        UIPotionSlot place = NewPotionSlot(0, new FakeVitals(), InventoryGame.MpPotion, () => closed++);
        place.ClickBtn.OnClick.Invoke();
        Assert.Equal((InventoryGame.MpPotion, InventoryGame.HpPotion, 1), (Potions.PotionHudList.Single(p => p.Index == 0).ItemId,
            Potions.PotionHudList.Single(p => p.Index == 1).ItemId, closed));
        Assert.Equal(InventoryGame.MpPotion, place.Entry?.ItemId);

        // The place already holds the chosen potion, so the same tap now takes it out; the
        // callback runs either way.
        place.ClickBtn.OnClick.Invoke();
        Assert.Null(place.Entry);
        Assert.Equal(2, closed);
    }

    public void Dispose()
    {
        _game.Dispose();
        _host.Dispose();
    }
}
