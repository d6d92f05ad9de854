using Com.Talvane.Core.Type;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/SkillHud/UI_SkillEquipped"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UISkillEquipped : UIBase
{
    public SkillSystemType SkillSystemType { get; private set; }
    public int Value { get; private set; }

    public void Initialize(SkillSystemType skillSystemType, int value)
    {
        SkillSystemType = skillSystemType;
        Value = value;
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UISkillEquipped>(world, "UI_SkillEquipped");
}
