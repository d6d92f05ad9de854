using Com.Talvane.Core.BG;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Skill/UI_SkillLevelUp"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UISkillLevelUp : UIBase
{
    public BGSkill? Skill { get; private set; }

    public void Initialize(BGSkill skill)
    {
        Skill = skill;
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UISkillLevelUp>(world, "UI_SkillLevelUp");
}
