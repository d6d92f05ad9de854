using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Crafting with equipment materials ("UI/Crafting/UI_CraftingEquipment_"): each piece a recipe asks for has its
/// own place, filled by picking a piece in the selection panel beside it. Crafting makes one result and spends
/// exactly the picked pieces along with the other materials.
/// </summary>
public sealed class UICraftingEquipment : UIBase
{
    public const string Path = "UI/Crafting/UI_CraftingEquipment_";

    public UICraftingSelect uICraftingSelect = null!;
    public RectTransform content = null!;
    public Label nameText = null!;
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button craftBtn = null!;

    // one place per piece asked for: a row of quantity 2, or two rows of one item, make two places of that item
    readonly List<(BGItem Row, UISlot Slot)> _places = [];
    readonly List<DBEquipment?> _picked = [];

    public BGCrafting? Crafting { get; private set; }

    /// <summary>The pieces picked so far, in the order of their places.</summary>
    public IReadOnlyList<DBEquipment> Picked => _picked.Where(static p => p is not null).ToList()!;

    /// <summary>The material places of the equipment rows, in material order.</summary>
    public IReadOnlyList<UISlot> MaterialSlots => _places.ConvertAll(static p => p.Slot);

    public void Initialize(BGCrafting crafting)
    {
        Crafting = crafting;
        BGManager bg = BGManager.Instance;
        List<BGConsume> materials = bg.GetConsumeList(crafting.ConsumeId);
        var equipmentRows = new List<BGItem>();
        foreach (BGConsume row in materials)
            if (bg.GetItem(row.ItemId) is { ItemType: ItemType.Equipment } item) equipmentRows.Add(item);

        // the panel first, so that this window lies above it on the back stack
        uICraftingSelect.Initialize(equipmentRows);
        Show();
        PopupParts.Bind(closeBtn, Close);
        PopupParts.Bind(backBtn, Close);
        PopupParts.Bind(craftBtn, Craft);

        _places.Clear();
        _picked.Clear();
        for (int i = 0; i < materials.Count; i++)
        {
            BGItem item = bg.GetItem(materials[i].ItemId);
            if (item.ItemType == ItemType.Equipment)
            {
                for (int k = 0; k < Math.Max(1, materials[i].ItemQuantity); k++)
                {
                    if (NewSlot() is not { } place) continue;
                    place.SlotType = SlotType.CraftUnselect;
                    place.Initialize(item);
                    _places.Add((item, place));
                    _picked.Add(null);
                }
            }
            else if (NewSlot() is { } slot)
            {
                slot.SlotType = SlotType.Viewer;
                slot.Initialize(item, new DBItem(item.Id, materials[i].ItemQuantity));
            }
            World.Resources.Instantiate(i == materials.Count - 1 ? UICraftingList.ResultPath : UICraftingList.PlusPath, content);
        }
        bg.ShowRewardSlots(crafting.RewardId, content, 1);
        nameText.Text = UICraftingList.ResultItem(crafting) is { } result ? GradedName.Item(result.Id, result.Grade) : "";
        RefreshPlaces();
    }

    UISlot? NewSlot() => World.Resources.Instantiate<UISlot>(UISlot.Path, content);

    /// <summary>
    /// Takes a piece into an empty place of its item (the item info's select button). With every place of that item
    /// filled, it replaces the earliest pick; a piece already picked, or of no item the recipe asks for, changes nothing.
    /// </summary>
    public void SelectEquipment(DBEquipment item)
    {
        if (IndexOf(item) >= 0) return;
        int free = -1, first = -1;
        for (int i = 0; i < _places.Count; i++)
        {
            if (_places[i].Row.Id != item.Id) continue;
            if (first < 0) first = i;
            if (_picked[i] is null)
            {
                free = i;
                break;
            }
        }
        int at = free >= 0 ? free : first;
        if (at < 0) return;
        if (_picked[at] is { } replaced) uICraftingSelect.SelectSlot(false, replaced);
        _picked[at] = item;
        RefreshPlaces();
        uICraftingSelect.SelectSlot(true, item);
    }

    /// <summary>Gives a piece back from its place (the item info's unselect button); nothing when it is not picked.</summary>
    public void UnselectEquipment(DBEquipment item)
    {
        int at = IndexOf(item);
        if (at >= 0) _picked[at] = null;
        RefreshPlaces();
        uICraftingSelect.SelectSlot(false, item);
    }

    int IndexOf(DBEquipment item) => _picked.FindIndex(p => p is not null && p.Guid == item.Guid);

    void RefreshPlaces()
    {
        for (int i = 0; i < _places.Count; i++)
        {
            UISlot slot = _places[i].Slot;
            if (_picked[i] is { } piece)
            {
                slot.SetDBItem(piece);
                slot.SelectedCraftItem();
            }
            else slot.UnselectedCraftItem();
        }
    }

    /// <summary>
    /// With a place still empty (or a pick no longer in the inventory): "NotEnough_Item", and both windows stay.
    /// Otherwise both close and one result is crafted: refused with "NotEnough_Item", "Max_Inventory" or "Max_Item",
    /// or paid with exactly the picked pieces and the other materials and granted in one commit.
    /// </summary>
    public void Craft()
    {
        if (Crafting is not { } recipe) return;
        DBItemManager inventory = UICraftingList.Inventory();
        for (int i = 0; i < _picked.Count; i++)
        {
            // a pick sold, stored or worn meanwhile no longer fills its place
            if (_picked[i] is { } piece && inventory.FindEquipment(piece.Guid) is null) _picked[i] = null;
        }
        if (_picked.Contains(null))
        {
            RefreshPlaces();
            UIManager.Instance.ShowAlertMessage("NotEnough_Item");
            return;
        }
        var pieces = _picked.ConvertAll(static p => p!.Guid);
        Close();

        BGManager bg = BGManager.Instance;
        string? refusal =
            !inventory.HasConsume(recipe.ConsumeId, 1) ? "NotEnough_Item"
            : !inventory.HasRoomFor(bg.GetRewardPreview(recipe.RewardId, 1)) ? "Max_Inventory"
            : inventory.AnyWouldExceedMax(bg.GetRewardList(recipe.RewardId), 1) ? "Max_Item"
            : null;
        if (refusal is not null)
        {
            UIManager.Instance.ShowAlertMessage(refusal);
            return;
        }
        List<(BGItem Item, DBItem Record)> granted;
        using (DBStore.Batch())
        {
            // the picks go first for their rows; the places ask for exactly as many pieces as the rows do
            bg.PayConsume(recipe.ConsumeId, pieces, 1);
            granted = bg.GiveReward(recipe.RewardId, 1);
        }
        // the list behind shows the materials that are left
        UIManager.Instance.CraftingWindow?.RefreshRows();
        UIManager.Instance.ShowAlertSlot("Success_Reward", granted);
        SFX.Instance?.PlaySound(SFXType.Reward);
    }

    /// <summary>Closes this window and the selection panel together.</summary>
    public override void Close()
    {
        if (uICraftingSelect.IsAlive() && !uICraftingSelect.IsClosing) uICraftingSelect.Close();
        base.Close();
    }

    public static GameObject Build(World world)
    {
        bool portrait = world.Screen.Orientation == Orientation.Portrait;
        var root = UINode.Create(world, nameof(UICraftingEquipment));
        root.Stretch();
        var back = PopupParts.Shade(root);
        Vector2 boxSize = portrait ? new Vector2(680, 420) : new Vector2(720, 420);
        var box = portrait
            ? root.Child("Box").Anchor(Alignment.Top, new Vector2(0, 60), boxSize)
            : root.Child("Box").Anchor(Alignment.Center, new Vector2(250, 0), boxSize);
        PopupParts.Skin(box.Add<Image>(), "Art/UI/Popup");
        var window = root.GameObject.AddComponent<UICraftingEquipment>();
        window.scaleTarget = box;
        window.backBtn = back;
        window.closeBtn = PopupParts.CloseCross(box);
        PopupParts.Title(box, "Common/Crafting");
        window.nameText = PopupParts.Text(box.Child("nameText").StretchTop(36, 70, 24, 24), "", 24);

        var strip = box.Child("strip").StretchTop(110, 120, 24, 24);
        strip.Add<RectMask>();
        var scroll = strip.Add<ScrollRect>();
        scroll.Vertical = false;
        var content = strip.Child("content").StretchLeft(0);
        var layout = content.Add<HorizontalLayoutGroup>();
        layout.Spacing = 4;
        layout.FitWidth = true;
        layout.ChildAlignment = Alignment.Left;
        scroll.Content = content;
        window.content = content;

        window.craftBtn = PopupParts.TextButton(box.Child("craftBtn").Anchor(Alignment.Bottom, new Vector2(0, -28), new Vector2(220, 64)), "Common/Craft");
        window.uICraftingSelect = portrait
            ? UICraftingSelect.Build(world, root, Alignment.Bottom, new Vector2(0, -60), new Vector2(680, 640))
            : UICraftingSelect.Build(world, root, Alignment.Center, new Vector2(-370, 0), new Vector2(480, 600));
        return root.GameObject;
    }
}
