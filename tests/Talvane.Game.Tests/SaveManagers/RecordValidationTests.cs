/*
 * Feeds the boot with stored records that are out of range, incomplete or unreadable, and checks
 * what becomes of them. A character record is used, replaced by an earlier good copy, repaired, or
 * marked damaged and left untouched; an account record ends up with a usable slot list. The
 * constructor stores a healthy character in slot 1, which serves as the control that trouble in
 * slot 0 must not reach. Store messages are collected in log, because a repair is recognised by
 * its message. Most cases boot a second time to see that the result holds.
 */
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Type;

namespace Talvane.Game.Tests.SaveManagers;

/// <summary>Records that parse but cannot be used as they stand, at boot.</summary>
public sealed class RecordValidationTests : IDisposable
{
    private readonly SaveGame game = new();
    private readonly List<string> log = [];

    public RecordValidationTests()
    {
        // The hook is static, so Dispose sets it back to null; otherwise later stores would go on
        // writing into this test's list.
        DBStore.Log = log.Add;
        game.Store.SetRaw("AccountData", """{"SoundSave":true,"Sfx":0.5,"Bgm":0.5,"CharacterSlotList":[0,1]}""");
        game.Store.SetRaw("CharacterData_1", SaveGame.CharacterJson("Other", job: 2, level: 7, map: 102));
    }

    public void Dispose()
    {
        DBStore.Log = null;
        game.Dispose();
    }

    /// <summary>
    /// A good earlier copy wins over a repair: a level of int.MaxValue becomes 4 when the previous
    /// record says 4, and is cut to 21 only when there is no such copy. The cap is one above the
    /// last Exp row, 20. Map 901 goes to its Recall map 102, unknown map 999 to the base map 101. A
    /// missing or unknown job is not repaired, so without a good copy the slot is damaged.
    /// </summary>
    public static TheoryData<string, string, string?, string?, string> Characters => new()
    {
        // what is stored (current, previous, boot snapshot) and what the boot makes of it
        { "a good record", SaveGame.CharacterJson(level: 5), null, null, "Lv 5 map 101" },
        { "level past the cap", SaveGame.CharacterJson(level: int.MaxValue), null, null, "Lv 21 map 101 repaired" },
        { "negative level", SaveGame.CharacterJson(level: -3), null, null, "Lv 1 map 101 repaired" },
        { "unknown map", SaveGame.CharacterJson(level: 5, map: 999), null, null, "Lv 5 map 101 repaired" },
        { "a dungeon arena outside a run", SaveGame.CharacterJson(level: 5, map: 901), null, null, "Lv 5 map 102 repaired" },
        { "negative experience", """{"DBStatusData":{"Job":1,"Level":3,"Exp":-5},"DBWorldMapData":{"Here":101}}""", null, null, "Lv 3 map 101 repaired" },
        { "level past the cap, good previous", SaveGame.CharacterJson(level: int.MaxValue), SaveGame.CharacterJson(level: 4), null, "Lv 4 map 101" },
        { "unknown job, good previous", SaveGame.CharacterJson(job: 77), SaveGame.CharacterJson(level: 6, map: 102), null, "Lv 6 map 102" },
        { "empty, good snapshot", "{}", null, SaveGame.CharacterJson(level: 8), "Lv 8 map 101" },
        { "unknown job", SaveGame.CharacterJson(job: 77), null, null, "damaged" },
        { "no job", SaveGame.CharacterJson(job: 0), null, null, "damaged" },
        { "empty", "{}", null, null, "damaged" },
        { "keys in the wrong case", """{"nickname":"x","dbstatusdata":{"Job":1}}""", null, null, "damaged" },
        { "a null in a list", """{"DBStatusData":{"Job":1},"DBWorldMapData":{"Here":101},"DBItemData":{"ItemList":[null]}}""", null, null, "damaged" },
        { "unreadable, unreadable previous", """{"DBStatusData":""", "[", null, "damaged" },
    };

    [Theory]
    [MemberData(nameof(Characters))]
    public void A_character_record_is_used_restored_repaired_or_marked_damaged(
        string name, string current, string? previous, string? snapshot, string expected)
    {
        game.Store.SetRaw("CharacterData_0", current, previous);
        // The snapshot has to be in place before the boot, which looks there when neither stored
        // copy can be used.
        if (snapshot is not null)
            game.Store.BootSnapshot = new() { ["CharacterData_0"] = new SaveEntry(System.Text.Encoding.UTF8.GetBytes(snapshot), null) };

        DBManager db = game.Boot();

        DBCharacterManager character = db.GetCharacter(0)!;
        // Folds the outcome into one string to match the table. A record restored from an earlier
        // copy gets no suffix, because only a repair logs that word.
        string got = character.IsDamaged
            ? "damaged"
            : $"Lv {character.DBStatusManager.Level} map {character.DBWorldMapManager.GetHere()}" +
              (log.Exists(l => l.Contains("repaired", StringComparison.Ordinal)) ? " repaired" : "");
        // Assert.True with a message is used so that a failure names the case.
        Assert.True(expected == got, $"{name}: expected \"{expected}\", got \"{got}\"");
        if (character.IsDamaged)
        {
            // nothing was written over it, and the other character plays on
            Assert.Equal(current, game.Store.Text("CharacterData_0"));
            // A damaged slot still has its manager, but that manager does not count as loaded.
            Assert.False(character.IsLoaded);
            Assert.Contains("CharacterData_0", character.Damage);
        }
        else
        {
            // what was used is what is stored now, so the next boot finds no fault
            log.Clear();
            // The log was cleared first, since messages of the first boot name the same key.
            Assert.False(game.Boot().GetCharacter(0)!.IsDamaged);
            Assert.DoesNotContain(log, l => l.Contains("CharacterData_0", StringComparison.Ordinal));
        }
        DBCharacterManager other = db.GetCharacter(1)!;
        Assert.True(other.IsLoaded);
        Assert.Equal(("Other", 7), (other.Nickname, other.DBStatusManager.Level));
    }

    [Fact]
    public void A_damaged_character_never_saves_and_deleting_it_frees_the_slot_while_the_other_plays()
    {
        game.Store.SetRaw("CharacterData_0", "{}");
        DBManager db = game.Boot();
        DBCharacterManager damaged = db.GetCharacter(0)!;
        Assert.True(damaged.IsDamaged);

        damaged.Save(); // a stray save writes nothing
        Assert.Equal("{}", game.Store.Text("CharacterData_0"));
        // Changes the healthy character after the refused save; the last assertion finds this 3
        // again after a restart.
        db.GetCharacter(1)!.DBStatusManager.Exp = 3; // the store was not stopped
        db.GetCharacter(1)!.Save();

        // The record and its entry in the slot list go together in one batch, so the account does
        // not go on listing a slot whose record is gone.
        using (DBStore.Batch())
        {
            damaged.Delete();
            db.DBAccountManager.RemoveSlot(0);
            db.DBAccountManager.Save();
        }
        Assert.False(damaged.IsDamaged);
        Assert.False(game.Store.Exists("CharacterData_0"));
        // Single also checks that exactly one copy was set aside.
        Assert.Equal("{}", System.Text.Encoding.UTF8.GetString(game.Store.Copies.Single()["CharacterData_0"].Value)); // kept aside first

        db.characterId = 0;
        // Creation works here only because Delete cleared the damaged state and the slot holds no
        // character any more.
        db.CreateCharacter(0, JobType.Warrior);
        Assert.Equal(JobType.Warrior, db.GetCharacter(0)!.DBStatusManager.Job);
        Assert.Equal(3, game.Boot().GetCharacter(1)!.DBStatusManager.Exp);
    }

    /// <summary>
    /// Slots 0 and 1 have records. With no usable account copy the list is rebuilt from them as [0,
    /// 1]. A usable list is only trimmed: [1,1,2] loses the repeat and slot 2, which has no record,
    /// and [1,3] loses 3, as slots run from 0 to 2. Slot 0 is not added to such a list.
    /// </summary>
    public static TheoryData<string, string, string?, int[]> Accounts => new()
    {
        { "empty", "{}", null, [0, 1] },
        { "keys in the wrong case", """{"characterslotlist":[0],"sfx":0.1}""", null, [0, 1] },
        { "empty, good previous", "{}", """{"SoundSave":true,"Sfx":0.25,"Bgm":0.5,"CharacterSlotList":[1]}""", [1] },
        { "a slot twice and one without a record", """{"SoundSave":true,"Sfx":0.5,"Bgm":0.5,"CharacterSlotList":[1,1,2]}""", null, [1] },
        { "a slot outside the range", """{"SoundSave":true,"Sfx":0.5,"Bgm":0.5,"CharacterSlotList":[1,3]}""", null, [1] },
        { "unreadable", "{\"SoundSave\":", null, [0, 1] },
    };

    [Theory]
    [MemberData(nameof(Accounts))]
    public void An_account_record_never_hides_a_character_nor_lists_a_ghost(string name, string current, string? previous, int[] slots)
    {
        game.Store.SetRaw("CharacterData_0", SaveGame.CharacterJson("First"));
        // Replaces the account record stored by the constructor; the character in slot 1 stays as
        // it was.
        game.Store.SetRaw("AccountData", current, previous);

        DBManager db = game.Boot();

        Assert.True(slots.SequenceEqual(db.DBAccountManager.CharacterSlotList), name);
        Assert.All(slots, s => Assert.True(db.GetCharacter(s)!.IsLoaded));
        // Slot 0 is missing from some of the expected lists, but its record must stay in the store
        // all the same.
        Assert.True(game.Store.Exists("CharacterData_0") && game.Store.Exists("CharacterData_1"));
        Assert.True(slots.SequenceEqual(game.Boot().DBAccountManager.CharacterSlotList), name + " after a restart");
    }
}
