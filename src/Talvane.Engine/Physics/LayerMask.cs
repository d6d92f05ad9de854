namespace Talvane.Engine.Physics;

/// <summary>Bit masks of named layers (<see cref="World.Layers"/>), for overlap queries and trigger filters.</summary>
public static class LayerMask
{
    /// <summary>The mask of the named layers in the current world; a name that is not defined adds nothing.</summary>
    public static int GetMask(params string[] names) => GetMask(World.Current, names);

    /// <summary>The mask of the named layers in <paramref name="world"/>; a name that is not defined adds nothing.</summary>
    public static int GetMask(World world, params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int i = world.LayerIndex(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>The index of a named layer in the current world, or -1.</summary>
    public static int NameToLayer(string name) => World.Current.LayerIndex(name);

    /// <summary>Whether <paramref name="layer"/> is in <paramref name="mask"/>.</summary>
    public static bool Contains(int mask, int layer) => (uint)layer < 32 && (mask & (1 << layer)) != 0;
}
