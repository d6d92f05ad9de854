namespace Com.Talvane.Core.DB.Store;

/// <summary>One change of a commit: write <see cref="Value"/> under the key, or delete the key when it is null.</summary>
public readonly record struct SaveChange(string Key, byte[]? Value)
{
    public bool IsDelete => Value is null;
}
