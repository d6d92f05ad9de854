namespace Com.Talvane.Core.DB.Store;

/// <summary>
/// One isolated record (a character) cannot be read, used or mended. Unlike a <see cref="SaveFatalException"/>
/// it does not stop the save: the record's owner stays unloaded and never saves, and the record may be deleted.
/// </summary>
public sealed class SaveRecordDamagedException(string key, string message, Exception? inner = null)
    : Exception(message, inner)
{
    public string Key { get; } = key;
}
