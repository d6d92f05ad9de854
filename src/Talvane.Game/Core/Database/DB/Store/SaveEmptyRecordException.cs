using System.Text.Json;

namespace Com.Talvane.Core.DB.Store;

/// <summary>A saved record object in which none of the record's fields is set (an empty object, keys in the wrong case).</summary>
public sealed class SaveEmptyRecordException(string message) : JsonException(message);
