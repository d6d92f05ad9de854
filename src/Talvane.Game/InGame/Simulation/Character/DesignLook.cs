using Com.Talvane.Core.BG;
using Talvane.Art.Characters;

namespace Com.Talvane.Core.InGame.Simulation.Character;

/// <summary>
/// The drawn parts of one design row (a monster, pet, costume or job design): head, ears, eyes, body, hair, armour,
/// helmet, weapon, shield, back and mask, absent meaning none. The one look that the player, monsters, pets and
/// the UI previews put on their character builder.
/// </summary>
public readonly record struct DesignLook(
    string? Head,
    string? Ears,
    string? Eyes,
    string? Body,
    string? Hair,
    string? Armor,
    string? Helmet,
    string? Weapon,
    string? Shield,
    string? Back,
    string? Mask)
{
    /// <summary>No part at all.</summary>
    public static DesignLook None => default;

    public static DesignLook Of(BGMonsterDesign d) =>
        new(d.Head, d.Ears, d.Eyes, d.Body, d.Hair, d.Armor, d.Helmet, d.Weapon, d.Shield, d.Back, d.Mask);

    public static DesignLook Of(BGPetDesign d) =>
        new(d.Head, d.Ears, d.Eyes, d.Body, d.Hair, d.Armor, d.Helmet, d.Weapon, d.Shield, d.Back, d.Mask);

    /// <summary>A costume design's look; its cape is not among the parts (a costume keeps the cape worn).</summary>
    public static DesignLook Of(BGCostumeDesign d) =>
        new(d.Head, d.Ears, d.Eyes, d.Body, d.Hair, d.Armor, d.Helmet, d.Weapon, d.Shield, d.Back, d.Mask);

    public static DesignLook Of(BGJobDesign d) =>
        new(d.Head, d.Ears, d.Eyes, d.Body, d.Hair, d.Armor, d.Helmet, d.Weapon, d.Shield, d.Back, d.Mask);

    /// <summary>Puts the parts on a builder (an absent part as none); the cape is left as it is and nothing is rebuilt.</summary>
    public void WearOn(CharacterBuilder builder)
    {
        builder.Head = Head ?? "";
        builder.Ears = Ears ?? "";
        builder.Eyes = Eyes ?? "";
        builder.Body = Body ?? "";
        builder.Hair = Hair ?? "";
        builder.Armor = Armor ?? "";
        builder.Helmet = Helmet ?? "";
        builder.Weapon = Weapon ?? "";
        builder.Shield = Shield ?? "";
        builder.Back = Back ?? "";
        builder.Mask = Mask ?? "";
    }
}
