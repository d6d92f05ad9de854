/*
 * Serves as the base of a polymorphic saved list, where a number picks the subclass on reading;
 * the base itself has no number, so saving a bare one is refused.
 */
using System.Text.Json.Serialization;
using Com.Talvane.Core.DB.Store;

namespace Talvane.Game.Tests.Store;

[JsonPolymorphic(TypeDiscriminatorPropertyName = SaveJson.KindProperty)]
[JsonDerivedType(typeof(SampleCoin), 1)]
[JsonDerivedType(typeof(SampleGear), 2)]
public class SampleItem
{
    private SampleNotifier<int>? countNotifier;

    [NotSaved] public SampleNotifier<int>? Watcher;

    public int Id;
    public int Count;

    /// <summary>
    /// Made on first use from the current Count; later changes to Count do not reach it.
    /// </summary>
    public SampleNotifier<int> CountNotifier => countNotifier ??= new SampleNotifier<int>(Count);
}
