/*
 * A stackable item entry whose type alone marks it as currency, saved as kind 1.
 */
namespace Com.Talvane.Core.DB.Item;

public sealed class DBCurrency : DBItem
{
    public DBCurrency()
    {
    }

    public DBCurrency(int id, int count) : base(id, count)
    {
    }
}
