namespace Com.Talvane.Core.UI;

/// <summary>What an item slot is for, which decides what its item window offers.</summary>
public enum SlotType
{
    None = 0,
    Viewer = 1,
    Have = 2,
    Equipment = 3,
    CraftSelect = 4,
    CraftUnselect = 5,
    StorageIn = 6,
    StorageOut = 7,
}
