using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Tweens;

namespace Talvane.Engine.Sprites;

/// <summary>
/// Draws a <see cref="Sprite"/> at its object, pivot on the object's position, tinted by <see cref="Color"/>
/// (alpha included). A negative x scale anywhere above mirrors it; <see cref="FlipX"/>/<see cref="FlipY"/> mirror the
/// picture alone. In the Sliced and Filled modes it covers <see cref="Size"/> world units around the pivot, so an
/// overhead gauge is a sliced frame and a filled bar.
/// </summary>
public sealed class SpriteRenderer : Renderer2D, IFadeable
{
    /// <summary>The sprite drawn; none draws nothing.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>The tint; its alpha fades the sprite.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Mirrors the sprite left to right within its own rect.</summary>
    public bool FlipX { get; set; }
    /// <summary>Mirrors the sprite top to bottom within its own rect.</summary>
    public bool FlipY { get; set; }

    /// <summary>How the sprite covers its size: simply, nine-sliced or filled.</summary>
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Size in world units for the Sliced and Filled modes; the sprite's own size when left at zero.</summary>
    public Vector2 Size { get; set; }

    /// <summary>How a filled sprite grows from empty to full.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts (see <see cref="Rendering.FillMethod"/>): 0 is the left or the bottom.</summary>
    public int FillOrigin { get; set; }

    /// <summary>How much of a Filled sprite shows, 0..1.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>The tint's alpha, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    private RectF Rect(Sprite s)
    {
        if (DrawMode == SpriteDrawMode.Simple) return s.LocalBounds;
        var size = Size == Vector2.Zero ? s.Size : Size;
        return new RectF(-s.Pivot.X * size.X, -s.Pivot.Y * size.Y, size.X, size.Y);
    }

    /// <inheritdoc/>
    protected internal override void Draw(IDrawContext ctx)
    {
        var s = Sprite;
        if (s == null) return;
        var m = WorldMatrix2D();
        switch (DrawMode)
        {
            case SpriteDrawMode.Sliced:
                ctx.DrawNineSlice(s, Rect(s), m, Color);
                break;
            case SpriteDrawMode.Filled:
                ctx.DrawFilled(s, Rect(s), m, Color, FillMethod, FillOrigin, FillAmount);
                break;
            default:
                ctx.DrawSprite(s, m, Color, FlipX, FlipY);
                break;
        }
    }

    /// <inheritdoc/>
    protected internal override bool TryGetWorldBounds(out RectF bounds)
    {
        var s = Sprite;
        if (s == null)
        {
            bounds = default;
            return true;
        }
        bounds = TransformBounds(Rect(s), WorldMatrix2D());
        return true;
    }
}
