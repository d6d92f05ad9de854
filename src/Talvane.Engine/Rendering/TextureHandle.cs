namespace Talvane.Engine.Rendering;

/// <summary>A texture that the back end owns, known to the engine by number and size only.</summary>
public readonly struct TextureHandle : IEquatable<TextureHandle>
{
    /// <summary>The back end's number for the texture.</summary>
    public readonly int Id;
    /// <summary>The width in texels.</summary>
    public readonly int Width;
    /// <summary>The height in texels.</summary>
    public readonly int Height;

    /// <summary>A texture the back end knows by <paramref name="id"/>, of the given size.</summary>
    public TextureHandle(int id, int width, int height)
    {
        Id = id;
        Width = width;
        Height = height;
    }

    /// <summary>Id 0 is "no texture"; back ends hand out ids from 1.</summary>
    public bool IsValid => Id != 0;

    /// <inheritdoc/>
    public bool Equals(TextureHandle o) => Id == o.Id;
    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is TextureHandle t && Equals(t);
    /// <inheritdoc/>
    public override int GetHashCode() => Id;
    /// <summary>Whether both name the same texture.</summary>
    public static bool operator ==(TextureHandle a, TextureHandle b) => a.Id == b.Id;
    /// <summary>Whether they name different textures.</summary>
    public static bool operator !=(TextureHandle a, TextureHandle b) => a.Id != b.Id;
    /// <inheritdoc/>
    public override string ToString() => $"Texture#{Id} {Width}x{Height}";
}
