using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.Type;
using R3;

namespace Com.Talvane.Core.DB.WorldMap;

/// <summary>Which field map the character stands on and which maps it has visited; announces every map change.</summary>
public sealed partial class DBWorldMapManager : IDBBaseCharacterManager
{
    public readonly DBCharacterManager Character;

    public DBWorldMapManager(DBCharacterManager character) => Character = character;

    public List<int> OpenMapList = [];
    public int Here;

    /// <summary>(map id, arrival side) of every map change; after a load it holds (<see cref="Here"/>, centre).</summary>
    public BehaviorSubject<(int MapId, MapDirectionType Direction)> MapNotifier { get; private set; } = null!;

    public void Load(DBWorldMapData part)
    {
        OpenMapList = part.OpenMapList ?? [];
        Here = part.Here;
        CreateNotifiers();
    }

    public void CreateNotifiers() =>
        MapNotifier = new BehaviorSubject<(int MapId, MapDirectionType Direction)>((Here, MapDirectionType.Center));

    public DBWorldMapData GetData() => new() { OpenMapList = OpenMapList, Here = Here };

    public void Save() => Character.Save();

    public void InitDefaults()
    {
    }

    public int GetHere() => Here;

    public bool IsOpen(int mapId) => OpenMapList.Contains(mapId);

    public void AddOpenMap(int mapId)
    {
        if (!OpenMapList.Contains(mapId)) OpenMapList.Add(mapId);
    }

    /// <summary>Moves the character to a field map: it becomes <see cref="Here"/>, is announced, and counts as visited.</summary>
    public void SetMap(int mapId, MapDirectionType direction)
    {
        Here = mapId;
        MapNotifier.OnNext((mapId, direction));
        AddOpenMap(mapId);
    }
}
