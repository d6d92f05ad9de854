using Talvane.Engine;
using Talvane.Engine.Animation;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// Plays the first motion of an animation controller in a UI image (a sprite monster's figure), on unscaled time, so
/// it keeps moving while a window holds the game paused.
/// </summary>
public sealed class UISpriteAnimation : Component
{
    AnimationClip? _clip;
    float _time;

    /// <summary>Where the frames show.</summary>
    public Image? Target { get; set; }

    public bool IsPlaying => _clip != null;

    /// <summary>Plays the controller's default motion; nothing without one.</summary>
    public void Play(AnimatorController? controller)
    {
        _clip = controller?.DefaultState?.Clip;
        _time = 0;
    }

    protected override void LateUpdate()
    {
        if (Target == null || !Target.IsAlive()) return;
        if (_clip is not { } clip)
        {
            Target.Enabled = false;
            return;
        }
        _time += World.Time.UnscaledDeltaTime;
        float length = clip.Length > 0 ? clip.Length : 1;
        Target.Sprite = clip.FrameAt(_time / length % 1f);
        Target.Enabled = Target.Sprite != null;
    }
}
