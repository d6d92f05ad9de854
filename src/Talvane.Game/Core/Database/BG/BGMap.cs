using Com.Talvane.Core.Type;
using Talvane.Engine.Content;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Map"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGMap
{
    public readonly string? name;

    public readonly int Id;

    public readonly int NeedLevel;

    public readonly IReadOnlyList<int>? Monster;

    public readonly int SpawnMax;

    public readonly int ConsumeId;

    /// <summary>The neighbouring map id on each side, in the order the content lists them; none when the cell is empty.</summary>
    public readonly IReadOnlyDictionary<MapDirectionType, int>? Direction;

    public readonly int Recall;

    public readonly bool Village;

    public readonly ContentAsset? BackgroundImg;

    public readonly ContentAsset? BackgroundImg2;

    public readonly ContentAsset? BackgroundImg3;

    public readonly BGMType BgmType;

    public BGMap(
        string? name,
        int id,
        int needLevel,
        IReadOnlyList<int>? monster,
        int spawnMax,
        int consumeId,
        OrderedDictionary<int, int>? direction,
        int recall,
        bool village,
        ContentAsset? backgroundImg,
        ContentAsset? backgroundImg2,
        ContentAsset? backgroundImg3,
        BGMType bgmType)
    {
        this.name = name;
        Id = id;
        NeedLevel = needLevel;
        Monster = monster;
        SpawnMax = spawnMax;
        ConsumeId = consumeId;
        Direction = ToDirections(direction);
        Recall = recall;
        Village = village;
        BackgroundImg = backgroundImg;
        BackgroundImg2 = backgroundImg2;
        BackgroundImg3 = backgroundImg3;
        BgmType = bgmType;
    }

    private static IReadOnlyDictionary<MapDirectionType, int>? ToDirections(OrderedDictionary<int, int>? table)
    {
        if (table is null)
        {
            return null;
        }

        var directions = new OrderedDictionary<MapDirectionType, int>(table.Count);
        foreach (var (side, mapId) in table)
        {
            directions.Add((MapDirectionType)side, mapId);
        }

        return directions;
    }
}
