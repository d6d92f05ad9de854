using Talvane.Engine.Rendering;

namespace Com.Talvane.Core.Define;

/// <summary>
/// Grade colours of items, artifacts, pets, skills and costumes, and two interface tints, as HTML colour texts.
/// </summary>
public static class ConstColor
{
    /// <summary>By grade 0 to 9; the letter case is kept as written, since colour tags carry it into texts.</summary>
    public static readonly IReadOnlyList<string> GradeColors =
    [
        "#FFFFFF",
        "#66ffff",
        "#9966ff",
        "#ffcc00",
        "#FF6633",
        "#ccff00",
        "#cc6600",
        "#ff0066",
        "#0066ff",
        "#333333",
    ];

    /// <summary>The selected tab of the crafting and inventory tab bars (the others are white).</summary>
    public const string SelectedTabColor = "#444444";

    /// <summary>The mission reward button while the requirement is not met.</summary>
    public const string DimmedColor = "#777777";

    /// <summary>The grade's colour. Content grades run from 0 to 9; any other grade is drawn as grade 0 (white).</summary>
    public static Color32 GetGradeColor(int grade) => ParseColor(GradeText(grade));

    /// <summary>The rich-text opening tag of the grade's colour, such as "&lt;color=#ffcc00&gt;"; the caller closes it.</summary>
    public static string GetGradeColorTag(int grade) => "<color=" + GradeText(grade) + ">";

    /// <summary>An HTML colour text ("#RRGGBB" gives alpha 255); a text that does not parse gives 0, 0, 0, 0.</summary>
    public static Color32 ParseColor(string? text) =>
        text != null && Color32.TryParseHtml(text, out var c) ? c : new Color32(0, 0, 0, 0);

    static string GradeText(int grade) => (uint)grade < (uint)GradeColors.Count ? GradeColors[grade] : GradeColors[0];
}
