namespace Com.Talvane.Core.DB.Store;

/// <summary>
/// One player action's saves, committed together in one transaction; open it with <see cref="DBStore.Batch"/> and
/// dispose it (a using statement) when the action is over. See <see cref="DBStore.Batch"/> for the rules.
/// </summary>
public sealed class SaveBatch : IDisposable
{
    private bool ended;

    internal SaveBatch()
    {
    }

    public void Dispose()
    {
        if (ended) return;
        ended = true;
        DBStore.EndBatch();
    }
}
