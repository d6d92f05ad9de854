using Com.Talvane.Core.Base;
using Com.Talvane.Core.BGGenerated;
using Talvane.Engine.Content;

namespace Com.Talvane.Core.BG;

/// <summary>
/// The content catalogue: every content table read once at start-up into immutable row records, kept for the life
/// of the process, and the lookups the game runs on them. The entries are class-wide and written only by
/// <see cref="LoadAll"/>; the instance itself holds no state. Main thread only.
/// </summary>
/// <remarks>
/// The records (BGRecords.cs) and the entries with their loaders (BGManager.Entries.cs) are generated from
/// content/schema.json; the lookups, searches, gacha and reward parts are written by hand.
/// </remarks>
public sealed partial class BGManager : Singleton<BGManager>
{
    private static bool _factoriesRegistered;

    /// <summary>Where every entry is kept: one set for the process, replaced table by table by each load.</summary>
    private static readonly EntrySet Entries = new();

    /// <summary>
    /// Reads every content table once, in a fixed order, replacing every entry. Content that is not loaded yet is
    /// loaded from the shipped folder first. Nothing is caught: a failing table stops the load there and the
    /// tables before it stay filled.
    /// </summary>
    public void LoadAll()
    {
        if (ContentDatabase.Current is null)
        {
            BGRegistry.Load();
        }
        else if (!_factoriesRegistered)
        {
            // Content loaded by someone else may still hold plain rows; the table classes need their own.
            BGRegistry.RegisterFactories();
        }

        _factoriesRegistered = true;

        RunLoaders();
    }

    /// <summary>The error for a row the game needs and the content lacks, naming the table and the key.</summary>
    internal static ContentException MissingRow(string table, string key) =>
        new($"content: table {table} has no row with {key}");

    /// <summary>The error for a table the game needs at least one row of.</summary>
    internal static ContentException EmptyTable(string table) =>
        new($"content: table {table} has no rows; the game needs at least one");

    private static ContentException NotLoaded(string table) =>
        new($"content: table {table} is not loaded yet; the catalogue loads at start-up (BGManager.LoadAll)");

    private static ContentException MissingConstant(string table, bool loaded) =>
        loaded ? new ContentException($"content: table {table} has no row; the game needs one") : NotLoaded(table);
}
