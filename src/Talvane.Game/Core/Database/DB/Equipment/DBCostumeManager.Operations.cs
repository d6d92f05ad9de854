namespace Com.Talvane.Core.DB.Equipment;

/// <summary>Which costume the character wears; the caller saves.</summary>
public sealed partial class DBCostumeManager
{
    public bool HasCostume() => EquippedId != 0;

    public void SetEquipped(int id)
    {
        EquippedId = id;
        EquippedIdNotifier.OnNext(EquippedId);
    }

    public void ClearEquipped() => SetEquipped(0);
}
