/*
 * Lists the skills of the second system in a scrolling grid and keeps their order up to date.
 * Initialize makes one record per distinct skill, and SortAndShow orders the records and binds
 * them to the items index for index; the subscription runs it again when the held skills change.
 * Items are created as needed and then reused, so a new order changes what an item shows, not
 * where it stands. Disabling the window ends the subscription.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The rune skills ("UI/Skill2/UI_Skill2_"): every skill of the second system, the ones held first (a drawn one not
/// yet unlocked too), then by grade and id, highest first, sorted again after each draw. A tap opens the skill's
/// info; the shop button opens the rune draw. The game goes on while it is open.
/// </summary>
public sealed class UISkill2 : UIBase
{
    public const string Path = "UI/Skill2/UI_Skill2_";

    public ScrollRect infiniteScroll = null!;
    public RectTransform content = null!;
    public Button cancelBtn = null!;
    public Button backBtn = null!;
    public Button shopBtn = null!;

    CompositeDisposable? _disposables;
    /// <summary>
    /// Only grows: a second Initialize binds the items already there instead of creating more.
    /// </summary>
    readonly List<UISkill2List> _items = new();

    /// <summary>
    /// Replaced by a new array at each sort, so a reference taken earlier keeps the old order.
    /// </summary>
    public UISkill2ScrollData[] Records { get; private set; } = [];

    public IReadOnlyList<UISkill2List> Items => _items;

    public void Initialize()
    {
        // A disposed CompositeDisposable cannot collect again, hence a new one per call; disposing
        // the old one first prevents sorting twice per change.
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Show();
        ListWindowParts.Bind(cancelBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        ListWindowParts.Bind(shopBtn, UIManager.Instance.OpenSkill2Gacha);
        Records = BGManager.Instance.GetDistinctSkill2s().Select(s => new UISkill2ScrollData(s)).ToArray();
        SortAndShow();
        // The first value is skipped because the line above has just sorted by the present list.
        _disposables.Add(DBManager.Instance.DBSkill2Manager.Skill2ListNotifier.Skip(1).Subscribe(_ => SortAndShow()));
    }

    /// <summary>Orders the skills (held, grade, id; each highest first) and binds the items to them.</summary>
    public void SortAndShow()
    {
        var owned = new HashSet<int>();
        foreach (var skill in DBManager.Instance.DBSkill2Manager.Skill2List) owned.Add(skill.Id);
        // True sorts above false, so held skills lead. Held ids 3 and 7 of grade 1 and an unheld
        // id 9 of grade 5 come out as 7, 3, 9.
        Records = Records
            .OrderByDescending(r => owned.Contains(r.Skill.Id))
            .ThenByDescending(r => r.Skill.Grade)
            .ThenByDescending(r => r.Skill.Id)
            .ToArray();
        for (int i = _items.Count; i < Records.Length; i++)
        {
            // Leaves before the binding loop, which would otherwise index past the end of the
            // items.
            if (World.Resources.Instantiate<UISkill2List>(UISkill2List.Path, content) is not { } item) return;
            _items.Add(item);
        }
        for (int i = 0; i < Records.Length; i++) _items[i].UpdateData(Records[i]);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _disposables?.Dispose();
        _disposables = null;
    }

    const float Gap = 12, Side = 24, ButtonBar = 84;

    public static GameObject Build(World world)
    {
        Vector2 size = ListWindowParts.BoxSize(world, new Vector2(1040, 660), new Vector2(680, 1120));
        var (root, box) = ListWindowParts.Window(world, nameof(UISkill2), "Hud/Skill2", size, out var close, out var back);
        close.GameObject.Name = nameof(cancelBtn);
        var window = root.AddComponent<UISkill2>();
        window.scaleTarget = box;
        window.cancelBtn = close;
        window.backBtn = back;

        // The bottom inset of 94 keeps the list clear of the shop button, whose top edge lies at
        // 20 + 60 = 80.
        var at = box.Child(nameof(infiniteScroll)).Stretch(new Padding(Side, ListWindowParts.TitleHeight + 6, Side, ButtonBar + 10));
        at.Add<RectMask>();
        var scroll = at.Add<ScrollRect>();
        scroll.Horizontal = false;
        var content = at.Child("content").StretchTop(0);
        var grid = content.Add<GridLayoutGroup>();
        float width = size.X - 2 * Side;
        // Adding one gap to the width makes up for the last column having none after it. With a
        // width of 992 and cells 150 wide, 1004 / 162 gives 6 columns, which take 960. At least
        // one column is kept.
        grid.Columns = Math.Max(1, (int)((width + Gap) / (UISkill2List.Size.X + Gap)));
        grid.CellSize = UISkill2List.Size;
        grid.Spacing = new Vector2(Gap, Gap);
        grid.ChildAlignment = Alignment.Top;
        // The content starts with a height of 0, so the grid has to size it to its rows for the
        // scroll to have something to move.
        grid.FitHeight = true;
        scroll.Content = content;
        window.infiniteScroll = scroll;
        window.content = content;

        window.shopBtn = ListWindowParts.Button(
            box.Child(nameof(shopBtn)).Anchor(Alignment.Bottom, new Vector2(0, -20), new Vector2(230, 60)), "Common/Gacha");
        return root;
    }
}
