using System.Text.Json;

namespace Talvane.Engine.Content;

/// <summary>
/// A field whose cells name engine assets by key. Read only: a cell yields a <see cref="ContentAsset"/>
/// that resolves through the host's resolver on first use, or null when the cell names no asset
/// (missing, null or "").
/// </summary>
public sealed class AssetField : ContentField
{
    private readonly List<ContentAsset?> _values = [];

    internal AssetField(ContentTable table, ContentFieldSchema schema, int ordinal)
        : base(table, schema, ordinal)
    {
        AssetKind = schema.Kind switch
        {
            ContentFieldKind.Sprite => ContentAssetKind.Sprite,
            ContentFieldKind.AudioClip => ContentAssetKind.AudioClip,
            ContentFieldKind.AnimatorOverride => ContentAssetKind.AnimatorOverride,
            ContentFieldKind.Object => ContentAssetKind.Object,
            _ => throw new ArgumentException($"{schema.Kind} is not an asset kind", nameof(schema)),
        };
    }

    /// <summary>The kind of asset the field's cells name.</summary>
    public ContentAssetKind AssetKind { get; }

    /// <summary>The asset reference at a row, or null for an empty cell.</summary>
    public ContentAsset? Get(int index) => _values[index];

    /// <inheritdoc/>
    public override object? GetValue(int index) => _values[index];

    internal override void AddRow() => _values.Add(null);

    internal override void Clear() => _values.Clear();

    internal override string? ReadCell(ref Utf8JsonReader reader, int index)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                var key = reader.GetString();
                _values[index] = string.IsNullOrEmpty(key) ? null : new ContentAsset(AssetKind, key);
                return null;
            case JsonTokenType.Null:
                return null;
            default:
                return $"expected an asset key or null, found {Describe(ref reader)}";
        }
    }
}
