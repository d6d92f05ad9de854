namespace Talvane.Engine.Tweens;

/// <summary>The shape of a tween over its duration.</summary>
public enum Ease
{
    /// <summary>Even speed throughout.</summary>
    Linear,
    /// <summary>Starts slow and speeds up.</summary>
    InQuad,
    /// <summary>Starts fast and slows down.</summary>
    OutQuad,
    /// <summary>Starts slow and speeds up along a sine curve.</summary>
    InSine,
    /// <summary>Starts fast, overshoots the end a little and settles back.</summary>
    OutBack,
}
