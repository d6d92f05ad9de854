using Com.Talvane.Core.InGame.Logic;
using Com.Talvane.Core.System;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Game.Tests.Logic;

namespace Talvane.Game.Tests.UI;

/// <summary>Draws and purchases shown through the game's own feedback, into the real reward window.</summary>
public sealed class RewardWindowTests : IDisposable
{
    // the draw window shows a skill2 by its level-0 row
    const string Skill2Rows = """
        [{ "Id": 5001, "Grade": 1, "Level": 0 }, { "Id": 5001, "Grade": 1, "Level": 1 },
         { "Id": 5002, "Grade": 1, "Level": 0 }, { "Id": 5003, "Grade": 2, "Level": 0 },
         { "Id": 5004, "Grade": 3, "Level": 0 }]
        """;

    readonly GachaGame _game = new(("Skill2", Skill2Rows));

    public RewardWindowTests()
    {
        GameScenes.RegisterTemplates(World.Current);
        _game.Db.Feedback = new UIProgressFeedback();
    }

    static UIAlertSlot? Window => World.Current.FindObjectOfType<UIAlertSlot>();

    static void CloseWindow()
    {
        Window!.Close();
        for (int i = 0; i < 8; i++) World.Current.Update(1 / 60.0); // the close animation takes 0.1 s
    }

    [Fact]
    public void A_draw_opens_the_result_window_with_each_drawn_id_by_its_grade()
    {
        // (grade roll, index) per draw, as the pools lie: 5002, 5003, 5004, 5001
        _game.Random.Int(30, 1, 31, 5, 100, 0, 1, 0);
        Assert.True(Gacha.DrawSkill2(_game.Db.DBSkill2Manager, 4));

        UIAlertSlot window = Window!;
        Assert.Equal("Message/Success_Reward", window.TextKey);
        Assert.Equal([(5002, 1), (5003, 2), (5004, 3), (5001, 1)], window.Slots.Select(s => (s.ResultId, s.Grade)));
        Assert.All(window.Slots, s => Assert.Equal((GachaType.Skill, SlotType.Viewer, ""), (s.ResultType!.Value, s.SlotType, s.CountText)));

        // a new pet, then the same pet again, which comes as its reward item
        CloseWindow();
        Assert.True(Gacha.DrawPet(_game.Db.DBPetManager, 2));
        List<UISlot> pets = Window!.Slots;
        Assert.Equal([(6001, false, ""), (GachaGame.Shard, true, "x5")], pets.Select(s => (s.ResultId, s.ResultIsItem, s.CountText)));
        Assert.Null(pets[0].Icon); // a new pet shows its character, not an icon
    }

    [Fact]
    public void Bought_draws_are_shown_once_the_reward_window_has_closed()
    {
        Assert.True(new ShopPayment().Pay(_game.Shop(905)));

        UISlot reward = Assert.Single(Window!.Slots);
        Assert.Equal((GachaGame.Gold, null), (reward.Item!.Id, reward.ResultType));
        Assert.Equal(10, _game.Db.DBSkill2Manager.GachaCount); // drawn and saved already, shown later

        CloseWindow();

        UIAlertSlot results = Window!;
        Assert.Equal(10, results.Slots.Count);
        Assert.All(results.Slots, s => Assert.Equal(GachaType.Skill, s.ResultType));
    }

    [Fact]
    public void A_reward_window_that_cannot_open_reports_its_closing_at_once()
    {
        UIManager.Instance.ShowAlertSlotByIds("Success_Reward", GachaType.Skill, [(5001, 1, false)]);
        bool closed = false;

        UIManager.Instance.ShowAlertSlot("Success_Reward", [], () => closed = true);

        Assert.True(closed);
        Assert.Equal(GachaType.Skill, Assert.Single(Window!.Slots).ResultType);
    }

    public void Dispose() => _game.Dispose();
}
