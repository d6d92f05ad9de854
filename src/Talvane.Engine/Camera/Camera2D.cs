using System.Numerics;
using Talvane.Engine.Rendering;

namespace Talvane.Engine.Camera;

/// <summary>
/// An orthographic camera looking down the z axis at its object's x and y. It sees <see cref="OrthographicSize"/>
/// world units above and below its centre and <see cref="OrthographicSize"/> × <see cref="Aspect"/> to each side.
/// </summary>
/// <remarks>
/// With <see cref="PixelPerfect"/> on (the default) the camera shows exactly one reference-resolution picture,
/// <see cref="PixelsPerUnit"/> pixels per world unit, and the host scales that picture up by the largest whole number
/// that fits the window, with black bars around it. The reference resolution follows the screen's orientation
/// (1280x720 or 720x1280) unless <see cref="SetReferenceResolution"/> fixes it.
/// </remarks>
public sealed class Camera2D : Component
{
    private int _refW, _refH;
    private float _orthoSize = 360;

    /// <summary>Shows exactly one reference-resolution picture, scaled up by whole numbers (see the remarks).</summary>
    public bool PixelPerfect { get; set; } = true;

    /// <summary>Art pixels per world unit; one by default (one world unit is one reference pixel).</summary>
    public float PixelsPerUnit { get; set; } = 1f;

    /// <summary>The colour behind everything the camera sees.</summary>
    public Color BackgroundColor { get; set; } = new(0.094f, 0.078f, 0.145f, 1f);

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => PixelPerfect ? ReferenceHeight / (2f * PixelsPerUnit) : _orthoSize;
        set => _orthoSize = value > 0 ? value : _orthoSize;
    }

    /// <summary>The width of the picture the camera shows, in pixels.</summary>
    public int ReferenceWidth => _refW > 0 ? _refW : World.Screen.ReferenceWidth;
    /// <summary>The height of the picture the camera shows, in pixels.</summary>
    public int ReferenceHeight => _refH > 0 ? _refH : World.Screen.ReferenceHeight;

    /// <summary>Fixes the picture's size instead of following the screen's orientation.</summary>
    public void SetReferenceResolution(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "the reference resolution must be positive");
        _refW = width;
        _refH = height;
    }

    /// <summary>Width over height of the picture.</summary>
    public float Aspect => (float)ReferenceWidth / ReferenceHeight;

    /// <summary>The world rectangle the camera sees.</summary>
    public RectF ViewBounds
    {
        get
        {
            float h = OrthographicSize, w = h * Aspect;
            var p = Transform.Position;
            return new RectF(p.X - w, p.Y - h, 2 * w, 2 * h);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable() => RenderSystem.Of(World).AddCamera(this);

    /// <inheritdoc/>
    protected override void OnDisable() => RenderSystem.Of(World).RemoveCamera(this);

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera, of the current world.</summary>
    public static Camera2D? Main => RenderSystem.Of(Engine.World.Current).MainCamera;

    /// <summary>World space to the pixels of a render target of the given size (y down, origin top-left).</summary>
    public Matrix3x2 WorldToTarget(int targetWidth, int targetHeight)
    {
        var p = Transform.Position;
        float k = targetHeight / (2f * OrthographicSize);
        return Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateScale(k, -k) *
               Matrix3x2.CreateTranslation(targetWidth * 0.5f, targetHeight * 0.5f);
    }

    /// <summary>A world point in pixels of the reference picture (y down), the space the pointer is reported in.</summary>
    public Vector2 WorldToReference(Vector3 world) =>
        Vector2.Transform(new Vector2(world.X, world.Y), WorldToTarget(ReferenceWidth, ReferenceHeight));

    /// <summary>A pixel of the reference picture (for example <c>Input.PointerPosition</c>) in the world (z 0).</summary>
    public Vector3 ReferenceToWorld(Vector2 reference)
    {
        Matrix3x2.Invert(WorldToTarget(ReferenceWidth, ReferenceHeight), out var inv);
        return new Vector3(Vector2.Transform(reference, inv), 0);
    }

    /// <summary>A world point in window pixels (y down), through the letterboxed, scaled picture.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var vp = PixelScaling.Viewport(World.Screen.Width, World.Screen.Height, ReferenceWidth, ReferenceHeight);
        var t = Vector2.Transform(new Vector2(world.X, world.Y), WorldToTarget(ReferenceWidth, ReferenceHeight));
        return new Vector2(vp.X + t.X * vp.Width / ReferenceWidth, vp.Y + t.Y * vp.Height / ReferenceHeight);
    }

    /// <summary>A window pixel back to the world (z 0).</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var vp = PixelScaling.Viewport(World.Screen.Width, World.Screen.Height, ReferenceWidth, ReferenceHeight);
        if (vp.Width <= 0 || vp.Height <= 0) return Transform.Position with { Z = 0 };
        var t = PixelScaling.ToReference(screen, vp, ReferenceWidth, ReferenceHeight);
        Matrix3x2.Invert(WorldToTarget(ReferenceWidth, ReferenceHeight), out var inv);
        var w = Vector2.Transform(t, inv);
        return new Vector3(w, 0);
    }
}
