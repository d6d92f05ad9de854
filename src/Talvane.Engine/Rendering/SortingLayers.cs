namespace Talvane.Engine.Rendering;

/// <summary>
/// The named sorting layers of a world, drawn in list order (later layers on top). "Default" always exists; a name
/// that was never defined sorts as "Default".
/// </summary>
public sealed class SortingLayers
{
    private readonly List<string> _names = ["Default"];

    /// <summary>The layers in drawing order, bottom first.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Changes with every <see cref="Define"/>, so renderers can keep their layer's place between frames.</summary>
    internal int Version { get; private set; }

    /// <summary>Sets the drawing order of the layers, bottom first; "Default" is kept where listed, else first.</summary>
    public void Define(params string[] bottomToTop)
    {
        _names.Clear();
        foreach (var n in bottomToTop)
            if (!string.IsNullOrEmpty(n) && !_names.Contains(n)) _names.Add(n);
        if (!_names.Contains("Default")) _names.Insert(0, "Default");
        if (_names.Count > 128) throw new ArgumentException("at most 128 sorting layers");
        Version++;
    }

    /// <summary>The layer's place in the drawing order.</summary>
    public int ValueOf(string name)
    {
        int i = _names.IndexOf(name);
        return i >= 0 ? i : _names.IndexOf("Default");
    }

    /// <summary>Whether a layer of this name was defined.</summary>
    public bool Contains(string name) => _names.Contains(name);
}
