/*
 * Checks skill level-ups and stat points on two levels: directly on the character's managers, and
 * through the windows opened over them in a headless world. The constructor fills the tables and
 * texts, then registers the templates and canvases before UIManager is initialised, and Dispose
 * takes these down again. Tests seed items, level or points, press buttons by invoking OnClick,
 * and find the resulting windows and alerts by searching the world. Some then reboot the game to
 * compare the saved state with the live one.
 */
using Com.Talvane.Core.DB.Character;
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

namespace Talvane.Game.Tests.UI;

/// <summary>
/// The skill window with its level-up popup, and the status window with its stat points, over a warrior with an
/// active skill (two levels), a locked one, a passive one every job has and a ranger skill.
/// </summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class SkillStatusWindowTests : IDisposable
{
    /// <summary>
    /// Reports a connection at all times, so the UI under test does not depend on the network of
    /// the machine running it.
    /// </summary>
    sealed class Reachable : INetworkReachability
    {
        public bool IsReachable => true;
    }

    const int Slash = 1001, Smash = 1002, Haste = 9001, Shot = 2001;
    const int Gold = InventoryGame.Gold, Ore = InventoryGame.Ore;

    readonly HeadlessHost _host = new();
    readonly InventoryGame _game;
    /// <summary>
    /// Taken before the constructor body replaces the static Localizer.Current, so that Dispose can
    /// restore it.
    /// </summary>
    readonly Localizer _language = Localizer.Current;
    /// <summary>
    /// Stays null in tests that never call OpenStatus, hence the null check in Dispose.
    /// </summary>
    Status? _status;

    public SkillStatusWindowTests()
    {
        // A price is the set of consume rows sharing one Id, so 300 means ore and gold together.
        // Slash, Haste and Smash have levels 0 and 1, which makes 1 their top level. The Shot row
        // splits Slash's two rows, so a skill's levels are not adjacent in the table. Smash alone
        // unlocks at character level 5. The Status table includes Exp, which the status window is
        // expected to leave out, and StatusUp names the stats that can take points.
        _game = new InventoryGame(
            // level 0 of every skill costs 2 ore and 100 gold
            consumes: $$"""
                { "Id": 300, "ItemId": {{Ore}}, "ItemQuantity": 2 },
                { "Id": 300, "ItemId": {{Gold}}, "ItemQuantity": 100 }
                """,
            tables: t => t
                .Rows("GameConstFeature", """
                    [{ "name": "Default", "OptionMinValue": 1, "OptionMaxValue": 10, "StatUp": true, "StatPoint": 5,
                       "CurrencySkillItemId": [30300001] }]
                    """)
                .Rows("Exp", """[{ "Level": 1, "Exp": 100 }, { "Level": 2, "Exp": 200 }]""")
                .Rows("Skill", $$"""
                    [{ "Id": {{Slash}}, "JobType": "Warrior", "BaseSkill": true, "SkillType": "Active", "UnlockLevel": 1, "Level": 0,
                       "ConsumeId": 300, "DamagePercent": 150, "HitCount": 1, "TargetCount": 3, "MPCost": 5, "Cooldown": 2.0 },
                     { "Id": {{Shot}}, "JobType": "Ranger", "BaseSkill": true, "SkillType": "Active", "UnlockLevel": 1, "Level": 0, "ConsumeId": 300 },
                     { "Id": {{Slash}}, "JobType": "Warrior", "BaseSkill": true, "SkillType": "Active", "UnlockLevel": 1, "Level": 1,
                       "ConsumeId": 300, "DamagePercent": 165, "HitCount": 1, "TargetCount": 3, "MPCost": 6, "Cooldown": 2.0 },
                     { "Id": {{Haste}}, "JobType": "None", "SkillType": "Passive", "StatType": "AtkSpd", "StatValue": 5, "UnlockLevel": 1, "Level": 0, "ConsumeId": 300 },
                     { "Id": {{Haste}}, "JobType": "None", "SkillType": "Passive", "StatType": "AtkSpd", "StatValue": 8, "UnlockLevel": 1, "Level": 1, "ConsumeId": 300 },
                     { "Id": {{Smash}}, "JobType": "Warrior", "SkillType": "Active", "UnlockLevel": 5, "Level": 0, "ConsumeId": 300 },
                     { "Id": {{Smash}}, "JobType": "Warrior", "SkillType": "Active", "UnlockLevel": 5, "Level": 1, "ConsumeId": 300 }]
                    """)
                .Rows("SkillHud", """[{ "Id": 0, "ConsumeId": 0 }, { "Id": 1, "ConsumeId": 0 }]""")
                .Rows("Status", """[{ "StatType": "HPMax" }, { "StatType": "Str" }, { "StatType": "Exp" }, { "StatType": "CritRate" }]""")
                .Rows("StatusUp", """[{ "StatType": "Str" }, { "StatType": "Dex" }]"""));
        Localizer.Current = Localizer.Parse("en", """
            { "Skill/SkillName_1001": "Slash", "Skill/Active": "Active", "Skill/Passive": "Passive", "Skill/Damage": "Damage",
              "Skill/HitCount": "{0} hits", "Skill/TargetCount": "Targets", "Skill/Cooltime": "Cooldown {0}s",
              "Skill/MPCost": "MP cost", "StatType/StatType_AtkSpd": "Attack Speed", "StatType/StatType_Str": "STR",
              "StatType/StatType_Dex": "DEX", "StatType/StatType_HPMax": "Max HP", "StatType/StatType_CritRate": "Critical Rate",
              "Status/StatusPoint": "points left" }
            """);
        GameScenes.RegisterTemplates(_host.World);
        GameScenes.CreateWindowCanvases(_host.World);
        // Set before Initialize, so the stub is already in place when the manager starts up.
        UIManager.Instance.Reachability = new Reachable();
        UIManager.Instance.Initialize();
    }

    /// <summary>
    /// UIManager and the status go first, while the game data and the world they were set up over
    /// still exist.
    /// </summary>
    public void Dispose()
    {
        UIManager.Instance.Dispose();
        _status?.Dispose();
        Localizer.Current = _language;
        _game.Dispose();
        _host.Dispose();
    }

    DBCharacterManager Character => _game.Character;

    /// <summary>
    /// Finds the one live T, or null. A window that is closing or waiting to be destroyed is still
    /// in the world but counts as closed here. Two live ones make SingleOrDefault throw, so a
    /// window opened twice fails the test.
    /// </summary>
    T? Open<T>() where T : Component =>
        _host.World.FindObjectsOfType<T>().SingleOrDefault(c => !c.IsDestroyed && !c.IsDestroyPending && c is not UIBase { IsClosing: true });

    /// <summary>
    /// Keeps the order in which the world returns the entries; tests index into it and expect Slash
    /// first.
    /// </summary>
    List<UISkillList> Entries() => _host.World.FindObjectsOfType<UISkillList>().Where(c => !c.IsDestroyed && !c.IsDestroyPending).ToList();

    /// <summary>
    /// Gives the alert's text key and not its translation, so the "Message/" keys need no entry in
    /// the test's language table.
    /// </summary>
    string? Alert() => Open<UIAlertMessage>()?.TextKey;

    /// <summary>
    /// Steps the world after closing so that the alert can finish going away before the test looks
    /// for another. With no alert open, only the stepping happens.
    /// </summary>
    void CloseAlert()
    {
        Open<UIAlertMessage>()?.Close();
        _host.Step(20);
    }

    long Held(int id) => Com.Talvane.Core.DB.Item.ItemListRules.HeldCount(_game.Items.ItemList, id);

    /// <summary>
    /// The first case holds exactly the price, and the next two are one ore and one gold short. The
    /// Smash cases sit on either side of its unlock level, 4 refused and 5 accepted, with the full
    /// price held in both.
    /// </summary>
    public static TheoryData<int, int, int, int, string?> LevelUpCases => new()
    {
        // skill, character level, ore, gold held -> refusal
        { Slash, 1, 2, 100, null },
        { Slash, 1, 1, 100, "NotEnough_Item" },
        { Slash, 1, 2, 99, "NotEnough_Item" },
        { Smash, 4, 2, 100, "NotEnough_Level" },
        { Smash, 5, 2, 100, null },
    };

    [Theory]
    [MemberData(nameof(LevelUpCases))]
    public void A_level_up_pays_every_cost_row_with_the_level_in_one_save_or_refuses_and_pays_nothing(int skill, int level, int ore, int gold, string? refusal)
    {
        Character.DBStatusManager.SetLevel(level);
        _game.Hold(Ore, ore);
        _game.Hold(Gold, gold);
        // Writes the items before the attempt. A refusal saves nothing itself, so without this the
        // check after the reboot could not expect the gold to be there.
        _game.Items.Save();
        // The manager returns null on success and otherwise a bare reason such as
        // "NotEnough_Item"; the alerts show the same reason behind "Message/".
        Assert.Equal(refusal, Character.DBSkillManager.LevelUp(skill));
        bool paid = refusal is null;
        // With 2 ore and 99 gold the ore row alone could be paid, yet both amounts must stay. The
        // price is taken as a whole or not at all.
        Assert.Equal((paid ? 0 : ore, paid ? 0 : gold, paid ? 1 : 0), (Held(Ore), Held(Gold), Character.DBSkillManager.GetLevel(skill)));

        // what was saved is what the game shows after a restart
        DBCharacterManager again = _game.Reboot();
        Assert.Equal(paid ? 1 : 0, again.DBSkillManager.GetLevel(skill));
        Assert.Equal(paid ? 0 : gold, Com.Talvane.Core.DB.Item.ItemListRules.HeldCount(again.DBItemManager.ItemList, Gold));
    }

    /// <summary>
    /// The first level-up takes 2 ore and 100 gold from 10 and 1000, leaving 8 and 900. The second
    /// could be paid as well, so its refusal comes from the top level alone and must leave those
    /// amounts untouched.
    /// </summary>
    [Fact]
    public void The_top_level_is_refused_before_anything_else()
    {
        _game.Hold(Ore, 10);
        _game.Hold(Gold, 1000);
        Assert.Null(Character.DBSkillManager.LevelUp(Slash));
        Assert.Equal("Max_Level", Character.DBSkillManager.LevelUp(Slash));
        Assert.Equal((8, 900), (Held(Ore), Held(Gold)));
    }

    [Fact]
    public void The_window_lists_the_job_and_common_skills_with_their_values_and_follows_a_level_up()
    {
        UIManager.Instance.OpenSkill();
        // Opening the skill window pauses the game; its cancel button at the end of the test must
        // bring the time scale back to 1.
        Assert.Equal(0, _host.World.Time.TimeScale);
        List<UISkillList> entries = Entries();
        // A skill is listed once although it has a row per level, and Shot is missing because its
        // job is Ranger. Haste (9001) comes before Smash (1002), so the order is not by id.
        Assert.Equal([Slash, Haste, Smash], entries.Select(e => e.Row!.Id));
        UISkillList slash = entries[0], haste = entries[1], smash = entries[2];
        // The label counts from one: stored level 0 reads "Lv.1".
        Assert.Equal(("Slash", "[Active] Lv.1", "MP cost 5", "Damage 150%", "1 hits", "Targets 3", "Cooldown 2s"),
            (slash.nameText.Text, slash.levelText.Text, slash.mpCostText.Text, slash.damageText.Text, slash.countText.Text,
             slash.targetText.Text, slash.coolDownText.Text));
        // A passive skill shows its stat bonus and leaves the MP cost and cooldown texts empty. It
        // cannot be placed, so its place button is hidden.
        Assert.Equal(("Attack Speed +5%", "", ""), (haste.descText.Text, haste.mpCostText.Text, haste.coolDownText.Text));
        Assert.False(haste.skillEquippedBtn.GameObject.ActiveSelf);
        // In this list an active unlockPanel means the skill is still locked.
        Assert.Equal((false, true), (slash.unlockPanel.ActiveSelf, smash.unlockPanel.ActiveSelf));

        // the popup shows both levels and the price; a level-up closes it and the entry shows the new level
        _game.Hold(Ore, 2);
        // The gold is 50 more than the price, so the "150/100" below shows that a cost text reads
        // held amount, then needed amount.
        _game.Hold(Gold, 150);
        slash.skillEnchantBtn.OnClick.Invoke();
        UISkillLevelUp popup = Open<UISkillLevelUp>()!;
        // The two texts come from Slash's level 0 and level 1 rows.
        Assert.Equal(("Damage 150%", "Damage 165%"), (popup.damageText.Text, popup.damageTextAfter.Text));
        Assert.Equal(["2/2", "150/100"], popup.Costs.Select(c => c.Text));
        // The stat line belongs to passive skills, so it is hidden for Slash.
        Assert.False(popup.statTypeText.GameObject.ActiveSelf);
        popup.skillEnchantBtn.OnClick.Invoke();
        _host.Step(20);
        Assert.Null(Open<UISkillLevelUp>());
        // These are the entries fetched before the level-up, so the open list has to update
        // itself. Stored level 1 is Slash's last row, which turns the button text to "Max".
        Assert.Equal(("[Active] Lv.2", "Damage 165%", "Max"), (slash.levelText.Text, slash.damageText.Text, slash.enchantText.Text));

        // at the top level the button answers "Max_Level" and opens nothing
        slash.skillEnchantBtn.OnClick.Invoke();
        Assert.Equal("Message/Max_Level", Alert());
        Assert.Null(Open<UISkillLevelUp>());
        CloseAlert();

        // the character reaching the unlock level lifts the lock at once
        Character.DBStatusManager.SetLevel(5);
        // The same entry is checked without reopening the window, so it has to react to the change
        // of character level.
        Assert.False(smash.unlockPanel.ActiveSelf);

        Open<UISkill>()!.cancelBtn.OnClick.Invoke();
        Assert.Equal(1, _host.World.Time.TimeScale);
    }

    /// <summary>
    /// Invoke calls the handlers without any pointer or hit test, so a panel drawn over the buttons
    /// cannot stop them. The handlers must check the lock themselves. The full price is held, which
    /// leaves the character level as the only ground for refusal.
    /// </summary>
    [Fact]
    public void A_locked_skill_refuses_its_level_up_and_place_buttons_whatever_covers_them()
    {
        _game.Hold(Ore, 2);
        _game.Hold(Gold, 100);
        UIManager.Instance.OpenSkill();
        UISkillList smash = Entries().Single(e => e.Row!.Id == Smash);
        smash.skillEnchantBtn.OnClick.Invoke();
        Assert.Equal("Message/NotEnough_Level", Alert());
        Assert.Null(Open<UISkillLevelUp>());
        // Without this the first alert would still be found after the second click, and the next
        // check would not prove that the place button raises its own.
        CloseAlert();
        smash.skillEquippedBtn.OnClick.Invoke();
        Assert.Equal("Message/NotEnough_Level", Alert());
        Assert.Null(Open<UISkillEquipped>());
        Assert.Equal((0, 2L), (Character.DBSkillManager.GetLevel(Smash), Held(Ore)));
    }

    /// <summary>
    /// Nothing is held here. The entry's button opens the popup anyway, showing "0/2" and "0/100",
    /// and the price is only enforced by the popup's own button.
    /// </summary>
    [Fact]
    public void A_refused_level_up_keeps_the_popup_open()
    {
        UIManager.Instance.OpenSkill();
        Entries()[0].skillEnchantBtn.OnClick.Invoke();
        UISkillLevelUp popup = Open<UISkillLevelUp>()!;
        Assert.Equal(["0/2", "0/100"], popup.Costs.Select(c => c.Text));
        popup.skillEnchantBtn.OnClick.Invoke();
        Assert.Equal("Message/NotEnough_Item", Alert());
        Assert.NotNull(Open<UISkillLevelUp>());
        Assert.Equal(0, Character.DBSkillManager.GetLevel(Slash));
    }

    /// <summary>
    /// Opens the status window over a character with the given unspent points. The points are added
    /// first, and the window receives its Status before Initialize, so its first texts already show
    /// them. The Status is kept in a field for Dispose.
    /// </summary>
    UIStatus OpenStatus(int points)
    {
        Character.DBStatusManager.AddStatPoint(points);
        _status = new Status();
        _status.Initialize();
        var window = _host.World.Resources.InstantiateRequired<UIStatus>("UI/Status/UI_Status_", _host.World.Find(UIManager.GroupInGameName)!.Transform);
        window.Status = _status;
        window.Initialize();
        return window;
    }

    [Fact]
    public void Points_put_on_stats_reach_the_character_only_on_save()
    {
        UIStatus window = OpenStatus(3);
        // Exp is in the Status table but gets no row; the others keep the table's order. Row
        // indexes used below therefore count without Exp: 1 is STR and 2 is Critical Rate.
        Assert.Equal(["Max HP", "STR", "Critical Rate"], window.Rows.Select(r => r.statusNameText.Text));
        Assert.Equal("0%", window.Rows[2].statusValueText.Text);
        UIStatusUpList str = window.UpRows[0], dex = window.UpRows[1];
        Assert.Equal(("STR", "0", "3 points left"), (str.nameText.Text, str.valueText.Text, window.statusPointText.Text));

        // From 3 points, two go on STR and one on DEX, leaving 0, so the fourth click does
        // nothing. Taking one back from DEX leaves 1, and the last click finds DEX at 0 and must
        // not create a point.
        str.upBtn.OnClick.Invoke();
        str.upBtn.OnClick.Invoke();
        dex.upBtn.OnClick.Invoke();
        dex.upBtn.OnClick.Invoke(); // none left
        dex.downBtn.OnClick.Invoke();
        dex.downBtn.OnClick.Invoke(); // none put on it any more
        Assert.Equal(("2 (<color=green>+2</color>)", "0", "1 points left"), (str.valueText.Text, dex.valueText.Text, window.statusPointText.Text));
        // The window holds the distribution as pending: the character still has all 3 points and
        // no STR until the save button is pressed.
        Assert.Equal((3, 0), (Character.DBStatusManager.GetStatPoint(), Character.DBStatusManager.GetStatUp(StatType.Str)));

        window.statSaveBtn.OnClick.Invoke();
        Assert.Equal("Message/Success_StatSave", Alert());
        Assert.Equal((1, 2), (Character.DBStatusManager.GetStatPoint(), Character.DBStatusManager.GetStatUp(StatType.Str)));
        // After the save the green pending part is gone from the STR entry, and the status row
        // above shows the new value too.
        Assert.Equal(("2", "2", "1 points left"), (str.valueText.Text, window.Rows[1].statusValueText.Text, window.statusPointText.Text));
        // No Save call comes before the reboot, so the save button must itself have written the
        // points to the store.
        DBCharacterManager again = _game.Reboot();
        Assert.Equal((1, 2), (again.DBStatusManager.GetStatPoint(), again.DBStatusManager.GetStatUp(StatType.Str)));
    }

    [Fact]
    public void Closing_without_saving_keeps_the_points_and_saving_nothing_writes_nothing()
    {
        UIStatus window = OpenStatus(2);
        // Writes the newly added points first, so that they are not waiting to be saved when the
        // commits are counted.
        Character.Save();
        int commits = _game.Store.CommitCount;
        // With no pending points the button shows no alert and makes no commit.
        window.statSaveBtn.OnClick.Invoke();
        Assert.Null(Alert());
        Assert.Equal(commits, _game.Store.CommitCount);

        window.UpRows[0].upBtn.OnClick.Invoke();
        // Closing discards the point put on STR, so the character keeps both points.
        window.closeBtn.OnClick.Invoke();
        _host.Step(20);
        Assert.Equal((2, 0), (Character.DBStatusManager.GetStatPoint(), Character.DBStatusManager.GetStatUp(StatType.Str)));
    }

    [Fact]
    public void Spending_more_points_than_are_unspent_changes_nothing()
    {
        Character.DBStatusManager.AddStatPoint(2);
        // Asks for 2 + 1 = 3 points with 2 unspent. The STR part would fit on its own, but it must
        // not be applied before the call throws.
        Assert.Throws<ArgumentException>(() => Character.DBStatusManager.SpendStatPoints([(StatType.Str, 2), (StatType.Dex, 1)]));
        // The sum, 3 - 1 = 2, matches the unspent points, so a check of the total alone would
        // accept it. A negative amount must be refused, or points could be moved from one stat to
        // another.
        Assert.Throws<ArgumentException>(() => Character.DBStatusManager.SpendStatPoints([(StatType.Str, 3), (StatType.Dex, -1)]));
        Assert.Equal((2, 0), (Character.DBStatusManager.GetStatPoint(), Character.DBStatusManager.GetStatUp(StatType.Str)));
    }
}
