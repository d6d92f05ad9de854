namespace Talvane.Engine;

/// <summary>How the game's screen is turned.</summary>
public enum Orientation
{
    /// <summary>Wider than high (1280x720).</summary>
    Landscape,
    /// <summary>Higher than wide (720x1280).</summary>
    Portrait,
}
