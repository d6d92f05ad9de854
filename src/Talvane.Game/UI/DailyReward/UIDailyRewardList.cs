/*
 * Shows a single day of the login track as a list row. Build makes the row and hands its parts to
 * the component; Initialize then fills it from a BGDailyReward and subscribes to the track's
 * notifier, so the claimed cover follows later claims without the row being rebuilt. Disabling the
 * row ends that subscription.
 */
using System.Globalization;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using R3;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>One day of the login track: its number, its reward slots and a check once the day has been claimed.</summary>
public sealed class UIDailyRewardList : Component
{
    public const float Height = 130;

    public Transform content = null!;
    public Label dayText = null!;
    public GameObject checkPanel = null!;

    readonly CompositeDisposable _subscriptions = new();

    public BGDailyReward? Row { get; private set; }

    public void Initialize(BGDailyReward row)
    {
        // Drops the handler of an earlier Initialize, which would otherwise go on toggling the
        // same cover for its own day.
        _subscriptions.Clear();
        Row = row;
        // Day counts from 0 and the label from 1, so Day 0 shows 1 followed by the translated
        // suffix.
        dayText.Text = (row.Day + 1).ToString(CultureInfo.InvariantCulture) + Localizer.Current.Tr("DailyRewards/Day");
        BGManager.Instance.ShowRewardSlots(row.RewardId, content, 1);
        // The notified value is ignored and GetId is read anew on each notification: with GetId at
        // 3, days 0 to 2 are covered and day 3 is not.
        var track = DBManager.Instance.DBDailyRewardManager;
        // the days before the next one to claim are the claimed ones
        track.CheckNotifier.Subscribe(_ => checkPanel.SetActive(row.Day < track.GetId())).AddTo(_subscriptions);
    }

    /// <summary>
    /// Clear rather than Dispose, because a disposed composite disposes at once whatever is added
    /// to it, and a later Initialize could not subscribe.
    /// </summary>
    protected override void OnDisable() => _subscriptions.Clear();

    public static GameObject Build(World world)
    {
        var row = ListWindowParts.Row(world, nameof(UIDailyRewardList), Height);
        var view = row.Add<UIDailyRewardList>();
        view.dayText = TitleWindowParts.Text(row.Child(nameof(dayText)).StretchLeft(130, 10, 10, 10), null, "", 28);
        var (_, strip) = ListWindowParts.RewardStrip(row.Child("uISubScrollRect").Stretch(new Padding(150, 14, 14, 14)));
        view.content = strip;
        view.checkPanel = ListWindowParts.Cover(row, nameof(checkPanel), "Common/Claimed");
        return row.GameObject;
    }
}
