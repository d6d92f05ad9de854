/*
 * Builds the Eyes layer's parts, painted only in the Face pass. Each style is a callback that sets
 * pixels at fixed offsets from the head corner, and Eyes supplies that corner and decides whether
 * the callback runs at all. The offsets sit in the right part of the head box because the face
 * looks right.
 */
using Talvane.Art.Imaging;
using static Talvane.Art.Characters.PartDraw;

namespace Talvane.Art.Characters.Parts;

/// <summary>Eyes (and a mouth for some): two eyes on the front of the face; closed while dying.</summary>
internal static class EyesParts
{
    public static IEnumerable<CharacterPart> All()
    {
        yield return Eyes("Normal", "plain dark eyes", (img, x, y) =>
        {
            img.VLine(x + 5, y + 4, y + 5, Palette.Ink);
            img.VLine(x + 8, y + 4, y + 5, Palette.Ink);
        });
        yield return Eyes("Big_Blue", "big shining blue eyes", (img, x, y) =>
        {
            // Each value is the left column of a 2x2 eye. The fill comes first, then the glint at
            // upper right and the dark pixel at lower left replace two of its corners.
            foreach (int ex in new[] { 4, 7 })
            {
                img.Fill(x + ex, y + 4, 2, 2, Palette.Blue[1]);
                img[x + ex + 1, y + 4] = Palette.Neutral[6];
                img[x + ex, y + 5] = Palette.Ink;
            }
        });
        yield return Eyes("Happy", "happy closed-arc eyes and a smile", (img, x, y) =>
        {
            // Each eye is two diagonal pixels, the left one lower: columns 4 and 5 on rows 5 and
            // 4.
            foreach (int ex in new[] { 4, 7 })
            {
                img[x + ex, y + 5] = Palette.Ink;
                img[x + ex + 1, y + 4] = Palette.Ink;
            }
            img[x + 8, y + 7] = Palette.Red[1];
        });
        yield return Eyes("Angry", "narrow eyes under slanted brows", (img, x, y) =>
        {
            img.VLine(x + 5, y + 4, y + 5, Palette.Ink);
            img.VLine(x + 8, y + 4, y + 5, Palette.Ink);
            // The brows slope down towards each other, from columns 4 and 9 on row 2 to columns 5
            // and 8 on row 3, directly above the eyes.
            img[x + 4, y + 2] = Palette.Ink; img[x + 5, y + 3] = Palette.Ink;
            img[x + 9, y + 2] = Palette.Ink; img[x + 8, y + 3] = Palette.Ink;
        });
        yield return Eyes("Sleepy", "half-closed sleepy eyes", (img, x, y) =>
        {
            img.HLine(x + 4, x + 5, y + 5, Palette.Ink);
            img.HLine(x + 7, x + 8, y + 5, Palette.Ink);
        });
        yield return Eyes("Red_Glow", "glowing red eyes", (img, x, y) =>
        {
            foreach (int ex in new[] { 5, 8 })
            {
                img[x + ex, y + 4] = Palette.Red[4];
                img[x + ex, y + 5] = Palette.Red[2];
            }
        });
        yield return Eyes("Hollow", "dark hollow sockets", (img, x, y) =>
        {
            img.Fill(x + 4, y + 3, 2, 2, Palette.Ink);
            img.Fill(x + 7, y + 3, 2, 2, Palette.Ink);
        });
    }

    private static CharacterPart Eyes(string name, string looks, Action<PixelImage, int, int> paint)
        => new(CharacterLayer.Eyes, name, looks, (pass, img, r) =>
        {
            if (pass != DrawPass.Face) return;
            int x = R(r.Head.X), y = R(r.Head.Y);
            // From the second hurt frame on, closed lids replace the whole style, including any
            // brows or mouth, and the return skips the callback. Frame 0 still shows the normal
            // face. The lids use the same pixels as Sleepy, so that style does not change here.
            if (r.Hurt && r.Frame >= 1)
            {
                img.HLine(x + 4, x + 5, y + 5, Palette.Ink);
                img.HLine(x + 7, x + 8, y + 5, Palette.Ink);
                return;
            }
            paint(img, x, y);
        });
}
