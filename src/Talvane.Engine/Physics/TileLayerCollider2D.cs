using System.Numerics;
using Talvane.Engine.Tiles;

namespace Talvane.Engine.Physics;

/// <summary>
/// Every cell of a <see cref="TileLayer"/> that holds a tile, as a solid box (the layer on the same object unless
/// another is set). Tiles added or removed later count at once.
/// </summary>
public sealed class TileLayerCollider2D : Collider2D
{
    private TileLayer? _layer;

    /// <summary>The tile layer whose tiles are solid; the one on the same object unless set.</summary>
    public TileLayer? TileLayer
    {
        get => _layer.IsAlive() ? _layer : _layer = GetComponent<TileLayer>();
        set => _layer = value;
    }

    /// <inheritdoc/>
    public override ShapeKind Shape => ShapeKind.Tiles;

    internal override void UpdateShape()
    {
        var layer = TileLayer;
        if (layer == null || layer.TileCount == 0)
        {
            ShapeMin = ShapeMax = ShapeCenter = new Vector2(float.NaN);
            return;
        }
        var b = layer.WorldBoundsOfTiles();
        ShapeMin = b.Min;
        ShapeMax = b.Max;
        ShapeCenter = b.Center;
        ShapeHalf = b.Size * 0.5f;
    }

    /// <summary>The cells whose boxes the world box [min, max] touches, clipped to the layer's tiles.</summary>
    internal CellBounds CellsUnder(Vector2 min, Vector2 max)
    {
        var layer = TileLayer!;
        var a = layer.Transform.InverseTransformPoint(new Vector3(min, 0));
        var b = layer.Transform.InverseTransformPoint(new Vector3(max, 0));
        var size = layer.CellSize;
        var lo = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        var hi = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        var all = layer.CellBounds;
        int x0 = Math.Max(all.XMin, (int)MathF.Floor(lo.X / size.X));
        int y0 = Math.Max(all.YMin, (int)MathF.Floor(lo.Y / size.Y));
        int x1 = Math.Min(all.XMax, (int)MathF.Floor(hi.X / size.X) + 1);
        int y1 = Math.Min(all.YMax, (int)MathF.Floor(hi.Y / size.Y) + 1);
        return new CellBounds(x0, y0, x1, y1);
    }

    /// <summary>A cell's box in the world: centre and half size.</summary>
    internal (Vector2 Center, Vector2 Half) CellBox(Cell c)
    {
        var layer = TileLayer!;
        var centre = layer.GetCellCenterWorld(c);
        var s = layer.Transform.LossyScale;
        var half = layer.CellSize * 0.5f * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        return (new Vector2(centre.X, centre.Y), half);
    }
}
