/*
 * Pins how StatFormat writes stat values: rate stats end in a percent sign, others are bare, and
 * the signed form puts a plus in front.
 */
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;

namespace Talvane.Game.Tests.UI;

public sealed class StatFormatTests
{
    /// <summary>
    /// 2.5 and 0.1 keep their decimal, while 10 and 120 print without one.
    /// </summary>
    [Theory]
    [InlineData(StatType.CritRate, 2.5f, "+2.5%", "2.5%")]
    [InlineData(StatType.PetMovRange, 10f, "+10%", "10%")]
    [InlineData(StatType.ExpRate, 0.1f, "+0.1%", "0.1%")]
    [InlineData(StatType.Atk, 10f, "+10", "10")]
    [InlineData(StatType.HPMax, 120f, "+120", "120")]
    public void Rate_stats_carry_a_percent_sign_and_the_rest_are_plain_numbers(StatType type, float value, string signed, string unsigned)
    {
        Assert.Equal(signed, StatFormat.FormatStatValue(type, value));
        Assert.Equal(unsigned, StatFormat.Unsigned(type, value));
    }

    [Fact]
    public void Equipment_options_are_whole_signed_numbers_whatever_the_stat() => Assert.Equal("+3", StatFormat.Signed(3));
}
