/*
 * Shows the price of the next inventory expansion and carries out the purchase. Build lays the
 * window out with empty click handlers; Initialize replaces them, looks up the level on sale and
 * fills the price row. A click on buy goes to Expand, which leaves the payment to the inventory
 * manager and only reports the outcome, so the price shown here plays no part in what is charged.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Sells one more inventory slot: shows the first cost row of the next expansion level and, on buy, closes and pays
/// the whole cost ("NotEnough_Item" when any row is short), then says "Success_Expand".
/// </summary>
public sealed class UIExpandSlot : UIBase
{
    public const string Path = "UI/UI_ExpandSlot";

    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button buyBtn = null!;
    public UICostRow cost = null!;

    /// <summary>The expansion level on sale.</summary>
    public BGExpandSlot? Row { get; private set; }

    public void Initialize()
    {
        Show();
        Bind(closeBtn, Close);
        Bind(backBtn, Close);
        Bind(buyBtn, Expand);
        var character = DBManager.Instance.CurrentCharacter ?? throw new InvalidOperationException("no character is being played");
        // The level on sale is the one after the level already reached: with ExpandSlot at 3, the
        // row for 4 is fetched.
        Row = BGManager.Instance.GetExpandSlot(character.DBInventoryManager.ExpandSlot + 1);
        var rows = BGManager.Instance.GetConsumeList(Row.ConsumeId);
        // Only the first row fits the window, though the cost may have more; a cost without rows
        // hides the price.
        if (rows.Count > 0) cost.Show(rows[0]);
        else cost.GameObject.SetActive(false);
    }

    static void Bind(Button button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>Closes, then buys the slot (paid and saved in one commit) or says why not.</summary>
    public void Expand()
    {
        // Closing comes first, so the window goes away on a refusal too and the message is shown
        // without it.
        Close();
        var character = DBManager.Instance.CurrentCharacter;
        if (character is null) return;
        // A null result means the slot was bought; anything else is the message to show, and the
        // success message and sound are then skipped.
        if (character.DBInventoryManager.Expand() is { } refusal)
        {
            UIManager.Instance.ShowAlertMessage(refusal);
            return;
        }
        UIManager.Instance.ShowAlertMessage("Success_Expand");
        DBManager.Instance.Feedback?.PlaySound(SFXType.Reward);
    }

    public static GameObject Build(World world)
    {
        var (root, box) = TitleWindowParts.Window(world, nameof(UIExpandSlot), new Vector2(520, 340));
        var window = root.AddComponent<UIExpandSlot>();
        window.scaleTarget = box;
        TitleWindowParts.Text(box.Child("Title").StretchTop(50, 16, 70, 70), "Common/Expand", size: 30);
        window.closeBtn = WindowSkin.IconButton(box.Child("closeBtn").Anchor(Alignment.TopRight, new Vector2(-12, 12), new Vector2(52, 46)), "X");
        TitleWindowParts.Text(box.Child("Desc").StretchTop(60, 76, 30, 30), "ExpandSlot/Desc", size: 24);
        var costArea = box.Child("Cost").StretchTop(UICostRow.Height, 150, 0, 0);
        window.cost = UICostRow.Build(costArea);
        var buttons = box.Child("Buttons").StretchBottom(60, 24, 30, 30);
        // The spans end at 0.48 and start at 0.52, which leaves 4% of the row's width between the
        // buttons.
        window.backBtn = TitleWindowParts.TextButton(buttons.Child("backBtn").Span(Vector2.Zero, new Vector2(0.48f, 1)), "Common/Cancel", "", () => { });
        window.buyBtn = TitleWindowParts.TextButton(buttons.Child("buyBtn").Span(new Vector2(0.52f, 0), Vector2.One), "Common/Buy", "", () => { });
        return root;
    }
}
