namespace Talvane.Engine.Tests.Content;

/// <summary>Tests that use the process-wide content database run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ContentDatabaseCollection
{
    public const string Name = "content database";
}
