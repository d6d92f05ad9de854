/*
 * Extends SampleItem, as kind 2, with fields of its own to save.
 */
namespace Talvane.Game.Tests.Store;

public sealed class SampleGear : SampleItem
{
    public Guid Guid = Guid.NewGuid();
    public int Enchant;
    public List<SampleOption>? Options;
}
