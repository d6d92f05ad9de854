using Talvane.Art.Assets;
using Talvane.Art.Characters;
using Talvane.Engine;
using Talvane.Engine.Animation;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// A moving figure in the interface: a layered character from its parts (or the sheet of a character already in the
/// world), or the first motion of a sprite animation. It moves on unscaled time, so it keeps moving while the game
/// is paused. The frames go onto a texture once the world draws; a headless run shows nothing.
/// </summary>
public sealed class UICharacterFigure : Component
{
    CharacterSprites? _sprites;
    IGraphicsResources? _graphics;
    AnimationClip? _clip;
    CharacterSheet? _sheet;
    float _time;

    public CharacterBuilder Builder { get; } = new();
    public CharacterAnimator Animator { get; } = new();

    /// <summary>Where the frames show.</summary>
    public Image? Target { get; set; }

    /// <summary>What shows: a layered look, a sprite animation, or nothing.</summary>
    public bool ShowsCharacter => _sheet != null;
    public bool ShowsAnimation => _clip != null;

    /// <summary>Shows the look set on <see cref="Builder"/>.</summary>
    public void ShowBuilder()
    {
        _clip = null;
        _sheet = Builder.Rebuild();
        Animator.Play(CharacterMotion.Ready);
    }

    /// <summary>Shows another character's sheet (the player's), in its ready pose.</summary>
    public void ShowSheet(CharacterSheet? sheet)
    {
        _clip = null;
        _sheet = sheet;
        Animator.Play(CharacterMotion.Ready);
    }

    /// <summary>Shows the default motion of an animation controller; nothing without one.</summary>
    public void ShowAnimation(AnimatorController? controller)
    {
        _sheet = null;
        _clip = controller?.DefaultState?.Clip;
        _time = 0;
    }

    protected override void LateUpdate()
    {
        if (Target == null || !Target.IsAlive()) return;
        float dt = World.Time.UnscaledDeltaTime;
        if (_clip is { } clip)
        {
            _time += dt;
            float length = clip.Length > 0 ? clip.Length : 1;
            Target.Sprite = clip.FrameAt(_time / length % 1f);
            Target.Enabled = Target.Sprite != null;
            return;
        }
        if (_sheet is not { } sheet)
        {
            Target.Enabled = false;
            return;
        }
        Animator.Update(dt);
        var graphics = World.DrawContext?.Resources;
        if (graphics == null) return;
        if (_sprites == null || !ReferenceEquals(graphics, _graphics))
        {
            _sprites?.Dispose();
            _graphics = graphics;
            _sprites = new CharacterSprites(graphics, sheet);
        }
        else _sprites.Update(sheet);
        Target.Sprite = _sprites.Frames[Animator.FrameIndex];
        Target.Enabled = true;
    }

    protected override void OnDestroy()
    {
        _sprites?.Dispose();
        _sprites = null;
    }
}
