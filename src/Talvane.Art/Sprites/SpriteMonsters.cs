/*
 * Paints the monster sprites in code and registers them, with one animation controller per
 * monster, in an ArtSetBuilder. AddTo walks Names, asks Frame for a bare pose, lets Flinch or
 * Dying distort it where the state needs that, and stores the result under a key that the clips
 * then list. Frame holds a drawing recipe per monster in a switch, and Quadruped is the body that
 * the wolf and the drake share. No state is kept between calls: a picture follows from the name,
 * the pose number and the canvas size.
 */
using Talvane.Art.Assets;
using Talvane.Art.Imaging;

namespace Talvane.Art.Sprites;

/// <summary>
/// Monsters drawn as whole sprites rather than pixel characters, each with an animator of the states the
/// battle world plays: "Move" (a loop, also the idle at triple speed), "Damage" (a short flinch) and "Die"
/// (a one-shot that sinks and fades, holding the last frame), plus a slow "Idle" loop and a lunging "Attack".
/// They face right; facing left is a mirror. Keys: frames "Art/Monsters/{Name}/{State}_{i}", the animator
/// "Anim/Monsters/{Name}".
/// </summary>
public static class SpriteMonsters
{
    /// <summary>
    /// AddTo registers these names in this order. A new name also needs a case in Frame, which
    /// otherwise throws ArgumentException and stops AddTo part way, and an entry in IsBig if it is
    /// drawn for the 40 pixel canvas.
    /// </summary>
    public static readonly string[] Names = ["GreenSlime", "KingSlime", "FrostBat", "GreyWolf", "HornedRabbit", "Mushroom", "SandScorpion", "CactusGolem", "Mummy", "IceElemental", "Yeti", "FireDrake", "FrostDragon"];

    /// <summary>
    /// The counts are tied to the drawing code. Frame divides the walk cycle by MoveFrames, and the
    /// Idle clip needs a move[2]. Dying shrinks by 0.2 and fades by 60 per frame, so with six Die
    /// frames the last one, i = 5, would have a height factor near 0 and a negative alpha.
    /// </summary>
    public const int MoveFrames = 4, DamageFrames = 2, DieFrames = 4;

    public static string ControllerKey(string name) => $"Anim/Monsters/{name}";
    public static string FrameKey(string name, string state, int i) => $"Art/Monsters/{name}/{state}_{i}";

    /// <summary>
    /// Picks the 40 pixel canvas over the 24 pixel one. Frame works with fixed pixel offsets, so
    /// the choice must suit the recipe: the FrostDragon's horn reaches 38 rows above floor, which
    /// is row 0 at size 40 but row -16 at size 24.
    /// </summary>
    private static bool IsBig(string name) => name is "KingSlime" or "FrostDragon";

    public static void AddTo(ArtSetBuilder b)
    {
        b.Family("Sprite monsters: Move, Damage, Die");
        foreach (var name in Names)
        {
            int size = IsBig(name) ? 40 : 24;
            var move = new List<string>();
            for (int i = 0; i < MoveFrames; i++)
            {
                var k = FrameKey(name, "Move", i);
                b.Add(k, Frame(name, i, size).Inked(), size / 2f, size - 1);
                move.Add(k);
            }
            // Idle adds no pictures of its own but lists two Move keys again. Both poses are even,
            // so bob is 0 in both; what differs comes from recipes that read i or ph directly,
            // such as the rabbit's hop.
            var idle = new List<string> { move[0], move[2] };
            var attack = new List<string>();
            for (int i = 0; i < 3; i++)
            {
                var k = FrameKey(name, "Attack", i);
                var lunge = new PixelImage(size, size);
                // Frame 0 draws back a pixel, frame 1 lunges two forward in pose 1, and frame 2 is
                // one forward in pose 0, on the way back to Move. The shift is made before Inked,
                // so the ink is worked out for the body where it ends up.
                lunge.Blit(Frame(name, i == 1 ? 1 : 0, size), i == 0 ? -1 : i == 1 ? 2 : 1, 0);
                b.Add(k, lunge.Inked(), size / 2f, size - 1);
                attack.Add(k);
            }
            var damage = new List<string>();
            for (int i = 0; i < DamageFrames; i++)
            {
                var k = FrameKey(name, "Damage", i);
                // Inked comes after Flinch, so the white wash does not touch the ink. Die does it
                // the other way round, inking first, so that the ink is squashed and faded along
                // with the body.
                b.Add(k, Flinch(Frame(name, 0, size), i).Inked(), size / 2f, size - 1);
                damage.Add(k);
            }
            var die = new List<string>();
            for (int i = 0; i < DieFrames; i++)
            {
                var k = FrameKey(name, "Die", i);
                b.Add(k, Dying(Frame(name, 0, size).Inked(), i), size / 2f, size - 1);
                die.Add(k);
            }
            b.Controller(new SpriteController(ControllerKey(name),
            [
                // "Move" first: it is the state an animator starts in, and the one the flinch and the lunge hand back to
                new SpriteClip("Move", move, 0.15f, true),
                new SpriteClip("Idle", idle, 0.4f, true),
                new SpriteClip("Attack", attack, 0.1f, false, "Move"),
                new SpriteClip("Damage", damage, 0.1f, false, "Move"),
                new SpriteClip("Die", die, 0.12f, false),
            ]));
        }
    }

    /// <summary>The flinch: the body knocked back a pixel, the first frame washed white.</summary>
    private static PixelImage Flinch(PixelImage f, int i)
    {
        var moved = new PixelImage(f.Width, f.Height);
        moved.Blit(f, -1, 0);
        // WithAlpha(c.A) gives the pixel its own opacity back after the blend, so the empty area
        // around the body stays empty. With i = 1 nothing is recoloured and just the shift
        // remains.
        if (i == 0) moved.Recolor(c => Rgba.Lerp(c, Palette.Neutral[6], 0.7f).WithAlpha(c.A));
        return moved;
    }

    /// <summary>Dying: squashed towards the ground and fading out.</summary>
    private static PixelImage Dying(PixelImage f, int i)
    {
        // For i = 0 to 3 the height factor is 1, 0.8, 0.6, 0.4 and the opacity 255, 195, 135, 75.
        // Frame 0 is thus the unchanged body, and the last frame is still faintly visible.
        float squash = 1 - i * 0.2f;
        int alpha = 255 - i * 60;
        var img = new PixelImage(f.Width, f.Height);
        int floor = f.Height - 1;
        for (int y = 0; y < f.Height; y++)
        {
            for (int x = 0; x < f.Width; x++)
            {
                // The loop visits target pixels and looks up a source for each, so widening the
                // body leaves no holes. The distance from the bottom row is divided by squash: at
                // i = 3 on a 24 pixel canvas, row 19 is 4 above the ground and reads 10 above it,
                // row 13, while row 13 would read row -2 and is skipped.
                int sy = floor - (int)MathF.Round((floor - y) / squash);
                int sx = f.Width / 2 + (int)MathF.Round((x - f.Width / 2) / (1 + i * 0.1f));
                if (sy < 0 || !f.Inside(sx, sy)) continue;
                var c = f[sx, sy];
                if (c.A == 0) continue;
                img[x, y] = (i >= 2 ? Rgba.Lerp(c, Palette.Neutral[6], 0.3f) : c).WithAlpha(c.A * alpha / 255);
            }
        }

        if (i >= 1)
        {
            // Adds 2, 4, then 6 specks that rise while the body sinks, as i * 2 lifts the band
            // they fall in: on a 24 pixel canvas rows 10 to 19 at i = 1, rows 6 to 15 at i = 3.
            // They are plotted after the fade, with an alpha of their own.
            for (int k = 0; k < i * 2; k++)
                img.Plot((int)(Noise.Hash(k, i, 3) % (uint)f.Width), floor - 2 - (int)(Noise.Hash(i, k, 4) % 10) - i * 2, Palette.Neutral[6].WithAlpha(200));
        }

        return img;
    }

    /// <summary>
    /// Draws pose i at fixed pixel offsets from cx, the middle, and floor, the ground line, so size
    /// does not scale the picture and must be the one IsBig leads to. The result has no ink,
    /// because callers may first have to shift or tint the body. Later shapes cover earlier ones,
    /// so the order of calls within a case matters.
    /// </summary>
    public static PixelImage Frame(string name, int i, int size)
    {
        var img = new PixelImage(size, size);
        // Over poses 0 to 3 s runs 0, 1, 0, -1, apart from rounding, while bob runs 0, 1, 0, 1.
        // The recipes use s for swings that go both ways and bob for a one pixel lift.
        float ph = i / (float)MoveFrames * MathF.Tau;
        float s = MathF.Sin(ph);
        int bob = i % 2;
        float cx = size / 2f, floor = size - 2;
        switch (name)
        {
            case "GreenSlime":
            case "KingSlime":
            {
                var m = new Material(Palette.Green[1], Palette.Green[2], Palette.Green[3], Palette.Green[4]);
                float k = name == "KingSlime" ? 1.9f : 1;
                // Width and height change in opposite directions, so the slime squashes and
                // stretches: 9.2 by 5.3 in pose 1, 6.8 by 7.7 in pose 3, times 1.9 for the king.
                // Centring the ellipse at floor - h keeps its underside on the ground throughout.
                float w = (8 + s * 1.2f) * k, h = (6.5f - s * 1.2f) * k;
                img.Shadow(cx, floor + 0.5f, 8, 1.5f);
                img.ShadedEllipse(cx, floor - h, w, h, m);
                img.Fill((int)(cx - w + 1), (int)floor - 1, (int)(w * 2 - 2), 1, m.Dark);
                int ey = (int)(floor - h - 1);
                img.Fill((int)cx + 1, ey, 2, 3, Palette.Ink); img.Fill((int)cx + 5, ey, 2, 3, Palette.Ink);
                img.Plot((int)cx + 1, ey, Palette.Neutral[6]); img.Plot((int)cx + 5, ey, Palette.Neutral[6]);
                img.Plot((int)(cx - w * 0.5f), (int)(floor - h * 1.6f), Palette.Neutral[6]);
                if (name == "KingSlime")
                {
                    // The crown follows the top of the body, 2 * h above floor. In pose 3 h is
                    // 14.63, so top is 8 - 1 = 7 and the crown starts at row 1, close to the
                    // canvas edge; in pose 1 it starts at row 10.
                    int top = (int)(floor - h * 2) - 1;
                    img.Paint((int)cx - 6, top - 6, "2..2..2..2..|22.22.22.22.|233333333332|222222222222|111111111111", Palette.Gold);
                    img.Fill((int)cx - 1, top - 3, 2, 2, Palette.Red[2]);
                }
                break;
            }
            case "FrostBat":
            {
                float y = 10 + s * 2;
                img.Shadow(cx, floor + 0.5f, 5, 1.2f);
                var wing = new Material(Palette.Blue[1], Palette.Snow[1], Palette.Snow[2], Palette.Snow[3]);
                int flap = i % 2 == 0 ? -4 : 3;
                img.Polygon([cx - 2, y, cx - 11, y + flap, cx - 8, y + flap + 3, cx - 5, y + 2, cx - 2, y + 3], wing.Mid);
                img.Polygon([cx + 2, y, cx + 11, y + flap, cx + 8, y + flap + 3, cx + 5, y + 2, cx + 2, y + 3], wing.Light);
                img.ShadedEllipse(cx, y + 1, 3.5f, 4, wing);
                img.Plot((int)cx - 2, (int)y - 3, wing.Mid); img.Plot((int)cx + 2, (int)y - 3, wing.Mid);
                img.Plot((int)cx, (int)y, Palette.Red[3]); img.Plot((int)cx + 2, (int)y, Palette.Red[3]);
                img.Plot((int)cx + 1, (int)y + 3, Palette.Neutral[6]);
                break;
            }
            case "Mushroom":
            {
                img.Shadow(cx, floor + 0.5f, 6, 1.5f);
                int lift = i % 2;
                img.Fill((int)cx - 4, (int)floor - 2 - (1 - lift), 3, 2, Palette.Wood[2]);
                img.Fill((int)cx + 1, (int)floor - 2 - lift, 3, 2, Palette.Wood[2]);
                img.Fill((int)cx - 4, (int)floor - 9 - bob, 8, 7, Palette.Sand[3]); img.VLine((int)cx + 3, (int)floor - 9 - bob, (int)floor - 3 - bob, Palette.Sand[2]);
                img.Fill((int)cx, (int)floor - 7 - bob, 1, 2, Palette.Ink); img.Fill((int)cx + 2, (int)floor - 7 - bob, 1, 2, Palette.Ink);
                img.ShadedEllipse(cx, floor - 11 - bob, 9, 5.5f, Palette.RedCloth);
                img.Fill((int)cx - 9, (int)floor - 11 - bob, 18, 2, Palette.Red[1]);
                img.Ellipse(cx - 4, floor - 13 - bob, 1.5f, 1.2f, Palette.Neutral[6]); img.Ellipse(cx + 3, floor - 14 - bob, 1.5f, 1.2f, Palette.Neutral[6]);
                break;
            }
            case "GreyWolf":
                Quadruped(img, cx, floor, i, Palette.Iron, Palette.Neutral[5], snout: 4, ears: true, tail: 5);
                break;
            case "FireDrake":
            {
                Quadruped(img, cx - 1, floor, i, Palette.RedCloth, Palette.Sand[3], snout: 4, ears: false, tail: 6);
                int flap = i % 2 == 0 ? -3 : 0;
                img.Polygon([cx - 3, floor - 10, cx - 8, floor - 17 + flap, cx - 1, floor - 13], Palette.Orange[2]);
                img.Polygon([cx + 4, floor - 15, cx + 6, floor - 18, cx + 7, floor - 15], Palette.Sand[3]);
                if (i % 2 == 1) { img.Ellipse(cx + 11.5f, floor - 13, 1.5f, 1, Palette.Orange[3]); img.Plot((int)cx + 11, (int)floor - 13, Palette.Yellow[4]); }
                break;
            }
            case "HornedRabbit":
            {
                var fur = Palette.WhiteCloth;
                float hop = i is 1 or 2 ? 2 : 0;
                img.Shadow(cx, floor + 0.5f, 6, 1.5f);
                img.Ellipse(cx - 2, floor - 2 - hop, 3, 1.5f, fur.Dark);
                img.ShadedEllipse(cx - 1, floor - 6 - hop, 6, 4.5f, fur);
                img.Ellipse(cx - 7, floor - 7 - hop, 1.8f, 1.8f, Palette.Neutral[6]);
                img.ShadedEllipse(cx + 4, floor - 10 - hop, 3.5f, 3.5f, fur);
                img.ThickLine(cx + 2, floor - 12 - hop, cx + 1, floor - 19 - hop, 2, fur.Light);
                img.ThickLine(cx + 4, floor - 12 - hop, cx + 5, floor - 18 - hop, 2, fur.Mid);
                img.Plot((int)cx + 1, (int)(floor - 17 - hop), Palette.Pink[3]);
                img.Line((int)cx + 6, (int)(floor - 13 - hop), (int)cx + 9, (int)(floor - 17 - hop), Palette.Sand[3]);
                img.Plot((int)cx + 5, (int)(floor - 11 - hop), Palette.Red[2]);
                img.Plot((int)cx + 7, (int)(floor - 9 - hop), Palette.Pink[3]);
                break;
            }
            case "CactusGolem":
            {
                var cg = new Material(Palette.Green[0], Palette.Green[1], Palette.Green[2], Palette.Green[3]);
                img.Shadow(cx, floor + 0.5f, 7, 1.5f);
                int l = i % 2;
                // The stepping leg starts a row lower and is a row shorter, so both soles still
                // end at floor: with l = 1 the left leg starts at floor - 3 and is 3 tall. The
                // mummy and the yeti step the same way.
                img.Fill((int)cx - 4, (int)floor - 4 + l, 3, 4 - l, cg.Dark); img.Fill((int)cx + 1, (int)floor - 4 + (1 - l), 3, 4 - (1 - l), cg.Dark);
                img.Fill((int)cx - 5, (int)floor - 17 - bob, 10, 14, cg.Mid); img.Fill((int)cx - 4, (int)floor - 19 - bob, 8, 2, cg.Mid);
                img.VLine((int)cx - 5, (int)floor - 17 - bob, (int)floor - 4 - bob, cg.Light); img.VLine((int)cx + 4, (int)floor - 17 - bob, (int)floor - 4 - bob, cg.Dark);
                img.VLine((int)cx - 1, (int)floor - 18 - bob, (int)floor - 5 - bob, cg.Dark);
                img.Fill((int)cx - 8, (int)floor - 13 - bob + (int)s, 3, 5, cg.Mid); img.Fill((int)cx + 5, (int)floor - 14 - bob - (int)s, 3, 5, cg.Mid);
                for (int k = 0; k < 5; k++) img.Plot((int)cx - 4 + k * 2, (int)floor - 8 - (k % 2) * 5 - bob, Palette.Sand[4]);
                img.Fill((int)cx, (int)floor - 15 - bob, 1, 2, Palette.Ink); img.Fill((int)cx + 3, (int)floor - 15 - bob, 1, 2, Palette.Ink);
                img.HLine((int)cx, (int)cx + 3, (int)floor - 12 - bob, Palette.Ink);
                img.Plot((int)cx - 2, (int)floor - 20 - bob, Palette.Pink[3]); img.Plot((int)cx - 1, (int)floor - 21 - bob, Palette.Pink[2]);
                break;
            }
            case "Mummy":
            {
                var wrap = new Material(Palette.Sand[1], Palette.Sand[2], Palette.Sand[3], Palette.Sand[4]);
                img.Shadow(cx, floor + 0.5f, 6, 1.5f);
                int l = i % 2;
                img.Fill((int)cx - 3, (int)floor - 6 + l, 2, 6 - l, wrap.Mid); img.Fill((int)cx + 1, (int)floor - 6 + (1 - l), 2, 6 - (1 - l), wrap.Dark);
                img.Fill((int)cx - 4, (int)floor - 14 - bob, 8, 9, wrap.Mid);
                img.ShadedEllipse(cx, floor - 17 - bob, 4, 4, wrap);
                // The wraps lie at uneven gaps, on rows floor - 19, -16, -15, -12, -11 and -8
                // before bob. They follow the head and body, which they cross, and precede the arm
                // and eyes, which must stay uncovered.
                for (int k = 0; k < 6; k++) img.HLine((int)cx - 4, (int)cx + 3, (int)floor - 19 + k * 2 + (k % 2) - bob, wrap.Dark);
                img.ThickLine(cx + 2, floor - 12 - bob, cx + 8, floor - 12 - bob + s, 2, wrap.Light);
                img.Plot((int)cx + 1, (int)floor - 17 - bob, Palette.Red[3]); img.Plot((int)cx + 3, (int)floor - 17 - bob, Palette.Red[3]);
                img.Line((int)cx - 4, (int)floor - 8, (int)cx - 6, (int)floor - 5 + l, wrap.Light);
                break;
            }
            case "IceElemental":
            {
                float y = floor - 10 + s * 1.5f;
                img.Shadow(cx, floor + 0.5f, 5, 1.2f);
                img.Polygon([cx, y - 10, cx + 5, y - 2, cx + 1, y + 6, cx - 4, y - 1], Palette.Blue[3]);
                img.Polygon([cx, y - 10, cx + 1, y + 6, cx - 4, y - 1], Palette.Blue[4]);
                img.Polygon([cx - 6, y - 4, cx - 4, y - 8, cx - 3, y + 1], Palette.Blue[2]);
                img.Polygon([cx + 6, y - 6, cx + 9, y - 3, cx + 6, y + 2], Palette.Blue[2]);
                img.Plot((int)cx, (int)y - 3, Palette.Ink); img.Plot((int)cx + 2, (int)y - 3, Palette.Ink);
                ItemIcons.Sparkle(img, (int)cx - 7 + i * 4 % 14, (int)y - 9 + (i * 3) % 6, Palette.Neutral[6]);
                break;
            }
            case "Yeti":
            {
                var fur = new Material(Palette.Snow[1], Palette.Snow[2], Palette.Snow[4], Palette.Neutral[6]);
                img.Shadow(cx, floor + 0.5f, 7, 1.5f);
                int l = i % 2;
                img.Fill((int)cx - 5, (int)floor - 4 + l, 4, 4 - l, fur.Dark); img.Fill((int)cx + 1, (int)floor - 4 + (1 - l), 4, 4 - (1 - l), fur.Dark);
                img.ShadedEllipse(cx, floor - 10 - bob, 7, 7, fur);
                img.ShadedEllipse(cx + 1, floor - 17 - bob, 5, 4.5f, fur);
                img.Fill((int)cx + 1, (int)floor - 18 - bob, 5, 3, Palette.Blue[1]);
                img.Plot((int)cx + 2, (int)floor - 17 - bob, Palette.Neutral[6]); img.Plot((int)cx + 4, (int)floor - 17 - bob, Palette.Neutral[6]);
                img.ThickLine(cx + 5, floor - 12 - bob, cx + 8, floor - 7 + (int)(s * 2), 2, fur.Mid);
                img.ThickLine(cx - 6, floor - 12 - bob, cx - 8, floor - 7 - (int)(s * 2), 2, fur.Dark);
                break;
            }
            case "SandScorpion":
            {
                var m = new Material(Palette.Orange[0], Palette.Orange[1], Palette.Orange[2], Palette.Orange[3]);
                img.Shadow(cx, floor + 0.5f, 9, 1.5f);
                for (int k = 0; k < 3; k++) { int lx = (int)cx - 5 + k * 3; img.Line(lx, (int)floor - 3, lx - 1 + (i + k) % 2, (int)floor, m.Dark); }
                img.ShadedEllipse(cx, floor - 4, 7, 3, m);
                // The tail climbs 2.2 rows per segment and leans back, until from k = 3 the added
                // k brings it forward again: the x offsets from cx are -6, -6.8, -7.6, -5.4 and
                // -5.2. The red sting is placed at its upper end.
                for (int k = 0; k < 5; k++) img.Ellipse(cx - 6 - k * 0.8f + (k > 2 ? k : 0), floor - 6 - k * 2.2f, 2, 2, m.Mid);
                img.Polygon([cx - 3, floor - 16, cx, floor - 13, cx - 3, floor - 13], Palette.Red[2]);
                img.Ellipse(cx + 9, floor - 6 - bob, 2.5f, 1.8f, m.Light); img.Ellipse(cx + 9, floor - 2 + bob, 2.5f, 1.8f, m.Light);
                img.Plot((int)cx + 5, (int)floor - 6, Palette.Ink);
                break;
            }
            case "FrostDragon":
            {
                var m = new Material(Palette.Blue[1], Palette.Blue[2], Palette.Blue[3], Palette.Snow[4]);
                img.Shadow(cx, floor + 0.5f, 14, 2.5f);
                int flap = i % 2 == 0 ? -8 : 0;
                img.Polygon([cx - 4, floor - 20, cx - 16, floor - 26 + flap, cx - 18, floor - 14 + flap / 2, cx - 6, floor - 14], Palette.Snow[2]);
                img.Line((int)cx - 4, (int)floor - 20, (int)(cx - 16), (int)(floor - 26 + flap), Palette.Blue[1]);
                img.Fill((int)cx - 8, (int)floor - 7, 5, 7, m.Dark); img.Fill((int)cx + 3, (int)floor - 7, 5, 7, m.Dark);
                // Adding ph makes the wave travel along the tail, one full turn per Move loop, so
                // the loop closes without a jump. The radius falls from 3 to 0.9 at k = 7 and
                // would reach 0 at k = 10, which limits the segment count.
                for (int k = 0; k < 8; k++) img.Ellipse(cx - 10 - k * 1.5f, floor - 8 + MathF.Sin(k * 0.6f + ph) * 1.5f, 3 - k * 0.3f, 3 - k * 0.3f, m.Mid);
                img.ShadedEllipse(cx, floor - 13 - bob, 10, 8, m);
                img.Ellipse(cx + 2, floor - 11 - bob, 5, 5, Palette.Snow[4]);
                img.ThickLine(cx + 6, floor - 17 - bob, cx + 10, floor - 26 - bob, 5, m.Mid);
                img.ShadedEllipse(cx + 12, floor - 28 - bob, 6, 4.5f, m);
                img.Polygon([cx + 8, floor - 31 - bob, cx + 6, floor - 37 - bob, cx + 11, floor - 32 - bob], Palette.Neutral[6]);
                img.Plot((int)cx + 14, (int)floor - 30 - bob, Palette.Teal[4]);
                img.Plot((int)cx + 17, (int)floor - 27 - bob, Palette.Ink);
                img.Polygon([cx - 2, floor - 20, cx - 12, floor - 30 + flap, cx - 14, floor - 18 + flap / 2, cx - 3, floor - 15], Palette.Snow[3]);
                break;
            }
            default:
                throw new ArgumentException($"no sprite monster \"{name}\"", nameof(name));
        }
        return img;
    }

    private static void Quadruped(PixelImage img, float cx, float floor, int i, Material fur, Rgba belly, int snout, bool ears, int tail)
    {
        img.Shadow(cx, floor + 0.5f, 9, 1.5f);
        // The same sine as s in Frame, but with the cycle length written as 4, so it has to change
        // together with MoveFrames.
        float s = MathF.Sin(i / 4f * MathF.Tau);
        int[] legs = [(int)(s * 2), (int)(-s * 2)];
        for (int k = 0; k < 4; k++)
        {
            int lx = (int)cx - 6 + (k % 2) * 3 + (k / 2) * 8;
            // The index is 0, 1, 1, 0 for k = 0 to 3, so the outer two legs swing one way and the
            // inner two the other. In pose 1 that is 2 pixels right and 2 left; in poses 0 and 2
            // they stand straight.
            int sw = legs[(k + k / 2) % 2];
            img.Line(lx, (int)floor - 5, lx + sw, (int)floor, k % 2 == 0 ? fur.Dark : fur.Mid);
            img.Line(lx + 1, (int)floor - 5, lx + 1 + sw, (int)floor, k % 2 == 0 ? fur.Dark : fur.Mid);
        }
        img.ShadedEllipse(cx, floor - 8 - (i % 2), 8, 4, fur);
        img.HLine((int)cx - 5, (int)cx + 4, (int)floor - 5 - (i % 2), belly);
        img.ThickLine(cx - 8, floor - 9, cx - 8 - tail, floor - 13 + s * 2, 2, fur.Mid);
        img.ShadedEllipse(cx + 8, floor - 12 - (i % 2), 4, 3.5f, fur);
        img.Fill((int)cx + 10, (int)floor - 12 - (i % 2), snout, 3, fur.Mid);
        img.Plot((int)cx + 10 + snout - 1, (int)floor - 12 - (i % 2), Palette.Ink);
        img.Plot((int)cx + 9, (int)floor - 14 - (i % 2), Palette.Yellow[3]);
        if (ears) { img.Polygon([cx + 5, floor - 14 - (i % 2), cx + 6, floor - 19 - (i % 2), cx + 8, floor - 15 - (i % 2)], fur.Mid); }
    }
}
