namespace Com.Talvane.Core.DB.Store;

/// <summary>Another running copy of the game holds the save folder; this one must not touch the save.</summary>
public sealed class SaveLockedException(string folder, Exception? inner = null)
    : SaveFatalException(
        $"Another copy of Talvane is already running with the save folder \"{folder}\". " +
        "Close it, then start the game again.", inner)
{
    public string Folder { get; } = folder;
}
