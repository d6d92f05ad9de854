namespace Talvane.Engine.UI;

/// <summary>Makes UI nodes: objects whose transform is a <see cref="RectTransform"/>.</summary>
/// <remarks>
/// A window builder reads like this:
/// <code>
/// var canvas = UINode.CreateCanvas("Group", sortingOrder: 10);
/// var panel = UINode.Create("Panel", canvas.Transform).Stretch(new Padding(40));
/// panel.Add&lt;Image&gt;().Color = new Color(0, 0, 0, 0.8f);
/// var list = panel.Child("List").Stretch(new Padding(0, 80, 0, 0));
/// </code>
/// </remarks>
public static class UINode
{
    /// <summary>A new UI node under <paramref name="parent"/> (a root of the current world when null).</summary>
    public static RectTransform Create(string name, Transform? parent = null) =>
        Create(parent?.World ?? World.Current, name, parent);

    /// <summary>A new UI node of <paramref name="world"/> under <paramref name="parent"/> (a root when null).</summary>
    public static RectTransform Create(World world, string name, Transform? parent = null)
    {
        var go = new GameObject(world, name);
        var rt = go.AddComponent<RectTransform>();
        if (parent != null) rt.SetParent(parent, worldPositionStays: false);
        return rt;
    }

    /// <summary>A root canvas drawn at <paramref name="sortingOrder"/> among the canvases of its sorting layer.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0, World? world = null)
    {
        var rt = Create(world ?? World.Current, name);
        var c = rt.GameObject.AddComponent<Canvas>();
        c.SortingOrder = sortingOrder;
        return c;
    }
}
