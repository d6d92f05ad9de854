using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.DB;

/// <summary>
/// What the progress operations show and play when they succeed: the game plugs in its window manager, HUD and
/// sound here (<see cref="DBManager.Feedback"/>); without one nothing is shown.
/// </summary>
public interface IProgressFeedback
{
    /// <summary>Closes the dungeon timer and the dungeon kill counter, where shown.</summary>
    void CloseDungeonHud();

    /// <summary>Closes the boss-raid timer and the boss's health bar, where shown.</summary>
    void CloseBossRaidHud();

    /// <summary>The result window listing what was granted, under a message key.</summary>
    void ShowAlertSlot(string key, List<(BGItem Item, DBItem Record)> rewards);

    /// <summary>A message window under a message key.</summary>
    void ShowAlertMessage(string key);

    void PlaySound(SFXType type);
}
