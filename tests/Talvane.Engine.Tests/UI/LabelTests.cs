using System.Numerics;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.Text;
using Talvane.Engine.UI;

namespace Talvane.Engine.Tests.UI;

public class LabelTests
{
    sealed class LatinOnly : IGlyphQuery
    {
        public bool HasGlyph(FontHandle font, int codepoint) => codepoint < 0x250;
    }

    [Fact]
    public void A_label_shows_its_key_in_the_current_language_wraps_and_measures_its_height()
    {
        using var s = new UIScene();
        var node = s.Box("Text", 0, 0, 100, 10);
        var label = node.Add<Label>();
        label.FontSize = 20;                            // 10 px per character, 25 px lines
        var before = Localizer.Current;
        try
        {
            Localizer.Current = new Localizer("ko", new Dictionary<string, string> { ["Mission/None"] = "임무 없음" });
            label.Key = "Mission/None";
            Assert.Equal("임무 없음", label.Text);
            label.Key = "Mission/Missing";
            Assert.Equal("", label.Text);                // a missing key shows nothing
        }
        finally
        {
            Localizer.Current = before;
        }
        label.Text = "<color=#FF0000>Red</color> and <color=green>green</color> words";
        Assert.Null(label.Key);
        // "Red and green words" wraps at 100 px into "Red and" / "green" / "words"
        Assert.Equal(75, label.PreferredHeight());
        Assert.Equal(190, label.PreferredWidth);
        label.FitHeight = true;
        s.UI.RebuildLayout();
        Assert.Equal(75, node.Height);

        var draw = new RecordingDraw();
        s.UI.Draw(draw);
        var texts = draw.Texts.ToList();
        Assert.Equal(Color.Red, texts.Single(t => t.Text == "Red").Color);
        Assert.Equal(new Color(0, 128 / 255f, 0, 1), texts.Single(t => t.Text == "green").Color);
        Assert.Equal(Color.White, texts.Single(t => t.Text == "words").Color);

        // the glyph test asks the font itself; with no query every glyph counts as there
        Assert.True(label.FontHasGlyphs("닉네임"));
        s.UI.Glyphs = new LatinOnly();
        Assert.True(label.FontHasGlyphs("Hero"));
        Assert.False(label.FontHasGlyphs("Hero닉"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void Label_text_starts_on_a_whole_target_pixel_at_every_whole_number_scale(int scale, bool pixelFont)
    {
        using var s = new UIScene();
        // a box at a fractional place with centred text: laid out as it is, the text would start between pixels
        var node = s.Box("Text", 10.3f, 20.6f, 101, 31);
        var label = node.Add<Label>();
        label.Alignment = Alignment.Center;
        label.Wrap = false;
        label.Text = "101";
        if (pixelFont)
        {
            var page = new TextureHandle(3, 64, 64);
            var glyphs = new Dictionary<char, Sprite>
            {
                ['0'] = new(page, new RectI(0, 0, 5, 8), new Vector2(0.5f, 0.5f), "0"),
                ['1'] = new(page, new RectI(8, 0, 3, 8), new Vector2(0.5f, 0.5f), "1"),
            };
            label.SpriteFont = new SpriteFont(glyphs, nativeLineHeight: 9, letterGap: 1);
            label.FontSize = 9;
            Assert.Equal(4 + 6 + 4, label.PreferredWidth);  // measured with the pictures' advances
        }
        else
        {
            label.FontSize = 20;
        }
        var draw = new RecordingDraw { TargetWidth = 1280 * scale, TargetHeight = 720 * scale };
        s.UI.Draw(draw);
        var placed = pixelFont ? draw.Ops.Where(o => o.Kind == "sprite").ToList() : draw.Texts.ToList();
        Assert.Equal(pixelFont ? 3 : 1, placed.Count);
        foreach (var op in placed)
        {
            Assert.Equal(MathF.Round(op.Rect.X), op.Rect.X, 3);
            Assert.Equal(MathF.Round(op.Rect.Y), op.Rect.Y, 3);
        }
        // and no further than half a pixel from where the layout put it
        float laidOut = (10.3f + (101 - label.PreferredWidth) / 2) * scale;
        Assert.InRange(placed[0].Rect.X, laidOut - 0.5f, laidOut + 0.5f);
    }

    [Theory]
    [InlineData("10 01", 4, 0)]
    [InlineData("10x", 0, 1)] // no picture for x: the whole text in the label's font, never with a gap
    public void A_pixel_font_label_falls_back_to_its_font_for_a_character_without_a_picture(string text, int pictures, int runs)
    {
        using var s = new UIScene();
        var label = s.Box("Text", 0, 0, 200, 30).Add<Label>();
        var page = new TextureHandle(3, 64, 64);
        label.SpriteFont = new SpriteFont(new Dictionary<char, Sprite>
        {
            ['0'] = new(page, new RectI(0, 0, 5, 8), new Vector2(0.5f, 0.5f), "0"),
            ['1'] = new(page, new RectI(8, 0, 3, 8), new Vector2(0.5f, 0.5f), "1"),
        }, nativeLineHeight: 9);
        label.Text = text;
        var draw = new RecordingDraw();
        s.UI.Draw(draw);
        Assert.Equal(pictures, draw.Ops.Count(o => o.Kind == "sprite"));
        Assert.Equal(runs, draw.Texts.Count());
    }

    [Fact]
    public void Canvas_groups_fade_what_they_hold_and_a_nested_canvas_can_sort_on_its_own()
    {
        using var s = new UIScene();
        var panel = s.Box("Panel", 0, 0, 200, 200);
        panel.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.8f);
        var group = panel.Add<CanvasGroup>();
        group.Alpha = 0.5f;
        var inner = s.Box("Inner", 0, 0, 50, 50, panel);
        inner.Add<CanvasGroup>().Alpha = 0.5f;
        // a later canvas above the first...
        var top = UINode.CreateCanvas("Top", sortingOrder: 1);
        var cover = UINode.Create("Cover", top.Transform).Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(300, 300));
        cover.Add<Image>();
        // ...and a badge inside the first canvas that sorts above both
        var badge = s.Box("Badge", 10, 10, 20, 20, panel);
        var own = badge.Add<Canvas>();
        own.OverrideSorting = true;
        own.SortingOrder = 2;

        Assert.Equal("Badge", s.UI.Raycast(new Vector2(15, 15))?.Name);
        Assert.Equal("Cover", s.UI.Raycast(new Vector2(40, 40))?.Name);
        var draw = new RecordingDraw();
        s.UI.Draw(draw);
        var rects = draw.Ops.Where(o => o.Kind == "rect").ToList();
        // panel, inner, cover, and the badge, which sorts on its own but still fades with the group above it
        Assert.Equal(new[] { 0.4f, 0.25f, 1f, 0.5f }, rects.Select(r => MathF.Round(r.Color.A, 3)));
        Assert.Equal(new UIRect(10, 10, 20, 20), rects[^1].Rect);
        group.Alpha = 0;                                // fully faded: nothing of it is drawn
        draw = new RecordingDraw();
        s.UI.Draw(draw);
        Assert.Equal(new UIRect(0, 0, 300, 300), Assert.Single(draw.Ops).Rect);   // only the cover
    }

    [Fact]
    public void A_listener_may_set_the_value_that_called_it()
    {
        using var s = new UIScene();
        var slider = s.Box("Slider", 0, 0, 100, 20).Add<Slider>();
        slider.MaxValue = 100;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(v =>
        {
            seen.Add(v);
            if (v > 50) slider.Value = 50;              // a cap set from inside the change
        });
        slider.OnValueChanged.AddListener(v => seen.Add(-v));
        slider.Value = 80;
        Assert.Equal(50, slider.Value);
        Assert.Equal(new[] { 80f, 50f, -50f, -80f }, seen);
    }
}
