using System.Numerics;

namespace Talvane.Engine.Rendering;

/// <summary>
/// Something the world draws: sprites, tile layers, texts, particles. Drawn by sorting layer, then
/// <see cref="SortingOrder"/> (smaller first, may be negative), then the order the renderers were first switched on in.
/// </summary>
public abstract class Renderer2D : Component
{
    private string _sortingLayerName = "Default";
    private int _layerValue;
    private int _layerVersion = -1;
    private SortingLayers? _layersSeen;

    internal int Slot = -1;
    internal int Serial = -1; // given by the render system when first switched on; breaks ties

    /// <summary>The sorting layer this renderer draws in ("Default" when empty or never defined).</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = string.IsNullOrEmpty(value) ? "Default" : value;
            _layerVersion = -1;
        }
    }

    internal int LayerValue(SortingLayers layers)
    {
        if (_layerVersion != layers.Version || !ReferenceEquals(_layersSeen, layers))
        {
            _layerValue = layers.ValueOf(_sortingLayerName);
            _layerVersion = layers.Version;
            _layersSeen = layers;
        }
        return _layerValue;
    }

    /// <summary>The order inside the sorting layer: a higher order draws on top.</summary>
    public int SortingOrder { get; set; }

    /// <inheritdoc/>
    protected override void OnEnable() => RenderSystem.Of(World).Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderSystem.Of(World).Remove(this);

    /// <summary>Draws in world space (the context's view is the camera's).</summary>
    protected internal abstract void Draw(IDrawContext ctx);

    /// <summary>The world-space box this renderer covers, for culling; false means "always draw".</summary>
    protected internal virtual bool TryGetWorldBounds(out RectF bounds)
    {
        bounds = default;
        return false;
    }

    /// <summary>The transform's local-to-world matrix as a 2D affine matrix.</summary>
    protected Matrix3x2 WorldMatrix2D()
    {
        var m = Transform.LocalToWorldMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>The axis-aligned world box of a local rectangle under <paramref name="world"/>.</summary>
    protected static RectF TransformBounds(RectF local, in Matrix3x2 world)
    {
        var a = Vector2.Transform(local.Min, world);
        var b = Vector2.Transform(local.Max, world);
        var c = Vector2.Transform(new Vector2(local.X, local.YMax), world);
        var d = Vector2.Transform(new Vector2(local.XMax, local.Y), world);
        return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
