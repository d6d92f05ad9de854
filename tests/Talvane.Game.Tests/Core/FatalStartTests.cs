using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.System;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Hosting;
using Talvane.Game.Tests.Database;
using Talvane.Game.Tests.SaveManagers;
using Talvane.Game.Tests.Store;

namespace Talvane.Game.Tests.Core;

[Collection(ContentDatabaseCollection.Name)]
public sealed class FatalStartTests : IDisposable
{
    readonly SaveGame _save = new(attachStore: false);
    readonly TempFolder _folder = new();
    readonly HeadlessHost _host = new();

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

    [Fact]
    public void A_save_held_by_another_copy_is_shown_over_the_title_and_quitting_ends_with_a_failure_code()
    {
        using var other = new SqliteSaveStore(_folder.Path); // another copy of the game holds the save
        _host.World.Launch = new LaunchOptions { DataDirectory = _folder.Path, TimeServers = ["127.0.0.1:9"] };
        GameScenes.Start(_host.World);
        _host.Step();

        var window = _host.World.FindObjectOfType<UIFatalError>();
        Assert.NotNull(window);
        Assert.Contains("already running", window.Message);
        Assert.Equal(window.Message, GameManager.Instance!.FatalError);

        window.quitBtn!.OnClick.Invoke();
        Assert.True(_host.World.QuitRequested);
        Assert.Equal(UIFatalError.ExitCode, _host.World.ExitCode);
    }
}
