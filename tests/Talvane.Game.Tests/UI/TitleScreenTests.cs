/*
 * Checks the title screen's canvas in two ways: what it consists of when much of its art is
 * missing, and how often its still scenery is drawn. Skin replaces the static
 * ContentDatabase.AssetResolver and serves named sprites; ScreenDraw takes the renderer's place
 * and records the render targets created. TitleScreen.Build makes the canvas, stepping the host
 * draws it, and the RenderCache on the scenery reports its redraws. Dispose puts the previous
 * resolver back.
 */
using System.Numerics;
using Com.Talvane.Core.System;
using Talvane.Engine.Content;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Engine.Localisation;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Game.Tests.UI;

public sealed class TitleScreenTests : IDisposable
{
    /// <summary>Serves a sprite for the keys it is given and nothing else.</summary>
    sealed class Skin(params string[] keys) : IContentAssetResolver
    {
        /// <summary>
        /// The sprite carries its key as its name, so a test can tell from Sprite.Name which
        /// picture was served; other kinds and keys give null, like a missing picture.
        /// </summary>
        public object? Resolve(ContentAssetKind kind, string key) =>
            kind == ContentAssetKind.Sprite && keys.Contains(key) ? new Sprite(new TextureHandle(1, 64, 64), new RectI(0, 0, 24, 24), default, key) : null;
    }

    readonly HeadlessHost _host = new();
    /// <summary>
    /// Taken when the instance is made, before a test installs its Skin.
    /// </summary>
    readonly IContentAssetResolver? _previous = ContentDatabase.AssetResolver;

    /// <summary>
    /// A wrong path ends the test with a null reference here instead of a misleading comparison
    /// later.
    /// </summary>
    static Image ImageOf(Canvas canvas, string path) => canvas.Transform.Find(path)!.GameObject.GetComponent<Image>()!;

    [Fact]
    public void The_title_shows_the_localised_name_and_prompt_on_the_skin_with_one_button_over_the_whole_screen()
    {
        ContentDatabase.AssetResolver = new Skin(TitleScreen.BoardSprite);
        Canvas canvas = TitleScreen.Build(_host.World, "Canvas");

        Assert.Equal(TitleScreen.NameKey, canvas.Transform.Find("Scenery/Board/Title")!.GameObject.GetComponent<Label>()!.Key);
        Assert.Equal(TitleScreen.TapToStartKey, canvas.Transform.Find("Prompt/Text")!.GameObject.GetComponent<Label>()!.Key);
        Image board = ImageOf(canvas, "Scenery/Board");
        Assert.Equal((TitleScreen.BoardSprite, ImageType.Sliced), (board.Sprite?.Name, board.Type));
        // a picture the art set lacks is drawn in its plain colour, and without tiles the ground is one colour
        Image prompt = ImageOf(canvas, "Prompt");
        Assert.Null(prompt.Sprite);
        Assert.True(prompt.Color.A > 0);
        Assert.Null(canvas.Transform.Find("Scenery/Ground/Tile"));

        // Single fails on a second button as well, which could take taps meant for this one.
        Button button = Assert.Single(canvas.GetComponentsInChildren<Button>());
        Assert.Equal("StartButton", button.GameObject.Name);
        var area = (RectTransform)button.Transform;
        // Anchors from 0 to 1 with no size added make the button as large as its parent at
        // whatever resolution.
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero), (area.AnchorMin, area.AnchorMax, area.SizeDelta));
    }

    /// <summary>Draws nothing; its target is the world's screen, so an orientation switch gives it the other shape.</summary>
    sealed class ScreenDraw(World world) : IDrawContext, IGraphicsResources, IFontMeasure
    {
        /// <summary>
        /// Ids handed out start at 2, because the increment comes before use and 1 belongs to the
        /// white pixel.
        /// </summary>
        int _next = 1;
        /// <summary>
        /// The target being drawn into; null means the screen, whose size is read from the world
        /// again at each call.
        /// </summary>
        TextureHandle? _into;
        public int TargetWidth => _into?.Width ?? world.Screen.ReferenceWidth;
        public int TargetHeight => _into?.Height ?? world.Screen.ReferenceHeight;
        public Matrix3x2 View { get; set; }
        public IGraphicsResources Resources => this;
        public Sprite WhitePixel { get; } = new(new TextureHandle(1, 1, 1), new RectI(0, 0, 1, 1), Vector2.Zero, "white");
        public IFontMeasure Fonts => this;
        public readonly List<TextureHandle> Targets = new();
        public void DrawSprite(Sprite sprite, in Matrix3x2 w, Color tint, bool flipX = false, bool flipY = false) { }
        public void DrawNineSlice(Sprite sprite, RectF rect, in Matrix3x2 w, Color tint) { }
        public void DrawFilled(Sprite sprite, RectF rect, in Matrix3x2 w, Color tint, FillMethod method, int origin, float amount, bool clockwise = true) { }
        public void DrawRect(RectF rect, in Matrix3x2 w, Color color) { }
        public void DrawTextRun(FontHandle font, float size, string text, int start, int length, Vector2 topLeft, in Matrix3x2 w, in TextStyle style) { }
        public void PushClip(RectF rect) { }
        public void PopClip() { }
        public void BeginTarget(TextureHandle target) => _into = target;
        public void EndTarget() => _into = null;
        public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<Color32> pixels) => new(++_next, width, height);
        public void UpdateTexture(TextureHandle texture, RectI area, ReadOnlySpan<Color32> pixels) { }
        public void DestroyTexture(TextureHandle texture) { }
        public TextureHandle CreateRenderTarget(int width, int height)
        {
            Targets.Add(new TextureHandle(++_next, width, height));
            return Targets[^1];
        }
        /// <summary>
        /// A lost target would need redrawing too; ruling that out leaves the tested switch as the
        /// cause of a second redraw.
        /// </summary>
        public bool IsContentLost(TextureHandle target) => false;
        public float Advance(FontHandle font, float size, int codepoint) => size * 0.5f;
        public float LineHeight(FontHandle font, float size) => size * 1.25f;
    }

    [Theory]
    [InlineData("orientation")]
    [InlineData("language")]
    public void The_still_scenery_is_drawn_once_into_its_picture_and_again_after_a_switch_of(string change)
    {
        var draw = new ScreenDraw(_host.World);
        // The context has to be there before the frames are stepped, since the scenery is drawn
        // through it.
        UISystem.Of(_host.World).Context = draw;
        Canvas canvas = TitleScreen.Build(_host.World, "Canvas");
        var cache = canvas.Transform.Find(TitleScreen.SceneryName)!.GameObject.GetComponent<RenderCache>()!;
        // the prompt pulses and the button takes taps: they stay out of the picture
        Assert.Null(canvas.Transform.Find(TitleScreen.SceneryName + "/Prompt"));
        Assert.Null(canvas.Transform.Find(TitleScreen.SceneryName + "/StartButton"));
        // Thirty frames with a count of 1 show that the picture is reused from frame to frame.
        _host.Step(30);
        Assert.Equal(1, cache.Redraws);
        Assert.True(cache.ShownFromPicture);
        Assert.Equal((1280, 720), (draw.Targets[^1].Width, draw.Targets[^1].Height));

        Localizer before = Localizer.Current;
        try
        {
            // Either change makes the picture stale: the orientation alters its size, the language
            // the name painted in it.
            if (change == "orientation") _host.World.Screen.Orientation = Orientation.Portrait;
            else Localizer.Current = new Localizer("ko", new Dictionary<string, string> { [TitleScreen.NameKey] = "탈바네" });
            _host.Step(30);
        }
        finally
        {
            // Localizer.Current is static, so it is restored even when a step throws.
            Localizer.Current = before;
        }
        Assert.Equal(2, cache.Redraws);
        Assert.True(cache.ShownFromPicture);
        // Portrait swaps the sides to 720 by 1280; a language change keeps the size.
        var (w, h) = change == "orientation" ? (720, 1280) : (1280, 720);
        Assert.Equal((w, h), (draw.Targets[^1].Width, draw.Targets[^1].Height));
    }

    public void Dispose()
    {
        ContentDatabase.AssetResolver = _previous;
        _host.Dispose();
    }
}
