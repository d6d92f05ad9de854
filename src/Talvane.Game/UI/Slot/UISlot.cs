using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.Define;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Async;
using Talvane.Engine.Content;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The shared square slot ("UI/UI_Slot") with which every screen shows an item, a skill, a pet or an artifact: an
/// icon, a frame by grade, a count, an enchant level, a crafting mark, an equipment caption and a pet preview. A
/// click on a slot that carries an item opens the item window with the slot's type, row and player item.
/// </summary>
public sealed class UISlot : Component, IRecycledItemView
{
    public const string Path = "UI/UI_Slot";
    public const float Size = 100;

    static readonly Color Faded = new(1, 1, 1, 0.3f);
    static readonly Color Red = new(1, 0, 0, 1);

    /// <summary>
    /// Opens the item window for a clicked slot: (slot type, row, player item). Null (the game's own way): the window
    /// manager opens it; tests set their own (for their world alone).
    /// </summary>
    public static Action<SlotType, BGItem, DBItem?>? ItemInfoOpener
    {
        get => ItemInfoOpeners.Value;
        set => ItemInfoOpeners.Value = value;
    }

    static readonly WorldLocal<Action<SlotType, BGItem, DBItem?>?> ItemInfoOpeners = new(static () => null);

    CompositeDisposable? _disposables;
    readonly PetPreview _preview = new();

    public Button SlotButton { get; private set; } = null!;
    public Image IconImage { get; private set; } = null!;
    public Label EnchantLabel { get; private set; } = null!;
    public Label CountLabel { get; private set; } = null!;
    public Image GradeImage { get; private set; } = null!;
    public Image CraftSelectImage { get; private set; } = null!;
    public Label EquipmentNameLabel { get; private set; } = null!;
    /// <summary>The object of the pet preview; <see cref="PreviewDesign"/> is the look it shows.</summary>
    public GameObject Preview { get; private set; } = null!;

    /// <summary>The character drawn on <see cref="Preview"/>.</summary>
    public UICharacterPreview CharacterPreview { get; private set; } = null!;

    /// <summary>The pet look the preview was last built with (set one frame after it was asked for).</summary>
    public BGPetDesign? PreviewDesign => _preview.Design;

    public SlotType SlotType { get; set; }

    /// <summary>The stored item row.</summary>
    public BGItem? Item { get; private set; }

    /// <summary>The stored player item.</summary>
    public DBItem? Record { get; private set; }

    /// <summary>The kind of draw result shown last, or null when the slot last showed an item row.</summary>
    public GachaType? ResultType { get; private set; }

    /// <summary>The id of the draw result shown: a skill2, pet or artifact id, or an item id when it is an item.</summary>
    public int ResultId { get; private set; }

    public bool ResultIsItem { get; private set; }

    /// <summary>The icon shown; null for a new pet, which shows its character instead.</summary>
    public ContentAsset? Icon { get; private set; }

    /// <summary>The grade the frame shows.</summary>
    public int Grade { get; private set; }

    public string CountText => CountLabel.GameObject.ActiveSelf ? CountLabel.Text : "";

    public string EnchantText => EnchantLabel.Text;

    public bool IconShown => IconImage.GameObject.ActiveSelf;

    public bool HasClick => SlotButton.OnClick.ListenerCount > 0;

    // ---------------------------------------------------------------- the six modes

    /// <summary>A row as a template (a material place or a missing item), faded; the click opens it with the stored player item.</summary>
    public void Initialize(BGItem row)
    {
        ResultType = null;
        Item = row;
        SetClick();
        SetIcon(row);
        IconImage.Color = Faded;
        SetGrade(row.Grade);
        ShowCountText("");
        PlainFinish();
    }

    /// <summary>
    /// A draw or reward result by id: a skill2 by its level-0 row, an artifact by its sprite, a pet turned into an
    /// item by that item, and a new pet by its character. No click; the stored row, player item and type stay.
    /// </summary>
    public void Initialize(GachaType type, int id, int count, bool isItem)
    {
        BGManager bg = BGManager.Instance;
        IconImage.GameObject.SetActive(true);
        IconImage.Color = Color.White;
        Preview.SetActive(false);
        switch (type)
        {
            case GachaType.Skill:
                BGSkill2 skill = bg.GetSkill2(id, 0);
                ShowIcon(skill.Icon);
                SetGrade(skill.Grade);
                break;
            case GachaType.Pet when isItem:
                BGItem item = bg.GetItem(id);
                ShowIcon(item.UIItemImg);
                SetGrade(item.Grade);
                break;
            case GachaType.Pet:
                // the character stands in for the icon: a recycled icon must not show over it
                IconImage.GameObject.SetActive(false);
                Icon = null;
                Preview.SetActive(true);
                _preview.Show(World, CharacterPreview, id).Forget();
                SetGrade(bg.GetPet(id).Grade);
                break;
            case GachaType.Artifact:
                BGArtifact artifact = bg.GetArtifact(id);
                ShowIcon(artifact.ItemImg);
                SetGrade(artifact.Grade);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "not a kind of draw");
        }
        ResultType = type;
        ResultId = id;
        ResultIsItem = isItem;
        if (count > 1) ShowCountText(string.Format(CultureInfo.InvariantCulture, "x{0}", count));
        else CountLabel.GameObject.SetActive(false);
        EnchantLabel.Text = "";
        CraftSelectImage.Enabled = false;
        EquipmentNameLabel.Text = "";
    }

    /// <summary>An empty slot: nothing shown, no click, type None, no subscriptions.</summary>
    public void Initialize()
    {
        ResultType = null;
        IconImage.GameObject.SetActive(false);
        Icon = null;
        SetGrade(0);
        ShowCountText("");
        EnchantLabel.Text = "";
        CraftSelectImage.Enabled = false;
        EquipmentNameLabel.Text = "";
        Preview.SetActive(false);
        Item = null;
        Record = null;
        SlotType = SlotType.None;
        _disposables?.Dispose();
        _disposables = null;
        SlotButton.OnClick.RemoveAllListeners();
    }

    /// <summary>A cell of an item list: its player item with the count of this cell, live; an empty cell shows nothing.</summary>
    public void Initialize(UIInventoryScrollData data)
    {
        ResetSubscriptions();
        ResultType = null;
        if (data.Item is { } record)
        {
            SlotType = data.SlotType;
            BGItem row = BGManager.Instance.GetItem(record.Id);
            Item = row;
            Record = record;
            SetClick();
            SetIcon(row);
            SetGrade(row.Grade);
            BindStackCount(row, data);
            BindEnchant(row, record);
            EquipmentNameLabel.Text = "";
            CraftSelectImage.Enabled = false;
        }
        else
        {
            IconImage.GameObject.SetActive(false);
            Icon = null;
            SetGrade(0);
            ShowCountText("");
            EnchantLabel.Text = "";
            EquipmentNameLabel.Text = "";
            CraftSelectImage.Enabled = false;
            SlotButton.OnClick.RemoveAllListeners();
        }
        Preview.SetActive(false);
    }

    /// <summary>A crafting material: the count held, white when it is enough and red when not, as it stands now.</summary>
    public void Initialize(BGItem row, bool enough, DBItem item)
    {
        ResetSubscriptions();
        ResultType = null;
        Item = row;
        SetClick(item);
        SetIcon(row);
        SetGrade(row.Grade);
        CountLabel.Color = enough ? Color.White : Red;
        ShowCountText(item.Count.ToString(CultureInfo.InvariantCulture));
        BindEnchant(row, item);
        PlainFinish(keepEnchant: true);
    }

    /// <summary>A row with the player's item, if any (rewards, drops, item windows): its count and enchant, live.</summary>
    public void Initialize(BGItem row, DBItem? item)
    {
        ResetSubscriptions();
        ResultType = null;
        Item = row;
        // the shown player item is what the click and the crafting marks act on
        if (item is not null) Record = item;
        SetClick(item);
        SetIcon(row);
        SetGrade(row.Grade);
        BindCount(row, item);
        BindEnchant(row, item);
        PlainFinish(keepEnchant: true);
    }

    /// <summary>The list hands each view its data: a list cell runs the list-cell mode with it.</summary>
    public void UpdateData(object data)
    {
        if (data is UIInventoryScrollData cell) Initialize(cell);
    }

    // ---------------------------------------------------------------- other operations

    public void UpdateCraftSelect(bool selected) => CraftSelectImage.Enabled = selected;

    /// <summary>A picked crafting material: tappable, opaque, with the stored piece's enchant as it is now.</summary>
    public void SelectedCraftItem()
    {
        SlotButton.Interactable = true;
        IconImage.Color = Color.White;
        EnchantLabel.Text = Record is DBEquipment { Enchant: >= 1 } piece
            ? string.Format(CultureInfo.InvariantCulture, "+{0}", piece.Enchant)
            : "";
    }

    /// <summary>An empty material place: faded and not tappable.</summary>
    public void UnselectedCraftItem()
    {
        SlotButton.Interactable = false;
        IconImage.Color = Faded;
        EnchantLabel.Text = "";
    }

    public void SetEquipmentName(EquipmentType type) =>
        EquipmentNameLabel.Text = Localizer.Current.Tr("EquipmentType/" + type);

    /// <summary>Shows the slot only when its row passes the item-type filter; currency rows never show.</summary>
    public void UITypeChange(ItemType filter)
    {
        // an empty cell has no row: any type filter hides it
        bool show = filter != ItemType.Currency && (filter == ItemType.None || Item?.ItemType == filter);
        GameObject.SetActive(show);
    }

    public void ChangeType(SlotType type) => SlotType = type;

    public BGItem? GetBGItem() => Item;

    public DBItem? GetDBItem() => Record;

    public void SetDBItem(DBItem item) => Record = item;

    // ---------------------------------------------------------------- steps

    void ResetSubscriptions()
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
    }

    /// <summary>The click opens the item window with the stored row and the given item (or the stored one, read at click time).</summary>
    void SetClick(DBItem? item = null)
    {
        SlotButton.OnClick.RemoveAllListeners();
        bool stored = item is null;
        SlotButton.OnClick.AddListener(() =>
        {
            if (Item is not { } row) return;
            DBItem? shown = stored ? Record : item;
            if (ItemInfoOpener is { } opener) opener(SlotType, row, shown);
            else UIManager.Instance.OpenItemInfo(SlotType, row, shown);
        });
    }

    void SetIcon(BGItem row)
    {
        IconImage.GameObject.SetActive(true);
        IconImage.Color = Color.White;
        ShowIcon(row.UIItemImg);
    }

    void ShowIcon(ContentAsset? icon)
    {
        Icon = icon;
        IconImage.Sprite = UIArt.Sprite(icon);
    }

    /// <summary>The frame of the grade's own art; a plain frame tinted with the grade colour where the art set lacks it.</summary>
    void SetGrade(int grade)
    {
        Grade = grade;
        Sprite? frame = UIArt.Sprite(UIArt.GradeFrame(grade));
        GradeImage.Sprite = frame ?? UIArt.Sprite(UIArt.Slot);
        GradeImage.Color = frame is null ? ConstColor.GetGradeColor(grade) : Color.White;
    }

    void ShowCountText(string text)
    {
        CountLabel.GameObject.SetActive(true);
        CountLabel.Text = text;
    }

    // a live enchant bound just before stays: emptying it would hide the level of a piece enchanted already
    void PlainFinish(bool keepEnchant = false)
    {
        if (!keepEnchant) EnchantLabel.Text = "";
        CraftSelectImage.Enabled = false;
        EquipmentNameLabel.Text = "";
        Preview.SetActive(false);
    }

    void BindCount(BGItem row, DBItem? item)
    {
        CountLabel.Color = Color.White;
        ShowCountText("");
        if (item is null || row.ItemType == ItemType.Equipment) return;
        _disposables!.Add(item.CountNotifier.Subscribe(v =>
            CountLabel.Text = v < 2 ? "" : v.ToString(CultureInfo.InvariantCulture)));
    }

    void BindStackCount(BGItem row, UIInventoryScrollData data)
    {
        CountLabel.Color = Color.White;
        ShowCountText("");
        if (data.Item is not { } item || row.ItemType == ItemType.Equipment) return;
        int index = data.StackIndex;
        _disposables!.Add(item.CountNotifier.Subscribe(total =>
        {
            int stack = BGManager.GameConst.Stack;
            int c = Math.Clamp(total - stack * index, 0, stack);
            CountLabel.Text = c < 1 ? "" : c.ToString(CultureInfo.InvariantCulture);
        }));
    }

    void BindEnchant(BGItem row, DBItem? item)
    {
        EnchantLabel.Text = "";
        if (item is not DBEquipment piece || row.ItemType != ItemType.Equipment) return;
        _disposables!.Add(piece.EnchantNotifier.Subscribe(e =>
            EnchantLabel.Text = e < 1 ? "" : string.Format(CultureInfo.InvariantCulture, "+{0}", e)));
    }

    protected override void OnDisable()
    {
        _disposables?.Dispose();
        _disposables = null;
        _preview.Stop();
    }

    protected override void OnDestroy() => OnDisable();

    // ---------------------------------------------------------------- the template

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UISlot));
        root.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(Size, Size));
        // the grade's frame is the slot's face: the icon and the texts lie on it
        var gradeImg = root.Add<Image>();
        gradeImg.Type = ImageType.Sliced;
        var button = root.Add<Button>();
        button.TargetGraphic = gradeImg;

        var icon = root.Child("iconImg").Stretch(new Padding(14));
        var iconImg = icon.Add<Image>();
        iconImg.PreserveAspect = true;
        iconImg.RaycastTarget = false;

        var preview = root.Child("characterBuilder").Stretch(new Padding(4));
        var previewImg = preview.Add<Image>();
        previewImg.PreserveAspect = true;
        previewImg.RaycastTarget = false;

        var select = root.Child("craftSelectImg").Stretch(new Padding(-4));
        var selectImg = select.Add<Image>();
        selectImg.Sprite = UIArt.Sprite(UIArt.SlotSelect);
        selectImg.Type = ImageType.Sliced;
        selectImg.RaycastTarget = false;
        selectImg.Enabled = false;

        var slot = root.GameObject.AddComponent<UISlot>();
        slot.SlotButton = button;
        slot.IconImage = iconImg;
        slot.Preview = preview.GameObject;
        slot.CharacterPreview = preview.Add<UICharacterPreview>();
        slot.CharacterPreview.Image = previewImg;
        slot.GradeImage = gradeImg;
        slot.CraftSelectImage = selectImg;
        slot.EnchantLabel = Text(root.Child("enchantText").Anchor(Alignment.TopLeft, new Vector2(8, 6), new Vector2(60, 26)), Alignment.TopLeft);
        slot.CountLabel = Text(root.Child("countText").Anchor(Alignment.BottomRight, new Vector2(-8, -9), new Vector2(84, 26)), Alignment.BottomRight);
        NumberFont.Use(slot.EnchantLabel, 2);
        NumberFont.Use(slot.CountLabel, 2);
        slot.EquipmentNameLabel = Text(root.Child("equipmentNameText").StretchBottom(24, -26), Alignment.Center);
        preview.GameObject.SetActive(false);
        slot.SetGrade(0);
        return root.GameObject;
    }

    static Label Text(RectTransform at, Alignment align)
    {
        var label = at.Add<Label>();
        label.FontSize = 20;
        label.Alignment = align;
        label.Wrap = false;
        label.Color = Color.White;
        label.OutlineColor = new Color(0, 0, 0, 0.85f);
        label.OutlineWidth = 2;
        return label;
    }
}
