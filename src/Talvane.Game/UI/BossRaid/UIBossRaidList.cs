using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>One boss raid: the boss's name, the level it asks for, what the boss drops, the entries left and the advert entry.</summary>
public sealed class UIBossRaidList : Component
{
    public const string Path = "UI/BossRaid/UI_BossRaidList";
    public const float Height = 280;

    public RectTransform content = null!;
    public UISubScrollRect uISubScrollRect = null!;
    public Button enterBtn = null!;
    public Button adBtn = null!;
    public Label nameText = null!;
    public Label reqLevelText = null!;
    public Label enterCountText = null!;
    public Label adCountText = null!;
    public Label timeText = null!;
    public GameObject lockPanel = null!;
    public GameObject redDotEnter = null!;
    public GameObject redDotAd = null!;

    RunEntryAdvert? _entries;

    public BGBossRaid? Row { get; private set; }

    public void Initialize(int id, ScrollRect list)
    {
        _entries?.Dispose();
        _entries = new RunEntryAdvert();
        BGBossRaid row = BGManager.Instance.GetBossRaid(id);
        Row = row;
        BGAds ad = BGManager.Instance.GetAds(row.AdId);
        uISubScrollRect.MainScrollRect = list;
        enterBtn.OnClick.RemoveAllListeners();
        enterBtn.OnClick.AddListener(Enter);
        adBtn.OnClick.RemoveAllListeners();
        adBtn.OnClick.AddListener(() => Com.Talvane.Core.System.Ads.AdsManager.Instance.ShowRewardedAd(ad.Id));
        nameText.Text = Localizer.Current.Tr("Monster/Name_" + row.MonsterId);
        reqLevelText.Text = Localizer.Format("{0} {1}", Localizer.Current.Tr("BossRaid/ReqLevel"), row.ReqLevel);
        var raids = DBManager.Instance.CurrentCharacter!.DBBossRaidManager;
        _entries.Bind(raids.GetCountNotifier(id), BGManager.GameConst.BossRaidEnterMax, ad, enterBtn, adBtn,
            enterCountText, adCountText, timeText, lockPanel, redDotEnter, redDotAd);
        ScreenParts.Clear(content);
        foreach (BGDrop drop in BGManager.Instance.GetDropList(BGManager.Instance.GetMonster(row.MonsterId).DropId))
            World.Resources.Instantiate<UIDrop>(UIDrop.Path, content)?.Initialize(drop);
    }

    /// <summary>Starts the raid; the window closes and the raid's map shows.</summary>
    public void Enter()
    {
        if (Row != null && DBManager.Instance.EnterBossRaid(Row)) UIManager.Instance.CloseBossRaid();
    }

    protected override void OnDisable()
    {
        _entries?.Dispose();
        _entries = null;
    }

    public static GameObject Build(World world)
    {
        var root = ListWindowParts.Row(world, nameof(UIBossRaidList), Height);
        var row = root.GameObject.AddComponent<UIBossRaidList>();
        row.nameText = ScreenParts.Line(root.Child("nameText").StretchTop(34, 8, 16, 240), "", 24);
        row.reqLevelText = ScreenParts.Line(root.Child("reqLevelText").Anchor(Alignment.TopRight, new Vector2(-16, 8), new Vector2(230, 34)), "", 20, Alignment.Right);
        (row.uISubScrollRect, row.content) = ListWindowParts.RewardStrip(root.Child("uISubScrollRect").Stretch(new Padding(16, 50, 16, 80)));
        UIDungeonList.BuildEntries(root, out row.enterBtn, out row.adBtn, out row.enterCountText, out row.adCountText,
            out row.timeText, out row.lockPanel, out row.redDotEnter, out row.redDotAd);
        return root.GameObject;
    }
}
