using Talvane.Art.Imaging;

namespace Talvane.Art.Sprites;

/// <summary>
/// What a grade looks like: the interface's grade colours (0 white up to 9 dark grey) and the metal of
/// equipment of that grade, chosen to echo its colour.
/// </summary>
public static class GradeLook
{
    public const int Count = 10;

    private static readonly Rgba[] Colors =
    [
        Rgba.Hex("#FFFFFF"), Rgba.Hex("#66ffff"), Rgba.Hex("#9966ff"), Rgba.Hex("#ffcc00"), Rgba.Hex("#FF6633"),
        Rgba.Hex("#ccff00"), Rgba.Hex("#cc6600"), Rgba.Hex("#ff0066"), Rgba.Hex("#0066ff"), Rgba.Hex("#333333"),
    ];

    private static readonly Material[] Metals =
    [
        Palette.Iron, Palette.Ice, Palette.Magic, Palette.Gold, Palette.Fire,
        Palette.Poison, Palette.Bronze, Palette.PinkCloth, Palette.Crystal, Palette.DarkIron,
    ];

    public static Rgba Color(int grade) => Colors[Math.Clamp(grade, 0, Count - 1)];

    public static Material Metal(int grade) => Metals[Math.Clamp(grade, 0, Count - 1)];

    /// <summary>A darker and a lighter shade of the grade colour, for frames.</summary>
    public static (Rgba Dark, Rgba Mid, Rgba Light) FrameShades(int grade)
    {
        var c = Color(grade);
        return (Rgba.Lerp(c, Palette.Ink, 0.55f), c, Rgba.Lerp(c, Palette.Neutral[6], 0.45f));
    }
}
