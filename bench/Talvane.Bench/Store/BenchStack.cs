/*
 * Adds no fields; the separate type gives stacks their own JSON kind, 1.
 */
namespace Talvane.Bench.Store;

public sealed class BenchStack : BenchItem;
