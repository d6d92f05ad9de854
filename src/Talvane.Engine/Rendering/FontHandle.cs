namespace Talvane.Engine.Rendering;

/// <summary>
/// A font family (with its fallback chain) that the back end loaded. <see cref="Default"/> is the game's
/// ordinary text font: a Latin face followed by a Hangul face, so mixed strings draw in one call.
/// </summary>
public readonly struct FontHandle : IEquatable<FontHandle>
{
    public readonly int Id;

    public FontHandle(int id) => Id = id;

    public static FontHandle Default => default;

    public bool Equals(FontHandle o) => Id == o.Id;
    public override bool Equals(object? obj) => obj is FontHandle f && Equals(f);
    public override int GetHashCode() => Id;
    public static bool operator ==(FontHandle a, FontHandle b) => a.Id == b.Id;
    public static bool operator !=(FontHandle a, FontHandle b) => a.Id != b.Id;
    public override string ToString() => $"Font#{Id}";
}
