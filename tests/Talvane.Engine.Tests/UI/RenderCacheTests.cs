/*
 * Checks when a node with a RenderCache is drawn directly, when it is drawn into a picture, and
 * when that picture alone stands in for it. Build makes the scene; Frame steps and draws it once
 * and returns the kinds of draw operation in order, which show the path taken. The tests rest on
 * counting frames: a new, moved or resized node is drawn directly for one frame, and its picture
 * is made in the next if it holds still.
 */
using System.Numerics;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Engine.Tests.UI;

public class RenderCacheTests
{
    // a 300x200 node at (100, 50) holding two overlapping layers and a text, and a live box drawn after it
    static (UIScene Scene, RectTransform Node, RenderCache Cache) Build()
    {
        var s = new UIScene();
        var node = s.Box("Scenery", 100, 50, 300, 200);
        s.Box("Band", 0, 100, 300, 100, node);
        node.Child("Name").Stretch().Add<Label>().Text = "Hi";
        s.Box("Live", 0, 0, 50, 50);
        return (s, node, node.Add<RenderCache>());
    }

    /// <summary>
    /// Clears the recorder first, so that the returned kinds and the indexes into Ops belong to
    /// this frame alone.
    /// </summary>
    static List<string> Frame(UIScene s, RecordingDraw draw)
    {
        draw.Ops.Clear();
        s.Host.Step();
        s.UI.Draw(draw);
        return draw.Ops.Select(o => o.Kind).ToList();
    }

    [Fact]
    public void The_node_is_drawn_direct_first_then_once_into_its_picture_which_stands_in_for_it_after()
    {
        var (s, _, cache) = Build();
        using var _ = s;
        var draw = new RecordingDraw();

        // These are the node's image, the band, the text and the live box, whose "rect" stays last
        // in the later frames too.
        Assert.Equal(["rect", "rect", "text", "rect"], Frame(s, draw));
        Assert.Equal(["begin-target", "rect", "rect", "text", "end-target", "sprite", "rect"], Frame(s, draw));
        // inside the picture the node's pixels are moved to its corner
        Assert.Equal(new UIRect(0, 0, 300, 200), draw.Ops[1].Rect);
        // The band lies at (100, 150) on the canvas; less the node's corner at (100, 50) that
        // makes (0, 100).
        Assert.Equal(new UIRect(0, 100, 300, 100), draw.Ops[2].Rect);
        // the picture goes where the node is, the size of its rect
        Assert.Equal(new UIRect(100, 50, 300, 200), draw.Ops[5].Rect);
        for (int i = 0; i < 3; i++) Assert.Equal(["sprite", "rect"], Frame(s, draw));
        Assert.Equal(1, cache.Redraws);
        Assert.True(cache.ShownFromPicture);

        // switched off, it draws directly as any node
        cache.Enabled = false;
        Assert.Equal(["rect", "rect", "text", "rect"], Frame(s, draw));
    }

    public static TheoryData<string> Changes => ["invalidate", "language", "lost", "moved", "resized", "target"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_picture_is_drawn_again_when_what_it_shows_changes(string change)
    {
        var (s, node, cache) = Build();
        using var _ = s;
        // Localizer.Current is static, so the language case would reach other tests if the finally
        // block did not put this value back.
        var before = Localizer.Current;
        var draw = new RecordingDraw();
        // Two frames bring the cache to a finished picture, so Redraws stands at 1 before the
        // change and at 2 after it.
        Frame(s, draw);
        Frame(s, draw);
        try
        {
            switch (change)
            {
                case "invalidate": cache.Invalidate(); break;
                case "language": Localizer.Current = new Localizer("ko", new Dictionary<string, string>()); break;
                // The lost handle has to match the cache's target: id 100, which the last test
                // sees as well, and the node's size.
                case "lost": draw.Lost.Add(new TextureHandle(100, 300, 200)); break;
                case "moved": node.AnchoredPosition += new Vector2(0, -20); break;
                case "resized": node.SetSize(new Vector2(320, 200)); break;
                // an orientation switch: the whole picture is drawn at another size
                case "target": draw = new RecordingDraw { TargetWidth = 720, TargetHeight = 1280 }; break;
            }
            var kinds = Frame(s, draw);
            // These three changes cost an extra direct frame; after the others the first frame
            // must already redraw the picture.
            if (change is "moved" or "resized" or "target")
            {
                // drawn directly the frame it changes, into the picture once it holds still
                Assert.DoesNotContain("begin-target", kinds);
                kinds = Frame(s, draw);
            }
            Assert.Equal(["begin-target", "rect", "rect", "text", "end-target", "sprite", "rect"], kinds);
            Assert.Equal(2, cache.Redraws);
            Assert.Equal(["sprite", "rect"], Frame(s, draw));
            var again = draw.Ops.Single(o => o.Kind == "sprite").Rect;
            if (change == "resized") Assert.Equal(new UIRect(100, 50, 320, 200), again);
            else if (change == "moved") Assert.Equal((100, 300), (again.X, again.Width));
            else if (change != "target") Assert.Equal(new UIRect(100, 50, 300, 200), again);
            if (change == "moved") Assert.NotEqual(50, again.Y);
            // a new size is a new target, and the old one is given back
            Assert.Equal(change == "resized", draw.Destroyed.Count == 1);
        }
        finally
        {
            Localizer.Current = before;
        }
    }

    [Fact]
    public void A_moving_node_is_drawn_directly_and_a_destroyed_one_gives_its_target_back()
    {
        var (s, node, cache) = Build();
        using var _ = s;
        var draw = new RecordingDraw();
        for (int i = 0; i < 5; i++)
        {
            // The scale differs in each of the five frames, from 0.8 up to 1, so the node does not
            // hold still and no picture is made.
            node.LocalScale = new Vector3(0.8f + i * 0.05f, 0.8f + i * 0.05f, 1);
            Assert.Equal(["rect", "rect", "text", "rect"], Frame(s, draw));
        }
        Assert.Equal(0, cache.Redraws);
        // The scale is the same as in the frame before, so this frame makes the first picture.
        Frame(s, draw);
        Assert.Equal(1, cache.Redraws);
        node.GameObject.Destroy();
        // The step alone gives the target back; no further draw is needed.
        s.Host.Step();
        Assert.Equal(100, Assert.Single(draw.Destroyed).Id);
    }
}
