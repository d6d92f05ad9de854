namespace Com.Talvane.Core.Type;

/// <summary>Which way a storage count window moves items.</summary>
public enum StorageCountType
{
    StorageIn = 0,
    StorageOut = 1,
}
