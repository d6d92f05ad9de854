using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// One rune skill at a level ("UI/Skill2/UI_Skill2Info"): its icon, name, damage and hits, the level-up (refused at
/// the highest level) and the button that puts an unlocked skill into a HUD skill place.
/// </summary>
public sealed class UISkill2Info : UISkill2Window
{
    public const string Path = "UI/Skill2/UI_Skill2Info";

    public Button skillEquippedBtn = null!;

    public void Initialize(BGSkill2 skill)
    {
        ShowSkill(skill);
        ListWindowParts.Bind(skillEquippedBtn, Equip);
    }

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
    public override void LevelUp()
    {
        if (Skill is not { } skill) return;
        int level = DBManager.Instance.DBSkill2Manager.GetLevel(skill.Id);
        if (level >= BGManager.Instance.GetSkill2MaxLevel(skill.Id)) UIManager.Instance.ShowAlertMessage("Max_Level");
        else UIManager.Instance.OpenSkill2LevelUp(BGManager.Instance.GetSkill2(skill.Id, level));
    }

    public static GameObject Build(World world)
    {
        var (window, box) = BuildSkill<UISkill2Info>(world, new Vector2(600, 460), 40);
        window.damageText = TitleWindowParts.Text(box.Child(nameof(damageText)).StretchTop(40, 110, 230, 30), null, "", 26, Alignment.Left);
        window.countText = TitleWindowParts.Text(box.Child(nameof(countText)).StretchTop(40, 160, 230, 30), null, "", 26, Alignment.Left);
        window.skillEnchantBtn = ListWindowParts.Button(
            box.Child(nameof(skillEnchantBtn)).Anchor(Alignment.Bottom, new Vector2(-130, -24), new Vector2(230, 62)), "Common/LevelUp");
        window.skillEquippedBtn = ListWindowParts.Button(
            box.Child(nameof(skillEquippedBtn)).Anchor(Alignment.Bottom, new Vector2(130, -24), new Vector2(230, 62)), "Common/Equip");
        return window.GameObject;
    }
}
