using System.Numerics;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// A titled list window (quests, rewards, dungeons, raids, collections, the mission): the close button
/// (<c>closeBtn</c>) and the shade (<c>backBtn</c>) close it, and what it subscribes to while open ends when it is
/// hidden.
/// </summary>
public abstract class UIListWindow : UIBase
{
    public Button closeBtn = null!;
    public Button backBtn = null!;

    /// <summary>What the open window follows; cleared when it is hidden.</summary>
    protected CompositeDisposable Subscriptions { get; } = new();

    /// <summary>Stacks the window on the open ones, opens it and binds its two ways out.</summary>
    protected void ShowList()
    {
        Show();
        ListWindowParts.Bind(closeBtn, Close);
        ListWindowParts.Bind(backBtn, Close);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Subscriptions.Clear();
    }

    /// <summary>The window root named after <typeparamref name="T"/> with its titled box of <paramref name="boxSize"/>.</summary>
    protected static (T Window, RectTransform Box) BuildList<T>(World world, string titleKey, Vector2 boxSize)
        where T : UIListWindow, new()
    {
        var (root, box) = ListWindowParts.Window(world, typeof(T).Name, titleKey, boxSize, out var close, out var back);
        var window = root.AddComponent<T>();
        window.scaleTarget = box;
        window.closeBtn = close;
        window.backBtn = back;
        return (window, box);
    }
}
