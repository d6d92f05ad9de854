/*
 * Drives the rune skill windows and the costume info window in a headless world over small JSON
 * tables, checking widget texts, alerts and the managers behind them. xUnit builds a new instance
 * per test, so the host, game database and localised texts are set up afresh each time. A test
 * first puts state into the managers, then builds a window through its Build function, initialises
 * it and calls its methods or button handlers. The process-wide Localizer.Current is swapped for
 * the test and put back in Dispose.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.System;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.Localisation;
using Talvane.Game.Tests.Inventory;
using Talvane.Testing;

namespace Talvane.Game.Tests.UI;

/// <summary>The rune skill window's order and items, its info window and its level-up with copies and items; and the costume info window.</summary>
public sealed class Skill2WindowTests : IDisposable
{
    const int Low = 1001, High = 1002, Other = 1003, Costume = 5;

    readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the language in force
    /// before the constructor replaces it.
    /// </summary>
    readonly Localizer _language = Localizer.Current;
    /// <summary>
    /// Consume row 97 prices a step at 50 gold. NeedCount sits on the row of the level being left:
    /// going from level 1 to 2 takes the 10 copies of the level 1 row. Low's last row is level 2,
    /// which makes that its highest level. The costume's id is shared by its Costume, CostumeDesign
    /// and Shop rows, and its stats are reached through StatId 7.
    /// </summary>
    readonly InventoryGame _game = new(
        consumes: $$"""{ "Id": 97, "ItemId": {{InventoryGame.Gold}}, "ItemQuantity": 50 }""",
        tables: c => c
            .Rows("Skill2", $$"""
                [{ "Id": {{Low}}, "Grade": 1, "Level": 0, "NeedCount": 1, "ConsumeId": 97, "DamagePercent": 100, "HitCount": 1 },
                 { "Id": {{Low}}, "Grade": 1, "Level": 1, "NeedCount": 10, "ConsumeId": 97, "DamagePercent": 120, "HitCount": 2 },
                 { "Id": {{Low}}, "Grade": 1, "Level": 2, "NeedCount": 20, "ConsumeId": 97, "DamagePercent": 150, "HitCount": 2 },
                 { "Id": {{High}}, "Grade": 5, "Level": 0, "NeedCount": 1, "ConsumeId": 97 },
                 { "Id": {{Other}}, "Grade": 5, "Level": 0, "NeedCount": 1, "ConsumeId": 97 }]
                """)
            .Rows("Costume", $$"""[{ "Id": {{Costume}}, "StatId": 7 }]""")
            .Rows("CostumeStat", """[{ "Id": 7, "StatType": "CritRate", "Value": 2 }]""")
            .Rows("CostumeDesign", $$"""[{ "Id": {{Costume}}, "Hair": "Short_Black", "Armor": "Ninja_Suit" }]""")
            .Rows("Shop", $$"""[{ "Id": {{Costume}}, "ShopType": "Costume", "Limited": 1, "ConsumeId": 97 }]"""));

    public Skill2WindowTests()
    {
        GameScenes.Register(_host.World);
        Localizer.Current = Localizer.Parse("en", """
            { "Skill/SkillName_1001": "Spark", "Skill/Damage": "Damage", "Skill/HitCount": "{0} hits", "Costume/CostumeName_5": "Ninja" }
            """);
    }

    public void Dispose()
    {
        Localizer.Current = _language;
        _game.Dispose();
        _host.Dispose();
    }

    DBManager Db => _game.Db;

    /// <summary>
    /// A build result without the component passes through here as null and fails only where the
    /// test first uses it.
    /// </summary>
    T Window<T>(Func<World, GameObject> build) where T : Component => build(_host.World).GetComponent<T>()!;

    string? Alert() => GameWindows.Alert(_host.World);

    /// <summary>
    /// Low leads at first despite grade 1 because it alone is held; Other (1003) then precedes High
    /// (1002), both being grade 5. Once High is held too, the two held skills sort by grade, 5
    /// before 1, and Other drops to the end.
    /// </summary>
    [Fact]
    public void Held_skills_come_first_then_grade_and_id_highest_first_and_a_draw_sorts_again()
    {
        Db.DBSkill2Manager.AddCount(Low, 1);
        var window = Window<UISkill2>(UISkill2.Build);
        window.Initialize();
        Assert.Equal([Low, Other, High], window.Records.Select(r => r.Skill.Id));

        Db.DBSkill2Manager.AddCount(High, 1);
        // The window is not initialised again, so the new order has to reach it through this
        // refresh.
        Db.DBSkill2Manager.Refresh();
        Assert.Equal([High, Low, Other], window.Records.Select(r => r.Skill.Id));
        UISkill2List item = window.Items[0];
        // In this list an active unlockPanel goes with a held skill.
        Assert.Equal(("Lv.0", true, "1/1"), (item.levelText.Text, item.unlockPanel.ActiveSelf, item.gauge.ValueText.Text));
        Assert.Equal(UISkill2List.Enough, item.gauge.Fill.Color);
        Assert.Equal(UISkill2List.Short, window.Items[2].gauge.Fill.Color); // not held: 0 against the level-0 need
    }

    /// <summary>
    /// The last two cases are each short by one, 9 of 10 copies and 49 of 50 gold, and must leave
    /// both amounts as they were.
    /// </summary>
    [Theory]
    [InlineData(12, 50, null, 1, 2, 0)]              // two copies left over, the items paid
    [InlineData(10, 50, null, 1, 0, 0)]              // exactly the need leaves none
    [InlineData(9, 50, "Message/NotEnough_Skill", 0, 9, 50)]
    [InlineData(12, 49, "Message/NotEnough_Item", 0, 12, 49)]
    public void A_level_up_spends_the_levels_copies_and_items_or_nothing(int copies, int gold, string? alert, int levels, int left, int goldLeft)
    {
        // The manager's LevelUp sets the level and the copies left over directly and charges no
        // items, which is why it can set up the starting state before any gold is held.
        Db.DBSkill2Manager.LevelUp(Low, 1, copies); // level 1, needing 10 copies
        _game.Hold(InventoryGame.Gold, gold);
        var item = Window<UISkill2List>(UISkill2List.Build);
        // The entry gets the level 0 row although the skill is at level 1. The refused cases still
        // expect "Lv.1" at the end, so the entry must show the manager's level and not the row's.
        item.Initialize(BGManager.Instance.GetSkill2(Low, 0));
        var window = Window<UISkill2LevelUp>(UISkill2LevelUp.Build);
        window.Initialize(BGManager.Instance.GetSkill2(Low, 1));
        Assert.Equal(("Damage 120%", "Damage 150%", "2 hits"), (window.damageText.Text, window.damageTextAfter.Text, window.countTextAfter.Text));

        window.LevelUp();

        Assert.Equal(alert, Alert());
        Assert.Equal((1 + levels, left), (Db.DBSkill2Manager.GetLevel(Low), Db.DBSkill2Manager.GetCount(Low)));
        // Summing gives 0 when no gold entry remains, which the paid cases expect.
        Assert.Equal(goldLeft, (int)_game.Items.ItemList.Where(i => i.Id == InventoryGame.Gold).Sum(i => (long)i.Count));
        Assert.Equal(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Lv.{1 + levels}"), item.levelText.Text);
    }

    [Fact]
    public void The_info_refuses_the_level_up_at_the_highest_level_and_a_locked_skill_opens_no_picker()
    {
        Db.DBSkill2Manager.AddCount(Low, 1);
        var info = Window<UISkill2Info>(UISkill2Info.Build);
        info.Initialize(BGManager.Instance.GetSkill2(Low, 0));
        Assert.Equal(("Spark", "Damage 100%", "1 hits"), (info.nameText.Text, info.damageText.Text, info.countText.Text));

        info.Equip();
        Assert.Null(_host.World.FindObjectOfType<UISkillEquipped>());
        // Moves the skill to its top row with no copies left and no gold held. The info window
        // still has its level 0 row, so the refusal below depends on the stored level, and the
        // level cap has to be reported ahead of the missing copies or gold.
        Db.DBSkill2Manager.LevelUp(Low, 2, 0);
        info.LevelUp();
        Assert.Equal("Message/Max_Level", Alert());
    }

    [Fact]
    public void The_costume_info_shows_name_and_stats_and_wears_a_bought_costume()
    {
        var costumes = _game.Character.DBCostumeManager;
        var info = Window<UICostumeInfo>(UICostumeInfo.Build);
        info.Initialize(BGManager.Instance.GetCostume(Costume)!);
        Assert.Equal(("Ninja", "+2%"), (info.nameText.Text, info.Rows.Single().statValueText.Text));
        // Before a purchase neither button is offered.
        Assert.Equal((false, false), (info.equipBtn.GameObject.ActiveSelf, info.unequipBtn.GameObject.ActiveSelf));
        Assert.Equal("Ninja_Suit", info.costumeIcon.characterBuilder.Builder.Armor);

        Db.DBShopManager.RecordPurchase(Costume, Com.Talvane.Core.Type.ShopLimitedType.None);
        // Starts from nothing equipped, so the id checked below can only come from the click.
        costumes.ClearEquipped();
        // Invoke runs the handler directly, even though the button was last seen inactive and the
        // window was not initialised again after the purchase.
        info.equipBtn.OnClick.Invoke();
        Assert.Equal(Costume, costumes.EquippedId);
        Assert.Equal((false, true), (info.equipBtn.GameObject.ActiveSelf, info.unequipBtn.GameObject.ActiveSelf));
        info.unequipBtn.OnClick.Invoke();
        // An EquippedId of 0 means that no costume is worn.
        Assert.Equal(0, costumes.EquippedId);
    }
}
