/*
 * Runs UIMinContentSize, UIImageSprite, UISubScrollRect and UIVersion inside a headless world and
 * checks what they do to the nodes around them. The constructor installs a font measure with fixed
 * widths and creates one canvas; each test hangs its nodes under that canvas, calls _host.Step so
 * that components, layout and input run, and then asserts. Scroll tests build their views with
 * ScrollView and feed pointer input through Drag. xUnit creates a new instance for each test, so
 * host and canvas are not carried from one test to the next.
 */
using System.Numerics;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.Rendering;
using Talvane.Engine.Sprites;
using Talvane.Engine.UI;

namespace Talvane.Game.Tests.UI;

/// <summary>The small components window resources carry: minimum text height, sprite mirrors, nested scrolling.</summary>
public sealed class LayoutUtilityTests : IDisposable
{
    /// <summary>Every character is half the font size wide; lines are 1.25 sizes apart.</summary>
    sealed class Fonts : IFontMeasure
    {
        /// <summary>
        /// Font and codepoint are ignored, so text widths can be worked out by hand: at size 40 a
        /// character is 20 wide and a 200 wide box takes ten.
        /// </summary>
        public float Advance(FontHandle font, float size, int codepoint) => size * 0.5f;
        public float LineHeight(FontHandle font, float size) => size * 1.25f;
    }

    readonly HeadlessHost _host = new();
    readonly Canvas _canvas;

    public LayoutUtilityTests()
    {
        UISystem.Of(_host.World).Fonts = new Fonts();
        _canvas = UINode.CreateCanvas("Canvas", world: _host.World);
    }

    static Sprite Picture(string name) => new(new TextureHandle(1, 64, 64), new RectI(0, 0, 8, 8), default, name);

    [Fact]
    public void A_text_box_keeps_its_minimum_height_and_grows_with_a_longer_text()
    {
        var box = _canvas.RectTransform.Child("Box").Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(200, 50));
        var label = box.Add<Label>();
        label.FontSize = 40; // lines of 50
        label.Text = "aaaa bbbb"; // one line of ten characters at most: 50 high
        var min = box.Add<UIMinContentSize>();
        _host.Step();
        // The nine characters need 180 of the 200 units, one line of 50. That is below the
        // component's minimum of 160, which the test leaves as it comes, so the box stays at 160
        // and fitting to the text is off.
        Assert.Equal((160f, false), (box.Height, label.FitHeight));

        // A word is 8 x 20 = 160 wide and two with their space would be 340, so each word takes
        // its own line: 6 x 50 = 300, above the minimum.
        label.Text = string.Join(' ', Enumerable.Repeat("aaaaaaaa", 6)); // six lines: 300
        _host.Step();
        Assert.Equal((300f, true), (box.Height, label.FitHeight));
        // Growing must not raise the stored minimum, or the box could not shrink back for a
        // shorter text.
        Assert.Equal(160f, min.MinHeight);
    }

    [Fact]
    public void Sprite_mirrors_copy_what_a_renderer_shows_and_do_nothing_without_their_parts()
    {
        var node = _canvas.RectTransform.Child("Pet");
        var image = node.Add<Image>();
        var world = new GameObject(_host.World, "Character").AddComponent<SpriteRenderer>();
        var mirror = node.Add<UIImageSprite>();
        _host.Step(); // no renderer and no image yet: nothing, no error
        mirror.SpriteRenderer = world;
        mirror.Image = image;
        world.Sprite = Picture("Walk_0");
        _host.Step();
        Assert.Equal("Walk_0", image.Sprite?.Name);
        world.Sprite = Picture("Walk_1");
        _host.Step();
        Assert.Equal("Walk_1", image.Sprite?.Name);

        // disabled, it stops for good
        node.GameObject.SetActive(false);
        node.GameObject.SetActive(true);
        world.Sprite = Picture("Walk_2");
        _host.Step();
        Assert.Equal("Walk_1", image.Sprite?.Name);
    }

    [Fact]
    public void A_mostly_vertical_drag_on_a_sideways_strip_moves_the_list_and_a_sideways_one_only_the_strip()
    {
        var list = ScrollView(_canvas.RectTransform, "List", new Vector2(400, 400), new Vector2(400, 1200), vertical: true);
        // The strip sits at the top of the list's content and covers y 0 to 120, so a press at y
        // 60 lands on the strip and not on the bare list.
        var strip = ScrollView(list.Content!, "Strip", new Vector2(400, 120), new Vector2(1200, 120), vertical: false);
        var sub = strip.GameObject.AddComponent<UISubScrollRect>();
        sub.MainScrollRect = list;
        Assert.True(sub.HandsOver);
        _host.Step();

        // Goes 10 sideways and 50 up, so the vertical part wins and the list takes the whole drag.
        Drag(new Vector2(200, 60), new Vector2(210, 10));
        Assert.True(list.ScrollOffset.Y > 0);
        Assert.Equal(0, strip.ScrollOffset.X);

        // Movement left over from the first drag would shift the list during the second and spoil
        // the comparison with listAt.
        list.StopMovement();
        float listAt = list.ScrollOffset.Y;
        // The first drag has scrolled the list and the strip with it, so the strip's place on the
        // screen is read again before it is pressed.
        float stripTop = ((RectTransform)strip.Transform).ScreenRect.Y;
        Drag(new Vector2(300, stripTop + 60), new Vector2(150, stripTop + 65));
        Assert.True(strip.ScrollOffset.X > 0);
        Assert.Equal(listAt, list.ScrollOffset.Y, 1);
    }

    /// <summary>
    /// Presses at the start, moves in five equal parts and releases at the end, with a step after
    /// each change so that the UI sees every position. From (200, 60) to (210, 10) each part is 2
    /// right and 10 up.
    /// </summary>
    void Drag(Vector2 from, Vector2 to)
    {
        _host.Input.SetPointer(true, from);
        _host.Step();
        for (int i = 1; i <= 5; i++)
        {
            _host.Input.SetPointer(true, Vector2.Lerp(from, to, i / 5f));
            _host.Step();
        }
        _host.Input.SetPointer(false, to);
        _host.Step();
    }

    static ScrollRect ScrollView(RectTransform parent, string name, Vector2 size, Vector2 contentSize, bool vertical)
    {
        var view = parent.Child(name).Anchor(Alignment.TopLeft, Vector2.Zero, size);
        view.Add<Image>();
        view.Add<RectMask>();
        var content = view.Child("Content").Anchor(Alignment.TopLeft, Vector2.Zero, contentSize);
        content.Add<Image>();
        var scroll = view.Add<ScrollRect>();
        scroll.Content = content;
        // Exactly one axis is on, the opposite of the other.
        scroll.Horizontal = !vertical;
        scroll.Vertical = vertical;
        return scroll;
    }

    [Fact]
    public void The_version_text_names_the_games_version()
    {
        var label = _canvas.RectTransform.Child("Version").Add<Label>();
        label.GameObject.AddComponent<UIVersion>().VersionText = label;
        _host.Step();
        // Only the prefix and the missing plus sign are checked, so the test holds when the
        // version number changes.
        Assert.StartsWith("version ", label.Text);
        Assert.DoesNotContain("+", label.Text);
    }

    public void Dispose() => _host.Dispose();
}
