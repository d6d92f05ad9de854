namespace Talvane.Engine.Tweens;

/// <summary>Something with an alpha that a fade tween can drive: sprites, world texts, the UI's canvas groups.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
