namespace Com.Talvane.Core.DB.Item;

/// <summary>The items every character of the account holds.</summary>
public sealed class DBShareItemData
{
    public List<DBItem>? ItemList;
}
