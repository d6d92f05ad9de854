namespace Com.Talvane.Core.DB.Store;

/// <summary>
/// A record whose damage stops only its own owner (one character), not the whole save: when none of its values can
/// be used or mended, loading copies the save aside and raises a <see cref="SaveRecordDamagedException"/>, and the
/// rest of the save goes on working.
/// </summary>
public interface IIsolatedSaveRecord : ISaveRecord;
