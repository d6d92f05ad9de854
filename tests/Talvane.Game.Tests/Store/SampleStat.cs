/*
 * Stats used as values and dictionary keys in the sample records; the numbers jump from 2 to 7, so
 * a value is not a position.
 */
namespace Talvane.Game.Tests.Store;

public enum SampleStat
{
    None = 0,
    Attack = 1,
    Defense = 2,
    Speed = 7,
}
