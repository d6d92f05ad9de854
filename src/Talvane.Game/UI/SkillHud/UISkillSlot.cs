using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Skill;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One skill place ("UI/SkillHud/UI_SkillSlot"). On the HUD a tap casts the skill put there; in the skill picker a
/// tap puts the chosen skill there (or takes it out again) and closes the picker. A locked place shows the price of
/// the next place to buy, and a tap buys it. The cooldown overlay runs down every frame while the game runs.
/// </summary>
public sealed class UISkillSlot : Component
{
    public const string Path = "UI/SkillHud/UI_SkillSlot";
    public const float Size = 88;

    // set by the layout
    /// <summary>The slot's button; auto-battle presses it as a tap does.</summary>
    public Button? clickBtn;
    public Image icon = null!;
    public Label slotNumberText = null!;
    public Label coolTimeText = null!;
    public Image coolTimeImg = null!;
    public GameObject lockImg = null!;
    public Image consumeItemImg = null!;
    public Label consumeItemQuantityText = null!;

    CompositeDisposable? _disposables;
    readonly SerialDisposable _itemList = new();
    readonly SerialDisposable _priceCount = new();

    public UISkillSlot()
    {
        Own(_itemList);
        Own(_priceCount);
    }
    bool _looping;
    int _shownTime = int.MinValue;
    bool _picker;
    int _placingSkillId;
    DBCharacterManager? _character;

    public SkillSlotType Mode { get; private set; } = SkillSlotType.Skill;
    public int Index { get; private set; }
    public SkillSystemType SkillSystem { get; private set; }

    /// <summary>The record of this place, or null while it has none.</summary>
    public DBSkillHud? Record { get; private set; }

    /// <summary>Who casts the skills (the player status); the running game's when unset.</summary>
    public ISkillCaster? Caster { get; set; }

    /// <summary>The picker closes itself after a placement; the window manager's when unset.</summary>
    public Action? Placed { get; set; }

    public Button GetButtonForAuto() => clickBtn!;

    /// <summary>A casting place of the HUD. Call before <see cref="Initialize"/>.</summary>
    public void SetSkillType(int index)
    {
        Mode = SkillSlotType.Skill;
        SetUnlockType(index);
    }

    /// <summary>A placing place of the picker for the skill. Call before <see cref="Initialize"/>.</summary>
    public void SetEquippedType(int index, int skillId)
    {
        Mode = SkillSlotType.Equipped;
        _picker = true;
        _placingSkillId = skillId;
        SetUnlockType(index);
    }

    /// <summary>A place that is not open yet is bought with a tap.</summary>
    public void SetUnlockType(int index)
    {
        DBSkillHud? record = Huds().GetSlot(index);
        if (record is not { Unlock: true }) Mode = SkillSlotType.Unlock;
    }

    public void Initialize(SkillSystemType skillSystem, int index)
    {
        _character = DBManager.Instance.CurrentCharacter ?? throw new InvalidOperationException("no character is loaded");
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        SkillSystem = skillSystem;
        Index = index;
        BindClick();
        coolTimeImg.GameObject.SetActive(false);
        slotNumberText.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        _disposables.Add(_character.DBSkillHudManager.SkillHudListNotifier.Subscribe(OnRecordList));
        _looping = true;
        _shownTime = int.MinValue;
        ShowCooldown();
    }

    DBSkillHudManager Huds() =>
        (DBManager.Instance.CurrentCharacter ?? throw new InvalidOperationException("no character is loaded")).DBSkillHudManager;

    void BindClick()
    {
        clickBtn!.OnClick.RemoveAllListeners();
        clickBtn.OnClick.AddListener(Mode switch
        {
            SkillSlotType.Equipped => PlaceSkill,
            SkillSlotType.Unlock => BuyPlace,
            _ => Cast,
        });
    }

    void OnRecordList(List<DBSkillHud> list)
    {
        Record = list.Find(r => r.Index == Index);
        ShowIcon();
        lockImg.SetActive(Record is not { Unlock: true });
        // bought through another slot of the same place (the picker's, or the HUD's)
        if (Mode == SkillSlotType.Unlock && Record is { Unlock: true })
        {
            Mode = _picker ? SkillSlotType.Equipped : SkillSlotType.Skill;
            BindClick();
        }
        DBSkillHudManager huds = _character!.DBSkillHudManager;
        if (huds.UnlockCount < BGManager.Instance.GetSkillHudCount())
            _itemList.Disposable = _character.DBItemManager.ItemListNotifier.Subscribe(_ => RefreshPrice());
        else
        {
            _itemList.Disposable = null;
            _priceCount.Disposable = null;
            consumeItemImg.GameObject.SetActive(false);
            consumeItemQuantityText.GameObject.SetActive(false);
        }
    }

    void ShowIcon()
    {
        if (Record is not { SkillId: not 0 } record)
        {
            icon.Enabled = false;
            return;
        }
        // each system's own row gives the icon: a second-system skill has no job-skill row of its id
        var art = SkillSystem == SkillSystemType.Skill2 ? Skill2Row(record.SkillId, 0)?.Icon : SkillRow(record.SkillId, 0)?.Icon;
        icon.Sprite = UIArt.Sprite(art);
        icon.Enabled = icon.Sprite != null;
    }

    void RefreshPrice()
    {
        _priceCount.Disposable = null;
        DBSkillHudManager huds = _character!.DBSkillHudManager;
        List<BGConsume> price = BGManager.Instance.GetConsumeList(BGManager.Instance.GetSkillHud(huds.UnlockCount).ConsumeId);
        bool shown = price.Count > 0 && price[0].ItemId != 0 && lockImg.ActiveSelf;
        consumeItemImg.GameObject.SetActive(shown);
        consumeItemQuantityText.GameObject.SetActive(shown);
        if (!shown) return;
        BGConsume first = price[0];
        consumeItemImg.Sprite = UIArt.Sprite(BGManager.Instance.GetItem(first.ItemId).UIItemImg);
        consumeItemQuantityText.Text = first.ItemQuantity.ToString(CultureInfo.InvariantCulture);
        if (_character.DBItemManager.GetData(first.ItemId) is not { } owned)
        {
            consumeItemQuantityText.Color = ConstColorRed;
            return;
        }
        _priceCount.Disposable = owned.CountNotifier.Subscribe(c =>
            consumeItemQuantityText.Color = c >= first.ItemQuantity ? Color.White : ConstColorRed);
    }

    static readonly Color ConstColorRed = new(1, 0, 0, 1);

    /// <summary>Casts the skill of the place; an empty place does nothing. The status refuses a skill cooling down or short of MP.</summary>
    public void Cast()
    {
        if (Record is not { SkillId: not 0 } record) return;
        if ((Caster ?? GameCaster()) is not { } caster) return;
        if (SkillSystem == SkillSystemType.Skill2)
        {
            int level = DBManager.Instance.DBSkill2Manager.GetLevel(record.SkillId);
            caster.UseSkill2(BGManager.Instance.GetSkill2(record.SkillId, level));
        }
        else
        {
            int level = _character!.DBSkillManager.GetLevel(record.SkillId);
            caster.RequestSkill(BGManager.Instance.GetSkill(record.SkillId, level));
        }
    }

    static ISkillCaster? GameCaster() => GameManager.Instance?.Status is { } status ? new StatusCaster(status) : null;

    /// <summary>Puts the chosen skill in the place, or empties it when it stands there already; saves and closes the picker.</summary>
    public void PlaceSkill()
    {
        DBSkillHudManager huds = _character!.DBSkillHudManager;
        if (Record?.SkillId == _placingSkillId) huds.ClearSlot(Index, _placingSkillId);
        else huds.SetSkill(Index, _placingSkillId);
        huds.Save();
        (Placed ?? UIManager.Instance.CloseSkillEquipped)();
    }

    /// <summary>Buys the next place with the price of the row of the number of places open so far: paid once, saved with the opening.</summary>
    public void BuyPlace()
    {
        DBCharacterManager character = _character!;
        DBSkillHudManager huds = character.DBSkillHudManager;
        if (huds.GetSlot(Index) is { Unlock: true }) return;
        BGSkillHud row = BGManager.Instance.GetSkillHud(huds.UnlockCount);
        if (!character.DBItemManager.HasConsume(row.ConsumeId, 1))
        {
            UIManager.Instance.ShowAlertMessage("NotEnough_Item");
            return;
        }
        using (DBStore.Batch())
        {
            if (!BGManager.Instance.PayConsume(row.ConsumeId, null, 1)) return;
            Mode = _picker ? SkillSlotType.Equipped : SkillSlotType.Skill;
            lockImg.SetActive(false);
            BindClick();
            huds.UnlockSlot(Index);
            huds.Save();
        }
        UIManager.Instance.ShowAlertMessage("Success_Unlock");
        SFX.Instance?.PlaySound(SFXType.Reward);
    }

    protected override void Update()
    {
        if (_looping && World.Time.TimeScale != 0) ShowCooldown();
    }

    void ShowCooldown()
    {
        float r = 0, cooldown = 0;
        if (Record is { SkillId: not 0 } record && _character is { } character)
        {
            if (SkillSystem == SkillSystemType.Skill2)
            {
                DBSkill2Manager skills = DBManager.Instance.DBSkill2Manager;
                if (Skill2Row(record.SkillId, skills.GetLevel(record.SkillId)) is { } row)
                {
                    r = skills.GetRemainingCoolTime(row.Id);
                    cooldown = row.Cooldown;
                }
            }
            else
            {
                DBSkillManager skills = character.DBSkillManager;
                if (SkillRow(record.SkillId, skills.GetLevel(record.SkillId)) is { } row)
                {
                    r = skills.GetRemainingCoolTime(row.Id);
                    cooldown = row.Cooldown;
                }
            }
        }
        float fill = cooldown > 0 ? r / cooldown : 0;
        coolTimeImg.FillAmount = fill;
        coolTimeImg.GameObject.SetActive(fill > 0);
        // a new text only when the shown value changes: whole seconds, then tenths
        int shown = r >= 1 ? -(int)MathF.Floor(r) : (int)MathF.Round(r * 10);
        if (shown == _shownTime) return;
        _shownTime = shown;
        coolTimeText.Text = UIPotionSlot.FormatRemaining(r);
    }

    // plain loops: the cooldown runs every frame and must not allocate; a skill without a row at that level shows
    // nothing rather than stopping the HUD
    static BGSkill? SkillRow(int id, int level)
    {
        IReadOnlyList<BGSkill> rows = BGManager.BGSkillList;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].Id == id && rows[i].Level == level) return rows[i];
        return null;
    }

    static BGSkill2? Skill2Row(int id, int level)
    {
        IReadOnlyList<BGSkill2> rows = BGManager.BGSkill2List;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].Id == id && rows[i].Level == level) return rows[i];
        return null;
    }

    protected override void OnDisable()
    {
        _disposables?.Dispose();
        _disposables = null;
        _itemList.Disposable = null;
        _priceCount.Disposable = null;
        _looping = false;
    }

    protected override void OnDestroy() => OnDisable();

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UISkillSlot));
        root.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(Size, Size));
        var (_, button) = SlotParts.Frame(root);
        var iconImg = SlotParts.Icon(root.Child(nameof(icon)).Stretch(new Padding(10)));
        var cool = root.Child(nameof(coolTimeImg)).Stretch(new Padding(4));
        var coolImg = SlotParts.RadialCoolDown(cool);
        var slot = root.GameObject.AddComponent<UISkillSlot>();
        slot.clickBtn = button;
        slot.icon = iconImg;
        slot.coolTimeImg = coolImg;
        slot.coolTimeText = Keypad.Text(cool.Child(nameof(coolTimeText)).Stretch(), "", 28);
        slot.slotNumberText = SlotParts.Number(root, nameof(slotNumberText), new Vector2(6, 3), new Vector2(30, 22), 18);
        var lockRt = SlotParts.LockCover(root, nameof(lockImg), 4, 0.55f, new Vector2(0, -10), 36);
        slot.lockImg = lockRt.GameObject;
        // the price of the next place sits along the locked place's bottom edge
        (slot.consumeItemImg, slot.consumeItemQuantityText) =
            SlotParts.Price(lockRt, nameof(consumeItemImg), nameof(consumeItemQuantityText), 6, 4, 26, 48, 18);
        NumberFont.Use(slot.coolTimeText, 2);
        return root.GameObject;
    }
}
