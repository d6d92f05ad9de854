using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Moves a chosen number of a stackable item between the inventory and the account storage
/// ("UI/Storage/UI_StorageCount"): the keypad runs from 1 to what the source side holds; on confirm the window
/// closes, then the move is tried and either done (with the reward sound) or refused with its message.
/// </summary>
public sealed class UIStorageCount : UICountWindow
{
    public const string Path = "UI/Storage/UI_StorageCount";

    public Button confirmBtn = null!;

    public StorageCountType Type { get; private set; }
    public BGItem? Item { get; private set; }
    public DBItem? PlayerItem { get; private set; }

    /// <summary>The count chosen on the keypad.</summary>
    public int Amount => Chosen;

    public void Initialize(StorageCountType type, BGItem item, DBItem playerItem)
    {
        Type = type;
        Item = item;
        PlayerItem = playerItem;
        ShowCount(confirmBtn, type == StorageCountType.StorageOut ? Withdraw : Store, playerItem.Count);
    }

    /// <summary>Closes, then takes the chosen count out of the storage: "NotEnough_Item", "Max_Inventory" or "Max_Item" when refused.</summary>
    public void Withdraw()
    {
        Close();
        if (Item is not { } item || PlayerItem is not { } record) return;
        DBStorageManager storage = DBManager.Instance.DBStorageManager;
        Report(record is DBEquipment piece ? storage.TakeOut(Inventory(), piece) : storage.TakeOut(Inventory(), item.Id, Amount));
    }

    /// <summary>
    /// Closes, then puts the chosen count into the storage, paying the storage fee once (none for a currency):
    /// "NotEnough_Item", "Max_Inventory", "Max_Item" or "Bind" when refused.
    /// </summary>
    public void Store()
    {
        Close();
        if (Item is not { } item || PlayerItem is not { } record) return;
        DBStorageManager storage = DBManager.Instance.DBStorageManager;
        Report(record is DBEquipment piece ? storage.PutIn(Inventory(), piece) : storage.PutIn(Inventory(), item.Id, Amount));
    }

    static void Report(string? refusal)
    {
        if (refusal is null) SFX.Instance?.PlaySound(SFXType.Reward);
        else UIManager.Instance.ShowAlertMessage(refusal);
    }

    static DBItemManager Inventory() => DBManager.Instance.CurrentCharacter?.DBItemManager
        ?? throw new InvalidOperationException("no character is loaded");

    public static GameObject Build(World world)
    {
        var (window, box) = BuildCount<UIStorageCount>(world, new Vector2(480, 440), "Common/Storage", 80);
        window.confirmBtn = PopupParts.TextButton(box.Child("confirmBtn").Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(220, 60)), "Common/OK");
        return window.GameObject;
    }
}
