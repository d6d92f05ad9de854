using Com.Talvane.Core.Define;
using Talvane.Engine.Localisation;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Names shown in their grade's colour: the grade in brackets in the grade colour, then the localised name, as every
/// list, slot and info window writes an item, an artifact or a pet.
/// </summary>
public static class GradedName
{
    /// <summary>"&lt;color=#hex&gt;[Grade]&lt;/color&gt; " followed by <paramref name="name"/>.</summary>
    public static string Format(int grade, string name) =>
        ConstColor.GetGradeColorTag(grade) + "[" + Localizer.Current.Tr("Grade/Grade_" + grade) + "]</color> " + name;

    /// <summary>An item's graded name: its grade, then the localised "Item/ItemName_{id}".</summary>
    public static string Item(int itemId, int grade) => Format(grade, Localizer.Current.Tr("Item/ItemName_" + itemId));
}
