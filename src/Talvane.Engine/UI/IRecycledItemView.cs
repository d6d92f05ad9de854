namespace Talvane.Engine.UI;

/// <summary>A view of one item of a <see cref="RecycledListView"/>: a component on the view's root node, filled again each time it is reused.</summary>
public interface IRecycledItemView
{
    /// <summary>Shows <paramref name="data"/>, the list's item for this view now.</summary>
    void UpdateData(object data);
}
