/*
 * Tests the two random helpers behind the draws, PickGrade and PickRandom, without booting a game.
 * The constructor puts a scripted random source into a bare World, and the ranges it records show
 * whether and how it was asked. xUnit creates a new instance for each case, so no script carries
 * over.
 */
using Com.Talvane.Core.InGame.Logic;
using Talvane.Engine;
using Talvane.Game.Tests.Inventory;

namespace Talvane.Game.Tests.Logic;

public sealed class GradePickTests : IDisposable
{
    private readonly World world = new();
    private readonly ScriptedRandom random = new();

    public GradePickTests() => world.Random = random;

    public void Dispose() => world.Dispose();

    private static OrderedDictionary<int, int> Rates(params (int Grade, int Rate)[] rows)
    {
        // Keeps the rows in insertion order, which the running total follows.
        var map = new OrderedDictionary<int, int>();
        foreach ((int grade, int rate) in rows) map.Add(grade, rate);
        return map;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(30, 1)]
    [InlineData(31, 2)]
    [InlineData(80, 2)]
    [InlineData(81, 3)]
    [InlineData(100, 3)]
    public void A_roll_from_1_to_100_falls_on_the_first_grade_whose_running_total_reaches_it(int r, int grade)
    {
        random.Int(r);

        // The running totals are 30, 80 and 100: a roll of 31 exceeds 30 and is first covered by
        // 80, which gives grade 2.
        Assert.Equal(grade, Gacha.PickGrade(Rates((1, 30), (2, 50), (3, 20))));
        Assert.Equal([(1, 101)], random.IntRanges);
    }

    [Fact]
    public void A_missing_or_empty_map_and_rates_not_totalling_100_are_refused_without_a_roll()
    {
        const string noMap = "gradeRateDictionary는 null이거나 비어있을 수 없습니다.";
        const string notHundred = "확률 총합은 100이어야 합니다.";

        // Throws wants ArgumentException itself, so an ArgumentNullException would fail here, and
        // the exact message leaves no room for an appended parameter name.
        Assert.Equal(noMap, Assert.Throws<ArgumentException>(() => Gacha.PickGrade(null)).Message);
        Assert.Equal(noMap, Assert.Throws<ArgumentException>(() => Gacha.PickGrade(Rates())).Message);
        Assert.Equal(notHundred, Assert.Throws<ArgumentException>(() => Gacha.PickGrade(Rates((1, 30), (2, 50), (3, 19)))).Message);
        Assert.Equal(notHundred, Assert.Throws<ArgumentException>(() => Gacha.PickGrade(Rates((1, 30), (2, 71)))).Message);
        Assert.Empty(random.IntRanges);
    }

    [Fact]
    public void A_random_pick_takes_the_element_at_a_uniform_index_and_an_empty_list_gives_minus_one_without_a_draw()
    {
        Assert.Equal(-1, Gacha.PickRandom(null));
        Assert.Equal(-1, Gacha.PickRandom([]));
        Assert.Empty(random.IntRanges);

        random.Int(2);
        Assert.Equal(60, Gacha.PickRandom([40, 50, 60]));
        Assert.Equal([(0, 3)], random.IntRanges);
    }
}
