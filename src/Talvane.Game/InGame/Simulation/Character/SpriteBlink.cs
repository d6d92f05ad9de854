using Talvane.Art.Characters;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.Sprites;

namespace Com.Talvane.Core.InGame.Simulation.Character;

/// <summary>
/// The hit flash of an actor drawn as one sprite (the sprite monsters): the same red flicker the pixel characters
/// show, on the renderer's colour, leaving its alpha to the fades. Idle, it touches nothing.
/// </summary>
public sealed class SpriteBlink : Component
{
    public SpriteRenderer? Renderer;

    float left;

    public bool Blinking => left > 0;

    /// <summary>Starts (or starts again) the flash.</summary>
    public void Blink(float seconds = CharacterAnimator.BlinkSeconds)
    {
        left = seconds;
        Show();
    }

    protected override void Awake() => Renderer ??= GetComponent<SpriteRenderer>();

    protected override void LateUpdate()
    {
        if (left <= 0) return;
        left = MathF.Max(0, left - World.Time.DeltaTime);
        Show();
    }

    // back in the pool mid-flash: the next life starts in its own colours
    protected override void OnDisable()
    {
        if (left <= 0) return;
        left = 0;
        Show();
    }

    void Show()
    {
        var renderer = Renderer;
        if (!renderer.IsAlive()) return;
        var tint = CharacterAnimator.BlinkTint(left);
        renderer.Color = new Color(tint.R / 255f, tint.G / 255f, tint.B / 255f, renderer.Color.A);
    }
}
