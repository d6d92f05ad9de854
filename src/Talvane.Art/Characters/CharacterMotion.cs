namespace Talvane.Art.Characters;

/// <summary>
/// The motions of a pixel character. Ready and Run loop (the base motions); Slash and Shot play once over
/// the base motion and hand back to it; Die plays once and holds its last frame.
/// </summary>
public enum CharacterMotion
{
    Ready,
    Run,
    Slash,
    Shot,
    Die,
}
