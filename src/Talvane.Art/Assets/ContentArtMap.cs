using Talvane.Engine.Content;

namespace Talvane.Art.Assets;

/// <summary>
/// Which generated asset a content key names. A content key that is itself a generated key needs no entry;
/// the others (keys by item id, say) are mapped to the generated picture, animator or sound that fits the row.
/// </summary>
public sealed class ContentArtMap
{
    private readonly Dictionary<(ContentAssetKind, string), string> _map = new();

    public static ContentArtMap Empty { get; } = new();

    public int Count => _map.Count;

    public IEnumerable<(ContentAssetKind Kind, string ContentKey, string ArtKey)> Entries
        => _map.Select(kv => (kv.Key.Item1, kv.Key.Item2, kv.Value));

    /// <summary>Maps a content key; a second mapping of the same key to another asset is an error naming both.</summary>
    public void Add(ContentAssetKind kind, string contentKey, string artKey)
    {
        if (ReferenceEquals(this, Empty)) throw new InvalidOperationException("the empty map cannot be changed");
        if (_map.TryGetValue((kind, contentKey), out var had) && had != artKey)
            throw new ArgumentException($"{kind} key \"{contentKey}\" is mapped to both \"{had}\" and \"{artKey}\"");
        _map[(kind, contentKey)] = artKey;
    }

    public string ArtKey(ContentAssetKind kind, string contentKey)
        => _map.TryGetValue((kind, contentKey), out var k) ? k : contentKey;
}
