/*
 * Shows today's play time above a scrolling list of rewards. Initialize pauses the game, binds
 * both closing buttons, then creates one row per reward and hands it its table row and the scroll
 * rect. Each row handles its own claim and colours, so this class follows only the play time for
 * the header. Build creates the node tree and fills the public fields, which Initialize relies on
 * being set.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using R3;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The play-time rewards ("UI/PlayReward/UI_PlayReward_"): today's minutes played above one row per reward, each
/// claimable once a day when enough minutes were played. It pauses the game while it is open.
/// </summary>
public sealed class UIPlayReward : UIBase
{
    public const string Path = "UI/PlayReward/UI_PlayReward_";

    public const string ListPath = "UI/PlayReward/UI_PlayRewardList";

    public ScrollRect scrollRect = null!;
    public Label timerText = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;

    readonly CompositeDisposable _subscriptions = new();

    public void Initialize()
    {
        PauseGame();
        Show();
        ListWindowParts.Bind(closeBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        // Reward ids are looked up from 1 to the row count, so the table needs ids without gaps:
        // three rewards are read as 1, 2 and 3.
        for (int id = 1; id <= BGManager.BGPlayRewardList.Count; id++)
        {
            var row = World.Resources.Instantiate<UIPlayRewardList>(ListPath, scrollRect.Content!);
            row?.Initialize(BGManager.Instance.GetPlayReward(id), scrollRect);
        }
        DBManager.Instance.DBPlayRewardManager.PlayTimeNotifier
            .Subscribe(minutes => timerText.Text = TimerText(minutes))
            .AddTo(_subscriptions);
    }

    /// <summary>The header: the label and today's play time as hours and minutes ("02:05" for 125 minutes).</summary>
    public static string TimerText(int minutes) =>
        Localizer.Current.Tr("PlayReward/Playtime_Time") + " "
        + string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", minutes / 60, minutes % 60);

    protected override void OnDisable()
    {
        base.OnDisable();
        // Clear drops the header's subscription but keeps the container usable; after Dispose, a
        // later Initialize would have its new subscription disposed as soon as it was added.
        _subscriptions.Clear();
    }

    public static GameObject Build(World world)
    {
        Vector2 size = ListWindowParts.BoxSize(world, new Vector2(760, 640), new Vector2(680, 1000));
        var (root, box) = ListWindowParts.Window(world, nameof(UIPlayReward), "Common/PlayReward", size, out var close, out var back);
        var window = root.AddComponent<UIPlayReward>();
        window.scaleTarget = box;
        window.closeBtn = close;
        window.backBtn = back;
        window.timerText = TitleWindowParts.Text(box.Child(nameof(timerText)).StretchTop(40, ListWindowParts.TitleHeight, 20, 20), null, "", 24);
        // The header takes 40 units below the title, so an inset of 50 leaves a gap of 10 above
        // the list.
        window.scrollRect = ListWindowParts.List(box.Child(nameof(scrollRect)).Stretch(new Padding(20, ListWindowParts.TitleHeight + 50, 20, 20)));
        return root;
    }
}
