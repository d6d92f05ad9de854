/*
 * Gives DBFuncTests a record whose public notifier field lacks NotSaved, so Save must refuse it.
 */
namespace Talvane.Game.Tests.Store;

public sealed class BadNotifierRecord
{
    public int Level;
    public SampleNotifier<int>? LevelNotifier;
}
