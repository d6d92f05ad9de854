/*
 * Storage creates one only when no entry has its id yet.
 */
namespace Com.Talvane.Core.DB.Item;

public sealed class DBPotion : DBItem
{
    public DBPotion()
    {
    }

    public DBPotion(int id, int count) : base(id, count)
    {
    }
}
