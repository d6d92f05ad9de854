namespace Talvane.Art.Characters;

/// <summary>
/// Builds a character's sprite sheet from part names set per layer. Setting a layer changes nothing until
/// <see cref="Rebuild"/>; "" (or null) leaves the layer without a part. A new builder wears its own body:
/// fair head, ears and body, plain eyes and short brown hair.
/// </summary>
public sealed class CharacterBuilder
{
    private readonly PartLibrary _library;
    private readonly CharacterLook _look;

    public CharacterBuilder(PartLibrary? library = null)
    {
        _library = library ?? PartLibrary.Default;
        _look = DefaultLook();
    }

    /// <summary>The look a new builder starts with.</summary>
    public static CharacterLook DefaultLook() => CharacterLook.Of(
        (CharacterLayer.Head, "Human_Light"), (CharacterLayer.Ears, "Human_Light"), (CharacterLayer.Eyes, "Normal"),
        (CharacterLayer.Body, "Human_Light"), (CharacterLayer.Hair, "Short_Brown"));

    public string this[CharacterLayer layer]
    {
        get => _look[layer];
        set => _look[layer] = value ?? "";
    }

    public string Head { get => this[CharacterLayer.Head]; set => this[CharacterLayer.Head] = value; }
    public string Ears { get => this[CharacterLayer.Ears]; set => this[CharacterLayer.Ears] = value; }
    public string Eyes { get => this[CharacterLayer.Eyes]; set => this[CharacterLayer.Eyes] = value; }
    public string Body { get => this[CharacterLayer.Body]; set => this[CharacterLayer.Body] = value; }
    public string Hair { get => this[CharacterLayer.Hair]; set => this[CharacterLayer.Hair] = value; }
    public string Armor { get => this[CharacterLayer.Armor]; set => this[CharacterLayer.Armor] = value; }
    public string Helmet { get => this[CharacterLayer.Helmet]; set => this[CharacterLayer.Helmet] = value; }
    public string Weapon { get => this[CharacterLayer.Weapon]; set => this[CharacterLayer.Weapon] = value; }
    public string Shield { get => this[CharacterLayer.Shield]; set => this[CharacterLayer.Shield] = value; }
    public string Cape { get => this[CharacterLayer.Cape]; set => this[CharacterLayer.Cape] = value; }
    public string Back { get => this[CharacterLayer.Back]; set => this[CharacterLayer.Back] = value; }
    public string Mask { get => this[CharacterLayer.Mask]; set => this[CharacterLayer.Mask] = value; }

    /// <summary>A copy of the layers as they are set now.</summary>
    public CharacterLook Look => new(_look);

    /// <summary>The sheet of the last rebuild; null before the first.</summary>
    public CharacterSheet? Sheet { get; private set; }

    /// <summary>Counts rebuilds that produced a new sheet.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Composes the sheet from the layers as they are set now. Asking again with unchanged layers keeps the
    /// sheet. An unknown part name throws, naming the layer and the part, and keeps the previous sheet.
    /// </summary>
    public CharacterSheet Rebuild()
    {
        if (Sheet != null && Sheet.Look.Equals(_look)) return Sheet;
        Sheet = CharacterComposer.BuildSheet(_look, _library);
        Version++;
        return Sheet;
    }
}
