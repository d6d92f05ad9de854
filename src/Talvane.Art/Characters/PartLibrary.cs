using Talvane.Art.Characters.Parts;

namespace Talvane.Art.Characters;

/// <summary>Every character part by layer and name. Names are matched exactly (they come from the content unchanged).</summary>
public sealed class PartLibrary
{
    private static readonly Lazy<PartLibrary> DefaultLibrary = new(() => new PartLibrary(
        HeadParts.All().Concat(EarsParts.All()).Concat(EyesParts.All()).Concat(BodyParts.All()).Concat(HairParts.All())
            .Concat(ArmorParts.All()).Concat(HelmetParts.All()).Concat(WeaponParts.All()).Concat(ShieldParts.All())
            .Concat(CapeParts.All()).Concat(BackParts.All()).Concat(MaskParts.All())));

    private readonly Dictionary<(CharacterLayer, string), CharacterPart> _parts = new();
    private readonly Dictionary<CharacterLayer, List<string>> _names = new();

    public PartLibrary(IEnumerable<CharacterPart> parts)
    {
        foreach (CharacterLayer layer in Enum.GetValues<CharacterLayer>()) _names[layer] = new List<string>();
        foreach (var p in parts)
        {
            if (p.Name.Length == 0) throw new ArgumentException($"a {p.Layer} part has an empty name");
            if (!_parts.TryAdd((p.Layer, p.Name), p)) throw new ArgumentException($"{p.Layer} part \"{p.Name}\" defined twice");
            _names[p.Layer].Add(p.Name);
        }
    }

    /// <summary>The library of all the game's parts.</summary>
    public static PartLibrary Default => DefaultLibrary.Value;

    public IReadOnlyList<string> Names(CharacterLayer layer) => _names[layer];

    public bool Contains(CharacterLayer layer, string name) => _parts.ContainsKey((layer, name));

    public bool TryGet(CharacterLayer layer, string name, out CharacterPart part) => _parts.TryGetValue((layer, name), out part!);

    /// <summary>The part of a layer; an unknown name is an error naming the layer and the part.</summary>
    public CharacterPart Get(CharacterLayer layer, string name)
        => _parts.TryGetValue((layer, name), out var p) ? p : throw new KeyNotFoundException($"no {layer} part named \"{name}\"");
}
