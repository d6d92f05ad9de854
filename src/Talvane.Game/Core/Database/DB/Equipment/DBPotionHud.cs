namespace Com.Talvane.Core.DB.Equipment;

/// <summary>A potion placed on a HUD potion slot.</summary>
public sealed class DBPotionHud
{
    public int Index;
    public int ItemId;

    public DBPotionHud()
    {
    }

    public DBPotionHud(int index, int itemId)
    {
        Index = index;
        ItemId = itemId;
    }
}
