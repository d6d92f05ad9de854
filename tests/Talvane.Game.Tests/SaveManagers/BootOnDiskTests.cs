/*
 * Boots the game data against a real save in a temporary folder, with no store attached
 * beforehand. The world's launch options name the folder, and DBManager.Initialize opens the save
 * there by itself. One test follows a value to disk and back; the other removes the folder setting
 * and expects the boot to stop.
 */
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Talvane.Engine;
using Talvane.Game.Tests.Store;

namespace Talvane.Game.Tests.SaveManagers;

public sealed class BootOnDiskTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly World world;
    private readonly SaveGame game;

    public BootOnDiskTests()
    {
        world = new World { Launch = new LaunchOptions { DataDirectory = folder.Path } };
        game = new SaveGame(attachStore: false);
    }

    public void Dispose()
    {
        // A boot that succeeded leaves a store attached, one that failed leaves none. It is closed
        // before the folder is disposed because it holds the save file open.
        if (DBStore.IsAttached)
        {
            DBStore.Store.Dispose();
            DBStore.Detach();
        }
        DBStore.Log = null;
        world.Dispose();
        folder.Dispose();
        game.Dispose();
    }

    [Fact]
    public void A_boot_without_a_store_opens_the_save_in_the_data_folder_and_keeps_a_snapshot()
    {
        DBManager.Instance.Initialize();
        DBManager.Instance.DBAccountManager.SetBgm(0.5f);
        DBManager.Instance.DBAccountManager.Save();

        Assert.True(File.Exists(Path.Combine(folder.Path, SqliteSaveStore.FileName)));
        Assert.True(File.Exists(Path.Combine(folder.Path, "save-boot-1.db")));
        // The booted store still has the save open, so a second one on the same folder is refused.
        var locked = Assert.Throws<SaveLockedException>(() => new SqliteSaveStore(folder.Path));
        Assert.Contains("already running", locked.Message);

        // Closing the first store releases the save; without it the reopening below would be
        // refused as well.
        DBStore.Store.Dispose();
        DBStore.Detach();
        using var reopened = new SqliteSaveStore(folder.Path);
        using IDisposable _ = DBStore.Attach(reopened);
        // Read through a newly opened store, so the 0.5 must have come from disk and not from the
        // manager's memory.
        Assert.Equal(0.5f, DBFunc.Load<Com.Talvane.Core.DB.Account.DBAccountData>("AccountData").Bgm);
    }

    [Fact]
    public void A_boot_with_no_data_folder_and_no_store_stops_with_a_clear_error()
    {
        // Replaces the options set in the constructor with ones that name no folder, before
        // Initialize looks for it.
        world.Launch = new LaunchOptions();
        var e = Assert.Throws<InvalidOperationException>(() => new DBManager().Initialize());
        Assert.Contains("data folder", e.Message);
    }
}
