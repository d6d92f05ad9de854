using System.Numerics;
using Com.Talvane.Core.System;
using Talvane.Engine.Content;
using Talvane.Engine.Hosting;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Talvane.Game.Tests.UI;

public sealed class TitleScreenTests : IDisposable
{
    /// <summary>Serves a sprite for the keys it is given and nothing else.</summary>
    sealed class Skin(params string[] keys) : IContentAssetResolver
    {
        public object? Resolve(ContentAssetKind kind, string key) =>
            kind == ContentAssetKind.Sprite && keys.Contains(key) ? new Sprite(new TextureHandle(1, 64, 64), new RectI(0, 0, 24, 24), default, key) : null;
    }

    readonly HeadlessHost _host = new();
    readonly IContentAssetResolver? _previous = ContentDatabase.AssetResolver;

    static Image ImageOf(Canvas canvas, string path) => canvas.Transform.Find(path)!.GameObject.GetComponent<Image>()!;

    [Fact]
    public void The_title_shows_the_localised_name_and_prompt_on_the_skin_with_one_button_over_the_whole_screen()
    {
        ContentDatabase.AssetResolver = new Skin(TitleScreen.BoardSprite);
        Canvas canvas = TitleScreen.Build(_host.World, "Canvas");

        Assert.Equal(TitleScreen.NameKey, canvas.Transform.Find("Board/Title")!.GameObject.GetComponent<Label>()!.Key);
        Assert.Equal(TitleScreen.TapToStartKey, canvas.Transform.Find("Prompt/Text")!.GameObject.GetComponent<Label>()!.Key);
        Image board = ImageOf(canvas, "Board");
        Assert.Equal((TitleScreen.BoardSprite, ImageType.Sliced), (board.Sprite?.Name, board.Type));
        // a picture the art set lacks is drawn in its plain colour, and without tiles the ground is one colour
        Image prompt = ImageOf(canvas, "Prompt");
        Assert.Null(prompt.Sprite);
        Assert.True(prompt.Color.A > 0);
        Assert.Null(canvas.Transform.Find("Ground/Tile"));

        Button button = Assert.Single(canvas.GetComponentsInChildren<Button>());
        Assert.Equal("StartButton", button.GameObject.Name);
        var area = (RectTransform)button.Transform;
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero), (area.AnchorMin, area.AnchorMax, area.SizeDelta));
    }

    public void Dispose()
    {
        ContentDatabase.AssetResolver = _previous;
        _host.Dispose();
    }
}
