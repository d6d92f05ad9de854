using System.Numerics;

namespace Talvane.Engine.UI;

/// <summary>
/// Anchor maths of a rect transform, with y downwards: anchor (0,0) is the parent's top-left corner and (1,1) its
/// bottom-right. The anchored position places the pivot relative to the point of the anchor area the pivot picks;
/// the size delta is added to the anchor area (so with equal anchors it is the size).
/// </summary>
public static class RectLayout
{
    /// <summary>The rect a node takes inside <paramref name="parent"/> for its anchors, pivot, anchored position and size delta.</summary>
    public static UIRect Resolve(UIRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        float ax0 = parent.X + anchorMin.X * parent.Width, ax1 = parent.X + anchorMax.X * parent.Width;
        float ay0 = parent.Y + anchorMin.Y * parent.Height, ay1 = parent.Y + anchorMax.Y * parent.Height;
        float w = ax1 - ax0 + sizeDelta.X, h = ay1 - ay0 + sizeDelta.Y;
        float px = ax0 + (ax1 - ax0) * pivot.X + anchoredPosition.X;
        float py = ay0 + (ay1 - ay0) * pivot.Y + anchoredPosition.Y;
        return new UIRect(px - w * pivot.X, py - h * pivot.Y, w, h);
    }

    /// <summary>The pivot point of a resolved rect, in the same units.</summary>
    public static Vector2 PivotPoint(UIRect rect, Vector2 pivot) => new(rect.X + rect.Width * pivot.X, rect.Y + rect.Height * pivot.Y);

    /// <summary>
    /// The anchored position and size delta that put a node's rect exactly at <paramref name="target"/> inside
    /// <paramref name="parent"/>, keeping its anchors and pivot (used by layout groups and code that sets a height).
    /// </summary>
    public static (Vector2 AnchoredPosition, Vector2 SizeDelta) Place(UIRect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, UIRect target)
    {
        float aw = (anchorMax.X - anchorMin.X) * parent.Width, ah = (anchorMax.Y - anchorMin.Y) * parent.Height;
        var size = new Vector2(target.Width - aw, target.Height - ah);
        float ax0 = parent.X + anchorMin.X * parent.Width, ay0 = parent.Y + anchorMin.Y * parent.Height;
        var reference = new Vector2(ax0 + aw * pivot.X, ay0 + ah * pivot.Y);
        return (PivotPoint(target, pivot) - reference, size);
    }
}
