using System.Numerics;

namespace Talvane.Engine.Rendering;

/// <summary>
/// A region of a texture (usually an atlas) with a pivot. In world space a sprite is
/// <see cref="Rect"/> size / <see cref="PixelsPerUnit"/> units large (one unit is one reference pixel by default),
/// and its pivot sits at the owning object's position.
/// </summary>
public sealed class Sprite
{
    /// <summary>A region <paramref name="rect"/> of <paramref name="texture"/> with its pivot and name; <paramref name="pixelsPerUnit"/> texels make one world unit.</summary>
    public Sprite(TextureHandle texture, RectI rect, Vector2 pivot, string name = "", float pixelsPerUnit = 1f,
        SpriteBorder border = default)
    {
        if (rect.Width <= 0 || rect.Height <= 0) throw new ArgumentException($"sprite '{name}' has an empty rectangle {rect}");
        if (pixelsPerUnit <= 0) throw new ArgumentException($"sprite '{name}' needs a positive pixels-per-unit");
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        Name = name;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    /// <summary>The texture the region lies on.</summary>
    public TextureHandle Texture { get; }

    /// <summary>Texels of the region, rows counted from the top of the texture.</summary>
    public RectI Rect { get; }

    /// <summary>Pivot as a fraction of the size, y up: (0.5, 0.5) is the centre, (0.5, 0) the bottom centre.</summary>
    public Vector2 Pivot { get; }

    /// <summary>A name for logs and contact sheets.</summary>
    public string Name { get; }
    /// <summary>Texels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The fixed edges of a 9-slice image, in texels.</summary>
    public SpriteBorder Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The sprite's rectangle in its own space (y up), with the pivot at the origin.</summary>
    public RectF LocalBounds
    {
        get
        {
            var s = Size;
            return new RectF(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <inheritdoc/>
    public override string ToString() => $"Sprite '{Name}' {Rect}";
}
