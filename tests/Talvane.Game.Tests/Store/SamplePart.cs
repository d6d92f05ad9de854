/*
 * Gives SampleData a nested record, to check that inner objects are saved too.
 */
namespace Talvane.Game.Tests.Store;

public sealed class SamplePart
{
    public int ExpandSlot;
    public SampleStat Favourite;
}
