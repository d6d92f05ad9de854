using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Equipment;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;
using Com.Talvane.Core.InGame.Simulation.Utility;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One potion place of the HUD ("UI/PotionHud/UI_PotionSlot"): a tap drinks the potion put there; its icon, the
/// number owned and the cool-down of its kind, run down every frame. In placing mode (the potion-assignment
/// window) a tap puts the chosen potion there, or takes it out when it stands there already.
/// </summary>
public sealed class UIPotionSlot : Component
{
    public const string Path = "UI/PotionHud/UI_PotionSlot";

    CompositeDisposable? _disposables;
    readonly SerialDisposable _count = new();

    public UIPotionSlot() => Own(_count);
    bool _looping;
    int _shownTime = int.MinValue;
    bool _placing;
    int _placingItemId;
    Action? _placed;
    DBCharacterManager? _character;

    public Button ClickBtn { get; private set; } = null!;
    public Image Icon { get; private set; } = null!;
    public Label CountText { get; private set; } = null!;
    public Label CoolTimeText { get; private set; } = null!;
    public Image CoolTimeImg { get; private set; } = null!;

    public int Index { get; private set; }

    /// <summary>The potion standing in this place, or null for an empty place.</summary>
    public DBPotionHud? Entry { get; private set; }

    /// <summary>The player's HP and MP that a drunk potion restores (the player status); nothing is drunk without it.</summary>
    public IPotionVitals? Vitals { get; set; }

    /// <summary>Placing mode for the potion item id; <paramref name="placed"/> closes the window that chose it. Call before <see cref="Initialize"/>.</summary>
    public void SetEquippedType(int itemId, Action? placed = null)
    {
        _placing = true;
        _placingItemId = itemId;
        _placed = placed;
    }

    public void Initialize(int index)
    {
        _character = DBManager.Instance.CurrentCharacter ?? throw new InvalidOperationException("no character is loaded");
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Index = index;
        ClickBtn.OnClick.RemoveAllListeners();
        ClickBtn.OnClick.AddListener(_placing ? Place : Use);
        DBPotionHudManager potions = _character.DBPotionHudManager;
        _disposables.Add(potions.PotionHudListNotifier.Subscribe(list =>
        {
            Entry = list.Find(p => p.Index == index);
            RefreshIcon();
            BindCount();
        }));
        _disposables.Add(_character.DBItemManager.ItemListNotifier.Subscribe(_ => BindCount()));
        _looping = true;
        _shownTime = int.MinValue;
        ShowCooldown();
    }

    void RefreshIcon()
    {
        Icon.Enabled = Entry is not null;
        if (Entry is { } entry) Icon.Sprite = UIArt.Sprite(BGManager.Instance.GetItem(entry.ItemId).UIItemImg);
    }

    void BindCount()
    {
        _count.Disposable = null;
        if (Entry is not { } entry)
        {
            CountText.Text = "";
            return;
        }
        if (_character!.DBItemManager.GetData(entry.ItemId) is not { } item)
        {
            CountText.Text = "0";
            return;
        }
        _count.Disposable = item.CountNotifier.Subscribe(c => CountText.Text = c.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Drinks the potion of this place: nothing for an empty place, a potion not owned, its kind cooling down or a
    /// player with no HP left (a potion must not raise the dead outside the revive). Otherwise one potion goes, its
    /// kind's cool-down starts, the HP or MP is restored and the potion sound plays.
    /// </summary>
    public void Use()
    {
        if (Entry is not { } entry || _character is not { } character || Vitals is not { } vitals) return;
        if (vitals.GetHP() <= 0) return;
        if (character.DBItemManager.GetData(entry.ItemId) is null) return;
        if (character.DBPotionHudManager.UsePotion(Index) is not { } potion) return;
        if (potion.PotionBuffType == PotionBuffType.MP) vitals.SetMP(vitals.GetMP() + potion.Value);
        else vitals.SetHP(vitals.GetHP() + potion.Value);
        SFX.Instance?.PlaySound(SFXType.Potion);
    }

    /// <summary>Puts the chosen potion in this place (the same potion again empties it), saves and closes the choosing window.</summary>
    public void Place()
    {
        _character?.DBPotionHudManager.ChoosePotion(Index, _placingItemId);
        _placed?.Invoke();
    }

    protected override void Update()
    {
        // the end times are wall-clock times: after a pause the first frame catches up
        if (_looping && World.Time.TimeScale != 0) ShowCooldown();
    }

    void ShowCooldown()
    {
        float r = 0, cooldown = 0;
        if (Entry is { ItemId: not 0 } entry && _character is { } character)
        {
            BGPotion row = BGManager.Instance.GetPotion(entry.ItemId);
            r = character.DBPotionHudManager.RemainingCooldown(row.PotionBuffType);
            cooldown = row.Cooldown;
        }
        float fill = cooldown > 0 ? r / cooldown : 0;
        CoolTimeImg.FillAmount = fill;
        CoolTimeImg.GameObject.SetActive(fill > 0);
        // the text changes once a second, then every tenth: only then is a new one made
        int shown = r >= 1 ? -(int)MathF.Floor(r) : (int)MathF.Round(r * 10);
        if (shown == _shownTime) return;
        _shownTime = shown;
        CoolTimeText.Text = FormatRemaining(r);
    }

    /// <summary>Whole seconds from one second up, tenths below ("0.0" when over).</summary>
    public static string FormatRemaining(float r) => r >= 1
        ? ((int)MathF.Floor(r)).ToString(CultureInfo.InvariantCulture)
        : r.ToString("F1", CultureInfo.InvariantCulture);

    protected override void OnDisable()
    {
        _disposables?.Dispose();
        _disposables = null;
        _count.Disposable = null;
        // the loop ends with the object; the next Initialize starts it again
        _looping = false;
    }

    protected override void OnDestroy() => OnDisable();

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UIPotionSlot));
        root.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(UISlot.Size, UISlot.Size));
        var back = root.Add<Image>();
        back.Sprite = UIArt.Sprite(UIArt.Slot);
        back.Type = ImageType.Sliced;
        var button = root.Add<Button>();
        button.TargetGraphic = back;
        var icon = root.Child("Icon").Stretch(new Padding(14)).Add<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var cool = root.Child("CoolTime").Stretch(new Padding(4));
        var coolImg = cool.Add<Image>();
        coolImg.Sprite = UIArt.Sprite(UIArt.White);
        coolImg.Color = new Color(0, 0, 0, 0.6f);
        coolImg.Type = ImageType.Filled;
        coolImg.FillMethod = FillMethod.Radial360;
        coolImg.RaycastTarget = false;
        var slot = root.GameObject.AddComponent<UIPotionSlot>();
        slot.ClickBtn = button;
        slot.Icon = icon;
        slot.CoolTimeImg = coolImg;
        slot.CoolTimeText = Keypad.Text(cool.Child("Text").Stretch(), "", 28);
        slot.CountText = Keypad.Text(root.Child("Count").Anchor(Alignment.BottomRight, new Vector2(-8, -6), new Vector2(84, 26)), "", 20);
        slot.CountText.Alignment = Alignment.BottomRight;
        NumberFont.Use(slot.CoolTimeText, 2);
        NumberFont.Use(slot.CountText, 2);
        return root.GameObject;
    }
}
