namespace Talvane.Game.Tests.Store;

/// <summary>A saved record with one field of every kind a record may hold.</summary>
public sealed class SampleData
{
    public string? Nickname;
    public bool Intro;
    public int Counter;
    public float Volume;
    public DateTime LoginTime = DateTime.MinValue;
    public Guid Owner;
    public SampleStat Stat;
    public List<int>? Slots;
    public List<string> Tags = [];
    public List<SampleItem>? Items;
    public Dictionary<SampleStat, int>? Buffs;
    public SamplePart? Part;
}
