using System.Numerics;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;

namespace Talvane.Engine.UI;

/// <summary>
/// Keeps a still part of the screen as one picture: the node's graphics and children are drawn once into an
/// off-screen target the size of the node's rect on the draw target, and from then on that target is drawn as one
/// quad, however many layers it holds. Worth it where the part paints the same pixels several times over (a sky of
/// bands under tiles and props); a single layer gains nothing.
/// </summary>
/// <remarks>
/// <para>The picture is drawn again when the node's place or size on the draw target changes (an orientation switch,
/// a new layout), when the language changes, when the back end has lost it, and after <see cref="Invalidate"/>: call
/// that when what the node shows changes in any other way (a new sprite, colour or text below it). While the node
/// moves (an open animation) it is drawn directly, and it goes into the picture once it has held still for a frame;
/// the first frame it is drawn is drawn directly too.</para>
/// <para>What the node's children draw outside its rect is cut off. Canvas groups above the node fade the picture as
/// one. Disabled, the node draws directly, as if it had no cache.</para>
/// </remarks>
public sealed class RenderCache : Component
{
    private IGraphicsResources? _resources;
    private TextureHandle _target;
    private Sprite? _picture;
    private bool _dirty = true;
    private bool _seen;
    private ScaleOffset _lastPlace, _drawnPlace;
    private Vector2 _lastSize, _drawnSize;
    private int _drawnTargetWidth, _drawnTargetHeight;
    private Localizer? _drawnLanguage;
    private int _x, _y; // the picture's top-left pixel on the draw target

    /// <summary>How many times the picture has been drawn into its target (for tests and benchmarks).</summary>
    public int Redraws { get; private set; }

    /// <summary>True when the last frame drew the node from its picture rather than directly.</summary>
    public bool ShownFromPicture { get; private set; }

    /// <summary>Draws the picture again the next time the node is drawn.</summary>
    public void Invalidate() => _dirty = true;

    /// <inheritdoc/>
    protected override void OnEnable() => _dirty = true;

    /// <inheritdoc/>
    protected override void OnDestroy() => Release();

    /// <summary>
    /// Draws the node at <paramref name="place"/> (its units to target pixels, under the UI's screen view) with
    /// <paramref name="alpha"/> from the canvas groups: from the picture, drawing that first when it is out of date,
    /// or directly.
    /// </summary>
    internal void Draw(IDrawContext ctx, UISystem ui, RectTransform node, in ScaleOffset place, Vector2 size, float alpha, bool mask)
    {
        bool still = _seen && place == _lastPlace && size == _lastSize;
        _seen = true;
        _lastPlace = place;
        _lastSize = size;
        ShownFromPicture = false;
        var area = place.Apply(new UIRect(0, 0, size.X, size.Y));
        int x0 = Math.Max(0, (int)MathF.Floor(area.X)), y0 = Math.Max(0, (int)MathF.Floor(area.Y));
        int x1 = Math.Min(ctx.TargetWidth, (int)MathF.Ceiling(area.Right)), y1 = Math.Min(ctx.TargetHeight, (int)MathF.Ceiling(area.Bottom));
        if (!still || x1 <= x0 || y1 <= y0)
        {
            ui.DrawContents(ctx, node, place, size, alpha, mask);
            return;
        }
        if (!ReferenceEquals(ctx.Resources, _resources) || _target.Width != x1 - x0 || _target.Height != y1 - y0)
        {
            Release();
            _resources = ctx.Resources;
            _target = _resources.CreateRenderTarget(x1 - x0, y1 - y0);
            _picture = new Sprite(_target, new RectI(0, 0, _target.Width, _target.Height), Vector2.Zero, Name);
            _dirty = true;
        }
        if (_dirty || place != _drawnPlace || size != _drawnSize || x0 != _x || y0 != _y ||
            ctx.TargetWidth != _drawnTargetWidth || ctx.TargetHeight != _drawnTargetHeight ||
            !ReferenceEquals(Localizer.Current, _drawnLanguage) || _resources.IsContentLost(_target))
        {
            _x = x0;
            _y = y0;
            _drawnPlace = place;
            _drawnSize = size;
            _drawnTargetWidth = ctx.TargetWidth;
            _drawnTargetHeight = ctx.TargetHeight;
            _drawnLanguage = Localizer.Current;
            _dirty = false;
            var view = ctx.View;
            ctx.BeginTarget(_target);
            try
            {
                // the same pixels as on the draw target, moved by whole pixels to the picture's corner
                ctx.View = view * Matrix3x2.CreateTranslation(-x0, -y0);
                ui.DrawContents(ctx, node, place, size, 1, mask);
            }
            finally
            {
                ctx.EndTarget();
            }
            Redraws++;
        }
        // y up: the picture's top row goes to the top of its place
        var tint = Color.White.WithAlpha(alpha);
        ctx.DrawSprite(_picture!, Matrix3x2.CreateTranslation(_x, -(_y + _target.Height)), tint);
        ShownFromPicture = true;
    }

    private void Release()
    {
        if (_resources != null && _target.IsValid) _resources.DestroyTexture(_target);
        _resources = null;
        _target = default;
        _picture = null;
    }
}
