namespace Com.Talvane.Core.DB.Equipment;

/// <summary>An item the character has obtained at least once, which opens the recipes that use it.</summary>
public sealed class DBCrafting
{
    public int Id;
}
