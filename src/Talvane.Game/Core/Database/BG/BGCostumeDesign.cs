/*
 * Carries one costume's twelve part strings, any of which may be null, from the catalogue's
 * CostumeDesignConverter to its readers under an int id.
 */
namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "CostumeDesign"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGCostumeDesign
{
    public readonly int Id;

    public readonly string? Head;

    public readonly string? Ears;

    public readonly string? Eyes;

    public readonly string? Body;

    public readonly string? Hair;

    public readonly string? Armor;

    public readonly string? Helmet;

    public readonly string? Weapon;

    public readonly string? Shield;

    /// <summary>
    /// The job design record has no such part, so the two constructors take their strings in
    /// different positions from here on.
    /// </summary>
    public readonly string? Cape;

    public readonly string? Back;

    public readonly string? Mask;

    /// <summary>
    /// Twelve nullable strings follow the id, so two swapped arguments still compile; the order
    /// must match the one in CostumeDesignConverter.
    /// </summary>
    public BGCostumeDesign(
        int id,
        string? head,
        string? ears,
        string? eyes,
        string? body,
        string? hair,
        string? armor,
        string? helmet,
        string? weapon,
        string? shield,
        string? cape,
        string? back,
        string? mask)
    {
        Id = id;
        Head = head;
        Ears = ears;
        Eyes = eyes;
        Body = body;
        Hair = hair;
        Armor = armor;
        Helmet = helmet;
        Weapon = weapon;
        Shield = shield;
        Cape = cape;
        Back = back;
        Mask = mask;
    }
}
