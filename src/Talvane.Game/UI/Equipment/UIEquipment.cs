using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The panel of the inventory that shows one captioned slot per kind of equipment with the piece worn in it (a
/// click offers to take it off) and the character dressed in its costume, or in its job's base look with the worn
/// pieces. The inventory opens and closes it; it follows every equip, unequip and costume change.
/// </summary>
public sealed class UIEquipment : UIBase
{
    public const float PanelWidth = 440;
    public const float PanelHeight = 580;
    public const float SlotSize = 84;

    static readonly EquipmentType[] Types =
    [
        EquipmentType.Weapon, EquipmentType.Hat, EquipmentType.Armor, EquipmentType.Shoes, EquipmentType.Gloves,
        EquipmentType.Shield, EquipmentType.Cape, EquipmentType.Ring, EquipmentType.Pendant, EquipmentType.Belt,
    ];

    public RectTransform content = null!;
    public UICharacterPreview characterBuilder = null!;

    CompositeDisposable? _disposables;
    readonly Dictionary<EquipmentType, UISlot> _slots = new();
    List<DBEquipment> _equipped = [];

    /// <summary>The slot of each kind of equipment.</summary>
    public IReadOnlyDictionary<EquipmentType, UISlot> Slots => _slots;

    static DBCharacterManager Character =>
        DBManager.Instance.CurrentCharacter ?? throw new InvalidOperationException("no character is being played");

    public void Initialize()
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Open();
        BuildSlots();
        DBCharacterManager character = Character;
        character.DBEquipmentSlotManager.EquipmentListNotifier.Subscribe(this, static (list, p) => p.ShowEquipped(list)).AddTo(_disposables);
        // a costume put on or off dresses the preview again
        character.DBCostumeManager.EquippedIdNotifier.Skip(1).Subscribe(this, static (_, p) => p.ShowPreview()).AddTo(_disposables);
    }

    void BuildSlots()
    {
        if (_slots.Count > 0) return;
        for (int i = 0; i < Types.Length; i++)
        {
            UISlot slot = World.Resources.Instantiate<UISlot>(UISlot.Path, content)
                ?? throw new InvalidOperationException("the slot template is missing");
            // two columns of five, the character between them
            int column = i / 5, line = i % 5;
            var rt = (RectTransform)slot.Transform;
            rt.Anchor(column == 0 ? Alignment.TopLeft : Alignment.TopRight,
                new Vector2(column == 0 ? 12 : -12, 12 + line * (SlotSize + 28)), new Vector2(SlotSize, SlotSize));
            slot.ChangeType(SlotType.Equipment);
            slot.SetEquipmentName(Types[i]);
            _slots[Types[i]] = slot;
        }
    }

    /// <summary>Empties every slot with its caption, then shows each worn piece in the slot of its kind.</summary>
    public void ShowEquipped(List<DBEquipment> list)
    {
        foreach (EquipmentType type in Types)
        {
            UISlot slot = _slots[type];
            slot.Initialize();
            slot.ChangeType(SlotType.Equipment);
            slot.SetEquipmentName(type);
        }
        BGManager bg = BGManager.Instance;
        foreach (DBEquipment piece in list)
        {
            EquipmentType type = bg.GetEquipment(piece.Id).EquipmentType;
            if (_slots.TryGetValue(type, out UISlot? slot)) slot.Initialize(new UIInventoryScrollData(SlotType.Equipment, piece, 1, 0));
        }
        _equipped = list;
        ShowPreview();
    }

    void ShowPreview()
    {
        DBCharacterManager character = Character;
        characterBuilder.ShowCharacter(character.DBStatusManager.Job, _equipped, character.DBCostumeManager.EquippedId);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _disposables?.Dispose();
        _disposables = null;
    }

    /// <summary>The panel on a node of the inventory's layout.</summary>
    public static UIEquipment BuildPanel(RectTransform at)
    {
        WindowSkin.Frame(at);
        var panel = at.Add<UIEquipment>();
        panel.content = at.Child("content").Stretch();
        var preview = at.Child("characterBuilder").Stretch(new Padding(SlotSize + 30, 40, SlotSize + 30, 40));
        var image = preview.Add<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        panel.characterBuilder = preview.Add<UICharacterPreview>();
        panel.characterBuilder.Image = image;
        return panel;
    }
}
