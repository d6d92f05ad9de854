using Com.Talvane.Core.DB;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The HUD's way out of a boss raid: asks first, then leaves for the field map.</summary>
public sealed class UIBossRaidExit : Component
{
    public const string Path = "UI/BossRaid/UI_BossRaidExit";

    public Button exitBtn = null!;

    public void Initialize()
    {
        exitBtn.OnClick.RemoveAllListeners();
        exitBtn.OnClick.AddListener(() => UIManager.Instance.ShowAlertFuncMessage("BossRaidExit", DBManager.Instance.LeaveBossRaid, true));
    }

    public static GameObject Build(World world) => UIDungeonExit.BuildExit<UIBossRaidExit>(world, nameof(UIBossRaidExit), (w, b) => w.exitBtn = b);
}
