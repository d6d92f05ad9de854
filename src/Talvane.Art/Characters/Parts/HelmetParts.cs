/*
 * Builds the helmet-layer parts by stamping small letter maps over the head. All yields the parts;
 * Hat ties a map and one or two materials to a draw callback, while the horned helm has a callback
 * of its own because it stacks two maps. A callback acts only in the Helmet pass and takes the
 * head position from the rig it is given, so nothing is kept between frames. Column 2, row 9 of a
 * map falls on the top-left pixel of the head box, so the leading empty rows set how high a hat
 * starts.
 */
using Talvane.Art.Imaging;
using static Talvane.Art.Characters.PartDraw;

namespace Talvane.Art.Characters.Parts;

/// <summary>Helmets and hats; maps start two pixels left of and nine above the head box.</summary>
internal static class HelmetParts
{
    /// <summary>
    /// Eight empty rows put the first drawn row one pixel above the head box. Row 12 is the rim,
    /// and the lone d in row 13, column 10, lands at head column 8, row 4, as the nose guard.
    /// </summary>
    private static readonly string[] Dome =
    [
        "", "", "", "", "", "", "", "",
        "....dmmmml....",
        "..dmmmmmllll..",
        ".dmmmmmmmllsl.",
        ".dmmmmmmmmlll.",
        ".dddddddddddd.",
        "..........d...",
    ];

    /// <summary>
    /// Reaches row 17, the last of the nine head rows, so it closes over the face. The uppercase
    /// letters form the plume and go with the second material, which lets one map serve three
    /// helms.
    /// </summary>
    private static readonly string[] FullHelm =
    [
        "", "", "", "",
        "..MM..........",
        ".MMMM.........",
        ".DMMMM........",
        "..DMMMM.......",
        "....dmmmml....",
        "..dmmmmmllll..",
        ".dmmmmmmmllsl.",
        ".dmmmmmmmmlll.",
        ".dmmmmmmmmmml.",
        ".dmmmmkkkkkkl.",
        ".dmmmmmmmmmml.",
        ".ddmmmmmdmdml.",
        "..ddmmmmmmmd..",
        "...dddddddd...",
    ];

    private static readonly string[] Horns =
    [
        "", "", "", "", "",
        "L............L",
        "M............M",
        "DM..........MD",
        ".DM........MD.",
    ];

    private static readonly string[] Cap =
    [
        "", "", "", "", "", "", "",
        ".......m......",
        "....dmmmml....",
        "..dmmmmmmmll..",
        ".dmmmmmmmmmml.",
        ".ddddddddddddd",
    ];

    private static readonly string[] FeatherHat =
    [
        "", "", "",
        "L.............",
        ".L............",
        ".ML...........",
        "..ML..........",
        "...Mdmm.......",
        "...dmmmmml....",
        "..dmmmmmmmll..",
        ".dmmmmmmmmmml.",
        "DDDDDDDDDDDDDD",
    ];

    /// <summary>
    /// With no empty rows it starts nine pixels above the head, and the two brim rows cover head
    /// rows 0 and 1. The uppercase star and band follow the second material: gold for the wizard,
    /// purple for the witch.
    /// </summary>
    private static readonly string[] PointedHat =
    [
        "..dm..........",
        "...dm.........",
        "....dm........",
        "....dml.......",
        "...dmmml......",
        "...dmmmml.....",
        "..dmmmSmml....",
        "..dmmmmmmml...",
        "..DMMMMMMMML..",
        "dmmmmmmmmmmmml",
        ".dddddddddddd.",
    ];

    private static readonly string[] CrownMap =
    [
        "", "", "", "", "", "",
        "...m..m..m....",
        "...mm.ml.ml...",
        "...dmmlMlmm...",
        "...ddddddd....",
    ];

    private static readonly string[] BandanaMap =
    [
        "", "", "", "", "", "", "", "", "",
        "...dmmmml.....",
        "..dmmmmmmml...",
        "MMdmmmmmmmml..",
        "M.ddddddddd...",
    ];

    private static readonly string[] HoodMap =
    [
        "", "", "", "", "", "", "", "",
        "....dmmmmm....",
        "..dmmmmmmmml..",
        ".dmmmmmmmmmml.",
        ".dmmmmmmmmmml.",
        ".dmmmmkkkkkml.",
        ".dmmm......m..",
        ".dmmm.........",
        ".dmmm.........",
        ".ddmm.........",
        ".dddmmmmmmmd..",
        ".dddd.........",
    ];

    public static IEnumerable<CharacterPart> All()
    {
        yield return Hat("Iron_Helm", "round iron helmet with a nose guard", Dome, Palette.Iron);
        yield return Hat("Knight_Helm", "closed steel helm with a red plume", FullHelm, Palette.Steel, Palette.RedCloth);
        yield return Hat("Dark_Helm", "black closed helm with a purple plume", FullHelm, Palette.DarkIron, Palette.PurpleCloth);
        yield return Hat("Gold_Helm", "golden closed helm with a blue plume", FullHelm, Palette.Gold, Palette.BlueCloth);
        yield return new CharacterPart(CharacterLayer.Helmet, "Horned_Helm", "iron helmet with two horns", (pass, img, r) =>
        {
            if (pass != DrawPass.Helmet) return;
            int x = R(r.Head.X) - 2, y = R(r.Head.Y) - 9;
            // Horns and Dome share one anchor and fill no common cell: in row 8 the horns use
            // columns 1, 2, 11 and 12, the dome columns 4 to 9.
            Shade(img, x, y, Horns, Palette.Iron, second: Palette.Bone);
            Shade(img, x, y, Dome, Palette.Iron);
        });
        yield return Hat("Leather_Cap", "brown leather cap with a brim", Cap, Palette.Leather);
        yield return Hat("Feather_Hat", "green hunter's hat with a red feather", FeatherHat, Palette.GreenCloth, Palette.RedCloth);
        yield return Hat("Wizard_Hat", "tall blue wizard hat with a star", PointedHat, Palette.BlueCloth, Palette.Gold);
        yield return Hat("Witch_Hat", "tall black witch hat with a purple band", PointedHat, Palette.BlackCloth, Palette.PurpleCloth);
        yield return Hat("Crown", "small golden crown with a red gem", CrownMap, Palette.Gold, Palette.RedCloth);
        // The knot is in uppercase letters, so a second material is passed even though it is the
        // same red.
        yield return Hat("Bandana", "red bandana knotted at the back", BandanaMap, Palette.RedCloth, Palette.RedCloth);
        yield return Hat("Hood_Dark", "dark purple hood", HoodMap, Palette.PurpleCloth);
    }

    private static CharacterPart Hat(string name, string looks, string[] map, Material m, Material? second = null)
        => new(CharacterLayer.Helmet, name, looks, (pass, img, r) =>
        {
            if (pass == DrawPass.Helmet) Shade(img, R(r.Head.X) - 2, R(r.Head.Y) - 9, map, m, second: second);
        });
}
