using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Enchants a piece one level at a time for the price of its present level, every cost row shown owned/needed.
/// Each attempt tells its outcome (raised, failed, destroyed); at the last level, or once the piece is gone, the
/// window closes.
/// </summary>
public sealed class UIEnchant : UIBase
{
    public const string Path = "UI/UI_Enchant";

    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button enchantBtn = null!;
    public UISlot slot = null!;
    public RectTransform costContent = null!;

    readonly List<UICostRow> _costs = new();

    public DBEquipment? Piece { get; private set; }

    public IReadOnlyList<UICostRow> Costs => _costs;

    public void Initialize(BGItem item, DBItem record)
    {
        Piece = record as DBEquipment ?? throw new ArgumentException("only an equipment piece has an enchant level", nameof(record));
        Show();
        Bind(closeBtn, Close);
        Bind(backBtn, Close);
        Bind(enchantBtn, TryEnchant);
        slot.Initialize(item, record);
        ShowCost();
    }

    static void Bind(Button button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    public void ShowCost()
    {
        BGManager bg = BGManager.Instance;
        if (bg.IsMaxEnchant(Piece!)) return;
        UICostRow.ShowAll(costContent, bg.GetConsumeList(bg.GetEnchant(Piece!.Enchant).ConsumeId), _costs);
    }

    /// <summary>One attempt: paid, rolled and saved in one commit, its outcome told with the reward sound.</summary>
    public void TryEnchant()
    {
        if (IsClosing) return;
        var inventory = DBManager.Instance.CurrentCharacter?.DBItemManager;
        if (inventory is null) return;
        if (!inventory.ItemList.Contains(Piece!))
        {
            UIManager.Instance.ShowAlertMessage("NotEnough_Item");
            return;
        }
        (EnchantResult result, string? refusal) = inventory.Enchant(Piece!);
        if (refusal is not null)
        {
            UIManager.Instance.ShowAlertMessage(refusal);
            return;
        }
        UIManager.Instance.ShowAlertMessage(result switch
        {
            EnchantResult.Success => "Enchant_Success",
            EnchantResult.Destroyed => "Enchant_Destroy",
            _ => "Enchant_Failure",
        });
        DBManager.Instance.Feedback?.PlaySound(SFXType.Reward);
        // nothing more to show of a destroyed piece or one at the last level
        if (result == EnchantResult.Destroyed || BGManager.Instance.IsMaxEnchant(Piece!)) Close();
        else ShowCost();
    }

    public static GameObject Build(World world) => UpgradeWindow.Build<UIEnchant>(world, "Common/Enchant", (w, parts) =>
    {
        w.closeBtn = parts.Close;
        w.backBtn = parts.Back;
        w.enchantBtn = parts.Action;
        w.enchantBtn.GameObject.Name = "enchantBtn";
        w.slot = parts.Slot;
        w.costContent = parts.Costs;
    });
}
