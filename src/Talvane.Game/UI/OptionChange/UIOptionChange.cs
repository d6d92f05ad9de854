using Com.Talvane.Core.BG;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Re-rolls a piece's extra options for the price of its present option count, every cost row shown owned/needed;
/// an open item window shows the new lines at once.
/// </summary>
public sealed class UIOptionChange : UpgradeWindow
{
    public const string Path = "UI/UI_OptionChange";

    public Button optionChangeBtn = null!;

    protected override Button ActionButton => optionChangeBtn;

    protected override string NotAPiece => "only an equipment piece has options";

    protected override int? CostId() => BGManager.Instance.GetOptionChange(Piece!.AdditianalItemOption?.Count ?? 0).ConsumeId;

    protected override void Act() => TryOptionChange();

    /// <summary>Closes, then re-rolls (paid and saved in one commit) or says why not.</summary>
    public void TryOptionChange()
    {
        Close();
        if (HoldingInventory() is not { } inventory) return;
        if (Refused(inventory.ChangeOption(Piece!))) return;
        Tell("Success_OptionChange");
    }

    public static GameObject Build(World world) =>
        Build<UIOptionChange>(world, "Common/OptionChange", nameof(optionChangeBtn), (w, action) => w.optionChangeBtn = action);
}
