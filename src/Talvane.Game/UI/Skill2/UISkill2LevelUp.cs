using Com.Talvane.Core.BG;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Skill2/UI_Skill2LevelUp"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UISkill2LevelUp : UIBase
{
    public BGSkill2? Skill { get; private set; }

    public void Initialize(BGSkill2 skill)
    {
        Skill = skill;
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UISkill2LevelUp>(world, "UI_Skill2LevelUp");
}
