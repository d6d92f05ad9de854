using R3;

namespace Com.Talvane.Core.DB.Pet;

/// <summary>An owned pet; <see cref="EquipIndex"/> is its pet-slot index + 1, or 0 when it sits in no slot.</summary>
public sealed class DBPet
{
    public int Id;
    public int EquipIndex;

    public DBPet()
    {
    }

    public DBPet(int id)
    {
        Id = id;
        SetNotifier();
    }

    public BehaviorSubject<int> EquipIndexNotifier { get; private set; } = null!;

    public void SetNotifier() => EquipIndexNotifier = new BehaviorSubject<int>(EquipIndex);

    public void UpdatePet(int equipIndex)
    {
        EquipIndex = equipIndex;
        EquipIndexNotifier.OnNext(equipIndex);
    }
}
