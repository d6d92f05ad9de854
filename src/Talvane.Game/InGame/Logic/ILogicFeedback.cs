using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.InGame.Logic;

/// <summary>
/// What gacha draws and shop deliveries show besides what the progress operations show: the result window of a
/// draw, a reward window that reports its closing, and the advert banner. The game plugs it in as
/// <see cref="DBManager.Feedback"/>; while it is not plugged in those are not shown and the rest still happens.
/// </summary>
public interface ILogicFeedback : IProgressFeedback
{
    /// <summary>
    /// The result window listing what a purchase granted. <paramref name="closed"/> runs once the window closes,
    /// or at once when no window was opened for it (one of its kind was open already).
    /// </summary>
    void ShowAlertSlot(string key, List<(BGItem Item, DBItem Record)> rewards, Action closed);

    /// <summary>The result window of one gacha batch: per draw (id, count, isItem), in draw order.</summary>
    void ShowAlertSlotByIds(string key, GachaType type, List<(int Id, int Count, bool IsItem)> results);

    /// <summary>Hides the advert banner (after adverts were bought off).</summary>
    void HideBanner();
}
