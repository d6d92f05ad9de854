/*
 * Shows the whole artifact catalogue as a scrolling grid. Build lays out the window and fills the
 * button and list fields, so it has to come before Initialize, which binds the buttons, wraps each
 * distinct artifact in a data item and calls Rebuild. Rebuild sorts those items against the
 * player's current artifacts and hands them to the recycled list; it runs again when the artifact
 * list notifies. That subscription lasts from Initialize until the window is disabled.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Artifact;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Every artifact of the game as a slot, the player's own first, then by grade and id, highest first; a slot opens
/// the artifact's info window. It sorts again whenever a new artifact is drawn, and pauses the game while open.
/// </summary>
public sealed class UIArtifact : UIBase
{
    public const string Path = "UI/Artifact/UI_Artifact_";

    public const float CellGap = 12;

    public RecycledListView infiniteScroll = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button collectBtn = null!;
    public Button shopBtn = null!;

    readonly CompositeDisposable _subscriptions = new();
    UIArtifactScrollData[] _items = [];

    /// <summary>The artifacts in the order shown.</summary>
    public IReadOnlyList<UIArtifactScrollData> Items => _items;

    public void Initialize()
    {
        // Dropped first so that a second Initialize on the same window does not leave two
        // subscriptions, each rebuilding the grid.
        _subscriptions.Clear();
        PauseGame();
        Show();
        ListWindowParts.Bind(closeBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        ListWindowParts.Bind(collectBtn, static () => UIManager.Instance.OpenArtifactCollect());
        ListWindowParts.Bind(shopBtn, static () => UIManager.Instance.OpenArtifactGacha());
        _items = BGManager.Instance.GetDistinctArtifacts().Select(static row => new UIArtifactScrollData(row)).ToArray();
        Rebuild();
        // Skip(1) passes over the first value this subscription receives, since the Rebuild above
        // has already drawn the list.
        DBManager.Instance.DBArtifactManager.ArtifactListNotifier.Skip(1).Subscribe(this, static (_, w) => w.Rebuild()).AddTo(_subscriptions);
    }

    void Rebuild()
    {
        // Only ownership is read afresh here; the data items are the ones Initialize made, put in
        // a new order.
        _items = Sort(_items, DBManager.Instance.DBArtifactManager.ArtifactsList);
        infiniteScroll.Clear();
        infiniteScroll.Insert(_items);
        infiniteScroll.RefreshVisible();
    }

    /// <summary>Owned (at any level) before not owned, then grade and then id, highest first; ties keep their order.</summary>
    public static UIArtifactScrollData[] Sort(IEnumerable<UIArtifactScrollData> items, IEnumerable<DBArtifact> owned)
    {
        // A set keeps each ownership test cheap during the sort. With id 3 owned at grade 1, and
        // ids 5 and 7 not owned at grade 4, the order is 3, 7, 5: ownership outweighs grade, and
        // id settles equal grades.
        var ids = owned.Select(static a => a.Id).ToHashSet();
        // OrderBy is a stable sort
        return items.OrderBy(i => ids.Contains(i.Artifact.Id) ? 0 : 1)
            .ThenByDescending(static i => i.Artifact.Grade)
            .ThenByDescending(static i => i.Artifact.Id)
            .ToArray();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _subscriptions.Clear();
    }

    public static GameObject Build(World world)
    {
        bool portrait = world.Screen.Orientation == Orientation.Portrait;
        float pad = portrait ? 16 : 24;
        var root = UINode.Create(world, nameof(UIArtifact));
        root.Stretch();
        root.Add<Image>().Color = TitleWindowParts.Shade;
        var box = root.Child("Box").Stretch(new Padding(pad));
        WindowSkin.Panel(box);
        var window = root.GameObject.AddComponent<UIArtifact>();
        window.scaleTarget = box;

        TitleWindowParts.Text(box.Child("Title").StretchTop(56, 8, 90, 90), "Common/Artifact", size: 30);
        window.backBtn = WindowSkin.IconButton(box.Child(nameof(backBtn)).Anchor(Alignment.TopLeft, new Vector2(14, 10), new Vector2(56, 48)), "<");
        window.closeBtn = WindowSkin.IconButton(box.Child(nameof(closeBtn)).Anchor(Alignment.TopRight, new Vector2(-14, 10), new Vector2(56, 48)), "X");

        const float top = 74, inner = 16;
        float gridWidth = (portrait ? world.Screen.ReferenceWidth : world.Screen.ReferenceWidth) - 2 * pad - 2 * inner;
        // n cells take n * 140 + (n - 1) * 12, so adding one gap to the width before dividing
        // gives the most columns that fit. A width of 600 gives 612 / 152, cut to 4. A very narrow
        // grid still gets one column.
        int columns = Math.Max(1, (int)((gridWidth + CellGap) / (UIArtifactList.Width + CellGap)));
        float used = columns * UIArtifactList.Width + (columns - 1) * CellGap;
        // Half of the leftover width goes on each side to centre the columns: at 600 wide, four
        // columns use 596 and leave 2 per side. The floor of 0 covers a single column wider than
        // the grid.
        float side = MathF.Max(0, (gridWidth - used) / 2);
        // The top inset of 74 clears the title, which ends at 8 + 56 = 64, and the bottom inset of
        // 90 clears the button strip, which reaches 16 + 60 = 76.
        var grid = box.Child(nameof(infiniteScroll)).Stretch(new Padding(inner, top, inner, 90));
        grid.Add<Image>().Color = new Color(0, 0, 0, 0.25f);
        grid.Add<RectMask>();
        var scroll = grid.Add<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = grid.Child("content").StretchTop(0);
        var list = grid.Add<RecycledListView>();
        list.ItemPath = UIArtifactList.Path;
        list.CellSize = new Vector2(UIArtifactList.Width, UIArtifactList.Height);
        list.Spacing = new Vector2(CellGap, CellGap);
        list.Columns = columns;
        list.Padding = new Padding(side, CellGap, side, CellGap);
        window.infiniteScroll = list;

        var bottom = box.Child("Bottom").StretchBottom(60, 16, inner, inner);
        window.collectBtn = ListWindowParts.Button(bottom.Child(nameof(collectBtn)).Anchor(Alignment.Left, Vector2.Zero, new Vector2(220, 56)), "Common/Collection");
        window.shopBtn = ListWindowParts.Button(bottom.Child(nameof(shopBtn)).Anchor(Alignment.Right, Vector2.Zero, new Vector2(220, 56)), "Common/Gacha");
        return root.GameObject;
    }
}
