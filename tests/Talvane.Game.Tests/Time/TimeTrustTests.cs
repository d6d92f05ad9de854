/*
 * Gives TimeTrust a series of server answers on a clock moved by hand and checks which ones it
 * accepts. An answer is measured against the last trusted time plus the time passed since, and one
 * that does not fit needs a later answer to confirm it.
 */
using Com.Talvane.Core.Time;

namespace Talvane.Game.Tests.Time;

public sealed class TimeTrustTests
{
    /// <summary>
    /// Counts in TimeSpan ticks, as the frequency says, so Pass can add a span unchanged and no
    /// real time is involved.
    /// </summary>
    sealed class Monotonic : TimeProvider
    {
        public long Ticks;
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;
        public override long GetTimestamp() => Ticks;
        public void Pass(TimeSpan t) => Ticks += t.Ticks;
    }

    static readonly DateTime Start = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);
    static readonly TimeSpan Poll = TimeSpan.FromSeconds(20);

    // Each answer comes one poll after the one before: (offset from the true time in minutes, server). The result
    // is which answers are trusted.
    public static TheoryData<string, (int Minutes, int Server)[], int, bool[]> Cases => new()
    {
        { "answers that keep pace with real time", [(0, 0), (0, 0), (1, 0)], 1, [true, true, true] },
        { "a server that adds a day per answer is believed once", [(0, 0), (1440, 0), (2880, 0), (4320, 0)], 1, [true, false, false, false] },
        { "a jump that the same lone server repeats is confirmed", [(0, 0), (60, 0), (60, 0)], 1, [true, false, true] },
        { "of several servers, a repeated jump from one is not", [(0, 0), (60, 0), (60, 0), (0, 1)], 2, [true, false, false, true] },
        { "a wrong first answer gives way when two servers agree", [(1_000_000, 0), (0, 1), (0, 2), (0, 0)], 3, [true, false, true, true] },
    };

    /// <summary>
    /// With one server, 60 minutes ahead is refused once and believed when repeated. The server
    /// that gains a day per answer never agrees with its own last one, so it stays refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Answers_are_believed_when_they_agree_with_the_monotonic_clock_or_are_confirmed(
        string _, (int Minutes, int Server)[] answers, int servers, bool[] trusted)
    {
        var clock = new Monotonic();
        var trust = new TimeTrust(clock);
        var seen = new List<bool>();
        var truth = Start;
        foreach (var (minutes, server) in answers)
        {
            seen.Add(trust.Accept(truth.AddMinutes(minutes), server, servers));
            // Clock and truth advance by the same 20 seconds, so the offset in the row is the only
            // disagreement.
            clock.Pass(Poll);
            truth += Poll;
        }
        Assert.Equal(trusted, seen);
    }

    [Fact]
    public void A_trusted_time_moves_on_with_real_time()
    {
        var clock = new Monotonic();
        var trust = new TimeTrust(clock);
        // Nothing is expected until a first answer has been accepted.
        Assert.Null(trust.Expected);
        trust.Accept(Start, 0, 1);
        clock.Pass(TimeSpan.FromHours(2));
        Assert.Equal(Start.AddHours(2), trust.Expected);
        // Four minutes ahead of the expected time is still accepted at once, so small differences
        // need no confirmation.
        Assert.True(trust.Accept(Start.AddHours(2).AddMinutes(4), 0, 1));
    }
}
