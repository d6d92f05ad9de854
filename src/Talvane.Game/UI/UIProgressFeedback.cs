/*
 * Turns the game logic's feedback calls into windows, sounds and banner changes by forwarding each
 * to a shared instance, keeping no state of its own. The window manager must exist before a HUD or
 * alert call, and the advert service before the banner call. A missing HUD or sound player is
 * tolerated: the call then does nothing.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.InGame.Logic;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.System.Ads;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.UI;

/// <summary>
/// What progress, draws and purchases show and play: windows through the window manager, sounds through the sound
/// effects, the advert banner through the advert service.
/// </summary>
public sealed class UIProgressFeedback : ILogicFeedback
{
    public void CloseDungeonHud()
    {
        UIManager.Instance.Hud?.DungeonTimerClose();
        UIManager.Instance.Hud?.DungeonCountClose();
    }

    public void CloseBossRaidHud()
    {
        UIManager.Instance.Hud?.BossRaidTimerClose();
        UIManager.Instance.Hud?.BossHPClose();
    }

    public void ShowAlertSlot(string key, List<(BGItem Item, DBItem Record)> rewards) => UIManager.Instance.ShowAlertSlot(key, rewards);

    public void ShowAlertSlot(string key, List<(BGItem Item, DBItem Record)> rewards, Action closed) =>
        UIManager.Instance.ShowAlertSlot(key, rewards, closed);

    /// <summary>
    /// Takes bare ids and counts where ShowAlertSlot takes item and record pairs, so the caller
    /// needs no lookup first.
    /// </summary>
    public void ShowAlertSlotByIds(string key, GachaType type, List<(int Id, int Count, bool IsItem)> results) =>
        UIManager.Instance.ShowAlertSlotByIds(key, type, results);

    public void ShowAlertMessage(string key) => UIManager.Instance.ShowAlertMessage(key);

    public void PlaySound(SFXType type) => SFX.Instance?.PlaySound(type);

    public void HideBanner() => AdsManager.Instance.HideBanner();
}
