namespace Com.Talvane.Core.DB.Store;

/// <summary>A record class breaks the rules of saved records (see <see cref="SaveJson"/>): a programming error, never bad data.</summary>
public sealed class SaveRecordClassException(string message) : Exception(message);
