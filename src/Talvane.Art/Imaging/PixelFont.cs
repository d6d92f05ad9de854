/*
 * Holds two fixed fonts as rows of '#' and '.' characters, parsed once into dictionaries when the
 * class is first used and only read after that. The label font is drawn here: DrawSmall looks up
 * each character and paints its lit cells as filled squares on a PixelImage, while MeasureSmall
 * gives the matching width without drawing. The damage font is only handed out as rows, so the
 * caller does the painting. The two fonts treat an unknown character differently: label text
 * leaves a blank cell, whereas a damage glyph request throws.
 */
namespace Talvane.Art.Imaging;

/// <summary>
/// Two bitmap fonts of our own: a 3x5 label font (letters, digits and a little punctuation) and the chunky
/// 6x8 damage font (digits and the letters of "MISS").
/// </summary>
public static class PixelFont
{
    /// <summary>
    /// Letters are stored under their upper-case form only, so a lookup has to convert lower case
    /// first, as DrawSmall does.
    /// </summary>
    private static readonly Dictionary<char, string[]> Small = BuildSmall();
    private static readonly Dictionary<char, string[]> Damage = BuildDamage();

    public static IReadOnlyCollection<char> DamageGlyphs => Damage.Keys;

    /// <summary>
    /// Each character takes three columns plus one of spacing, and the gap after the last is
    /// dropped: "HP" gives 2 * 4 - 1 = 7. The result is for scale 1, so multiply it by the scale
    /// passed to DrawSmall, making 14 at scale 2. Characters without a glyph count too, because
    /// DrawSmall also advances past them.
    /// </summary>
    public static int MeasureSmall(string text) => text.Length == 0 ? 0 : text.Length * 4 - 1;

    /// <summary>Draws text in the 3x5 font (upper case is used for lower case) with its top left at (x, y).</summary>
    public static void DrawSmall(PixelImage img, int x, int y, string text, Rgba c, int scale = 1)
    {
        foreach (char ch0 in text)
        {
            // The invariant culture keeps the result the same on every machine; under Turkish
            // rules 'i' would become a dotted capital that has no glyph here.
            char ch = char.ToUpperInvariant(ch0);
            if (Small.TryGetValue(ch, out var g))
            {
                for (int j = 0; j < 5; j++)
                {
                    // Each lit cell becomes a scale by scale square. The squares never overlap
                    // within a glyph, so a translucent colour is blended just once per pixel.
                    for (int i = 0; i < 3; i++)
                        if (g[j][i] == '#') img.Fill(x + i * scale, y + j * scale, scale, scale, c);
                }
            }

            // The advance sits outside the lookup so that an unknown character still leaves a gap
            // and the text after it stays where MeasureSmall expects it.
            x += 4 * scale;
        }
    }

    /// <summary>The damage-font glyph of a character as rows of '#' and '.'.</summary>
    public static IReadOnlyList<string> DamageGlyph(char ch)
        => Damage.TryGetValue(ch, out var g) ? g : throw new KeyNotFoundException($"no damage glyph for '{ch}'");

    /// <summary>
    /// Every glyph has eight rows, but widths differ: 'M' has seven columns, 'I' four and the
    /// others six. Code that lays out damage text must therefore take the advance from the row
    /// length. Keys are matched exactly, so a lower-case 'm' is not found.
    /// </summary>
    private static Dictionary<char, string[]> BuildDamage() => new()
    {
        ['0'] = [".####.", "##..##", "##..##", "##..##", "##..##", "##..##", "##..##", ".####."],
        ['1'] = ["..##..", ".###..", "..##..", "..##..", "..##..", "..##..", "..##..", ".####."],
        ['2'] = [".####.", "##..##", "....##", "...##.", "..##..", ".##...", "##....", "######"],
        ['3'] = [".####.", "##..##", "....##", "..###.", "....##", "....##", "##..##", ".####."],
        ['4'] = ["...##.", "..###.", ".####.", "##.##.", "##.##.", "######", "...##.", "...##."],
        ['5'] = ["######", "##....", "#####.", "....##", "....##", "....##", "##..##", ".####."],
        ['6'] = [".####.", "##..##", "##....", "#####.", "##..##", "##..##", "##..##", ".####."],
        ['7'] = ["######", "....##", "...##.", "...##.", "..##..", "..##..", ".##...", ".##..."],
        ['8'] = [".####.", "##..##", "##..##", ".####.", "##..##", "##..##", "##..##", ".####."],
        ['9'] = [".####.", "##..##", "##..##", "##..##", ".#####", "....##", "##..##", ".####."],
        ['M'] = ["##...##", "###.###", "#######", "##.#.##", "##...##", "##...##", "##...##", "##...##"],
        ['I'] = ["####", ".##.", ".##.", ".##.", ".##.", ".##.", ".##.", "####"],
        ['S'] = [".####.", "##..##", "##....", ".####.", "....##", "....##", "##..##", ".####."],
    };

    private static Dictionary<char, string[]> BuildSmall()
    {
        // five rows of three columns per glyph
        var src = new (char, string)[]
        {
            ('A', ".#. #.# ### #.# #.#"), ('B', "##. #.# ##. #.# ##."), ('C', ".## #.. #.. #.. .##"), ('D', "##. #.# #.# #.# ##."),
            ('E', "### #.. ##. #.. ###"), ('F', "### #.. ##. #.. #.."), ('G', ".## #.. #.# #.# .##"), ('H', "#.# #.# ### #.# #.#"),
            ('I', "### .#. .#. .#. ###"), ('J', "..# ..# ..# #.# .#."), ('K', "#.# #.# ##. #.# #.#"), ('L', "#.. #.. #.. #.. ###"),
            ('M', "#.# ### ### #.# #.#"), ('N', "##. #.# #.# #.# #.#"), ('O', ".#. #.# #.# #.# .#."), ('P', "##. #.# ##. #.. #.."),
            ('Q', ".#. #.# #.# ##. .##"), ('R', "##. #.# ##. #.# #.#"), ('S', ".## #.. .#. ..# ##."), ('T', "### .#. .#. .#. .#."),
            ('U', "#.# #.# #.# #.# ###"), ('V', "#.# #.# #.# #.# .#."), ('W', "#.# #.# ### ### #.#"), ('X', "#.# #.# .#. #.# #.#"),
            ('Y', "#.# #.# .#. .#. .#."), ('Z', "### ..# .#. #.. ###"), ('0', "### #.# #.# #.# ###"), ('1', ".#. ##. .#. .#. ###"),
            ('2', "### ..# ### #.. ###"), ('3', "### ..# .## ..# ###"), ('4', "#.# #.# ### ..# ..#"), ('5', "### #.. ### ..# ###"),
            ('6', "### #.. ### #.# ###"), ('7', "### ..# ..# .#. .#."), ('8', "### #.# ### #.# ###"), ('9', "### #.# ### ..# ###"),
            (' ', "... ... ... ... ..."), ('_', "... ... ... ... ###"), ('-', "... ... ### ... ..."), ('/', "..# ..# .#. #.. #.."),
            ('.', "... ... ... ... .#."), (':', "... .#. ... .#. ..."), ('!', ".#. .#. .#. ... .#."), ('?', "### ..# .#. ... .#."),
            ('+', "... .#. ### .#. ..."), ('(', ".#. #.. #.. #.. .#."), (')', ".#. ..# ..# ..# .#."), ('#', "#.# ### #.# ### #.#"),
            (',', "... ... ... .#. #.."), ('%', "#.# ..# .#. #.. #.#"), ('=', "... ### ... ### ..."), ('"', "#.# #.# ... ... ..."),
        };
        var d = new Dictionary<char, string[]>();
        // The space is the row separator, which is why empty columns must be written as '.': "###
        // ..# .#. #.. ###" splits into the five rows DrawSmall indexes. A stray double space would
        // add an empty row and make that indexing fail. A character listed twice would silently
        // keep its last entry.
        foreach (var (ch, s) in src) d[ch] = s.Split(' ');
        return d;
    }
}
