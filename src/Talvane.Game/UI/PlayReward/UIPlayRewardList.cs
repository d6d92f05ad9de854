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
public sealed class UIPlayRewardList : UIRewardRow
{
    public const float Height = 140;

    public Label playTimeText = null!;

    public BGPlayReward? Row { get; private set; }

    public void Initialize(BGPlayReward row, ScrollRect main)
    {
        Row = row;
        playTimeText.Text = row.Require.ToString(CultureInfo.InvariantCulture) + Localizer.Current.Tr("PlayReward/Playtime_Min");
        ShowReward(row.RewardId, main, ClaimPlayReward);
        var play = DBManager.Instance.DBPlayRewardManager;
        play.PlayTimeNotifier.Subscribe(minutes =>
        {
            bool reached = minutes >= row.Require;
            rewardBtn.TargetGraphic!.Color = reached ? Color.White : ListWindowParts.Unavailable;
            rewardBtn.Interactable = reached;
        }).AddTo(Subscriptions);
        play.ClearListNotifier.Subscribe(list => clearPanel.SetActive(list.Contains(row.Id))).AddTo(Subscriptions);
    }

    public void ClaimPlayReward()
    {
        if (Row is { } row) DBManager.Instance.DBPlayRewardManager.Claim(row.Id);
    }

    public static GameObject Build(World world) =>
        BuildRow<UIPlayRewardList>(world, Height, new Padding(150, 18, 200, 18), Alignment.Right, new Vector2(-16, 0), (view, row) =>
            view.playTimeText = TitleWindowParts.Text(row.Child(nameof(playTimeText)).StretchLeft(130, 10, 10, 10), null, "", 26));
}
