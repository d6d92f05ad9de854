namespace Talvane.Art.Characters;

/// <summary>The part slots of a pixel character, in the order the look tables list them.</summary>
public enum CharacterLayer
{
    Head,
    Ears,
    Eyes,
    Body,
    Hair,
    Armor,
    Helmet,
    Weapon,
    Shield,
    Cape,
    Back,
    Mask,
}
