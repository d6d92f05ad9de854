using Com.Talvane.Core.BG;

namespace Com.Talvane.Core.DB.Shop;

public sealed partial class DBCollectionManager
{
    /// <summary>Whether a kill of the monster would still count: no entry yet, or below the requirement and not claimed.</summary>
    public bool CanCountKill(int id)
    {
        DBCollection? entry = GetData(id);
        if (entry is null) return true;
        if (entry.Rewarded) return false;
        return entry.Count < BGManager.Instance.GetCollection(id).RequireCount;
    }

    /// <summary>
    /// Counts a kill: the first makes the entry with 1; later ones add 1 up to the requirement, and a claimed entry
    /// no longer changes. Publishes the list in every case. The caller saves.
    /// </summary>
    public void CountKill(int id)
    {
        DBCollection? entry = GetData(id);
        if (entry is null)
            CollectionList.Add(new DBCollection(id, 1, false));
        else if (!entry.Rewarded && entry.Count < BGManager.Instance.GetCollection(id).RequireCount)
            entry.Count++;
        CollectionListNotifier.OnNext(CollectionList);
    }

    /// <summary>Whether the entry's reward can be claimed: counted to its requirement and not claimed yet.</summary>
    public bool IsClaimable(int id) =>
        GetData(id) is { Rewarded: false } entry && entry.Count >= BGManager.Instance.GetCollection(id).RequireCount;

    /// <summary>Records the claim (published). The entry must exist. The caller saves.</summary>
    /// <exception cref="InvalidOperationException">The monster has no collection entry.</exception>
    public void MarkRewarded(int id)
    {
        DBCollection entry = GetData(id) ?? throw new InvalidOperationException($"the collection has no entry {id}");
        entry.Rewarded = true;
        CollectionListNotifier.OnNext(CollectionList);
    }
}
