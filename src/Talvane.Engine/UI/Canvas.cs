using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>
/// The root of a UI tree. A root canvas lays its reference resolution into the UI screen (see <see cref="CanvasFit"/>)
/// and its node takes the canvas size. Canvases draw in order of sorting layer, then <see cref="SortingOrder"/>, then
/// when they were enabled; a canvas below another canvas draws with it unless it overrides sorting.
/// </summary>
public sealed class Canvas : Component
{
    internal long Sequence;

    private Vector2? _reference;

    /// <summary>
    /// The size the canvas is designed at. Unless set, it follows the world's screen orientation (1280x720 landscape,
    /// 720x1280 portrait).
    /// </summary>
    public Vector2 ReferenceResolution
    {
        get => _reference ?? new Vector2(World.Screen.ReferenceWidth, World.Screen.ReferenceHeight);
        set => _reference = value;
    }
    /// <summary>Canvases draw and take the pointer in this order: a higher order lies above a lower one.</summary>
    public int SortingOrder { get; set; }
    /// <summary>A nested canvas with this set draws (and is hit-tested) by its own layer and order instead of with its parent.</summary>
    public bool OverrideSorting { get; set; }
    /// <summary>The sorting layer (one of the world renderer's <see cref="Rendering.SortingLayers"/>; an unknown name sorts as "Default").</summary>
    public string SortingLayerName { get; set; } = "Default";

    /// <summary>UI screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; internal set; } = 1;

    /// <summary>The canvas's rect transform.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The canvas's size in canvas units (the reference size grown along the spare axis of the screen).</summary>
    public Vector2 Size => RectTransform.Size;

    /// <summary>True for a canvas with no canvas above it.</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>(includeInactive: true) == null;

    /// <summary>Draws as an entry of its own: a root, or a nested canvas with its own sorting.</summary>
    internal bool IsSortingRoot => IsRoot || OverrideSorting;

    /// <summary>Sets the reference resolution for a layout orientation (720x1280 portrait, 1280x720 landscape).</summary>
    public void UseOrientation(bool portrait) => ReferenceResolution = CanvasFit.ReferenceFor(portrait);

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Transform is not UI.RectTransform) GameObject.AddComponent<UI.RectTransform>();
    }

    /// <inheritdoc/>
    protected override void OnEnable() => UISystem.Of(World).Register(this);
    /// <inheritdoc/>
    protected override void OnDisable() => UISystem.Of(World).Unregister(this);

    internal void Fit(Vector2 screen)
    {
        if (!IsRoot) return;
        var (scale, size) = CanvasFit.Fit(screen, ReferenceResolution);
        ScaleFactor = scale;
        RectTransform.RootSize = size;
    }
}
