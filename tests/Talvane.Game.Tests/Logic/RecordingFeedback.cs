/*
 * Replaces the game's windows and sounds in tests by turning each call into a short text in
 * Events, while reward and draw windows also keep their contents. Tests compare these texts
 * exactly, so their wording and order matter.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.InGame.Logic;
using Com.Talvane.Core.Type;

namespace Talvane.Game.Tests.Logic;

/// <summary>Keeps every window, message and sound asked for, in order; a reward window stays open until closed.</summary>
internal sealed class RecordingFeedback : ILogicFeedback
{
    public readonly List<string> Events = [];
    public readonly List<List<(BGItem Item, DBItem Record)>> RewardWindows = [];
    public readonly List<(GachaType Type, List<(int Id, int Count, bool IsItem)> Results)> DrawWindows = [];
    private readonly Queue<Action> openWindows = new();

    public void ShowAlertSlot(string key, List<(BGItem Item, DBItem Record)> rewards)
    {
        Events.Add("rewards " + key);
        // The caller's list is kept, not copied, so a later change to it would show here.
        RewardWindows.Add(rewards);
    }

    public void ShowAlertSlot(string key, List<(BGItem Item, DBItem Record)> rewards, Action closed)
    {
        ShowAlertSlot(key, rewards);
        openWindows.Enqueue(closed);
    }

    /// <summary>The player closes the oldest reward window still open.</summary>
    public void CloseRewardWindow()
    {
        // Recorded before the callback runs, so whatever the callback shows is listed after it.
        // With no callback waiting, Dequeue throws InvalidOperationException.
        Events.Add("closed");
        openWindows.Dequeue()();
    }

    public void ShowAlertSlotByIds(string key, GachaType type, List<(int Id, int Count, bool IsItem)> results)
    {
        Events.Add($"draws {key} {type}");
        DrawWindows.Add((type, results));
    }

    public void ShowAlertMessage(string key) => Events.Add("message " + key);

    public void PlaySound(SFXType type) => Events.Add("sound " + type);

    public void HideBanner() => Events.Add("banner hidden");

    public void CloseDungeonHud() => Events.Add("dungeon hud closed");

    public void CloseBossRaidHud() => Events.Add("boss raid hud closed");
}
