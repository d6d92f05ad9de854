using Talvane.Engine;
using Talvane.Engine.Sprites;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>Shows what a world sprite renderer shows (a character's animation) in a UI image, every frame until disabled.</summary>
public sealed class UIImageSprite : Component
{
    bool _stopped;

    public SpriteRenderer? SpriteRenderer { get; set; }
    public Image? Image { get; set; }

    protected override void Update()
    {
        if (_stopped || SpriteRenderer is null || Image is null) return;
        Image.Sprite = SpriteRenderer.Sprite;
    }

    protected override void OnDisable() => _stopped = true;
}
