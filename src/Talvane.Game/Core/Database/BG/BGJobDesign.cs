/*
 * Carries eleven part strings, any of which may be null, for one JobType value from the
 * catalogue's JobDesignConverter to its readers.
 */
using Com.Talvane.Core.Type;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "JobDesign"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGJobDesign
{
    /// <summary>
    /// The key is an enum value, where the costume design uses an int id.
    /// </summary>
    public readonly JobType Job;

    public readonly string? Head;

    public readonly string? Ears;

    public readonly string? Eyes;

    public readonly string? Body;

    public readonly string? Hair;

    public readonly string? Armor;

    public readonly string? Helmet;

    public readonly string? Weapon;

    public readonly string? Shield;

    public readonly string? Back;

    public readonly string? Mask;

    /// <summary>
    /// The eleven strings are told apart by position alone, in the order JobDesignConverter passes
    /// them; there is no cape between shield and back as there is for costumes.
    /// </summary>
    public BGJobDesign(
        JobType job,
        string? head,
        string? ears,
        string? eyes,
        string? body,
        string? hair,
        string? armor,
        string? helmet,
        string? weapon,
        string? shield,
        string? back,
        string? mask)
    {
        Job = job;
        Head = head;
        Ears = ears;
        Eyes = eyes;
        Body = body;
        Hair = hair;
        Armor = armor;
        Helmet = helmet;
        Weapon = weapon;
        Shield = shield;
        Back = back;
        Mask = mask;
    }
}
