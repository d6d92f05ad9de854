namespace Com.Talvane.Core.DB.Item;

/// <summary>
/// The items every character of the account holds, saved under "ShareItemData". The records are the very objects
/// that each loaded character's inventory holds; the saving character's inventory hands its shared entries over
/// before each character save.
/// </summary>
public sealed partial class DBShareItemManager : IDBBaseManager
{
    public const string Key = "ShareItemData";

    public List<DBItem> ItemList = [];

    public void Load()
    {
        ItemList = DBFunc.Load<DBShareItemData>(Key).ItemList ?? [];
        InitDefaults();
    }

    public void Save() => DBFunc.Save(Key, new DBShareItemData { ItemList = ItemList });

    public void InitDefaults()
    {
    }
}
