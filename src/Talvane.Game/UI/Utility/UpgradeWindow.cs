using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// What the enchant and option-change windows share: a title, the piece's slot, its cost rows (owned/needed) and
/// one action button with a cancel beside it; the action pays and changes the piece while it is still held.
/// </summary>
public abstract class UpgradeWindow : UIBase
{
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public UISlot slot = null!;
    public RectTransform costContent = null!;

    readonly List<UICostRow> _costs = new();

    public DBEquipment? Piece { get; private set; }

    /// <summary>The cost rows shown.</summary>
    public IReadOnlyList<UICostRow> Costs => _costs;

    /// <summary>The button that runs the action.</summary>
    protected abstract Button ActionButton { get; }

    /// <summary>Why a record that is not an equipment piece cannot be shown.</summary>
    protected abstract string NotAPiece { get; }

    /// <summary>The consume row the next action costs; none when nothing more can be done.</summary>
    protected abstract int? CostId();

    /// <summary>The action the button runs.</summary>
    protected abstract void Act();

    public void Initialize(BGItem item, DBItem record)
    {
        Piece = record as DBEquipment ?? throw new ArgumentException(NotAPiece, nameof(record));
        Show();
        ListWindowParts.Bind(closeBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        ListWindowParts.Bind(ActionButton, Act);
        slot.Initialize(item, record);
        ShowCost();
    }

    public void ShowCost()
    {
        if (CostId() is { } id) UICostRow.ShowAll(costContent, BGManager.Instance.GetConsumeList(id), _costs);
    }

    /// <summary>The inventory that still holds the piece; otherwise says the piece is missing and gives none.</summary>
    protected DBItemManager? HoldingInventory()
    {
        var inventory = DBManager.Instance.CurrentCharacter?.DBItemManager;
        if (inventory is null) return null;
        if (inventory.ItemList.Contains(Piece!)) return inventory;
        UIManager.Instance.ShowAlertMessage("NotEnough_Item");
        return null;
    }

    /// <summary>Tells a refusal and answers true; answers false when there is none.</summary>
    protected static bool Refused(string? refusal)
    {
        if (refusal is null) return false;
        UIManager.Instance.ShowAlertMessage(refusal);
        return true;
    }

    /// <summary>Tells the outcome with the reward sound.</summary>
    protected static void Tell(string messageKey)
    {
        UIManager.Instance.ShowAlertMessage(messageKey);
        DBManager.Instance.Feedback?.PlaySound(SFXType.Reward);
    }

    /// <summary>
    /// The layout: the window root named after <typeparamref name="T"/>, the title <paramref name="titleKey"/> (also
    /// the action button's text), the action button named <paramref name="actionName"/> handed to
    /// <paramref name="action"/>.
    /// </summary>
    protected static GameObject Build<T>(World world, string titleKey, string actionName, Action<T, Button> action)
        where T : UpgradeWindow, new()
    {
        var (root, box) = TitleWindowParts.Window(world, typeof(T).Name, new Vector2(540, 520));
        var window = root.AddComponent<T>();
        window.scaleTarget = box;
        TitleWindowParts.Text(box.Child("Title").StretchTop(50, 16, 70, 70), titleKey, size: 30);
        window.closeBtn = WindowSkin.IconButton(box.Child(nameof(closeBtn)).Anchor(Alignment.TopRight, new Vector2(-12, 12), new Vector2(52, 46)), "X");
        UISlot slot = world.Resources.Instantiate<UISlot>(UISlot.Path, box)
            ?? throw new InvalidOperationException("the slot template is missing");
        slot.GameObject.Name = nameof(slot);
        ((RectTransform)slot.Transform).Anchor(Alignment.Top, new Vector2(0, 84), new Vector2(UISlot.Size, UISlot.Size));
        window.slot = slot;
        window.costContent = box.Child("consumeItem").Stretch(new Padding(40, 210, 40, 110));
        var buttons = box.Child("Buttons").StretchBottom(60, 30, 40, 40);
        window.backBtn = TitleWindowParts.TextButton(buttons.Child(nameof(backBtn)).Span(Vector2.Zero, new Vector2(0.48f, 1)), "Common/Cancel", "", static () => { });
        var act = TitleWindowParts.TextButton(buttons.Child("actionBtn").Span(new Vector2(0.52f, 0), Vector2.One), titleKey, "", static () => { });
        act.GameObject.Name = actionName;
        action(window, act);
        return root;
    }
}
