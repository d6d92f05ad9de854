/*
 * Fits the shared gacha window to pets and adds a third price row with an exchange button. The
 * base class drives it: Initialize calls BindKindButtons, and each refresh of the prices ends in
 * BindKindCostRows. Build must therefore set the exchange row and both extra buttons before the
 * window is initialized.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.InGame.Logic;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The pet gacha ("UI/Gacha/UI_PetGacha_"), with the way to its rates and the exchange of the item repeated pets
/// turn into.
/// </summary>
public sealed class UIPetGacha : UIGachaWindow
{
    public const string Path = "UI/Gacha/UI_PetGacha_";

    public Button exchangeBtn = null!;
    public Image exchangeItemImg = null!;
    public Label exchangeItemQuantityText = null!;
    public Button gachaRateBtn = null!;

    /// <summary>
    /// Holds the view that BindCostRow refreshes; the exchange image and label above are references
    /// into this same row.
    /// </summary>
    internal UICostRow exchangeRow = null!;

    public override GachaType GachaType => GachaType.Pet;

    protected override int AdvertId(BGGameConstAd ads) => ads.AdIdPetGacha;

    protected override Observable<int> DrawCountNotifier => DBManager.Instance.DBPetManager.GachaCountNotifier;

    protected override int GachaLevel(int drawCount) => BGManager.Instance.GetPetGachaLevel(drawCount);

    protected override bool DrawKind(int n, Func<bool> pay) => Gacha.DrawPet(DBManager.Instance.DBPetManager, n, pay);

    protected override void BindKindButtons()
    {
        ListWindowParts.Bind(gachaRateBtn, static () => UIManager.Instance.OpenGachaRate(GachaType.Pet));
        ListWindowParts.Bind(exchangeBtn, Exchange);
    }

    /// <summary>
    /// The base clears the count subscriptions before it calls this, so binding again on each item
    /// list change does not pile up listeners.
    /// </summary>
    protected override void BindKindCostRows() => BindCostRow(exchangeRow, BGManager.GameConstFeature.PetGachaExchangeConsumeId);

    /// <summary>Trades every full batch of the exchange item held for the exchange reward.</summary>
    public void Exchange() => Gacha.ExchangePet();

    public static GameObject Build(World world)
    {
        // The extra row raises the box from 420 to 510, which makes room for the 70-high strip
        // under the cards.
        var (root, window, parts) = BuildWindow<UIPetGacha>(world, "Hud/GachaPet", extraRow: true);
        window.gachaRateBtn = UIArtifactGacha.RateButton(parts);
        var extra = parts.Extra;
        WindowSkin.Frame(extra);
        // CostRowAt renames the row's icon and count objects to the two names given, so they match
        // the fields assigned below.
        window.exchangeRow = CostRowAt(extra.Child("Exchange").Anchor(Alignment.Left, new Vector2(16, 0), new Vector2(260, UICostRow.Height)),
            nameof(exchangeItemImg), nameof(exchangeItemQuantityText));
        window.exchangeItemImg = window.exchangeRow.consumeItemImg;
        window.exchangeItemQuantityText = window.exchangeRow.consumeItemQuantityText;
        window.exchangeBtn = ListWindowParts.Button(extra.Child(nameof(exchangeBtn)).Anchor(Alignment.Right, new Vector2(-12, 0), new Vector2(200, 54)),
            "Common/Exchange");
        return root;
    }
}
