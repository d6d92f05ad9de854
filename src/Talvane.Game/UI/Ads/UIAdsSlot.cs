using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Time;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// A rewarded-advert button of the HUD ("UI/Ads/UI_AdsSlot"): the reward of one watch, and while the advert cannot
/// be watched a lock with the cool-down's countdown, "Loading" before the first network time, or "Max" once
/// today's views are used up. It decides again at every network time and every counted view.
/// </summary>
public sealed class UIAdsSlot : Component
{
    public const string Path = "UI/Ads/UI_AdsSlot";
    public const string MaxText = "Max";
    public const float Size = 100;

    public Transform content = null!;
    public Image iconImg = null!;
    public Label timeText = null!;
    public GameObject lockPanel = null!;
    public Image rewardItemImg = null!;
    public Label rewardQuantityText = null!;

    /// <summary>The slot's button; the HUD binds it to the advert.</summary>
    public Button button = null!;

    readonly CompositeDisposable _subscriptions = new();
    readonly ServerCountdown _countdown = new();

    public BGAds? Row { get; private set; }

    /// <summary>Whether the lock covers the slot.</summary>
    public bool IsLocked => lockPanel.ActiveSelf;

    /// <summary>Whether the cool-down is being counted down.</summary>
    public bool IsCounting => _countdown.IsRunning;

    /// <param name="hudMode">True on the HUD: the first reward's icon and quantity; false: a slot per reward row under <see cref="content"/>.</param>
    public void Initialize(bool hudMode, BGAds row)
    {
        _subscriptions.Clear();
        Row = row;
        if (hudMode)
        {
            List<BGReward> rewards = BGManager.Instance.GetRewardList(row.RewardId);
            if (rewards.Count > 0)
            {
                rewardItemImg.Sprite = UIArt.Sprite(BGManager.Instance.GetItem(rewards[0].ItemId).UIItemImg);
                rewardQuantityText.Text = rewards[0].ItemQuantity.ToString(CultureInfo.InvariantCulture);
            }
        }
        else
        {
            BGManager.Instance.ShowRewardSlots(row.RewardId, content, 1);
        }
        TimeServer.Instance.TimeSubject.Subscribe(Refresh).AddTo(_subscriptions);
        DBManager.Instance.DBAdsManager.AdsListNotifier.Subscribe(_ => Refresh(DBTime.ServerTime)).AddTo(_subscriptions);
    }

    /// <summary>Decides the slot's state at the network time <paramref name="now"/>.</summary>
    public void Refresh(DateTime now)
    {
        if (Row is not { } row) return;
        AdvertLock.Refresh(row, now, _countdown, timeText, lockPanel, MaxText);
    }

    protected override void OnDisable()
    {
        _subscriptions.Clear();
        _countdown.Stop();
    }

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UIAdsSlot));
        root.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(Size, Size));
        root.Add<LayoutElement>().PreferredWidth = Size;
        var face = root.Add<Image>();
        face.Sprite = UIArt.Sprite(UIArt.Slot);
        face.Type = ImageType.Sliced;
        var slot = root.Add<UIAdsSlot>();
        slot.button = root.Add<Button>();
        slot.button.TargetGraphic = face;

        slot.content = root.Child(nameof(content)).Stretch(new Padding(6));
        slot.rewardItemImg = root.Child(nameof(rewardItemImg)).Stretch(new Padding(22)).Add<Image>();
        slot.rewardItemImg.PreserveAspect = true;
        slot.rewardItemImg.RaycastTarget = false;
        slot.rewardQuantityText = Text(root.Child(nameof(rewardQuantityText)).Anchor(Alignment.BottomRight, new Vector2(-8, -4), new Vector2(90, 26)), 20, Alignment.BottomRight);
        NumberFont.Use(slot.rewardQuantityText, 2);

        // the advert's badge in the corner
        var badge = root.Child(nameof(iconImg)).Anchor(Alignment.TopLeft, new Vector2(4, 4), new Vector2(40, 24));
        slot.iconImg = badge.Add<Image>();
        slot.iconImg.Color = TitleWindowParts.AccentColor;
        slot.iconImg.RaycastTarget = false;
        Text(badge.Child("Text").Stretch(), 16, Alignment.Center).Text = "AD";

        var cover = root.Child(nameof(lockPanel)).Stretch();
        var coverImage = cover.Add<Image>();
        coverImage.Color = new Color(0.04f, 0.04f, 0.07f, 0.75f);
        coverImage.RaycastTarget = false;
        slot.lockPanel = cover.GameObject;
        slot.timeText = Text(cover.Child(nameof(timeText)).Stretch(new Padding(4)), 22, Alignment.Center);
        NumberFont.Use(slot.timeText, 2);
        return root.GameObject;
    }

    static Label Text(RectTransform at, float size, Alignment align)
    {
        var label = at.Add<Label>();
        label.FontSize = size;
        label.Alignment = align;
        label.Wrap = false;
        label.Color = Color.White;
        label.OutlineColor = new Color(0, 0, 0, 0.85f);
        label.OutlineWidth = 2;
        label.RaycastTarget = false;
        return label;
    }
}
