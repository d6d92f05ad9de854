using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Moves a chosen number of a stackable item between the inventory and the account storage
/// ("UI/Storage/UI_StorageCount"): the keypad runs from 1 to what the source side holds; on confirm the window
/// closes, then the move is tried and either done (with the reward sound) or refused with its message.
/// </summary>
public sealed class UIStorageCount : UIBase
{
    public const string Path = "UI/Storage/UI_StorageCount";

    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button confirmBtn = null!;
    public Keypad keypad = null!;

    CompositeDisposable? _disposables;

    public StorageCountType Type { get; private set; }
    public BGItem? Item { get; private set; }
    public DBItem? PlayerItem { get; private set; }

    /// <summary>The count chosen on the keypad.</summary>
    public int Amount { get; private set; } = 1;

    public void Initialize(StorageCountType type, BGItem item, DBItem playerItem)
    {
        Type = type;
        Item = item;
        PlayerItem = playerItem;
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Show();
        PopupParts.Bind(closeBtn, Close);
        PopupParts.Bind(backBtn, Close);
        PopupParts.Bind(confirmBtn, type == StorageCountType.StorageOut ? Withdraw : Store);
        keypad.Initialize(playerItem.Count);
        _disposables.Add(keypad.NumTextNotifier.Subscribe(n => Amount = n));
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

    protected override void OnDisable()
    {
        base.OnDisable();
        _disposables?.Dispose();
        _disposables = null;
    }

    public static GameObject Build(World world)
    {
        var (root, box, back, close) = PopupParts.Window(world, nameof(UIStorageCount), new Vector2(480, 440));
        var window = root.GameObject.AddComponent<UIStorageCount>();
        window.scaleTarget = box;
        window.backBtn = back;
        window.closeBtn = close;
        PopupParts.Title(box, "Common/Storage");
        window.keypad = Keypad.Build(world, box, new Vector2(420, 220));
        ((RectTransform)window.keypad.Transform).Anchor(Alignment.Top, new Vector2(0, 80), new Vector2(420, 220));
        window.keypad.GameObject.Name = "keypad";
        window.confirmBtn = PopupParts.TextButton(box.Child("confirmBtn").Anchor(Alignment.Bottom, new Vector2(0, -24), new Vector2(220, 60)), "Common/OK");
        return root.GameObject;
    }
}
