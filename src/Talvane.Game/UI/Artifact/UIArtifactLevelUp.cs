using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Artifact;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// An artifact's next level: its stats now and after (a locked artifact shows level 1's stats as locked, then
/// open), the item price of the step, and the level-up, which spends the copies the current level needs and the
/// price, keeps the surplus copies and raises the level by one.
/// </summary>
public sealed class UIArtifactLevelUp : UIBase
{
    public const string Path = "UI/Artifact/UI_ArtifactLevelUp";

    public static readonly Color AfterColor = new(0x66 / 255f, 1, 1, 1);

    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button artifactEnchantBtn = null!;
    public RectTransform beforeStat = null!;
    public RectTransform afterStat = null!;
    public Image consumeItemImg = null!;
    public Label consumeItemQuantityText = null!;

    internal UICostRow costRow = null!;
    readonly CompositeDisposable _subscriptions = new();
    readonly List<UIOptionList> _before = new();
    readonly List<UIOptionList> _after = new();

    public BGArtifact? Artifact { get; private set; }

    public IReadOnlyList<UIOptionList> BeforeRows => _before;
    public IReadOnlyList<UIOptionList> AfterRows => _after;

    public void Initialize(BGArtifact artifact)
    {
        _subscriptions.Clear();
        Artifact = artifact;
        Show();
        ListWindowParts.Bind(closeBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        ListWindowParts.Bind(artifactEnchantBtn, LevelUp);
        int level = DBManager.Instance.DBArtifactManager.GetLevel(artifact.Id);
        ShowStats(beforeStat, _before, level, 0);
        ShowStats(afterStat, _after, level, 1);
        // the price of leaving the current level, as it stands when the window opens
        List<BGConsume> cost = BGManager.Instance.GetConsumeList(BGManager.Instance.GetArtifact(artifact.Id, level).ConsumeId);
        if (cost.Count > 0) costRow.Show(cost[0]);
        else costRow.GameObject.SetActive(false);
    }

    void ShowStats(RectTransform parent, List<UIOptionList> rows, int level, int step)
    {
        int shown = level + step;
        int statId = BGManager.Instance.GetArtifact(Artifact!.Id, shown == 0 ? 1 : shown).StatId;
        UIArtifactInfo.DestroyRows(rows);
        foreach (BGArtifactStat stat in BGManager.Instance.GetArtifactStatList(statId))
        {
            UIOptionList row = UIArtifactInfo.AddRow(parent, rows);
            row.Initialize(stat, locked: shown == 0);
            if (step == 1) row.statTypeText.Color = row.statValueText.Color = AfterColor;
        }
    }

    /// <summary>
    /// Raises the artifact one level when it holds the copies its level needs ("NotEnough_Artifact") and the
    /// price ("NotEnough_Item"); the price, the copies and the level are saved together, then the window closes.
    /// </summary>
    public void LevelUp()
    {
        int id = Artifact!.Id;
        DBArtifactManager artifacts = DBManager.Instance.DBArtifactManager;
        BGArtifact row = BGManager.Instance.GetArtifact(id, artifacts.GetLevel(id));
        Artifact = row;
        int count = artifacts.GetCount(id);
        if (count < row.NeedCount)
        {
            UIManager.Instance.ShowAlertMessage("NotEnough_Artifact");
            return;
        }
        DBItemManager items = (DBManager.Instance.CurrentCharacter ?? throw new InvalidOperationException("no character is being played")).DBItemManager;
        if (!items.HasConsume(row.ConsumeId, 1))
        {
            UIManager.Instance.ShowAlertMessage("NotEnough_Item");
            return;
        }
        using (DBStore.Batch())
        {
            if (!BGManager.Instance.PayConsume(row.ConsumeId, null, 1))
            {
                UIManager.Instance.ShowAlertMessage("NotEnough_Item");
                return;
            }
            bool unlocks = row.Level == 0 && artifacts.FindArtifact(id) is not null;
            artifacts.LevelUp(id, 1, count - row.NeedCount);
            // an unlocked artifact counts towards the set bonuses, which follow the artifact list
            if (unlocks) artifacts.Refresh();
            artifacts.Save();
        }
        DBManager.Instance.Feedback?.PlaySound(SFXType.Reward);
        Close();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _subscriptions.Clear();
    }

    public static GameObject Build(World world)
    {
        var (root, box) = ListWindowParts.Window(world, nameof(UIArtifactLevelUp), "Common/LevelUp", new Vector2(640, 520), out var close, out var back);
        var window = root.AddComponent<UIArtifactLevelUp>();
        window.scaleTarget = box;
        window.closeBtn = close;
        window.backBtn = back;
        var stats = box.Child("Stats").Stretch(new Padding(24, ListWindowParts.TitleHeight + 10, 24, 170));
        var before = stats.Child("Before").Span(Vector2.Zero, new Vector2(0.46f, 1));
        var after = stats.Child("After").Span(new Vector2(0.54f, 0), Vector2.One);
        WindowSkin.Frame(before);
        WindowSkin.Frame(after);
        window.beforeStat = before.Child(nameof(beforeStat)).Stretch(new Padding(10, 8));
        window.afterStat = after.Child(nameof(afterStat)).Stretch(new Padding(10, 8));
        TitleWindowParts.Text(stats.Child("Arrow").Span(new Vector2(0.46f, 0), new Vector2(0.54f, 1)), null, ">", 30);
        window.costRow = UIGachaWindow.CostRowAt(box.Child("consumeItem").Anchor(Alignment.Bottom, new Vector2(0, -100), new Vector2(260, UICostRow.Height)),
            nameof(consumeItemImg), nameof(consumeItemQuantityText));
        window.consumeItemImg = window.costRow.consumeItemImg;
        window.consumeItemQuantityText = window.costRow.consumeItemQuantityText;
        window.artifactEnchantBtn = ListWindowParts.Button(
            box.Child(nameof(artifactEnchantBtn)).Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(240, 60)), "Common/LevelUp");
        return root;
    }
}
