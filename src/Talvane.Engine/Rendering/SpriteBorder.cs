namespace Talvane.Engine.Rendering;

/// <summary>The four fixed edges of a 9-slice image, in texels.</summary>
public readonly record struct SpriteBorder(int Left, int Bottom, int Right, int Top)
{
    /// <summary>Whether there are no fixed edges (the image stretches whole).</summary>
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
