/*
 * Shows a skill's values at the present level beside those of the next and lets the player pay to
 * go up one. Build lays the window out without values; Initialize then fills it for one skill row,
 * hides the labels that do not suit the skill's type and binds buttons. LevelUp leaves the payment
 * and the raise to the character's skill manager and closes the popup when no refusal comes back.
 * Nothing here subscribes to changes, so the labels keep what Initialize wrote.
 */
using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Raises a job skill one level ("UI/Skill/UI_SkillLevelUp"): the values of the present level beside those of the
/// next, the price with what the player owns of it, and the level-up button. A paid level-up closes the popup; a
/// refusal leaves it open. The texts are those of the moment it opened.
/// </summary>
public sealed class UISkillLevelUp : UIBase
{
    public const string Path = "UI/Skill/UI_SkillLevelUp";

    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button skillEnchantBtn = null!;
    public Image skillIcon = null!;
    public Label nameText = null!;
    public Label damageText = null!;
    public Label hitCountText = null!;
    public Label targetCountText = null!;
    public Label coolTimeText = null!;
    public Label statTypeText = null!;
    public Label damageTextAfter = null!;
    public Label hitCountTextAfter = null!;
    public Label targetCountTextAfter = null!;
    public Label coolTimeTextAfter = null!;
    public Label statTypeTextAfter = null!;
    public RectTransform consumeItem = null!;

    /// <summary>
    /// Handed to UICostRow.ShowAll together with the price; Initialize reads its count afterwards,
    /// since it may hold no rows.
    /// </summary>
    readonly List<UICostRow> _costs = new();

    /// <summary>
    /// Null until Initialize runs, and LevelUp does nothing while it is null.
    /// </summary>
    public BGSkill? Skill { get; private set; }

    /// <summary>The price rows as shown (the first row's icon and text are the popup's consumeItemImg and consumeItemQuantityText).</summary>
    public IReadOnlyList<UICostRow> Costs => _costs;

    /// <summary>
    /// The row passed in must be the one for the character's stored level: the left column and the
    /// price are read from it, while the right column is looked up from the stored level plus one.
    /// With a row of another level, the two columns would not show neighbouring levels.
    /// </summary>
    public void Initialize(BGSkill skill)
    {
        Skill = skill;
        Show();
        ListWindowParts.Bind(closeBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        ListWindowParts.Bind(skillEnchantBtn, LevelUp);
        skillIcon.Sprite = UIArt.Sprite(skill.Icon);
        nameText.Text = Localizer.Current.Tr("Skill/SkillName_" + skill.Id.ToString(CultureInfo.InvariantCulture));

        BGManager bg = BGManager.Instance;
        // With a top level of 5, a stored level of 4 gives 5 < 5, which is false, and the row of
        // level 5 is shown as the next; a stored 5 gives 5 < 6 and ends in the alert.
        int level = DBManager.Instance.CurrentCharacter!.DBSkillManager.GetLevel(skill.Id);
        // the skill window opens the popup only below the top level; any other opener is told and sees nothing
        if (bg.GetSkillMaxLevel(skill.Id) < level + 1)
        {
            UIManager.Instance.ShowAlertMessage("Max_Level");
            Close();
            return;
        }
        BGSkill next = bg.GetSkill(skill.Id, level + 1);
        // The damage and stat labels sit on the same first line of each column, so one of the two
        // sets has to be hidden or their texts would overlap.
        bool active = skill.SkillType == SkillType.Active;
        foreach (var label in new[] { damageText, damageTextAfter, hitCountText, hitCountTextAfter, coolTimeText, coolTimeTextAfter, targetCountText, targetCountTextAfter })
            label.GameObject.SetActive(active);
        statTypeText.GameObject.SetActive(!active);
        statTypeTextAfter.GameObject.SetActive(!active);
        if (active)
        {
            ShowActive(skill, damageText, hitCountText, coolTimeText, targetCountText);
            ShowActive(next, damageTextAfter, hitCountTextAfter, coolTimeTextAfter, targetCountTextAfter);
        }
        else
        {
            statTypeText.Text = StatLine(skill);
            statTypeTextAfter.Text = StatLine(next);
        }
        // The price belongs to the present level's row, not to the next one's: a row carries the
        // cost of leaving its level.
        UICostRow.ShowAll(consumeItem, bg.GetConsumeList(skill.ConsumeId), _costs);
        // Without price rows there is no first element to rename; with several, the others keep
        // their names.
        if (_costs.Count > 0)
        {
            _costs[0].consumeItemImg.GameObject.Name = "consumeItemImg";
            _costs[0].consumeItemQuantityText.GameObject.Name = "consumeItemQuantityText";
        }
    }

    /// <summary>
    /// The wording comes from UISkillList's formatters, so the popup and the skill window describe
    /// a row alike, and a change there shows in both.
    /// </summary>
    static void ShowActive(BGSkill row, Label damage, Label hits, Label cooldown, Label targets)
    {
        damage.Text = UISkillList.DamageText(row);
        hits.Text = UISkillList.HitCountText(row);
        cooldown.Text = UISkillList.CooldownText(row);
        targets.Text = UISkillList.TargetText(row);
    }

    /// <summary>The stat's name and its value as a plain number: "Max HP 20".</summary>
    public static string StatLine(BGSkill row) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}", StatFormat.Name(row.StatType), row.StatValue);

    /// <summary>Pays the price and raises the skill one level, then closes; a refusal is shown and the popup stays.</summary>
    public void LevelUp()
    {
        // IsClosing keeps a second click, made while the popup is going away, from paying for
        // another level.
        if (Skill is not { } skill || IsClosing) return;
        // The manager returns null on success and otherwise the message for the alert, so the
        // sound and Close are reached only after a raise.
        if (DBManager.Instance.CurrentCharacter!.DBSkillManager.LevelUp(skill.Id) is { } refusal)
        {
            UIManager.Instance.ShowAlertMessage(refusal);
            return;
        }
        SFX.Instance?.PlaySound(SFXType.Reward);
        Close();
    }

    public static GameObject Build(World world)
    {
        var (root, box) = ListWindowParts.Window(world, nameof(UISkillLevelUp), "Common/LevelUp", new Vector2(600, 600), out var close, out var back);
        var window = root.AddComponent<UISkillLevelUp>();
        window.scaleTarget = box;
        window.closeBtn = close;
        window.backBtn = back;
        float top = ListWindowParts.TitleHeight;
        var iconFrame = box.Child("iconFrame").Anchor(Alignment.TopLeft, new Vector2(36, top), new Vector2(80, 80));
        WindowSkin.Frame(iconFrame);
        window.skillIcon = iconFrame.Child(nameof(skillIcon)).Stretch(new Padding(6)).Add<Image>();
        window.skillIcon.PreserveAspect = true;
        window.skillIcon.RaycastTarget = false;
        // The left inset of 136 clears the icon: 36 of margin, 80 of frame and a gap of 20.
        window.nameText = Text(box.Child(nameof(nameText)).StretchTop(80, top, 136, 36), 28, Alignment.Left);
        window.nameText.Color = TitleWindowParts.AccentColor;

        // the present level on the left, the next on the right, an arrow between
        var now = box.Child("now").Stretch(new Padding(36, top + 96, 330, 220));
        // In the window's width of 600 the left frame runs from 36 to 270 and this one from 330 to
        // 564; the 60 between them is the arrow's width.
        var after = box.Child("after").Stretch(new Padding(330, top + 96, 36, 220));
        WindowSkin.Frame(now);
        WindowSkin.Frame(after);
        Text(box.Child("arrow").Anchor(Alignment.Top, new Vector2(0, top + 150), new Vector2(60, 40)), 30, Alignment.Center).Text = ">";
        window.damageText = Line(now, nameof(damageText), 0);
        window.hitCountText = Line(now, nameof(hitCountText), 1);
        window.targetCountText = Line(now, nameof(targetCountText), 2);
        window.coolTimeText = Line(now, nameof(coolTimeText), 3);
        window.statTypeText = Line(now, nameof(statTypeText), 0);
        window.damageTextAfter = Line(after, nameof(damageTextAfter), 0);
        window.hitCountTextAfter = Line(after, nameof(hitCountTextAfter), 1);
        window.targetCountTextAfter = Line(after, nameof(targetCountTextAfter), 2);
        window.coolTimeTextAfter = Line(after, nameof(coolTimeTextAfter), 3);
        window.statTypeTextAfter = Line(after, nameof(statTypeTextAfter), 0);
        foreach (var label in new[] { window.damageTextAfter, window.hitCountTextAfter, window.targetCountTextAfter, window.coolTimeTextAfter, window.statTypeTextAfter })
            label.Color = new Color(0.55f, 0.95f, 0.55f, 1);

        // Room for two price rows with 6 between them. It starts 104 above the bottom edge, clear
        // of the buttons, which reach from 28 to 88.
        window.consumeItem = box.Child(nameof(consumeItem)).StretchBottom(2 * UICostRow.Height + 6, 104, 40, 40);
        var buttons = box.Child("Buttons").StretchBottom(60, 28, 40, 40);
        var cancel = ListWindowParts.Button(buttons.Child("cancelBtn").Span(Vector2.Zero, new Vector2(0.48f, 1)), "Common/Cancel");
        // Cancel has no field of its own, so it is bound here, while the other three buttons wait
        // for Initialize.
        cancel.OnClick.AddListener(window.Close);
        window.skillEnchantBtn = ListWindowParts.Button(buttons.Child(nameof(skillEnchantBtn)).Span(new Vector2(0.52f, 0), Vector2.One), "Common/LevelUp");
        return root;
    }

    /// <summary>
    /// Lines are 34 high at a step of 38, which leaves 4 between them: index 0 starts at 12, index
    /// 3 at 12 + 3 * 38 = 126 and ends at 160.
    /// </summary>
    static Label Line(RectTransform column, string name, int index) =>
        Text(column.Child(name).StretchTop(34, 12 + index * 38, 14, 10), 21, Alignment.Left);

    static Label Text(RectTransform at, float size, Alignment align)
    {
        var label = TitleWindowParts.Text(at, null, "", size, align);
        label.Wrap = false;
        return label;
    }
}
