/*
 * Base of the sample items; the JSON carries a kind number, so a new subclass needs its own.
 */
using System.Text.Json.Serialization;
using Com.Talvane.Core.DB.Store;

namespace Talvane.Bench.Store;

[JsonPolymorphic(TypeDiscriminatorPropertyName = SaveJson.KindProperty)]
[JsonDerivedType(typeof(BenchStack), 1)]
[JsonDerivedType(typeof(BenchGear), 2)]
public abstract class BenchItem
{
    public int Id;
    public int Count;
}
