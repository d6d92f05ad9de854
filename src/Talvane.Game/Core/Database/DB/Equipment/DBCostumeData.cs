namespace Com.Talvane.Core.DB.Equipment;

public sealed class DBCostumeData
{
    /// <summary>The costume worn, 0 for none.</summary>
    public int EquippedId;
}
