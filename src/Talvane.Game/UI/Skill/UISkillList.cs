/*
 * Shows one job skill as an entry that follows the character while it is enabled. Build creates
 * the entry; Initialize writes what stays the same across levels and subscribes to the character's
 * level, which drives the lock, and to the skill list, which drives Refresh. Refresh looks up the
 * row for the stored skill level and rewrites the rest from it. The two button handlers check
 * their conditions at the click and then open another window, so nothing is paid or placed here.
 * The static text methods also serve the level-up popup.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One job skill of the skill window: its icon, name, level and values at the level learned, a lock until the
/// character reaches its unlock level, the level-up button ("Max" at the top level) and, for an active skill, the
/// button that puts it in a HUD place. Both buttons refuse while the skill is locked.
/// </summary>
public sealed class UISkillList : Component
{
    public Image skillIconImg = null!;
    public Label levelText = null!;
    public Label unlockLevelText = null!;
    public Label nameText = null!;
    public Label descText = null!;
    public Label mpCostText = null!;
    public Label damageText = null!;
    public Label countText = null!;
    public Label targetText = null!;
    public Label coolDownText = null!;
    public Button skillEnchantBtn = null!;
    public Label enchantText = null!;
    public Button skillEquippedBtn = null!;
    public GameObject unlockPanel = null!;

    /// <summary>
    /// Emptied with Clear rather than Dispose: a disposed CompositeDisposable would at once dispose
    /// whatever is added later, and Initialize has to be able to fill it again.
    /// </summary>
    readonly CompositeDisposable _subscriptions = new();

    /// <summary>The row of the level shown.</summary>
    public BGSkill? Row { get; private set; }

    /// <summary>
    /// Looked up at each use rather than kept, so the entry reads the character being played at
    /// that moment; without one it throws.
    /// </summary>
    static DBCharacterManager Character =>
        DBManager.Instance.CurrentCharacter ?? throw new InvalidOperationException("no character is being played");

    /// <summary>
    /// Clearing the subscriptions first keeps a second call from leaving two sets that both write
    /// to the labels. The level, the combat values and the level-up button's text are not set here
    /// directly but by Refresh, when the skill list notifies.
    /// </summary>
    public void Initialize(BGSkill row)
    {
        _subscriptions.Clear();
        Row = row;
        ListWindowParts.Bind(skillEnchantBtn, LevelUp);
        // Only active skills can be placed in the HUD, so for other types the button is hidden and
        // left unbound.
        if (row.SkillType == SkillType.Active) ListWindowParts.Bind(skillEquippedBtn, Equip);
        else skillEquippedBtn.GameObject.SetActive(false);
        var tr = Localizer.Current;
        skillIconImg.Sprite = UIArt.Sprite(row.Icon);
        unlockLevelText.Text = string.Format(CultureInfo.InvariantCulture, "{0} Lv.{1}", tr.Tr("Skill/UnlockLevel"), row.UnlockLevel);
        nameText.Text = tr.Tr("Skill/SkillName_" + Id(row));
        ShowDescription(row);
        DBCharacterManager character = Character;
        // The entry is passed as state so that the static lambda captures nothing. It reads Row
        // when the level arrives, not when subscribing, and so uses the row Refresh stored last.
        // With an unlock level of 10, level 9 keeps the cover on and level 10 removes it.
        character.DBStatusManager.LevelNotifier.Subscribe(this, static (level, e) =>
            e.unlockPanel.SetActive(e.Row is { } r && level < r.UnlockLevel)).AddTo(_subscriptions);
        // The notified value is ignored: Refresh asks the manager for this skill's own level, so a
        // change to another skill merely rewrites the same texts.
        character.DBSkillManager.SkillListNotifier.Subscribe(this, static (_, e) => e.Refresh()).AddTo(_subscriptions);
    }

    static string Id(BGSkill row) => row.Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the character is below the skill's unlock level.</summary>
    public bool IsLocked => Row is { } row && Character.DBStatusManager.GetLevel() < row.UnlockLevel;

    /// <summary>
    /// Only the id is taken from the old row; its values may belong to a level already left behind.
    /// </summary>
    void Refresh()
    {
        if (Row is not { } shown) return;
        BGManager bg = BGManager.Instance;
        int level = Character.DBSkillManager.GetLevel(shown.Id);
        BGSkill row = bg.GetSkill(shown.Id, level);
        // Stored before the texts are written, so that IsLocked and the level subscription judge
        // by the same row the labels show.
        Row = row;
        // With a top level of 5, a stored 4 gives 5 < 5, false, and the button offers a level-up;
        // a stored 5 gives 5 < 6 and it reads "Max". "Max" is set as plain text, the other as a
        // localisation key.
        if (bg.GetSkillMaxLevel(row.Id) < level + 1) enchantText.Text = "Max";
        else enchantText.Key = "Common/LevelUp";
        var tr = Localizer.Current;
        string kind = tr.Tr("Skill/" + row.SkillType);
        // Stored levels count from 0 and shown ones from 1, so a stored 0 reads "Lv.1".
        levelText.Text = string.Format(CultureInfo.InvariantCulture, "[{0}] Lv.{1}", kind, level + 1);
        // Written again because a stat skill's description contains its value, which comes from
        // the level's row.
        ShowDescription(row);
        if (row.SkillType == SkillType.Active)
        {
            mpCostText.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", tr.Tr("Skill/MPCost"), row.MPCost);
            damageText.Text = DamageText(row);
            countText.Text = HitCountText(row);
            targetText.Text = TargetText(row);
            coolDownText.Text = CooldownText(row);
        }
        else
        {
            // Blanks the labels rather than hiding them, so they keep their cells in the grid.
            mpCostText.Text = damageText.Text = countText.Text = targetText.Text = coolDownText.Text = "";
        }
    }

    /// <summary>
    /// An active skill's text is looked up by id alone and is the same at each level; for other
    /// types it is put together from the stat's name and its formatted value.
    /// </summary>
    void ShowDescription(BGSkill row) => descText.Text = row.SkillType == SkillType.Active
        ? Localizer.Current.Tr("Skill/SkillDesc_" + Id(row))
        : StatFormat.Name(row.StatType) + " " + StatFormat.FormatStatValue(row.StatType, row.StatValue);

    /// <summary>"{Damage} {0}%".</summary>
    public static string DamageText(BGSkill row) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}%", Localizer.Current.Tr("Skill/Damage"), row.DamagePercent);

    /// <summary>The hit-count text used as the format of the count (empty without a text).</summary>
    public static string HitCountText(BGSkill row) => Formatted("Skill/HitCount", row.HitCount);

    /// <summary>"{Targets} {0}".</summary>
    public static string TargetText(BGSkill row) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}", Localizer.Current.Tr("Skill/TargetCount"), row.TargetCount);

    /// <summary>The cooldown text used as the format of the seconds (empty without a text).</summary>
    public static string CooldownText(BGSkill row) => Formatted("Skill/Cooltime", row.Cooldown);

    /// <summary>
    /// The translation itself is the format string: "{0} hits" with 3 gives "3 hits". A text such
    /// as "{1} hits" asks for an argument that is not there, and string.Format throws the
    /// FormatException caught below.
    /// </summary>
    static string Formatted(string key, object value)
    {
        string format = Localizer.Current.Tr(key);
        if (format.Length == 0) return "";
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            // a translation with a broken placeholder shows as written rather than taking the window down
            return format;
        }
    }

    /// <summary>
    /// Opens the level-up popup for the level shown; "Max_Level" at the top level, "NotEnough_Level" while the skill
    /// is locked.
    /// </summary>
    public void LevelUp()
    {
        // The level is read again at the click, so the checks and the popup use the row of the
        // stored level even if the entry shows an older one.
        if (Row is not { } shown) return;
        BGManager bg = BGManager.Instance;
        int level = Character.DBSkillManager.GetLevel(shown.Id);
        BGSkill row = bg.GetSkill(shown.Id, level);
        Row = row;
        // The top level is tested before the lock, so a skill that is both locked and at its top
        // level reports "Max_Level".
        if (bg.GetSkillMaxLevel(row.Id) < level + 1) UIManager.Instance.ShowAlertMessage("Max_Level");
        else if (IsLocked) UIManager.Instance.ShowAlertMessage("NotEnough_Level");
        else UIManager.Instance.OpenSkillLevelUp(row);
    }

    /// <summary>Opens the HUD-place picker for the skill; "NotEnough_Level" while it is locked.</summary>
    public void Equip()
    {
        // The pattern turns away a missing row and a skill that is not active, both without a
        // message.
        if (Row is not { SkillType: SkillType.Active } row) return;
        if (IsLocked) UIManager.Instance.ShowAlertMessage("NotEnough_Level");
        else UIManager.Instance.OpenSkillEquipped(row.Id);
    }

    /// <summary>
    /// Ends both subscriptions, so a disabled entry is no longer written to; it follows the
    /// character again only after another Initialize.
    /// </summary>
    protected override void OnDisable() => _subscriptions.Clear();

    /// <summary>
    /// Portrait needs the extra height because its stats grid has two columns instead of three, and
    /// five texts then take three lines instead of two.
    /// </summary>
    public static float Height(World world) => world.Screen.Orientation == Orientation.Portrait ? 220 : 170;

    public static GameObject Build(World world)
    {
        bool portrait = world.Screen.Orientation == Orientation.Portrait;
        float height = Height(world);
        var row = ListWindowParts.Row(world, nameof(UISkillList), height);
        var view = row.Add<UISkillList>();
        const float icon = 96, pad = 14, buttons = 170;
        var iconFrame = row.Child("iconFrame").Anchor(Alignment.TopLeft, new Vector2(pad, pad), new Vector2(icon, icon));
        WindowSkin.Frame(iconFrame);
        view.skillIconImg = iconFrame.Child(nameof(skillIconImg)).Stretch(new Padding(8)).Add<Image>();
        view.skillIconImg.PreserveAspect = true;
        view.skillIconImg.RaycastTarget = false;
        // The insets keep the texts between icon and buttons: left is 14 + 96 + 14 = 124, right is
        // 170 + 14 + 10 = 194.
        float left = pad + icon + 14, right = buttons + pad + 10;
        // The additional 200 on the right is the width of the level label, which shares this line.
        view.nameText = Text(row.Child(nameof(nameText)).StretchTop(32, pad - 2, left, right + 200), 26);
        view.nameText.Color = TitleWindowParts.AccentColor;
        view.levelText = Text(row.Child(nameof(levelText)).Anchor(Alignment.TopRight, new Vector2(-right, pad), new Vector2(200, 30)), 20);
        view.levelText.Alignment = Alignment.Right;
        view.descText = Text(row.Child(nameof(descText)).StretchTop(52, pad + 34, left, right), 19);
        view.descText.Wrap = true;
        // Starting 104 from the top and ending 8 above the bottom leaves 108 in portrait, where
        // three lines need 3 * 26 + 2 * 2 = 82, and 58 in landscape, where two need 54.
        var stats = row.Child("stats").Stretch(new Padding(left, pad + 90, right, 8));
        var grid = stats.Add<GridLayoutGroup>();
        grid.Columns = portrait ? 2 : 3;
        grid.CellSize = new Vector2(portrait ? 170 : 200, 26);
        grid.Spacing = new Vector2(8, 2);
        view.mpCostText = Text(stats.Child(nameof(mpCostText)), 18);
        view.damageText = Text(stats.Child(nameof(damageText)), 18);
        view.countText = Text(stats.Child(nameof(countText)), 18);
        view.targetText = Text(stats.Child(nameof(targetText)), 18);
        view.coolDownText = Text(stats.Child(nameof(coolDownText)), 18);
        var column = row.Child("buttons").StretchRight(buttons, pad, pad, pad);
        view.skillEnchantBtn = ListWindowParts.Button(column.Child(nameof(skillEnchantBtn)).StretchTop(58), "Common/LevelUp");
        // Relies on the button's label being its first child; Refresh needs it to switch between
        // "Max" and the level-up text.
        view.enchantText = view.skillEnchantBtn.GameObject.Transform.Children[0].GameObject.GetComponent<Label>()!;
        view.skillEquippedBtn = ListWindowParts.Button(column.Child(nameof(skillEquippedBtn)).StretchTop(58, 70), "Common/Place");
        // the lock covers the entry (its buttons refuse on their own as well) and says when it opens
        view.unlockPanel = ListWindowParts.Cover(row, nameof(unlockPanel), "Common/Locked");
        // The cover's own label, again taken as the first child, is moved to the upper half so
        // that the unlock level fits in the lower.
        var label = view.unlockPanel.Transform.Children[0].GameObject.GetComponent<Label>()!;
        ((RectTransform)label.Transform).Stretch(new Padding(0, 0, 0, height / 2));
        view.unlockLevelText = Text(((RectTransform)view.unlockPanel.Transform).Child(nameof(unlockLevelText)).Stretch(new Padding(0, height / 2, 0, 0)), 24);
        view.unlockLevelText.Alignment = Alignment.Top;
        return row.GameObject;
    }

    /// <summary>
    /// Wrapping is off for these single-line texts; the description turns it back on for itself.
    /// </summary>
    static Label Text(RectTransform at, float size)
    {
        var label = TitleWindowParts.Text(at, null, "", size, Alignment.Left);
        label.Wrap = false;
        return label;
    }
}
