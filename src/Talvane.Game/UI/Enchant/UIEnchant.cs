using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Enchants a piece one level at a time for the price of its present level, every cost row shown owned/needed.
/// Each attempt tells its outcome (raised, failed, destroyed); at the last level, or once the piece is gone, the
/// window closes.
/// </summary>
public sealed class UIEnchant : UpgradeWindow
{
    public const string Path = "UI/UI_Enchant";

    public Button enchantBtn = null!;

    protected override Button ActionButton => enchantBtn;

    protected override string NotAPiece => "only an equipment piece has an enchant level";

    protected override int? CostId()
    {
        BGManager bg = BGManager.Instance;
        return bg.IsMaxEnchant(Piece!) ? null : bg.GetEnchant(Piece!.Enchant).ConsumeId;
    }

    protected override void Act() => TryEnchant();

    /// <summary>One attempt: paid, rolled and saved in one commit, its outcome told with the reward sound.</summary>
    public void TryEnchant()
    {
        if (IsClosing) return;
        if (HoldingInventory() is not { } inventory) return;
        (EnchantResult result, string? refusal) = inventory.Enchant(Piece!);
        if (Refused(refusal)) return;
        Tell(result switch
        {
            EnchantResult.Success => "Enchant_Success",
            EnchantResult.Destroyed => "Enchant_Destroy",
            _ => "Enchant_Failure",
        });
        // nothing more to show of a destroyed piece or one at the last level
        if (result == EnchantResult.Destroyed || BGManager.Instance.IsMaxEnchant(Piece!)) Close();
        else ShowCost();
    }

    public static GameObject Build(World world) =>
        Build<UIEnchant>(world, "Common/Enchant", nameof(enchantBtn), (w, action) => w.enchantBtn = action);
}
