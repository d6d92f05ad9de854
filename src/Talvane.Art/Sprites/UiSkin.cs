/*
 * Draws the interface pictures in code and registers them with an art set builder. AddTo is the
 * entry point: it opens the family, then hands each helper's new image to the builder under a name
 * made by Key. Stretchable pictures go through Add with a pivot at half their size and four border
 * widths; fixed marks go through AddCentred without those numbers. The sizes are written out in
 * both places, so resizing a stretchable picture in its helper means changing its pivot and
 * perhaps its borders in AddTo. The helpers keep no state between calls, and the order of drawing
 * inside each one decides which pixels win.
 */
using Talvane.Art.Imaging;

namespace Talvane.Art.Sprites;

/// <summary>
/// The interface skin, "Art/UI/{Name}": nine-slice panels, buttons and tabs, slot frames per grade, gauges,
/// the joystick, and small marks. Nine-slice pictures carry their borders; white parts are meant to be tinted.
/// </summary>
public static class UiSkin
{
    /// <summary>
    /// AddTo names its pictures through this method, so changing the prefix renames the whole skin
    /// at once.
    /// </summary>
    public static string Key(string name) => $"Art/UI/{name}";

    public static void AddTo(Assets.ArtSetBuilder b)
    {
        b.Family("Interface skin");
        b.Add(Key("Panel"), Panel(Palette.Neutral[1], Palette.Neutral[2], Palette.Wood[3]), 12, 12, (8, 8, 8, 8));
        b.Add(Key("Panel_Light"), Panel(Palette.Sand[3], Palette.Sand[4], Palette.Wood[2]), 12, 12, (8, 8, 8, 8));
        b.Add(Key("Panel_Inner"), Inner(), 6, 6, (4, 4, 4, 4));
        b.Add(Key("Popup"), Panel(Palette.Blue[0], Palette.Blue[1], Palette.Gold.Mid), 12, 12, (8, 8, 8, 8));
        foreach (var (name, m) in new[] { ("Button", Palette.BlueCloth), ("Button_Green", Palette.GreenCloth), ("Button_Red", Palette.RedCloth), ("Button_Yellow", Palette.YellowCloth), ("Button_Grey", Palette.WhiteCloth) })
        {
            // The two pictures swap their border of 6: a raised button needs it at the bottom,
            // where the lip is, a pressed one at the top, where the face has moved down.
            b.Add(Key(name), Button(m, pressed: false), 8, 8, (5, 5, 5, 6));
            b.Add(Key(name + "_Pressed"), Button(m, pressed: true), 8, 8, (5, 6, 5, 5));
        }
        b.Add(Key("Button_Disabled"), Button(new Material(Palette.Neutral[1], Palette.Neutral[2], Palette.Neutral[3], Palette.Neutral[3]), pressed: false), 8, 8, (5, 5, 5, 6));
        b.Add(Key("Tab"), Tab(selected: false), 10, 7, (5, 5, 5, 2));
        b.Add(Key("Tab_Selected"), Tab(selected: true), 10, 7, (5, 5, 5, 2));
        b.Add(Key("Slot"), Slot(Palette.Neutral[5], Palette.Neutral[3]), 10, 10, (4, 4, 4, 4));
        b.Add(Key("Slot_Empty"), SlotEmpty(), 10, 10, (4, 4, 4, 4));
        for (int g = 0; g < GradeLook.Count; g++)
        {
            // FrameShades yields dark, mid, light, but Slot takes light, dark, mid. All are plain
            // colours, so a mix-up would still compile and only show as a wrongly lit frame.
            var (dark, mid, light) = GradeLook.FrameShades(g);
            b.Add(Key($"Frame_Grade_{g}"), Slot(light, dark, mid), 10, 10, (4, 4, 4, 4));
        }
        b.Add(Key("Slot_Select"), Select(), 12, 12, (5, 5, 5, 5));
        b.Add(Key("Gauge_Frame"), GaugeFrame(), 8, 4, (3, 3, 3, 3));
        // The fills are 5 pixels high, hence the fractional pivot of 2.5.
        foreach (var (name, m) in new[] { ("Gauge_HP", Palette.RedCloth), ("Gauge_MP", Palette.BlueCloth), ("Gauge_Exp", Palette.YellowCloth), ("Gauge_Enemy", Palette.OrangeCloth), ("Gauge_White", Palette.WhiteCloth) })
            b.Add(Key(name), GaugeFill(m), 4, 2.5f, (1, 1, 1, 1));
        b.AddCentred(Key("Joystick_Base"), JoystickBase());
        b.AddCentred(Key("Joystick_Knob"), JoystickKnob());
        b.AddCentred(Key("Close"), Close());
        b.AddCentred(Key("Arrow_Left"), Chevron(left: true));
        b.AddCentred(Key("Arrow_Right"), Chevron(left: false));
        b.AddCentred(Key("Check"), Check());
        b.AddCentred(Key("Badge"), Badge());
        b.AddCentred(Key("Lock"), WorldMapTiles.Padlock());
        b.AddCentred(Key("Toggle_Off"), Toggle(false));
        b.AddCentred(Key("Toggle_On"), Toggle(true));
        b.Add(Key("Slider_Bar"), GaugeFrame(), 8, 4, (3, 3, 3, 3));
        b.AddCentred(Key("Slider_Knob"), JoystickKnob(small: true));
        b.Add(Key("Input"), Inner(light: true), 6, 6, (4, 4, 4, 4));
        b.Add(Key("White"), Solid(), 2, 2, (1, 1, 1, 1));
        b.AddCentred(Key("Star_On"), Star(true));
        b.AddCentred(Key("Star_Off"), Star(false));
    }

    /// <summary>
    /// Nested one-pixel rings: ink at 0, trim at 1, darkened trim at 2, edge at 3, then the fill.
    /// The 8-pixel border given in AddTo covers the rings and corner studs, so only flat runs
    /// stretch.
    /// </summary>
    private static PixelImage Panel(Rgba fill, Rgba edge, Rgba trim)
    {
        var img = new PixelImage(24, 24);
        img.Fill(1, 1, 22, 22, fill);
        img.Frame(1, 1, 22, 22, trim);
        img.Frame(2, 2, 20, 20, Rgba.Lerp(trim, Palette.Ink, 0.5f));
        img.Frame(3, 3, 18, 18, edge);
        foreach (var (x, y) in new[] { (1, 1), (21, 1), (1, 21), (21, 21) }) img.Fill(x, y, 2, 2, Palette.Gold.Light);
        // Clips the outermost pixel of each gold stud, leaving three of its four. This must come
        // before Outline, so that the ink follows the cut corner.
        img[1, 1] = default; img[22, 1] = default; img[1, 22] = default; img[22, 22] = default;
        img.Outline(Palette.Ink);
        return img;
    }

    /// <summary>
    /// Looks sunken because the top and left lines differ from the bottom and right ones. The
    /// latter start at 1, so the corners at (0, 11) and (11, 0) keep the colour of the first pair.
    /// </summary>
    private static PixelImage Inner(bool light = false)
    {
        var img = new PixelImage(12, 12);
        img.Fill(0, 0, 12, 12, light ? Palette.Neutral[6] : Palette.Neutral[0]);
        img.HLine(0, 11, 0, light ? Palette.Neutral[3] : Palette.Ink);
        img.VLine(0, 0, 11, light ? Palette.Neutral[3] : Palette.Ink);
        img.HLine(1, 11, 11, light ? Palette.Neutral[5] : Palette.Neutral[2]);
        img.VLine(11, 1, 11, light ? Palette.Neutral[5] : Palette.Neutral[2]);
        return img;
    }

    private static PixelImage Button(Material m, bool pressed)
    {
        var img = new PixelImage(16, 16);
        int top = pressed ? 2 : 0;
        if (!pressed) img.Fill(1, 13, 14, 2, m.Dark);
        // The height is 12 when raised (rows 0 to 11, above the lip in rows 13 and 14) and 13 when
        // pressed (rows 2 to 14, over the lip's place). The picture stays 16 by 16, so swapping
        // the two does not shift the button.
        img.Fill(1, top, 14, 14 - (pressed ? 1 : 1) - (pressed ? 0 : 1), m.Mid);
        img.Fill(1, top, 14, 5, m.Light);
        img.HLine(2, 13, top + 1, m.Shine);
        img[1, top] = default; img[14, top] = default;
        img.Outline(Palette.Ink);
        return img;
    }

    private static PixelImage Tab(bool selected)
    {
        var img = new PixelImage(20, 14);
        var m = selected ? Palette.WhiteCloth : new Material(Palette.Neutral[1], Palette.Neutral[2], Palette.Neutral[3], Palette.Neutral[4]);
        img.Fill(1, 1, 18, 13, m.Mid);
        img.HLine(2, 17, 1, m.Shine); img.Fill(1, 2, 18, 3, m.Light);
        img[1, 1] = default; img[18, 1] = default;
        img.Outline(Palette.Ink);
        // Runs after Outline to replace the whole bottom row, side ink included: a selected tab
        // stays open towards what lies below, an unselected one is closed by an ink line.
        for (int x = 0; x < 20; x++) img[x, 13] = selected ? m.Mid : Palette.Ink;
        return img;
    }

    /// <summary>
    /// Without a mid shade, light serves for the outer ring and the tint of the middle. The dark
    /// lines are drawn after the light ones and so take the shared corners at (17, 2) and (2, 17).
    /// </summary>
    private static PixelImage Slot(Rgba light, Rgba dark, Rgba? mid = null)
    {
        var img = new PixelImage(20, 20);
        img.Fill(1, 1, 18, 18, Palette.Neutral[0]);
        img.Frame(1, 1, 18, 18, mid ?? light);
        img.HLine(2, 17, 2, light); img.VLine(2, 2, 17, light);
        img.HLine(2, 17, 17, dark); img.VLine(17, 2, 17, dark);
        img.Fill(3, 3, 14, 14, Rgba.Lerp(Palette.Neutral[0], mid ?? light, 0.12f));
        img.Outline(Palette.Ink);
        return img;
    }

    private static PixelImage SlotEmpty()
    {
        var img = new PixelImage(20, 20);
        img.Fill(1, 1, 18, 18, Palette.Neutral[0].WithAlpha(200));
        img.Frame(1, 1, 18, 18, Palette.Neutral[2]);
        img.Outline(Palette.Ink);
        return img;
    }

    /// <summary>
    /// The middle stays transparent so the marked slot shows through. The corner blocks are 5
    /// pixels wide, equal to the border in AddTo, which keeps them from stretching.
    /// </summary>
    private static PixelImage Select()
    {
        var img = new PixelImage(24, 24);
        img.Frame(1, 1, 22, 22, Palette.Yellow[4]); img.Frame(2, 2, 20, 20, Palette.Yellow[3]);
        foreach (var (x, y) in new[] { (0, 0), (19, 0), (0, 19), (19, 19) }) img.Fill(x, y, 5, 5, Palette.Yellow[4]);
        return img;
    }

    private static PixelImage GaugeFrame()
    {
        var img = new PixelImage(16, 8);
        img.Fill(0, 0, 16, 8, Palette.Ink);
        img.Fill(1, 1, 14, 6, Palette.Neutral[0]);
        img.HLine(1, 14, 6, Palette.Neutral[1]);
        return img;
    }

    /// <summary>
    /// Each row is one colour, so the bar can stretch sideways without a seam. With a border of 1,
    /// the light row lies in the stretching middle and thickens with the bar's height.
    /// </summary>
    private static PixelImage GaugeFill(Material m)
    {
        var img = new PixelImage(8, 5);
        img.Fill(0, 0, 8, 5, m.Mid);
        img.HLine(0, 7, 0, m.Shine); img.HLine(0, 7, 1, m.Light); img.HLine(0, 7, 4, m.Dark);
        return img;
    }

    private static PixelImage JoystickBase()
    {
        var img = new PixelImage(48, 48);
        img.Ellipse(24, 24, 23, 23, Palette.Ink.WithAlpha(110));
        img.Circle(24, 24, 22, Palette.Neutral[5].WithAlpha(200));
        img.Circle(24, 24, 21, Palette.Neutral[3].WithAlpha(160));
        foreach (var d in new[] { "Up", "Down", "Left", "Right" })
        {
            var (x, y) = d switch { "Up" => (24, 6), "Down" => (24, 41), "Left" => (6, 24), _ => (41, 24) };
            var (dx, dy) = d switch { "Up" => (0, -1), "Down" => (0, 1), "Left" => (-1, 0), _ => (1, 0) };
            // A triangle with its tip 2 pixels along (dx, dy) and its base 1 pixel back, 3 to
            // either side. For "Up" at (24, 6) that gives (24, 4), (27, 7) and (21, 7).
            img.Polygon([x + dx * 2, y + dy * 2, x - dy * 3 - dx, y + dx * 3 - dy, x + dy * 3 - dx, y - dx * 3 - dy], Palette.Neutral[5].WithAlpha(200));
        }
        return img;
    }

    private static PixelImage JoystickKnob(bool small = false)
    {
        int s = small ? 12 : 22;
        var img = new PixelImage(s, s);
        // The radius stops one pixel short of the edge, 10 for the large knob and 5 for the small,
        // to leave room for the outline.
        img.ShadedEllipse(s / 2f, s / 2f, s / 2f - 1, s / 2f - 1, Palette.WhiteCloth);
        img.Outline(Palette.Ink);
        return img;
    }

    private static PixelImage Close()
    {
        var img = new PixelImage(14, 14);
        img.Fill(1, 1, 12, 12, Palette.Red[2]); img.HLine(1, 12, 1, Palette.Red[3]); img.HLine(1, 12, 12, Palette.Red[1]);
        img.ThickLine(4, 4, 9, 9, 2, Palette.Neutral[6]); img.ThickLine(9, 4, 4, 9, 2, Palette.Neutral[6]);
        return img.Inked();
    }

    private static PixelImage Chevron(bool left)
    {
        var img = new PixelImage(10, 14);
        // The right arrow mirrors the left about x = 5: 8 becomes 2 and the tip at 1 becomes 9.
        if (left) img.Polygon([8, 1, 8, 13, 1, 7], Palette.Yellow[3]); else img.Polygon([2, 1, 2, 13, 9, 7], Palette.Yellow[3]);
        return img.Inked();
    }

    private static PixelImage Check()
    {
        var img = new PixelImage(14, 12);
        img.ThickLine(2, 6, 5, 9, 2, Palette.Green[3]); img.ThickLine(5, 9, 11, 2, 2, Palette.Green[3]);
        return img.Inked();
    }

    private static PixelImage Badge()
    {
        var img = new PixelImage(8, 8);
        img.ShadedEllipse(4, 4, 3, 3, Palette.RedCloth);
        return img.Inked();
    }

    private static PixelImage Toggle(bool on)
    {
        var img = new PixelImage(22, 12);
        // Two overlapping rectangles leave out the four corner pixels, which rounds the track.
        img.Fill(2, 1, 18, 10, on ? Palette.Green[2] : Palette.Neutral[2]); img.Fill(1, 2, 20, 8, on ? Palette.Green[2] : Palette.Neutral[2]);
        // The knob sits 4.5 pixels to either side of the middle, x = 11.
        img.ShadedEllipse(on ? 15.5f : 6.5f, 6, 4, 4, Palette.WhiteCloth);
        return img.Inked();
    }

    /// <summary>
    /// One flat colour, so it can be stretched to any size or tinted without showing a pattern.
    /// </summary>
    private static PixelImage Solid()
    {
        var img = new PixelImage(4, 4);
        img.Fill(0, 0, 4, 4, Palette.Neutral[6]);
        return img;
    }

    private static PixelImage Star(bool on)
    {
        var img = new PixelImage(12, 12);
        ItemIcons.Star(img, 6, 6.5f, 5.5f, on ? Palette.Gold : new Material(Palette.Neutral[1], Palette.Neutral[2], Palette.Neutral[3], Palette.Neutral[3]));
        return img.Inked();
    }
}
