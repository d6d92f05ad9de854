namespace Com.Talvane.Core.DB.Store;

/// <summary>
/// Marks a public field of a saved record that the save must skip: a notifier, a cache, anything rebuilt on load.
/// (Properties are never saved anyway; see <see cref="SaveJson"/>.)
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotSavedAttribute : Attribute;
