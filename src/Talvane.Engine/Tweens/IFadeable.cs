namespace Talvane.Engine.Tweens;

/// <summary>Something with an alpha that a fade tween can drive: sprites, world texts, the UI's canvas groups.</summary>
public interface IFadeable
{
    /// <summary>The alpha, 0 (hidden) to 1 (opaque).</summary>
    float Alpha { get; set; }
}
