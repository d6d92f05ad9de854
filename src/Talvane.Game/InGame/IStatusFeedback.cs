using Com.Talvane.Core.BG;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.InGame;

/// <summary>What the player status shows and plays: the game plugs in its window manager and sound here.</summary>
public interface IStatusFeedback
{
    /// <summary>The in-game toast under a message key ("LevelUp", "NotEnough_MP").</summary>
    void ShowInGameMessage(string key);

    /// <summary>A message window under a message key ("Dungeon_Fail").</summary>
    void ShowAlertMessage(string key);

    /// <summary>After the delay, a confirm message whose confirmation runs the action; a newer request replaces a pending one.</summary>
    void ShowAlertFuncMessageDelayed(string key, float delaySeconds, Action confirm, bool close);

    /// <summary>The limited-package window for a shop row offered at a level-up.</summary>
    void OpenLimitedPackage(BGShop shop);

    void PlaySound(SFXType type);
}
