/*
 * Draws the animation frames of the job skills in code and registers them with an art set builder.
 * AddTo is the way in: it walks the Skills table, calls each row's drawing method once per frame
 * with the frame index and frame count, then stores the images, a controller that plays them and
 * two aliases. The drawing methods keep no state between frames, so motion, growth and fading are
 * worked out from those two numbers. They paint from back to front, wide dark or pale strokes
 * before narrow bright ones, using the shared helpers Fade, Arc, Burst and ArrowShape. A new skill
 * needs a table row and a drawing method that returns exactly the size in that row.
 */
using Talvane.Art.Assets;
using Talvane.Art.Imaging;

namespace Talvane.Art.Sprites;

/// <summary>
/// The animations of the job skills and their projectiles, state "Skill", one per pooled skill object and served
/// under its pool name ("Skill_1001000", also "Art/Effects/Skill_1001000"). Each is drawn at the size of the area
/// the skill reaches, in bold strokes with a dark rim, so that on the field a player sees which skill fired and
/// where it hit: a warrior's white steel, a ranger's gold arrows, a magician's violet and lightning.
/// </summary>
public static class SkillEffects
{
    /// <summary>
    /// The "Job_" part keeps the controller's own key apart from the "Art/Effects/Skill_..." name,
    /// which AddTo registers as an alias for it.
    /// </summary>
    public static string Key(string name) => $"Art/Effects/Job_{name}";
    public static string FrameKey(string name, int i) => $"Art/Effects/Job_{name}/{i}";

    private static readonly Rgba White = Palette.Neutral[6];
    private static readonly Rgba Rim = Palette.Ink;

    /// <summary>Each skill object: frames, seconds a frame, size in art pixels, and its drawing.</summary>
    private static readonly (string Pool, int Frames, float FrameTime, int W, int H, Func<int, int, PixelImage> Draw)[] Skills =
    [
        ("Skill_1001000", 6, 0.06f, 64, 52, Slash),
        ("Skill_1001001", 7, 0.07f, 104, 60, GroundSmash),
        ("Skill_1001002", 6, 0.06f, 84, 32, Charge),
        ("Skill_1001003", 9, 0.06f, 112, 64, Whirlwind),
        ("Skill_2001000", 6, 0.06f, 40, 40, QuickShot),
        ("Skill_2001001", 7, 0.06f, 80, 32, PiercingArrow),
        ("Skill_2001002", 5, 0.06f, 36, 40, VolleyFlash),
        ("Skill_2001002_0", 20, 0.1f, 26, 10, Arrow),
        ("Skill_2001003", 9, 0.07f, 144, 88, ArrowRain),
        ("Skill_3001000", 14, 0.1f, 40, 22, Bolt),
        ("Skill_3001001", 7, 0.07f, 60, 32, MagicCircle),
        ("Skill_3001001_0", 20, 0.1f, 20, 20, Orb),
        ("Skill_3001002", 7, 0.06f, 44, 100, Lightning),
        ("Skill_3001003", 10, 0.07f, 144, 112, Meteor),
    ];

    public static IEnumerable<string> PoolNames => Skills.Select(s => s.Pool);

    /// <summary>
    /// Frames are added before the controller that lists their keys, and the controller before the
    /// aliases that point at it. A failure part way leaves the earlier skills in the builder.
    /// </summary>
    public static void AddTo(ArtSetBuilder b)
    {
        b.Family("Job skills");
        foreach (var (pool, frames, frameTime, w, h, draw) in Skills)
        {
            var keys = new List<string>();
            for (int i = 0; i < frames; i++)
            {
                var img = draw(i, frames);
                // Catches a table row and a drawing method that have drifted apart, before the
                // wrong-sized frame is added.
                if (img.Width != w || img.Height != h) throw new InvalidOperationException($"skill \"{pool}\" frame {i} is {img.Width}x{img.Height}, not {w}x{h}");
                b.AddCentred(FrameKey(pool, i), img);
                keys.Add(FrameKey(pool, i));
            }
            b.Controller(new SpriteController(Key(pool), [new SpriteClip("Skill", keys, frameTime, false)]));
            b.Alias(pool, Key(pool));
            b.Alias(Effects.Key(pool), Key(pool));
        }
    }

    // ---------------------------------------------------------------- helpers

    /// <summary>How strong a frame is: full until the last third of the animation, then fading out.</summary>
    private static int Fade(int i, int n, int full = 255)
    {
        float cut = n * 0.6f;
        return i < cut ? full : (int)(full * MathF.Max(0.15f, 1 - (i - cut + 1) / (n - cut + 1)));
    }

    /// <summary>A band of an ellipse between two angles (radians, y down), thickness in pixels.</summary>
    private static void Arc(PixelImage img, float cx, float cy, float rx, float ry, float thick, float a0, float a1, Rgba c)
    {
        for (int y = (int)(cy - ry - thick - 1); y <= (int)(cy + ry + thick + 1); y++)
        {
            for (int x = (int)(cx - rx - thick - 1); x <= (int)(cx + rx + thick + 1); x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                // Dividing by the radii makes this the ellipse's parameter angle, not the angle
                // seen on screen. It therefore matches points that callers place with cos(a) * rx
                // and sin(a) * ry, such as the spark at the tip of Slash.
                float ang = MathF.Atan2(dy / ry, dx / rx);
                if (!InSweep(ang, a0, a1)) continue;
                float d = MathF.Sqrt(dx * dx / (rx * rx) + dy * dy / (ry * ry));
                float scale = MathF.Min(rx, ry);
                // Thickness is exact only along the shorter radius and widens along the longer
                // one. With radii 50 and 23 and a thickness of 9, the band reaches 4.5 pixels
                // either side at the top but about 9.8 at the side.
                if (MathF.Abs(d - 1) * scale <= thick / 2f) img.Plot(x, y, c);
            }
        }
    }

    /// <summary>
    /// Measures how far ang lies past a0, wrapped into one turn, so sweeps may cross the ±π seam of
    /// Atan2 or start beyond a full turn. For a0 = 3, a1 = 4 and ang = -3, the remainder is -6,
    /// which wraps to about 0.28 and is inside the span of 1. The remainder takes the sign of its
    /// left side, hence the correction. If a1 is below a0, nothing matches.
    /// </summary>
    private static bool InSweep(float ang, float a0, float a1)
    {
        float span = a1 - a0;
        if (span >= MathF.Tau) return true;
        float t = (ang - a0) % MathF.Tau;
        if (t < 0) t += MathF.Tau;
        return t <= span;
    }

    /// <summary>
    /// Rays leave the middle 35% open and alternate between full and 70% length: with r = 10 they
    /// run from 3.5 to 10 or to 7. With an odd count, the first and last rays are both long and sit
    /// side by side.
    /// </summary>
    private static void Burst(PixelImage img, float cx, float cy, float r, int rays, float turn, Rgba c, int width = 2)
    {
        for (int k = 0; k < rays; k++)
        {
            float a = turn + k * MathF.Tau / rays;
            float r0 = r * 0.35f, r1 = r * (k % 2 == 0 ? 1f : 0.7f);
            img.ThickLine(cx + MathF.Cos(a) * r0, cy + MathF.Sin(a) * r0, cx + MathF.Cos(a) * r1, cy + MathF.Sin(a) * r1, width, c);
        }
    }

    /// <summary>
    /// The arrow points right, with its tip at x + 2 and its tail at x - length, so callers must
    /// leave two pixels beyond x. The polygon takes its points as a flat list of x, y pairs.
    /// </summary>
    private static void ArrowShape(PixelImage img, float x, float y, int length, Rgba shaft, Rgba head, Rgba fletch)
    {
        img.ThickLine(x - length, y, x - 3, y, 2, shaft);
        img.Polygon([x + 2, y + 0.5f, x - 4, y - 3, x - 4, y + 4], head);
        img.Line(x - length, y - 2, x - length + 3, y, fletch);
        img.Line(x - length, y + 2, x - length + 3, y, fletch);
    }

    // ---------------------------------------------------------------- warrior

    // a crescent of steel sweeping from high to low in front of the warrior
    private static PixelImage Slash(int i, int n)
    {
        var img = new PixelImage(64, 52);
        int a = Fade(i, n);
        // The leading edge a1 reaches -0.45, 0.45 and then 1.35 over the first three frames and
        // stays there. The trailing edge keeps moving by 0.15 a frame, so the finished crescent
        // shrinks from behind; Max stops it from starting before a0.
        float reveal = MathF.Min(1, (i + 1) / 3f);
        float a0 = -1.35f, a1 = a0 + 2.7f * reveal;
        float trail = MathF.Max(a0, a1 - 1.6f + i * 0.15f);
        // Alpha is an integer, so the multiplication must come before the division; 3 / 4 on its
        // own would be 0.
        Arc(img, 6, 27, 50, 23, 9, trail, a1, Palette.Blue[1].WithAlpha(a * 3 / 4));
        Arc(img, 6, 27, 50, 23, 6, trail, a1, Palette.Blue[3].WithAlpha(a));
        Arc(img, 6, 27, 50, 23, 3, trail + 0.2f, a1, White.WithAlpha(a));
        if (i < 3)
        {
            float ex = 6 + MathF.Cos(a1) * 50, ey = 27 + MathF.Sin(a1) * 23;
            Burst(img, ex, ey, 7, 6, i * 0.4f, White.WithAlpha(a));
        }
        return img;
    }

    // a ring of broken earth widening around the warrior's feet
    private static PixelImage GroundSmash(int i, int n)
    {
        var img = new PixelImage(104, 60);
        int a = Fade(i, n);
        float t = (i + 1f) / n;
        // The ring grows from a radius of 14 to 50, so the disc below, two pixels wider, just
        // fills half of the 104 pixel canvas on the last frame.
        float rx = 8 + t * 42, ry = rx * 0.5f;
        img.Ellipse(52, 30, rx + 2, ry + 2, Palette.Wood[1].WithAlpha(a / 3));
        Arc(img, 52, 30, rx, ry, 5, 0, MathF.Tau, Palette.Sand[2].WithAlpha(a));
        Arc(img, 52, 30, rx, ry, 2, 0, MathF.Tau, Palette.Sand[4].WithAlpha(a));
        Arc(img, 52, 30, rx + 3, ry + 3, 1.5f, 0, MathF.Tau, Rim.WithAlpha(a / 2));
        for (int k = 0; k < 7; k++)
        {
            float ang = k * 0.9f + 0.3f;
            img.ThickLine(52, 30, 52 + MathF.Cos(ang) * rx * 0.8f, 30 + MathF.Sin(ang) * ry * 0.8f, 2, Rim.WithAlpha(a * 2 / 3));
        }
        for (int k = 0; k < 10; k++)
        {
            float ang = k * MathF.Tau / 10 + 0.2f;
            // The rubble follows half a sine wave, peaking at 6, 10 or 14 pixels by k % 3. On the
            // last frame t is 1, the lift is back to about zero and the pieces lie on the ring.
            float lift = MathF.Sin(t * MathF.PI) * (6 + k % 3 * 4);
            int x = (int)(52 + MathF.Cos(ang) * rx), y = (int)(30 + MathF.Sin(ang) * ry - lift);
            img.Fill(x - 1, y - 1, 3, 3, Palette.Wood[2].WithAlpha(a));
            img.Plot(x, y - 1, Palette.Sand[3].WithAlpha(a));
        }
        if (i < 2) Burst(img, 52, 28, 16, 8, 0.2f, Palette.Yellow[4].WithAlpha(a), 3);
        return img;
    }

    // speed lines and dust thrown up along the dash
    private static PixelImage Charge(int i, int n)
    {
        var img = new PixelImage(84, 32);
        int a = Fade(i, n);
        // The front of the lines moves from about 31 to 84, the full canvas width, on the last
        // frame. The lines trail up to 50 pixels behind it, and their start is clamped at the left
        // edge while the front is still close.
        float head = 20 + (i + 1f) / n * 64;
        for (int k = 0; k < 5; k++)
        {
            int y = 6 + k * 5;
            float start = MathF.Max(0, head - 50 + k % 2 * 10);
            img.ThickLine(start, y, head - k % 3 * 4, y, k == 2 ? 3 : 2, (k == 2 ? White : Palette.Blue[3]).WithAlpha(a));
        }
        for (int k = 0; k < 5; k++)
        {
            float x = 6 + k * 9 + i * 2;
            // The puffs grow with each frame and weaken to the right, from 5/6 of the alpha to
            // 1/6, so the dust is thickest where the dash began.
            img.Ellipse(x, 26 - k % 2 * 2, 4 + i * 0.6f, 3 + i * 0.3f, Palette.Sand[2].WithAlpha(a * (5 - k) / 6));
        }
        return img;
    }

    // blades of wind and steel spinning around the warrior
    private static PixelImage Whirlwind(int i, int n)
    {
        var img = new PixelImage(112, 64);
        int a = Fade(i, n);
        img.Ellipse(56, 34, 52, 26, Palette.Snow[2].WithAlpha(a / 6));
        for (int ring = 0; ring < 3; ring++)
        {
            float rx = 20 + ring * 15, ry = rx * 0.48f;
            for (int blade = 0; blade < 3; blade++)
            {
                // Blades stand a third of a turn apart, about 2.09 radians, and advance 0.9 a
                // frame. Staying under half that gap keeps the spin readable in one direction; a
                // larger step could seem to turn backwards. The white core starts 0.3 later,
                // leaving a pale trailing edge.
                float a0 = i * 0.9f + blade * MathF.Tau / 3 + ring * 1.1f;
                Arc(img, 56, 34, rx, ry, ring == 2 ? 5 : 4, a0, a0 + 1.1f, Palette.Snow[1].WithAlpha(a * 2 / 3));
                Arc(img, 56, 34, rx, ry, 2, a0 + 0.3f, a0 + 1.1f, White.WithAlpha(a));
            }
        }
        return img;
    }

    // ---------------------------------------------------------------- ranger

    // an arrow strikes home: a gold star burst on the target
    private static PixelImage QuickShot(int i, int n)
    {
        var img = new PixelImage(40, 40);
        int a = Fade(i, n);
        float t = (i + 1f) / n;
        // On the second frame x is 18, which puts the arrow's tip at 20, the centre of the burst.
        // After that only the burst is drawn.
        if (i < 2) ArrowShape(img, 8 + i * 10, 20, 14, Palette.Wood[3], White, Palette.Red[3]);
        img.Circle(20, 20, 4 + t * 14, Palette.Yellow[3].WithAlpha(a));
        img.Circle(20, 20, 3 + t * 14, Palette.Yellow[2].WithAlpha(a / 2));
        Burst(img, 20, 20, 8 + t * 10, 8, t, Palette.Yellow[4].WithAlpha(a), i < 3 ? 3 : 2);
        if (i < 3) img.Ellipse(20, 20, 5 - i, 5 - i, White.WithAlpha(a));
        return img;
    }

    // a heavy arrow that tears through its target, leaving a golden streak
    private static PixelImage PiercingArrow(int i, int n)
    {
        var img = new PixelImage(80, 32);
        int a = Fade(i, n);
        float x = 10 + (i + 1f) / n * 66;
        img.ThickLine(0, 16, x - 6, 16, 5, Palette.Yellow[2].WithAlpha(a / 2));
        img.ThickLine(MathF.Max(0, x - 40), 16, x - 6, 16, 3, Palette.Yellow[4].WithAlpha(a));
        ArrowShape(img, x, 16, 16, Palette.Wood[3].WithAlpha(a), White.WithAlpha(a), Palette.Red[3].WithAlpha(a));
        // The shock ring opens on frame 2, when the arrow's tip, at about 40, crosses the middle
        // of the canvas.
        if (i >= 2) Arc(img, 40, 16, 6 + (i - 2) * 3, 10 + (i - 2) * 3, 2, 0, MathF.Tau, Palette.Yellow[3].WithAlpha(a));
        return img;
    }

    // the bow's flash as a fan of arrows leaves it
    private static PixelImage VolleyFlash(int i, int n)
    {
        var img = new PixelImage(36, 40);
        int a = Fade(i, n);
        for (int k = -1; k <= 1; k++)
        {
            float ang = k * 0.45f;
            float r = 8 + i * 5;
            img.ThickLine(6, 20, 6 + MathF.Cos(ang) * r, 20 + MathF.Sin(ang) * r, 2, Palette.Yellow[4].WithAlpha(a));
        }
        // The radii shrink by one pixel a frame and stay positive only while i is below 6, which
        // the five frames in the table respect.
        img.Ellipse(6, 20, 6 - i, 8 - i, White.WithAlpha(a));
        Arc(img, 2, 20, 10, 16, 2, -1.2f, 1.2f, Palette.Wood[3].WithAlpha(a));
        return img;
    }

    // one arrow in flight with a short gleam behind it
    private static PixelImage Arrow(int i, int n)
    {
        var img = new PixelImage(26, 10);
        // The gleam's alternating alpha is the only thing that changes, so the 20 frames switch
        // between two images. There is no Fade, as with the other projectiles, so the arrow keeps
        // its strength for the whole flight.
        img.HLine(0, 9, 5, Palette.Yellow[4].WithAlpha(i % 2 == 0 ? 120 : 70));
        ArrowShape(img, 23, 5, 16, Palette.Wood[3], White, Palette.Red[3]);
        img.Outline(Rim);
        return img;
    }

    // arrows pour from the sky over a field ahead, striking the ground in puffs
    private static PixelImage ArrowRain(int i, int n)
    {
        var img = new PixelImage(144, 88);
        int a = Fade(i, n);
        img.Ellipse(72, 62, 68, 22, Rim.WithAlpha(50));
        Arc(img, 72, 62, 68, 22, 2, 0, MathF.Tau, Palette.Yellow[3].WithAlpha(a / 2));
        for (int k = 0; k < 16; k++)
        {
            // The noise is fed k but not the frame index, so an arrow is not given a new landing
            // spot on each frame.
            float col = Noise.Unit(k, 1, 21), row = Noise.Unit(k, 2, 21);
            float gx = 12 + col * 120, gy = 48 + row * 30;
            // Each arrow repeats a five-frame cycle (5 x 14 = 70), shifted by k, and has landed
            // once fall reaches 60. For k = 1 the values are 23, 37, 51, 65 and 9: three frames
            // falling, one stuck in the ground with a puff, then a new fall.
            float fall = (i * 14 + k * 23) % 70;
            float y = gy - 60 + fall;
            if (y < gy)
            {
                img.ThickLine(gx, y - 12, gx, y, 2, Palette.Wood[3].WithAlpha(a));
                img.Polygon([gx - 2.5f, y, gx + 2.5f, y, gx, y + 4], White.WithAlpha(a));
                img.VLine((int)gx, (int)y - 24, (int)y - 13, Palette.Yellow[4].WithAlpha(a / 3));
            }
            else
            {
                img.VLine((int)gx, (int)gy - 7, (int)gy, Palette.Wood[2].WithAlpha(a));
                img.Ellipse(gx, gy + 1, 4, 2, Palette.Sand[3].WithAlpha(a * 2 / 3));
            }
        }
        return img;
    }

    // ---------------------------------------------------------------- magician

    // a violet bolt with a comet tail; it flies pointing its way
    private static PixelImage Bolt(int i, int n)
    {
        var img = new PixelImage(40, 22);
        float flicker = i % 3;
        img.ThickLine(2, 11, 30, 11, 7, Palette.Purple[1].WithAlpha(110));
        img.ThickLine(10, 11, 30, 11, 4, Palette.Purple[3].WithAlpha(200));
        // The sparks stay within rows 7 to 15, centred on the bolt's axis at 11. Their pattern
        // repeats every nine frames.
        for (int k = 0; k < 4; k++) img.Plot(4 + k * 6 + (int)flicker, 7 + (k * 5 + i) % 9, Palette.Purple[4]);
        img.ShadedEllipse(31, 11, 7, 7, Palette.Magic);
        img.Ellipse(31, 11, 3, 3, White);
        ItemIcons.Sparkle(img, 34 - (int)flicker, 5, White);
        return img;
    }

    // a rune circle spins up under the magician as the orbs leave
    private static PixelImage MagicCircle(int i, int n)
    {
        var img = new PixelImage(60, 32);
        int a = Fade(i, n);
        // The circle opens at half size, then three quarters, and is full from frame 2 on. The
        // studs below turn 0.35 radians a frame between the two rings.
        float grow = MathF.Min(1, (i + 2f) / 4);
        Arc(img, 30, 16, 27 * grow, 13 * grow, 2, 0, MathF.Tau, Palette.Purple[3].WithAlpha(a));
        Arc(img, 30, 16, 20 * grow, 9.5f * grow, 1.5f, 0, MathF.Tau, Palette.Purple[4].WithAlpha(a));
        for (int k = 0; k < 6; k++)
        {
            float ang = k * MathF.Tau / 6 + i * 0.35f;
            int x = (int)(30 + MathF.Cos(ang) * 23.5f * grow), y = (int)(16 + MathF.Sin(ang) * 11 * grow);
            img.Fill(x - 1, y - 1, 3, 3, Palette.Purple[4].WithAlpha(a));
            img.Plot(x, y, White.WithAlpha(a));
        }
        return img;
    }

    // a homing orb, pulsing
    private static PixelImage Orb(int i, int n)
    {
        var img = new PixelImage(20, 20);
        float pulse = i % 2;
        img.Ellipse(10, 10, 9 - pulse, 9 - pulse, Palette.Purple[2].WithAlpha(110));
        img.ShadedEllipse(10, 10, 5.5f, 5.5f, Palette.Magic);
        img.Ellipse(9, 9, 2, 2, White);
        // The remainders bind before the addition, so the sparkle stays within 3 to 16 across and
        // 3 to 14 down. Their periods of 14 and 12 differ, so no position repeats within the 20
        // frames.
        ItemIcons.Sparkle(img, 3 + i * 5 % 14, 3 + i * 7 % 12, Palette.Purple[4]);
        return img;
    }

    // lightning strikes the spot the magician leaves
    private static PixelImage Lightning(int i, int n)
    {
        var img = new PixelImage(44, 100);
        int a = Fade(i, n);
        img.Ellipse(22, 93, 14 + i * 2, 5 + i * 0.6f, Palette.Yellow[3].WithAlpha(a / 2));
        // With seven frames, Fade starts at frame 5, so the bolt is shown only at full strength
        // and vanishes as the ground glow and sparks begin to fade.
        if (i < 5)
        {
            int x = 22;
            for (int y = 0; y < 92; y += 8)
            {
                // The integer division i / 2 holds each zigzag for two frames before it jumps to a
                // new shape. Every segment starts where the last one ended, and the final one is
                // forced back to x = 22 so that it meets the burst on the ground.
                int nx = 22 + (int)(Noise.Hash(y, i / 2, 9) % 15) - 7;
                if (y + 8 >= 92) nx = 22;
                img.ThickLine(x, y, nx, y + 8, 5, Palette.Yellow[2].WithAlpha(a * 2 / 3));
                img.ThickLine(x, y, nx, y + 8, 3, Palette.Yellow[4].WithAlpha(a));
                img.Line(x, y, nx, y + 8, White.WithAlpha(a));
                x = nx;
            }
        }
        Burst(img, 22, 92, 10 + i * 2, 7, i * 0.5f, Palette.Yellow[4].WithAlpha(a));
        return img;
    }

    // a meteor falls onto the magician's surroundings and bursts into a ring of fire
    private static PixelImage Meteor(int i, int n)
    {
        var img = new PixelImage(144, 112);
        int a = Fade(i, n);
        const float gx = 72, gy = 82;
        // Frames 0 to 3 are the fall. u runs from 0 to 1, taking the rock from (30, 4) to (72,
        // 76), just above the impact point, while its shadow widens. These frames return early and
        // use fixed alphas instead of Fade.
        if (i < 4)
        {
            float u = i / 3f, mx = 30 + u * (gx - 30), my = 4 + u * (gy - 10);
            img.Ellipse(gx, gy, 20 + u * 20, 8 + u * 8, Rim.WithAlpha(60));
            img.ThickLine(mx - 26, my - 22, mx, my, 9, Palette.Orange[2].WithAlpha(150));
            img.ThickLine(mx - 16, my - 13, mx, my, 5, Palette.Yellow[3].WithAlpha(220));
            img.ShadedEllipse(mx, my, 8, 8, new Material(Palette.Wood[0], Palette.Wood[2], Palette.Orange[3], Palette.Yellow[4]));
            return img;
        }
        // Counts from the end of the fall, so it needs more than three frames. With ten, t goes
        // from 1/7 to 6/7 and the ring's radius from about 22 to 60, which keeps it inside the
        // canvas.
        float t = (i - 3f) / (n - 3);
        float rx = 14 + t * 54, ry = rx * 0.45f;
        img.Ellipse(gx, gy, rx, ry, Palette.Red[1].WithAlpha(a / 2));
        Arc(img, gx, gy, rx, ry, 6, 0, MathF.Tau, Palette.Orange[3].WithAlpha(a));
        Arc(img, gx, gy, rx, ry, 3, 0, MathF.Tau, Palette.Yellow[4].WithAlpha(a));
        if (i < 7)
        {
            img.Ellipse(gx, gy - 14, 18 - (i - 4) * 3, 20 - (i - 4) * 3, Palette.Orange[3].WithAlpha(a));
            img.Ellipse(gx, gy - 12, 10 - (i - 4) * 2, 12 - (i - 4) * 2, Palette.Yellow[4].WithAlpha(a));
        }
        for (int k = 0; k < 12; k++)
        {
            float ang = k * MathF.Tau / 12;
            float fx = gx + MathF.Cos(ang) * rx, fy = gy + MathF.Sin(ang) * ry;
            // Flame heights cycle through 5, 4 and 3 and shift by one flame each frame, so the
            // flicker runs round the ring. Twelve is a multiple of three, so the pattern closes
            // without a seam.
            img.Ellipse(fx, fy - 4, 2.5f, 5 - (k + i) % 3, Palette.Orange[3].WithAlpha(a));
            img.Ellipse(fx, fy - 3, 1.2f, 2.5f, Palette.Yellow[4].WithAlpha(a));
        }
        return img;
    }
}
