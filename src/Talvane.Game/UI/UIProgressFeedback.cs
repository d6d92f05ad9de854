using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.UI;

/// <summary>The progress operations' results through the window manager and the sound effects.</summary>
public sealed class UIProgressFeedback : IProgressFeedback
{
    // the HUD has no run timers or counters of its own yet: nothing to close
    public void CloseDungeonHud()
    {
    }

    public void CloseBossRaidHud()
    {
    }

    public void ShowAlertSlot(string key, List<(BGItem Item, DBItem Record)> rewards) => UIManager.Instance.ShowAlertSlot(key, rewards);

    public void ShowAlertMessage(string key) => UIManager.Instance.ShowAlertMessage(key);

    public void PlaySound(SFXType type) => SFX.Instance?.PlaySound(type);
}
