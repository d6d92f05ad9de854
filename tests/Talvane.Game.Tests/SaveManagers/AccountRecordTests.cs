/*
 * Checks how the account record is created, changed, saved and read back, using a store kept in
 * memory. The store is attached to DBStore for the length of a test, and each account manager
 * loads from it. Making a second manager over the same store plays the part of a restart, so a
 * value that was changed but not saved would be lost there. Commit counts show which calls write.
 */
using Com.Talvane.Core.DB.Account;
using Com.Talvane.Core.DB.Store;
using R3;
using Talvane.Engine;

namespace Talvane.Game.Tests.SaveManagers;

public sealed class AccountRecordTests : IDisposable
{
    private readonly World world = new();
    private readonly MemorySaveStore store = new();
    /// <summary>
    /// Disposing this detaches the store from the shared DBStore, so the next test can attach its
    /// own.
    /// </summary>
    private readonly IDisposable attachment;

    public AccountRecordTests() => attachment = DBStore.Attach(store);

    public void Dispose()
    {
        attachment.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Every call makes a new manager, which knows nothing but what the store holds.
    /// </summary>
    private DBAccountManager Loaded()
    {
        var account = new DBAccountManager();
        account.Load();
        return account;
    }

    [Fact]
    public void First_run_stores_the_record_then_the_sound_defaults_and_the_notifiers_start_full()
    {
        DBAccountManager account = Loaded();

        // One commit creates the record and a second writes the sound defaults, both during Load.
        Assert.Equal(2, store.CommitCount);
        Assert.Contains("\"SoundSave\":true,\"Sfx\":1,\"Bgm\":1", store.Text("AccountData"));
        Assert.Equal(1f, account.BgmNotifier.Value);
        Assert.Equal(1f, account.SfxNotifier.Value);
        Assert.Empty(account.SlotListNotifier.Value);
        Assert.Equal(DateTime.MinValue, account.LoginTime_Day); // a check that never ran
    }

    [Fact]
    public void Volumes_publish_at_once_and_a_saved_zero_stays_zero_after_a_restart()
    {
        DBAccountManager account = Loaded();
        var heard = new List<float>();
        using var _ = account.BgmNotifier.Subscribe(heard.Add);
        int commits = store.CommitCount;

        account.SetBgm(0);
        account.SetSfx(0);
        // Subscribing delivers the current value first, so the 1 comes before the 0 that was set.
        Assert.Equal([1f, 0f], heard);
        Assert.Equal(commits, store.CommitCount); // setters never save
        account.Save();

        DBAccountManager restarted = Loaded();
        Assert.Equal(0f, restarted.GetBgm());
        Assert.Equal(0f, restarted.GetSfx());
        // The one extra commit is the Save. Loading an existing record writes nothing, and a
        // volume of 0 is not mistaken for one that was never set.
        Assert.Equal(commits + 1, store.CommitCount);
    }

    [Fact]
    public void Slots_keep_duplicates_remove_one_per_call_and_publish_each_change()
    {
        DBAccountManager account = Loaded();
        int published = 0;
        using var _ = account.SlotListNotifier.Subscribe(_ => published++);

        // The list goes from [1, 1, 2] to [1, 2] when one of the two 1s is removed; removing 5
        // finds nothing and leaves it alone.
        account.AddSlot(1);
        account.AddSlot(1);
        account.AddSlot(2);
        account.RemoveSlot(1);
        account.RemoveSlot(5);

        Assert.Equal([1, 2], account.CharacterSlotList);
        // One on subscribing, three adds and two removes make 6, so the remove that changed
        // nothing is published too.
        Assert.Equal(6, published); // the seed, then every call
        // The notifier hands out the live list, not a copy, so subscribers see later changes in
        // the same object.
        Assert.Same(account.CharacterSlotList, account.SlotListNotifier.Value);
    }

    [Fact]
    public void Login_stamps_come_back_unchanged_and_an_older_record_without_a_slot_list_gets_an_empty_one()
    {
        // SoundSave is already true here, so Load must keep the stored volumes and not put the
        // defaults over them.
        store.SetRaw("AccountData", """{"SoundSave":true,"Sfx":0.25,"Bgm":0.75}""");
        DBAccountManager account = Loaded();
        Assert.Empty(account.CharacterSlotList);
        Assert.Equal(0.75f, account.GetBgm());

        var hour = new DateTime(2026, 12, 30, 9, 0, 0, DateTimeKind.Utc);
        account.SetLoginTimeHour(hour);
        account.SetLoginTimeDay(hour.Date);
        account.SetLoginTimeWeek(hour.Date.AddDays(-2));
        account.Save();

        DBAccountManager restarted = Loaded();
        Assert.Equal(hour, restarted.LoginTime_Hour);
        // Comparing two DateTime values ignores their Kind, so the check above would not notice a
        // stamp that lost its UTC mark.
        Assert.Equal(DateTimeKind.Utc, restarted.LoginTime_Hour.Kind);
        Assert.Equal(hour.Date, restarted.LoginTime_Day);
        Assert.Equal(hour.Date.AddDays(-2), restarted.LoginTime_Week);
    }
}
