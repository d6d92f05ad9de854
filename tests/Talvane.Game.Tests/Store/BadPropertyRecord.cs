/*
 * Gives DBFuncTests a record that keeps its value in a property, which Save must refuse.
 */
namespace Talvane.Game.Tests.Store;

public sealed class BadPropertyRecord
{
    public int Level { get; set; }
}
