/*
 * Shows one artifact in detail and leads on to its level-up window. Initialize fills the slot and
 * name, then either follows the level of the player's record, rebuilding the stat rows through
 * ShowStats on each value, or draws level 1's stats once when there is no record. AddRow and
 * DestroyRows work on a row list the caller owns, which lets UIArtifactLevelUp use them for its
 * two columns. The list has to match the rows under the parent, because its count decides where
 * the next row goes.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using R3;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One artifact: its slot, its graded name and the stats of its current level (level 1's while it is locked), and
/// the way to its level-up. The stats follow the artifact's level.
/// </summary>
public sealed class UIArtifactInfo : UIBase
{
    public const string Path = "UI/Artifact/UI_ArtifactInfo";

    public RectTransform content = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public UIArtifactList slot = null!;
    public Label nameText = null!;
    public Label countText = null!;
    public Button enchantBtn = null!;

    readonly CompositeDisposable _subscriptions = new();
    readonly List<UIOptionList> _rows = new();

    public BGArtifact? Artifact { get; private set; }

    /// <summary>The stat rows shown.</summary>
    public IReadOnlyList<UIOptionList> Rows => _rows;

    public void Initialize(BGArtifact artifact)
    {
        _subscriptions.Clear();
        Artifact = artifact;
        Show();
        ListWindowParts.Bind(closeBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        ListWindowParts.Bind(enchantBtn, OpenLevelUp);
        slot.Initialize(artifact);
        nameText.Text = GradedName.Format(artifact.Grade, Localizer.Current.Tr("Artifact/ArtifactName_" + artifact.Id));
        // With a record, ShowStats is reached only through this subscription, so the first rows
        // rely on the notifier giving its current level on subscribing.
        if (DBManager.Instance.DBArtifactManager.FindArtifact(artifact.Id) is { } record)
            record.LevelNotifier.Subscribe(this, static (level, w) => w.ShowStats(level)).AddTo(_subscriptions);
        else ShowStats(1);
    }

    void ShowStats(int level)
    {
        int id = Artifact!.Id;
        // Level 0 borrows level 1's row, so a locked artifact previews what it will give: levels 0
        // and 1 show the same stats, level 3 its own.
        int statId = BGManager.Instance.GetArtifact(id, level == 0 ? 1 : level).StatId;
        // The old rows must go first, as AddRow stacks by the list's count and would otherwise
        // start below them.
        DestroyRows(_rows);
        foreach (BGArtifactStat stat in BGManager.Instance.GetArtifactStatList(statId))
            AddRow(content, _rows).Initialize(stat, locked: false);
    }

    /// <summary>A new stat row under <paramref name="parent"/>, placed below the rows of <paramref name="rows"/>.</summary>
    internal static UIOptionList AddRow(RectTransform parent, List<UIOptionList> rows)
    {
        UIOptionList row = parent.World.Resources.Instantiate<UIOptionList>(UIOptionList.Path, parent)
            ?? throw new InvalidOperationException("the stat row template is missing");
        ((RectTransform)row.Transform).StretchTop(UIOptionList.Height, rows.Count * UIOptionList.Height);
        // Added only after it is placed, because the count before adding is the row's index: with
        // two rows present, the third sits at 2 * Height.
        rows.Add(row);
        return row;
    }

    /// <summary>Takes the rows away at once (their objects go at the end of the frame).</summary>
    internal static void DestroyRows(List<UIOptionList> rows)
    {
        foreach (UIOptionList row in rows)
        {
            // Detaching takes the row out of the panel now; left to Destroy alone, it would share
            // the panel with its replacements until the frame ends.
            row.Transform.SetParent(null);
            row.GameObject.Destroy();
        }
        rows.Clear();
    }

    /// <summary>Opens the level-up below the artifact's highest level; "Max_Level" at it.</summary>
    public void OpenLevelUp()
    {
        int id = Artifact!.Id;
        // The level is read again at the tap, as Artifact stays the row given to Initialize even
        // after a level-up. With a highest level of 10, level 9 opens the window and level 10
        // gives the alert.
        if (DBManager.Instance.DBArtifactManager.GetLevel(id) < BGManager.Instance.GetArtifactMaxLevel(id))
            UIManager.Instance.OpenArtifactLevelUp(Artifact);
        else UIManager.Instance.ShowAlertMessage("Max_Level");
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _subscriptions.Clear();
    }

    public static GameObject Build(World world)
    {
        var (root, box) = ListWindowParts.Window(world, nameof(UIArtifactInfo), "Common/Artifact", new Vector2(600, 560), out var close, out var back);
        var window = root.AddComponent<UIArtifactInfo>();
        window.scaleTarget = box;
        window.closeBtn = close;
        window.backBtn = back;
        // A missing template stops the build here instead of surfacing later as a null slot in
        // Initialize.
        window.slot = world.Resources.Instantiate<UIArtifactList>(UIArtifactList.Path, box)
            ?? throw new InvalidOperationException("the artifact slot template is missing");
        window.slot.GameObject.Name = nameof(slot);
        ((RectTransform)window.slot.Transform).Anchor(Alignment.TopLeft, new Vector2(30, ListWindowParts.TitleHeight + 10),
            new Vector2(UIArtifactList.Width, UIArtifactList.Height));
        // The texts start right of the slot: 30 + 140 + 20 = 190.
        float left = 30 + UIArtifactList.Width + 20;
        window.nameText = TitleWindowParts.Text(box.Child(nameof(nameText)).StretchTop(70, ListWindowParts.TitleHeight + 10, left, 30), null, "", 26,
            Alignment.Left);
        window.countText = TitleWindowParts.Text(box.Child(nameof(countText)).StretchTop(36, ListWindowParts.TitleHeight + 90, left, 30), null, "", 22,
            Alignment.Left);
        // The slot starts 10 below the title and is 160 high, so an inset of 160 + 24 leaves 14
        // between it and the stats. The 100 at the bottom clears the button, which reaches 24 + 60
        // = 84.
        var stats = box.Child("Stats").Stretch(new Padding(30, ListWindowParts.TitleHeight + UIArtifactList.Height + 24, 30, 100));
        WindowSkin.Frame(stats);
        window.content = stats.Child(nameof(content)).Stretch(new Padding(14, 10));
        window.enchantBtn = ListWindowParts.Button(box.Child(nameof(enchantBtn)).Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(240, 60)),
            "Common/LevelUp");
        return root;
    }
}
