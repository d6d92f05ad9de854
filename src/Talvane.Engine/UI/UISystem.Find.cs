using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>A UI node that is shown now, and its centre on the UI screen.</summary>
public readonly record struct VisibleNode(GameObject GameObject, Vector2 Center);

public sealed partial class UISystem
{
    /// <summary>
    /// Every UI node shown now, in lookup order: canvases from the top one down; inside one canvas, its windows (the
    /// canvas's children, or the children of a <see cref="WindowLayer"/>) from the top one (the last) down; inside one
    /// window, tree order (a node before its
    /// children). Shown means: active and not being destroyed, not faded out by a canvas group, not scaled to nothing, of some size, with its
    /// centre on the screen and inside every mask above it.
    /// </summary>
    public void VisibleNodes(List<VisibleNode> into)
    {
        RebuildLayout();
        SortCanvases();
        var screen = new UIRect(0, 0, ScreenSize.X, ScreenSize.Y);
        for (int i = _sorted.Count - 1; i >= 0; i--)
        {
            var rt = _sorted[i].RectTransform;
            var parent = rt.ParentRect;
            var so = parent == null ? rt.RootToScreen() : rt.Compose(parent.ToScreen, parent.Size);
            if (AlphaAbove(rt) <= 0) continue;
            if (!Visit(rt, so, rt.Size, screen, into, out var clip)) continue;
            var children = rt.Children;
            for (int c = children.Count - 1; c >= 0; c--)
            {
                if (children[c] is RectTransform child && child.GameObject.ActiveSelf && !OwnCanvas(child))
                    VisitTree(child, child.Compose(so, rt.Size), child.RectIn(rt.Size).Size, clip, into);
            }
        }
    }

    /// <summary>
    /// The <paramref name="index"/>-th (from 0) shown node named <paramref name="name"/> in the order of
    /// <see cref="VisibleNodes"/>, or null. A copy made from a template answers to its template's name (without the
    /// "(Clone)" its copies get).
    /// </summary>
    public VisibleNode? FindVisible(string name, int index = 0)
    {
        var nodes = new List<VisibleNode>();
        VisibleNodes(nodes);
        foreach (var n in nodes)
            if (LookupName(n.GameObject) == name && index-- == 0) return n;
        return null;
    }

    /// <summary>The name a node is looked up by: its own, less the "(Clone)" of a copy made from a template.</summary>
    public static string LookupName(GameObject go)
    {
        const string clone = "(Clone)";
        string name = go.Name;
        while (name.EndsWith(clone, StringComparison.Ordinal)) name = name[..^clone.Length];
        return name;
    }

    /// <summary>A UI screen point as a pointer position of the input (reference pixels).</summary>
    public Vector2 ScreenToInput(Vector2 p)
    {
        var s = ScreenSize;
        float rw = _world.Screen.ReferenceWidth, rh = _world.Screen.ReferenceHeight;
        return s.X > 0 && s.Y > 0 ? new Vector2(p.X * rw / s.X, p.Y * rh / s.Y) : p;
    }

    private static bool OwnCanvas(RectTransform t) => t.GameObject.GetComponent<Canvas>() is { IsSortingRoot: true, Enabled: true };

    private void VisitTree(RectTransform rt, in ScaleOffset so, Vector2 size, UIRect clip, List<VisibleNode> into)
    {
        if (!Visit(rt, so, size, clip, into, out var inner)) return;
        var children = rt.Children;
        // a layer of windows is taken from its top window down, like a canvas; anything else in tree order
        bool layer = rt.GameObject.GetComponent<WindowLayer>() is { Enabled: true };
        for (int k = 0; k < children.Count; k++)
        {
            int i = layer ? children.Count - 1 - k : k;
            if (children[i] is RectTransform child && child.GameObject.ActiveSelf && !OwnCanvas(child))
                VisitTree(child, child.Compose(so, size), child.RectIn(size).Size, inner, into);
        }
    }

    // Adds the node when it is shown; false when nothing under it can be (faded out, scaled to nothing, or masked
    // away). `inner` is the clip its children get.
    private static bool Visit(RectTransform rt, in ScaleOffset so, Vector2 size, UIRect clip, List<VisibleNode> into, out UIRect inner)
    {
        inner = clip;
        if (!IsAlive(rt.GameObject)) return false;   // on its way out this frame
        var comps = rt.GameObject.Components;
        bool mask = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is CanvasGroup g && g.Alpha <= 0) return false;
            if (c is RectMask) mask = true;
        }
        if (so.Scale.X == 0 || so.Scale.Y == 0) return false;
        var rect = so.Apply(new UIRect(0, 0, size.X, size.Y));
        // a rect of a negative scale runs backwards: take its true extent
        rect = UIRect.FromEdges(MathF.Min(rect.X, rect.Right), MathF.Min(rect.Y, rect.Bottom),
            MathF.Max(rect.X, rect.Right), MathF.Max(rect.Y, rect.Bottom));
        if (rect.Width > 0 && rect.Height > 0 && clip.Contains(rect.Center)) into.Add(new VisibleNode(rt.GameObject, rect.Center));
        if (mask)
        {
            inner = clip.Intersect(rect);
            if (inner.Width <= 0 || inner.Height <= 0) return false;
        }
        return true;
    }
}
