/*
 * Checks that RollExtraOptions goes through the slots in order, adds an option while the real draw
 * is at or below the slot's rate, and stops at the first failure.
 */
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;

namespace Talvane.Game.Tests.Inventory;

public sealed class OptionRollTests
{
    [Theory]
    [InlineData(60, new[] { 60f, 30.5f }, 1)] // slot 0 passes at its rate, slot 1 (rate 30) fails
    [InlineData(60, new[] { 60.01f }, 0)]
    [InlineData(60, new[] { 10f, 30f, 0f }, 3)] // the last slot's rate 0 passes only at exactly 0
    [InlineData(60, new[] { 10f, 30f, 0.001f }, 2)]
    [InlineData(0, new[] { 0f, 99f }, 1)]
    [InlineData(0, new[] { 0.0001f }, 0)]
    public void Extra_option_rolls_stop_at_the_first_failed_draw(int rate0, float[] draws, int count)
    {
        using var g = new InventoryGame(optionRate0: rate0);
        g.Random.Real(draws);
        // A passed slot takes two ints, a stat pick and then a value: 1, 7 gives Str 7 and 0, 3
        // gives HPMax 3.
        g.Random.Int(1, 7, 0, 3, 1, 10);

        List<DBItemOption> options = g.Items.RollExtraOptions(null);

        Assert.Equal(count, options.Count);
        var expected = new[] { (StatType.Str, 7), (StatType.HPMax, 3), (StatType.Str, 10) };
        Assert.Equal(expected.Take(count), options.Select(o => (o.StatType, o.Value)));
    }
}
