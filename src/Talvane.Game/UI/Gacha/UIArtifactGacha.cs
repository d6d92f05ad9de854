/*
 * Fits the shared gacha window to artifacts. The base class runs the window and calls the
 * overrides here for the advert, the draw count, the level and the draw itself. Build takes the
 * common layout and adds the rate button, which BindKindButtons wires when the base initializes.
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

/// <summary>The artifact gacha ("UI/Gacha/UI_ArtifactGacha_"), with the way to its rates.</summary>
public sealed class UIArtifactGacha : UIGachaWindow
{
    public const string Path = "UI/Gacha/UI_ArtifactGacha_";

    public Button gachaRateBtn = null!;

    public override GachaType GachaType => GachaType.Artifact;

    protected override int AdvertId(BGGameConstAd ads) => ads.AdIdArtifactGacha;

    protected override Observable<int> DrawCountNotifier => DBManager.Instance.DBArtifactManager.GachaCountNotifier;

    protected override int GachaLevel(int drawCount) => BGManager.Instance.GetArtifactGachaLevel(drawCount);

    /// <summary>
    /// The payment is handed on, not called here, so the draw logic decides when the price is
    /// taken.
    /// </summary>
    protected override bool DrawKind(int n, Func<bool> pay) => Gacha.DrawArtifact(DBManager.Instance.DBArtifactManager, n, pay);

    protected override void BindKindButtons() =>
        ListWindowParts.Bind(gachaRateBtn, static () => UIManager.Instance.OpenGachaRate(GachaType.Artifact));

    public static GameObject Build(World world)
    {
        // Without the extra row the box is 420 high instead of 510.
        var (root, window, parts) = BuildWindow<UIArtifactGacha>(world, "Hud/GachaArtifact", extraRow: false);
        window.gachaRateBtn = RateButton(parts);
        return root;
    }

    /// <summary>The rate button beside the level.</summary>
    internal static Button RateButton(Layout parts) =>
        ListWindowParts.Button(parts.Panel.Child(nameof(gachaRateBtn))
            .Anchor(Alignment.TopLeft, new Vector2(160, 4), new Vector2(150, 52)), "Common/Rate");
}
