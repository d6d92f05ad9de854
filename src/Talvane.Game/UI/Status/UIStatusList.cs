/*
 * Shows one stat as a name and value pair. Build lays out the two labels and Initialize fills
 * them; UIStatus refills the same rows when its totals change, so Initialize must overwrite all
 * text a row shows.
 */
using System.Numerics;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>One stat total of the status window: its localised name and its value ("{0}%" for the rate stats).</summary>
public sealed class UIStatusList : Component
{
    /// <summary>
    /// UIStatus also sizes its grid cells with this and, in portrait, its totals area: 10 * (36 +
    /// 4) + 16 = 416.
    /// </summary>
    public const float Height = 36;

    public Label statusNameText = null!;
    public Label statusValueText = null!;

    public void Initialize(StatType type, int value)
    {
        statusNameText.Text = StatFormat.Name(type);
        statusValueText.Text = StatFormat.Unsigned(type, value);
    }

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UIStatusList));
        root.Anchor(Alignment.TopLeft, Vector2.Zero, new Vector2(280, Height));
        var row = root.Add<UIStatusList>();
        // The labels meet at 0.66 of the width: of 280, about 185 for the name and 95 for the
        // value, less 8 padding each.
        row.statusNameText = Text(root.Child(nameof(statusNameText)).Span(Vector2.Zero, new Vector2(0.66f, 1), new Padding(8, 0, 0, 0)), Alignment.Left);
        row.statusValueText = Text(root.Child(nameof(statusValueText)).Span(new Vector2(0.66f, 0), Vector2.One, new Padding(0, 0, 8, 0)), Alignment.Right);
        row.statusValueText.Color = TitleWindowParts.AccentColor;
        return root.GameObject;
    }

    static Label Text(RectTransform at, Alignment align)
    {
        var label = TitleWindowParts.Text(at, null, "", 22, align);
        label.Wrap = false;
        return label;
    }
}
