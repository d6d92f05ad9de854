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
public sealed class UIQuestList : Component
{
    public const float Height = 170;

    public UISubScrollRect uISubScrollRect = null!;
    public Transform content = null!;
    public Label questNameText = null!;
    public Slider slider = null!;
    public Label sliderText = null!;
    public Button rewardBtn = null!;
    public GameObject clearPanel = null!;

    readonly CompositeDisposable _subscriptions = new();

    public BGQuest? Row { get; private set; }

    public void Initialize(BGQuest row, ScrollRect main)
    {
        _subscriptions.Clear();
        Row = row;
        uISubScrollRect.MainScrollRect = main;
        questNameText.Text = Localizer.Current.Tr("Quest/Quest_" + row.Id.ToString(CultureInfo.InvariantCulture));
        slider.MinValue = 0;
        slider.MaxValue = row.Require;
        BGManager.Instance.ShowRewardSlots(row.RewardId, content, 1);
        ListWindowParts.Bind(rewardBtn, Claim);
        DBManager.Instance.DBQuestManager.QuestListNotifier.Subscribe(_ => Refresh()).AddTo(_subscriptions);
    }

    void Refresh()
    {
        if (Row is not { } row) return;
        var quests = DBManager.Instance.DBQuestManager;
        var record = quests.Find(row.Id);
        slider.Value = record?.Count ?? 0;
        sliderText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", slider.Value, slider.MaxValue);
        rewardBtn.TargetGraphic!.Color = quests.IsClaimable(row.Id) ? Color.White : ListWindowParts.Unavailable;
        clearPanel.SetActive(record is { Clear: true });
    }

    /// <summary>Claims the quest's reward; an incomplete or claimed quest does nothing.</summary>
    public void Claim()
    {
        if (Row is { } row) DBManager.Instance.DBQuestManager.Claim(row.Id);
    }

    protected override void OnDisable() => _subscriptions.Clear();

    public static GameObject Build(World world)
    {
        var row = ListWindowParts.Row(world, nameof(UIQuestList), Height);
        var view = row.Add<UIQuestList>();
        view.questNameText = TitleWindowParts.Text(row.Child(nameof(questNameText)).StretchTop(34, 10, 16, 200), null, "", 24, Alignment.Left);
        var (strip, content) = ListWindowParts.RewardStrip(row.Child(nameof(uISubScrollRect)).Stretch(new Padding(16, 52, 200, 14)));
        view.uISubScrollRect = strip;
        view.content = content;
        var gauge = UIGauge.Build(world, UIGauge.Exp, new Vector2(170, 28), row);
        gauge.GameObject.Name = nameof(slider);
        ((RectTransform)gauge.Transform).Anchor(Alignment.TopRight, new Vector2(-16, 14), new Vector2(170, 28));
        view.slider = gauge.Slider;
        view.sliderText = gauge.ValueText;
        view.sliderText.GameObject.Name = nameof(sliderText);
        view.rewardBtn = ListWindowParts.Button(
            row.Child(nameof(rewardBtn)).Anchor(Alignment.BottomRight, new Vector2(-16, -18), new Vector2(170, 60)), "Common/Claim");
        view.clearPanel = ListWindowParts.Cover(row, nameof(clearPanel), "Common/Claimed");
        return row.GameObject;
    }
}
