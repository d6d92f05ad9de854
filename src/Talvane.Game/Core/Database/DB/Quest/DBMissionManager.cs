using Com.Talvane.Core.DB.Character;
using R3;

namespace Com.Talvane.Core.DB.Quest;

/// <summary>The one mission the character holds.</summary>
public sealed partial class DBMissionManager : IDBBaseCharacterManager
{
    public readonly DBCharacterManager Character;

    public DBMissionManager(DBCharacterManager character) => Character = character;

    /// <summary>The held mission; set by <see cref="Load"/>.</summary>
    public DBMission Mission = null!;

    public BehaviorSubject<DBMission> MissionNotifier { get; private set; } = null!;

    public BehaviorSubject<int> MissionCountNotifier { get; private set; } = null!;

    public void Load(DBMissionData part)
    {
        Mission = part.Mission!; // a part without one gets it from the defaults below
        InitDefaults();
        CreateNotifiers();
    }

    /// <summary>A character without a mission starts with mission 0, already accepted.</summary>
    public void InitDefaults()
    {
        if (Mission is not null) return;
        Mission = new DBMission(0, 0, true);
        Character.MarkDirty();
    }

    public void CreateNotifiers()
    {
        MissionNotifier = new BehaviorSubject<DBMission>(Mission);
        MissionCountNotifier = new BehaviorSubject<int>(Mission.Count);
    }

    public DBMissionData GetData() => new() { Mission = Mission };

    public void Save() => Character.Save();
}
