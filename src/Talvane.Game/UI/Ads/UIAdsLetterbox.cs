using System.Numerics;
using Com.Talvane.Core.DB;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Keeps the banner advert's strip at the top of the screen clear of the game's UI, and gives the strip back once
/// the player has bought adverts away. It lives on the game scene's "LetterboxArea".
/// </summary>
public sealed class UIAdsLetterbox : Component
{
    public const string ObjectName = "LetterboxArea";

    /// <summary>The banner's height in density-independent pixels (160 of them to the inch).</summary>
    public float bannerHeight = 50;

    /// <summary>The layout's design height: 1280 in portrait, 720 in landscape.</summary>
    public float referenceHeight = 1280;

    /// <summary>The game's UI areas (the HUD's and the windows'), each filling its canvas but for the strip.</summary>
    public List<RectTransform> rectTransform = new();

    /// <summary>The strip itself, along the top edge; it grows downwards from the edge by the banner's height.</summary>
    public RectTransform? letterbox;

    readonly CompositeDisposable _subscriptions = new();

    public void Initialize()
    {
        _subscriptions.Clear();
        // the window manager has turned the screen to the content's rotate constant: 1280 high in portrait, else 720
        referenceHeight = World.Screen.ReferenceHeight;
        DBManager.Instance.DBAdsManager.AdBuyNotifier.Subscribe(PlaceStrip).AddTo(_subscriptions);
    }

    /// <summary>
    /// The banner's height in canvas units on this screen: its density-independent height in the screen's pixels,
    /// then in units of the layout's design height (a density of 0 counts as 160).
    /// </summary>
    public static float UnitsOf(float dp, Screen screen, float referenceHeight)
    {
        float density = screen.Dpi == 0 ? 1 : screen.Dpi / 160f;
        float pixelsPerUnit = screen.Height / referenceHeight;
        return dp * density / pixelsPerUnit;
    }

    /// <summary>Bought away: the UI fills the screen; otherwise the UI starts below the strip.</summary>
    public void PlaceStrip(bool adBuy)
    {
        if (adBuy)
        {
            foreach (RectTransform area in rectTransform) area.OffsetMin = new Vector2(area.OffsetMin.X, 0);
            if (letterbox.IsAlive()) letterbox!.GameObject.SetActive(false);
            return;
        }
        float h = UnitsOf(bannerHeight, World.Screen, referenceHeight);
        foreach (RectTransform area in rectTransform) area.OffsetMin = new Vector2(area.OffsetMin.X, h);
        if (letterbox.IsAlive())
        {
            letterbox!.OffsetMax = new Vector2(letterbox.OffsetMax.X, h);
            letterbox.GameObject.SetActive(true);
        }
    }

    protected override void OnDisable() => _subscriptions.Clear();
}
