using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The login-day rewards ("UI/DailyReward/UI_DailyReward_"): one row per day of the track, the days already claimed
/// checked, and one button that claims today's day while it is not claimed. It pauses the game while it is open.
/// </summary>
public sealed class UIDailyReward : UIBase
{
    public const string Path = "UI/DailyReward/UI_DailyReward_";

    public const string ListPath = "UI/DailyReward/UI_DailyRewardList";

    public Transform content = null!;
    public Button rewardButton = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;

    readonly CompositeDisposable _subscriptions = new();

    public void Initialize()
    {
        PauseGame();
        Show();
        ListWindowParts.Bind(closeBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        ListWindowParts.Bind(rewardButton, ClaimDailyReward);
        for (int day = 0; day < BGManager.BGDailyRewardList.Count; day++)
        {
            var row = World.Resources.Instantiate<UIDailyRewardList>(ListPath, content);
            row?.Initialize(BGManager.Instance.GetDailyReward(day));
        }
        DBManager.Instance.DBDailyRewardManager.CheckNotifier.Subscribe(check =>
        {
            // a new day (or the opening) pops the window again to show what can be claimed; a closing window
            // stays closing
            if (!check && !IsClosing) Open();
            rewardButton.GameObject.SetActive(!check);
        }).AddTo(_subscriptions);
    }

    public void ClaimDailyReward() => DBManager.Instance.DBDailyRewardManager.Claim();

    protected override void OnDisable()
    {
        base.OnDisable();
        _subscriptions.Clear();
    }

    public static GameObject Build(World world)
    {
        Vector2 size = ListWindowParts.BoxSize(world, new Vector2(760, 640), new Vector2(680, 1000));
        var (root, box) = ListWindowParts.Window(world, nameof(UIDailyReward), "Common/DailyReward", size, out var close, out var back);
        var window = root.AddComponent<UIDailyReward>();
        window.scaleTarget = box;
        window.closeBtn = close;
        window.backBtn = back;
        var list = ListWindowParts.List(box.Child("scrollRect").Stretch(new Padding(20, ListWindowParts.TitleHeight + 8, 20, 100)));
        window.content = list.Content!;
        window.rewardButton = ListWindowParts.Button(
            box.Child(nameof(rewardButton)).Anchor(Alignment.Bottom, new Vector2(0, -20), new Vector2(240, 64)), "Common/Claim");
        return root;
    }
}
