/*
 * Checks the HUD against a small set of content tables written as JSON in the test. Content loads
 * them and prepares clock, templates and canvases; then Start lets the window manager open the
 * HUD, or StartWithStatus builds one by hand around a player status. Tests press buttons or change
 * the character's managers, step frames and read the HUD's nodes, while the red-dot rules are
 * called directly as functions. The window manager and the game clock are static, so Dispose must
 * reset them for the next test.
 */
using System.Text.Json;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Artifact;
using Com.Talvane.Core.DB.Dungeon;
using Com.Talvane.Core.DB.Quest;
using Com.Talvane.Core.DB.Shop;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.System;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.Hosting;
using Talvane.Engine.Services;
using Talvane.Engine.UI;
using Talvane.Game.Tests.Database;
using Talvane.Game.Tests.Inventory;

namespace Talvane.Game.Tests.UI;

/// <summary>The HUD on a game-scene canvas: its menu, switches and red dots, the gauges, the skill places and the auto toggle.</summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class HudTests : IDisposable
{
    /// <summary>
    /// Reports a connection at all times, so the result of opening a window does not depend on the
    /// machine's network.
    /// </summary>
    sealed class Reachable : INetworkReachability
    {
        public bool IsReachable => true;
    }

    /// <summary>
    /// The skill has rows for levels 0 and 1 in the content. PlaceConsume is the id of the row that
    /// prices the second skill place, at PlacePrice gold.
    /// </summary>
    const int Skill = 1001;
    const int PlaceConsume = 9;
    const int PlacePrice = 100;

    readonly HeadlessHost _host = new();
    readonly ManualClock _clock = new(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
    /// <summary>
    /// Stays null until Content runs, which each HUD test reaches through Start or StartWithStatus;
    /// the rule cases never do, hence the null check in Dispose.
    /// </summary>
    InventoryGame _game = null!;
    /// <summary>
    /// Set only by StartWithStatus; tests whose HUD comes from the window manager leave it null.
    /// </summary>
    Status? _status;

    World W => _host.World;
    static UIManager Ui => UIManager.Instance;

    public void Dispose()
    {
        // The windows go first, while the game and the world they draw on still exist.
        Ui.Dispose();
        _status?.Dispose();
        // The clock is static, so leaving it set would carry this test's frozen time into the next
        // one.
        DBTime.Clock = null;
        _game?.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Column names of the feature table. They must match the names in the switch theory below, or
    /// an override would add a new column and leave the real switch on.
    /// </summary>
    static readonly string[] Switches =
        ["CraftMenu", "ArtifactMenu", "SkillMenu", "Skill2Menu", "DungeonMenu", "BossRaidMenu", "WorldMapMenu", "PetMenu", "CollectionMenu"];

    // the content with every switch on unless told otherwise, one skill, a free place and a priced one
    void Content(Dictionary<string, object>? feature = null)
    {
        // The auto toggle's level of 3 lies above the character's starting level, which the
        // refusal test relies on.
        var row = new Dictionary<string, object>
        {
            ["name"] = "Default", ["JoyStick"] = true, ["AutoHud"] = true, ["AutoHudLevel"] = 3, ["StatUp"] = true,
            ["StatPoint"] = 5, ["CurrencyHudItemId"] = new[] { InventoryGame.Gold },
        };
        foreach (string s in Switches) row[s] = true;
        // Overrides are written after the defaults, so a test's value replaces the one set above:
        // CraftMenu = false wins over the loop's true.
        foreach (var (k, v) in feature ?? []) row[k] = v;
        string featureJson = JsonSerializer.Serialize(new[] { row });
        // In a string opened with two dollar signs only doubled braces insert a value, so the
        // single braces stay as JSON.
        _game = new InventoryGame(consumes: $$"""{ "Id": {{PlaceConsume}}, "ItemId": {{InventoryGame.Gold}}, "ItemQuantity": {{PlacePrice}} }""",
            tables: t => t
            .Rows("GameConst", $$"""
                [{ "name": "Default", "CharacterSlotCount": 2, "BaseMap": 101, "Stack": 10, "BaseSlot": 5,
                   "BaseStorageSlot": 3, "PotionHudCount": 2, "MaxQuantity": 10000, "StorageConsumeId": 90,
                   "BaseHP": 100, "BaseMP": 40, "DungeonEnterMax": 3, "BossRaidEnterMax": 2,
                   "ExpId": {{InventoryGame.Exp}}, "BasePotion": [[{{InventoryGame.HpPotion}}, 20], [{{InventoryGame.MpPotion}}, 15]] }]
                """)
            .Rows("GameConstFeature", featureJson)
            .Rows("Exp", """[{ "Level": 1, "Exp": 100 }, { "Level": 2, "Exp": 200 }]""")
            .Rows("Skill", $$"""
                [{ "Id": {{Skill}}, "JobType": "Warrior", "Level": 0, "Cooldown": 2.0, "UnlockLevel": 1 },
                 { "Id": {{Skill}}, "JobType": "Warrior", "Level": 1, "Cooldown": 2.0, "UnlockLevel": 1 },
                 { "Id": 1002, "JobType": "Warrior", "Level": 0, "Cooldown": 4.0, "UnlockLevel": 2 }]
                """)
            .Rows("Skill2", """[{ "Id": 5001, "Level": 0, "Cooldown": 10 }]""")
            .Rows("SkillHud", $$"""[{ "Id": 0, "ConsumeId": 0 }, { "Id": 1, "ConsumeId": {{PlaceConsume}} }]""")
            // what the gacha windows read when they open: their advert, their prices and their levels
            .Rows("Ads", """[{ "Id": 0, "DelayTime": 10, "MaxView": 0 }]""")
            .Rows("GachaConsume", """
                [{ "Type": "Artifact", "Count": 1 }, { "Type": "Artifact", "Count": 10 }, { "Type": "Pet", "Count": 1 },
                 { "Type": "Pet", "Count": 10 }, { "Type": "Skill", "Count": 1 }, { "Type": "Skill", "Count": 10 }]
                """)
            .Rows("ArtifactRateLevel", """[{ "Level": 1, "Count": 100 }]""")
            .Rows("PetRateLevel", """[{ "Level": 1, "Count": 100 }]""")
            .Rows("Skill2RateLevel", """[{ "Grade": 1, "Count": 100 }]"""));
        // Clock, templates, canvases and reachability are all in place before Start initializes
        // the window manager, which opens the HUD straight away.
        DBTime.Clock = _clock;
        GameScenes.RegisterTemplates(W);
        GameScenes.CreateWindowCanvases(W);
        Ui.Reachability = new Reachable();
    }

    // the window manager opens the HUD as a game start does
    UIHud Start(Dictionary<string, object>? feature = null)
    {
        // The content has to be loaded first, as the HUD decides from these tables which buttons
        // and places it shows.
        Content(feature);
        Ui.Initialize();
        // One frame passes so the new HUD is settled before a test reads it.
        _host.Step();
        return Ui.Hud!;
    }

    // a HUD that follows a player status, made by hand (the window manager's follows the running game's)
    UIHud StartWithStatus()
    {
        Content();
        _status = new Status();
        _status.Initialize();
        // The window manager is not initialized on this path, so its canvas may be null; the
        // fallback finds the canvas by name in the world.
        UIHud hud = W.Resources.InstantiateRequired<UIHud>(UIHud.Path, Ui.InGameCanvas ?? W.Find(UIManager.GroupInGameName)!.Transform);
        // The status is given before Initialize, so the gauges and skill places can bind to it
        // there.
        hud.Status = _status;
        hud.Initialize((int)SkillSystemType.Skill);
        _host.Step();
        return hud;
    }

    static bool Shown(Component c) => c.GameObject.ActiveSelf;

    [Fact]
    public void Every_menu_button_opens_its_window()
    {
        UIHud hud = Start();
        (Button Button, string Window)[] menu =
        [
            (hud.settingBtn, nameof(UISetting)), (hud.playRewardBtn, nameof(UIPlayReward)), (hud.dailyRewardBtn, nameof(UIDailyReward)),
            (hud.questBtn, nameof(UIQuest)), (hud.shopBtn, nameof(UIShop)), (hud.inventoryBtn, nameof(UIInventory)),
            (hud.mileageBtn, nameof(UIMileage)), (hud.craftingBtn, nameof(UICrafting)), (hud.artifactBtn, nameof(UIArtifact)),
            (hud.gachaArtifactBtn, nameof(UIArtifactGacha)), (hud.statusBtn, nameof(UIStatus)), (hud.skillBtn, nameof(UISkill)),
            (hud.skill2Btn, nameof(UISkill2)), (hud.dungeonBtn, nameof(UIDungeon)), (hud.bossRaidBtn, nameof(UIBossRaid)),
            (hud.worldMapBtns[0], nameof(UIWorldMap)), (hud.gachaSkill2Btn, nameof(UISkill2Gacha)), (hud.petBtn, nameof(UIPet)),
            (hud.gachaPetBtn, nameof(UIPetGacha)), (hud.costumeBtn, nameof(UIShop)), (hud.collectionBtn, nameof(UICollection)),
        ];
        // The newest window is the last in the list. Each one must be gone before the next button
        // is pressed, or the check could read a leftover.
        foreach (var (button, window) in menu)
        {
            button.OnClick.Invoke();
            Assert.Equal(window, Ui.Windows[^1].GetType().Name);
            Ui.Windows[^1].Close();
            // A closing window does not leave the list at once; thirty frames give it time to
            // finish.
            _host.Step(30);
            Assert.Empty(Ui.Windows);
        }
        // the fold buttons open and close the fold menu
        Assert.False(hud.foldMenu.ActiveSelf);
        hud.unFoldBtn.OnClick.Invoke();
        Assert.True(hud.foldMenu.ActiveSelf);
        hud.foldBtn.OnClick.Invoke();
        Assert.False(hud.foldMenu.ActiveSelf);
    }

    [Theory]
    [InlineData("CraftMenu", new[] { "craftingBtn" })]
    [InlineData("ArtifactMenu", new[] { "artifactBtn", "gachaArtifactBtn" })]
    [InlineData("SkillMenu", new[] { "skillBtn" })]
    [InlineData("Skill2Menu", new[] { "skill2Btn", "gachaSkill2Btn" })]
    [InlineData("DungeonMenu", new[] { "dungeonBtn" })]
    [InlineData("BossRaidMenu", new[] { "bossRaidBtn" })]
    [InlineData("WorldMapMenu", new[] { "worldMapBtn" })]
    [InlineData("PetMenu", new[] { "petBtn", "gachaPetBtn" })]
    [InlineData("CollectionMenu", new[] { "collectionBtn" })]
    public void A_feature_switch_hides_exactly_its_buttons(string feature, string[] hidden)
    {
        UIHud hud = Start(new() { [feature] = false });
        // Looks at each button's own active flag, because the fold menu starts closed and
        // everything inside it is inactive through its parent. Inactive children must be included
        // for the same reason.
        var hiddenButtons = hud.GetComponentsInChildren<Button>(includeInactive: true)
            .Where(b => b.GameObject.Name.EndsWith("Btn", StringComparison.Ordinal) && !b.GameObject.ActiveSelf)
            .Select(b => b.GameObject.Name).Order().ToArray();
        // Compares the whole sorted lists, so a button hidden by mistake fails the test just as a
        // missing one does.
        Assert.Equal(hidden.Order().ToArray(), hiddenButtons);
    }

    [Fact]
    public void Without_the_stick_and_the_toggle_switched_off_the_toggle_still_exists_hidden_and_drives_the_empty_stick_area()
    {
        UIHud hud = Start(new() { ["JoyStick"] = false, ["AutoHud"] = false });
        Assert.Null(hud.GetComponentInChildren<UIJoyStick>(includeInactive: true));
        // Other code can ask for the toggle even with its feature off, so the HUD must return a
        // real object that is merely inactive.
        UIAutoHud auto = hud.GetAutoHud();
        Assert.False(auto.GameObject.ActiveSelf);
        // Turning auto on hides the stick area and turning it off brings it back, even with no
        // stick inside.
        auto.SetAuto(true);
        Assert.False(hud.joyStickContent.GameObject.ActiveSelf);
        auto.SetAuto(false);
        Assert.True(hud.joyStickContent.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_status_points_to_give_out_the_status_dot_is_never_shown()
    {
        UIHud hud = Start(new() { ["StatUp"] = false });
        // Points are waiting and the change is published, so only the switch can keep the dot
        // dark.
        _game.Character.DBStatusManager.StatPoint = 3;
        _game.Character.DBStatusManager.StatPointNotifier.OnNext(default);
        Assert.False(hud.statusRed.ActiveSelf);
    }

    [Fact]
    public void The_fold_dot_shows_while_folded_when_a_dot_inside_would_show_and_follows_the_dots()
    {
        UIHud hud = Start();
        var status = _game.Character.DBStatusManager;
        Assert.False(hud.foldMenu.ActiveSelf);
        status.StatPoint = 2;
        // The published value is the default both here and when the points drop to 0, so the dot
        // must be worked out from the manager's StatPoint and not from the message.
        status.StatPointNotifier.OnNext(default);
        Assert.True(hud.statusRed.ActiveSelf);
        Assert.True(hud.foldRed.ActiveSelf, "a dot inside the folded menu lights the fold button");
        status.StatPoint = 0;
        status.StatPointNotifier.OnNext(default);
        Assert.False(hud.foldRed.ActiveSelf, "nothing else waits inside the menu");
        // a dot of a button the switches hide does not count
        hud.craftingRed.SetActive(true);
        // The crafting dot itself stays lit while its button is hidden, so the fold dot must look
        // at the button as well as at the dot.
        hud.craftingBtn.GameObject.SetActive(false);
        status.StatPointNotifier.OnNext(default);
        Assert.False(hud.foldRed.ActiveSelf);
        // With the button back, the dot that was lit all along counts again after the next
        // publish.
        hud.craftingBtn.GameObject.SetActive(true);
        status.StatPointNotifier.OnNext(default);
        Assert.True(hud.foldRed.ActiveSelf);
    }

    [Fact]
    public void The_bag_dot_follows_a_stack_used_in_place()
    {
        UIHud hud = Start();
        var items = _game.Items;
        items.AddMisc(InventoryGame.Ore, 50); // five cells of ten: the bag of five is full
        Assert.True(hud.inventoryRed.ActiveSelf);
        // Leaves 40 ore, which fills four cells of ten.
        items.RemoveMisc(InventoryGame.Ore, 10); // the same stack, one cell freed: only its count is published
        Assert.False(hud.inventoryRed.ActiveSelf);
    }

    [Fact]
    public void Tapping_the_skill_button_puts_its_dot_out_only_when_it_was_on()
    {
        UIHud hud = Start();
        // The key takes the slot number, here 0, so each character slot keeps its own skill dot.
        string key = HudRedDots.SkillKey(0);
        Assert.False(hud.skillRed.ActiveSelf);
        // level 2 unlocks skill 1002 of the warrior
        _game.Character.DBStatusManager.SetLevel(2);
        // The dot is also kept in the preferences, as 1 for on and 0 for off, so a test has to
        // check the stored value and the node separately.
        Assert.Equal(1, hud.Preferences.GetInt(key));
        Assert.True(hud.skillRed.ActiveSelf);
        // One tap does both jobs: it clears the stored dot and opens the skill window.
        hud.skillBtn.OnClick.Invoke();
        Assert.Equal(0, hud.Preferences.GetInt(key));
        Assert.False(hud.skillRed.ActiveSelf);
        Assert.Equal(nameof(UISkill), Ui.Windows[^1].GetType().Name);
        // the crafting dot belongs to the slot, the pet dot to the account
        Assert.Equal("CraftingRedDot_0", HudRedDots.CraftingKey(0));
        Assert.Equal("CraftingRedDot_1", HudRedDots.CraftingKey(1));
    }

    [Fact]
    public void The_gauges_follow_the_vitals_and_a_stat_change_rebinds_them()
    {
        UIHud hud = StartWithStatus();
        Status status = _status!;
        int max = status.GetHPMax();
        Assert.True(max > 0);
        // Thirty below the maximum leaves room for the potion later on; at full HP a drink could
        // show no rise.
        status.SetHP(max - 30);
        Assert.Equal($"{max - 30}/{max}", hud.uIGaugeHP.ValueText.Text);
        Assert.Equal($"{status.GetMP()}/{status.GetMPMax()}", hud.uIGaugeMP.ValueText.Text);
        Assert.StartsWith("EXP 0.00%", hud.uIGaugeExp.ValueText.Text);
        // a level raises the maximum: the bar is bound again against the new total
        _game.Character.DBStatusManager.SetLevel(2);
        // The total is read from the status again, and the next line makes sure it really changed,
        // so a gauge still bound to the old maximum would fail.
        Assert.EndsWith("/" + status.GetHPMax(), hud.uIGaugeHP.ValueText.Text);
        Assert.NotEqual(max, status.GetHPMax());
        Assert.Equal("Lv.2", hud.levelText.Text);

        // a potion place drinks through the status: the bar follows
        _game.Items.AddPotion(InventoryGame.HpPotion, 1);
        // Searched by item and not by index. The potion was never placed by the test, because a
        // new character starts with the BasePotion items in its places.
        UIPotionSlot potion = hud.PotionSlots.First(p => p.Entry?.ItemId == InventoryGame.HpPotion);
        int before = status.GetHP();
        potion.Use();
        Assert.True(status.GetHP() > before);
        Assert.StartsWith(status.GetHP() + "/", hud.uIGaugeHP.ValueText.Text);
        Assert.Equal("Art/Job/Warrior", "Art/Job/" + _game.Character.DBStatusManager.Job);
    }

    [Fact]
    public void A_skill_place_cast_reaches_the_status_and_shows_the_cooldown_running_down()
    {
        UIHud hud = StartWithStatus();
        var huds = _game.Character.DBSkillHudManager;
        // The HUD is already open, so its first place must follow the new record without being
        // rebuilt.
        huds.SetSkill(0, Skill);
        UISkillSlot place = hud.GetSkillSlotList()[0];
        Assert.Equal("1", place.slotNumberText.Text);
        Assert.Equal("2", hud.GetSkillSlotList()[1].slotNumberText.Text);
        Assert.True(place.icon.Enabled || place.icon.Sprite == null);

        var requests = new List<BGSkill>();
        // Stands in for the scene: the place only asks for a cast, and the subscriber answers by
        // using the skill. Disposed at the end of the test, before the status is.
        using var watch = _status!.SkillRequestNotifier.Subscribe(r =>
        {
            requests.Add(r.Skill);
            r.TryUseSkill(r.Skill); // as the scene does when it spawns the skill
        });
        // The button auto play would press; it has to lead to the same cast as a tap by hand.
        place.GetButtonForAuto().OnClick.Invoke();
        Assert.Equal(Skill, Assert.Single(requests).Id);
        _host.Step();
        Assert.True(place.coolTimeImg.GameObject.ActiveSelf);
        // The skill's Cooldown is 2.0, and the clock has not moved since the cast.
        Assert.Equal("2", place.coolTimeText.Text);
        _clock.Advance(TimeSpan.FromSeconds(1.3));
        _host.Step();
        // 2 - 1.3 = 0.7, so the text has switched to tenths.
        Assert.Equal("0.7", place.coolTimeText.Text);
        _clock.Advance(TimeSpan.FromSeconds(1));
        _host.Step();
        // 2.3 seconds have passed in all, more than the cool-down of 2, so the overlay is gone.
        Assert.False(place.coolTimeImg.GameObject.ActiveSelf);

        // an empty place casts nothing
        huds.ClearSlot(0, Skill);
        // The cool-down is over, so only the missing skill can stop this cast, and the request
        // count stays at one.
        place.clickBtn!.OnClick.Invoke();
        Assert.Single(requests);
    }

    /// <summary>
    /// Keeps the two kinds of cast in separate lists, so a place that takes the wrong route is
    /// caught by what lands in the other list.
    /// </summary>
    sealed class Recorder : ISkillCaster
    {
        public readonly List<int> Skills = [], Skill2s = [];
        public void RequestSkill(BGSkill skill) => Skills.Add(skill.Id);
        public void UseSkill2(BGSkill2 skill) => Skill2s.Add(skill.Id);
    }

    [Fact]
    public void Under_the_second_skill_system_a_place_casts_and_times_its_skill2_row()
    {
        Start();
        _game.Character.DBSkillHudManager.SetSkill(0, 5001); // no job skill has this id
        // Built apart from the HUD, which runs under the first skill system, so this place can be
        // initialized for the second.
        UISkillSlot place = W.Resources.InstantiateRequired<UISkillSlot>(UISkillSlot.Path, Ui.InGameCanvas);
        var caster = new Recorder();
        // The caster replaces a player status here and is set before Initialize, like the status
        // of the hand-made HUD.
        place.Caster = caster;
        place.SetSkillType(0);
        place.Initialize(SkillSystemType.Skill2, 0);
        place.clickBtn!.OnClick.Invoke();
        Assert.Equal([5001], caster.Skill2s);
        Assert.Empty(caster.Skills);
        // One copy is added first, so the character owns the skill whose cool-down is set next.
        DBManager.Instance.DBSkill2Manager.AddCount(5001, 1);
        DBManager.Instance.DBSkill2Manager.SetCoolTimeEnd(5001, DBTime.Now.AddSeconds(5));
        _host.Step();
        Assert.Equal("5", place.coolTimeText.Text);
        // Five seconds left of the row's Cooldown of 10 fill half the overlay; the last argument
        // is the number of decimals compared.
        Assert.Equal(0.5f, place.coolTimeImg.FillAmount, 3);
    }

    /// <summary>
    /// One case can pay, 250 - 100 = 150, and the other is a single gold short at 99, so the price
    /// limit is tested right at its edge.
    /// </summary>
    [Theory]
    [InlineData(250, true)]
    [InlineData(PlacePrice - 1, false)]
    public void Buying_a_locked_place_pays_once_and_saves_it_open(int gold, bool bought)
    {
        UIHud hud = Start();
        var huds = _game.Character.DBSkillHudManager;
        // Taken before buying, so the check does not depend on how many places start open.
        int open = huds.UnlockCount;
        _game.Items.AddCurrency(InventoryGame.Gold, gold);
        UISkillSlot locked = hud.GetSkillSlotList()[1];
        Assert.True(locked.lockImg.ActiveSelf);
        Assert.Equal(SkillSlotType.Unlock, locked.Mode);
        // The price text already shows the answer before any tap: white when the gold is enough,
        // red when it is not.
        Assert.Equal(gold >= PlacePrice ? Color.White : new Color(1, 0, 0, 1), locked.consumeItemQuantityText.Color);

        locked.clickBtn!.OnClick.Invoke();
        // In the bought case this must not charge again; in the other it is refused once more and
        // the gold stays as it was.
        locked.clickBtn.OnClick.Invoke(); // a second tap on a bought place casts (nothing stands there)

        Assert.Equal(bought ? "Message/Success_Unlock" : "Message/NotEnough_Item", W.FindObjectOfType<UIAlertMessage>()!.TextKey);
        Assert.Equal(bought ? gold - PlacePrice : gold, _game.Items.GetData(InventoryGame.Gold)!.Count);
        Assert.Equal(bought ? open + 1 : open, huds.UnlockCount);
        Assert.Equal(!bought, locked.lockImg.ActiveSelf);
        Assert.Equal(bought ? SkillSlotType.Skill : SkillSlotType.Unlock, locked.Mode);
        var again = _game.Reboot();
        // The pattern is false both for a missing record and for a locked one, so it fits the
        // refused purchase whichever way that is stored.
        Assert.Equal(bought, again.DBSkillHudManager.GetSlot(1) is { Unlock: true });
        // Gold is read from the rebooted character as well, to show that the payment was saved
        // together with the open place.
        if (bought) Assert.Equal(gold - PlacePrice, again.DBItemManager.GetData(InventoryGame.Gold)!.Count);
    }

    [Fact]
    public void The_picker_places_a_skill_empties_the_place_on_a_second_pick_and_the_hud_follows()
    {
        UIHud hud = Start();
        Ui.OpenSkillEquipped(Skill);
        _host.Step();
        var picker = W.FindObjectOfType<UISkillEquipped>()!;
        var places = picker.content.GameObject.GetComponentsInChildren<UISkillSlot>();
        // The picker must offer one place for each row of the SkillHud table, two in this content.
        Assert.Equal(BGManager.BGSkillHudList.Count, places.Length);
        places[0].clickBtn!.OnClick.Invoke();
        Assert.Equal(Skill, _game.Character.DBSkillHudManager.GetSlot(0)!.SkillId);
        // The HUD was opened before the pick and is not reopened, so its own place has to follow
        // the manager's change.
        Assert.Equal(Skill, hud.GetSkillSlotList()[0].Record!.SkillId);
        Assert.True(picker.IsClosing);
        // Reads the character again after a reboot, so the choice must have been saved and not
        // just held in memory.
        Assert.Equal(Skill, _game.Reboot().DBSkillHudManager.GetSlot(0)!.SkillId);
    }

    [Fact]
    public void The_auto_toggle_refuses_below_its_level_and_hides_the_stick_while_on()
    {
        UIHud hud = Start();
        UIAutoHud auto = hud.GetAutoHud();
        var seen = new List<bool>();
        // Subscribing delivers the present value, so the list starts with false before anything is
        // pressed.
        using var watch = auto.AutoNotifier.Subscribe(seen.Add);
        Assert.True(auto.lockedPanel!.ActiveSelf);
        Assert.Equal("Lv.3", auto.lockedLevelText!.Text);
        auto.button!.OnClick.Invoke();
        Assert.Equal("Message/NotEnough_Level", W.FindObjectOfType<UIAlertMessage>()!.TextKey);
        // The refused press publishes nothing; the single entry is the one from subscribing.
        Assert.Equal([false], seen);
        // Reaching level 3 unlocks the toggle right away, with no frame stepped and no reopening.
        _game.Character.DBStatusManager.SetLevel(3);
        Assert.False(auto.lockedPanel.ActiveSelf);
        auto.button.OnClick.Invoke();
        Assert.True(auto.IsOn);
        Assert.False(hud.joyStickContent.GameObject.ActiveSelf);
        auto.SetAuto(false);
        Assert.True(hud.joyStickContent.GameObject.ActiveSelf);
        // One value on subscribing, then one for each real change: on by the button, off by
        // SetAuto.
        Assert.Equal([false, true, false], seen);
    }

    // the rules over small fixtures: each case a rule and what it must answer
    [Theory]
    [InlineData("play reward reached and not claimed", true)]
    [InlineData("play reward reached and claimed", false)]
    [InlineData("play reward not reached", false)]
    [InlineData("quest count reached", true)]
    [InlineData("quest claimed", false)]
    [InlineData("quest short", false)]
    [InlineData("mileage reached without record", true)]
    [InlineData("mileage reached and claimed", false)]
    [InlineData("bag full", true)]
    [InlineData("bag with a free cell", false)]
    [InlineData("artifact unowned, need met at level 0", false)]
    [InlineData("artifact copies for the next level", true)]
    [InlineData("dungeon entries left", true)]
    [InlineData("dungeons used up", false)]
    [InlineData("an earlier dungeon's advert left", true)]
    [InlineData("every advert watched", false)]
    [InlineData("advert without a row", false)]
    [InlineData("collection complete", true)]
    [InlineData("collection rewarded", false)]
    [InlineData("level unlocks a skill", true)]
    [InlineData("level unlocks nothing", false)]
    public void Red_dot_rules(string rule, bool shown)
    {
        // One reward is due at 0 and the other at 10. With 5 reached only the first counts, so
        // claiming the second leaves the dot on and claiming the first puts it out.
        BGPlayReward[] play = [new(1, 0, 0), new(2, 10, 0)];
        // Two rows for artifact 7, at levels 0 and 1. Without an owned record the dot stays off,
        // even though a level 0 row exists.
        BGArtifact[] artifacts = [new(7, 1, 0, 1, 0, 0, null), new(7, 1, 1, 2, 0, 0, null)];
        // Two adverts that can each be watched three times. With counts of 1 and 3 the first still
        // lights the dot; with 3 and 3 neither does.
        BGAds[] ads = [new(1, default, default, null, 0, 3, 0, false), new(2, default, default, null, 0, 3, 0, false)];
        // The case names are plain strings matched here, and an unknown one throws, so a misspelt
        // InlineData fails loudly. The numbers sit on the limits: a bag of 25 + 5 cells is full at
        // 30 and free at 29, a quest needing 5 fails at 4, and dungeon entries capped at 3 leave
        // one when the second dungeon has used 2.
        bool answer = rule switch
        {
            "play reward reached and not claimed" => HudRedDots.PlayReward(play, 5, [2]),
            "play reward reached and claimed" => HudRedDots.PlayReward(play, 5, [1]),
            "play reward not reached" => HudRedDots.PlayReward([new(2, 10, 0)], 9, []),
            "quest count reached" => HudRedDots.Quest([new DBQuest(1, 5, false)], _ => new BGQuest(1, 5, 0)),
            "quest claimed" => HudRedDots.Quest([new DBQuest(1, 5, true)], _ => new BGQuest(1, 5, 0)),
            "quest short" => HudRedDots.Quest([new DBQuest(1, 4, false)], _ => new BGQuest(1, 5, 0)),
            "mileage reached without record" => HudRedDots.Mileage([new BGMileage(1, 100, 0)], 100, []),
            "mileage reached and claimed" => HudRedDots.Mileage([new BGMileage(1, 100, 0)], 100, [new DBMileage(1, true)]),
            "bag full" => HudRedDots.Inventory(30, 25, 5),
            "bag with a free cell" => HudRedDots.Inventory(29, 25, 5),
            "artifact unowned, need met at level 0" => HudRedDots.Artifact([artifacts[0]], artifacts, []),
            "artifact copies for the next level" => HudRedDots.Artifact([artifacts[0]], artifacts, [new DBArtifact(7, 1, 2)]),
            "dungeon entries left" => HudRedDots.DungeonEnter([Dungeon(1), Dungeon(2)], [new DBDungeon(1, 1, 3), new DBDungeon(2, 1, 2)], 3),
            "dungeons used up" => HudRedDots.DungeonEnter([Dungeon(1), Dungeon(2)], [new DBDungeon(1, 1, 3), new DBDungeon(2, 1, 3)], 3),
            "an earlier dungeon's advert left" => HudRedDots.AnyAdAvailable(ads, [new DBAds(1, 1, default), new DBAds(2, 3, default)]),
            "every advert watched" => HudRedDots.AnyAdAvailable(ads, [new DBAds(1, 3, default), new DBAds(2, 3, default)]),
            "advert without a row" => HudRedDots.AdAvailable(null, []),
            "collection complete" => HudRedDots.Collection([new DBCollection(1, 10, false)], _ => new BGCollection(1, 10, default, 0)),
            "collection rewarded" => HudRedDots.Collection([new DBCollection(1, 10, true)], _ => new BGCollection(1, 10, default, 0)),
            "level unlocks a skill" => HudRedDots.UnlocksSkill(BGManagerFreeSkills(), 5),
            "level unlocks nothing" => HudRedDots.UnlocksSkill(BGManagerFreeSkills(), 4),
            _ => throw new ArgumentException(rule),
        };
        Assert.Equal(shown, answer);
    }

    /// <summary>
    /// Only the id matters to the entry rule's fixtures, as it ties a dungeon to its record; the
    /// other values are the same for both.
    /// </summary>
    static BGDungeon Dungeon(int id) => new(id, DungeonType.Kill, 1, 0, 0, 0, null, 0, 0);

    /// <summary>
    /// The rows unlock at levels 1 and 5. Level 5 lights the dot through the second row, while
    /// level 4 does not, although the first row's level has long been passed.
    /// </summary>
    static BGSkill[] BGManagerFreeSkills() =>
    [
        new(1, JobType.Warrior, true, SkillType.Active, default, 0, 1, 1, 0, 0, 0, 0, 0, 0, null, null, default, 0, null),
        new(2, JobType.Warrior, false, SkillType.Active, default, 0, 5, 1, 0, 0, 0, 0, 0, 0, null, null, default, 0, null),
    ];
}
