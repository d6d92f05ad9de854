namespace Talvane.Engine.Content;

/// <summary>
/// The process-wide content database that table classes read through: the current content set, the
/// row factories per table, the change-event hub, the host's asset resolver and the error-line sink.
/// Main thread only.
/// </summary>
public static class ContentDatabase
{
    private static readonly Dictionary<ContentId, IEntityFactory> Factories = new();

    /// <summary>The change-event hub; the same hub for every table, across reloads.</summary>
    public static ContentEvents Events { get; } = new();

    /// <summary>The content that lookups answer from; null before the first load and after an unload.</summary>
    public static ContentSet? Current { get; private set; }

    /// <summary>Resolves asset keys to engine assets; supplied by the host. Without one, assets stay unresolved.</summary>
    public static IContentAssetResolver? AssetResolver { get; set; }

    /// <summary>Receives the content layer's error lines; without one they go to standard error.</summary>
    public static Action<string>? ErrorSink { get; set; }

    /// <summary>The shipped content: the "content" folder next to the executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Loads the content in <paramref name="folder"/> (by default <see cref="DefaultFolder"/>) and makes it
    /// current. On any fault it throws <see cref="ContentLoadException"/> and the current content stays.
    /// </summary>
    public static ContentSet Load(string? folder = null)
    {
        var set = ContentLoader.Load(folder ?? DefaultFolder, FindFactory);
        Install(set);
        return set;
    }

    /// <summary>Makes <paramref name="set"/> current, unloading the content it replaces.</summary>
    public static void Install(ContentSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        if (set.IsUnloaded)
        {
            throw new ArgumentException("an unloaded content set cannot be installed", nameof(set));
        }

        if (ReferenceEquals(set, Current))
        {
            return;
        }

        Unload();
        foreach (var table in set.Tables)
        {
            if (Factories.TryGetValue(table.Id, out var factory))
            {
                table.UseFactory(factory);
            }
        }

        Current = set;
        Events.OnLoaded(set);
    }

    /// <summary>Drops the current content; every cached table and field is looked up again on next use.</summary>
    public static void Unload()
    {
        var set = Current;
        if (set is null)
        {
            return;
        }

        Current = null;
        set.Unload();
        Events.OnUnloaded(set);
    }

    /// <summary>Sets the factory through which rows of the table <paramref name="tableId"/> are made, now and on later loads.</summary>
    public static void RegisterFactory(ContentId tableId, IEntityFactory factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        Factories[tableId] = factory;
        Current?.FindTable(tableId)?.UseFactory(factory);
    }

    /// <summary>The factory registered for a table, or null.</summary>
    public static IEntityFactory? FindFactory(ContentId tableId) => Factories.GetValueOrDefault(tableId);

    /// <summary>
    /// The current table with <paramref name="id"/>, registering <paramref name="onUnload"/>; an unknown id
    /// (or no content loaded) writes an error line naming the id and yields null.
    /// </summary>
    public static ContentTable? GetTable(ContentId id, Action? onUnload)
    {
        if (Current is { } set)
        {
            return set.GetTable(id, onUnload);
        }

        ReportError($"content: no table with id {id} (no content is loaded)");
        return null;
    }

    /// <summary>As <see cref="GetTable"/>, but a missing table throws after its error line.</summary>
    public static ContentTable RequireTable(ContentId id, Action? onUnload) =>
        GetTable(id, onUnload) ?? throw new ContentException($"content: no table with id {id}");

    internal static void ReportError(string message)
    {
        if (ErrorSink is { } sink)
        {
            sink(message);
        }
        else
        {
            Console.Error.WriteLine(message);
        }
    }
}
