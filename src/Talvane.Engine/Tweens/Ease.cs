namespace Talvane.Engine.Tweens;

/// <summary>The shape of a tween over its duration.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InSine,
    OutBack,
}
