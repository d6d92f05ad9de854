using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.System;

/// <summary>The title screen the player sees first: the game's name over a ground strip, and a tap anywhere starts.</summary>
public static class TitleScreen
{
    public const string StartText = "Tap to start  ·  터치하여 시작";

    static readonly Color Sky = new(24 / 255f, 20 / 255f, 37 / 255f, 1);
    static readonly Color Ground = new(38 / 255f, 92 / 255f, 66 / 255f, 1);
    static readonly Color Gold = new(1f, 214 / 255f, 120 / 255f, 1);

    /// <summary>Builds the canvas "Canvas" with its one button, the whole screen.</summary>
    public static Canvas Build(World world, string canvasName)
    {
        var canvas = UINode.CreateCanvas(canvasName, world: world);
        var root = canvas.RectTransform;

        var sky = root.Child("Background").Stretch();
        var skyImage = sky.Add<Image>();
        skyImage.Color = Sky;
        skyImage.RaycastTarget = false;
        var ground = root.Child("Ground").StretchBottom(200);
        var groundImage = ground.Add<Image>();
        groundImage.Color = Ground;
        groundImage.RaycastTarget = false;

        var title = root.Child("Title").Span(new Vector2(0, 0.2f), new Vector2(1, 0.45f));
        var titleLabel = title.Add<Label>();
        titleLabel.Text = GameInfo.Title;
        titleLabel.FontSize = 96;
        titleLabel.Alignment = Alignment.Center;
        titleLabel.Color = Gold;
        titleLabel.Wrap = false;

        var start = root.Child("StartButton").Stretch();
        var hit = start.Add<Image>();
        hit.Color = Color.Clear;
        start.Add<Button>().TargetGraphic = hit;
        var startLabel = start.Child("Text").Span(new Vector2(0, 0.55f), new Vector2(1, 0.65f)).Add<Label>();
        startLabel.Text = StartText;
        startLabel.FontSize = 28;
        startLabel.Alignment = Alignment.Center;
        startLabel.Wrap = false;
        return canvas;
    }
}
