namespace Talvane.Engine.Content;

/// <summary>
/// Turns the asset key held in a content cell into the host's engine asset. The host supplies it
/// (<see cref="ContentDatabase.AssetResolver"/>); the content layer calls it lazily, at most once per cell
/// that resolves.
/// </summary>
public interface IContentAssetResolver
{
    /// <summary>The asset named by <paramref name="key"/>, or null when the host has no such asset.</summary>
    object? Resolve(ContentAssetKind kind, string key);
}
