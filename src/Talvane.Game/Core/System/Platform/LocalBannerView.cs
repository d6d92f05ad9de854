using System.Numerics;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.System.Platform;

/// <summary>The local service's banner: a standard 320 x 50 strip at the top edge of the screen.</summary>
public sealed class LocalBannerView : IBannerView
{
    public const string CanvasName = "AdvertBanner";
    public static readonly Vector2 Size = new(320, 50);

    readonly LocalAdvertisingService _service;
    GameObject? _strip;
    volatile bool _visible;

    internal LocalBannerView(LocalAdvertisingService service, string adUnitId)
    {
        _service = service;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    /// <summary>What the player sees (the strip follows on the main thread).</summary>
    public bool IsVisible => _visible;

    public event Action? Loaded;

    public void Load() => _service.Later(_service.LoadDelay, () =>
    {
        if (!_service.FailLoads) Loaded?.Invoke();
    });

    public void Show() => Set(true);
    public void Hide() => Set(false);

    // the service may be asked from any thread; the strip is a world object
    void Set(bool visible)
    {
        _visible = visible;
        _service.World.Post(() =>
        {
            if (!_strip.IsAlive()) _strip = Build(_service.World);
            _strip.SetActive(_visible);
        });
    }

    static GameObject Build(World world)
    {
        var canvas = UINode.CreateCanvas(CanvasName, sortingOrder: 900, world: world);
        canvas.GameObject.KeepAcrossLoads();
        // the size is in density-independent pixels, as a real banner's: the same strip the letterbox keeps clear
        var screen = world.Screen;
        var size = new Vector2(UIAdsLetterbox.UnitsOf(Size.X, screen, screen.ReferenceHeight), UIAdsLetterbox.UnitsOf(Size.Y, screen, screen.ReferenceHeight));
        var strip = canvas.RectTransform.Child("Banner").Anchor(Alignment.Top, Vector2.Zero, size);
        strip.Add<Image>().Color = new Color(0.93f, 0.93f, 0.88f, 1);
        var label = strip.Child("Text").Stretch().Add<Label>();
        label.Key = "Common/Advertisement";
        label.Color = new Color(0.2f, 0.2f, 0.25f, 1);
        label.FontSize = MathF.Max(10, size.Y * 0.5f);
        label.Alignment = Alignment.Center;
        label.RaycastTarget = false;
        return canvas.GameObject;
    }
}
