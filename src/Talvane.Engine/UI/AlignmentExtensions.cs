using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>Reads an <see cref="Alignment"/> as numbers for layout maths.</summary>
public static class AlignmentExtensions
{
    /// <summary>The alignment as fractions of the spare space: (0,0) top-left, (0.5,0.5) centre, (1,1) bottom-right.</summary>
    public static Vector2 Fraction(this Alignment a)
    {
        int i = (int)a;
        return new Vector2(i % 3 * 0.5f, i / 3 * 0.5f);
    }
}
