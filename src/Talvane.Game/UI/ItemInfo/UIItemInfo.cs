/*
 * Shows one item and turns clicks into calls on the character's managers or on UIManager. Build
 * assembles the nodes with empty click handlers; Initialize then stores the item, binds the
 * buttons, picks the visible ones by slot type and fills the texts and option rows. The click
 * handlers read Item and Record as the last Initialize left them, so that call has to come first.
 * Live updates hang on _disposables, which Initialize replaces and OnDisable ends. Option rows are
 * pooled, and Layout positions them by hand.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.WorldMap;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The window a slot's click opens: one item with its slot, graded name, description or requirements (red where
/// the character falls short) and its option lines, and the actions that fit where the slot stands and what the
/// item is. Equipping, taking off, reading a return scroll and moving a piece to or from the storage happen here;
/// selling, discarding, enchanting, changing options, placing a potion and storing a stack open their own windows.
/// </summary>
public sealed class UIItemInfo : UIBase
{
    public const string Path = "UI/UI_ItemInfo";

    public static readonly Color Red = new(1, 0, 0, 1);
    /// <summary>
    /// A grey tint only: the button still takes clicks, so its handler has to check the condition
    /// again and say why it refuses.
    /// </summary>
    public static readonly Color Unavailable = new(0x77 / 255f, 0x77 / 255f, 0x77 / 255f, 1);

    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button discardBtn = null!;
    public Button sellBtn = null!;
    public Button enchantBtn = null!;
    public Button optionChangeBtn = null!;
    public Button equipmentBtn = null!;
    public Button unequipmentBtn = null!;
    public Button craftSelectBtn = null!;
    public Button craftUnselectBtn = null!;
    public Button potionEquippedBtn = null!;
    public Button useBtn = null!;
    public Button storeBtn = null!;
    public Button withDrawBtn = null!;
    public UISlot slot = null!;
    public Label nameText = null!;
    public Label descText = null!;
    public Label levelReqText = null!;
    public Label jobReqText = null!;
    public GameObject bindText = null!;
    public RectTransform content = null!;
    public GameObject line = null!;

    /// <summary>
    /// Set from Initialize until OnDisable. BindButtons and ShowDetails add to it with no null
    /// check, so they may only run after Initialize has made it.
    /// </summary>
    CompositeDisposable? _disposables;
    /// <summary>
    /// Both row lists are pools that grow and never shrink. After a piece with four lines and then
    /// one with two, rows 2 and 3 are still in the list but inactive, so check ActiveSelf before
    /// counting a row as shown.
    /// </summary>
    readonly List<UIOptionList> _normalRows = new();
    readonly List<UIOptionList> _extraRows = new();

    public SlotType SlotType { get; private set; }
    public BGItem? Item { get; private set; }
    /// <summary>
    /// Null when the item is shown without a record of the player's own; ShowButtons then offers no
    /// action, which is what lets the handlers use Record! freely.
    /// </summary>
    public DBItem? Record { get; private set; }

    /// <summary>The option lines shown: the base ones, then the extra ones.</summary>
    public IReadOnlyList<UIOptionList> NormalRows => _normalRows;
    public IReadOnlyList<UIOptionList> ExtraRows => _extraRows;

    /// <summary>The twelve action buttons in their order on the window.</summary>
    public IEnumerable<Button> ActionButtons =>
    [
        equipmentBtn, unequipmentBtn, useBtn, potionEquippedBtn, enchantBtn, optionChangeBtn, sellBtn, discardBtn,
        craftSelectBtn, craftUnselectBtn, storeBtn, withDrawBtn,
    ];

    /// <summary>
    /// Looked up on each use, so a handler works on the character current at the click, not the one
    /// at opening.
    /// </summary>
    static DBCharacterManager Character =>
        DBManager.Instance.CurrentCharacter ?? throw new InvalidOperationException("no character is being played");

    public void Initialize(SlotType slotType, BGItem item, DBItem? record)
    {
        SlotType = slotType;
        Item = item;
        Record = record;
        // Ends the subscriptions of the item shown before, in case the window is filled again
        // without having been disabled; otherwise the old piece's options would keep redrawing the
        // rows.
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Show();
        BindButtons();
        ShowButtons();
        slot.Initialize(item, record);
        nameText.Text = GradedName.Item(item.Id, item.Grade);
        bindText.SetActive(item.Bind);
        ShowDetails();
    }

    void BindButtons()
    {
        Bind(closeBtn, Close);
        Bind(backBtn, Close);
        Bind(sellBtn, OnSell);
        Bind(discardBtn, OnDiscard);
        Bind(enchantBtn, OnEnchant);
        Bind(optionChangeBtn, OnOptionChange);
        Bind(equipmentBtn, OnEquip);
        Bind(unequipmentBtn, OnUnequip);
        Bind(craftSelectBtn, OnCraftSelect);
        Bind(craftUnselectBtn, OnCraftUnselect);
        Bind(potionEquippedBtn, OnPlacePotion);
        Bind(useBtn, OnUse);
        Bind(storeBtn, OnStore);
        Bind(withDrawBtn, OnWithdraw);
        // Keeps the enchant button's tint in step with the map. The window is passed as state, so
        // the static lambda captures nothing, and the subscription ends with _disposables.
        Character.DBWorldMapManager.MapNotifier.Subscribe(this, static (map, w) => w.UpdateEnchantButtonColor(map.MapId)).AddTo(_disposables!);
    }

    static void Bind(Button button, Action action)
    {
        // Initialize runs for each item on the same buttons, so without this a second opening
        // would make one click act twice. It also drops the empty handler given in Build.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    // which actions fit where the slot stands
    void ShowButtons()
    {
        // Start from nothing shown, so no button is left over from the previous item. The close
        // and back buttons are not among ActionButtons and stay visible.
        foreach (Button button in ActionButtons) button.GameObject.SetActive(false);
        BGItem item = Item!;
        BGGameConstFeature feature = BGManager.GameConstFeature;
        // an item shown without the player's own record (a reward, a drop) can only be looked at
        if (Record is null) return;
        // A slot type with no case here leaves only close and back.
        switch (SlotType)
        {
            case SlotType.Have:
                sellBtn.GameObject.SetActive(true);
                discardBtn.GameObject.SetActive(feature.Discard);
                if (item.ItemType == ItemType.Equipment)
                {
                    equipmentBtn.GameObject.SetActive(true);
                    EquipmentType type = BGManager.Instance.GetEquipment(item.Id).EquipmentType;
                    // A range test on the enum's numeric order: a new equipment type placed
                    // between Weapon and Shield would get the enchant button as well.
                    enchantBtn.GameObject.SetActive(type is >= EquipmentType.Weapon and <= EquipmentType.Shield);
                    optionChangeBtn.GameObject.SetActive(feature.OptionChange);
                }
                else if (item.ItemType == ItemType.Potion)
                {
                    // Return scrolls are of the potion type too, but are read on the spot instead
                    // of being placed, so exactly one of these two buttons shows.
                    bool scroll = DBWorldMapManager.IsReturnScroll(item.Id);
                    useBtn.GameObject.SetActive(scroll);
                    potionEquippedBtn.GameObject.SetActive(!scroll);
                }
                break;
            case SlotType.Equipment:
                unequipmentBtn.GameObject.SetActive(true);
                break;
            case SlotType.CraftSelect:
                craftSelectBtn.GameObject.SetActive(true);
                break;
            case SlotType.CraftUnselect:
                craftUnselectBtn.GameObject.SetActive(true);
                break;
            case SlotType.StorageIn:
                storeBtn.GameObject.SetActive(true);
                // White has to be set explicitly, because the button may still be grey from a
                // bound item shown earlier. A click on the grey button ends in the "Bind" alert of
                // OnStore.
                Tint(storeBtn, item.Bind ? Unavailable : Color.White);
                break;
            case SlotType.StorageOut:
                withDrawBtn.GameObject.SetActive(true);
                break;
        }
    }

    static void Tint(Button button, Color color)
    {
        // A button whose own object carries no Image is left as it is.
        if (button.GameObject.GetComponent<Image>() is { } image) image.Color = color;
    }

    void ShowDetails()
    {
        BGItem item = Item!;
        if (item.ItemType != ItemType.Equipment)
        {
            levelReqText.GameObject.SetActive(false);
            jobReqText.GameObject.SetActive(false);
            descText.GameObject.SetActive(true);
            string desc = Localizer.Current.Tr("Item/ItemDesc_" + item.Id);
            // A potion's number is put after its text: the description "Restores health" with a
            // Value of 50 reads "Restores health 50". A scroll keeps the bare description.
            if (item.ItemType == ItemType.Potion && !DBWorldMapManager.IsReturnScroll(item.Id))
                desc = string.Format(CultureInfo.InvariantCulture, "{0} {1}", desc, BGManager.Instance.GetPotion(item.Id).Value);
            descText.Text = desc;
            line.SetActive(false);
            Layout();
            return;
        }

        descText.GameObject.SetActive(false);
        jobReqText.GameObject.SetActive(true);
        BGEquipment row = BGManager.Instance.GetEquipment(item.Id);
        DBCharacterManager character = Character;
        if (BGManager.GameConstFeature.EquipmentReqLv)
        {
            levelReqText.GameObject.SetActive(true);
            levelReqText.Text = string.Format(CultureInfo.InvariantCulture, "{0} : {1}", Localizer.Current.Tr("Equipment/ReqLevel"), row.ReqLv);
            // Meeting the requirement exactly is enough: with ReqLv 20, level 19 shows red and
            // level 20 white.
            levelReqText.Color = character.DBStatusManager.Level < row.ReqLv ? Red : Color.White;
        }
        else levelReqText.GameObject.SetActive(false);
        jobReqText.Text = Localizer.Current.Tr("Equipment/ReqJob") + " : " + Localizer.Current.Tr("Job/" + row.ReqJob);
        // JobType.None as the requirement means that any job may wear the piece, so it never turns
        // red.
        jobReqText.Color = row.ReqJob != JobType.None && row.ReqJob != character.DBStatusManager.Job ? Red : Color.White;

        // Hidden before the subscription below, so that a list delivered on subscribing has the
        // last word on the separator.
        line.SetActive(false);
        if (Record is DBEquipment piece)
        {
            // The base lines are read once per opening, while the extra lines follow
            // OptionNotifier and change under an open window.
            ShowRows(_normalRows, piece.NormalItemOption);
            if (BGManager.GameConstFeature.ItemOption)
                piece.OptionNotifier.Subscribe(this, static (list, w) => w.ShowAdditionalOptions(list)).AddTo(_disposables!);
        }
        // Needed even with the subscription above: with ItemOption off, nothing else would
        // position the base lines.
        Layout();
    }

    void ShowAdditionalOptions(List<DBItemOption>? list)
    {
        // A null or empty list hides the separator and, through ShowRows, all the extra rows.
        // Layout follows because the number of visible rows may have changed.
        line.SetActive(list is { Count: > 0 });
        ShowRows(_extraRows, list);
        Layout();
    }

    // row k reuses pooled row k; surplus rows go inactive
    void ShowRows(List<UIOptionList> pool, List<DBItemOption>? options)
    {
        // Null counts as no options, which turns the whole pool inactive. With three pooled rows
        // and one option, row 0 is filled and rows 1 and 2 are switched off.
        int count = options?.Count ?? 0;
        for (int k = 0; k < count; k++)
        {
            // k can reach pool.Count but not pass it, since each missing row is added before the
            // next step; a pool of one given three options grows at k = 1 and k = 2.
            if (k == pool.Count)
                pool.Add(World.Resources.Instantiate<UIOptionList>(UIOptionList.Path, content)
                    ?? throw new InvalidOperationException("the option row template is missing"));
            pool[k].GameObject.SetActive(true);
            pool[k].Initialize(options![k]);
        }
        for (int k = count; k < pool.Count; k++) pool[k].GameObject.SetActive(false);
    }

    // the base lines, the separator, then the extra lines, one under the other
    void Layout()
    {
        // The distance from the top of content to the next free place. Two base rows put the
        // separator at 2 * UIOptionList.Height and the first extra row 14 below that; inactive
        // rows are skipped and leave no gap.
        float y = 0;
        void Place(RectTransform rt, float height)
        {
            rt.StretchTop(height, y);
            y += height;
        }
        foreach (UIOptionList row in _normalRows)
            if (row.GameObject.ActiveSelf) Place((RectTransform)row.Transform, UIOptionList.Height);
        if (line.ActiveSelf) Place((RectTransform)line.Transform, 14);
        foreach (UIOptionList row in _extraRows)
            if (row.GameObject.ActiveSelf) Place((RectTransform)row.Transform, UIOptionList.Height);
    }

    /// <summary>The enchant button is white in a town and grey elsewhere.</summary>
    public void UpdateEnchantButtonColor(int mapId) =>
        Tint(enchantBtn, BGManager.Instance.GetMapRow(mapId)?.Village == true ? Color.White : Unavailable);

    /// <summary>
    /// Takes a message key. Equip, Unequip, UseReturnScroll, PutIn and TakeOut return such a key
    /// when they refuse and null when they succeed, hence the "is { } refusal" tests below.
    /// </summary>
    static void Alert(string key) => UIManager.Instance.ShowAlertMessage(key);

    /// <summary>
    /// Silent when no Feedback is set.
    /// </summary>
    static void Reward() => DBManager.Instance.Feedback?.PlaySound(SFXType.Reward);

    // ---------------------------------------------------------------- the actions

    void OnSell()
    {
        // Item and Record outlive Close, so they can still be handed to the next window.
        Close();
        if (Item!.ItemType == ItemType.Equipment) UIManager.Instance.OpenSell(Item, Record!);
        else UIManager.Instance.OpenSellCount(Item, Record!);
    }

    void OnDiscard()
    {
        Close();
        if (Item!.ItemType == ItemType.Equipment) UIManager.Instance.OpenDiscard(Record!);
        else UIManager.Instance.OpenDiscardCount(Item, Record!);
    }

    void OnEnchant()
    {
        DBCharacterManager character = Character;
        // Asked again at the click, because the grey button stays clickable. A map without a row
        // counts as no village.
        if (BGManager.Instance.GetMapRow(character.DBWorldMapManager.GetHere())?.Village != true)
        {
            Alert("EnchantVillage");
            return;
        }
        // Both refusals return before Close, so the player keeps the item window behind the alert.
        if (BGManager.Instance.IsMaxEnchant(Record!))
        {
            Alert("Max_Enchant");
            return;
        }
        Close();
        UIManager.Instance.OpenEnchant(Item!, Record!);
    }

    /// <summary>
    /// Does not call Close, unlike the other actions that open a window, so the OptionNotifier
    /// subscription can redraw the extra lines here once the options change.
    /// </summary>
    void OnOptionChange() => UIManager.Instance.OpenOptionChange(Item!, Record!);

    void OnEquip()
    {
        // Closes before the checks, so the window is gone even when the piece is refused and only
        // the alert remains.
        Close();
        if (Record is not DBEquipment piece) return;
        DBCharacterManager character = Character;
        // the piece left the inventory while the window was open
        if (!character.DBItemManager.ItemList.Contains(piece))
        {
            Alert("NotEnough_Item");
            return;
        }
        if (character.DBEquipmentSlotManager.Equip(piece) is { } refusal) Alert(refusal);
    }

    void OnUnequip()
    {
        Close();
        if (Record is not DBEquipment piece) return;
        var slots = Character.DBEquipmentSlotManager;
        // A piece no longer worn is passed over without an alert, where OnEquip reports a missing
        // one.
        if (!slots.EquipmentList.Contains(piece)) return;
        if (slots.Unequip(piece) is { } refusal) Alert(refusal);
    }

    void OnCraftSelect()
    {
        Close();
        // Does nothing further when there is no crafting window to receive the piece.
        if (Record is DBEquipment piece) UIManager.Instance.CraftingEquipmentWindow?.SelectEquipment(piece);
    }

    void OnCraftUnselect()
    {
        Close();
        if (Record is DBEquipment piece) UIManager.Instance.CraftingEquipmentWindow?.UnselectEquipment(piece);
    }

    void OnPlacePotion()
    {
        Close();
        UIManager.Instance.OpenPotionEquipped(Item!.Id);
    }

    void OnUse()
    {
        // A refused scroll leaves the window open; only a successful use closes it together with
        // the inventory.
        if (Character.DBWorldMapManager.UseReturnScroll(Item!.Id) is { } refusal)
        {
            Alert(refusal);
            return;
        }
        Close();
        UIManager.Instance.CloseInventory();
    }

    void OnStore()
    {
        BGItem item = Item!;
        // Tested before Close, so a bound item's window stays open under the alert.
        if (item.Bind)
        {
            Alert("Bind");
            return;
        }
        Close();
        // Anything but a piece of equipment is a stack, and the count window takes over from here.
        // A piece moves whole, right away.
        if (Record is not DBEquipment piece)
        {
            UIManager.Instance.OpenStorageCount(StorageCountType.StorageIn, item, Record!);
            return;
        }
        if (DBManager.Instance.DBStorageManager.PutIn(Character.DBItemManager, piece) is { } refusal) Alert(refusal);
        else Reward();
    }

    void OnWithdraw()
    {
        Close();
        // the count window plays the sound once something has moved
        if (Record is not DBEquipment piece)
        {
            UIManager.Instance.OpenStorageCount(StorageCountType.StorageOut, Item!, Record!);
            return;
        }
        // The sound plays only when TakeOut returns null, that is, when the piece has really
        // moved.
        if (DBManager.Instance.DBStorageManager.TakeOut(Character.DBItemManager, piece) is { } refusal) Alert(refusal);
        else Reward();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Without this a hidden window would go on reacting to map and option changes.
        _disposables?.Dispose();
        _disposables = null;
    }

    // ---------------------------------------------------------------- the layout

    public static GameObject Build(World world)
    {
        // Read once, when the window is built; a later turn of the screen does not change these
        // sizes.
        bool portrait = world.Screen.Orientation == Orientation.Portrait;
        var (root, box) = TitleWindowParts.Window(world, nameof(UIItemInfo), new Vector2(600, portrait ? 820 : 660));
        var window = root.AddComponent<UIItemInfo>();
        window.scaleTarget = box;
        window.backBtn = WindowSkin.IconButton(box.Child("backBtn").Anchor(Alignment.TopLeft, new Vector2(12, 12), new Vector2(52, 46)), "<");
        window.closeBtn = WindowSkin.IconButton(box.Child("closeBtn").Anchor(Alignment.TopRight, new Vector2(-12, 12), new Vector2(52, 46)), "X");

        window.slot = world.Resources.Instantiate<UISlot>(UISlot.Path, box)
            ?? throw new InvalidOperationException("the slot template is missing");
        window.slot.GameObject.Name = "slot";
        ((RectTransform)window.slot.Transform).Anchor(Alignment.TopLeft, new Vector2(40, 70), new Vector2(UISlot.Size, UISlot.Size));
        window.nameText = TitleWindowParts.Text(box.Child("nameText").StretchTop(56, 72, 160, 30), null, "", 28, Alignment.Left);
        var bind = box.Child("bindText").StretchTop(32, 130, 160, 30);
        TitleWindowParts.Text(bind, "Item/Bind", "", 20, Alignment.Left).Color = new Color(1, 0.75f, 0.3f, 1);
        window.bindText = bind.GameObject;

        // Shares its top edge, 190, with the level requirement, which works because ShowDetails
        // shows either the description or the requirements.
        window.descText = TitleWindowParts.Text(box.Child("descText").StretchTop(110, 190, 40, 40), null, "", 22, Alignment.TopLeft);
        window.levelReqText = TitleWindowParts.Text(box.Child("levelReqText").StretchTop(34, 190, 40, 40), null, "", 22, Alignment.Left);
        window.jobReqText = TitleWindowParts.Text(box.Child("jobReqText").StretchTop(34, 226, 40, 40), null, "", 22, Alignment.Left);

        float buttonsHeight = portrait ? 200 : 136;
        // Room for the option rows between the header and the buttons: 660 - 272 - 166 = 222 high
        // in landscape, 820 - 272 - 230 = 318 in portrait. The extra 30 is the buttons' bottom
        // margin of 20 and a gap of 10.
        var options = box.Child("Options").Stretch(new Padding(40, 272, 40, buttonsHeight + 30));
        window.content = options.Child("content").Stretch();
        // Sits in content beside the option rows so that Layout can place it among them. Its
        // height of 14 is repeated there and has to match.
        var sep = window.content.Child("line").StretchTop(14);
        sep.Child("Bar").Anchor(Alignment.Center, Vector2.Zero, new Vector2(480, 2)).Add<Image>().Color = new Color(1, 1, 1, 0.35f);
        window.line = sep.GameObject;

        var buttons = box.Child("Buttons").StretchBottom(buttonsHeight, 20, 24, 24);
        var grid = buttons.Add<GridLayoutGroup>();
        // Three columns take 3 * 176 + 2 * 10 = 548 of the 552 available. Two rows need 122 of the
        // 136 in landscape, three need 188 of the 200 in portrait.
        grid.CellSize = new Vector2(176, 56);
        grid.Spacing = new Vector2(10, 10);
        grid.Columns = 3;
        grid.ChildAlignment = Alignment.Bottom;
        // The click handler is empty until Initialize binds the real one. The buttons are created
        // in the order ActionButtons lists them, so change both together.
        Button Action(string name, string key) => TitleWindowParts.TextButton(buttons.Child(name), key, "", static () => { });
        window.equipmentBtn = Action("equipmentBtn", "Common/Equip");
        window.unequipmentBtn = Action("unequipmentBtn", "Common/Unequip");
        window.useBtn = Action("useBtn", "Common/Use");
        window.potionEquippedBtn = Action("potionEquippedBtn", "Common/Place");
        window.enchantBtn = Action("enchantBtn", "Common/Enchant");
        window.optionChangeBtn = Action("optionChangeBtn", "Common/OptionChange");
        window.sellBtn = Action("sellBtn", "Common/Sell");
        window.discardBtn = Action("discardBtn", "Common/Discard");
        window.craftSelectBtn = Action("craftSelectBtn", "Common/Select");
        window.craftUnselectBtn = Action("craftUnselectBtn", "Common/Unselect");
        window.storeBtn = Action("storeBtn", "Common/Store");
        window.withDrawBtn = Action("withDrawBtn", "Common/Withdraw");
        return root;
    }
}
