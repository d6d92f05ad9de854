using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The equipment-type tabs under the crafting list's equipment tab: every equipment type, None first
/// ("EquipmentType/{name}"). A tap publishes the type on <see cref="ItemTypeNotifier"/>.
/// </summary>
public sealed class UICraftingTabSub : Component
{
    static readonly EquipmentType[] Types = Enum.GetValues<EquipmentType>();

    /// <summary>The bar the tab buttons sit in.</summary>
    public TabBar content = null!;

    public BehaviorSubject<EquipmentType> ItemTypeNotifier { get; private set; } = new(EquipmentType.None);

    public UICraftingTabSub() => Own(ItemTypeNotifier);

    public static IReadOnlyList<EquipmentType> TabTypes => Types;

    /// <summary>Makes the tabs anew and selects the first.</summary>
    public void Initialize()
    {
        ItemTypeNotifier.Dispose();
        ItemTypeNotifier = Own(new BehaviorSubject<EquipmentType>(EquipmentType.None));
        content.Clear();
        content.OnSelect.RemoveAllListeners();
        foreach (EquipmentType type in Types) PopupParts.Skin(content.AddTab("Tab_" + type, "EquipmentType/" + type, fontSize: 18).GameObject.GetComponent<Image>()!, "Art/UI/Tab");
        content.OnSelect.AddListener(i => ItemTypeNotifier.OnNext(Types[i]));
        content.Select(0);
    }

    /// <summary>Selects the first tab (None) again, as a tap on it would.</summary>
    public void ResetTab() => content.Select(0);

    /// <summary>Selects a type's tab as a tap would.</summary>
    public void SelectTab(EquipmentType type) => content.Select(Array.IndexOf(Types, type));

}
