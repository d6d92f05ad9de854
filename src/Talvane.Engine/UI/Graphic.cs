using System.Numerics;
using Talvane.Engine.Rendering;

namespace Talvane.Engine.UI;

/// <summary>Something a UI node draws over its rect. A raycast target also takes the pointer and so blocks what lies below.</summary>
public abstract class Graphic : Component
{
    /// <summary>Colour and alpha; multiplies the sprite or the text.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Whether the graphic takes the pointer (and so blocks what lies below it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A further tint that widgets set for their states (pressed, not interactable); the game's own <see cref="Color"/> stays.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>The node's rect transform; throws when the node is not a UI node.</summary>
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' has no rect transform: make UI nodes with UINode.Create");

    /// <summary>
    /// Draws into the node's own space: a rect from (0,0) to <paramref name="size"/> (y down) under
    /// <paramref name="toScreen"/>; <see cref="UIDraw"/> turns these into the draw context's matrices and rects.
    /// A custom graphic (a character preview built from several sprites) overrides this.
    /// </summary>
    protected internal abstract void Draw(IDrawContext ctx, in ScaleOffset toScreen, Vector2 size, float alpha);

    /// <summary>Whether the pointer at a point of the node's own space hits it (the rect, by default).</summary>
    protected internal virtual bool Hit(Vector2 local, Vector2 size) => local.X >= 0 && local.Y >= 0 && local.X < size.X && local.Y < size.Y;

    /// <summary>The colour to draw with: <see cref="Color"/> times <see cref="StateTint"/>, its alpha times <paramref name="alpha"/> (the canvas groups' alpha).</summary>
    protected Color Effective(float alpha)
    {
        var c = Color * StateTint;
        return c.WithAlpha(c.A * alpha);
    }

    /// <summary>The size it would like for its content (a sprite's pixel size, a text's measured size); null to keep the rect's.</summary>
    public virtual Vector2? PreferredSize(float width) => null;
}
