namespace Talvane.Engine.Rendering;

/// <summary>A texture that the back end owns, known to the engine by number and size only.</summary>
public readonly struct TextureHandle : IEquatable<TextureHandle>
{
    public readonly int Id;
    public readonly int Width;
    public readonly int Height;

    public TextureHandle(int id, int width, int height)
    {
        Id = id;
        Width = width;
        Height = height;
    }

    /// <summary>Id 0 is "no texture"; back ends hand out ids from 1.</summary>
    public bool IsValid => Id != 0;

    public bool Equals(TextureHandle o) => Id == o.Id;
    public override bool Equals(object? obj) => obj is TextureHandle t && Equals(t);
    public override int GetHashCode() => Id;
    public static bool operator ==(TextureHandle a, TextureHandle b) => a.Id == b.Id;
    public static bool operator !=(TextureHandle a, TextureHandle b) => a.Id != b.Id;
    public override string ToString() => $"Texture#{Id} {Width}x{Height}";
}
