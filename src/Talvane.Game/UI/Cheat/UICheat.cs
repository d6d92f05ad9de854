/*
 * Edits the played character's save by hand. Build lays out the controls in code, and Initialize
 * then fills the two choosers from the content tables and binds the buttons, so it has to run
 * before the window reacts to anything. Picking from a chooser only copies an id into its entry;
 * the Apply methods do the work. Each reads its entries, finds the loaded character, checks the
 * value against the content where there is a table for it, then changes one of the character's
 * managers and saves that manager. A refused value goes through Refuse and leaves both the save
 * and the entries untouched.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The developer's cheat window: sets the played character's level and experience, moves it to a map and adds
/// items, each saved at once. It refuses what would leave the save naming something the content does not hold (a
/// map without a row, a level outside the experience table, an unknown item), quantities below 1 and stacks past
/// the largest count, showing why and keeping the typed text.
/// </summary>
public sealed class UICheat : UIBase
{
    public const string Path = "UI/Cheat/UI_Cheat";

    /// <summary>Between a chooser option's name and its id.</summary>
    public const string Separator = "  ";

    /// <summary>
    /// Refuse fills the numbered places of these messages by position, so a change here must keep
    /// step with the arguments at the call: UnknownLevelMessage takes level, lowest and cap,
    /// TooManyMessage takes quantity, item id and limit.
    /// </summary>
    public const string NotANumberMessage = "Not a whole number: \"{0}\"";
    public const string NoCharacterMessage = "No character is being played";
    public const string UnknownLevelMessage = "Level {0} is outside the experience table ({1} to {2})";
    public const string UnknownMapMessage = "No map has the id {0}";
    public const string UnknownItemMessage = "No item has the id {0}";
    public const string BadQuantityMessage = "The quantity must be 1 or more, not {0}";
    public const string TooManyMessage = "Holding {0} more of item {1} would pass the largest count, {2}";

    // the controls of the window, set where it is built
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public InputField inputFieldLevel = null!;
    public Button changeLevelBtn = null!;
    public InputField inputFieldExp = null!;
    public Button changeExpBtn = null!;
    public Dropdown dropdownMap = null!;
    public InputField inputFieldMap = null!;
    public Button changeMapBtn = null!;
    public Dropdown dropdownItem = null!;
    public InputField inputFieldItem = null!;
    public InputField inputFieldQuantity = null!;
    public Button changeItemBtn = null!;
    public Label messageText = null!;

    /// <summary>Why the last apply was refused; empty after one that went through.</summary>
    public string Message => messageText.Text;

    /// <summary>
    /// Can run again on the same window: entries, options and message are reset and listeners
    /// replaced, so nothing from the last opening is left and the choosers match the content tables
    /// as they are now.
    /// </summary>
    public void Initialize()
    {
        Show();

        Bind(closeBtn, Close);
        Bind(backBtn, Close);

        inputFieldLevel.Text = "";
        inputFieldExp.Text = "";
        Bind(changeLevelBtn, ApplyLevel);
        Bind(changeExpBtn, ApplyExp);

        inputFieldMap.Text = "";
        // Options are cleared before the fresh list is added, otherwise a second Initialize would
        // list each map twice.
        dropdownMap.ClearOptions();
        var maps = BGManager.BGMapList;
        var mapOptions = new List<string>(maps.Count);
        foreach (var map in maps) mapOptions.Add(Option(map.name, map.Id));
        dropdownMap.AddOptions(mapOptions);
        dropdownMap.OnValueChanged.RemoveAllListeners();
        dropdownMap.OnValueChanged.AddListener(PickMap);
        Bind(changeMapBtn, ApplyMap);

        inputFieldItem.Text = "";
        inputFieldQuantity.Text = "";
        dropdownItem.ClearOptions();
        var items = BGManager.BGItemList;
        var itemOptions = new List<string>(items.Count);
        foreach (var item in items) itemOptions.Add(Option(item.name, item.Id));
        dropdownItem.AddOptions(itemOptions);
        dropdownItem.OnValueChanged.RemoveAllListeners();
        dropdownItem.OnValueChanged.AddListener(PickItem);
        Bind(changeItemBtn, ApplyItem);

        messageText.Text = "";
    }

    /// <summary>
    /// Removing the old listeners first keeps one press to one action; without it, a second
    /// Initialize would make a press on Add give the item twice.
    /// </summary>
    static void Bind(Button button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>
    /// PickInto takes this text apart again, so both must use the same Separator and keep the id
    /// last. A null name still works: id 12 becomes two spaces and "12", which reads back as "12".
    /// </summary>
    static string Option(string? name, int id) => (name ?? "") + Separator + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes the chosen map's id into the map id entry; nothing is applied.</summary>
    public void PickMap(int index) => PickInto(dropdownMap, index, inputFieldMap);

    /// <summary>Writes the chosen item's id into the item id entry; nothing is applied.</summary>
    public void PickItem(int index) => PickInto(dropdownItem, index, inputFieldItem);

    /// <summary>
    /// Gets the id from the option's text, not from the content list, so it needs no lookup. For
    /// "Old  Cave  12" the last separator is at 9, and the text from 11 on is "12".
    /// </summary>
    static void PickInto(Dropdown dropdown, int index, InputField field)
    {
        var options = dropdown.Options;
        // The cast turns a negative index into a huge unsigned one, so this single comparison
        // refuses both -1 and an index past the end.
        if ((uint)index >= (uint)options.Count) return;
        string text = options[index];
        // the id never holds spaces, so the last separator is the one, whatever the name holds
        int at = text.LastIndexOf(Separator, StringComparison.Ordinal);
        // An option without a separator is copied whole.
        field.Text = at < 0 ? text : text[(at + Separator.Length)..];
    }

    /// <summary>
    /// An empty entry is ignored without a message, and the earlier message stays. Otherwise the
    /// number is read first, then the character, then the table, and the first check that fails
    /// decides what is shown.
    /// </summary>
    public void ApplyLevel()
    {
        if (inputFieldLevel.Text.Length == 0) return;
        if (!TryRead(inputFieldLevel, out int level) || !TryCharacter(out var character)) return;
        if (!IsTableLevel(level, out int lowest, out int cap))
        {
            Refuse(UnknownLevelMessage, level, lowest, cap);
            return;
        }
        var status = character.DBStatusManager;
        // SetLevel changes the live character and Save stores it; the entry is cleared only after
        // both, so an exception on the way leaves the typed level in place.
        status.SetLevel(level);
        status.Save();
        inputFieldLevel.Text = "";
        messageText.Text = "";
    }

    /// <summary>
    /// Works like ApplyLevel but has no table check: any whole number that fits an int is handed to
    /// SetExp.
    /// </summary>
    public void ApplyExp()
    {
        if (inputFieldExp.Text.Length == 0) return;
        if (!TryRead(inputFieldExp, out int exp) || !TryCharacter(out var character)) return;
        var status = character.DBStatusManager;
        status.SetExp(exp);
        status.Save();
        inputFieldExp.Text = "";
        messageText.Text = "";
    }

    public void ApplyMap()
    {
        if (inputFieldMap.Text.Length == 0) return;
        if (!TryRead(inputFieldMap, out int mapId) || !TryCharacter(out var character)) return;
        // a saved map without a row could never be loaded again
        if (BGManager.Instance.GetMapRow(mapId) == null)
        {
            Refuse(UnknownMapMessage, mapId);
            return;
        }
        var worldMap = character.DBWorldMapManager;
        // The saved place is the map id together with a direction; a move from here always uses
        // Center.
        worldMap.SetMap(mapId, MapDirectionType.Center);
        worldMap.Save();
        inputFieldMap.Text = "";
        messageText.Text = "";
    }

    /// <summary>
    /// Needs both entries: with either one empty it does nothing and shows nothing. The checks run
    /// from parsing to character, item, quantity and stack size, and AddItem is reached only when
    /// all have passed.
    /// </summary>
    public void ApplyItem()
    {
        if (inputFieldItem.Text.Length == 0 || inputFieldQuantity.Text.Length == 0) return;
        if (!TryRead(inputFieldItem, out int itemId) || !TryRead(inputFieldQuantity, out int quantity)) return;
        if (!TryCharacter(out var character)) return;
        var item = FindItem(itemId);
        if (item == null)
        {
            Refuse(UnknownItemMessage, itemId);
            return;
        }
        // Checked before the stack sum, which therefore only ever adds a positive amount to the
        // held count.
        if (quantity < 1)
        {
            Refuse(BadQuantityMessage, quantity);
            return;
        }
        // An item not held yet counts as 0. The cast to long makes the whole sum 64-bit:
        // 2147483647 held plus 1 gives 2147483648, which is over the limit and refused.
        var items = character.DBItemManager;
        bool equipment = item.ItemType == ItemType.Equipment;
        // a stack past the largest count would wrap round to a negative count in the save
        if (!equipment && (long)(items.GetData(itemId)?.Count ?? 0) + quantity > int.MaxValue)
        {
            Refuse(TooManyMessage, quantity, itemId, int.MaxValue);
            return;
        }
        // an equipment item is one piece, whatever the quantity
        items.AddItem(item.ItemType, itemId, equipment ? 1 : quantity);
        items.Save();
        inputFieldItem.Text = "";
        inputFieldQuantity.Text = "";
        messageText.Text = "";
    }

    /// <summary>
    /// Searches the list from the start and returns the first item with the id, or null, which
    /// ApplyItem reports as an unknown item.
    /// </summary>
    static BGItem? FindItem(int id)
    {
        foreach (var item in BGManager.BGItemList)
            if (item.Id == id) return item;
        return null;
    }

    /// <summary>A level with an experience row, or the cap one above the highest row.</summary>
    static bool IsTableLevel(int level, out int lowest, out int cap)
    {
        var rows = BGManager.BGExpList;
        // Both extremes start at the opposite end of the int range, so the first row replaces them
        // whatever its level is.
        lowest = int.MaxValue;
        int highest = int.MinValue;
        bool found = false;
        foreach (var row in rows)
        {
            lowest = Math.Min(lowest, row.Level);
            highest = Math.Max(highest, row.Level);
            // Tracks an exact match, because lying between lowest and highest is not enough: with
            // rows 1, 2 and 5, level 3 is refused while 5 and the cap 6 are accepted.
            found |= row.Level == level;
        }
        // Without rows the start values would still stand in lowest and highest, so the range is
        // given as 0 to 0 and no level is accepted.
        if (rows.Count == 0)
        {
            lowest = cap = 0;
            return false;
        }
        // The guard keeps the addition from overflowing when the highest row is already
        // int.MaxValue.
        cap = highest == int.MaxValue ? highest : highest + 1;
        return found || level == cap;
    }

    /// <summary>
    /// Only digits with an optional leading sign pass: "-5" and "+5" are read, while " 5", "1,000",
    /// "2.5" and anything outside the int range are refused with the same message. On false, value
    /// is 0 and the message is already shown, so callers just return.
    /// </summary>
    bool TryRead(InputField field, out int value)
    {
        if (int.TryParse(field.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)) return true;
        Refuse(NotANumberMessage, field.Text);
        return false;
    }

    /// <summary>
    /// The pattern fails for a null character as well as for one that is not loaded. The out value
    /// may be null when this returns false, so it may be used only after true.
    /// </summary>
    bool TryCharacter(out DBCharacterManager character)
    {
        character = DBManager.Instance.CurrentCharacter!;
        if (character is { IsLoaded: true }) return true;
        Refuse(NoCharacterMessage);
        return false;
    }

    /// <summary>
    /// Shows the reason in the window and writes the same text to the log as a warning. It does not
    /// stop the caller, which must return by itself.
    /// </summary>
    void Refuse(string format, params object[] args)
    {
        string text = string.Format(CultureInfo.InvariantCulture, format, args);
        messageText.Text = text;
        World.Log.Warning("cheat panel: " + text);
    }

    // ---- the window ----

    static readonly Color PanelColour = new(0.08f, 0.08f, 0.12f, 0.94f);
    static readonly Color FieldColour = new(1, 1, 1, 0.12f);
    static readonly Color ButtonColour = new(0.3f, 0.45f, 0.8f, 1);
    static readonly Color MessageColour = new(1, 0.55f, 0.45f, 1);

    /// <summary>
    /// The row positions, cell spacing and heading below are all worked out from these three, so
    /// changing one moves the whole layout; the panel's 760 by 560 is fixed separately.
    /// </summary>
    const float RowHeight = 56, Gap = 12, Margin = 24;

    /// <summary>
    /// Only creates the controls and stores them in the fields; no press does anything until
    /// Initialize binds the listeners.
    /// </summary>
    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UICheat)).Stretch();
        var panel = root.Child("Panel").Anchor(Alignment.Center, Vector2.Zero, new Vector2(760, 560));
        panel.Add<Image>().Color = PanelColour;

        var cheat = root.Add<UICheat>();
        cheat.closeBtn = MakeButton(panel.Child(nameof(closeBtn)).Anchor(Alignment.TopRight, new Vector2(-8, 8), new Vector2(48, 48)), "X");
        cheat.backBtn = MakeButton(root.Child(nameof(backBtn)).Anchor(Alignment.BottomLeft, new Vector2(16, -16), new Vector2(120, 48)), "Back");
        Heading(panel, "Cheat");

        var level = Row(panel, 0);
        cheat.inputFieldLevel = MakeField(Cell(level, 0, 0.7f, nameof(inputFieldLevel)), "Level");
        cheat.changeLevelBtn = MakeButton(Cell(level, 0.7f, 1, nameof(changeLevelBtn)), "Set");

        var exp = Row(panel, 1);
        cheat.inputFieldExp = MakeField(Cell(exp, 0, 0.7f, nameof(inputFieldExp)), "Experience");
        cheat.changeExpBtn = MakeButton(Cell(exp, 0.7f, 1, nameof(changeExpBtn)), "Set");

        var map = Row(panel, 2);
        cheat.dropdownMap = MakeDropdown(Cell(map, 0, 0.45f, nameof(dropdownMap)));
        cheat.inputFieldMap = MakeField(Cell(map, 0.45f, 0.7f, nameof(inputFieldMap)), "Map id");
        cheat.changeMapBtn = MakeButton(Cell(map, 0.7f, 1, nameof(changeMapBtn)), "Move");

        var item = Row(panel, 3);
        cheat.dropdownItem = MakeDropdown(Cell(item, 0, 0.45f, nameof(dropdownItem)));
        cheat.inputFieldItem = MakeField(Cell(item, 0.45f, 0.7f, nameof(inputFieldItem)), "Item id");
        // Uses the same 0.45 to 0.7 span as the item id, so the quantity sits straight below it.
        // The Add button stays in the item row and serves both entries.
        var quantity = Row(panel, 4);
        cheat.inputFieldQuantity = MakeField(Cell(quantity, 0.45f, 0.7f, nameof(inputFieldQuantity)), "Quantity");
        cheat.changeItemBtn = MakeButton(Cell(item, 0.7f, 1, nameof(changeItemBtn)), "Add");

        var message = panel.Child(nameof(messageText)).StretchBottom(RowHeight, Margin, Margin, Margin).Add<Label>();
        message.Color = MessageColour;
        message.FontSize = 22;
        cheat.messageText = message;
        return root.GameObject;
    }

    static void Heading(RectTransform panel, string text)
    {
        var label = panel.Child("Title").StretchTop(RowHeight, Margin / 2, Margin, Margin).Add<Label>();
        label.Text = text;
        label.FontSize = 30;
        label.Wrap = false;
    }

    /// <summary>
    /// The heading's space comes first, then the rows 68 apart: row 0 starts at 24 + 56 = 80, row 1
    /// at 148 and row 4 at 352.
    /// </summary>
    static RectTransform Row(RectTransform panel, int index) =>
        panel.Child("Row" + index).StretchTop(RowHeight, Margin + RowHeight + index * (RowHeight + Gap), Margin, Margin);

    /// <summary>
    /// from and to are fractions of the row's width. Half a gap on each side leaves a full gap of
    /// 12 between neighbouring cells.
    /// </summary>
    static RectTransform Cell(RectTransform row, float from, float to, string name) =>
        row.Child(name).Span(new Vector2(from, 0), new Vector2(to, 1), new Padding(Gap / 2, 0, Gap / 2, 0));

    static Button MakeButton(RectTransform node, string text)
    {
        var image = node.Add<Image>();
        image.Color = ButtonColour;
        var button = node.Add<Button>();
        // The button's own background image is its target graphic, so both live on the same node.
        button.TargetGraphic = image;
        var label = node.Child("Text").Stretch().Add<Label>();
        label.Text = text;
        label.Alignment = Alignment.Center;
        label.Wrap = false;
        return button;
    }

    static InputField MakeField(RectTransform node, string placeholder)
    {
        var image = node.Add<Image>();
        image.Color = FieldColour;
        var field = node.Add<InputField>();
        field.TargetGraphic = image;
        // Limits the entry to whole numbers, but TryRead still has to check the text, since a row
        // of digits can be too large for an int.
        field.ContentType = ContentType.IntegerNumber;
        var text = node.Child("Text").Stretch(new Padding(10, 0, 10, 0)).Add<Label>();
        text.Alignment = Alignment.Left;
        text.Wrap = false;
        field.TextComponent = text;
        var hint = node.Child("Placeholder").Stretch(new Padding(10, 0, 10, 0)).Add<Label>();
        hint.Text = placeholder;
        hint.Alignment = Alignment.Left;
        hint.Wrap = false;
        hint.Color = new Color(1, 1, 1, 0.4f);
        field.Placeholder = hint;
        return field;
    }

    /// <summary>
    /// Starts with no options; Initialize adds them from the content tables.
    /// </summary>
    static Dropdown MakeDropdown(RectTransform node)
    {
        var image = node.Add<Image>();
        image.Color = FieldColour;
        var dropdown = node.Add<Dropdown>();
        dropdown.TargetGraphic = image;
        var caption = node.Child("Caption").Stretch(new Padding(10, 0, 10, 0)).Add<Label>();
        caption.Alignment = Alignment.Left;
        caption.Wrap = false;
        dropdown.CaptionText = caption;
        return dropdown;
    }
}
