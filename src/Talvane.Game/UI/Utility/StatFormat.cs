using System.Globalization;
using Com.Talvane.Core.Type;
using Talvane.Engine.Localisation;

namespace Com.Talvane.Core.UI;

/// <summary>
/// How every screen writes a stat: its localised name ("StatType/StatType_{name}") and its value, with a trailing
/// "%" for the rate stats and as a plain number for the rest.
/// </summary>
public static class StatFormat
{
    /// <summary>Whether the stat is a rate shown with "%".</summary>
    public static bool IsPercent(StatType type) => type is StatType.ExpRate or StatType.DropRate or StatType.CoinRate
        or StatType.AtkSpd or StatType.MovSpd or StatType.Stun or StatType.CritRate or StatType.CritDmg
        or StatType.CritDeadly or StatType.PetMovSpd or StatType.PetMovRange;

    /// <summary>The stat's localised name.</summary>
    public static string Name(StatType type) => Localizer.Current.Tr("StatType/StatType_" + type);

    /// <summary>"+{0}%" for a rate stat, "+{0}" for any other (pets, costumes, artifacts).</summary>
    public static string FormatStatValue(StatType type, float value) =>
        "+" + Number(value) + (IsPercent(type) ? "%" : "");

    /// <summary>The same without the sign ("{0}%" or "{0}"), for the screens that list totals.</summary>
    public static string Unsigned(StatType type, float value) => Number(value) + (IsPercent(type) ? "%" : "");

    /// <summary>"+{0}" of a whole value: equipment options and equipment stats, whatever the stat.</summary>
    public static string Signed(int value) => "+" + value.ToString(CultureInfo.InvariantCulture);

    static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
