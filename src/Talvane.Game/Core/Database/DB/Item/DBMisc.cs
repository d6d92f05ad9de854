/*
 * Storage keeps misc items as one record per id, adjusting its count.
 */
namespace Com.Talvane.Core.DB.Item;

public sealed class DBMisc : DBItem
{
    public DBMisc()
    {
    }

    public DBMisc(int id, int count) : base(id, count)
    {
    }
}
