using System.Numerics;
using Talvane.Engine.Camera;
using Talvane.Engine.Hosting;
using Talvane.Engine.Rendering;
using Talvane.Engine.Tests.Rendering;
using Talvane.Engine.Text;

namespace Talvane.Engine.Tests.Text;

public class WorldTextTests
{
    readonly HeadlessHost _host = new();
    readonly RecordingDrawContext _ctx = new();

    public WorldTextTests()
    {
        new GameObject("Camera").AddComponent<Camera2D>();
        RenderSystem.Of(_host.World).Context = _ctx;
    }

    [Fact]
    public void TextIsCentredOnItsObjectColouredByTagsAndFaded()
    {
        var text = new GameObject("Name").AddComponent<WorldText>();
        text.Transform.LocalPosition = new Vector3(100, 50, 0);
        text.Text = "Lv.1 <color=#FF0000>Slime</color>";
        text.Color = Color.White;
        text.Alpha = 0.5f;
        _host.Step();
        var runs = _ctx.Calls.Where(c => c.Kind == "text").ToList();
        Assert.Equal(["Lv.1 ", "Slime"], runs.Select(r => r.Text));
        Assert.Equal(new Color(1, 1, 1, 0.5f), runs[0].Tint);
        Assert.Equal(new Color(1, 0, 0, 0.5f), runs[1].Tint);
        // tags take no room: 10 characters of 10 px, drawn at the object through a camera at the origin
        Assert.Equal(new Vector2(100, 12), text.Measure(_ctx.Fonts));
        Assert.Equal(640 + 100, runs[0].ToTarget.M31, 3);
    }

    [Fact]
    public void BrokenTagsDrawAsPlainText()
    {
        var text = new GameObject("Bubble").AddComponent<WorldText>();
        text.Text = "<color=#ZZ>oops";
        _host.Step();
        Assert.Equal("<color=#ZZ>oops", string.Concat(_ctx.Calls.Where(c => c.Kind == "text").Select(c => c.Text)));
    }

    [Fact]
    public void SpriteFontTextPlacesGlyphsByAdvanceAndSpacingAtItsScale()
    {
        var glyphs = new Dictionary<char, Sprite>
        {
            ['M'] = RecordingDrawContext.MakeSprite("M", 6, 8),
            ['I'] = RecordingDrawContext.MakeSprite("I", 2, 8),
            ['S'] = RecordingDrawContext.MakeSprite("S", 6, 8),
        };
        var text = new GameObject("Miss").AddComponent<WorldText>();
        text.SpriteFont = new SpriteFont(glyphs, nativeLineHeight: 9);
        text.FontSize = 18; // two text pixels per art pixel
        text.CharacterSpacing = -2.5f;
        text.Pivot = new Vector2(0, 1); // top-left on the object
        text.Text = "Miss";
        _host.Step();
        var draws = _ctx.Sprites.ToList();
        Assert.Equal(["M", "I", "S", "S"], draws.Select(d => d.Sprite!.Name));
        // glyph centres: each glyph's left edge sits on the pen, which moves by (width + 1) * 2 - 2.5, moved onto the
        // nearest whole pixel (halves to even)
        float[] lefts = [0, 14 - 2.5f, 14 - 2.5f + 6 - 2.5f, 14 - 2.5f + 6 - 2.5f + 14 - 2.5f];
        float[] widths = [12, 4, 12, 12];
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(640 + MathF.Round(lefts[i]) + widths[i] / 2, draws[i].ToTarget.M31, 3);
            Assert.Equal(360 + 8, draws[i].ToTarget.M32, 3); // top at y 0, centre 8 text pixels below (y down on target)
            Assert.Equal(2, draws[i].ToTarget.M11, 3);
        }
    }
}
