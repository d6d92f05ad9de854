namespace Talvane.Engine.Content;

/// <summary>
/// A reference to an engine asset named by a content cell. The asset itself is resolved on first use of
/// <see cref="Value"/> through the host's <see cref="IContentAssetResolver"/>, so loading content needs no
/// graphics or sound device.
/// </summary>
public sealed class ContentAsset
{
    private object? _value;
    private bool _resolved;

    /// <summary>A reference to the asset of <paramref name="kind"/> named <paramref name="key"/>, resolved on first use.</summary>
    public ContentAsset(ContentAssetKind kind, string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        Kind = kind;
        Key = key;
    }

    /// <summary>The kind of asset named.</summary>
    public ContentAssetKind Kind { get; }

    /// <summary>The asset key as the content names it, for example "Art/Items/10000000".</summary>
    public string Key { get; }

    /// <summary>
    /// The resolved engine asset; null while no resolver is installed (asked again later) or when the
    /// resolver has no such asset (logged once).
    /// </summary>
    public object? Value
    {
        get
        {
            if (_resolved)
            {
                return _value;
            }

            var resolver = ContentDatabase.AssetResolver;
            if (resolver is null)
            {
                return null;
            }

            _value = resolver.Resolve(Kind, Key);
            _resolved = true;
            if (_value is null)
            {
                ContentDatabase.ReportError($"content: no {Kind} asset named '{Key}'");
            }

            return _value;
        }
    }

    /// <summary>The resolved asset as <typeparamref name="T"/>, or null.</summary>
    public T? As<T>() where T : class => Value as T;

    /// <inheritdoc/>
    public override string ToString() => $"{Kind} '{Key}'";
}
