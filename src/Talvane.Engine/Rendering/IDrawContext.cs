using System.Numerics;

namespace Talvane.Engine.Rendering;

/// <summary>
/// The one drawing surface of the engine: the world renderer and the UI both draw through it, in call order
/// (painter's order; the caller sorts). Every draw takes a <c>world</c> matrix from the primitive's own space to the
/// current view space, and <see cref="View"/> maps view space to target pixels. All own spaces are y up: a sprite's
/// top texel row lands at its highest local y. Back ends batch internally; nothing here allocates per call.
/// </summary>
public interface IDrawContext
{
    /// <summary>Size of the current render target in pixels.</summary>
    int TargetWidth { get; }

    /// <summary>Height of the current render target in pixels.</summary>
    int TargetHeight { get; }

    /// <summary>From view space to target pixels (x right, y down, origin at the top-left).</summary>
    Matrix3x2 View { get; set; }

    /// <summary>Where textures and fonts are made and measured.</summary>
    IGraphicsResources Resources { get; }

    /// <summary>A sprite with its pivot at the local origin, tinted, optionally mirrored within its own rectangle.</summary>
    void DrawSprite(Sprite sprite, in Matrix3x2 world, Color tint, bool flipX = false, bool flipY = false);

    /// <summary>A sprite stretched over <paramref name="rect"/> (local space), keeping its 9-slice border unstretched.</summary>
    void DrawNineSlice(Sprite sprite, RectF rect, in Matrix3x2 world, Color tint);

    /// <summary>
    /// A sprite stretched over <paramref name="rect"/> with only the fraction <paramref name="amount"/> (0..1) shown,
    /// cut as <paramref name="method"/> says from <paramref name="origin"/>.
    /// </summary>
    void DrawFilled(Sprite sprite, RectF rect, in Matrix3x2 world, Color tint, FillMethod method, int origin,
        float amount, bool clockwise = true);

    /// <summary>A solid rectangle in local space.</summary>
    void DrawRect(RectF rect, in Matrix3x2 world, Color color);

    /// <summary>
    /// Part of a string on one line: <paramref name="start"/>/<paramref name="length"/> index UTF-16 units of
    /// <paramref name="text"/>. <paramref name="topLeft"/> is the line box's top-left corner in local space (y up, so
    /// glyphs extend toward smaller y). Characters are placed with <see cref="IFontMeasure.Advance"/> plus the style's
    /// spacing, exactly as the engine's text layout measures them.
    /// </summary>
    void DrawTextRun(FontHandle font, float size, string text, int start, int length, System.Numerics.Vector2 topLeft,
        in Matrix3x2 world, in TextStyle style);

    /// <summary>Limits drawing to a rectangle in current view space (intersected with any clip already pushed).</summary>
    void PushClip(RectF rect);

    /// <summary>Takes off the clip pushed last.</summary>
    void PopClip();

    /// <summary>
    /// Draws into <paramref name="target"/> (made by <see cref="IGraphicsResources.CreateRenderTarget"/>) from here to
    /// <see cref="EndTarget"/>: the target is cleared to transparent, <see cref="TargetWidth"/> and
    /// <see cref="TargetHeight"/> become its size, <see cref="View"/> the identity, and no clip applies. Draws blend
    /// into it as into the picture (premultiplied), so drawing the target back untinted gives what drawing the same
    /// directly would have given: exactly where the target is opaque, to rounding where it is see-through. Targets do
    /// not nest.
    /// </summary>
    void BeginTarget(TextureHandle target);

    /// <summary>Back to the picture drawn before <see cref="BeginTarget"/>, with its size, view and clips as they were.</summary>
    void EndTarget();
}
