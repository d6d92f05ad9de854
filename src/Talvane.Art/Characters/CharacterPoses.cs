/*
 * Computes the rig for one frame from the base motion, the optional action and the weapon grip.
 * Pose first places hips and feet from the base motion, then picks hands and weapon angle from the
 * action or, without one, from the base motion, and finally shifts the upper body by lean and bob.
 * Die takes a separate path that ignores the action. Coordinates are frame pixels with y growing
 * downwards, and the figure faces right.
 */
namespace Talvane.Art.Characters;

/// <summary>
/// The joint positions of every frame. The legs and the bob come from the base motion (Ready or Run), the arms
/// and the weapon from the action when one plays, so a slash while running keeps the legs running.
/// </summary>
public static class CharacterPoses
{
    /// <summary>Rotation of the whole figure per Die frame, in degrees (falling backwards).</summary>
    public static float DieRotation(int frame) => frame switch { 0 => 0, 1 => 30, 2 => 65, _ => 90 };

    public static Rig Pose(CharacterMotion baseMotion, int baseFrame, CharacterMotion? action, int actionFrame, WeaponGrip grip)
    {
        if (baseMotion == CharacterMotion.Die) return Die(baseFrame, grip);

        // lower body
        float dy = 0, lean = 0, stride = 0;
        // Standing feet rest on row 28, the same row the composer sets a fallen figure back on.
        Point2 nearFoot = new(17, 28), farFoot = new(14, 28);
        float sway = 0;
        if (baseMotion == CharacterMotion.Run)
        {
            int f = baseFrame % 6;
            float phase = f / 6f * MathF.Tau;
            stride = f / 6f;
            // The body rises one pixel except on frames 0 and 3, where the feet are furthest
            // apart.
            dy = f is 0 or 3 ? 0 : -1;
            lean = 1;
            float c = MathF.Cos(phase), s = MathF.Sin(phase);
            // The feet run half a cycle apart, and the sine's sign decides which one lifts. On
            // frame 1 (60 degrees) the near foot stays at y 28 while the far foot rises to about
            // 26.3; on frames 4 and 5 the near foot lifts.
            nearFoot = new(16.5f + 3f * c, 28 - MathF.Max(0, -s) * 2f);
            farFoot = new(14.5f - 3f * c, 28 - MathF.Max(0, s) * 2f);
            sway = 1.5f + 0.5f * s;
        }
        else
        {
            // Idle breathing: frames 2 and 3 sink the body one pixel while the feet stay put.
            dy = (baseFrame % 4) >= 2 ? 1 : 0;
            sway = (baseFrame % 4) >= 2 ? 0.3f : 0;
        }

        // Motion and Frame report the action when there is one, but Stride, Sway, hips and feet
        // still follow the base motion.
        var rig = new Rig
        {
            Motion = action ?? baseMotion,
            Frame = action != null ? actionFrame : baseFrame,
            Stride = stride,
            Sway = sway,
            NearFoot = nearFoot,
            FarFoot = farFoot,
            NearHip = new(16.5f + lean * 0.5f, 23 + dy),
            FarHip = new(14f + lean * 0.5f, 23 + dy),
        };

        // upper body
        float upLean = lean;
        Point2 near, far;
        float angle;
        float draw = 0; bool nocked = false, trail = false, glow = false;
        if (action == CharacterMotion.Slash)
        {
            // Wind-up, swing, hit and follow-through: the weapon angle climbs from -150 to 55, and
            // only frame 2 sets the trail.
            switch (actionFrame)
            {
                case 0: near = new(15.5f, 15.5f); far = new(13.5f, 20); angle = -150; upLean = lean - 1; break;
                case 1: near = new(18.5f, 15); far = new(13.5f, 20); angle = -75; upLean = lean; break;
                case 2: near = new(21.5f, 20); far = new(15, 21); angle = 30; upLean = lean + 1; trail = true; break;
                default: near = new(20.5f, 21.5f); far = new(14, 21.5f); angle = 55; upLean = lean + 1; break;
            }
            // Run already leans by 1, so the hit frame would reach 2; the clamp holds it at 1.
            upLean = Math.Clamp(upLean, -1, 1);
        }
        else if (action == CharacterMotion.Shot)
        {
            (near, far, angle, draw, nocked, glow, float l) = Shot(actionFrame, grip);
            upLean = Math.Clamp(lean + l, -1, 1);
        }
        else if (baseMotion == CharacterMotion.Run)
        {
            // The hands swing against the feet: on frame 0 the near foot is forward at 19.5 and
            // the near hand back at 16.5. Cosine repeats by itself, so no modulo is needed.
            float c = MathF.Cos(baseFrame / 6f * MathF.Tau);
            near = new(18.5f - 2f * c, 21.5f);
            far = new(12.5f + 2f * c, 21.5f);
            angle = grip switch { WeaponGrip.Staff => -60, WeaponGrip.Bow => 20, _ => -35 };
        }
        else
        {
            near = new(18.5f, 21.5f);
            far = new(12.5f, 21.5f);
            angle = grip switch { WeaponGrip.Staff => -85, WeaponGrip.Bow => 15, _ => -60 };
        }

        // The hand positions above are for an unleaned, unbobbed body. The head takes the full
        // lean, torso, shoulders and hands half of it. A slash hit at (21.5, 20) over Run frame 1
        // ends at (22, 19).
        float ux = upLean, uy = dy;
        return rig with
        {
            Head = new(11 + ux, 8 + uy),
            Torso = new(13 + ux * 0.5f, 17 + uy),
            NearShoulder = new(17 + ux * 0.5f, 18 + uy),
            FarShoulder = new(14 + ux * 0.5f, 18 + uy),
            NearHand = near.Add(ux * 0.5f, uy),
            FarHand = far.Add(ux * 0.5f, uy),
            WeaponAngle = angle,
            Draw = draw,
            Nocked = nocked,
            Trail = trail,
            Glow = glow,
        };
    }

    private static (Point2 Near, Point2 Far, float Angle, float Draw, bool Nocked, bool Glow, float Lean) Shot(int f, WeaponGrip grip)
    {
        switch (grip)
        {
            // The far hand pulls back from x 18 to 15.5 as Draw goes from 0.3 to 1; frame 2
            // releases, with Draw 0 and nothing nocked.
            case WeaponGrip.Bow:
                return f switch
                {
                    0 => (new(21.5f, 19), new(18, 19), 0, 0.3f, true, false, 0),
                    1 => (new(22, 19), new(15.5f, 19), 0, 1, true, false, -1),
                    2 => (new(22, 19), new(16, 19.5f), 0, 0, false, false, 0),
                    _ => (new(20.5f, 20), new(13.5f, 21), 10, 0, false, false, 0),
                };
            // The staff is raised on frame 0, then swung forward with the glow on frames 1 and 2.
            case WeaponGrip.Staff:
                return f switch
                {
                    0 => (new(18, 16), new(13, 20), -100, 0, false, false, -1),
                    1 => (new(21.5f, 18), new(14, 20), -35, 0, false, true, 1),
                    2 => (new(22, 18.5f), new(14, 20.5f), -25, 0, false, true, 1),
                    _ => (new(20, 20.5f), new(13, 21), -60, 0, false, false, 0),
                };
            // Any other grip, None included, pulls the near hand back and then thrusts it forward.
            default:
                return f switch
                {
                    0 => (new(16.5f, 19.5f), new(13.5f, 20), -10, 0, false, false, -1),
                    1 => (new(22, 19.5f), new(14, 21), 0, 0, false, false, 1),
                    2 => (new(22.5f, 19.5f), new(14, 21), 0, 0, false, false, 1),
                    _ => (new(19.5f, 21), new(13, 21.5f), -30, 0, false, false, 0),
                };
        }
    }

    private static Rig Die(int frame, WeaponGrip grip)
    {
        // Only frame 0 recoils, by one pixel; later frames share one upright pose because the
        // composer applies DieRotation to the painted image.
        float l = frame == 0 ? -1 : 0;
        return new Rig
        {
            Motion = CharacterMotion.Die,
            Frame = frame,
            Hurt = true,
            Head = new(11 + l, 8),
            Torso = new(13 + l * 0.5f, 17),
            NearShoulder = new(17 + l * 0.5f, 18),
            FarShoulder = new(14 + l * 0.5f, 18),
            NearHand = new(19.5f, 17.5f),
            FarHand = new(11.5f, 18f),
            NearHip = new(16.5f, 23),
            FarHip = new(14f, 23),
            NearFoot = new(18, 28),
            FarFoot = new(13.5f, 28),
            WeaponAngle = grip == WeaponGrip.Bow ? -20 : -120,
            Sway = 0.5f,
        };
    }
}
