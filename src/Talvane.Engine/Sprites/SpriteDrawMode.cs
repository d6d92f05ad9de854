namespace Talvane.Engine.Sprites;

/// <summary>How a <see cref="SpriteRenderer"/> lays its sprite out.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size.</summary>
    Simple,

    /// <summary>Stretched to <see cref="SpriteRenderer.Size"/>, keeping the sprite's 9-slice border unstretched (frames).</summary>
    Sliced,

    /// <summary>Stretched to <see cref="SpriteRenderer.Size"/> and shown only up to <see cref="SpriteRenderer.FillAmount"/> (gauges).</summary>
    Filled,
}
