using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// A scroll strip nested in a scroll list that runs the other way (the crafting rows in their list): a drag mostly
/// along the list's axis moves the list, one along the strip's axis only the strip. The UI's drag routing does the
/// handing over, because a one-axis scroll view passes such drags to the drag handler above it; this component
/// names the enclosing list for the owner and checks that the two run across each other.
/// </summary>
public sealed class UISubScrollRect : Component
{
    ScrollRect? _own;

    /// <summary>The enclosing scroll list, set by the owner when it builds the row.</summary>
    public ScrollRect? MainScrollRect { get; set; }

    /// <summary>The strip's own scroll view, taken from its object.</summary>
    public ScrollRect? ScrollRect => _own ??= GetComponent<ScrollRect>();

    /// <summary>Whether a drag along the main list's axis reaches the main list: the two scroll across each other and the list encloses the strip.</summary>
    public bool HandsOver => ScrollRect is { } own && MainScrollRect is { } main
        && ((own.Horizontal && !own.Vertical && main.Vertical) || (own.Vertical && !own.Horizontal && main.Horizontal))
        && Transform.IsChildOf(main.Transform);
}
