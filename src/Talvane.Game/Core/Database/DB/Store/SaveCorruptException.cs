namespace Com.Talvane.Core.DB.Store;

/// <summary>
/// A saved entry (or the save file itself) cannot be read and has no readable previous value. The save file was
/// copied aside to <see cref="CopyPath"/> and left in place; nothing was written over it.
/// </summary>
public sealed class SaveCorruptException(string? key, string? copyPath, string message, Exception? inner = null)
    : SaveFatalException(message, inner)
{
    /// <summary>The entry that could not be read; null when the file as a whole could not be opened.</summary>
    public string? Key { get; } = key;

    /// <summary>Where the copy of the save went; null when even the copy failed.</summary>
    public string? CopyPath { get; } = copyPath;
}
