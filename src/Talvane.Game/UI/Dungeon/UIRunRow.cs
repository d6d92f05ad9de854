using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Utility;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// A row of the dungeon or boss-raid list: a sideways strip of what the run gives, and the bottom band with the
/// entries left and the enter button, or the advert button with its lock once the day's entries are used.
/// </summary>
public abstract class UIRunRow : Component
{
    public RectTransform content = null!;
    public UISubScrollRect uISubScrollRect = null!;
    public Button enterBtn = null!;
    public Button adBtn = null!;
    public Label enterCountText = null!;
    public Label adCountText = null!;
    public Label timeText = null!;
    public GameObject lockPanel = null!;
    public GameObject redDotEnter = null!;
    public GameObject redDotAd = null!;

    RunEntryAdvert? _entries;

    /// <summary>
    /// Binds the strip to the list <paramref name="list"/>, the enter button to <paramref name="enter"/> and the entry
    /// band to the day's entries (<paramref name="counts"/> of <paramref name="max"/>) and advert <paramref name="ad"/>.
    /// </summary>
    protected void BindEntries(ScrollRect list, Action enter, BGAds ad, BehaviorSubject<(int Id, int Count)>? counts, int max)
    {
        _entries?.Dispose();
        _entries = new RunEntryAdvert();
        uISubScrollRect.MainScrollRect = list;
        ListWindowParts.Bind(enterBtn, enter);
        ListWindowParts.Bind(adBtn, () => Com.Talvane.Core.System.Ads.AdsManager.Instance.ShowRewardedAd(ad.Id));
        _entries.Bind(counts, max, ad, enterBtn, adBtn, enterCountText, adCountText, timeText, lockPanel, redDotEnter, redDotAd);
    }

    protected override void OnDisable()
    {
        _entries?.Dispose();
        _entries = null;
    }

    /// <summary>A row of <paramref name="height"/> named after <typeparamref name="T"/>: what <paramref name="top"/> adds, the strip and the entry band.</summary>
    protected static GameObject BuildRun<T>(World world, float height, Action<T, RectTransform> top) where T : UIRunRow, new()
    {
        var root = ListWindowParts.Row(world, typeof(T).Name, height);
        var row = root.GameObject.AddComponent<T>();
        top(row, root);
        (row.uISubScrollRect, row.content) = ListWindowParts.RewardStrip(root.Child(nameof(uISubScrollRect)).Stretch(new Padding(16, 50, 16, 80)));
        BuildEntries(root, row);
        return root.GameObject;
    }

    // the bottom band: the entries left and the enter button, or the advert button with its lock
    static void BuildEntries(RectTransform root, UIRunRow row)
    {
        var band = root.Child("Entries").StretchBottom(64, 10, 16, 16);
        var enter = band.Child(nameof(enterBtn)).Anchor(Alignment.Right, Vector2.Zero, new Vector2(240, 60));
        row.enterBtn = ListWindowParts.Button(enter, "Common/Enter");
        row.enterCountText = ScreenParts.Line(enter.Child(nameof(enterCountText)).Anchor(Alignment.Left, new Vector2(-110, 0), new Vector2(100, 40)), "", 22, Alignment.Right);
        NumberFont.Use(row.enterCountText, 2);
        row.redDotEnter = ScreenParts.RedDot(enter, nameof(redDotEnter));
        var ad = band.Child(nameof(adBtn)).Anchor(Alignment.Right, Vector2.Zero, new Vector2(240, 60));
        row.adBtn = ListWindowParts.Button(ad, "Common/Watch");
        row.adCountText = ScreenParts.Line(ad.Child(nameof(adCountText)).Anchor(Alignment.Left, new Vector2(-110, 0), new Vector2(100, 40)), "", 22, Alignment.Right);
        NumberFont.Use(row.adCountText, 2);
        row.redDotAd = ScreenParts.RedDot(ad, nameof(redDotAd));
        var cover = ad.Child(nameof(lockPanel)).Stretch();
        var coverImage = cover.Add<Image>();
        coverImage.Color = new global::Talvane.Engine.Rendering.Color(0, 0, 0, 0.7f);
        // the cover takes the taps meant for the button under it
        coverImage.RaycastTarget = true;
        row.timeText = ScreenParts.Line(cover.Child(nameof(timeText)).Stretch(), "", 22, Alignment.Center);
        NumberFont.Use(row.timeText, 2);
        row.lockPanel = cover.GameObject;
        ad.GameObject.SetActive(false);
    }
}
