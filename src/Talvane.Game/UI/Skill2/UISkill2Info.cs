using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Localisation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One rune skill at a level ("UI/Skill2/UI_Skill2Info"): its icon, name, damage and hits, the level-up (refused at
/// the highest level) and the button that puts an unlocked skill into a HUD skill place.
/// </summary>
public sealed class UISkill2Info : UIBase
{
    public const string Path = "UI/Skill2/UI_Skill2Info";

    public Button closeBtn = null!;
    public Button backBtn = null!;
    public UISkill2List skillIcon = null!;
    public Label nameText = null!;
    public Label damageText = null!;
    public Label countText = null!;
    public Button skillEnchantBtn = null!;
    public Button skillEquippedBtn = null!;

    public BGSkill2? Skill { get; private set; }

    public void Initialize(BGSkill2 skill)
    {
        Skill = skill;
        Show();
        ListWindowParts.Bind(closeBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
        ListWindowParts.Bind(skillEquippedBtn, Equip);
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
    /// Opens the skill-place picker for an unlocked skill; a skill not unlocked yet does nothing, and so does any
    /// skill while the HUD's places hold job skills (the game's skill system is the first one).
    /// </summary>
    public void Equip()
    {
        if (Skill is not { } skill) return;
        if (DBManager.Instance.DBSkill2Manager.GetLevel(skill.Id) == 0) return;
        if (BGManager.GameConst.SkillSystemType != SkillSystemType.Skill2) return;
        UIManager.Instance.OpenSkillEquipped(skill.Id);
    }

    /// <summary>Opens the level-up of the skill's current level; "Max_Level" at the highest.</summary>
    public void LevelUp()
    {
        if (Skill is not { } skill) return;
        int level = DBManager.Instance.DBSkill2Manager.GetLevel(skill.Id);
        if (level >= BGManager.Instance.GetSkill2MaxLevel(skill.Id)) UIManager.Instance.ShowAlertMessage("Max_Level");
        else UIManager.Instance.OpenSkill2LevelUp(BGManager.Instance.GetSkill2(skill.Id, level));
    }

    public static GameObject Build(World world)
    {
        var (root, box) = TitleWindowParts.Window(world, nameof(UISkill2Info), new Vector2(600, 460));
        var window = root.AddComponent<UISkill2Info>();
        window.scaleTarget = box;
        window.backBtn = WindowSkin.IconButton(box.Child(nameof(backBtn)).Anchor(Alignment.TopLeft, new Vector2(12, 12), new Vector2(52, 46)), "<");
        window.closeBtn = WindowSkin.IconButton(box.Child(nameof(closeBtn)).Anchor(Alignment.TopRight, new Vector2(-12, 12), new Vector2(52, 46)), "X");
        window.nameText = TitleWindowParts.Text(box.Child(nameof(nameText)).StretchTop(46, 14, 80, 80), null, "", 30);
        window.skillIcon = world.Resources.Instantiate<UISkill2List>(UISkill2List.Path, box)
            ?? throw new InvalidOperationException("the rune item template is missing");
        window.skillIcon.GameObject.Name = nameof(skillIcon);
        ((RectTransform)window.skillIcon.Transform).Anchor(Alignment.TopLeft, new Vector2(40, 80), UISkill2List.Size);
        window.damageText = TitleWindowParts.Text(box.Child(nameof(damageText)).StretchTop(40, 110, 230, 30), null, "", 26, Alignment.Left);
        window.countText = TitleWindowParts.Text(box.Child(nameof(countText)).StretchTop(40, 160, 230, 30), null, "", 26, Alignment.Left);
        window.skillEnchantBtn = ListWindowParts.Button(
            box.Child(nameof(skillEnchantBtn)).Anchor(Alignment.Bottom, new Vector2(-130, -24), new Vector2(230, 62)), "Common/LevelUp");
        window.skillEquippedBtn = ListWindowParts.Button(
            box.Child(nameof(skillEquippedBtn)).Anchor(Alignment.Bottom, new Vector2(130, -24), new Vector2(230, 62)), "Common/Equip");
        return root;
    }
}
