namespace Talvane.Art.Characters;

/// <summary>Frame counts and frame durations (seconds at speed 1) of every motion.</summary>
public static class MotionTiming
{
    public static int FrameCount(CharacterMotion m) => m switch
    {
        CharacterMotion.Ready => 4,
        CharacterMotion.Run => 6,
        CharacterMotion.Slash => 4,
        CharacterMotion.Shot => 4,
        CharacterMotion.Die => 4,
        _ => throw new ArgumentOutOfRangeException(nameof(m)),
    };

    public static float FrameTime(CharacterMotion m) => m switch
    {
        CharacterMotion.Ready => 0.2f,
        CharacterMotion.Run => 0.1f,
        CharacterMotion.Slash => 0.08f,
        CharacterMotion.Shot => 0.09f,
        CharacterMotion.Die => 0.15f,
        _ => throw new ArgumentOutOfRangeException(nameof(m)),
    };

    /// <summary>Length of one pass of the motion in seconds at speed 1.</summary>
    public static float Duration(CharacterMotion m) => FrameCount(m) * FrameTime(m);

    public static bool Loops(CharacterMotion m) => m is CharacterMotion.Ready or CharacterMotion.Run;

    public static bool IsAction(CharacterMotion m) => m is CharacterMotion.Slash or CharacterMotion.Shot;
}
