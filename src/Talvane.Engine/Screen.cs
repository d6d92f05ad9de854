namespace Talvane.Engine;

/// <summary>
/// The game's screen: its orientation, the fixed reference resolution the game is drawn at (1280x720 landscape,
/// 720x1280 portrait) and the window size in pixels. The game sets <see cref="Orientation"/>; the host follows.
/// </summary>
public sealed class Screen
{
    private Orientation _orientation;

    /// <summary>Landscape or portrait; setting it tells <see cref="OrientationChanged"/>.</summary>
    public Orientation Orientation
    {
        get => _orientation;
        set
        {
            if (_orientation == value) return;
            _orientation = value;
            OrientationChanged?.Invoke(value);
        }
    }

    /// <summary>Raised on the main thread when the game changes the orientation.</summary>
    public event Action<Orientation>? OrientationChanged;

    /// <summary>The width of the picture the game is drawn at: 1280 in landscape, 720 in portrait.</summary>
    public int ReferenceWidth => _orientation == Orientation.Landscape ? 1280 : 720;
    /// <summary>The height of the picture the game is drawn at: 720 in landscape, 1280 in portrait.</summary>
    public int ReferenceHeight => _orientation == Orientation.Landscape ? 720 : 1280;

    /// <summary>Window size in pixels, kept up to date by the host.</summary>
    public int Width { get; set; } = 1280;
    /// <summary>Window height in pixels, kept up to date by the host.</summary>
    public int Height { get; set; } = 720;

    /// <summary>Pixels per inch; the desktop reports 96.</summary>
    public float Dpi { get; set; } = 96f;

    /// <summary>The suffix a resource path ending in "_" gets: "Horizontal" in landscape, "Vertical" in portrait.</summary>
    public string OrientationSuffix => _orientation == Orientation.Landscape ? "Horizontal" : "Vertical";
}
