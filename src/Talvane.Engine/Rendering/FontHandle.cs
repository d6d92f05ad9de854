namespace Talvane.Engine.Rendering;

/// <summary>
/// A font family (with its fallback chain) that the back end loaded. <see cref="Default"/> is the game's
/// ordinary text font: a Latin face followed by a Hangul face, so mixed strings draw in one call.
/// </summary>
public readonly struct FontHandle : IEquatable<FontHandle>
{
    /// <summary>The back end's number for the font; 0 is the default font.</summary>
    public readonly int Id;

    /// <summary>The font the back end knows by <paramref name="id"/>.</summary>
    public FontHandle(int id) => Id = id;

    /// <summary>The default font.</summary>
    public static FontHandle Default => default;

    /// <inheritdoc/>
    public bool Equals(FontHandle o) => Id == o.Id;
    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is FontHandle f && Equals(f);
    /// <inheritdoc/>
    public override int GetHashCode() => Id;
    /// <summary>Whether both name the same font.</summary>
    public static bool operator ==(FontHandle a, FontHandle b) => a.Id == b.Id;
    /// <summary>Whether they name different fonts.</summary>
    public static bool operator !=(FontHandle a, FontHandle b) => a.Id != b.Id;
    /// <inheritdoc/>
    public override string ToString() => $"Font#{Id}";
}
