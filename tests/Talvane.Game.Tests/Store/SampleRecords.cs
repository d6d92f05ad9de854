/*
 * Builds the record that the store tests save and load again, out of values that are easy to lose
 * on the way: quotes and non-ASCII text, a repeated slot, an empty tag, a negative option, null
 * Options and the key 99, which SampleStat does not name. Owner is a new Guid on each call, so two
 * records from here never match in that field.
 */
namespace Talvane.Game.Tests.Store;

internal static class SampleRecords
{
    /// <summary>A record with every field filled, every item kind and an enum-keyed dictionary.</summary>
    public static SampleData Full() => new()
    {
        Nickname = "탈바네 Hero \"1\"",
        Intro = true,
        Counter = 42,
        Volume = 0.35f,
        LoginTime = new DateTime(2026, 12, 30, 8, 15, 0, DateTimeKind.Utc),
        Owner = Guid.NewGuid(),
        Stat = SampleStat.Speed,
        Slots = [0, 2, 2],
        Tags = ["a", ""],
        Items =
        [
            new SampleCoin { Id = 10000002, Count = 999_999 },
            new SampleGear
            {
                Id = 20100001, Count = 1, Enchant = 7,
                Options = [new SampleOption(SampleStat.Attack, 15), new SampleOption(SampleStat.Defense, -3)],
            },
            new SampleGear { Id = 20100001, Count = 1, Options = null },
        ],
        Buffs = new() { [SampleStat.Attack] = 3, [SampleStat.Speed] = 1, [(SampleStat)99] = 5 },
        Part = new SamplePart { ExpandSlot = 4, Favourite = SampleStat.Defense },
    };
}
