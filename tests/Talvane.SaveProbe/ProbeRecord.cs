namespace Talvane.SaveProbe;

/// <summary>What the probe saves: a counter and a payload large enough that one record spans several file pages.</summary>
public sealed class ProbeRecord
{
    public const int PayloadLength = 3000;

    public int Counter;
    public List<int>? Payload;

    public static ProbeRecord Make(int counter) => new() { Counter = counter, Payload = Enumerable.Repeat(counter, PayloadLength).ToList() };
}
