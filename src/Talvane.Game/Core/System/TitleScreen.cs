using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.Tweens;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.System;

/// <summary>
/// The title screen the player sees first: the game's name on a framed board over a meadow at dusk, and a
/// pulsing prompt; a tap anywhere starts. Texts come from the current language; the art is the interface skin and
/// the meadow tiles, and without art (tests, a missing set) the same screen is drawn in plain colours. Everything but
/// the prompt and the button stands still, so it lies under one node (<see cref="SceneryName"/>) that is drawn once
/// into a cached picture: the sky, its bands, the wood, the ground tiles and the board cost one layer a frame.
/// </summary>
public static class TitleScreen
{
    public const string NameKey = "Title/Name";
    public const string TapToStartKey = "Title/TapToStart";

    public const string BoardSprite = "Art/UI/Popup";
    public const string PromptSprite = "Art/UI/Button";
    public const string GrassSprite = "Art/Tiles/Meadow/Grass";
    public const string FlowersSprite = "Art/Tiles/Meadow/GrassFlowers";
    public const string PathSprite = "Art/Tiles/Meadow/DirtPath";
    public const string SceneryName = "Scenery";

    // one art pixel is three units; a ground tile is 16 pixels
    const float Tile = 48;
    const int GroundRows = 4;
    const float GroundHeight = Tile * GroundRows;
    const int HalfColumns = 15; // from the middle out, wider than the landscape view; past the edge is never seen

    const int DuskBands = 6;
    const float BandHeight = 24;

    // where the stars are, as fractions of the view
    static readonly Vector2[] Stars =
    [
        new(0.06f, 0.08f), new(0.14f, 0.21f), new(0.22f, 0.06f), new(0.31f, 0.36f), new(0.09f, 0.42f), new(0.81f, 0.07f),
        new(0.88f, 0.24f), new(0.94f, 0.11f), new(0.77f, 0.38f), new(0.69f, 0.05f), new(0.96f, 0.4f), new(0.42f, 0.04f),
        new(0.58f, 0.03f), new(0.03f, 0.3f),
    ];

    static readonly Color Sky = new(24 / 255f, 20 / 255f, 37 / 255f, 1);
    static readonly Color Dusk = new(58 / 255f, 40 / 255f, 72 / 255f, 1);
    static readonly Color Hills = new(30 / 255f, 62 / 255f, 52 / 255f, 1);
    static readonly Color Ground = new(38 / 255f, 92 / 255f, 66 / 255f, 1);
    static readonly Color Gold = new(1f, 214 / 255f, 120 / 255f, 1);
    static readonly Color Ink = new(20 / 255f, 12 / 255f, 28 / 255f, 1);
    static readonly Color Board = new(0.16f, 0.14f, 0.24f, 1);
    static readonly Color Prompt = new(0.32f, 0.28f, 0.48f, 1);

    // (prop, distance from the left or, negative, from the right edge): the meadow's edge by the road
    static readonly (string Prop, float X)[] Props =
    [
        ("Tree", 70), ("Bush", 190), ("Lamp", 300), ("Rock", 380),
        ("Stump", -420), ("Barrel", -330), ("Bush", -240), ("Tree", -90),
    ];

    /// <summary>Builds the canvas with its one button, the whole screen.</summary>
    public static Canvas Build(World world, string canvasName)
    {
        var canvas = UINode.CreateCanvas(canvasName, world: world);
        var root = canvas.RectTransform;

        // what never moves, drawn once into a picture and then as one quad; the language and the screen's size and
        // orientation draw it again by themselves
        var scenery = root.Child(SceneryName).Stretch();
        scenery.Add<RenderCache>();
        Fill(scenery.Child("Background").Stretch(), Sky);
        BuildSky(scenery);
        BuildGround(scenery.Child("Ground").StretchBottom(GroundHeight));
        BuildProps(scenery);

        var board = scenery.Child("Board").Anchor(Alignment.Top, new Vector2(0, 110), new Vector2(660, 200));
        Picture(board, BoardSprite, Board, ImageType.Sliced);
        var title = board.Child("Title").Stretch(new Padding(24, 12)).Add<Label>();
        title.Key = NameKey;
        title.FontSize = 96;
        title.Alignment = Alignment.Center;
        title.Color = Gold;
        title.OutlineColor = Ink;
        title.OutlineWidth = 3;
        title.Wrap = false;

        var prompt = root.Child("Prompt").Anchor(Alignment.Center, new Vector2(0, 50), new Vector2(420, 72));
        Picture(prompt, PromptSprite, Prompt, ImageType.Sliced);
        var promptText = prompt.Child("Text").Stretch(new Padding(16, 6, 16, 12)).Add<Label>();
        promptText.Key = TapToStartKey;
        promptText.FontSize = 30;
        promptText.Alignment = Alignment.Center;
        promptText.OutlineColor = Ink;
        promptText.OutlineWidth = 2;
        promptText.Wrap = false;
        var fade = prompt.Add<CanvasGroup>();
        fade.BlocksRaycasts = false;
        fade.TweenAlpha(0.45f, 1.1f).SetEase(Ease.InSine).SetLoops(-1, LoopType.Yoyo);

        // last, so it lies over everything and takes every tap
        var start = root.Child("StartButton").Stretch();
        var hit = start.Add<Image>();
        hit.Color = Color.Clear;
        start.Add<Button>().TargetGraphic = hit;
        return canvas;
    }

    // the last light in bands above the horizon, a few stars, and a dark wood along the horizon
    static void BuildSky(RectTransform root)
    {
        for (int band = 0; band < DuskBands; band++)
        {
            float t = (band + 1f) / DuskBands;
            var color = new Color(Sky.R + (Dusk.R - Sky.R) * t, Sky.G + (Dusk.G - Sky.G) * t, Sky.B + (Dusk.B - Sky.B) * t, 1);
            Fill(root.Child("Dusk").StretchBottom(BandHeight * (DuskBands - band), GroundHeight), color);
        }
        foreach (Vector2 star in Stars)
        {
            var node = root.Child("Star").Span(star, star);
            node.SizeDelta = new Vector2(3);
            Fill(node, Gold);
        }
        if (Art("Art/Props/Meadow/Tree") is not { } tree) return;
        for (int k = -HalfColumns; k < HalfColumns; k++)
        {
            var node = root.Child("Wood").Anchor(Alignment.Bottom, new Vector2(k * 44 + (k % 3) * 9, -(GroundHeight - 6)), tree.Size * (k % 2 == 0 ? 1f : 0.8f));
            var image = node.Add<Image>();
            image.Sprite = tree;
            image.Color = Hills;
            image.RaycastTarget = false;
        }
    }

    static void BuildGround(RectTransform ground)
    {
        Fill(ground, Ground);
        Sprite? grass = Art(GrassSprite), flowers = Art(FlowersSprite), path = Art(PathSprite);
        if (grass is null) return;
        for (int row = 0; row < GroundRows; row++)
        for (int column = -HalfColumns; column < HalfColumns; column++)
        {
            // a road from under the prompt down to the bottom edge, and a fixed scatter of flowers
            Sprite sprite = column == 0 && path is not null ? path
                : (column * 7 + row * 3 + 100) % 5 == 0 && flowers is not null ? flowers
                : grass;
            var tile = ground.Child("Tile").Anchor(Alignment.Top, new Vector2(column * Tile, row * Tile), new Vector2(Tile));
            Picture(tile, sprite);
        }
    }

    static void BuildProps(RectTransform root)
    {
        foreach ((string prop, float x) in Props)
        {
            if (Art($"Art/Props/Meadow/{prop}") is not { } sprite) continue;
            // the props stand on the ground's upper edge, a little into it
            var at = x >= 0 ? Alignment.BottomLeft : Alignment.BottomRight;
            var node = root.Child(prop).Anchor(at, new Vector2(x, -(GroundHeight - 12)), sprite.Size);
            Picture(node, sprite);
        }
    }

    static void Fill(RectTransform at, Color color)
    {
        var image = at.Add<Image>();
        image.Color = color;
        image.RaycastTarget = false;
    }

    // the skin's picture, or the plain colour when the art set has none
    static void Picture(RectTransform at, string key, Color fallback, ImageType type)
    {
        var image = at.Add<Image>();
        image.RaycastTarget = false;
        image.Sprite = Art(key);
        image.Type = type;
        image.Color = image.Sprite is null ? fallback : Color.White;
    }

    static void Picture(RectTransform at, Sprite sprite)
    {
        var image = at.Add<Image>();
        image.RaycastTarget = false;
        image.Sprite = sprite;
    }

    static Sprite? Art(string key) =>
        ContentDatabase.AssetResolver?.Resolve(ContentAssetKind.Sprite, key) as Sprite;
}
