using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The item-type tabs over an item grid: every item type but currency, in declaration order ("Item/ItemType_{name}"),
/// the first selected on start. The selected type is published on <see cref="ItemTypeNotifier"/>.
/// </summary>
public sealed class UIInventoryTab : Component
{
    static readonly ItemType[] Types = [ItemType.None, ItemType.Equipment, ItemType.Potion, ItemType.Misc];

    /// <summary>Where the tab buttons are; set where the window is built.</summary>
    public TabBar content = null!;

    public BehaviorSubject<ItemType> ItemTypeNotifier { get; private set; } = new(ItemType.None);

    public UIInventoryTab() => Own(ItemTypeNotifier);

    public static IReadOnlyList<ItemType> TabTypes => Types;

    /// <summary>The tab's node name: "Tab_" and the type's name.</summary>
    public static string TabName(ItemType type) => "Tab_" + type;

    /// <summary>Makes the tabs anew and selects the first.</summary>
    public void Initialize()
    {
        ItemTypeNotifier.Dispose();
        ItemTypeNotifier = Own(new BehaviorSubject<ItemType>(ItemType.None));
        content.Clear();
        content.OnSelect.RemoveAllListeners();
        foreach (ItemType type in Types)
        {
            // the tint marks the selected tab on the button's own picture
            Image image = content.AddTab(TabName(type), "Item/ItemType_" + type).GameObject.GetComponent<Image>()!;
            image.Sprite = UIArt.Sprite(UIArt.Button);
            image.Type = ImageType.Sliced;
        }
        content.OnSelect.AddListener(i => SelectTab(Types[i]));
        content.Select(0);
    }

    /// <summary>Selects a type's tab and publishes the type.</summary>
    public void SelectTab(ItemType type)
    {
        int index = Array.IndexOf(Types, type);
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(type), type, "no tab shows this item type");
        if (content.Selected != index) content.SelectWithoutNotify(index);
        ItemTypeNotifier.OnNext(type);
    }

}
