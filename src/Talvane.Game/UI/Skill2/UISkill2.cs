using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Skill2/UI_Skill2_"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UISkill2 : UIBase
{
    public void Initialize()
    {
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UISkill2>(world, "UI_Skill2");
}
