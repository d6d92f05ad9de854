namespace Talvane.Game.Tests.Store;

/// <summary>Tests that attach a store to the process-wide <c>DBStore</c> join this collection, so they never run at once.</summary>
[CollectionDefinition(Name)]
public sealed class DBStoreCollection
{
    public const string Name = "DBStore";
}
