using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Hosting;
using Talvane.Engine.Services;

namespace Talvane.Testing;

/// <summary>How <see cref="PlayedGame"/> boots; every part has the value most tests want.</summary>
public sealed record PlayedGameOptions
{
    /// <summary>A headless world made before anything else, so the managers belong to it.</summary>
    public bool Host { get; init; }

    /// <summary>A world the test made (made current before the boot), which the game disposes first.</summary>
    public World? World { get; init; }

    /// <summary>The network time the save data see; untouched when none is given.</summary>
    public Func<DateTime>? ServerTime { get; init; }

    /// <summary>The device clock the save data see; untouched when none is given.</summary>
    public IClock? Clock { get; init; }

    /// <summary>False leaves the store to the boot (which then opens the save on disk).</summary>
    public bool AttachStore { get; init; } = true;

    /// <summary>False stops after the store: the registry is left for the test to boot.</summary>
    public bool Boot { get; init; } = true;

    /// <summary>The job of the character created in slot 0; none is created when null.</summary>
    public JobType? Job { get; init; } = JobType.Warrior;

    /// <summary>The created character's nickname; it keeps the one the registry gives when null.</summary>
    public string? Nickname { get; init; }

    /// <summary>Runs once the catalogue is loaded, before the store is attached.</summary>
    public Action? CatalogueLoaded { get; init; }

    /// <summary>Runs on the registry just before it boots.</summary>
    public Action<DBManager>? BeforeBoot { get; init; }
}

/// <summary>
/// A played game booted for a test: the catalogue read from a content folder (the shipped content when none is
/// given), a memory save store attached, the save registry booted and a new character in slot 0 being played.
/// A test's own fixture derives from it to add what its tests need on top. Disposing undoes the boot: the world first (so what it saves on the way out lands in the memory store), then
/// the clocks, the store, the catalogue and the folder it owns.
/// </summary>
public class PlayedGame : IDisposable
{
    /// <summary>A network time for tests that need one but not a particular one: noon on 1 May 2026.</summary>
    public static readonly DateTime Noon = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly PlayedGameOptions _options;
    readonly GameContentFolder? _ownedContent;
    readonly IDisposable? _attachment;
    readonly HeadlessHost? _host;
    // the running test's world, else one of the game's own: the catalogue, the store and the clocks belong to it
    readonly World? _ownWorld;

    /// <summary>Boots on a throw-away content folder, which the game owns and deletes on disposal.</summary>
    public PlayedGame(GameContentFolder content, PlayedGameOptions? options = null) : this(content.Folder, options, content)
    {
    }

    /// <summary>Boots on the content in <paramref name="contentFolder"/>, the shipped content when null.</summary>
    public PlayedGame(string? contentFolder = null, PlayedGameOptions? options = null) : this(contentFolder, options, null)
    {
    }

    private PlayedGame(string? contentFolder, PlayedGameOptions? options, GameContentFolder? owned)
    {
        _options = options ?? new PlayedGameOptions();
        _ownedContent = owned;
        ContentFolder = contentFolder ?? ContentDatabase.DefaultFolder;
        try
        {
            if (_options.Host) _host = new HeadlessHost();
            else if (_options.World is null && World.CurrentOrNull is null) _ownWorld = new World();
            BGRegistry.Load(ContentFolder);
            BGManager.Instance.LoadAll();
            _options.CatalogueLoaded?.Invoke();
            if (_options.Clock is { } clock) DBTime.Clock = clock;
            if (_options.ServerTime is { } time) DBTime.ServerTimeSource = time;
            if (_options.AttachStore) _attachment = DBStore.Attach(Store);
            if (!_options.Boot) return;
            Db = DBManager.Instance;
            Db.characterId = 0;
            _options.BeforeBoot?.Invoke(Db);
            Db.Initialize();
            if (_options.Job is { } job)
            {
                Character = Create(0, job, _options.Nickname);
                Db.characterId = 0;
            }
        }
        catch
        {
            Undo();
            throw;
        }
    }

    /// <summary>The content folder the catalogue was read from.</summary>
    public string ContentFolder { get; }

    /// <summary>The headless world the game was asked to make.</summary>
    public HeadlessHost Host => _host ?? throw new InvalidOperationException("this game was booted without a headless world");

    /// <summary>The world the game was booted in (the headless one, the one the test gave, or its own).</summary>
    public World World => _host?.World ?? _options.World ?? _ownWorld ?? throw new InvalidOperationException("this game was booted in the test's world");

    public MemorySaveStore Store { get; } = new();

    /// <summary>The booted registry (none when the boot was left to the test).</summary>
    public DBManager Db { get; } = null!;

    /// <summary>The character in slot 0, when one was created.</summary>
    public DBCharacterManager Character { get; protected set; } = null!;

    /// <summary>Creates a character in a slot, names it when a nickname is given, and saves it with the account's slot.</summary>
    public DBCharacterManager Create(int slot, JobType job, string? nickname = null)
    {
        Db.CreateCharacter(slot, job);
        DBCharacterManager c = Db.GetCharacter(slot)!;
        if (nickname is not null) c.Nickname = nickname;
        c.Save();
        Db.DBAccountManager.AddSlot(slot);
        Db.DBAccountManager.Save();
        return c;
    }

    /// <summary>A fresh registry that has read every record from the store as it is, as the next start would.</summary>
    public static DBManager Reloaded()
    {
        var db = new DBManager();
        db.Initialize();
        return db;
    }

    /// <summary>A character as the store holds it.</summary>
    public DBCharacterManager Saved(int slot = 0) => Reloaded().GetCharacter(slot)!;

    public virtual void Dispose() => Undo();

    void Undo()
    {
        _host?.Dispose();
        _options.World?.Dispose();
        if (_options.ServerTime is not null) DBTime.ServerTimeSource = null;
        if (_options.Clock is not null) DBTime.Clock = null;
        _attachment?.Dispose();
        ContentDatabase.Unload();
        _ownedContent?.Dispose();
        _ownWorld?.Dispose();
    }
}
