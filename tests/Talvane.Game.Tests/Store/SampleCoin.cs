/*
 * Adds only a type of its own to SampleItem, saved as kind 1.
 */
namespace Talvane.Game.Tests.Store;

public sealed class SampleCoin : SampleItem;
