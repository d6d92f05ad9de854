using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The item-type tabs of the crafting list: every item type but currency, in declaration order
/// ("Item/ItemType_{name}"), the first selected on start. A tap publishes the type on <see cref="ItemTypeNotifier"/>.
/// </summary>
public sealed class UICraftingTab : Component
{
    static readonly ItemType[] Types = [ItemType.None, ItemType.Equipment, ItemType.Potion, ItemType.Misc];

    /// <summary>The bar the tab buttons sit in.</summary>
    public TabBar content = null!;

    public BehaviorSubject<ItemType> ItemTypeNotifier { get; private set; } = new(ItemType.None);

    public UICraftingTab() => Own(ItemTypeNotifier);

    public static IReadOnlyList<ItemType> TabTypes => Types;

    /// <summary>Makes the tabs anew and selects the first.</summary>
    public void Initialize()
    {
        ItemTypeNotifier.Dispose();
        ItemTypeNotifier = Own(new BehaviorSubject<ItemType>(ItemType.None));
        content.Clear();
        content.OnSelect.RemoveAllListeners();
        foreach (ItemType type in Types) PopupParts.Skin(content.AddTab("Tab_" + type, "Item/ItemType_" + type).GameObject.GetComponent<Image>()!, "Art/UI/Tab");
        content.OnSelect.AddListener(i => ItemTypeNotifier.OnNext(Types[i]));
        content.Select(0);
    }

    /// <summary>Selects a type's tab as a tap would.</summary>
    public void SelectTab(ItemType type) => content.Select(Array.IndexOf(Types, type));

}
