using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/BossRaid/UI_BossRaid_"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UIBossRaid : UIBase
{
    public void Initialize()
    {
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIBossRaid>(world, "UI_BossRaid");
}
