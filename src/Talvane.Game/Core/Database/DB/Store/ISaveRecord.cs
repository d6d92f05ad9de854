namespace Com.Talvane.Core.DB.Store;

/// <summary>
/// A saved record that can tell whether it makes sense against the loaded catalogue and the rest of the save, and
/// mend what it safely can. Loading asks it of each stored value in turn (current, previous, newest boot snapshot)
/// and takes the first that has no problem; when none has, the best readable one is repaired, each change logged.
/// </summary>
public interface ISaveRecord
{
    /// <summary>The first thing wrong with the record, in words for the log; null when it can be used as it is.</summary>
    string? Problem(SaveCheck check);

    /// <summary>
    /// Brings every value back to a safe one, adding a line per change to <paramref name="repairs"/>. False when the
    /// record cannot be mended (it would have to be made up), and nothing may be taken from it.
    /// </summary>
    bool Repair(SaveCheck check, List<string> repairs);
}
