/*
 * Lets a test see what happens when reading and copying aside both throw IOException, while writes
 * succeed and are merely counted.
 */
using Com.Talvane.Core.DB.Store;

namespace Talvane.Game.Tests.Store;

/// <summary>A store whose reads fail like a disk that went away.</summary>
internal sealed class UnreadableStore : ISaveStore
{
    /// <summary>
    /// Counts RestorePrevious as well as Commit, so zero means that neither kind of write was
    /// tried.
    /// </summary>
    public int Commits { get; private set; }

    public bool TryRead(string key, out SaveEntry entry) => throw new IOException("the disk went away");

    public void Commit(IReadOnlyList<SaveChange> changes) => Commits++;

    public void RestorePrevious(string key) => Commits++;

    public string CopyAside() => throw new IOException("the disk went away");

    public void KeepBootSnapshot()
    {
    }

    public void Dispose()
    {
    }
}
