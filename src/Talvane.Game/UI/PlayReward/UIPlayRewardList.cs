using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using R3;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One play-time reward: the minutes it needs, its reward slots and its claim button, which stays grey and does not
/// answer until today's play time has reached the minutes; claimed rows are covered.
/// </summary>
public sealed class UIPlayRewardList : Component
{
    public const float Height = 140;

    public Transform content = null!;
    public UISubScrollRect uISubScrollRect = null!;
    public Label playTimeText = null!;
    public Button rewardBtn = null!;
    public GameObject clearPanel = null!;

    readonly CompositeDisposable _subscriptions = new();

    public BGPlayReward? Row { get; private set; }

    public void Initialize(BGPlayReward row, ScrollRect main)
    {
        _subscriptions.Clear();
        Row = row;
        uISubScrollRect.MainScrollRect = main;
        playTimeText.Text = row.Require.ToString(CultureInfo.InvariantCulture) + Localizer.Current.Tr("PlayReward/Playtime_Min");
        BGManager.Instance.ShowRewardSlots(row.RewardId, content, 1);
        ListWindowParts.Bind(rewardBtn, ClaimPlayReward);
        var play = DBManager.Instance.DBPlayRewardManager;
        play.PlayTimeNotifier.Subscribe(minutes =>
        {
            bool reached = minutes >= row.Require;
            rewardBtn.TargetGraphic!.Color = reached ? Color.White : ListWindowParts.Unavailable;
            rewardBtn.Interactable = reached;
        }).AddTo(_subscriptions);
        play.ClearListNotifier.Subscribe(list => clearPanel.SetActive(list.Contains(row.Id))).AddTo(_subscriptions);
    }

    public void ClaimPlayReward()
    {
        if (Row is { } row) DBManager.Instance.DBPlayRewardManager.Claim(row.Id);
    }

    protected override void OnDisable() => _subscriptions.Clear();

    public static GameObject Build(World world)
    {
        var row = ListWindowParts.Row(world, nameof(UIPlayRewardList), Height);
        var view = row.Add<UIPlayRewardList>();
        view.playTimeText = TitleWindowParts.Text(row.Child(nameof(playTimeText)).StretchLeft(130, 10, 10, 10), null, "", 26);
        var (strip, content) = ListWindowParts.RewardStrip(row.Child(nameof(uISubScrollRect)).Stretch(new Padding(150, 18, 200, 18)));
        view.uISubScrollRect = strip;
        view.content = content;
        view.rewardBtn = ListWindowParts.Button(
            row.Child(nameof(rewardBtn)).Anchor(Alignment.Right, new Vector2(-16, 0), new Vector2(170, 60)), "Common/Claim");
        view.clearPanel = ListWindowParts.Cover(row, nameof(clearPanel), "Common/Claimed");
        return row.GameObject;
    }
}
