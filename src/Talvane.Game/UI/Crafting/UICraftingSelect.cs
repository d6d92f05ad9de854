using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The selection panel beside the equipment-crafting window: every piece in the inventory that fits one of the
/// recipe's equipment materials, once each, marked while it is picked. A tap opens the piece's item window, whose
/// select button picks it.
/// </summary>
public sealed class UICraftingSelect : UIBase
{
    public RectTransform content = null!;

    readonly List<UISlot> _slots = [];
    List<BGItem> _rows = [];

    /// <summary>The panel's slots, in list order.</summary>
    public IReadOnlyList<UISlot> Slots => _slots;

    public void Initialize(List<BGItem> rows)
    {
        _rows = rows;
        Show();
        List<DBItem> fitting = Fitting(rows);
        while (_slots.Count < fitting.Count)
        {
            if (World.Resources.Instantiate<UISlot>(UISlot.Path, content) is not { } slot) break;
            slot.SlotType = SlotType.CraftSelect;
            _slots.Add(slot);
        }
        while (_slots.Count > fitting.Count)
        {
            _slots[^1].GameObject.Destroy();
            _slots.RemoveAt(_slots.Count - 1);
        }
        for (int i = 0; i < _slots.Count; i++)
            _slots[i].Initialize(new UIInventoryScrollData(SlotType.CraftSelect, fitting[i], 1, 0));
    }

    /// <summary>The material rows the panel lists pieces for.</summary>
    public IReadOnlyList<BGItem> Rows => _rows;

    // A piece fitting two material rows (the same item asked twice) is still one piece: it is listed once.
    static List<DBItem> Fitting(List<BGItem> rows)
    {
        var ids = new HashSet<int>(rows.Select(static r => r.Id));
        List<DBItem> items = DBManager.Instance.CurrentCharacter?.DBItemManager.ItemList ?? [];
        return items.FindAll(i => i is DBEquipment && ids.Contains(i.Id));
    }

    /// <summary>Shows or hides the crafting mark of the slot holding the piece; nothing when no slot holds it.</summary>
    public void SelectSlot(bool on, DBEquipment piece)
    {
        foreach (UISlot slot in _slots)
            if (slot.GetDBItem() is DBEquipment shown && shown.Guid == piece.Guid) slot.UpdateCraftSelect(on);
    }

    /// <summary>The panel's layout under the equipment-crafting window's root.</summary>
    public static UICraftingSelect Build(World world, RectTransform parent, Alignment at, Vector2 position, Vector2 size)
    {
        var node = parent.Child(nameof(UICraftingSelect)).Anchor(at, position, size);
        PopupParts.Skin(node.Add<Image>(), "Art/UI/Popup");
        var panel = node.GameObject.AddComponent<UICraftingSelect>();
        var list = node.Child("scroll").Stretch(new Padding(20, 20, 20, 20));
        list.Add<RectMask>();
        var scroll = list.Add<ScrollRect>();
        scroll.Horizontal = false;
        var content = list.Child("content").StretchTop(0);
        var grid = content.Add<GridLayoutGroup>();
        grid.CellSize = new Vector2(UISlot.Size, UISlot.Size);
        grid.Spacing = new Vector2(8, 8);
        grid.Columns = Math.Max(1, (int)((size.X - 40 + 8) / (UISlot.Size + 8)));
        grid.FitHeight = true;
        scroll.Content = content;
        panel.content = content;
        return panel;
    }
}
