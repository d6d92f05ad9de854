using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Shows in a UI image the sprite of a category and label of the art set ("{Category}/{Label}"), following them
/// every frame as a sprite-swap animation changes the label; looked up again only when they change.
/// </summary>
public sealed class UISpriteResolver : Component
{
    bool _stopped;
    string? _shownCategory, _shownLabel;

    public string? Category { get; set; }
    public string? Label { get; set; }
    public Image? UIImage { get; set; }

    protected override void Update()
    {
        if (_stopped || UIImage is null || Category is null || Label is null) return;
        if (Category == _shownCategory && Label == _shownLabel) return;
        _shownCategory = Category;
        _shownLabel = Label;
        UIImage.Sprite = UIArt.Sprite(Category + "/" + Label);
    }

    protected override void OnDisable() => _stopped = true;
}
