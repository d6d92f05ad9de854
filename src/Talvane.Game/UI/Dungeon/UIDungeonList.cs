using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One dungeon: its name, a level between 1 and the highest unlocked, that level's reward, the entries left today
/// and, once they are used up, the advert that gives one more.
/// </summary>
public sealed class UIDungeonList : Component
{
    public const string Path = "UI/Dungeon/UI_DungeonList";
    public const float Height = 250;

    public RectTransform content = null!;
    public UISubScrollRect uISubScrollRect = null!;
    public Button leftBtn = null!;
    public Button rightBtn = null!;
    public Button enterBtn = null!;
    public Button adBtn = null!;
    public Label nameText = null!;
    public Label levelText = null!;
    public Label enterCountText = null!;
    public Label adCountText = null!;
    public Label timeText = null!;
    public GameObject lockPanel = null!;
    public GameObject redDotEnter = null!;
    public GameObject redDotAd = null!;

    RunEntryAdvert? _entries;

    public int Id { get; private set; }

    /// <summary>The level picked now.</summary>
    public int Selected { get; private set; }

    /// <summary>The row of the dungeon at the picked level.</summary>
    public BGDungeon? Current { get; private set; }

    public void Initialize(int id, ScrollRect list)
    {
        _entries?.Dispose();
        _entries = new RunEntryAdvert();
        Id = id;
        uISubScrollRect.MainScrollRect = list;
        var dungeons = DBManager.Instance.CurrentCharacter!.DBDungeonManager;
        Selected = dungeons.FindDungeon(id)?.Level ?? 1;
        Current = BGManager.Instance.GetDungeon(id, Selected);
        BGAds ad = BGManager.Instance.GetAds(Current.AdId);
        leftBtn.OnClick.RemoveAllListeners();
        leftBtn.OnClick.AddListener(() => ChangeLevel(-1));
        rightBtn.OnClick.RemoveAllListeners();
        rightBtn.OnClick.AddListener(() => ChangeLevel(1));
        enterBtn.OnClick.RemoveAllListeners();
        enterBtn.OnClick.AddListener(Enter);
        adBtn.OnClick.RemoveAllListeners();
        adBtn.OnClick.AddListener(() => Com.Talvane.Core.System.Ads.AdsManager.Instance.ShowRewardedAd(ad.Id));
        _entries.Bind(dungeons.GetCountNotifier(id), BGManager.GameConst.DungeonEnterMax, ad, enterBtn, adBtn,
            enterCountText, adCountText, timeText, lockPanel, redDotEnter, redDotAd);
        nameText.Text = Localizer.Current.Tr("Dungeon/Dungeon_" + id);
        Refresh();
    }

    int Unlocked => DBManager.Instance.CurrentCharacter?.DBDungeonManager.FindDungeon(Id)?.Level ?? 1;

    /// <summary>One level up or down, within 1 and the highest unlocked level.</summary>
    public void ChangeLevel(int d)
    {
        if (d > 0 && Selected >= Unlocked) return;
        if (d < 0 && Selected - 1 <= 0) return;
        Selected += d;
        Current = BGManager.Instance.GetDungeon(Id, Selected);
        Refresh();
    }

    void Refresh()
    {
        int top = BGManager.Instance.GetDungeonMaxLevel(Id);
        levelText.Text = Selected == top ? "Lv.MAX" : string.Format(CultureInfo.InvariantCulture, "Lv.{0}", Selected);
        leftBtn.GameObject.SetActive(Selected != 1);
        rightBtn.GameObject.SetActive(Selected != Unlocked && Selected != top);
        ScreenParts.Clear(content);
        if (Current != null) BGManager.Instance.ShowRewardSlots(Current.RewardId, content, 1);
    }

    /// <summary>Starts the run at the picked level; the window closes and the dungeon map shows.</summary>
    public void Enter()
    {
        if (Current == null) return;
        // the checks and the start are the data's; a refusal shows over the window, which stays
        if (DBManager.Instance.EnterDungeon(Current)) UIManager.Instance.CloseDungeon();
    }

    protected override void OnDisable()
    {
        _entries?.Dispose();
        _entries = null;
    }

    public static GameObject Build(World world)
    {
        var root = ListWindowParts.Row(world, nameof(UIDungeonList), Height);
        var row = root.GameObject.AddComponent<UIDungeonList>();
        row.nameText = ScreenParts.Line(root.Child("nameText").StretchTop(34, 8, 16, 200), "", 24);
        row.leftBtn = WindowSkin.IconButton(root.Child("leftBtn").Anchor(Alignment.TopRight, new Vector2(-136, 6), new Vector2(40, 40)), "<");
        row.leftBtn.OnClick.RemoveAllListeners();
        row.levelText = ScreenParts.Line(root.Child("levelText").Anchor(Alignment.TopRight, new Vector2(-56, 6), new Vector2(80, 40)), "", 22, Alignment.Center);
        row.rightBtn = WindowSkin.IconButton(root.Child("rightBtn").Anchor(Alignment.TopRight, new Vector2(-12, 6), new Vector2(40, 40)), ">");
        row.rightBtn.OnClick.RemoveAllListeners();
        (row.uISubScrollRect, row.content) = ListWindowParts.RewardStrip(root.Child("uISubScrollRect").Stretch(new Padding(16, 50, 16, 80)));
        BuildEntries(root, out row.enterBtn, out row.adBtn, out row.enterCountText, out row.adCountText, out row.timeText,
            out row.lockPanel, out row.redDotEnter, out row.redDotAd);
        return root.GameObject;
    }

    /// <summary>The bottom band of a run row: the entries left and the enter button, or the advert button with its lock.</summary>
    internal static void BuildEntries(RectTransform root, out Button enterBtn, out Button adBtn, out Label enterCountText,
        out Label adCountText, out Label timeText, out GameObject lockPanel, out GameObject redDotEnter, out GameObject redDotAd)
    {
        var band = root.Child("Entries").StretchBottom(64, 10, 16, 16);
        var enter = band.Child("enterBtn").Anchor(Alignment.Right, Vector2.Zero, new Vector2(240, 60));
        enterBtn = ListWindowParts.Button(enter, "Common/Enter");
        enterCountText = ScreenParts.Line(enter.Child("enterCountText").Anchor(Alignment.Left, new Vector2(-110, 0), new Vector2(100, 40)), "", 22, Alignment.Right);
        redDotEnter = ScreenParts.RedDot(enter, "redDotEnter");
        var ad = band.Child("adBtn").Anchor(Alignment.Right, Vector2.Zero, new Vector2(240, 60));
        adBtn = ListWindowParts.Button(ad, "Common/Watch");
        adCountText = ScreenParts.Line(ad.Child("adCountText").Anchor(Alignment.Left, new Vector2(-110, 0), new Vector2(100, 40)), "", 22, Alignment.Right);
        redDotAd = ScreenParts.RedDot(ad, "redDotAd");
        var cover = ad.Child("lockPanel").Stretch();
        var coverImage = cover.Add<Image>();
        coverImage.Color = new global::Talvane.Engine.Rendering.Color(0, 0, 0, 0.7f);
        // the cover takes the taps meant for the button under it
        coverImage.RaycastTarget = true;
        timeText = ScreenParts.Line(cover.Child("timeText").Stretch(), "", 22, Alignment.Center);
        lockPanel = cover.GameObject;
        ad.GameObject.SetActive(false);
    }
}
