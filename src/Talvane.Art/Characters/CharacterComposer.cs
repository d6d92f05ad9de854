/*
 * Turns a look into pixels, either as a full sheet or as one frame. Part names are resolved once
 * to an array indexed by layer, the weapon's grip then helps choose each pose, and the parts paint
 * themselves onto the frame from that rig. Die frames are painted upright and rotated afterwards,
 * and the outline comes last in both paths.
 */
using Talvane.Art.Imaging;

namespace Talvane.Art.Characters;

/// <summary>Paints character frames from parts: every pass back to front, then the ink outline.</summary>
public static class CharacterComposer
{
    /// <summary>
    /// GetValues sorts by numeric value, so the declaration order of DrawPass is the paint order;
    /// moving a member there changes what covers what.
    /// </summary>
    private static readonly DrawPass[] Passes = Enum.GetValues<DrawPass>();

    /// <summary>Builds the whole sheet of a look; an unknown part name is an error naming its layer.</summary>
    public static CharacterSheet BuildSheet(CharacterLook look, PartLibrary library)
    {
        var parts = Resolve(look, library);
        var grip = parts[(int)CharacterLayer.Weapon]?.Grip ?? WeaponGrip.None;
        // Rounds up so a part-filled last row still fits: (70 + 9) / 10 = 7 rows.
        int rows = (CharacterSheet.FrameCount + CharacterSheet.Columns - 1) / CharacterSheet.Columns;
        var image = new PixelImage(CharacterSheet.Columns * CharacterSheet.FrameSize, rows * CharacterSheet.FrameSize);
        int index = 0;
        var frame = new PixelImage(CharacterSheet.FrameSize, CharacterSheet.FrameSize);
        // The running index relies on Frames() yielding in the same order that
        // CharacterSheet.FrameIndex computes.
        foreach (var (b, bf, a, af) in CharacterSheet.Frames())
        {
            // One buffer serves all frames; without clearing, the previous pose would show
            // through.
            frame.Clear();
            var rig = CharacterPoses.Pose(b, bf, a, af, grip);
            Paint(frame, parts, rig);
            var finished = b == CharacterMotion.Die ? Fall(frame, CharacterPoses.DieRotation(bf)) : frame;
            // Outlining after the fall draws the ink around the rotated pixels instead of rotating
            // the ink line itself.
            finished.Outline(Palette.Ink);
            var (x, y, _, _) = CharacterSheet.FrameRect(index++);
            image.Blit(finished, x, y);
        }
        // The sheet gets its own copy because CharacterBuilder compares Sheet.Look with its live
        // look to detect changes.
        return new CharacterSheet(new CharacterLook(look), image);
    }

    /// <summary>One frame of a look (the contact sheet and tests use it).</summary>
    public static PixelImage ComposeFrame(CharacterLook look, PartLibrary library, CharacterMotion baseMotion, int baseFrame, CharacterMotion? action = null, int actionFrame = 0)
    {
        var parts = Resolve(look, library);
        var grip = parts[(int)CharacterLayer.Weapon]?.Grip ?? WeaponGrip.None;
        var frame = new PixelImage(CharacterSheet.FrameSize, CharacterSheet.FrameSize);
        Paint(frame, parts, CharacterPoses.Pose(baseMotion, baseFrame, action, actionFrame, grip));
        if (baseMotion == CharacterMotion.Die) frame = Fall(frame, CharacterPoses.DieRotation(baseFrame));
        frame.Outline(Palette.Ink);
        return frame;
    }

    private static CharacterPart?[] Resolve(CharacterLook look, PartLibrary library)
    {
        var parts = new CharacterPart?[CharacterLook.LayerCount];
        foreach (CharacterLayer layer in Enum.GetValues<CharacterLayer>())
        {
            string name = look[layer];
            if (name.Length > 0) parts[(int)layer] = library.Get(layer, name);
        }
        return parts;
    }

    private static void Paint(PixelImage frame, CharacterPart?[] parts, Rig rig)
    {
        foreach (var pass in Passes)
        {
            // Within a pass, parts paint in CharacterLayer order, so Armor lands over Body.
            foreach (var part in parts)
                part?.Draw(pass, frame, rig);
        }
    }

    /// <summary>Rotates the figure backwards about its middle and sets it back on the ground.</summary>
    private static PixelImage Fall(PixelImage src, float degrees)
    {
        if (degrees == 0) return src;
        float t = degrees * MathF.PI / 180f, c = MathF.Cos(t), s = MathF.Sin(t);
        const float cx = 16, cy = 20;
        var dst = new PixelImage(src.Width, src.Height);
        for (int y = 0; y < dst.Height; y++)
        {
            for (int x = 0; x < dst.Width; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                // Works backwards from each target pixel to its source, which leaves no holes. At
                // 90 degrees target (24, 20) reads source (15, 28), so the feet swing right and
                // the head left.
                float sx = dx * c - dy * s + cx, sy = dx * s + dy * c + cy;
                int ix = (int)MathF.Floor(sx), iy = (int)MathF.Floor(sy);
                if (src.Inside(ix, iy)) dst.Pixels[y * dst.Width + x] = src.Pixels[iy * src.Width + ix];
            }
        }

        var (_, by, _, bh) = dst.Bounds();
        // Moves the lowest painted row to 28, the feet's ground row: a bottom row of 24 gives a
        // shift of 4. An empty image is not moved.
        int shift = bh == 0 ? 0 : 28 - (by + bh - 1);
        if (shift == 0) return dst;
        var moved = new PixelImage(dst.Width, dst.Height);
        moved.Blit(dst, 0, shift);
        return moved;
    }
}
