using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// What the map, run and collection screens add to the list windows' parts: outlined one-line texts, the red dot of
/// a button, the colours of enough and not enough, the list box of either orientation, and emptying a list.
/// </summary>
public static class ScreenParts
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Red = new(1, 0, 0, 1);

    /// <summary>A list window's box: as wide as a portrait screen allows, as tall as the screen allows, with a margin.</summary>
    public static Vector2 BoxSize(World world) => ListWindowParts.BoxSize(world, new Vector2(680, 660), new Vector2(680, 1040));

    /// <summary>A one-line label with an outline, for texts over pictures and rows.</summary>
    public static Label Line(RectTransform at, string text = "", float size = 22, Alignment align = Alignment.Left)
    {
        var label = TitleWindowParts.Text(at, null, text, size, align);
        label.Wrap = false;
        label.OutlineColor = new Color(0, 0, 0, 0.85f);
        label.OutlineWidth = 2;
        return label;
    }

    /// <summary>A small red dot at the top right of a button.</summary>
    public static GameObject RedDot(RectTransform on, string name)
    {
        var dot = on.Child(name).Anchor(Alignment.TopRight, new Vector2(4, -4), new Vector2(18, 18));
        var image = dot.Add<Image>();
        image.Color = new Color(0.9f, 0.1f, 0.1f, 1);
        image.RaycastTarget = false;
        return dot.GameObject;
    }

    /// <summary>Takes every child of a node out of its layout at once and destroys it at the frame's end.</summary>
    public static void Clear(Transform parent)
    {
        foreach (var child in parent.Children.ToArray())
        {
            child.GameObject.SetActive(false);
            child.GameObject.Destroy();
        }
    }
}
