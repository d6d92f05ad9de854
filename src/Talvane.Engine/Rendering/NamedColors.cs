/*
 * Resolves colour names by scanning a fixed table; Color32.TryParseHtml comes here for non-empty
 * text that does not start with '#', and Color.TryParseHtml reaches it through that.
 */
namespace Talvane.Engine.Rendering;

/// <summary>The colour names that texts and colour settings may use instead of a hexadecimal value.</summary>
public static class NamedColors
{
    /// <summary>
    /// Entries give no alpha, so the constructor's default of 255 makes them opaque. Values can
    /// differ from Color's constants: "green" is (0, 128, 0), while Color.Green equals "lime".
    /// </summary>
    private static readonly (string Name, Color32 Color)[] Table =
    [
        ("aqua", new Color32(0, 255, 255)),
        ("black", new Color32(0, 0, 0)),
        ("blue", new Color32(0, 0, 255)),
        ("brown", new Color32(165, 42, 42)),
        ("cyan", new Color32(0, 255, 255)),
        ("darkblue", new Color32(0, 0, 160)),
        ("fuchsia", new Color32(255, 0, 255)),
        ("green", new Color32(0, 128, 0)),
        ("grey", new Color32(128, 128, 128)),
        ("gray", new Color32(128, 128, 128)),
        ("lightblue", new Color32(173, 216, 230)),
        ("lime", new Color32(0, 255, 0)),
        ("magenta", new Color32(255, 0, 255)),
        ("maroon", new Color32(128, 0, 0)),
        ("navy", new Color32(0, 0, 128)),
        ("olive", new Color32(128, 128, 0)),
        ("orange", new Color32(255, 165, 0)),
        ("purple", new Color32(128, 0, 128)),
        ("red", new Color32(255, 0, 0)),
        ("silver", new Color32(192, 192, 192)),
        ("teal", new Color32(0, 128, 128)),
        ("white", new Color32(255, 255, 255)),
        ("yellow", new Color32(255, 255, 0)),
    ];

    /// <summary>The colour of a name (<c>red</c>, <c>white</c>, ...); false for a name it does not know.</summary>
    public static bool TryGet(ReadOnlySpan<char> name, out Color32 color)
    {
        foreach (var (n, c) in Table)
        {
            // The whole name must match, ignoring case but not spaces: "RED" is found, " red" is
            // not. Ordinal comparison keeps this independent of culture.
            if (name.Equals(n, StringComparison.OrdinalIgnoreCase))
            {
                color = c;
                return true;
            }
        }
        // Color.TryParseHtml converts this value even on failure, so its promised transparent
        // black comes from here.
        color = default;
        return false;
    }
}
