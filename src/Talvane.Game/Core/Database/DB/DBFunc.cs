using Com.Talvane.Core.DB.Store;

namespace Com.Talvane.Core.DB;

/// <summary>
/// The only door to the player's save: a record per text key. Stateless; the store behind it is the one attached
/// to <see cref="DBStore"/>. Nothing here catches a store error: a failed write propagates to the caller, whose
/// manager keeps its live values. Main thread only.
/// </summary>
public static class DBFunc
{
    /// <summary>Stores the record under the key, replacing what was there (the replaced value is kept as the key's previous one).</summary>
    public static void Save<T>(string key, T record) where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(record);
        DBStore.Put(key, SaveJson.Serialize(record));
    }

    /// <summary>
    /// Reads the record stored under the key. When the key is absent, makes a new <typeparamref name="T"/>, stores it
    /// with <see cref="Save{T}"/> and returns that same object. Never returns null. A stored value that cannot be
    /// read is never taken for an absent key: it falls back to the key's previous value, or stops the game with a
    /// <see cref="SaveCorruptException"/>.
    /// </summary>
    public static T Load<T>(string key) where T : class, new()
    {
        ArgumentNullException.ThrowIfNull(key);
        if (DBStore.TryGetPending(key, out byte[]? queued))
        {
            if (queued is not null) return SaveJson.Deserialize<T>(queued);
        }
        else if (DBStore.TryLoadStored(key, out T? stored))
        {
            return stored;
        }
        var fresh = new T();
        Save(key, fresh);
        return fresh;
    }

    /// <summary>Removes the key if it exists; an absent key is no error.</summary>
    public static void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        DBStore.Put(key, null);
    }
}
