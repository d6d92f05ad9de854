using System.Numerics;
using Talvane.Engine.Rendering;

namespace Talvane.Engine.UI;

/// <summary>A sprite (or a plain colour when it has none) over the node's rect: stretched, nine-sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    private float _fill = 1;

    /// <summary>The sprite drawn; none draws a plain rect of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>How the sprite covers the rect: stretched, nine-sliced or filled.</summary>
    public ImageType Type { get; set; }
    /// <summary>How a filled image grows from empty to full.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;
    /// <summary>Where the fill starts; see <see cref="Rendering.FillMethod"/> for the values of each method.</summary>
    public int FillOrigin { get; set; }
    /// <summary>Whether a radial fill grows clockwise.</summary>
    public bool FillClockwise { get; set; } = true;
    /// <summary>How much of a filled image shows (0 to 1).</summary>
    public float FillAmount { get => _fill; set => _fill = Math.Clamp(value, 0, 1); }
    /// <summary>Keeps the sprite's shape inside the rect (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <inheritdoc/>
    protected internal override void Draw(IDrawContext ctx, in ScaleOffset toScreen, Vector2 size, float alpha)
    {
        var color = Effective(alpha);
        if (color.A <= 0 || size.X <= 0 || size.Y <= 0) return;
        var world = UIDraw.World(toScreen);
        var rect = new UIRect(0, 0, size.X, size.Y);
        var sprite = Sprite;
        if (sprite == null)
        {
            if (Type == ImageType.Filled)
                ctx.DrawFilled(ctx.Resources.WhitePixel, UIDraw.Up(rect), world, color, FillMethod, FillOrigin, _fill, FillClockwise);
            else ctx.DrawRect(UIDraw.Up(rect), world, color);
            return;
        }
        if (PreserveAspect && Type != ImageType.Sliced) rect = Fit(rect, sprite.Size);
        switch (Type)
        {
            case ImageType.Sliced:
                ctx.DrawNineSlice(sprite, UIDraw.Up(rect), world, color);
                break;
            case ImageType.Filled:
                ctx.DrawFilled(sprite, UIDraw.Up(rect), world, color, FillMethod, FillOrigin, _fill, FillClockwise);
                break;
            default:
                // the sprite's own rect (pivot at the origin) mapped onto the node's rect
                var b = sprite.LocalBounds;
                var up = UIDraw.Up(rect);
                var m = Matrix3x2.CreateTranslation(-b.X, -b.Y) * Matrix3x2.CreateScale(up.Width / b.Width, up.Height / b.Height)
                        * Matrix3x2.CreateTranslation(up.X, up.Y) * world;
                ctx.DrawSprite(sprite, m, color);
                break;
        }
    }

    private static UIRect Fit(UIRect r, Vector2 content)
    {
        if (content.X <= 0 || content.Y <= 0) return r;
        float s = MathF.Min(r.Width / content.X, r.Height / content.Y);
        var sz = content * s;
        return new UIRect(r.X + (r.Width - sz.X) / 2, r.Y + (r.Height - sz.Y) / 2, sz.X, sz.Y);
    }

    /// <summary>Sets the node to the sprite's own size in units.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) RectTransform.SetSize(Sprite.Size);
    }

    /// <inheritdoc/>
    public override Vector2? PreferredSize(float width) => Sprite?.Size;
}
