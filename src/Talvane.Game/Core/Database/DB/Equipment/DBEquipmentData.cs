using Com.Talvane.Core.DB.Item;

namespace Com.Talvane.Core.DB.Equipment;

public sealed class DBEquipmentData
{
    /// <summary>The pieces worn: the same records the inventory held before they were put on.</summary>
    public List<DBEquipment>? EquipmentList;
}
