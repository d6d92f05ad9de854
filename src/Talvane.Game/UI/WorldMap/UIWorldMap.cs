using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The world map: the region around the current map as a grid of map cells, scrolled so the current one is in the
/// middle. Opened at the warp villager, a cell's map window can move the player there. It pauses the game.
/// </summary>
public sealed class UIWorldMap : UIBase
{
    public const string Path = "UI/WorldMap/UI_WorldMap_";

    /// <summary>The side of one grid cell.</summary>
    public const float CellSize = 150;

    public ScrollRect scrollRect = null!;
    public Button cancelBtn = null!;
    public Button backBtn = null!;
    public GridLayoutGroup grid = null!;

    CompositeDisposable? _disposables;

    public bool Npc { get; private set; }

    /// <summary>The cell of the current map, as (column, row) of the grid; (-1, -1) when the grid does not hold it.</summary>
    public (int Column, int Row) CurrentCell { get; private set; } = (-1, -1);

    public void Initialize(bool npc)
    {
        Npc = npc;
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        PauseGame();
        Show();
        cancelBtn.OnClick.RemoveAllListeners();
        cancelBtn.OnClick.AddListener(Close);
        backBtn.OnClick.RemoveAllListeners();
        backBtn.OnClick.AddListener(Close);
        Build(npc);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _disposables?.Dispose();
        _disposables = null;
    }

    void Build(bool npc)
    {
        var content = scrollRect.Content!;
        ScreenParts.Clear(content);
        int here = DBManager.Instance.CurrentCharacter?.DBWorldMapManager.GetHere() ?? 0;
        BGWorldMap? row = BGManager.Instance.FindWorldMapByMap(here);
        CurrentCell = (-1, -1);
        if (row == null) return;
        MapGrid cells = row.MapArray;
        grid.Columns = Math.Max(1, cells.ColumnCount);
        for (int r = 0; r < cells.RowCount; r++)
            for (int c = 0; c < cells.ColumnCount; c++)
            {
                int id = cells[r, c];
                BGMap? map = BGManager.Instance.GetMapRow(id);
                if (map == null) continue; // the content validator keeps every grid id a map row
                var cell = World.Resources.Instantiate<UIWorldMapList>(UIWorldMapList.Path, content);
                cell?.Initialize(map, npc);
                if (id == here) CurrentCell = (c, r);
            }
        // a grid smaller than the view sits in its middle
        var view = scrollRect.Viewport.Size;
        grid.MinWidth = view.X;
        grid.MinHeight = view.Y;
        UISystem.Of(World).RebuildLayout();
        if (CurrentCell.Column >= 0)
            scrollRect.NormalizedPosition = Centre(CurrentCell.Column, CurrentCell.Row, cells.ColumnCount, cells.RowCount, CellSize, view);
    }

    /// <summary>
    /// The scroll position that puts a cell in the middle of the view, clamped to the grid's ends; along an axis
    /// where the grid is not larger than the view there is nothing to scroll, and the position is the middle.
    /// </summary>
    public static Vector2 Centre(int column, int row, int columns, int rows, float cell, Vector2 view)
    {
        float x = Axis(column, columns, cell, view.X);
        float y = Axis(row, rows, cell, view.Y);
        return new Vector2(x, 1 - y);
    }

    static float Axis(int index, int count, float cell, float view)
    {
        float range = count * cell - view;
        if (range <= 0) return 0.5f;
        return Math.Clamp(((index + 0.5f) * cell - view / 2) / range, 0, 1);
    }

    public static GameObject Build(World world)
    {
        // the whole screen but a margin: the grid scrolls inside
        var size = ListWindowParts.BoxSize(world, new Vector2(1232, 672), new Vector2(672, 1232));
        var (root, box) = ListWindowParts.Window(world, nameof(UIWorldMap), "Common/WorldMap", size, out Button close, out Button back);
        close.GameObject.Name = "cancelBtn";
        var window = root.AddComponent<UIWorldMap>();
        window.scaleTarget = box;
        window.backBtn = back;
        window.cancelBtn = close;
        var list = box.Child("scrollRect").Stretch(new Padding(16, 80, 16, 16));
        list.Add<RectMask>();
        var scroll = list.Add<ScrollRect>();
        var content = list.Child("Content").Anchor(Alignment.TopLeft, Vector2.Zero, Vector2.Zero);
        var grid = content.Add<GridLayoutGroup>();
        grid.CellSize = new Vector2(CellSize, CellSize);
        grid.ChildAlignment = Alignment.Center;
        grid.FitWidth = true;
        grid.FitHeight = true;
        scroll.Content = content;
        window.scrollRect = scroll;
        window.grid = grid;
        return root;
    }
}
