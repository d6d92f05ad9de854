namespace Com.Talvane.Core.DB.Item;

/// <summary>The character's own items (the shared ones are saved under "ShareItemData").</summary>
public sealed class DBItemData
{
    public List<DBItem>? ItemList;
}
