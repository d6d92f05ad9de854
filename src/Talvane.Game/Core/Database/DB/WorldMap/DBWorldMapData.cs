namespace Com.Talvane.Core.DB.WorldMap;

public sealed class DBWorldMapData
{
    /// <summary>Field maps visited, each once, in order of first visit.</summary>
    public List<int>? OpenMapList;

    /// <summary>The field map the character stands on.</summary>
    public int Here;
}
