/*
 * Stores one part name per layer in an array indexed by the enum value, with value equality so
 * that a rebuild can be skipped when nothing changed. It is mutable, so holders that need a stable
 * look take a copy.
 */
namespace Talvane.Art.Characters;

/// <summary>The part name of every layer; "" is no part.</summary>
public sealed class CharacterLook : IEquatable<CharacterLook>
{
    public static readonly int LayerCount = Enum.GetValues<CharacterLayer>().Length;
    /// <summary>
    /// Filled with "" and kept free of null by the setter, so callers can read Length directly.
    /// </summary>
    private readonly string[] _names = Enumerable.Repeat("", LayerCount).ToArray();

    public CharacterLook() { }

    public CharacterLook(CharacterLook other) => Array.Copy(other._names, _names, LayerCount);

    /// <summary>A look from layer/part pairs; layers not named stay empty.</summary>
    public static CharacterLook Of(params (CharacterLayer Layer, string Part)[] parts)
    {
        var look = new CharacterLook();
        foreach (var (layer, part) in parts) look[layer] = part;
        return look;
    }

    public string this[CharacterLayer layer]
    {
        get => _names[(int)layer];
        set => _names[(int)layer] = value ?? "";
    }

    public bool Equals(CharacterLook? other) => other != null && _names.AsSpan().SequenceEqual(other._names);
    public override bool Equals(object? obj) => Equals(obj as CharacterLook);
    /// <summary>
    /// The hash follows the current names; do not change a look while it is a dictionary key.
    /// </summary>
    public override int GetHashCode()
    {
        var h = new HashCode();
        foreach (var n in _names) h.Add(n, StringComparer.Ordinal);
        return h.ToHashCode();
    }

    public override string ToString()
        => string.Join(", ", Enum.GetValues<CharacterLayer>().Where(l => this[l].Length > 0).Select(l => $"{l}={this[l]}"));
}
