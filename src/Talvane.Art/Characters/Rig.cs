namespace Talvane.Art.Characters;

/// <summary>
/// Where the joints of a character stand in one frame, facing right, in pixels of a 32x32 frame whose feet
/// rest on row 28. Parts draw themselves from these points.
/// </summary>
public readonly record struct Rig
{
    /// <summary>Top-left of the 10x9 head box.</summary>
    public Point2 Head { get; init; }
    /// <summary>Top-left of the 6x6 torso box.</summary>
    public Point2 Torso { get; init; }
    public Point2 NearShoulder { get; init; }
    public Point2 FarShoulder { get; init; }
    public Point2 NearHand { get; init; }
    public Point2 FarHand { get; init; }
    public Point2 NearHip { get; init; }
    public Point2 FarHip { get; init; }
    public Point2 NearFoot { get; init; }
    public Point2 FarFoot { get; init; }
    /// <summary>Direction the held weapon points, in degrees: 0 forward, -90 up, 90 down.</summary>
    public float WeaponAngle { get; init; }
    /// <summary>How far back the cape and long hair blow, 0 at rest.</summary>
    public float Sway { get; init; }
    /// <summary>Bow string pulled back (0..1) and whether an arrow sits on it.</summary>
    public float Draw { get; init; }
    public bool Nocked { get; init; }
    /// <summary>A swing trail behind the weapon (the strike frame of a slash).</summary>
    public bool Trail { get; init; }
    /// <summary>A glow at a staff's head (casting).</summary>
    public bool Glow { get; init; }
    /// <summary>The motion and frame index, for parts with motions of their own (pets).</summary>
    public CharacterMotion Motion { get; init; }
    public int Frame { get; init; }
    /// <summary>Run cycle phase 0..1 of the legs.</summary>
    public float Stride { get; init; }
    public bool Hurt { get; init; }
}
