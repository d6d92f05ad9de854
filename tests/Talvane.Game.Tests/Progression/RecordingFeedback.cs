/*
 * Turns each feedback call into one line of text in a shared list, so a test can compare both the
 * calls and their order with a plain list of strings.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;

namespace Talvane.Game.Tests.Progression;

/// <summary>Writes down every window, HUD close and sound in order, as text.</summary>
internal sealed class RecordingFeedback : IProgressFeedback
{
    public List<string> Calls { get; } = [];

    public void CloseDungeonHud() => Calls.Add("close dungeon hud");

    public void CloseBossRaidHud() => Calls.Add("close boss-raid hud");

    /// <summary>
    /// Two of item 30300001 give "key: 30300001x2", and an empty list leaves "key: ".
    /// </summary>
    public void ShowAlertSlot(string key, List<(BGItem Item, DBItem Record)> rewards) =>
        Calls.Add($"{key}: " + string.Join(", ", rewards.Select(r => $"{r.Record.Id}x{r.Record.Count}")));

    public void ShowAlertMessage(string key) => Calls.Add(key);

    public void PlaySound(SFXType type) => Calls.Add($"sound {type}");
}
