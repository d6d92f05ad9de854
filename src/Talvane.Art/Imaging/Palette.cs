/*
 * Holds the sprite colours as ramps, arrays ordered from dark to light, and builds Material values
 * by picking four shades from them. Static initialisers run in the order they are written: Ramp
 * fills the arrays first, then All joins them and the materials index into them. A material placed
 * above a ramp it uses would find null, and the type would fail to initialise. A new ramp has to
 * be added to All by hand.
 */
namespace Talvane.Art.Imaging;

/// <summary>
/// The one palette every sprite is drawn from: a dark ink for outlines and ramps of four or five shades per hue.
/// Grade colours of the interface are the only colours from outside it.
/// </summary>
public static class Palette
{
    public static readonly Rgba Ink = Rgba.Hex("#1b1326");

    /// <summary>
    /// The only ramp with seven shades: indexes 5 and 6 work here but would throw on the others,
    /// which end at 4. Neutral[6] serves as the highlight of several materials.
    /// </summary>
    public static readonly Rgba[] Neutral = Ramp("#2c2438", "#463d52", "#655c70", "#8b8496", "#b4b0bb", "#dcdad9", "#fbf8ef");
    public static readonly Rgba[] Red = Ramp("#4d1425", "#8a1f30", "#c8333b", "#ee6a55", "#ffa98f");
    public static readonly Rgba[] Orange = Ramp("#5a2a18", "#8f4a22", "#c7742f", "#efa64a", "#ffd37a");
    public static readonly Rgba[] Yellow = Ramp("#7a4d10", "#b9821a", "#e8b52a", "#ffe15a", "#fff6b8");
    public static readonly Rgba[] Green = Ramp("#123c2c", "#1f6a3a", "#3d9a3f", "#7cc74b", "#c3ec7a");
    public static readonly Rgba[] Teal = Ramp("#0f3d4a", "#176a6e", "#2ba39a", "#6fd8c0", "#c2f5e6");
    public static readonly Rgba[] Blue = Ramp("#15204d", "#22428f", "#3173cf", "#5aa9f0", "#a8deff");
    public static readonly Rgba[] Purple = Ramp("#2b1748", "#4e2a82", "#7d45b8", "#b07ae6", "#e0b8ff");
    public static readonly Rgba[] Pink = Ramp("#5a1a45", "#9c3478", "#d85aa6", "#ff9acb", "#ffd2e8");
    public static readonly Rgba[] Skin = Ramp("#5e3123", "#94573a", "#cf8a60", "#f2bd94", "#ffe1c4");
    public static readonly Rgba[] Wood = Ramp("#2e1b15", "#4f3022", "#7a4c30", "#a8744a", "#d6a774");
    public static readonly Rgba[] Sand = Ramp("#6b4a2c", "#a07a4a", "#d1ad6e", "#ecd39a", "#fbefcb");
    public static readonly Rgba[] Snow = Ramp("#4a5a82", "#7d93bd", "#b6c8e6", "#e2ecfa", "#ffffff");

    /// <summary>Every colour of the palette, in a fixed order (the contact sheet shows it as a strip).</summary>
    public static IReadOnlyList<Rgba> All { get; } =
        new[] { Ink }.Concat(Neutral).Concat(Red).Concat(Orange).Concat(Yellow).Concat(Green).Concat(Teal).Concat(Blue)
            .Concat(Purple).Concat(Pink).Concat(Skin).Concat(Wood).Concat(Sand).Concat(Snow).ToArray();

    // materials: four shades picked from the ramps
    public static readonly Material Iron = new(Neutral[1], Neutral[3], Neutral[4], Neutral[6]);
    /// <summary>
    /// One ramp step lighter than Iron in its first three shades, with the same highlight.
    /// </summary>
    public static readonly Material Steel = new(Neutral[2], Neutral[4], Neutral[5], Neutral[6]);
    public static readonly Material DarkIron = new(Neutral[0], Neutral[1], Neutral[2], Neutral[4]);
    public static readonly Material Gold = new(Yellow[0], Yellow[2], Yellow[3], Yellow[4]);
    public static readonly Material Bronze = new(Orange[0], Orange[1], Orange[2], Orange[3]);
    public static readonly Material WoodM = new(Wood[0], Wood[1], Wood[2], Wood[3]);
    /// <summary>
    /// The WoodM shades moved up one step: Wood[1] to Wood[4] in place of 0 to 3.
    /// </summary>
    public static readonly Material Leather = new(Wood[1], Wood[2], Wood[3], Wood[4]);
    public static readonly Material RedCloth = new(Red[0], Red[1], Red[2], Red[3]);
    public static readonly Material BlueCloth = new(Blue[0], Blue[1], Blue[2], Blue[3]);
    public static readonly Material GreenCloth = new(Green[0], Green[1], Green[2], Green[3]);
    public static readonly Material PurpleCloth = new(Purple[0], Purple[1], Purple[2], Purple[3]);
    public static readonly Material PinkCloth = new(Pink[0], Pink[1], Pink[2], Pink[3]);
    public static readonly Material WhiteCloth = new(Neutral[3], Neutral[4], Neutral[5], Neutral[6]);
    /// <summary>
    /// Its shadow is the outline ink itself, so dark shading merges with ink lines drawn beside it.
    /// </summary>
    public static readonly Material BlackCloth = new(Ink, Neutral[0], Neutral[1], Neutral[2]);
    public static readonly Material TealCloth = new(Teal[0], Teal[1], Teal[2], Teal[3]);
    public static readonly Material OrangeCloth = new(Orange[0], Orange[1], Orange[2], Orange[3]);
    public static readonly Material YellowCloth = new(Yellow[0], Yellow[1], Yellow[2], Yellow[3]);
    /// <summary>
    /// The Skin ramp ends at index 4, so its last shade is used twice and the highlight looks the
    /// same as the lit side.
    /// </summary>
    public static readonly Material SkinLight = new(Skin[2], Skin[3], Skin[4], Skin[4]);
    public static readonly Material SkinTan = new(Skin[1], Skin[2], Skin[3], Skin[4]);
    public static readonly Material SkinDark = new(Skin[0], Skin[1], Skin[2], Skin[3]);
    public static readonly Material SkinGreen = new(Green[1], Green[2], Green[3], Green[4]);
    /// <summary>
    /// Takes the same four teal shades as TealCloth, so a change to the Teal ramp shows in both.
    /// </summary>
    public static readonly Material SkinGrey = new(Teal[0], Teal[1], Teal[2], Teal[3]);
    public static readonly Material Bone = new(Sand[1], Sand[3], Sand[4], Neutral[6]);
    public static readonly Material Crystal = new(Blue[1], Blue[3], Blue[4], Neutral[6]);
    /// <summary>
    /// Crosses three ramps, so a blade drawn with it goes from a red shadow through orange to
    /// yellow.
    /// </summary>
    public static readonly Material Fire = new(Red[1], Orange[2], Yellow[3], Yellow[4]);
    public static readonly Material Ice = new(Blue[2], Blue[3], Blue[4], Neutral[6]);
    public static readonly Material Magic = new(Purple[1], Purple[2], Purple[3], Purple[4]);
    public static readonly Material Poison = new(Green[1], Green[2], Green[3], Green[4]);

    /// <summary>
    /// Keeps the order of its arguments, so a ramp index is a brightness step, with 0 the darkest.
    /// </summary>
    private static Rgba[] Ramp(params string[] hex) => hex.Select(Rgba.Hex).ToArray();
}
