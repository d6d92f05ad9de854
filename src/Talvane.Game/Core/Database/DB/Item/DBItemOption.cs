using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.DB.Item;

/// <summary>One stat bonus of an equipment piece.</summary>
public sealed class DBItemOption
{
    public StatType StatType;
    public int Value;

    public DBItemOption()
    {
    }

    public DBItemOption(StatType statType, int value)
    {
        StatType = statType;
        Value = value;
    }
}
