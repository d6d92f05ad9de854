using Talvane.Art.Characters;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.Sprites;

namespace Talvane.Art.Assets;

/// <summary>
/// A layered pixel character in the world: its part builder, its motion player and the hit blink, shown through a
/// <see cref="SpriteRenderer"/>. The motions advance on scaled game time, so a paused game holds the pose. The sheet is
/// put on a texture once the world draws (a headless run builds the look and plays the motions the same way, but
/// shows nothing). The blink tints the picture and leaves its alpha to the fades.
/// </summary>
public sealed class PixelCharacter : Component
{
    private CharacterSprites? _sprites;
    private IGraphicsResources? _graphics;

    public CharacterBuilder Builder { get; } = new();

    public CharacterAnimator Animator { get; } = new();

    /// <summary>Where the frames show; the object's own sprite renderer unless set.</summary>
    public SpriteRenderer? Renderer { get; set; }

    /// <summary>The driver has been started (<see cref="StartAnimation"/>).</summary>
    public bool Started { get; private set; }

    /// <summary>Starts the driver in the ready pose and makes sure a sheet exists.</summary>
    public void StartAnimation()
    {
        Started = true;
        Animator.Play(CharacterMotion.Ready);
        if (Builder.Sheet == null) Builder.Rebuild();
    }

    /// <summary>Composes the sheet from the parts set now and shows it.</summary>
    public void Rebuild()
    {
        Builder.Rebuild();
        Show();
    }

    public void Play(CharacterMotion motion) => Animator.Play(motion);

    /// <summary>The hit flash.</summary>
    public void Blink() => Animator.Blink();

    protected override void Awake() => Renderer ??= GetComponentInChildren<SpriteRenderer>(true);

    protected override void LateUpdate()
    {
        Animator.Update(World.Time.DeltaTime);
        Show();
    }

    protected override void OnDestroy()
    {
        _sprites?.Dispose();
        _sprites = null;
    }

    private void Show()
    {
        var renderer = Renderer;
        if (renderer == null || !renderer.IsAlive()) return;
        var tint = Animator.Tint;
        var c = renderer.Color;
        renderer.Color = new Color(tint.R / 255f, tint.G / 255f, tint.B / 255f, c.A);
        renderer.FlipX = Animator.FacingLeft;
        var sheet = Builder.Sheet;
        var graphics = World.DrawContext?.Resources;
        if (sheet == null || graphics == null) return;
        if (_sprites == null || !ReferenceEquals(graphics, _graphics))
        {
            _sprites?.Dispose();
            _graphics = graphics;
            _sprites = new CharacterSprites(graphics, sheet);
        }
        else
        {
            _sprites.Update(sheet);
        }

        renderer.Sprite = _sprites.Frames[Animator.FrameIndex];
    }
}
