namespace Com.Talvane.Core.DB.Store;

/// <summary>What a key holds: its current value and the value it had before the last write (none after the first).</summary>
public readonly record struct SaveEntry(byte[] Value, byte[]? Previous);
