using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Store;

namespace Com.Talvane.Core.DB.Item;

/// <summary>What an enchant attempt came to.</summary>
public enum EnchantResult
{
    Success,
    Failure,
    Destroyed,
}

/// <summary>
/// The paid changes to a piece in the inventory: re-rolling its extra options and enchanting it. Each checks first,
/// answers the message key of a refusal (nothing paid then), and otherwise pays, changes and saves in one commit.
/// </summary>
public sealed partial class DBItemManager
{
    /// <summary>
    /// Re-rolls the piece's extra options for the price of the option-change row of its present option count: the
    /// lines it has are kept as lines (re-rolled), more may come by the table's chances, never more than three.
    /// "NotEnough_Item" when the price is not held.
    /// </summary>
    /// <exception cref="ArgumentException">The inventory does not hold the piece.</exception>
    public string? ChangeOption(DBEquipment piece)
    {
        if (!ItemList.Contains(piece)) throw new ArgumentException("the inventory does not hold this piece", nameof(piece));
        int consumeId = BGManager.Instance.GetOptionChange(piece.AdditianalItemOption?.Count ?? 0).ConsumeId;
        if (!HasConsume(consumeId, 1)) return "NotEnough_Item";
        using SaveBatch batch = DBStore.Batch();
        BGManager.Instance.PayConsume(this, consumeId, null, 1);
        piece.UpdateOption(RollExtraOptions(piece.AdditianalItemOption));
        Save();
        return null;
    }

    /// <summary>
    /// One enchant attempt for the price of the piece's present level: a draw in [0, 100] at or under the success
    /// rate raises the level; else a draw in [0, 100 - success] at or under the failure rate fails; else a draw in
    /// the rest at or under the destruction rate destroys the piece (out of the inventory and the worn pieces).
    /// A draw past all three is a failure as well: the price is paid either way and the player is told.
    /// Refusals: "Max_Enchant" at the last level, "NotEnough_Item" when the price is not held.
    /// </summary>
    /// <exception cref="ArgumentException">The inventory does not hold the piece.</exception>
    public (EnchantResult Result, string? Refusal) Enchant(DBEquipment piece)
    {
        if (!ItemList.Contains(piece)) throw new ArgumentException("the inventory does not hold this piece", nameof(piece));
        BGManager bg = BGManager.Instance;
        if (bg.IsMaxEnchant(piece)) return (EnchantResult.Failure, "Max_Enchant");
        BGEnchant row = bg.GetEnchant(piece.Enchant);
        if (!HasConsume(row.ConsumeId, 1)) return (EnchantResult.Failure, "NotEnough_Item");

        using SaveBatch batch = DBStore.Batch();
        bg.PayConsume(this, row.ConsumeId, null, 1);
        EnchantResult result = Roll(row);
        switch (result)
        {
            case EnchantResult.Success:
                piece.UpdateEnchant(1);
                break;
            case EnchantResult.Destroyed:
                RemoveEntry(piece);
                if (Character.DBEquipmentSlotManager.EquipmentList.Contains(piece)) Character.DBEquipmentSlotManager.DetachEquipment(piece);
                break;
        }
        Save();
        return (result, null);
    }

    private EnchantResult Roll(BGEnchant row)
    {
        int s = row.SuccessRate, f = row.FailureRate, d = row.DestroyedRate;
        if (Random.Range(0f, 100f) <= s) return EnchantResult.Success;
        if (Random.Range(0f, 100f - s) <= f) return EnchantResult.Failure;
        if (d > 0 && Random.Range(0f, 100f - s - f) <= d) return EnchantResult.Destroyed;
        return EnchantResult.Failure;
    }
}
