using Talvane.Art.Assets;

namespace Talvane.Art.Tests.Assets;

/// <summary>The generated set, made once for all the tests that only read it.</summary>
public sealed class ArtFixture
{
    public GameArt Art { get; } = ArtGenerator.Generate();
}
