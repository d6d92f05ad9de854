namespace Talvane.Engine;

/// <summary>
/// The game's screen: its orientation, the fixed reference resolution the game is drawn at (1280x720 landscape,
/// 720x1280 portrait) and the window size in pixels. The game sets <see cref="Orientation"/>; the host follows.
/// </summary>
public sealed class Screen
{
    Orientation _orientation;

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

    public int ReferenceWidth => _orientation == Orientation.Landscape ? 1280 : 720;
    public int ReferenceHeight => _orientation == Orientation.Landscape ? 720 : 1280;

    /// <summary>Window size in pixels, kept up to date by the host.</summary>
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    /// <summary>Pixels per inch; the desktop reports 96.</summary>
    public float Dpi { get; set; } = 96f;

    /// <summary>The suffix a resource path ending in "_" gets: "Horizontal" in landscape, "Vertical" in portrait.</summary>
    public string OrientationSuffix => _orientation == Orientation.Landscape ? "Horizontal" : "Vertical";
}
