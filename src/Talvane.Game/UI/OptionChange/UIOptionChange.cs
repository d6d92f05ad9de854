/*
 * Lets the player pay to re-roll the options of one equipment piece. Initialize keeps the piece,
 * shows the window, binds the buttons and calls ShowCost, which finds the price by the number of
 * options. TryOptionChange works on the kept piece: it closes the window, checks the inventory,
 * leaves payment and roll to ChangeOption and reports the outcome in an alert.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Re-rolls a piece's extra options for the price of its present option count, every cost row shown owned/needed;
/// an open item window shows the new lines at once.
/// </summary>
public sealed class UIOptionChange : UIBase
{
    public const string Path = "UI/UI_OptionChange";

    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button optionChangeBtn = null!;
    public UISlot slot = null!;
    public RectTransform costContent = null!;

    readonly List<UICostRow> _costs = new();

    public DBEquipment? Piece { get; private set; }

    /// <summary>The cost rows shown.</summary>
    public IReadOnlyList<UICostRow> Costs => _costs;

    public void Initialize(BGItem item, DBItem record)
    {
        // The check comes before Show, so a record that is no equipment piece, or null, throws
        // without opening the window.
        Piece = record as DBEquipment ?? throw new ArgumentException("only an equipment piece has options", nameof(record));
        Show();
        Bind(closeBtn, Close);
        Bind(backBtn, Close);
        Bind(optionChangeBtn, TryOptionChange);
        slot.Initialize(item, record);
        ShowCost();
    }

    /// <summary>
    /// Replaces the listeners instead of adding to them; after a second Initialize one tap would
    /// otherwise start two re-rolls.
    /// </summary>
    static void Bind(Button button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>
    /// Needs the piece set by Initialize. A piece without an option list is priced by the row for
    /// 0, one with three options by the row for 3.
    /// </summary>
    public void ShowCost()
    {
        int n = Piece!.AdditianalItemOption?.Count ?? 0;
        BGOptionChange row = BGManager.Instance.GetOptionChange(n);
        UICostRow.ShowAll(costContent, BGManager.Instance.GetConsumeList(row.ConsumeId), _costs);
    }

    /// <summary>Closes, then re-rolls (paid and saved in one commit) or says why not.</summary>
    public void TryOptionChange()
    {
        // Closing first means the window goes away on every path, including the silent return when
        // there is no current character. Piece stays set, so the steps below can still use it.
        Close();
        var inventory = DBManager.Instance.CurrentCharacter?.DBItemManager;
        if (inventory is null) return;
        // The piece was picked when the window opened and may have left the inventory since, so it
        // is looked for again before anything is paid.
        if (!inventory.ItemList.Contains(Piece!))
        {
            UIManager.Instance.ShowAlertMessage("NotEnough_Item");
            return;
        }
        // ChangeOption returns null when it succeeds; otherwise its result is the key of the alert
        // to show.
        if (inventory.ChangeOption(Piece!) is { } refusal)
        {
            UIManager.Instance.ShowAlertMessage(refusal);
            return;
        }
        UIManager.Instance.ShowAlertMessage("Success_OptionChange");
        DBManager.Instance.Feedback?.PlaySound(SFXType.Reward);
    }

    public static GameObject Build(World world) => UpgradeWindow.Build<UIOptionChange>(world, "Common/OptionChange", (w, parts) =>
    {
        w.closeBtn = parts.Close;
        w.backBtn = parts.Back;
        w.optionChangeBtn = parts.Action;
        w.optionChangeBtn.GameObject.Name = "optionChangeBtn";
        w.slot = parts.Slot;
        w.costContent = parts.Costs;
    });
}
