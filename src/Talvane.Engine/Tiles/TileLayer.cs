using System.Numerics;
using Talvane.Engine.Rendering;

namespace Talvane.Engine.Tiles;

/// <summary>
/// One layer of tiles on a grid: each cell holds a sprite or nothing. Cell (0, 0) has its lower-left corner at the
/// layer's object position; each tile's sprite is drawn with its pivot on the cell's centre. The cell size comes
/// from the nearest <see cref="Grid"/> above (16x16 without one). <see cref="CellBounds"/> is the tight block around
/// the tiles present.
/// </summary>
public sealed class TileLayer : Renderer2D
{
    private Sprite?[] _cells = [];
    private int _ox, _oy, _w, _h;
    private int _count;
    private CellBounds _bounds;
    private bool _boundsDirty;
    private Grid? _grid;

    /// <summary>The tint of every tile.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The size of one cell: the parent grid's, else 16 by 16.</summary>
    public Vector2 CellSize => (_grid.IsAlive() ? _grid : _grid = GetComponentInParent<Grid>(true))?.CellSize ?? new Vector2(16, 16);

    /// <summary>How many cells hold a tile.</summary>
    public int TileCount => _count;

    /// <summary>The smallest bounds that hold every tile.</summary>
    public CellBounds CellBounds
    {
        get
        {
            if (_boundsDirty) RecomputeBounds();
            return _bounds;
        }
    }

    /// <summary>Whether a cell holds a tile.</summary>
    public bool HasTile(Cell c) => GetTile(c) != null;

    /// <summary>The tile in a cell, or null.</summary>
    public Sprite? GetTile(Cell c)
    {
        int x = c.X - _ox, y = c.Y - _oy;
        return (uint)x < (uint)_w && (uint)y < (uint)_h ? _cells[y * _w + x] : null;
    }

    /// <summary>Puts a tile in a cell; null clears it.</summary>
    public void SetTile(Cell c, Sprite? tile)
    {
        if (tile != null) EnsureCell(c);
        int x = c.X - _ox, y = c.Y - _oy;
        if ((uint)x >= (uint)_w || (uint)y >= (uint)_h) return; // clearing a cell outside: nothing there
        ref var slot = ref _cells[y * _w + x];
        if (slot == tile) return;
        if (slot == null) _count++;
        if (tile == null) _count--;
        slot = tile;
        _boundsDirty = true;
    }

    /// <summary>Sets a block of tiles at once, x fastest, rows bottom first.</summary>
    public void SetTilesBlock(CellBounds block, ReadOnlySpan<Sprite?> tiles)
    {
        if (tiles.Length != block.Width * block.Height) throw new ArgumentException("the tile count does not match the block");
        int i = 0;
        for (int y = block.YMin; y < block.YMax; y++)
        {
            for (int x = block.XMin; x < block.XMax; x++)
            SetTile(new Cell(x, y), tiles[i++]);
        }
    }

    /// <summary>The tiles of a block, x fastest, rows bottom first; empty cells are null.</summary>
    public Sprite?[] GetTilesBlock(CellBounds block)
    {
        var result = new Sprite?[Math.Max(0, block.Width) * Math.Max(0, block.Height)];
        int i = 0;
        for (int y = block.YMin; y < block.YMax; y++)
        {
            for (int x = block.XMin; x < block.XMax; x++)
            result[i++] = GetTile(new Cell(x, y));
        }

        return result;
    }

    /// <summary>Clears every cell.</summary>
    public void ClearAllTiles()
    {
        _cells = [];
        _ox = _oy = _w = _h = 0;
        _count = 0;
        _boundsDirty = true;
    }

    /// <summary>The cell a world point falls in.</summary>
    public Cell WorldToCell(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return GridMath.LocalToCell(new Vector2(local.X, local.Y), CellSize);
    }

    /// <summary>The lower-left corner of a cell in the world.</summary>
    public Vector3 CellToWorld(Cell c)
    {
        var p = GridMath.CellToLocal(c, CellSize);
        return Transform.TransformPoint(new Vector3(p, 0));
    }

    /// <summary>The middle of a cell in the world.</summary>
    public Vector3 GetCellCenterWorld(Cell c)
    {
        var p = GridMath.CellCenterLocal(c, CellSize);
        return Transform.TransformPoint(new Vector3(p, 0));
    }

    private void EnsureCell(Cell c)
    {
        if (_w > 0 && c.X >= _ox && c.X < _ox + _w && c.Y >= _oy && c.Y < _oy + _h) return;
        int x0 = _w == 0 ? c.X : Math.Min(_ox, c.X), y0 = _w == 0 ? c.Y : Math.Min(_oy, c.Y);
        int x1 = _w == 0 ? c.X + 1 : Math.Max(_ox + _w, c.X + 1), y1 = _w == 0 ? c.Y + 1 : Math.Max(_oy + _h, c.Y + 1);
        int nw = x1 - x0, nh = y1 - y0;
        var cells = new Sprite?[nw * nh];
        for (int y = 0; y < _h; y++)
            Array.Copy(_cells, y * _w, cells, (y + _oy - y0) * nw + (_ox - x0), _w);
        _cells = cells;
        _ox = x0;
        _oy = y0;
        _w = nw;
        _h = nh;
    }

    private void RecomputeBounds()
    {
        _boundsDirty = false;
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
        for (int y = 0; y < _h; y++)
        {
            for (int x = 0; x < _w; x++)
        {
            if (_cells[y * _w + x] == null) continue;
            x0 = Math.Min(x0, x);
            y0 = Math.Min(y0, y);
            x1 = Math.Max(x1, x);
            y1 = Math.Max(y1, y);
        }
        }

        _bounds = x0 == int.MaxValue ? default : new CellBounds(x0 + _ox, y0 + _oy, x1 + _ox + 1, y1 + _oy + 1);
    }

    /// <summary>The layer's tiles in its own space.</summary>
    public RectF LocalBounds
    {
        get
        {
            var b = CellBounds;
            var s = CellSize;
            return new RectF(b.XMin * s.X, b.YMin * s.Y, b.Width * s.X, b.Height * s.Y);
        }
    }

    /// <summary>The world box around the layer's tiles.</summary>
    public RectF WorldBoundsOfTiles() => TransformBounds(LocalBounds, WorldMatrix2D());

    /// <inheritdoc/>
    protected internal override bool TryGetWorldBounds(out RectF bounds)
    {
        bounds = TransformBounds(LocalBounds, WorldMatrix2D());
        return true;
    }

    /// <inheritdoc/>
    protected internal override void Draw(IDrawContext ctx)
    {
        if (_count == 0 || Color.A <= 0) return;
        var world = WorldMatrix2D();
        // only the cells the target shows: the target's corners back into the layer's space
        var toTarget = world * ctx.View;
        if (!Matrix3x2.Invert(toTarget, out var toLocal)) return;
        var visible = TransformBounds(new RectF(0, 0, ctx.TargetWidth, ctx.TargetHeight), toLocal);
        var size = CellSize;
        int cx0 = Math.Max(_ox, (int)MathF.Floor(visible.X / size.X) - 1);
        int cy0 = Math.Max(_oy, (int)MathF.Floor(visible.Y / size.Y) - 1);
        int cx1 = Math.Min(_ox + _w, (int)MathF.Ceiling(visible.XMax / size.X) + 1);
        int cy1 = Math.Min(_oy + _h, (int)MathF.Ceiling(visible.YMax / size.Y) + 1);
        var color = Color;
        // rows from the top, so overlapping tall tiles stack like the actors in front of them
        for (int y = cy1 - 1; y >= cy0; y--)
        {
            for (int x = cx0; x < cx1; x++)
        {
            var tile = _cells[(y - _oy) * _w + (x - _ox)];
            if (tile == null) continue;
            var centre = new Vector2((x + 0.5f) * size.X, (y + 0.5f) * size.Y);
            var m = Matrix3x2.CreateTranslation(centre) * world;
            ctx.DrawSprite(tile, m, color);
        }
        }
    }
}
