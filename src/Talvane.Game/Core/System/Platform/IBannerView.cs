namespace Com.Talvane.Core.System.Platform;

/// <summary>The banner view: loads adverts into itself and is shown or hidden.</summary>
public interface IBannerView
{
    /// <summary>Raised each time the view has loaded an advert.</summary>
    event Action? Loaded;

    void Load();
    void Show();
    void Hide();
}
