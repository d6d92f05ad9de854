/*
 * Shows one quest's progress and lets its reward be claimed. Initialize writes the fixed parts
 * once, passes Claim to the inherited reward display and subscribes to the quest list. Each
 * notification runs Refresh, which looks the quest up again by id and redraws the gauge, button
 * colour and cover. Claim only asks the quest manager and redraws nothing itself.
 */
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
/// One quest: its name, today's count against what it needs, its reward slots and the claim button, white only
/// while the quest is complete and not claimed; claimed quests are covered.
/// </summary>
public sealed class UIQuestList : UIRewardRow
{
    public const float Height = 170;

    public Label questNameText = null!;
    public Slider slider = null!;
    public Label sliderText = null!;

    public BGQuest? Row { get; private set; }

    public void Initialize(BGQuest row, ScrollRect main)
    {
        // Set before the subscription below, because Refresh returns without drawing while Row is
        // null.
        Row = row;
        questNameText.Text = Localizer.Current.Tr("Quest/Quest_" + row.Id.ToString(CultureInfo.InvariantCulture));
        slider.MinValue = 0;
        slider.MaxValue = row.Require;
        ShowReward(row.RewardId, main, Claim);
        DBManager.Instance.DBQuestManager.QuestListNotifier.Subscribe(_ => Refresh()).AddTo(Subscriptions);
    }

    void Refresh()
    {
        if (Row is not { } row) return;
        var quests = DBManager.Instance.DBQuestManager;
        var record = quests.Find(row.Id);
        // A quest with no record yet counts as 0, so one that requires 10 shows "0/10".
        slider.Value = record?.Count ?? 0;
        sliderText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", slider.Value, slider.MaxValue);
        // Only the colour changes here; whether a tap earns anything is left to the quest
        // manager's Claim.
        rewardBtn.TargetGraphic!.Color = quests.IsClaimable(row.Id) ? Color.White : ListWindowParts.Unavailable;
        clearPanel.SetActive(record is { Clear: true });
    }

    /// <summary>Claims the quest's reward; an incomplete or claimed quest does nothing.</summary>
    public void Claim()
    {
        if (Row is { } row) DBManager.Instance.DBQuestManager.Claim(row.Id);
    }

    public static GameObject Build(World world) =>
        BuildRow<UIQuestList>(world, Height, new Padding(16, 52, 200, 14), Alignment.BottomRight, new Vector2(-16, -18), (view, row) =>
        {
            // The right inset of 200 keeps the name clear of the gauge, which covers the last 186
            // units (170 wide, 16 from the edge).
            view.questNameText = TitleWindowParts.Text(row.Child(nameof(questNameText)).StretchTop(34, 10, 16, 200), null, "", 24, Alignment.Left);
            var gauge = UIGauge.Build(world, UIGauge.Exp, new Vector2(170, 28), row);
            gauge.GameObject.Name = nameof(slider);
            ((RectTransform)gauge.Transform).Anchor(Alignment.TopRight, new Vector2(-16, 14), new Vector2(170, 28));
            view.slider = gauge.Slider;
            view.sliderText = gauge.ValueText;
            view.sliderText.GameObject.Name = nameof(sliderText);
        });
}
