/*
 * Checks how one character's save record comes through a boot: what is filled in when parts are
 * missing, and whether saving, loading and saving again gives the same text. The constructor seeds
 * a memory store with an account that lists slot 0 and a minimal record for that slot; the tests
 * then boot on the store, sometimes twice to stand for a restart. Results are read from two sides:
 * Stored decodes the text in the store, GetCharacter gives the loaded managers. Commit counts show
 * how many saves a boot cost. Fill supplies the round-trip data and needs a booted registry,
 * because it writes into loaded managers.
 */
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Artifact;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Equipment;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Pet;
using Com.Talvane.Core.DB.Quest;
using Com.Talvane.Core.DB.Shop;
using Com.Talvane.Core.DB.Skill;
using Com.Talvane.Core.Type;
using Talvane.Game.Tests.Database;

namespace Talvane.Game.Tests.SaveManagers;

/// <summary>
/// xUnit runs classes of one collection one after another, so this class does not run in parallel
/// with RegistryTests, which names the same collection.
/// </summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class CharacterRecordTests : IDisposable
{
    private readonly SaveGame game = new();

    public CharacterRecordTests()
    {
        // Listing slot 0 is what makes the boot load CharacterData_0; a record that no account
        // lists stays in the store unloaded.
        game.Store.SetRaw("AccountData", """{"SoundSave":true,"CharacterSlotList":[0]}""");
        game.Store.SetRaw("CharacterData_0", SaveGame.CharacterJson());
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_record_with_only_its_job_level_and_map_is_saved_again_with_the_parts_defaults()
    {
        game.Boot();

        // AccountData is seeded already, so only 14 of the 15 account keys are new.
        Assert.Equal(14 + 1, game.Store.CommitCount); // 14 fresh account-wide keys, then the slot once
        DBCharacterData saved = Stored();
        Assert.Equal((0, 0, true), (saved.DBMissionData!.Mission!.Id, saved.DBMissionData.Mission.Count, saved.DBMissionData.Mission.Accept));
        // The seeded record has level 0, which the boot turns into 1. It gives no HP or MP, and
        // both are stored as int.MaxValue.
        Assert.Equal((1, int.MaxValue, int.MaxValue), (saved.DBStatusData!.Level, saved.DBStatusData.HP, saved.DBStatusData.MP));
        // The catalogue has two rows for 7001 (levels 1 and 2), yet the list gets one entry per
        // dungeon id, at level 1 with count 0.
        Assert.Equal([(7001, 1, 0), (7002, 1, 0)], saved.DBDungeonData!.DungeonList!.Select(d => (d.Id, d.Level, d.Count)));
        Assert.Equal([8001, 8002], saved.DBBossRaidData!.BossRaidList!.Select(b => b.Id));
        Assert.Equal([0], saved.DBPetHudData!.PetHudList!.Select(p => p.Index)); // only the free pet slot opens
        Assert.Equal(1, saved.DBPetHudData.UnlockCount);

        int commits = game.Store.CommitCount;
        game.Boot();
        Assert.Equal(commits, game.Store.CommitCount); // a complete record loads without a save
    }

    [Fact]
    public void An_older_record_without_parts_or_lists_loads_them_empty_and_is_repaired_in_one_save()
    {
        // The status part is complete and must keep its values through the repair, while
        // DBSkillData has no list inside and DBItemData is absent altogether.
        game.Store.SetRaw("CharacterData_0", """
            {"Nickname":"Old","Intro":true,"DBStatusData":{"Job":1,"Level":12,"HP":40,"MP":9},"DBWorldMapData":{"Here":101},
             "DBSkillData":{},"DBPotionHudData":{"PotionHudList":[{"Index":1,"ItemId":30000001}]}}
            """);
        int commits = game.Store.CommitCount;

        DBCharacterManager character = game.Boot().GetCharacter(0)!;

        Assert.Equal(commits + 14 + 1, game.Store.CommitCount); // the fresh account-wide keys, then the slot once
        Assert.Equal(("Old", true, 12, 40), (character.Nickname, character.Intro, character.DBStatusManager.Level, character.DBStatusManager.HP));
        Assert.Empty(character.DBSkillManager.SkillList);
        // The stored part has a slot list but no cool times; the dictionary must still exist,
        // since code such as Fill writes into it directly.
        Assert.Empty(character.DBPotionHudManager.PotionCoolTime);
        Assert.Empty(character.DBItemManager.ItemList);
        Assert.Empty(character.DBStatusManager.StatUpDic);
        Assert.Equal(2, character.DBDungeonManager.CountNotifiers.Count);
        Assert.Null(character.DBDungeonManager.CurrentDungeon.Value);
        Assert.Equal(0, character.DBMissionManager.Mission.Id);
        Assert.NotNull(Stored().DBMissionData);
    }

    [Fact]
    public void Every_record_comes_back_field_for_field_with_every_item_kind_and_enum_keys()
    {
        DBManager db = game.Boot();
        Fill(db);
        string[] keys = game.Store.Keys.Order().ToArray();
        Dictionary<string, string> before = keys.ToDictionary(k => k, k => game.Store.Text(k)!);

        DBManager again = game.Boot();
        // Saving the reloaded managers puts text made from the loaded state into the store.
        // Without this step the comparison below could meet the first save's own text and prove
        // nothing about loading.
        foreach (IDBBaseManager manager in again.Managers) manager.Save();
        again.GetCharacter(0)!.Save();

        Assert.All(keys, k => Assert.Equal(before[k], game.Store.Text(k)));
        DBCharacterManager character = again.GetCharacter(0)!;
        // The list keeps its order and each entry its own class. Id 99 is a Misc row in the
        // catalogue but comes back as a plain DBItem, so the class follows the record and not the
        // catalogue.
        Assert.Equal([typeof(DBCurrency), typeof(DBPotion), typeof(DBMisc), typeof(DBEquipment), typeof(DBItem)],
            character.DBItemManager.ItemList.Select(i => i.GetType()));
        var piece = (DBEquipment)character.DBItemManager.ItemList[3];
        Assert.Equal(((DBEquipment)db.GetCharacter(0)!.DBItemManager.ItemList[3]).Guid, piece.Guid);
        Assert.Equal(StatType.Str, piece.AdditianalItemOption![0].StatType);
        Assert.Equal(7, piece.EnchantNotifier.Value);
        Assert.Equal(3, character.DBItemManager.ItemList[1].CountNotifier.Value);
        Assert.Equal(1, character.DBEquipmentSlotManager.EquipmentList[0].CountNotifier.Value);
        Assert.Equal(4, character.DBStatusManager.StatUpDic[StatType.Int]);
        Assert.Contains("\"StatUpDic\":{\"4\":4}", before["CharacterData_0"]); // enum keys as numbers
        Assert.Contains("\"PotionCoolTime\":{\"1\":", before["CharacterData_0"]);
        Assert.Equal(9, again.DBSkill2Manager.Skill2List[0].CountNotifier.Value);
        Assert.Equal(2, again.DBPetManager.PetList[0].EquipIndexNotifier.Value);
    }

    /// <summary>
    /// Decodes the text now in the store instead of asking a manager, so an assertion on it sees
    /// what was really written. Slot 0 must have a record.
    /// </summary>
    private DBCharacterData Stored() => Com.Talvane.Core.DB.Store.SaveJson.Deserialize<DBCharacterData>(
        System.Text.Encoding.UTF8.GetBytes(game.Store.Text("CharacterData_0")!));

    /// <summary>
    /// Gives the character and the account managers values that differ from their defaults, then
    /// saves them, so that a field lost on the way would change the text of the second save.
    /// </summary>
    private static void Fill(DBManager db)
    {
        // One local and one UTC time, so both kinds of DateTime go through the save format.
        DateTime local = new(2026, 12, 30, 10, 11, 12, DateTimeKind.Local);
        DateTime utc = new(2026, 12, 29, 23, 0, 0, DateTimeKind.Utc);
        DBCharacterManager c = db.GetCharacter(0)!;
        c.Nickname = "탈바네 Hero";
        c.Intro = true;
        // A local function, so each call builds new lists and no two pieces of equipment share
        // one.
        List<DBItemOption> Options() => [new(StatType.Str, 12), new(StatType.Dex, 3)];
        c.DBItemManager.ItemList.AddRange(
        [
            new DBCurrency(10000000, 500), new DBPotion(30000001, 3), new DBMisc(30300001, 2),
            new DBEquipment(SaveGame.Equipment, 1, 7, Options(), Options()), new DBItem(99, 1),
        ]);
        // With no list for one option set and an empty list for the other, this piece covers both
        // cases beside the filled lists above.
        c.DBEquipmentSlotManager.EquipmentList.Add(new DBEquipment(SaveGame.Equipment, 1, 0, null, []));
        c.DBCraftingManager.UnlockCrafting(10000000);
        c.DBPotionHudManager.SetPotionSlot(1, 30000001);
        c.DBPotionHudManager.PotionCoolTime[PotionBuffType.MP] = local;
        c.DBStatusManager.Job = JobType.Magician;
        c.DBStatusManager.StatUpDic[StatType.Int] = 4;
        c.DBSkillManager.SkillList.Add(new DBSkill(4001, 3, local));
        c.DBSkillHudManager.SkillHudList.Add(new DBSkillHud(2, 4001, true));
        // This has to be a field map of the catalogue: an unknown map would be replaced by 101 at
        // the next boot, and the texts would no longer match.
        c.DBWorldMapManager.SetMap(102, MapDirectionType.Left);
        c.DBCostumeManager.Load(new DBCostumeData { EquippedId = 55 });
        c.DBMissionManager.Mission.Count = 4;
        c.DBInventoryManager.AddExpandSlot(2);
        // Indexing works because the boot has already filled the dungeon and boss raid lists with
        // two entries each from the catalogue.
        c.DBDungeonManager.DungeonList[0].Count = 2;
        c.DBBossRaidManager.BossRaidList[1].Count = 1;
        c.Save();

        db.DBAccountManager.SetLoginTimeDay(utc);
        db.DBQuestManager.QuestList.Add(new DBQuest(5, 3, true));
        db.DBDailyRewardManager.Id = 4;
        db.DBPlayRewardManager.PlayRewardClearList.Add(2);
        db.DBPlayRewardManager.PlayTime = 31;
        db.DBAdsManager.AdsList.Add(new DBAds(1, 2, utc));
        db.DBAdsManager.AdBuy = true;
        db.DBShopManager.ShopList.Add(new DBShop(3001, 2, ShopLimitedType.Week));
        db.DBShopManager.Exp = 100;
        db.DBLimitedPackageManager.PackageList.Add(new DBLimitedPackage(3005, true, utc));
        db.DBMileageManager.MileageList.Add(new DBMileage(1, true));
        db.DBMileageManager.TotalMileage = 1200;
        db.DBArtifactManager.ArtifactsList.Add(new DBArtifact(7, 2, 5));
        db.DBSkill2Manager.Skill2List.Add(new DBSkill2(11, 1, 9, local));
        db.DBPetManager.PetList.Add(new DBPet(21));
        db.DBPetManager.PetList[0].UpdatePet(2);
        db.DBPetManager.GachaCount = 30;
        db.DBStorageManager.ItemList.Add(new DBEquipment(SaveGame.Equipment, 1, 2, Options(), null));
        db.DBStorageSlotManager.AddExpandSlot(1);
        db.DBCollectionManager.CollectionList.Add(new DBCollection(501, 10, true));
        foreach (IDBBaseManager manager in db.Managers) manager.Save();
    }
}
