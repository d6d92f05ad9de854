/*
 * Composes character frames and checks them pixel by pixel: where the figure stands, its ink
 * outline, which area a part paints and whether the sheet's frames match those composed alone.
 * Ready makes a frame from the default look plus the given parts, and Diff compares it with the
 * bare one, so a test sees just the pixels that a part changed.
 */
using Talvane.Art.Characters;
using Talvane.Art.Imaging;

namespace Talvane.Art.Tests.Characters;

public class CharacterRenderTests
{
    private static PixelImage Ready(params (CharacterLayer, string)[] parts)
    {
        var look = CharacterBuilder.DefaultLook();
        foreach (var (l, p) in parts) look[l] = p;
        return CharacterComposer.ComposeFrame(look, PartLibrary.Default, CharacterMotion.Ready, 0);
    }

    /// <summary>
    /// Walks the area of the first image, so the second must be at least as large. It runs lazily,
    /// hence the ToList calls where the result is read more than once.
    /// </summary>
    private static IEnumerable<(int X, int Y)> Diff(PixelImage a, PixelImage b)
    {
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
                if (a[x, y] != b[x, y]) yield return (x, y);
    }

    [Fact]
    public void A_composed_character_stands_on_its_pivot_with_an_ink_outline()
    {
        var img = Ready();
        var (x, y, w, h) = img.Bounds();
        // the feet stand on the row above the pivot line; only their ink outline lies below it
        Assert.Equal(CharacterSheet.PivotY, y + h - 1);
        Assert.All(Enumerable.Range(0, 32).Select(i => img[i, y + h - 1]).Where(c => c.A > 0), c => Assert.Equal(Palette.Ink, c));
        Assert.InRange(x + w / 2f, CharacterSheet.PivotX - 3, CharacterSheet.PivotX + 3);
        // every painted pixel on the silhouette's edge is ink
        for (int j = 0; j < img.Height; j++)
            for (int i = 0; i < img.Width; i++)
                if (img.IsOpaque(i, j) && (!img.IsOpaque(i - 1, j) || !img.IsOpaque(i + 1, j) || !img.IsOpaque(i, j - 1) || !img.IsOpaque(i, j + 1)))
                    Assert.Equal(Palette.Ink, img[i, j]);
    }

    [Fact]
    public void Each_layer_paints_where_it_belongs()
    {
        var bare = Ready();
        var helmet = Diff(bare, Ready((CharacterLayer.Helmet, "Iron_Helm"))).ToList();
        var weapon = Diff(bare, Ready((CharacterLayer.Weapon, "Sword_Iron"))).ToList();
        var armor = Diff(bare, Ready((CharacterLayer.Armor, "Iron_Plate"))).ToList();
        Assert.NotEmpty(helmet); Assert.NotEmpty(weapon); Assert.NotEmpty(armor);
        // the helmet sits on the head, the armour on the trunk, the sword out in front
        Assert.True(helmet.Average(p => p.Y) < 12, "helmet too low");
        Assert.InRange(armor.Average(p => p.Y), 14, 26);
        // The tests scan columns 0 to 31, so an average above 16 lies in the right half.
        Assert.True(weapon.Average(p => p.X) > 16, "the sword should be held in front");
        // the helmet hides the hair under it: the top of the head shows iron, not hair
        var top = Ready((CharacterLayer.Helmet, "Iron_Helm"));
        // ty is the topmost painted row; the colours are taken two rows lower, under the top
        // outline, with ink and clear pixels dropped.
        var (_, ty, _, _) = top.Bounds();
        var helmetColours = Enumerable.Range(0, 32).Select(x => top[x, ty + 2]).Where(c => c.A > 0 && c != Palette.Ink).ToList();
        Assert.All(helmetColours, c => Assert.Contains(c, new[] { Palette.Iron.Dark, Palette.Iron.Mid, Palette.Iron.Light, Palette.Iron.Shine, Palette.Steel.Dark, Palette.Steel.Mid, Palette.Steel.Light, Palette.Steel.Shine }));
    }

    [Fact]
    public void The_sheet_holds_the_composed_frames_and_die_ends_lying_down()
    {
        var look = CharacterBuilder.DefaultLook();
        look[CharacterLayer.Weapon] = "Bow_Short";
        var sheet = CharacterComposer.BuildSheet(look, PartLibrary.Default);
        // The frame is found by base motion, base frame, action and action frame, the same four
        // values given to ComposeFrame below; a null action means the base motion alone.
        int shot = CharacterSheet.FrameIndex(CharacterMotion.Ready, 0, CharacterMotion.Shot, 1);
        Assert.Equal(CharacterComposer.ComposeFrame(look, PartLibrary.Default, CharacterMotion.Ready, 0, CharacterMotion.Shot, 1).Pixels, sheet.Frame(shot).Pixels);
        var (_, _, w, h) = sheet.Frame(CharacterSheet.FrameIndex(CharacterMotion.Die, 3, null, 0)).Bounds();
        Assert.True(w > h, "the last Die frame lies on the ground");
    }
}
