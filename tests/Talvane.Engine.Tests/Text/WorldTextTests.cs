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
}
