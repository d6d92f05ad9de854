using Com.Talvane.Core.BG;
using Talvane.Engine;
using Talvane.Engine.Services;

namespace Com.Talvane.Core.DB.Quest;

public sealed partial class DBMissionManager
{
    /// <summary>How far below and above the character's level a new mission may lie.</summary>
    public const int LevelBandBelow = 2, LevelBandAbove = 4;

    private IRandom? random;

    /// <summary>Draws the next mission; the running game's random source unless one is set.</summary>
    public IRandom Random
    {
        get => random ??= World.CurrentOrNull?.Random ?? SeededRandom.FromEntropy();
        set => random = value;
    }

    /// <summary>Whether a kill or delivery would count: only for an accepted mission below its requirement.</summary>
    public bool CanProgress(int id) => Mission.Accept && Mission.Count < RequireCount(id);

    /// <summary>Counts one step of an accepted mission below its requirement; publishes the count in every case. The caller saves.</summary>
    public void AddProgress(int id)
    {
        if (Mission.Accept && Mission.Count < RequireCount(id)) Mission.Count++;
        MissionCountNotifier.OnNext(Mission.Count);
    }

    /// <summary>The player takes the mission on (published). The caller saves.</summary>
    public void AcceptMission()
    {
        Mission.Accept = true;
        MissionNotifier.OnNext(Mission);
    }

    /// <summary>
    /// Draws a new mission near the character's level: another mission within two levels below to four above,
    /// else the held one if it lies in that band, else one of the missions of the top level. The new mission starts
    /// at 0 and waits to be accepted (published). The caller saves.
    /// </summary>
    public void NewMission()
    {
        int level = Character.DBStatusManager.Level;
        int low = level - LevelBandBelow, high = level + LevelBandAbove;
        IReadOnlyList<BGMission> rows = BGManager.BGMissionList;
        var candidates = new List<int>();
        foreach (BGMission row in rows)
            if (row.Id != Mission.Id && row.Level >= low && row.Level <= high) candidates.Add(row.Id);
        if (candidates.Count == 0)
        {
            foreach (BGMission row in rows)
                if (row.Id == Mission.Id && row.Level >= low && row.Level <= high) candidates.Add(row.Id);
        }
        if (candidates.Count == 0 && rows.Count > 0)
        {
            int top = rows.Max(r => r.Level);
            foreach (BGMission row in rows)
                if (row.Level == top) candidates.Add(row.Id);
        }
        if (candidates.Count == 0) throw BGManager.EmptyTable("Mission");
        Mission.Id = candidates[Random.Range(0, candidates.Count)];
        Mission.Count = 0;
        Mission.Accept = false;
        MissionNotifier.OnNext(Mission);
    }

    private static int RequireCount(int id) =>
        (BGManager.Instance.GetMission(id) ?? throw BGManager.MissingRow("Mission", $"Id {id}")).RequireCount;
}
