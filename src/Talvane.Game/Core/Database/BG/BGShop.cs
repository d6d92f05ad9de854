/*
 * Holds one shop row as readonly values: the constructor copies each argument into the field of
 * the same name, with no range check, conversion or lookup. RewardId and ConsumeId stay bare
 * numbers here, so a caller resolves them itself.
 */
using Com.Talvane.Core.Type;
using Talvane.Engine.Content;

namespace Com.Talvane.Core.BG;

/// <summary>One row of the content table "Shop"; made only by the catalogue, shared by reference, never changed.</summary>
public sealed class BGShop
{
    public readonly int Id;

    public readonly int RewardId;

    public readonly ShopType ShopType;

    public readonly int PurchasePrice;

    public readonly ShopActionType Action;

    public readonly ShopLimitedType ShopLimitedType;

    public readonly int Limited;

    /// <summary>
    /// A float beside the int PurchasePrice: arithmetic mixing the two is done in float and needs a
    /// cast to become an int again.
    /// </summary>
    public readonly float MultiplePrice;

    public readonly int ConsumeId;

    public readonly bool BuyMulti;

    public readonly bool HUDPop;

    public readonly int Time;

    /// <summary>
    /// Null is stored as it comes, so readers must allow for a row without an image.
    /// </summary>
    public readonly ContentAsset? IconItemImg;

    /// <summary>
    /// Arguments of one type sit side by side, as id with rewardId and buyMulti with hUDPop, so a
    /// positional call that swaps them still compiles.
    /// </summary>
    public BGShop(
        int id,
        int rewardId,
        ShopType shopType,
        int purchasePrice,
        ShopActionType action,
        ShopLimitedType shopLimitedType,
        int limited,
        float multiplePrice,
        int consumeId,
        bool buyMulti,
        bool hUDPop,
        int time,
        ContentAsset? iconItemImg)
    {
        Id = id;
        RewardId = rewardId;
        ShopType = shopType;
        PurchasePrice = purchasePrice;
        Action = action;
        ShopLimitedType = shopLimitedType;
        Limited = limited;
        MultiplePrice = multiplePrice;
        ConsumeId = consumeId;
        BuyMulti = buyMulti;
        HUDPop = hUDPop;
        Time = time;
        IconItemImg = iconItemImg;
    }
}
