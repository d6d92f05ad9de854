namespace Com.Talvane.Core.DB.Store;

/// <summary>What a record checking itself may ask of the rest of the save.</summary>
public sealed class SaveCheck(ISaveStore store)
{
    /// <summary>Whether the save holds the key (queued saves of an open batch count).</summary>
    public bool Has(string key)
    {
        if (DBStore.TryGetPending(key, out byte[]? queued)) return queued is not null;
        return store.TryRead(key, out _);
    }
}
