/*
 * Checks how DBFunc loads, saves and deletes records: the JSON they become, the defaults for
 * absent keys, and what happens to damaged values. The constructor attaches a memory store to the
 * shared DBStore and collects its log lines; Dispose undoes both. Tests either make a round trip
 * through DBFunc or plant raw text with SetRaw and then load it. A value that cannot be read falls
 * back to the previous one, and if that fails too, DBFunc refuses all further work.
 */
using System.Text;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Talvane.Engine;

namespace Talvane.Game.Tests.Store;

public sealed class DBFuncTests : IDisposable
{
    private readonly World world = new();
    private readonly MemorySaveStore store = new();
    private readonly IDisposable attachment;
    private readonly List<string> log = [];

    public DBFuncTests()
    {
        attachment = DBStore.Attach(store);
        // Log belongs to the shared DBStore, so it has to be cleared in Dispose or later tests
        // would go on writing to this list.
        DBStore.Log = log.Add;
    }

    public void Dispose()
    {
        DBStore.Log = null;
        attachment.Dispose();
        world.Dispose();
    }

    [Fact]
    public void Load_of_an_absent_key_stores_a_new_record_and_returns_that_very_object()
    {
        SampleData first = DBFunc.Load<SampleData>("CharacterData_0");
        Assert.True(store.Exists("CharacterData_0"));
        Assert.Equal(1, store.CommitCount);

        first.Counter = 7;
        DBFunc.Save("CharacterData_0", first);

        SampleData again = DBFunc.Load<SampleData>("CharacterData_0");
        // A later Load builds a new object from the stored text; changes to one copy reach another
        // only through Save.
        Assert.NotSame(first, again);
        Assert.Equal(7, again.Counter);
        Assert.Equal(2, store.CommitCount); // an existing key is read, never written again
    }

    [Fact]
    public void Delete_removes_the_key_and_an_absent_key_is_no_error()
    {
        // The key does not exist yet, so this call passes only if deleting an absent key does not
        // throw.
        DBFunc.Delete("CharacterData_3");
        DBFunc.Save("CharacterData_3", new SampleData { Counter = 1 });
        DBFunc.Delete("CharacterData_3");
        Assert.False(store.Exists("CharacterData_3"));
        // The Counter of 1 went with the delete; Load makes a new record, which starts at 0.
        Assert.Equal(0, DBFunc.Load<SampleData>("CharacterData_3").Counter);
    }

    [Fact]
    public void Round_trip_keeps_every_field_every_item_kind_and_enum_keys()
    {
        SampleData saved = SampleRecords.Full();
        DBFunc.Save("K", saved);
        SampleData loaded = DBFunc.Load<SampleData>("K");

        Assert.Equal(saved.Nickname, loaded.Nickname);
        Assert.True(loaded.Intro);
        Assert.Equal(0.35f, loaded.Volume);
        Assert.Equal(saved.LoginTime, loaded.LoginTime);
        Assert.Equal(DateTimeKind.Utc, loaded.LoginTime.Kind);
        Assert.Equal(saved.Owner, loaded.Owner);
        Assert.Equal(SampleStat.Speed, loaded.Stat);
        Assert.Equal([0, 2, 2], loaded.Slots);
        Assert.Equal(["a", ""], loaded.Tags);
        Assert.Equal(saved.Buffs, loaded.Buffs);
        Assert.Equal(4, loaded.Part!.ExpandSlot);
        Assert.Equal(SampleStat.Defense, loaded.Part.Favourite);

        // The items come back in list order, each as its own class: a coin, a gear with options
        // and a gear whose options are null.
        Assert.Collection(loaded.Items!,
            i => Assert.Equal((10000002, 999_999), (Assert.IsType<SampleCoin>(i).Id, i.Count)),
            i =>
            {
                var gear = Assert.IsType<SampleGear>(i);
                var source = (SampleGear)saved.Items![1];
                // SampleGear gives itself a new Guid when constructed, so equal values show that
                // the saved one was read over it.
                Assert.Equal((source.Guid, 7), (gear.Guid, gear.Enchant));
                Assert.Equal([(SampleStat.Attack, 15), (SampleStat.Defense, -3)],
                    gear.Options!.Select(o => (o.StatType, o.Value)));
            },
            i => Assert.Null(Assert.IsType<SampleGear>(i).Options));

        string json = store.Text("K")!;
        // Enum keys and values are written as numbers, Speed as 7 for example. Renaming a member
        // keeps old saves readable, but renumbering one changes what they mean.
        Assert.Contains("\"Buffs\":{\"1\":3,\"7\":1,\"99\":5}", json);
        Assert.Contains("\"Stat\":7", json);
        Assert.Contains("\"$kind\":2", json);
        Assert.DoesNotContain("Notifier", json);
        Assert.DoesNotContain("Watcher", json);
        Assert.DoesNotContain("SampleGear", json); // kinds are numbers, never type names
    }

    [Fact]
    public void Dates_guids_and_odd_floats_survive()
    {
        // JSON has no number for NaN, so this value survives only if the serializer has a special
        // form for it.
        DBFunc.Save("K", new SampleData { LoginTime = DateTime.MinValue, Volume = float.NaN });
        SampleData loaded = DBFunc.Load<SampleData>("K");
        Assert.Equal(DateTime.MinValue, loaded.LoginTime);
        Assert.True(float.IsNaN(loaded.Volume));
        Assert.Equal(Guid.Empty, loaded.Owner);
    }

    [Fact]
    public void An_older_record_reads_missing_fields_as_the_constructor_defaults()
    {
        // The text lacks most fields and has one that SampleData does not know. Neither counts as
        // damage, which the empty log at the end confirms.
        store.SetRaw("AccountData", """{"Nickname":"old","Counter":3,"FieldOfANewerBuild":[1,2]}""");
        SampleData loaded = DBFunc.Load<SampleData>("AccountData");
        Assert.Equal(("old", 3), (loaded.Nickname, loaded.Counter));
        Assert.Null(loaded.Slots); // the manager turns it into an empty list
        Assert.Empty(loaded.Tags); // a list the constructor makes stays an empty list
        Assert.Equal(DateTime.MinValue, loaded.LoginTime);
        Assert.Null(loaded.Part);
        Assert.Empty(log);
    }

    /// <summary>
    /// Each value fails in its own way: empty or cut-off text, a root that is no object, a wrong
    /// type, a number too large for int, enums given by name, or an item kind that is unknown,
    /// missing or not a number. The text null is valid JSON but yields no record.
    /// </summary>
    public static TheoryData<string> UnreadableValues => new()
    {
        "",
        "{\"Counter\":",
        "null",
        "[1,2]",
        "{\"Counter\":\"many\"}",
        "{\"Counter\":99999999999}",
        "{\"Stat\":\"Speed\"}",
        "{\"Buffs\":{\"Attack\":1}}",
        "{\"Items\":[{\"$kind\":5,\"Id\":1}]}",
        "{\"Items\":[{\"Id\":1,\"Count\":2}]}",
        "{\"Items\":[{\"$type\":\"System.IO.FileInfo, System.IO\",\"Id\":1}]}",
        "{\"Items\":[{\"$kind\":\"SampleGear\",\"Id\":1}]}",
        "\u00ff\u00fe garbage",
    };

    [Theory]
    [MemberData(nameof(UnreadableValues))]
    public void An_unreadable_value_falls_back_to_the_previous_one_which_becomes_current_again(string damaged)
    {
        store.SetRaw("QuestData", damaged, previous: """{"Counter":41}""");

        Assert.Equal(41, DBFunc.Load<SampleData>("QuestData").Counter);
        // The previous value was written back as the current one, so the next load does not meet
        // the damage again.
        Assert.Equal("""{"Counter":41}""", store.Text("QuestData"));
        Assert.Contains(log, line => line.Contains("\"QuestData\""));
        // No copy is set aside as long as the previous value can still be read.
        Assert.Empty(store.Copies);
    }

    [Fact]
    public void Bytes_that_are_not_text_fall_back_too()
    {
        // 0xFF and 0xFE never occur in UTF-8. The JSON around them is well formed, so only the
        // text decoding can fail.
        store.SetRaw("QuestData", [.. "{\"Nickname\":\""u8, 0xFF, 0xFE, .. "\"}"u8],
            Encoding.UTF8.GetBytes("""{"Nickname":"ok"}"""));
        Assert.Equal("ok", DBFunc.Load<SampleData>("QuestData").Nickname);
    }

    [Fact]
    public void When_both_values_are_unreadable_the_save_is_copied_aside_and_stopped_without_writing()
    {
        store.SetRaw("AccountData", """{"Counter":1}""");
        store.SetRaw("PetData", "{broken", previous: "{also broken");
        // Counted after the raw values are planted, so the later comparison covers only what
        // DBFunc itself commits.
        int commits = store.CommitCount;

        var e = Assert.Throws<SaveCorruptException>(() => DBFunc.Load<SampleData>("PetData"));
        Assert.Equal("PetData", e.Key);
        Assert.Contains("\"PetData\"", e.Message);
        Assert.Contains(e.CopyPath!, e.Message);
        Assert.Equal("{broken", store.Text("PetData")); // left in place, no default over it
        Assert.Equal("{broken", Encoding.UTF8.GetString(store.Copies.Single()["PetData"].Value));

        // nothing may write after that, even if someone swallowed the exception
        Assert.Same(e, Assert.Throws<SaveCorruptException>(() => DBFunc.Save("AccountData", new SampleData())));
        // ShopData is absent, so Load would normally create and store it. After the failure it
        // throws the same exception object instead, as Save and Delete do, even for keys that are
        // undamaged.
        Assert.Same(e, Assert.Throws<SaveCorruptException>(() => DBFunc.Load<SampleData>("ShopData")));
        Assert.Same(e, Assert.Throws<SaveCorruptException>(() => DBFunc.Delete("AccountData")));
        Assert.Equal(commits, store.CommitCount);
        Assert.False(store.Exists("ShopData"));
    }

    [Fact]
    public void An_unreadable_value_without_a_previous_one_stops_the_save()
    {
        // With no previous value there is nothing to fall back to, so one damaged value is enough
        // to stop.
        store.SetRaw("CharacterData_1", "{\"Counter\":");
        Assert.Equal("CharacterData_1", Assert.Throws<SaveCorruptException>(() => DBFunc.Load<SampleData>("CharacterData_1")).Key);
        Assert.Equal("{\"Counter\":", store.Text("CharacterData_1"));
    }

    [Fact]
    public void A_store_that_cannot_be_read_is_never_taken_for_an_absent_key()
    {
        using var failing = new UnreadableStore();
        // The constructor's store is released first to make room for the failing one. Dispose
        // releases the same attachment again, so disposing it twice must do no harm.
        attachment.Dispose();
        using IDisposable _ = DBStore.Attach(failing);
        Assert.Throws<SaveCorruptException>(() => DBFunc.Load<SampleData>("AccountData"));
        // Had the failed read passed for an absent key, Load would have committed a default record
        // over the real data.
        Assert.Equal(0, failing.Commits);
    }

    [Fact]
    public void Record_classes_that_would_silently_lose_data_are_refused()
    {
        // The class itself is refused, whatever values it holds; the bare SampleItem below is
        // refused because of the object in the list.
        Assert.Throws<SaveRecordClassException>(() => DBFunc.Save("K", new BadPropertyRecord { Level = 3 }));
        Assert.Throws<SaveRecordClassException>(() => DBFunc.Save("K", new BadNotifierRecord()));
        // a bare base object would be written without its kind and come back unreadable
        Assert.Throws<SaveRecordClassException>(() =>
            DBFunc.Save("K", new SampleData { Items = [new SampleItem { Id = 1 }] }));
        Assert.False(store.Exists("K"));
    }

    [Fact]
    public void Saving_null_or_under_a_null_key_is_refused()
    {
        Assert.Throws<ArgumentNullException>(() => DBFunc.Save<SampleData>("K", null!));
        Assert.Throws<ArgumentNullException>(() => DBFunc.Save(null!, new SampleData()));
        // The null record was refused before anything was written under K.
        Assert.False(store.Exists("K"));
    }
}
