using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Pet;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>How a tap on a pet slot answers.</summary>
public enum PetSlotType
{
    /// <summary>The tap places the chosen pet (or takes it out when it sits there).</summary>
    Equipped = 0,

    /// <summary>The slot is locked: the tap buys it.</summary>
    Unlock = 1,
}

/// <summary>
/// One pet slot of the character ("UI/PetHud/UI_PetSlot"): its number and the pet in it as a moving picture, or the
/// lock with the price of the next slot. In the pet equip window a tap places the chosen pet there (moving it from
/// the slot it sat in), takes it out when it sits there already, or buys the locked slot.
/// </summary>
public sealed class UIPetSlot : Component
{
    public const string Path = "UI/PetHud/UI_PetSlot";
    public const float Size = 120;

    public Button clickBtn = null!;
    public Image icon = null!;
    public Label slotNumberText = null!;
    public Label coolTimeText = null!;
    public Image coolTimeImg = null!;
    public GameObject lockImg = null!;
    public Image consumeItemImg = null!;
    public Label consumeItemQuantityText = null!;
    public UICharacterPreview characterBuilder = null!;

    CompositeDisposable? _disposables;
    DBPetHudManager? _huds;

    public int Index { get; private set; }
    public PetSlotType Mode { get; private set; }
    public DBPetHud? Hud { get; private set; }
    public bool IsEquipWindow { get; private set; }

    /// <summary>The pet to place.</summary>
    public int PetId { get; private set; }

    public void SetEquippedType(int index, int petId, DBPetHudManager petHudManager)
    {
        PetId = petId;
        Mode = PetSlotType.Equipped;
        IsEquipWindow = true;
        SetUnlockType(index, petHudManager);
    }

    public void SetUnlockType(int index, DBPetHudManager petHudManager)
    {
        _huds = petHudManager;
        if (petHudManager.GetSlot(index) is not { Unlock: true }) Mode = PetSlotType.Unlock;
    }

    public Button GetButtonForAuto() => clickBtn;

    public void Initialize(int index)
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Index = index;
        BindClick();
        coolTimeImg.GameObject.SetActive(false);
        slotNumberText.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        if (_huds is null) return;
        _disposables.Add(_huds.PetHudNotifier.Subscribe(list =>
        {
            Hud = list.Find(s => s.Index == Index);
            ShowPet();
            lockImg.SetActive(Hud is not { Unlock: true });
            ShowUnlockCost();
        }));
    }

    void BindClick()
    {
        clickBtn.OnClick.RemoveAllListeners();
        if (Mode == PetSlotType.Unlock) clickBtn.OnClick.AddListener(BuySlot);
        else if (Mode == PetSlotType.Equipped) clickBtn.OnClick.AddListener(Place);
    }

    void ShowPet()
    {
        icon.Enabled = false;
        bool shown = Hud is { PetId: not 0 };
        characterBuilder.GameObject.SetActive(shown);
        if (shown) characterBuilder.ShowPet(BGManager.Instance.GetPetDesign(Hud!.PetId));
    }

    // the next slot's price, the same whichever locked slot is tapped; kept as it was once every slot is open
    void ShowUnlockCost()
    {
        if (_huds?.NextUnlockRow() is not { } row) return;
        List<BGConsume> cost = BGManager.Instance.GetConsumeList(row.ConsumeId);
        if (cost.Count == 0) return;
        BGConsume first = cost[0];
        consumeItemImg.Sprite = first.ItemId == 0 ? null : UIArt.Sprite(BGManager.Instance.GetItem(first.ItemId).UIItemImg);
        consumeItemImg.Enabled = consumeItemImg.Sprite is not null;
        consumeItemQuantityText.Text = first.ItemQuantity.ToString(CultureInfo.InvariantCulture);
        var inventory = _huds.Character.DBItemManager;
        consumeItemQuantityText.Color = inventory.HasItemCount(first.ItemId, first.ItemQuantity) ? Color.White : Red;
    }

    static readonly Color Red = new(1, 0, 0, 1);

    /// <summary>Buys this locked slot for the next slot's price; in the equip window it then takes the pet.</summary>
    public void BuySlot()
    {
        if (_huds is null) return;
        switch (_huds.BuySlot(Index))
        {
            case PetSlotPurchase.NotEnough:
                UIManager.Instance.ShowAlertMessage("NotEnough_Item");
                return;
            case PetSlotPurchase.Open:
                break;
            case PetSlotPurchase.Bought:
                UIManager.Instance.ShowAlertMessage("Success_Unlock");
                SFX.Instance?.PlaySound(SFXType.Reward);
                break;
        }
        if (IsEquipWindow) Mode = PetSlotType.Equipped;
        lockImg.SetActive(false);
        BindClick();
    }

    /// <summary>Places the chosen pet here, or takes it out when it sits here; saves and closes the equip window.</summary>
    public void Place()
    {
        if (_huds is null || DBManager.Instance.DBPetManager is not { } pets) return;
        PetPlacement result = _huds.Place(pets, Index, PetId);
        if (result == PetPlacement.Refused) return;
        _huds.Save();
        pets.Save();
        if (result == PetPlacement.Placed) UIManager.Instance.ShowAlertMessage("PetEquipped");
        UIManager.Instance.ClosePetEquipped();
    }

    protected override void OnDisable()
    {
        _disposables?.Dispose();
        _disposables = null;
    }

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UIPetSlot));
        root.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(Size, Size));
        var (_, button) = SlotParts.Frame(root);
        var iconImg = SlotParts.Icon(root.Child(nameof(icon)).Stretch(new Padding(10)));
        iconImg.Enabled = false;
        var picture = root.Child(nameof(characterBuilder)).Stretch(new Padding(6));
        var image = SlotParts.Icon(picture);
        var character = picture.GameObject.AddComponent<UICharacterPreview>();
        character.Image = image;
        var cool = root.Child(nameof(coolTimeImg)).Stretch(new Padding(4));
        var coolImg = cool.Add<Image>();
        coolImg.Color = new Color(0, 0, 0, 0.6f);
        coolImg.RaycastTarget = false;
        var slot = root.GameObject.AddComponent<UIPetSlot>();
        slot.clickBtn = button;
        slot.icon = iconImg;
        slot.characterBuilder = character;
        slot.coolTimeImg = coolImg;
        slot.coolTimeText = Keypad.Text(cool.Child(nameof(coolTimeText)).Stretch(), "", 24);
        NumberFont.Use(slot.coolTimeText, 2);
        slot.slotNumberText = SlotParts.Number(root, nameof(slotNumberText), new Vector2(8, 4), new Vector2(30, 24), 20);
        var lockRt = SlotParts.LockCover(root, nameof(lockImg), 4, 0.55f, new Vector2(0, -12), 44);
        slot.lockImg = lockRt.GameObject;
        (slot.consumeItemImg, slot.consumeItemQuantityText) =
            SlotParts.Price(lockRt, nameof(consumeItemImg), nameof(consumeItemQuantityText), 8, 6, 30, 70, 20);
        return root.GameObject;
    }
}
