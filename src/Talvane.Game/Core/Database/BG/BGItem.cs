/*
 * Describes one item by name, type, grade, sell item with quantity, three flags and two images,
 * built by ItemConverter for the catalogue's item list.
 */
using Com.Talvane.Core.Type;
using Talvane.Engine.Content;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Item"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGItem
{
    public readonly string? name;

    public readonly int Id;

    public readonly ItemType ItemType;

    public readonly int Grade;

    public readonly int SellItemId;

    public readonly int SellItemQuantity;

    public readonly bool Invisible;

    public readonly bool Share;

    public readonly bool Bind;

    /// <summary>
    /// Either image may be null, each on its own; this record does not fall back from one to the
    /// other.
    /// </summary>
    public readonly ContentAsset? UIItemImg;

    public readonly ContentAsset? DropItemImg;

    public BGItem(
        string? name,
        int id,
        ItemType itemType,
        int grade,
        int sellItemId,
        int sellItemQuantity,
        bool invisible,
        bool share,
        bool bind,
        ContentAsset? uIItemImg,
        ContentAsset? dropItemImg)
    {
        // Field and parameter have the same spelling, so without "this." the parameter would be
        // assigned to itself and the field would stay null.
        this.name = name;
        Id = id;
        ItemType = itemType;
        Grade = grade;
        SellItemId = sellItemId;
        SellItemQuantity = sellItemQuantity;
        Invisible = invisible;
        Share = share;
        Bind = bind;
        UIItemImg = uIItemImg;
        DropItemImg = dropItemImg;
    }
}
