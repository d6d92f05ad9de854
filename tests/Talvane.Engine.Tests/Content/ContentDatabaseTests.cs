/*
 * Checks the static ContentDatabase: looking up tables by id, replacing loaded content, failed
 * loads and resolving assets. Tests write small content folders with ContentFolder, load them and
 * compare tables, callbacks and the error lines caught by ErrorLines. Because the database is
 * shared by the whole process, each test owns a World and Dispose puts the static state back.
 */
using Talvane.Engine.Content;
using Talvane.Testing;

namespace Talvane.Engine.Tests.Content;

public sealed class ContentDatabaseTests : IDisposable
{
    // the content database belongs to the running world
    private readonly World _world = new();

    public void Dispose()
    {
        // Content goes first, while the world it belongs to is still alive. A resolver left behind
        // would answer in the next test, which may count on having none.
        ContentDatabase.Unload();
        ContentDatabase.AssetResolver = null;
        _world.Dispose();
    }

    [Fact]
    public void An_unknown_table_id_logs_the_id_and_is_asked_again()
    {
        using var folder = new ContentFolder();
        using var log = new ErrorLines();
        var missing = new ContentId(0x4111687300110ddbUL, 0xf48e91c1cc70b896UL);

        // Asked before any load and again after it: both give null, but the logged line says
        // whether content was loaded at all.
        Assert.Null(ContentDatabase.GetTable(missing, null));
        ContentDatabase.Load(folder.Path);
        Assert.Null(ContentDatabase.GetTable(missing, null));
        // RequireTable logs the same line as GetTable and then throws; the repeated line shows
        // that a miss is reported anew each time.
        Assert.Throws<ContentException>(() => ContentDatabase.RequireTable(missing, null));

        Assert.Equal(
            [
                "content: no table with id 0x4111687300110ddb/0xf48e91c1cc70b896 (no content is loaded)",
                "content: no table with id 0x4111687300110ddb/0xf48e91c1cc70b896",
                "content: no table with id 0x4111687300110ddb/0xf48e91c1cc70b896",
            ],
            log.Lines);
    }

    [Fact]
    public void Unloading_runs_each_callback_once_and_a_reload_answers_with_the_new_rows()
    {
        // The folders differ in their row count, 1 against 2, which tells the old table from the
        // new one.
        using var first = new ContentFolder(otherRows: """[{ "Value": 1 }]""");
        using var second = new ContentFolder(otherRows: """[{ "Value": 1 }, { "Value": 2 }]""");
        ContentTable? cached = null;
        var clears = 0;
        void Clear()
        {
            clears++;
            cached = null;
        }

        // While cached is null this asks the database and hands it Clear to run on unload; without
        // that callback the old table with one row would be kept after the reload.
        ContentTable Other() => cached ??= ContentDatabase.RequireTable(ContentFolder.OtherId, Clear);
        var unloaded = new List<ContentSet>();
        ContentDatabase.Events.Unloaded += unloaded.Add;
        try
        {
            var firstSet = ContentDatabase.Load(first.Path);
            Assert.Equal(1, Other().CountEntities);
            Assert.Equal(1, Other().CountEntities); // the same callback registered twice still runs once

            // Loading over existing content unloads the first set: Clear runs, and Unloaded gets
            // the set that Load returned earlier.
            ContentDatabase.Load(second.Path);

            Assert.Equal(1, clears);
            Assert.Equal([firstSet], unloaded);
            Assert.Null(cached);
            Assert.Equal(2, Other().CountEntities);
        }
        finally
        {
            // Events outlives the test, so the handler must come off even when an assert fails. A
            // second unloaded.Add equals the first as a delegate, which lets -= find it.
            ContentDatabase.Events.Unloaded -= unloaded.Add;
        }
    }

    [Fact]
    public void A_failed_load_keeps_the_content_already_loaded()
    {
        using var good = new ContentFolder(otherRows: """[{ "Value": 1 }]""");
        // Text in the Value column, which holds numbers in the good folder, makes the load fail.
        using var bad = new ContentFolder(otherRows: """[{ "Value": "x" }]""");
        var set = ContentDatabase.Load(good.Path);

        Assert.Throws<ContentLoadException>(() => ContentDatabase.Load(bad.Path));

        // The same set must still be current and not unloaded, so a load has to succeed before it
        // replaces anything.
        Assert.Same(set, ContentDatabase.Current);
        Assert.False(set.IsUnloaded);
    }

    [Fact]
    public void The_default_folder_is_the_content_folder_next_to_the_executable() =>
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content"), ContentDatabase.DefaultFolder);

    [Fact]
    public void Assets_resolve_lazily_once_through_the_host_resolver()
    {
        // The first row names one asset that resolves and one that does not; the empty second row
        // has no asset at all, so Get(1) gives null below.
        using var folder = new ContentFolder("""[{ "Icon": "Art/A", "Clip": "Sound/Missing" }, {}]""");
        using var log = new ErrorLines();
        var sample = ContentDatabase.Load(folder.Path).FindTable("Sample")!;
        var icon = ((AssetField)sample.FindField("Icon")!).Get(0)!;
        var clip = ((AssetField)sample.FindField("Clip")!).Get(0)!;

        Assert.Null(icon.Value); // no resolver yet: nothing resolved, asked again later

        var resolver = new CountingResolver();
        ContentDatabase.AssetResolver = resolver;
        Assert.Equal("Sprite:Art/A", icon.As<string>());
        Assert.Same(icon.Value, icon.Value);
        Assert.Null(clip.Value);
        Assert.Null(clip.Value);

        // Each asset was read several times but asked for once since the resolver was set, and the
        // missing one is logged once: a null answer from a resolver is remembered, unlike a read
        // without one.
        Assert.Equal(["Sprite:Art/A", "AudioClip:Sound/Missing"], resolver.Asked);
        Assert.Equal(["content: no AudioClip asset named 'Sound/Missing'"], log.Lines);
        Assert.Null(((AssetField)sample.FindField("Icon")!).Get(1));
    }

    private sealed class CountingResolver : IContentAssetResolver
    {
        public List<string> Asked { get; } = [];

        public object? Resolve(ContentAssetKind kind, string key)
        {
            Asked.Add($"{kind}:{key}");
            // Builds a new string per call, so the Assert.Same on icon.Value holds only if the
            // first answer is kept.
            return key.Contains("Missing") ? null : $"{kind}:{key}";
        }
    }
}
