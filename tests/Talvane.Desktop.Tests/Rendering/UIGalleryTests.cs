/*
 * Builds one screen with the UI widgets, draws it once through the real back end, saves it as a
 * picture and probes pixels where each widget should show. Build lays out the tree with the small
 * helpers Node, Text and Fill; the test then steps a headless host so that layout and list binding
 * happen before drawing. The probes are hard-coded from the positions, sizes and colours in Build,
 * so a change there has to be carried over to the asserts.
 */
using System.Numerics;
using Talvane.Art.Imaging;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;
using XColor = Microsoft.Xna.Framework.Color;

namespace Talvane.Desktop.Tests.Rendering;

/// <summary>Every widget on one screen, drawn through the real back end; the picture is kept as ui-gallery.png.</summary>
public class UIGalleryTests
{
    /// <summary>
    /// The same size as the UI's screen, so node coordinates can be read as frame pixels.
    /// </summary>
    const int W = 1280, H = 720;
    static readonly Color Background = new Color32(20, 24, 40);
    static readonly Color Bar = new Color32(60, 60, 70);

    /// <summary>
    /// A list row that can be shown for one item and later for another, so UpdateData sets both the
    /// text and the colour each time. The data must be a boxed int, which is what the list is
    /// filled with.
    /// </summary>
    sealed class RowView : Component, IRecycledItemView
    {
        public Label Label = null!;
        public Image Back = null!;

        public void UpdateData(object data)
        {
            int n = (int)data;
            Label.Text = $"Row {n}";
            Back.Color = n % 2 == 0 ? new Color32(50, 70, 110) : new Color32(40, 50, 80);
        }
    }

    /// <summary>
    /// Places a node by its top-left corner, with y counted downwards from the parent's top: (480,
    /// 40) under the root is frame pixel (480, 40).
    /// </summary>
    static RectTransform Node(string name, Transform parent, float x, float y, float w, float h)
    {
        var rt = UINode.Create(name, parent);
        rt.Anchor(Alignment.TopLeft, new Vector2(x, y), new Vector2(w, h));
        return rt;
    }

    /// <summary>
    /// The label gets a child node of its own, stretched over the parent with 8 units free at left
    /// and right, so it can lie over an Image on the parent.
    /// </summary>
    static Label Text(Transform parent, string text, float size, Alignment align = Alignment.Left)
    {
        var rt = UINode.Create("Text", parent).Stretch(new Padding(8, 0));
        var l = rt.Add<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Alignment = align;
        l.Wrap = false;
        return l;
    }

    static Image Fill(RectTransform rt, Color c)
    {
        var i = rt.Add<Image>();
        i.Color = c;
        return i;
    }

    static void Build(World world, IGraphicsResources res)
    {
        // a 12x12 frame: a 4-texel light border around a dark middle
        var px = new Color32[144];
        // Texels 0..3 and 8..11 are light on both axes, leaving a dark 4x4 middle. This matches
        // the sprite's border of 4.
        for (int y = 0; y < 12; y++)
        for (int x = 0; x < 12; x++)
            px[y * 12 + x] = x < 4 || y < 4 || x >= 8 || y >= 8 ? new Color32(220, 220, 230) : new Color32(40, 40, 60);
        var frame = new Sprite(res.CreateTexture(12, 12, px), new RectI(0, 0, 12, 12), new Vector2(0.5f), "frame",
            border: new SpriteBorder(4, 4, 4, 4));

        var canvas = UINode.CreateCanvas("Canvas");
        var root = canvas.RectTransform;
        Fill(UINode.Create("Background", root).Stretch(), Background);

        // left column, laid out by a vertical group
        var column = Node("Column", root, 40, 40, 400, 0);
        // Heights and the spacing of 16 decide where each child lands from y 40 down: title
        // 40..80, button 96..156, toggle 172..212, slider 228..252, input 268..316, dropdown
        // 332..380. Changing one shifts those below it, and the probes with them.
        var v = column.Add<VerticalLayoutGroup>();
        v.Spacing = 16;
        v.StretchChildren = true;
        v.FitHeight = true;

        var title = UINode.Create("Title", column);
        title.SetHeight(40);
        Text(title, "Gallery <color=#FFD070>골드</color> 100", 28);

        var button = UINode.Create("Button", column);
        button.SetHeight(60);
        var bImg = button.Add<Image>();
        bImg.Sprite = frame;
        bImg.Type = ImageType.Sliced;
        bImg.Color = new Color32(120, 200, 255);
        button.Add<Button>();
        Text(button, "Button", 24, Alignment.Center);

        var toggleRow = UINode.Create("Toggle", column);
        toggleRow.SetHeight(40);
        var toggle = toggleRow.Add<Toggle>();
        var box = Node("Box", toggleRow, 0, 0, 40, 40);
        Fill(box, Bar);
        var check = Node("Check", box, 8, 8, 24, 24);
        toggle.Checkmark = Fill(check, new Color32(90, 230, 120));
        toggle.IsOn = true;
        var tl = Node("Label", toggleRow, 48, 0, 300, 40);
        Text(tl, "Toggle", 24);

        var sliderNode = UINode.Create("Slider", column);
        sliderNode.SetHeight(24);
        Fill(sliderNode, Bar);
        var slider = sliderNode.Add<Slider>();
        // Starts with no size: the slider stretches it to show its value.
        var fillNode = Node("Fill", sliderNode, 0, 0, 0, 0);
        Fill(fillNode, new Color32(230, 60, 60));
        slider.FillRect = fillNode;
        slider.Value = 0.3f;

        var inputNode = UINode.Create("Input", column);
        inputNode.SetHeight(48);
        Fill(inputNode, new Color32(10, 10, 16));
        var input = inputNode.Add<InputField>();
        input.TextComponent = Text(inputNode, "", 24);
        input.Text = "홍길동 Hong";

        var ddNode = UINode.Create("Dropdown", column);
        ddNode.SetHeight(48);
        Fill(ddNode, Bar);
        var dd = ddNode.Add<Dropdown>();
        dd.CaptionText = Text(ddNode, "", 24);
        dd.AddOptions(new[] { "Low", "High" });
        dd.Value = 1;

        // images: tint with alpha, radial and horizontal fills, a faded group
        var red = Node("Red", root, 480, 40, 120, 120);
        Fill(red, Color.Red);
        // Covers the right half of the red square, x 540..600, leaving the left half plain.
        Fill(Node("Tint", red, 60, 0, 60, 120), new Color(0, 1, 0, 0.5f));
        var radial = Fill(Node("Radial", root, 640, 40, 120, 120), Color.Yellow);
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillAmount = 0.6f;
        var horizontal = Fill(Node("Horizontal", root, 480, 200, 280, 40), Color.Yellow);
        horizontal.Type = ImageType.Filled;
        horizontal.FillMethod = FillMethod.Horizontal;
        horizontal.FillAmount = 0.5f;
        // The group's alpha fades the white child, which is itself opaque.
        var faded = Node("Faded", root, 480, 280, 120, 80);
        faded.Add<CanvasGroup>().Alpha = 0.5f;
        Fill(Node("White", faded, 0, 0, 120, 80), Color.White);

        // a grid of four columns
        var grid = Node("Grid", root, 480, 420, 280, 0);
        // Four cells of 60 with three gaps of 10 take 270 of the 280 units. Cell i sits in column
        // i % 4 and row i / 4, so cell 5 starts at (550, 490).
        var g = grid.Add<GridLayoutGroup>();
        g.Columns = 4;
        g.CellSize = new Vector2(60, 60);
        g.Spacing = new Vector2(10, 10);
        g.FitHeight = true;
        for (int i = 0; i < 7; i++)
            Fill(UINode.Create("Cell" + i, grid), new Color32(80 + i * 20, 160, 240 - i * 20));

        // a scroll view that clips its rows, scrolled half way
        var view = Node("Scroll", root, 820, 40, 400, 300);
        Fill(view, new Color32(30, 30, 30));
        view.Add<RectMask>();
        var sr = view.Add<ScrollRect>();
        sr.Horizontal = false;
        var content = UINode.Create("Content", view).StretchTop(0);
        var cv = content.Add<VerticalLayoutGroup>();
        cv.StretchChildren = true;
        cv.FitHeight = true;
        cv.Spacing = 4;
        // Twelve rows of 50 with eleven gaps of 4 make 644 units in a view of 300, so there is
        // something to scroll and to clip.
        for (int i = 0; i < 12; i++)
        {
            var row = UINode.Create("Row" + i, content);
            row.SetHeight(50);
            Fill(row, i % 2 == 0 ? new Color32(200, 120, 40) : new Color32(150, 90, 30));
            Text(row, "Item " + i, 22);
        }
        sr.Content = content;

        // a recycled list of a thousand rows
        var listView = Node("List", root, 820, 380, 400, 300);
        Fill(listView, new Color32(30, 30, 30));
        listView.Add<RectMask>();
        var lsr = listView.Add<ScrollRect>();
        lsr.Horizontal = false;
        lsr.Content = UINode.Create("Content", listView).StretchTop(0);
        var list = listView.Add<RecycledListView>();
        list.CellSize = new Vector2(0, 48);
        list.Spacing = new Vector2(0, 2);
        // Builds an empty row; its text and colour come from UpdateData when the list binds an
        // item to it.
        list.CreateView = parent =>
        {
            var r = UINode.Create("Row", parent);
            var view = r.Add<RowView>();
            view.Back = r.Add<Image>();
            view.Label = Text(r, "", 22);
            return view;
        };
        list.Insert(Enumerable.Range(0, 1000).Cast<object>());
        _ = world;
    }

    /// <summary>
    /// Rounds because a byte channel stored as a fraction may come back slightly low: a 20 read as
    /// 19.99 would be cut to 19.
    /// </summary>
    static XColor Rgb(Color c) => new((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255));

    /// <summary>
    /// Compares each colour channel on its own and ignores alpha. The tolerance absorbs rounding in
    /// tinting and blending.
    /// </summary>
    static void AssertNear(XColor expected, XColor actual, int tolerance = 3)
    {
        Assert.True(Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
                    && Math.Abs(expected.B - actual.B) <= tolerance, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Every_widget_draws_into_a_render_target()
    {
        int views = 0;
        var f = RenderHarness.Render(W, H, (ctx, res) =>
        {
            using var host = new HeadlessHost();
            var ui = UISystem.Of(host.World);
            ui.Fonts = res.Fonts;
            Build(host.World, res);
            host.Step(2);                                    // starts, layout, list binding
            // The scroll position is set after the first steps, when the content has its height,
            // and another step applies it before drawing.
            var sr = host.World.Find("Scroll")!.GetComponent<ScrollRect>()!;
            sr.VerticalNormalizedPosition = 0.5f;
            host.Step();
            // Read here because the host and its world are disposed when the callback ends.
            views = host.World.Find("List")!.GetComponent<RecycledListView>()!.ViewCount;
            ui.Draw(ctx);
        });
        // Saved before the asserts, so the picture is there to look at when one of them fails.
        Save(f);

        AssertNear(Rgb(Background), f[460, 700]);
        // the sliced button keeps a 4 px light border and tints it
        var tint = new Color32(120, 200, 255);
        // x 42 is inside the 4 pixel border that starts at x 40. Tinting multiplies the channels:
        // 220 * 120 / 255 gives 103 for red.
        AssertNear(new XColor(220 * tint.R / 255, 220 * tint.G / 255, 230 * tint.B / 255), f[42, 100 + 30]);
        AssertNear(new XColor(40 * tint.R / 255, 40 * tint.G / 255, 60 * tint.B / 255), f[60, 100 + 30]);
        // the toggle is on: its check mark shows
        AssertNear(new XColor(90, 230, 120), f[60, 176 + 20]);
        // the slider at 0.3 fills 120 of its 400 px
        AssertNear(new XColor(230, 60, 60), f[40 + 100, 232 + 12]);
        // The fill ends at x 160, so x 180 shows the bare bar.
        AssertNear(Rgb(Bar), f[40 + 140, 232 + 12]);
        // half-transparent green over red; the filled images; the faded group over the background
        AssertNear(new XColor(128, 128, 0), f[480 + 90, 100], 2);
        // The circle's centre is (700, 100), and Color.Yellow is (255, 235, 4) here, not pure
        // yellow.
        AssertNear(new XColor(255, 235, 4), f[650, 50]);         // 60% of a sweep from the bottom: the left half...
        AssertNear(new XColor(255, 235, 4), f[705, 45]);         // ...and the first tenth past the top
        AssertNear(Rgb(Background), f[750, 150]);                // but not the lower right
        AssertNear(new XColor(255, 235, 4), f[480 + 40, 220]);
        // Half of 280 ends the fill at x 620, well left of this probe at 720.
        AssertNear(Rgb(Background), f[480 + 240, 220]);
        var bg = Rgb(Background);
        AssertNear(new XColor((255 + bg.R) / 2, (255 + bg.G) / 2, (255 + bg.B) / 2), f[540, 320], 2);
        // the grid: seven cells in rows of four
        AssertNear(new XColor(80 + 5 * 20, 160, 240 - 5 * 20), f[480 + 70 + 30, 420 + 70 + 30]);
        // The eighth slot, column 3 of the second row, stays empty.
        AssertNear(Rgb(Background), f[480 + 210 + 30, 420 + 70 + 30]);
        // the scroll view clips its rows at its bottom edge
        Assert.NotEqual(Rgb(Background), f[1000, 335]);
        // The view spans y 40..340, so the two probes lie 5 pixels inside and 5 pixels outside its
        // bottom edge.
        AssertNear(Rgb(Background), f[1000, 345]);
        // text drew: the title and the list rows have light pixels
        Assert.True(f.CountWhere(40, 40, 440, 80, c => c.R > 200 && c.G > 200) > 50);
        // The box is the list's first row, starting after the label's padding of 8.
        Assert.True(f.CountWhere(828, 380, 1000, 430, c => c.R > 200 && c.G > 200) > 30);
        // Rows take 48 + 2 units, so six fill the 300 high view; up to two more are allowed, far
        // from the thousand items.
        Assert.InRange(views, 6, 8);
        // the colour tag paints the Hangul word gold, where the machine has a Hangul font
        if (RenderHarness.HasHangulFont)
            Assert.True(f.CountWhere(40, 40, 440, 80, c => c.R > 200 && c.G is > 170 and < 230 && c.B < 150) > 20);
    }

    /// <summary>
    /// Copies the frame with alpha forced to 255, so the saved picture is opaque, and writes it to
    /// the test's output directory.
    /// </summary>
    static void Save(RenderHarness.Frame f)
    {
        var img = new PixelImage(f.Width, f.Height);
        for (int y = 0; y < f.Height; y++)
        for (int x = 0; x < f.Width; x++)
        {
            var c = f[x, y];
            img[x, y] = new Rgba(c.R, c.G, c.B, 255);
        }
        PngWriter.Save(img, Path.Combine(AppContext.BaseDirectory, "ui-gallery.png"));
    }
}
