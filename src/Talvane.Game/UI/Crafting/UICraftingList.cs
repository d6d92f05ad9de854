using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One recipe row of the crafting list: the materials with the need of each (white when owned, red when not), plus
/// signs between them, the result sign and the result, the result's graded name, a count of 1 to 9999 and the craft
/// button. Every bind starts again at count 1.
/// </summary>
public sealed class UICraftingList : Component, IRecycledItemView
{
    public const int MaxCount = 9999;
    public const string PlusPath = "UI/Crafting/UI_CraftPlus";
    public const string ResultPath = "UI/Crafting/UI_CraftResult";

    public RectTransform content = null!;
    public Label nameText = null!;
    public Button craftBtn = null!;
    public UISubScrollRect uISubScrollRect = null!;
    public GameObject counter = null!;
    public Button plusBtn = null!;
    public Label countText = null!;
    public Button minusBtn = null!;

    public int Count { get; private set; } = 1;

    public BGCrafting? Crafting { get; private set; }

    public void UpdateData(object data)
    {
        if (data is UICraftingScrollData row) Initialize(row);
    }

    public void Initialize(UICraftingScrollData data)
    {
        Crafting = data.Crafting;
        uISubScrollRect.MainScrollRect = data.ScrollRect;
        PopupParts.Bind(craftBtn, Craft);
        PopupParts.Bind(plusBtn, More);
        PopupParts.Bind(minusBtn, Fewer);
        Count = 1;
        countText.Text = "1";
        BGManager bg = BGManager.Instance;
        bool equipmentMaterial = bg.GetConsumeList(data.Crafting.ConsumeId)
            .Exists(static c => BGManager.Instance.GetItem(c.ItemId).ItemType == ItemType.Equipment);
        counter.SetActive(!equipmentMaterial && data.ItemType != ItemType.Equipment);
        Rebuild();
    }

    /// <summary>One more to craft, up to 9999.</summary>
    public void More() => SetCount(Count + 1);

    /// <summary>One fewer to craft, down to 1.</summary>
    public void Fewer() => SetCount(Count - 1);

    void SetCount(int n)
    {
        if (n < 1 || n > MaxCount || n == Count) return;
        Count = n;
        countText.Text = n.ToString(CultureInfo.InvariantCulture);
        Rebuild();
    }

    // the strip and the name, from the recipe and the count
    void Rebuild()
    {
        if (Crafting is not { } recipe) return;
        foreach (Transform child in content.Children.ToList())
        {
            child.GameObject.SetActive(false); // out of the strip's layout at once; gone at the end of the frame
            child.GameObject.Destroy();
        }
        BGManager bg = BGManager.Instance;
        DBItemManager inventory = Inventory();
        List<BGConsume> materials = bg.GetConsumeList(recipe.ConsumeId);
        for (int i = 0; i < materials.Count; i++)
        {
            BGItem item = bg.GetItem(materials[i].ItemId);
            int need = checked(Count * materials[i].ItemQuantity);
            if (World.Resources.Instantiate<UISlot>(UISlot.Path, content) is { } slot)
            {
                slot.SlotType = SlotType.Viewer;
                slot.Initialize(item, inventory.HasItemCount(item.Id, need), new DBItem(item.Id, need));
            }
            World.Resources.Instantiate(i == materials.Count - 1 ? ResultPath : PlusPath, content);
        }
        bg.ShowRewardSlots(recipe.RewardId, content, Count);
        nameText.Text = ResultItem(recipe) is { } result ? GradedName.Item(result.Id, result.Grade) : "";
    }

    /// <summary>
    /// Crafts the row's count, unless a material is equipment: then the equipment-crafting window opens with the
    /// recipe, where the pieces to spend are picked.
    /// </summary>
    public void Craft()
    {
        if (Crafting is not { } recipe) return;
        foreach (BGConsume row in BGManager.Instance.GetConsumeList(recipe.ConsumeId))
        {
            if (BGManager.Instance.GetItem(row.ItemId).ItemType != ItemType.Equipment) continue;
            UIManager.Instance.OpenCraftingEquipment(recipe);
            return;
        }
        Craft(recipe, Count);
        Rebuild(); // the needs' colours follow what is left
    }

    /// <summary>
    /// Crafts a recipe count times: refused with "NotEnough_Item", "Max_Inventory" or "Max_Item" (the first that
    /// applies; nothing paid or granted), otherwise pays and grants in one commit and shows the results with the
    /// reward sound. A recipe without materials does nothing.
    /// </summary>
    public static void Craft(BGCrafting recipe, int count)
    {
        BGManager bg = BGManager.Instance;
        if (bg.GetConsumeList(recipe.ConsumeId).Count == 0) return;
        DBItemManager inventory = Inventory();
        string? refusal =
            !inventory.HasConsume(recipe.ConsumeId, count) ? "NotEnough_Item"
            : !inventory.HasRoomFor(bg.GetRewardPreview(recipe.RewardId, count)) ? "Max_Inventory"
            : inventory.AnyWouldExceedMax(bg.GetRewardList(recipe.RewardId), count) ? "Max_Item"
            : null;
        if (refusal is not null)
        {
            UIManager.Instance.ShowAlertMessage(refusal);
            return;
        }
        List<(BGItem Item, DBItem Record)> granted;
        // paid and granted in one commit: a crash between the two must not take the materials without the result
        using (DBStore.Batch())
        {
            bg.PayConsume(recipe.ConsumeId, null, count);
            granted = bg.GiveReward(recipe.RewardId, count);
        }
        UIManager.Instance.ShowAlertSlot("Success_Reward", granted);
        SFX.Instance?.PlaySound(SFXType.Reward);
    }

    /// <summary>The item a recipe makes: the item of its first reward row, or null for a recipe that makes nothing.</summary>
    public static BGItem? ResultItem(BGCrafting recipe) =>
        BGManager.Instance.GetRewardList(recipe.RewardId) is [var first, ..] ? BGManager.Instance.GetItem(first.ItemId) : null;

    internal static DBItemManager Inventory() => DBManager.Instance.CurrentCharacter?.DBItemManager
        ?? throw new InvalidOperationException("no character is loaded");

    /// <summary>A row view for a list of the given width: name, strip, counter and craft button (stacked in a narrow list).</summary>
    public static UICraftingList Build(World world, Transform parent, bool narrow)
    {
        var root = UINode.Create(world, nameof(UICraftingList), parent);
        var back = root.Add<Image>();
        PopupParts.Skin(back, "Art/UI/Panel_Inner");
        back.RaycastTarget = false;
        var row = root.GameObject.AddComponent<UICraftingList>();
        row.nameText = PopupParts.Text(root.Child("nameText").StretchTop(32, 8, 16, 16), "", 24, Alignment.Left);
        row.nameText.RaycastTarget = false;

        var strip = narrow
            ? root.Child(nameof(uISubScrollRect)).StretchTop(104, 44, 12, 12)
            : root.Child(nameof(uISubScrollRect)).StretchTop(104, 42, 12, 400);
        strip.Add<RectMask>();
        var scroll = strip.Add<ScrollRect>();
        scroll.Vertical = false;
        var content = strip.Child("content").StretchLeft(0);
        var layout = content.Add<HorizontalLayoutGroup>();
        layout.Spacing = 4;
        layout.FitWidth = true;
        layout.ChildAlignment = Alignment.Left;
        scroll.Content = content;
        row.content = content;
        row.uISubScrollRect = strip.Add<UISubScrollRect>();

        var counter = narrow
            ? root.Child("counter").Anchor(Alignment.BottomLeft, new Vector2(16, -12), new Vector2(190, 56))
            : root.Child("counter").Anchor(Alignment.Right, new Vector2(-200, 10), new Vector2(190, 56));
        row.counter = counter.GameObject;
        row.minusBtn = PopupParts.TextButton(counter.Child("minusBtn").StretchLeft(56), "", UIArt.Button);
        row.minusBtn.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Label>()!.Text = "-";
        row.countText = PopupParts.Text(counter.Child("countText").Stretch(new Padding(56, 0, 56, 0)), "1", 26);
        NumberFont.Use(row.countText, 2);
        row.plusBtn = PopupParts.TextButton(counter.Child("plusBtn").StretchRight(56), "", UIArt.Button);
        row.plusBtn.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Label>()!.Text = "+";

        var craft = narrow
            ? root.Child("craftBtn").Anchor(Alignment.BottomRight, new Vector2(-16, -10), new Vector2(180, 60))
            : root.Child("craftBtn").Anchor(Alignment.Right, new Vector2(-16, 10), new Vector2(170, 64));
        row.craftBtn = PopupParts.TextButton(craft, "Common/Craft");
        return row;
    }

    /// <summary>The plus sign between two materials.</summary>
    public static GameObject BuildPlus(World world) => Sign(world, "UI_CraftPlus", "+");

    /// <summary>The result sign between the materials and the result.</summary>
    public static GameObject BuildResult(World world) => Sign(world, "UI_CraftResult", "=");

    static GameObject Sign(World world, string name, string text)
    {
        var root = UINode.Create(world, name);
        root.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(36, UISlot.Size));
        PopupParts.Text(root.Child("Text").Stretch(), text, 40).Color = new Color(1, 0.9f, 0.5f, 1);
        return root.GameObject;
    }
}
