using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// What the rune skill's info and level-up windows share: the skill's name over its card, its damage and hit lines,
/// the level-up button (<c>skillEnchantBtn</c>), and the back (<c>backBtn</c>) and close (<c>closeBtn</c>) buttons.
/// </summary>
public abstract class UISkill2Window : UIBase
{
    public Button closeBtn = null!;
    public Button backBtn = null!;
    public Button skillEnchantBtn = null!;
    public UISkill2List skillIcon = null!;
    public Label nameText = null!;
    public Label damageText = null!;
    public Label countText = null!;

    public BGSkill2? Skill { get; private set; }

    /// <summary>What the level-up button does.</summary>
    public abstract void LevelUp();

    /// <summary>Opens the window on the skill: its card, name, damage and hits.</summary>
    protected void ShowSkill(BGSkill2 skill)
    {
        Skill = skill;
        Show();
        ListWindowParts.Bind(closeBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        ListWindowParts.Bind(skillEnchantBtn, LevelUp);
        skillIcon.Initialize(skill);
        nameText.Text = SkillName(skill);
        damageText.Text = Damage(skill);
        countText.Text = Hits(skill);
    }

    internal static string SkillName(BGSkill2 skill) =>
        Localizer.Current.Tr("Skill/SkillName_" + skill.Id.ToString(CultureInfo.InvariantCulture));

    internal static string Damage(BGSkill2 skill) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}%", Localizer.Current.Tr("Skill/Damage"), skill.DamagePercent);

    internal static string Hits(BGSkill2 skill) => Localizer.Format(Localizer.Current.Tr("Skill/HitCount"), skill.HitCount);

    /// <summary>
    /// The window root named after <typeparamref name="T"/>: a box of <paramref name="size"/> with the back and close
    /// buttons, the name along the top and the skill's card <paramref name="iconLeft"/> from the left edge.
    /// </summary>
    protected static (T Window, RectTransform Box) BuildSkill<T>(World world, Vector2 size, float iconLeft)
        where T : UISkill2Window, new()
    {
        var (root, box) = TitleWindowParts.Window(world, typeof(T).Name, size);
        var window = root.AddComponent<T>();
        window.scaleTarget = box;
        window.backBtn = WindowSkin.IconButton(box.Child(nameof(backBtn)).Anchor(Alignment.TopLeft, new Vector2(12, 12), new Vector2(52, 46)), "<");
        window.closeBtn = WindowSkin.IconButton(box.Child(nameof(closeBtn)).Anchor(Alignment.TopRight, new Vector2(-12, 12), new Vector2(52, 46)), "X");
        window.nameText = TitleWindowParts.Text(box.Child(nameof(nameText)).StretchTop(46, 14, 80, 80), null, "", 30);
        window.skillIcon = world.Resources.Instantiate<UISkill2List>(UISkill2List.Path, box)
            ?? throw new InvalidOperationException("the rune item template is missing");
        window.skillIcon.GameObject.Name = nameof(skillIcon);
        ((RectTransform)window.skillIcon.Transform).Anchor(Alignment.TopLeft, new Vector2(iconLeft, 80), UISkill2List.Size);
        return (window, box);
    }
}
