using Com.Talvane.Core.DB.Item;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One cell of an item list whose views are slots. A player item larger than one stack fills consecutive cells:
/// cell k (StackIndex k) holds min(Stack, total - k * Stack).
/// </summary>
public sealed record UIInventoryScrollData(SlotType SlotType, DBItem? Item, int Count, int StackIndex);
