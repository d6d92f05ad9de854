/*
 * Draws the effect sprites pixel by pixel and registers them with the art builder. AddTo is the
 * entry point: it passes a drawing function per effect to Clip, which calls it once per frame,
 * stores the pictures and registers a controller that plays them. The drawing functions turn the
 * frame number into a progress t and an opacity a, and work out positions and colours from these,
 * so a frame does not depend on the one before. Within a frame, later shapes are painted over
 * earlier ones, so the order of the drawing calls matters.
 */
using Talvane.Art.Assets;
using Talvane.Art.Imaging;

namespace Talvane.Art.Sprites;

/// <summary>
/// Hit effects (state "Effect"), the level-up burst, the pick-up sparkle, skill effects (state "Skill"), projectiles and particle
/// sprites. Animators are "Art/Effects/{Name}", frames "Art/Effects/{Name}/{i}". The skill objects of the three
/// jobs have their own animations (<see cref="SkillEffects"/>).
/// </summary>
public static class Effects
{
    /// <summary>
    /// The name does more than form the key: Hit draws "Hit_Slash" and "Hit_Thunder" differently
    /// and turns the rays by the name's length, so renaming an entry can change its picture.
    /// </summary>
    public static readonly (string Name, Material Color)[] Hits =
    [
        ("Hit_Slash", Palette.WhiteCloth), ("Hit_Pierce", Palette.Gold), ("Hit_Magic", Palette.Magic), ("Hit_Fire", Palette.Fire),
        ("Hit_Ice", Palette.Ice), ("Hit_Thunder", new Material(Palette.Yellow[1], Palette.Yellow[3], Palette.Yellow[4], Palette.Neutral[6])),
        ("Hit_Poison", Palette.Poison), ("Hit_Generic", Palette.WhiteCloth),
    ];

    /// <summary>
    /// Each name needs a case in Skill; without one, AddTo stops with an ArgumentException.
    /// </summary>
    public static readonly string[] SkillFx =
    [
        "Slash_Wave", "Whirlwind", "Charge_Dust", "Quake_Ring", "Arrow_Burst", "Multi_Arrow", "Piercing_Arrow", "Arrow_Rain", "Magic_Bolt", "Arcane_Burst", "Lightning_Strike", "Meteor_Fall",
        "Flame_Ring", "Frost_Nova", "Thunder_Field", "Gale_Vortex", "Holy_Judgement", "Void_Collapse",
    ];

    /// <summary>
    /// Each name needs a case in Particle and is stored under a key with "Particle_" in front.
    /// </summary>
    public static readonly string[] Particles = ["Spark", "Smoke", "Star", "Flame", "Snow", "Leaf", "Bubble", "Shard"];

    public static string Key(string name) => $"Art/Effects/{name}";
    /// <summary>
    /// Clip uses this both to store a frame and to list it in the controller, which keeps the two
    /// in step.
    /// </summary>
    public static string FrameKey(string name, int i) => $"Art/Effects/{name}/{i}";

    /// <summary>
    /// Registers everything here with the builder, in three families. A wrong name or picture size
    /// throws while the art is being built.
    /// </summary>
    public static void AddTo(ArtSetBuilder b)
    {
        b.Family("Hit effects and level-up");
        // The frame count is given twice, to Clip and to Hit, and the two must agree for the burst
        // to reach t = 1 on its last frame.
        foreach (var (name, color) in Hits) Clip(b, name, "Effect", 5, 0.06f, 24, 24, i => Hit(name, color, i, 5));
        // the level-up stands on the character's feet: its pivot is the feet, its words clear the head
        Clip(b, "LevelUp", "Effect", LevelUpFrames, 0.1f, LevelUpWidth, LevelUpHeight, LevelUp, pivotY: LevelUpFeet);
        Clip(b, "Pickup", "Effect", PickupFrames, 0.06f, PickupWidth, PickupHeight, Pickup, pivotY: PickupFeet);
        // the pooled objects the skills, the level-up and the pick-up show, by their pool names
        foreach (var (pool, hit) in new[] { ("Effect_0", "Hit_Generic"), ("Effect_LevelUp", "LevelUp"), ("Effect_Pickup", "Pickup"), ("Effect_Slash", "Hit_Slash"), ("Effect_Pierce", "Hit_Pierce"), ("Effect_Burst", "Hit_Magic") })
        {
            // Two aliases per pool name, one with the "Art/Effects/" prefix and one bare, so that
            // either spelling leads to the same effect.
            b.Alias(Key(pool), Key(hit));
            b.Alias(pool, Key(hit));
        }

        b.Family("Skill effects");
        // As with the hits, the 6 passed to Skill must match the frame count given to Clip.
        foreach (var fx in SkillFx) Clip(b, fx, "Skill", 6, 0.07f, 48, 48, i => Skill(fx, i, 6));

        b.Family("Projectiles and particles");
        Clip(b, "Projectile_Arrow", "Skill", 1, 0.1f, 16, 8, _ => ArrowShaft(), loop: true);
        Clip(b, "Projectile_Orb", "Skill", 4, 0.08f, 16, 16, Orb, loop: true);
        // Particles are single pictures without a controller, so they bypass Clip.
        foreach (var p in Particles) b.AddCentred(Key("Particle_" + p), Particle(p));
    }

    /// <summary>The level-up picture: art pixels, and the row of the feet it stands on (its pivot).</summary>
    public const int LevelUpWidth = 56, LevelUpHeight = 64, LevelUpFeet = 60, LevelUpFrames = 12;

    /// <summary>The pick-up sparkle: the row of the point it rises from.</summary>
    public const int PickupWidth = 40, PickupHeight = 44, PickupFeet = 40, PickupFrames = 8;

    /// <summary>The words over a level-up, in the outlined damage font.</summary>
    public const string LevelUpWords = "LEVEL UP";

    /// <summary>
    /// Draws and stores the frames of one effect, then registers a controller with a single clip
    /// listing them in order. With pivotY the pivot is the middle column at that row; without it
    /// the picture is added centred.
    /// </summary>
    private static void Clip(ArtSetBuilder b, string name, string state, int frames, float frameTime, int w, int h, Func<int, PixelImage> draw, bool loop = false, int? pivotY = null)
    {
        var keys = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            var img = draw(i);
            // Stops the build when a drawing function and the size declared in AddTo drift apart,
            // since the pivot is worked out from the declared width.
            if (img.Width != w || img.Height != h) throw new InvalidOperationException($"effect \"{name}\" frame {i} is {img.Width}x{img.Height}, not {w}x{h}");
            if (pivotY is { } feet) b.Add(FrameKey(name, i), img, w / 2f, feet);
            else b.AddCentred(FrameKey(name, i), img);
            keys.Add(FrameKey(name, i));
        }
        // Comes after the loop because the clip needs the complete list of frame keys.
        b.Controller(new SpriteController(Key(name), [new SpriteClip(state, keys, frameTime, loop)]));
    }

    /// <summary>A burst: a ring that widens and thins, rays flung out and a bright core that dies first.</summary>
    private static PixelImage Hit(string name, Material m, int i, int n)
    {
        var img = new PixelImage(24, 24);
        // Counts from i + 1, so with five frames t runs 0.2 to 1 and the first frame already shows
        // an open ring. Opacity falls from 219 to 76 and never reaches zero.
        float t = (i + 1f) / n;
        int a = (int)(255 * (1 - t * 0.7f));
        if (name == "Hit_Slash")
        {
            for (int k = -10; k <= 10; k++)
            {
                // Walks from the lower left (2, 22) to the upper right (22, 2). In the first two
                // frames the middle bows down by up to 4 pixels; afterwards the stroke is
                // straight.
                float u = k / 10f, x = 12 + u * 10, y = 12 - u * 10 + (1 - u * u) * 4 * (i < 2 ? 1 : 0);
                // Widest in the middle and zero at both ends. The middle shrinks from 3 to 1 over
                // five frames, and dots of 0.4 or less are skipped, so the stroke also gets
                // shorter.
                float width = (1 - MathF.Abs(u)) * (3 - i * 0.5f);
                if (width > 0.4f) img.Ellipse(x, y, width, width, (MathF.Abs(u) < 0.4f ? m.Shine : m.Light).WithAlpha(a));
            }
            return img;
        }
        // The core lasts two frames, with radii 6 and 4, then 4 and 2.
        if (i < 2) { img.Ellipse(12, 12, 6 - i * 2, 6 - i * 2, m.Light.WithAlpha(a)); img.Ellipse(12, 12, 4 - i * 2, 4 - i * 2, m.Shine.WithAlpha(a)); }
        img.Circle(12, 12, 3 + t * 8, m.Light.WithAlpha(a));
        img.Circle(12, 12, 2 + t * 8, m.Mid.WithAlpha(a));
        int rays = name == "Hit_Thunder" ? 5 : 8;
        for (int r = 0; r < rays; r++)
        {
            // The name's length turns the rays by 0, 0.2 or 0.4 radians, so that bursts of
            // different kinds don't all line up.
            float ang = r * MathF.Tau / rays + (name.Length % 3) * 0.2f;
            // Both ends move outward, the tip faster: a ray reaches from 3.2 to 6 in the first
            // frame and from 8 to 14 in the last.
            float r0 = 2 + t * 6, r1 = 4 + t * 10;
            var ray = (r % 2 == 0 ? m.Shine : m.Light).WithAlpha(a);
            if (i < 2) img.ThickLine(12 + MathF.Cos(ang) * r0, 12 + MathF.Sin(ang) * r0, 12 + MathF.Cos(ang) * r1, 12 + MathF.Sin(ang) * r1, 2, ray);
            else img.Line(12 + MathF.Cos(ang) * r0, 12 + MathF.Sin(ang) * r0, 12 + MathF.Cos(ang) * r1, 12 + MathF.Sin(ang) * r1, ray);
        }
        return img;
    }

    /// <summary>
    /// A ring of light opens at the feet, a pillar shoots up past the head, sparkles climb it and the words rise
    /// above the head in gold, hold, and fade with the rest.
    /// </summary>
    private static PixelImage LevelUp(int i)
    {
        const int w = LevelUpWidth, feet = LevelUpFeet;
        var img = new PixelImage(w, LevelUpHeight);
        // Dividing by one less than the frame count makes t exactly 1 on the last frame.
        float t = i / (LevelUpFrames - 1f);
        // Full strength is 235 up to frame 8; the last three frames drop to 176, 117 and 58.
        int a = (int)(235 * (i < LevelUpFrames - 3 ? 1 : (LevelUpFrames - i) / 4f));
        int cx = w / 2;
        // The ring is fully open once t reaches a third, which is from frame 4 on.
        float ring = MathF.Min(1, t * 3);
        img.Ellipse(cx, feet, 6 + ring * 12, 2 + ring * 3, Palette.Yellow[3].WithAlpha(a / 2));
        img.Ellipse(cx, feet, 4 + ring * 9, 1.5f + ring * 2, Palette.Yellow[4].WithAlpha(a * 2 / 3));
        // the pillar reaches the head in two frames and thins as it goes
        int top = (int)(feet - MathF.Min(1, t * 5) * 40);
        // Integer division narrows the half width by one every second frame, from 7 to 2. The
        // pillar's height over frames 0 to 3 is 0, 19, 37 and 40.
        int half = Math.Max(2, 7 - i / 2);
        img.Fill(cx - half, top, half * 2, feet - top, Palette.Yellow[4].WithAlpha(a / 4));
        // A white core half as wide goes over the yellow, so the pillar looks brightest along its
        // middle.
        img.Fill(cx - half / 2, top, half, feet - top, Palette.Neutral[6].WithAlpha(a / 3));
        for (int k = 0; k < 9; k++)
        {
            // Each sparkle climbs 5 pixels a frame and starts again at the feet after 40; the
            // factor 7 spreads the nine over that height.
            float y = feet - 2 - ((k * 7 + i * 5) % 40);
            float x = cx + MathF.Sin(k * 2.1f + i * 0.3f) * 11;
            ItemIcons.Sparkle(img, (int)x, (int)y, (k % 2 == 0 ? Palette.Yellow[4] : Palette.Neutral[6]).WithAlpha(a));
        }
        if (i >= 1)
        {
            // The recolouring below recognises the letters by the red and green of Neutral[6] and
            // Neutral[5], the two shades Glyphs paints with. If those shades change there, the
            // words lose their gold. Opacity is multiplied in, so the words fade with the rest.
            var words = DamageDigits.Glyphs(LevelUpWords);
            // gold over the ink outline: the white face becomes gold, its shaded foot amber
            words.Recolor(c => c.A == 0 ? c
                : c.R == Palette.Neutral[6].R && c.G == Palette.Neutral[6].G ? Palette.Yellow[4].WithAlpha(c.A * a / 255)
                : c.R == Palette.Neutral[5].R && c.G == Palette.Neutral[5].G ? Palette.Orange[3].WithAlpha(c.A * a / 255)
                : c.WithAlpha(c.A * a / 255));
            // rises from the head to a few pixels above it over three frames, then holds
            int bottom = feet - 30 - Math.Min(i - 1, 3) * 2;
            // The bottom edge sits at row 30 in frame 1 and at row 24 from frame 4 on. The words
            // are 12 rows high, so they end with their top at row 12.
            img.Blit(words, (w - words.Width) / 2, bottom - words.Height);
        }
        return img;
    }

    /// <summary>
    /// The pick-up: a flash where the drop was, a golden ring that widens, and stars and sparkles flung out and up,
    /// fading as they rise.
    /// </summary>
    private static PixelImage Pickup(int i)
    {
        var img = new PixelImage(PickupWidth, PickupHeight);
        float t = i / (PickupFrames - 1f);
        // Opaque for three frames, then down by a sixth each frame to 42 on the last, so the
        // sparkle is still faintly visible when the clip ends.
        int a = (int)(255 * (i < 3 ? 1 : 1 - (i - 2) / (PickupFrames - 2f)));
        int cx = PickupWidth / 2;
        // The centre starts 8 pixels above the pivot row and rises 10 more, from row 32 to row 22.
        float cy = PickupFeet - 8 - t * 10;
        if (i < 2)
        {
            img.Ellipse(cx, cy, 6 - i * 2, 6 - i * 2, Palette.Yellow[4].WithAlpha(a * 3 / 4));
            img.Ellipse(cx, cy, 3 - i, 3 - i, Palette.Neutral[6].WithAlpha(a));
        }
        // At its widest the ring has radius 15 around (20, 22), which stays inside the 40 by 44
        // canvas.
        float ring = 4 + t * 11;
        img.Circle(cx, cy, ring, Palette.Yellow[4].WithAlpha(a));
        img.Circle(cx, cy, ring - 1, Palette.Yellow[3].WithAlpha(a * 2 / 3));
        // Star takes a material and no opacity, so the fade is put into all four shades
        // beforehand.
        var gold = new Material(Palette.Yellow[2].WithAlpha(a), Palette.Yellow[3].WithAlpha(a), Palette.Yellow[4].WithAlpha(a), Palette.Neutral[6].WithAlpha(a));
        for (int k = 0; k < 6; k++)
        {
            float ang = k * MathF.Tau / 6 + 0.3f;
            float r = 3 + t * 13;
            // The spread is flattened to 0.8 vertically, and t * 6 lifts the pieces on top of the
            // centre's own rise.
            float x = cx + MathF.Cos(ang) * r, y = cy + MathF.Sin(ang) * r * 0.8f - t * 6;
            if (k % 2 == 0) ItemIcons.Star(img, x, y, 2.6f - t, gold);
            else ItemIcons.Sparkle(img, (int)x, (int)y, Palette.Neutral[6].WithAlpha(a));
        }
        return img;
    }

    /// <summary>
    /// Draws one frame of the named skill effect on a 48 by 48 canvas. With n frames t runs from 0
    /// to 1, so n has to be at least 2. The opacity a stays full until the last two frames, which
    /// get about two thirds and one third.
    /// </summary>
    private static PixelImage Skill(string name, int i, int n)
    {
        var img = new PixelImage(48, 48);
        float t = i / (n - 1f);
        int a = (int)(255 * (i < n - 2 ? 1 : 1 - (i - (n - 3)) / 3f));
        var w = Palette.Neutral[6].WithAlpha(a);
        switch (name)
        {
            case "Slash_Wave":
                // Three arcs 2 pixels apart, the middle one white, open to the left and sweep
                // right as the radius grows by 12.
                for (int k = 0; k < 3; k++)
                {
                    float r = 10 + t * 12 + k * 2;
                    for (float ang = -1.2f; ang <= 1.2f; ang += 0.05f)
                        img.Plot((int)(14 + MathF.Cos(ang) * r), (int)(24 + MathF.Sin(ang) * r), (k == 1 ? w : Palette.Blue[4].WithAlpha(a * 2 / 3)));
                }
                break;
            case "Whirlwind":
                for (int ring = 0; ring < 3; ring++)
                {
                    // Each ring is an arc of 4.2 radians, squashed to half height to look tilted.
                    // It turns 1.1 radians a frame, and its leading end is white.
                    float r = 8 + ring * 6;
                    for (float ang = 0; ang < 4.2f; ang += 0.06f)
                    {
                        float at = ang + i * 1.1f + ring * 2;
                        img.Plot((int)(24 + MathF.Cos(at) * r), (int)(26 + MathF.Sin(at) * r * 0.5f), (ang > 3.2f ? w : Palette.Snow[3].WithAlpha(a * (ring + 1) / 4)));
                    }
                }
                break;
            case "Charge_Dust":
                // Puffs further behind are larger and fainter, with opacity going from 6/7 down to
                // 1/7.
                for (int k = 0; k < 6; k++)
                    img.Ellipse(36 - k * 5 - t * 6, 38 - (k % 2) * 2, 3 + k * 0.5f + t * 2, 2 + t, Palette.Sand[3].WithAlpha(a * (6 - k) / 7));
                img.HLine(6, (int)(20 + t * 20), 30, w); img.HLine(10, (int)(18 + t * 18), 34, w);
                break;
            case "Quake_Ring":
                for (float ang = 0; ang < MathF.Tau; ang += 0.05f)
                {
                    // The factor 0.45 flattens the ring so that it lies on the ground; a darker
                    // ring runs 2 pixels inside it.
                    float r = 4 + t * 19;
                    img.Plot((int)(24 + MathF.Cos(ang) * r), (int)(36 + MathF.Sin(ang) * r * 0.45f), Palette.Sand[3].WithAlpha(a));
                    img.Plot((int)(24 + MathF.Cos(ang) * (r - 2)), (int)(36 + MathF.Sin(ang) * (r - 2) * 0.45f), Palette.Wood[2].WithAlpha(a * 2 / 3));
                }
                for (int k = 0; k < 4; k++) img.Line(24, 36, (int)(24 + MathF.Cos(k * 1.6f + 0.4f) * (3 + t * 12)), (int)(36 + MathF.Sin(k * 1.6f + 0.4f) * (2 + t * 5)), Palette.Ink.WithAlpha(a * 2 / 3));
                // The t * t term pulls the rubble back down: the highest pieces return to row 34
                // at the end, and the others land below it.
                for (int k = 0; k < 6; k++) img.Fill((int)(24 + MathF.Cos(k) * (6 + t * 14)), (int)(34 - t * 10 * ((k % 3) + 1) / 3 + t * t * 10), 2, 2, Palette.Wood[2].WithAlpha(a));
                break;
            case "Arrow_Burst":
            case "Multi_Arrow":
            case "Piercing_Arrow":
                int count = name == "Multi_Arrow" ? 3 : 1;
                for (int k = 0; k < count; k++)
                {
                    // Integer division centres the rows: three arrows fly at 16, 24 and 32, a
                    // single one at 24.
                    int y = 24 + (k - count / 2) * 8;
                    int x = (int)(4 + t * 34);
                    img.HLine(x - 10, x, y, Palette.Yellow[4].WithAlpha(a / 2));
                    img.HLine(x - 6, x + 2, y, Palette.Wood[3].WithAlpha(a));
                    img.Polygon([x + 6, y + 0.5f, x + 2, y - 2, x + 2, y + 3], w);
                }
                if (name == "Piercing_Arrow") img.Circle(24, 24, 4 + t * 8, Palette.Yellow[3].WithAlpha(a / 2));
                if (name == "Arrow_Burst" && i < 2) img.Ellipse(8, 24, 4, 4, w);
                break;
            case "Arrow_Rain":
                for (int k = 0; k < 7; k++)
                {
                    // Multiplying by 13 modulo 20 scatters the starting heights (0, 13, 6, 19 and
                    // so on), so the arrows don't fall in a line.
                    int x = 6 + k * 6, y = (int)(((k * 13) % 20) + t * 30) - 4;
                    img.VLine(x, y - 6, y, Palette.Wood[3].WithAlpha(a)); img.Plot(x, y + 1, w); img.Plot(x - 1, y, w); img.Plot(x + 1, y, w);
                }
                img.Ellipse(24, 44, 18, 3, Palette.Ink.WithAlpha(60));
                break;
            case "Magic_Bolt":
            {
                float x = 6 + t * 32;
                img.ThickLine(x - 14, 24, x, 24, 3, Palette.Purple[2].WithAlpha(a / 2));
                img.HLine((int)x - 10, (int)x, 24, Palette.Purple[4].WithAlpha(a));
                img.ShadedEllipse(x, 24, 4, 4, Palette.Magic);
                ItemIcons.Sparkle(img, (int)x - 6, 21, w);
                break;
            }
            case "Flame_Ring":
                for (int k = 0; k < 16; k++)
                {
                    float ang = k * MathF.Tau / 16, r = 8 + t * 12;
                    float fx = 24 + MathF.Cos(ang) * r, fy = 26 + MathF.Sin(ang) * r * 0.6f;
                    // The term (k + i) % 2 makes neighbouring flames differ in height by one pixel
                    // and swaps them each frame, which gives the flicker.
                    img.Ellipse(fx, fy - 2, 2, 3.5f - (k + i) % 2, Palette.Orange[3].WithAlpha(a)); img.Ellipse(fx, fy - 1, 1, 1.5f, Palette.Yellow[4].WithAlpha(a));
                }
                break;
            case "Frost_Nova":
                for (int k = 0; k < 10; k++)
                {
                    float ang = k * MathF.Tau / 10 + 0.3f, r = 4 + t * 18;
                    float fx = 24 + MathF.Cos(ang) * r, fy = 24 + MathF.Sin(ang) * r;
                    img.Polygon([fx, fy - 3, fx + 2, fy, fx, fy + 3, fx - 2, fy], Palette.Blue[4].WithAlpha(a));
                }
                // The faint circle trails the shards, ending at radius 19 while they reach 22.
                img.Circle(24, 24, 3 + t * 16, Palette.Neutral[6].WithAlpha(a / 2));
                break;
            case "Thunder_Field":
                img.Ellipse(24, 32, 18, 9, Palette.Yellow[3].WithAlpha(a / 6));
                img.Circle(24, 32, 17, Palette.Yellow[3].WithAlpha(a));
                for (int k = 0; k < 3; k++)
                {
                    // The hash of bolt and frame numbers shifts each bolt by less than 5 columns
                    // and 6 rows, so the bolts jump from frame to frame.
                    int x = 12 + k * 12 + (int)(Noise.Hash(k, i, 2) % 5), y = 8 + (int)(Noise.Hash(i, k, 2) % 6);
                    img.Line(x, y, x - 3, y + 8, Palette.Yellow[4].WithAlpha(a)); img.Line(x - 3, y + 8, x + 1, y + 10, Palette.Yellow[4].WithAlpha(a)); img.Line(x + 1, y + 10, x - 2, y + 20, w);
                }
                break;
            case "Gale_Vortex":
                for (int k = 0; k < 50; k++)
                {
                    // h goes from the foot to the top of the funnel: the radius widens from 4 to
                    // nearly 18 while the points climb 34 rows and wind round.
                    float h = k / 50f, ang = k * 0.5f + i * 0.9f, r = 4 + h * 14;
                    img.Plot((int)(24 + MathF.Cos(ang) * r), (int)(42 - h * 34 + MathF.Sin(ang) * 3), (k % 3 == 0 ? w : Palette.Green[3].WithAlpha(a)));
                }
                break;
            case "Holy_Judgement":
                for (int k = 0; k < 3; k++)
                {
                    // The k * 0.2f term gives the beams to the right a head start: in frame 0 they
                    // are 0, 8 and 16 pixels tall.
                    int x = 10 + k * 14, top = (int)(44 - MathF.Min(1, t * 2 + k * 0.2f) * 40);
                    img.Fill(x - 3, top, 6, 44 - top, Palette.Yellow[4].WithAlpha(a / 3)); img.Fill(x - 1, top, 2, 44 - top, w);
                }
                img.Ellipse(24, 44, 20, 3, Palette.Yellow[3].WithAlpha(a / 2));
                break;
            case "Void_Collapse":
            {
                // The hole shrinks, from radius 18 to 6, and its rim and orbiting dots close in
                // with it.
                float r = 18 - t * 12;
                img.Ellipse(24, 24, r + 4, r + 4, Palette.Purple[1].WithAlpha(a / 2));
                img.Ellipse(24, 24, r, r, Palette.Ink.WithAlpha(a));
                img.Circle(24, 24, r + 2, Palette.Purple[3].WithAlpha(a));
                for (int k = 0; k < 6; k++) { float ang = k + t * 3; img.Plot((int)(24 + MathF.Cos(ang) * (r + 6)), (int)(24 + MathF.Sin(ang) * (r + 6)), Palette.Purple[4].WithAlpha(a)); }
                break;
            }
            case "Arcane_Burst":
                img.Circle(24, 24, 5 + t * 14, Palette.Purple[4].WithAlpha(a));
                img.Circle(24, 24, 3 + t * 12, Palette.Purple[3].WithAlpha(a));
                for (int k = 0; k < 5; k++) { float ang = k * MathF.Tau / 5 + t; ItemIcons.Sparkle(img, (int)(24 + MathF.Cos(ang) * (4 + t * 16)), (int)(24 + MathF.Sin(ang) * (4 + t * 16)), Palette.Purple[4].WithAlpha(a)); }
                // The white core shrinks from radius 5 to 1 while the rings and sparkles move out.
                img.Ellipse(24, 24, 4 * (1 - t) + 1, 4 * (1 - t) + 1, w);
                break;
            case "Lightning_Strike":
                if (i < 4)
                {
                    int x = 24;
                    // Eight pieces of 5 rows each; carrying nx over into x joins each piece to the
                    // one before. Only the glow on the ground remains after frame 3.
                    for (int y = 0; y < 40; y += 5) { int nx = 24 + (int)(Noise.Hash(y, i, 9) % 11) - 5; img.ThickLine(x, y, nx, y + 5, 2, Palette.Yellow[4].WithAlpha(a)); img.Line(x, y, nx, y + 5, w); x = nx; }
                }
                img.Ellipse(24, 42, 6 + t * 8, 2 + t * 2, Palette.Yellow[3].WithAlpha(a / 2));
                break;
            case "Meteor_Fall":
                // Frames 0 to 2 show the fall from (8, 6) to (24, 32), and frames 3 to 5 the
                // blast. The split and both u values count frames directly, so they assume a clip
                // of six.
                if (i < 3)
                {
                    float u = i / 2f, mx = 8 + u * 16, my = 6 + u * 26;
                    img.ThickLine(mx - 12, my - 14, mx, my, 5, Palette.Orange[2].WithAlpha(150));
                    img.ThickLine(mx - 8, my - 9, mx, my, 3, Palette.Yellow[3].WithAlpha(200));
                    img.ShadedEllipse(mx, my, 6, 6, new Material(Palette.Wood[0], Palette.Wood[2], Palette.Orange[3], Palette.Yellow[4]));
                    img.Outline(Palette.Ink);
                }
                else
                {
                    float u = (i - 3) / 2f;
                    img.Ellipse(24, 36, 10 + u * 12, 5 + u * 5, Palette.Red[2].WithAlpha(a));
                    img.Ellipse(24, 36, 8 + u * 10, 4 + u * 4, Palette.Orange[3].WithAlpha(a));
                    img.Ellipse(24, 36, 5 + u * 6, 2 + u * 3, Palette.Yellow[4].WithAlpha(a));
                    // A step of 1.05 radians is about a sixth of a turn, which spaces the six
                    // pieces evenly.
                    for (int k = 0; k < 6; k++) img.Fill((int)(24 + MathF.Cos(k * 1.05f) * (10 + u * 12)), (int)(30 - u * 10 + MathF.Sin(k * 1.05f) * 6), 2, 2, Palette.Wood[1].WithAlpha(a));
                }
                break;
            default:
                throw new ArgumentException($"no skill effect \"{name}\"", nameof(name));
        }
        return img;
    }

    /// <summary>
    /// The outline comes last so that it runs round the shaft, head and feathers together.
    /// </summary>
    private static PixelImage ArrowShaft()
    {
        var img = new PixelImage(16, 8);
        img.HLine(2, 12, 4, Palette.Wood[3]);
        img.Polygon([16, 4.5f, 12, 2, 12, 7], Palette.Neutral[5]);
        img.Line(0, 2, 3, 4, Palette.Red[3]); img.Line(0, 6, 3, 4, Palette.Red[3]);
        return img.Inked();
    }

    private static PixelImage Orb(int i)
    {
        var img = new PixelImage(16, 16);
        // The halo alternates between radius 7 and 6, so frame 3 leads back into frame 0 without a
        // break.
        img.Ellipse(8, 8, 7 - (i % 2), 7 - (i % 2), Palette.Purple[3].WithAlpha(90));
        img.ShadedEllipse(8, 8, 4, 4, Palette.Magic);
        img.Plot(6 + (i % 2), 6, Palette.Neutral[6]);
        // The remainder is taken before the addition, so the sparkle visits (2, 3), (5, 8), (8, 3)
        // and (11, 8).
        ItemIcons.Sparkle(img, 2 + i * 3 % 12, 3 + i * 5 % 10, Palette.Purple[4]);
        return img;
    }

    /// <summary>
    /// Paints one still picture of 8 by 8 pixels; a name without a case throws an
    /// ArgumentException.
    /// </summary>
    private static PixelImage Particle(string name)
    {
        var img = new PixelImage(8, 8);
        switch (name)
        {
            case "Spark": ItemIcons.Sparkle(img, 4, 4, Palette.Yellow[4]); img.Plot(4, 4, Palette.Neutral[6]); break;
            case "Smoke": img.Ellipse(4, 4, 3.5f, 3.5f, Palette.Neutral[4].WithAlpha(170)); img.Ellipse(3, 3, 1.5f, 1.5f, Palette.Neutral[5].WithAlpha(170)); break;
            case "Star": ItemIcons.Star(img, 4, 4, 3.8f, Palette.Gold); break;
            case "Flame": img.Ellipse(4, 5, 2.5f, 3, Palette.Orange[3]); img.Ellipse(4, 5.5f, 1.2f, 1.8f, Palette.Yellow[4]); break;
            case "Snow": img.Ellipse(4, 4, 2, 2, Palette.Neutral[6]); break;
            case "Leaf": img.Ellipse(4, 4, 3, 1.6f, Palette.Green[3]); img.Line(1, 5, 6, 3, Palette.Green[1]); break;
            case "Bubble": img.Circle(4, 4, 2.8f, Palette.Teal[4]); img.Plot(3, 2, Palette.Neutral[6]); break;
            case "Shard": img.Polygon([4, 0, 6, 4, 4, 8, 2, 4], Palette.Blue[4]); img.VLine(4, 1, 6, Palette.Neutral[6]); break;
            default: throw new ArgumentException($"no particle \"{name}\"", nameof(name));
        }
        return img;
    }
}
