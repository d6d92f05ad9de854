using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.System;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Hosting;
using Talvane.Game.Tests.SaveManagers;
using Talvane.Game.Tests.Store;

namespace Talvane.Game.Tests.Core;

public sealed class FatalStartTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly HeadlessHost _host = new();
    readonly SaveGame _save = new(attachStore: false);

    public void Dispose()
    {
        _host.Dispose();
        if (DBStore.IsAttached)
        {
            DBStore.Store.Dispose();
            DBStore.Detach();
        }
        _folder.Dispose();
        _save.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the content checked and read on a worker while the window was made
    public void The_title_frame_comes_with_the_content_and_the_services_start_on_the_next_one(bool readAhead)
    {
        _host.World.Launch = new LaunchOptions { DataDirectory = _folder.Path, TimeServers = ["127.0.0.1:9"] };
        ContentPreload? preload = null;
        if (readAhead)
        {
            // the shipped content, as a window run starts on it, in place of the fixture's
            ContentDatabase.Unload();
            preload = ContentPreload.Begin(ContentDatabase.DefaultFolder, _folder.Path);
        }
        GameScenes.Start(_host.World, preload);
        _host.Step();
        var manager = GameManager.Instance!;
        Assert.NotNull(_host.World.Find(GameManager.CanvasName));
        Assert.True(manager.IsBooted);
        _ = BGManager.GameConstFeature; // the content is there: the title stands the way it says
        Assert.True(BGManager.GameConst.CharacterSlotCount > 0); // and the catalogue reads it through its own table classes
        if (readAhead)
        {
            // the start took what the worker read, checked as the start checks the shipped folder
            Assert.Null(ContentPreload.Take(ContentDatabase.DefaultFolder, _folder.Path));
            Assert.Equal(ContentCheck.Hash(ContentDatabase.DefaultFolder), File.ReadAllText(Path.Combine(_folder.Path, ContentCheck.VerdictFileName)));
        }
        Assert.False(manager.IsStarted);
        Assert.False(DBStore.IsAttached);
        Assert.Null(_host.World.Find("GameManager/" + GameManager.MainThreadDispatcherName));

        _host.Step();
        Assert.True(manager.IsStarted);
        Assert.True(DBStore.IsAttached);
        Assert.NotNull(_host.World.Find("GameManager/" + GameManager.MainThreadDispatcherName));
        // the title's button now opens character selection
        _host.World.Find(GameManager.CanvasName)!.GetComponentInChildren<Talvane.Engine.UI.Button>()!.OnClick.Invoke();
        Assert.NotNull(_host.World.FindObjectOfType<UICharacterSelect>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // read ahead of the title, on the worker that prepares the game while the window is made
    public void A_catalogue_that_cannot_be_read_is_shown_over_the_title(bool ahead)
    {
        // content without a table the catalogue reads
        string content = Path.Combine(_folder.Path, "content");
        CopyWithout(ContentDatabase.DefaultFolder, content, "PlayReward");
        _host.World.Launch = new LaunchOptions { DataDirectory = _folder.Path, TimeServers = ["127.0.0.1:9"] };
        ContentDatabase.Unload();
        ContentDatabase.Install(ContentLoader.Load(content, ContentDatabase.FindFactory));

        if (ahead)
        {
            GameScenes.Prepare(_host.World, ContentPreload.Begin(ContentDatabase.DefaultFolder, _folder.Path));
            GameScenes.LoadTitle(_host.World);
        }
        else
        {
            GameScenes.Start(_host.World);
        }
        _host.Step();

        var window = _host.World.FindObjectOfType<UIFatalError>();
        Assert.NotNull(window);
        Assert.StartsWith("content: no table with id", window.Message);
        Assert.Equal(window.Message, GameManager.Instance!.FatalError);
    }

    static void CopyWithout(string from, string to, string table)
    {
        Catalogue.ContentCheckTests.CopyFolder(from, to);
        File.Delete(Path.Combine(to, "tables", table + ".json"));
        string schemaFile = Path.Combine(to, "schema.json");
        var schema = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(schemaFile))!;
        var tables = schema["tables"]!.AsArray();
        tables.Remove(tables.First(t => (string?)t!["name"] == table));
        File.WriteAllText(schemaFile, schema.ToJsonString());
    }

    [Fact]
    public void A_save_held_by_another_copy_is_shown_over_the_title_and_quitting_ends_with_a_failure_code()
    {
        using var other = new SqliteSaveStore(_folder.Path); // another copy of the game holds the save
        _host.World.Launch = new LaunchOptions { DataDirectory = _folder.Path, TimeServers = ["127.0.0.1:9"] };
        GameScenes.Start(_host.World);
        // the title's first frame, then the one the services start on
        _host.Step(2);

        var window = _host.World.FindObjectOfType<UIFatalError>();
        Assert.NotNull(window);
        Assert.Contains("already running", window.Message);
        Assert.Equal(window.Message, GameManager.Instance!.FatalError);

        window.quitBtn!.OnClick.Invoke();
        Assert.True(_host.World.QuitRequested);
        Assert.Equal(UIFatalError.ExitCode, _host.World.ExitCode);
    }
}
