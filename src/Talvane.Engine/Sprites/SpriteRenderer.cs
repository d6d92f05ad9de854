using Talvane.Engine.Rendering;
using Talvane.Engine.Tweens;

namespace Talvane.Engine.Sprites;

/// <summary>
/// Draws a <see cref="Sprite"/> at its object, pivot on the object's position, tinted by <see cref="Color"/>
/// (alpha included). A negative x scale anywhere above mirrors it; <see cref="FlipX"/>/<see cref="FlipY"/> mirror the
/// picture alone.
/// </summary>
public sealed class SpriteRenderer : Renderer2D, IFadeable
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    protected internal override void Draw(IDrawContext ctx)
    {
        var s = Sprite;
        if (s == null) return;
        var m = WorldMatrix2D();
        ctx.DrawSprite(s, m, Color, FlipX, FlipY);
    }

    protected internal override bool TryGetWorldBounds(out RectF bounds)
    {
        var s = Sprite;
        if (s == null)
        {
            bounds = default;
            return true;
        }
        bounds = TransformBounds(s.LocalBounds, WorldMatrix2D());
        return true;
    }
}
