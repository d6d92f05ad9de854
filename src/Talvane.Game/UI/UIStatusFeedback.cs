/*
 * Forwards the player status's messages, delayed confirmation, package offer and sounds, holding
 * no state. The window manager must exist before a message or package call, while a sound asked
 * for without a sound player is dropped.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.UI;

/// <summary>The player status's messages through the window manager, its sounds through the sound effects.</summary>
public sealed class UIStatusFeedback : IStatusFeedback
{
    public void ShowInGameMessage(string key) => UIManager.Instance.ShowInGameMessage(key);

    public void ShowAlertMessage(string key) => UIManager.Instance.ShowAlertMessage(key);

    public void ShowAlertFuncMessageDelayed(string key, float delaySeconds, Action confirm, bool close) =>
        UIManager.Instance.ShowAlertFuncMessageDelayed(key, delaySeconds, confirm, close);

    public void OpenLimitedPackage(BGShop shop) => UIManager.Instance.OpenLimitedPackage(shop);

    public void PlaySound(SFXType type) => SFX.Instance?.PlaySound(type);
}
