using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>
/// Places the active children of its node. With <see cref="FitWidth"/>/<see cref="FitHeight"/> the node grows or
/// shrinks to its content (a scroll view's content). Layout runs for every canvas each frame before input and
/// before drawing; <see cref="UISystem.RebuildLayout"/> runs it at once.
/// </summary>
public abstract class LayoutGroup : Component
{
    internal readonly List<RectTransform> Children = new();
    internal readonly List<LayoutItem> Items = new();
    internal UIRect[] Rects = new UIRect[8];

    /// <summary>Space kept free inside the group's edges.</summary>
    public Padding Padding { get; set; }
    /// <summary>Where the children sit when they do not fill the group.</summary>
    public Alignment ChildAlignment { get; set; } = Alignment.TopLeft;
    /// <summary>Whether the group's width follows what its children ask for.</summary>
    public bool FitWidth { get; set; }
    /// <summary>Whether the group's height follows what its children ask for.</summary>
    public bool FitHeight { get; set; }

    /// <summary>A fitting group never shrinks below these (a panel at least 160 high however little it holds).</summary>
    public float MinWidth { get; set; }
    /// <summary>The least height of a fitting group.</summary>
    public float MinHeight { get; set; }

    /// <summary>The size the children ask for, padding included, as of the last layout pass.</summary>
    public Vector2 PreferredSize { get; private set; }

    /// <summary>The group's rect transform.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    internal void GatherChildren()
    {
        Children.Clear();
        Items.Clear();
        var rt = RectTransform;
        for (int i = 0; i < rt.ChildCount; i++)
        {
            if (rt.GetChild(i) is not RectTransform c || !c.GameObject.ActiveSelf) continue;
            var le = c.GameObject.GetComponent<LayoutElement>();
            if (le is { IgnoreLayout: true }) continue;
            Children.Add(c);
            Items.Add(new LayoutItem(PreferredOf(c, le), new Vector2(le?.FlexibleWidth ?? 0, le?.FlexibleHeight ?? 0)));
        }
        if (Rects.Length < Children.Count) Rects = new UIRect[Math.Max(Children.Count, Rects.Length * 2)];
    }

    /// <summary>A child's wish: its layout element, else its own fitting group, else its current size.</summary>
    internal Vector2 PreferredOf(RectTransform c, LayoutElement? le)
    {
        var size = c.Size;
        if (le != null)
        {
            if (le.PreferredWidth >= 0) size.X = le.PreferredWidth;
            if (le.PreferredHeight >= 0) size.Y = le.PreferredHeight;
        }
        return size;
    }

    /// <summary>Places the gathered children and returns the group's preferred size.</summary>
    internal abstract Vector2 Arrange(UIRect box);

    internal void Run()
    {
        GatherChildren();
        var rt = RectTransform;
        var box = new UIRect(0, 0, rt.Width, rt.Height);
        var pref = Arrange(box);
        PreferredSize = pref;
        if (FitWidth || FitHeight)
        {
            if (FitWidth) rt.SetWidth(MathF.Max(MinWidth, pref.X));
            if (FitHeight) rt.SetHeight(MathF.Max(MinHeight, pref.Y));
            var fitted = new UIRect(0, 0, rt.Width, rt.Height);
            if (fitted != box) Arrange(fitted);
        }
        for (int i = 0; i < Children.Count; i++)
        {
            // children a group places hang from its top-left corner, so a later change of the group's size
            // (its parent stretching it) does not shift them before the next pass
            var c = Children[i];
            c.AnchorMin = c.AnchorMax = Vector2.Zero;
            c.PlaceAt(Rects[i]);
        }
    }
}
