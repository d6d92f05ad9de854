/*
 * Replaces the player's on-screen and sound feedback in tests by appending each call to a list,
 * with a prefix that tells the message kinds apart.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.Type;

namespace Talvane.Game.Tests.Battle;

/// <summary>Records what the player status shows and plays, in order.</summary>
internal sealed class RecordingStatusFeedback : IStatusFeedback
{
    public readonly List<string> Shown = [];
    public readonly List<SFXType> Sounds = [];
    public readonly List<int> Packages = [];
    public Action? DelayedConfirm;

    public void ShowInGameMessage(string key) => Shown.Add("toast " + key);

    public void ShowAlertMessage(string key) => Shown.Add("alert " + key);

    /// <summary>
    /// Neither waits nor runs confirm: the test invokes DelayedConfirm itself, and a later call
    /// replaces the kept action.
    /// </summary>
    public void ShowAlertFuncMessageDelayed(string key, float delaySeconds, Action confirm, bool close)
    {
        Shown.Add($"delayed {key} {delaySeconds} {close}");
        DelayedConfirm = confirm;
    }

    public void OpenLimitedPackage(BGShop shop) => Packages.Add(shop.Id);

    public void PlaySound(SFXType type) => Sounds.Add(type);
}
