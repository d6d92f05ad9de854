using System.Globalization;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The shared item-slot widget ("UI/UI_Slot"): an item's icon and grade, its count (hidden below 2) and, for an
/// equipment piece, its enchant level as "+{0}".
/// </summary>
public sealed class UISlot : Component
{
    public const string Path = "UI/UI_Slot";

    public SlotType SlotType { get; set; }

    public BGItem? Item { get; private set; }

    public DBItem? Record { get; private set; }

    /// <summary>The count text: empty below 2.</summary>
    public string CountText => Record is { Count: >= 2 } r ? r.Count.ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>The enchant text of an equipment piece, "+{0}"; empty for anything else.</summary>
    public string EnchantText => Record is DBEquipment e ? string.Format(CultureInfo.InvariantCulture, "+{0}", e.Enchant) : "";

    public void Initialize(BGItem item, DBItem record)
    {
        Item = item;
        Record = record;
    }

    public static GameObject Build(World world)
    {
        var go = new GameObject(world, "UI_Slot");
        go.AddComponent<UISlot>();
        return go;
    }
}
