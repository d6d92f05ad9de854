using Com.Talvane.Core.DB;
using Com.Talvane.Core.Time;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.UI;
using Talvane.Game.Tests.Inventory;
using Talvane.Testing;

namespace Talvane.Game.Tests.UI;

/// <summary>The HUD's advert slots through network times and counted views, and the banner strip the UI keeps clear.</summary>
public sealed class AdsSlotTests : IDisposable
{
    const int HudAd = 4, OtherHudAd = 6;
    static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly HeadlessHost _host = new(stepSeconds: 0.25);
    readonly InventoryGame _game;
    DateTime _now = DateTime.MinValue;

    public AdsSlotTests()
    {
        _game = new InventoryGame(
            rewards: $$"""{ "Id": 1, "ItemId": {{InventoryGame.Gold}}, "ItemQuantity": 250 }""",
            tables: t => t.Rows("Ads", $$"""
                [{ "Id": 1, "PlatformType": "Android", "AdsType": "Rewarded", "DelayTime": 10, "MaxView": 3, "RewardId": 0, "Hud": false },
                 { "Id": {{HudAd}}, "PlatformType": "Android", "AdsType": "Rewarded", "DelayTime": 90, "MaxView": 2, "RewardId": 1, "Hud": true },
                 { "Id": {{OtherHudAd}}, "PlatformType": "Android", "AdsType": "Rewarded", "DelayTime": 5, "MaxView": 1, "RewardId": 1, "Hud": true }]
                """));
        DBTime.ServerTimeSource = () => _now;
        GameWindows.Start(_host.World);
    }

    public void Dispose()
    {
        UIManager.Instance.Dispose();
        DBTime.ServerTimeSource = null;
        TimeServer.Instance.TimeSubject.OnNext(DateTime.MinValue);
        _game.Dispose();
        _host.Dispose();
    }

    // the HUD with its advert anchor placed, as its layout does
    UIHud Hud()
    {
        UIHud hud = UIManager.Instance.Hud!;
        hud.adContent = UINode.Create(_host.World, "adContent", hud.Transform);
        hud.Initialize(0);
        return hud;
    }

    void Tick(DateTime now)
    {
        _now = now;
        TimeServer.Instance.TimeSubject.OnNext(now);
    }

    [Fact]
    public void The_hud_makes_one_slot_per_hud_advert_showing_its_reward()
    {
        UIHud hud = Hud();
        Assert.Equal([HudAd, OtherHudAd], hud.AdSlots.Select(s => s.Row!.Id));
        Assert.All(hud.AdSlots, s => Assert.Same(hud.adContent, s.Transform.Parent));
        Assert.Equal("250", hud.AdSlots[0].rewardQuantityText.Text);
        // a second start of the HUD does not double them
        hud.Initialize(0);
        _host.Step();
        Assert.Equal(2, hud.adContent!.ChildCount);
    }

    [Fact]
    public void A_slot_is_loading_then_open_then_counts_its_cooldown_in_whole_minutes_then_shows_max()
    {
        UIAdsSlot slot = Hud().AdSlots[0];
        var ads = _game.Db.DBAdsManager;

        // no network time yet
        Assert.Equal(("Loading", true), (slot.timeText.Text, slot.IsLocked));

        Tick(Noon);
        Assert.False(slot.IsLocked); // never watched

        ads.RecordView(HudAd); // a watch at noon: 90 minutes to wait
        Assert.True(slot.IsLocked);
        Assert.True(slot.IsCounting);
        _host.Step(4);
        Assert.Equal("90:00", slot.timeText.Text);
        _host.Step(8);
        Assert.Equal("89:58", slot.timeText.Text);

        // the next network time past the cooldown opens it again
        Tick(Noon.AddMinutes(90).AddSeconds(1));
        Assert.Equal((false, false), (slot.IsLocked, slot.IsCounting));

        // the last view of the day: the cooldown first, then "Max" until the daily reset
        ads.RecordView(HudAd);
        Assert.True(slot.IsCounting);
        Tick(Noon.AddMinutes(180).AddSeconds(2));
        Assert.Equal(("Max", true, false), (slot.timeText.Text, slot.IsLocked, slot.IsCounting));
        ads.ResetCounts();
        Tick(Noon.AddMinutes(181));
        Assert.False(slot.IsLocked);

        // a lost time answer locks it again
        Tick(DateTime.MinValue);
        Assert.Equal(("Loading", true), (slot.timeText.Text, slot.IsLocked));
    }

    [Theory]
    [InlineData(false, 720, 96f, "Horizontal", 30f)]  // 50 units at 160 dpi, fewer pixels to the inch here
    [InlineData(false, 720, 0f, "Horizontal", 50f)]   // an unknown density counts as 160 dpi
    [InlineData(false, 1440, 160f, "Horizontal", 25f)] // a screen twice the layout's height
    [InlineData(false, 1280, 160f, "Vertical", 50f)]
    [InlineData(true, 720, 96f, "Horizontal", 0f)]    // adverts bought away: the UI has the whole screen
    public void The_ui_starts_below_the_banner_strip_unless_adverts_were_bought(bool adBuy, int screenHeight, float dpi, string rotate, float top)
    {
        _host.World.Screen.Orientation = rotate == "Vertical" ? Orientation.Portrait : Orientation.Landscape;
        _host.World.Screen.Height = screenHeight;
        _host.World.Screen.Dpi = dpi;
        var letterbox = _host.World.Find(UIAdsLetterbox.ObjectName)!.GetComponent<UIAdsLetterbox>()!;
        letterbox.Initialize();
        if (adBuy) _game.Db.DBAdsManager.SetAdBuy();
        foreach (string area in new[] { UIManager.GroupInGameName, UIManager.GroupName })
        {
            var rect = (RectTransform)_host.World.Find(area)!.Transform;
            Assert.Equal(top, rect.OffsetMin.Y, 3);
            Assert.Equal(0, rect.OffsetMax.Y, 3);
        }
        Assert.Equal(!adBuy, letterbox.letterbox!.GameObject.ActiveSelf);
        if (!adBuy) Assert.Equal(top, letterbox.letterbox.Size.Y, 3);
    }
}
