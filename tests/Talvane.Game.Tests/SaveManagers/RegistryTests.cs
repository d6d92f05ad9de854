/*
 * Tests the registry that owns the save managers: which keys a first boot creates, which character
 * slots it loads, and how characters are created, saved, deleted and watched for level changes.
 * Each test seeds the memory store as needed, boots, acts through DBManager, and then looks at the
 * store's text, keys and commit count. Two rules run through the tests: only a slot that is loaded
 * may write, and a creation reaches the store as a single commit or not at all. Items marked as
 * shared are stored under their own account key, yet appear in a character's item list.
 */
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.Type;
using Talvane.Game.Tests.Database;

namespace Talvane.Game.Tests.SaveManagers;

[Collection(ContentDatabaseCollection.Name)]
public sealed class RegistryTests : IDisposable
{
    /// <summary>
    /// The keys a first boot must leave in the store, no more and no fewer. The comparison sorts
    /// both sides, so the order here has no meaning.
    /// </summary>
    private static readonly string[] AccountKeys =
    [
        "AccountData", "QuestData", "DailyRewardData", "PlayRewardData", "AdsData", "ShopData", "PackageData",
        "MileageData", "ArtifactData", "Skill2Data", "PetData", "ShareItemData", "StorageSlotData", "StorageData",
        "CollectionData",
    ];

    private readonly SaveGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void First_boot_creates_the_fifteen_account_keys_and_no_character()
    {
        DBManager db = game.Boot();

        Assert.Equal(AccountKeys.Order(), game.Store.Keys.Order());
        // All three slots have a manager from the start, loaded or not; their number is the
        // catalogue's CharacterSlotCount.
        Assert.Equal([0, 1, 2], db.Characters.Select(c => c.characterId));
        Assert.All(db.Characters, c => Assert.False(c.IsLoaded));
        Assert.Equal(15, db.Managers.Count);
        // Fixes positions in the load order, so inserting a manager before these two breaks the
        // test.
        Assert.Same(db.DBStorageManager, db.Managers[12]); // storage loads before its slot count
        Assert.Same(db.DBStorageSlotManager, db.Managers[13]);
        Assert.Equal(1, game.Store.BootSnapshotCount);
        Assert.Same(db.Characters[0], db.CurrentCharacter);
    }

    [Fact]
    public void Boot_loads_the_listed_slots_and_skips_a_slot_outside_the_range()
    {
        game.Store.SetRaw("AccountData", """{"SoundSave":true,"Sfx":0.5,"Bgm":0.5,"CharacterSlotList":[2,7,-1]}""");
        game.Store.SetRaw("CharacterData_2", SaveGame.CharacterJson("Ria"));

        DBManager db = game.Boot();

        Assert.Equal([false, false, true], db.Characters.Select(c => c.IsLoaded));
        Assert.Equal("Ria", db.GetCharacter(2)!.Nickname);
        Assert.Null(db.GetCharacter(7));
        Assert.Equal([2], db.DBAccountManager.CharacterSlotList); // the slots outside the range are taken off
        Assert.False(game.Store.Exists("CharacterData_0"));
        db.characterId = 2;
        Assert.Same(db.GetCharacter(2), db.CurrentCharacter);
        // The id can be set to a slot that does not exist; the lookup then gives null instead of
        // throwing.
        db.characterId = 5;
        Assert.Null(db.CurrentCharacter);
    }

    [Fact]
    public void A_slot_that_is_not_loaded_or_was_deleted_never_saves()
    {
        game.Store.SetRaw("AccountData", """{"SoundSave":true,"CharacterSlotList":[1]}""");
        game.Store.SetRaw("CharacterData_1", SaveGame.CharacterJson());
        // The shared item is seeded under the account's key, not in the character's record, and
        // still shows up in the character's list below.
        game.Store.SetRaw("ShareItemData", $$"""{"ItemList":[{"$kind":4,"Id":{{SaveGame.SharedItem}},"Count":3}]}""");
        DBManager db = game.Boot();
        DBCharacterManager deleted = db.GetCharacter(1)!;
        Assert.Equal(SaveGame.SharedItem, deleted.DBItemManager.ItemList.Single().Id);

        deleted.Delete();
        db.DBAccountManager.RemoveSlot(1);
        db.DBAccountManager.Save();
        // Taken after the deletion has been saved, so the count covers only the late saves that
        // follow.
        int commits = game.Store.CommitCount;

        deleted.Nickname = "ghost";
        deleted.DBStatusManager.Save(); // a late save of the deleted slot
        db.GetCharacter(0)!.Save(); // a slot never loaded

        Assert.Equal(commits, game.Store.CommitCount);
        Assert.False(game.Store.Exists("CharacterData_1"));
        Assert.False(game.Store.Exists("CharacterData_0"));
        // Shared items belong to the account, so they must outlive the deleted character with
        // their count intact.
        Assert.Contains("\"Count\":3", game.Store.Text("ShareItemData"));

        // Loading the freed slot also clears the nickname "ghost" that was set in memory after the
        // deletion.
        deleted.Load(); // a new character in that slot starts from nothing
        Assert.Null(deleted.Nickname);
        Assert.Equal(1, deleted.DBStatusManager.Level);
    }

    [Fact]
    public void Creating_a_character_drops_an_orphan_record_and_commits_as_one()
    {
        // No account record lists this slot, so the boot leaves it unloaded and the slot counts as
        // free for a new character.
        game.Store.SetRaw("CharacterData_1", """{"Nickname":"orphan","DBStatusData":{"Level":40,"Job":3}}""");
        DBManager db = game.Boot();
        int commits = game.Store.CommitCount;

        db.characterId = 1;
        db.CreateCharacter(1, JobType.Ranger);

        // Dropping the orphan and writing the new character's records make up one commit, so no
        // state in between reaches the store.
        Assert.Equal(commits + 1, game.Store.CommitCount);
        DBCharacterManager created = db.CurrentCharacter!;
        Assert.Null(created.Nickname);
        Assert.Equal(1, created.DBStatusManager.Level);
        Assert.Equal(JobType.Ranger, created.DBStatusManager.Job);
        Assert.Equal(101, created.DBWorldMapManager.GetHere());
        Assert.Equal((101, MapDirectionType.Center), created.DBWorldMapManager.MapNotifier.Value);
        // Slots 0 and 2 cost nothing in the catalogue and open at once; slot 1 has a price and is
        // absent. The Ranger's base skill 4101 takes the last open slot.
        Assert.Equal([(0, 0), (2, 4101)], created.DBSkillHudManager.SkillHudList.Select(s => (s.Index, s.SkillId)));
        Assert.Equal(2, created.DBSkillHudManager.UnlockCount);
        Assert.Equal([(0, 30000001), (1, 30000011)], created.DBPotionHudManager.PotionHudList.Select(p => (p.Index, p.ItemId)));
        // The catalogue's BasePotion lists only the first two entries; creation itself adds the
        // five of 30100001.
        Assert.Equal([(30000001, 20), (30000011, 15), (30100001, 5)],
            created.DBItemManager.ItemList.Select(i => (i.Id, i.Count)));
        Assert.All(created.DBItemManager.ItemList, i => Assert.IsType<DBPotion>(i));

        DBCharacterManager reloaded = game.Boot().GetCharacter(1)!; // not in the slot list yet: never loaded
        Assert.False(reloaded.IsLoaded);
        Assert.Contains("\"Job\":2", game.Store.Text("CharacterData_1"));
    }

    [Fact]
    public void A_failed_creation_commits_nothing_and_leaves_the_orphan_in_place()
    {
        game.Store.SetRaw("CharacterData_2", """{"Nickname":"orphan"}""");
        DBManager db = game.Boot();
        // Fails the write of the shared items, one part of the commit, to show that the other
        // parts do not get through alone.
        game.Store.FailWrite = c => c.Key == "ShareItemData";

        db.characterId = 2;
        Assert.Throws<IOException>(() => db.CreateCharacter(2, JobType.Warrior));

        // The orphan's removal belongs to the failed commit as well, so its text is unchanged.
        Assert.Equal("""{"Nickname":"orphan"}""", game.Store.Text("CharacterData_2"));
    }

    [Fact]
    public void Creating_over_a_slot_that_holds_a_character_is_refused()
    {
        game.Store.SetRaw("AccountData", """{"SoundSave":true,"CharacterSlotList":[0]}""");
        game.Store.SetRaw("CharacterData_0", SaveGame.CharacterJson());
        DBManager db = game.Boot();
        // Refused because the boot loaded slot 0; an orphan, which is not loaded, would be
        // replaced instead.
        Assert.Throws<InvalidOperationException>(() => db.CreateCharacter(0, JobType.Warrior));
    }

    [Fact]
    public void Saving_one_part_writes_the_whole_record_and_the_shared_items_apart()
    {
        game.Store.SetRaw("AccountData", """{"SoundSave":true,"CharacterSlotList":[0]}""");
        game.Store.SetRaw("CharacterData_0", SaveGame.CharacterJson());
        DBManager db = game.Boot();
        DBCharacterManager character = db.GetCharacter(0)!;
        character.Nickname = "Aren";
        character.Intro = true;
        // The shared item is added before the potion on purpose: after the reload it comes second,
        // because shared items are put behind the character's own.
        character.DBItemManager.ItemList.Add(new DBMisc(SaveGame.SharedItem, 2));
        character.DBItemManager.ItemList.Add(new DBPotion(30000001, 4));

        // Saves through the status part alone, though the changes were made to the nickname, the
        // intro flag and the items.
        character.DBStatusManager.Save();

        string text = game.Store.Text("CharacterData_0")!;
        Assert.Contains("\"Nickname\":\"Aren\"", text);
        Assert.Contains("\"Intro\":true", text);
        Assert.DoesNotContain(SaveGame.SharedItem.ToString(), text);
        foreach (string part in new[] { "DBInventoryData", "DBEquipmentData", "DBCraftingData", "DBDungeonData",
                     "DBBossRaidData", "DBItemData", "DBPotionHudData", "DBStatusData", "DBSkillData", "DBSkillHudData",
                     "DBWorldMapData", "DBPetHudData", "DBCostumeData", "DBMissionData" })
            Assert.Contains($"\"{part}\":{{", text);
        Assert.Contains(SaveGame.SharedItem.ToString(), game.Store.Text("ShareItemData"));

        DBCharacterManager again = game.Boot().GetCharacter(0)!;
        Assert.Equal([30000001, SaveGame.SharedItem], again.DBItemManager.ItemList.Select(i => i.Id)); // shared ones last
    }

    [Fact]
    public void The_level_watcher_puts_a_newly_unlocked_active_skill_into_the_last_empty_slot()
    {
        DBManager db = game.Boot();
        db.characterId = 1;
        db.CreateCharacter(1, JobType.Ranger); // skill slots 0 (empty) and 2 (start skill 4101)
        DBCharacterManager character = db.CurrentCharacter!;
        // Puts slot 1 at the front of the list, giving the order 1, 0, 2 with 1 and 0 empty. "Last
        // empty" can then be told apart from "highest index": by list position it is slot 0.
        character.DBSkillHudManager.SkillHudList.Insert(0, new Com.Talvane.Core.DB.Skill.DBSkillHud(1, 0, true));
        db.SubscribeLevel();
        db.SubscribeLevel(); // again: still one watcher
        int commits = game.Store.CommitCount;

        // Pushes levels straight into the notifier, so the watcher is tested without earning
        // experience.
        character.DBStatusManager.LevelNotifier.OnNext(7); // only a passive skill unlocks at 7
        Assert.Equal(commits, game.Store.CommitCount);
        character.DBStatusManager.LevelNotifier.OnNext(5); // the active one, not the passive row before it
        character.DBStatusManager.LevelNotifier.OnNext(5); // already on the HUD
        Assert.Equal([(1, 0), (0, 4102), (2, 4101)], character.DBSkillHudManager.SkillHudList.Select(s => (s.Index, s.SkillId)));
        // Two pushes of level 5 cost one save, as the second finds 4102 already placed.
        Assert.Equal(commits + 1, game.Store.CommitCount);
        // Slot 1 is now the only empty one, so the active skill of level 6 goes there.
        character.DBStatusManager.LevelNotifier.OnNext(6);
        Assert.Equal(4104, character.DBSkillHudManager.GetSlot(1)!.SkillId);
        character.DBStatusManager.LevelNotifier.OnNext(6); // no empty slot left, nothing to do either

        db.Dispose();
        // Empties slot 1 again so that a watcher still alive would have room for 4104; without
        // this the last check would pass in any case.
        character.DBSkillHudManager.SetSkill(1, 0);
        character.DBStatusManager.LevelNotifier.OnNext(6); // the watcher is gone
        Assert.Equal(0, character.DBSkillHudManager.GetSlot(1)!.SkillId);
    }
}
