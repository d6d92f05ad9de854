using R3;

namespace Com.Talvane.Core.DB.Item;

/// <summary>One equipment piece: always its own entry, told apart from pieces of the same item by its <see cref="Guid"/>.</summary>
public sealed class DBEquipment : DBItem
{
    private BehaviorSubject<int>? enchantNotifier;
    private BehaviorSubject<List<DBItemOption>?>? optionNotifier;

    public Guid Guid;
    public int Enchant;

    /// <summary>The base options rolled at creation; null for a display-only piece.</summary>
    public List<DBItemOption>? NormalItemOption;

    /// <summary>The extra options (the saved name is spelt this way).</summary>
    public List<DBItemOption>? AdditianalItemOption;

    public DBEquipment()
    {
    }

    public DBEquipment(int id, int count, int enchant, List<DBItemOption>? normalOptions, List<DBItemOption>? extraOptions)
        : base(id, count)
    {
        Guid = Guid.NewGuid();
        Enchant = enchant;
        NormalItemOption = normalOptions;
        AdditianalItemOption = extraOptions;
        InitializeNotifier();
    }

    public BehaviorSubject<int> EnchantNotifier => enchantNotifier ??= new BehaviorSubject<int>(Enchant);

    /// <summary>Publishes the list <see cref="AdditianalItemOption"/> after each re-roll.</summary>
    public BehaviorSubject<List<DBItemOption>?> OptionNotifier =>
        optionNotifier ??= new BehaviorSubject<List<DBItemOption>?>(AdditianalItemOption);

    public void InitializeNotifier()
    {
        enchantNotifier = new BehaviorSubject<int>(Enchant);
        optionNotifier = new BehaviorSubject<List<DBItemOption>?>(AdditianalItemOption);
    }

    public void UpdateEnchant(int delta)
    {
        Enchant += delta;
        EnchantNotifier.OnNext(Enchant);
    }

    /// <summary>Takes the list itself (no copy) and publishes it.</summary>
    public void UpdateOption(List<DBItemOption> list)
    {
        AdditianalItemOption = list;
        OptionNotifier.OnNext(list);
    }
}
