/*
 * Makes the game's own character record in memory, as the input that SaveStoreBenchmarks saves and
 * loads. Make first fills one item list with 150 equipment pieces, 100 misc stacks and 50 potion
 * stacks, then builds the record around it, section by section. The local functions Options and
 * Piece share one seeded generator, so the order of the calls decides which values each item gets.
 * Ids in the HUD sections point back at items and skills made here.
 */
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Dungeon;
using Com.Talvane.Core.DB.Equipment;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Pet;
using Com.Talvane.Core.DB.Quest;
using Com.Talvane.Core.DB.Skill;
using Com.Talvane.Core.DB.WorldMap;
using Com.Talvane.Core.Type;

namespace Talvane.Bench.Store;

/// <summary>
/// A well-played character's record: a full inventory of stacks and equipment with options, worn pieces, skills,
/// HUD slots, many crafting unlocks, dungeon and boss-raid counts and enum-keyed dictionaries.
/// </summary>
public static class FullCharacter
{
    public static DBCharacterData Make()
    {
        // The same seed gives the same drawn values in each run, which keeps the record comparable
        // between runs; only the timestamps change.
        var random = new Random(7);
        // ToList draws the values at once. A lazy sequence would draw again from the shared
        // generator each time it was read.
        List<DBItemOption> Options(int n) =>
            Enumerable.Range(0, n).Select(_ => new DBItemOption((StatType)random.Next(0, 30), random.Next(1, 500))).ToList();
        DBEquipment Piece(int i) => new(20100000 + i, 1, random.Next(0, 15), Options(2), Options(3));
        var items = new List<DBItem>();
        for (int i = 0; i < 150; i++) items.Add(Piece(i));
        for (int i = 0; i < 100; i++) items.Add(new DBMisc(30300000 + i, random.Next(1, 9999)));
        for (int i = 0; i < 50; i++) items.Add(new DBPotion(30000000 + i, random.Next(1, 999)));
        // Read once, so that the potion and skill cool-downs carry the same instant.
        DateTime now = DateTime.Now;
        // Cross-references hold by range: HUD potions 30000001 and 30000011 lie within the carried
        // 30000000 to 30000049, HUD skills 4000 to 4005 within 4000 to 4059, and the current map
        // 120 within the open maps 101 to 140. Keep them in step when changing a count.
        return new DBCharacterData
        {
            Nickname = "탈바네Hero",
            Intro = true,
            DBInventoryData = new DBInventoryData { ExpandSlot = 40 },
            DBEquipmentData = new DBEquipmentData { EquipmentList = Enumerable.Range(500, 11).Select(Piece).ToList() },
            DBCraftingData = new DBCraftingData { CraftingList = Enumerable.Range(0, 200).Select(i => new DBCrafting { Id = 20100000 + i }).ToList() },
            DBDungeonData = new DBDungeonData { DungeonList = Enumerable.Range(0, 10).Select(i => new DBDungeon(7000 + i, 5, 1)).ToList() },
            DBBossRaidData = new DBBossRaidData { BossRaidList = Enumerable.Range(0, 10).Select(i => new DBBossRaid(8000 + i, 1)).ToList() },
            DBItemData = new DBItemData { ItemList = items },
            DBPotionHudData = new DBPotionHudData
            {
                PotionHudList = [new DBPotionHud(0, 30000001), new DBPotionHud(1, 30000011)],
                PotionCoolTime = new Dictionary<PotionBuffType, DateTime> { [PotionBuffType.HP] = now, [PotionBuffType.MP] = now },
            },
            DBStatusData = new DBStatusData
            {
                Job = JobType.Ranger, Level = 87, HP = 12000, MP = 3400, Exp = 123_456_789, StatPoint = 5,
                StatUpDic = Enum.GetValues<StatType>().ToDictionary(s => s, s => (int)s * 3),
            },
            DBSkillData = new DBSkillData { SkillList = Enumerable.Range(0, 60).Select(i => new DBSkill(4000 + i, i % 10, now)).ToList() },
            DBSkillHudData = new DBSkillHudData { SkillHudList = Enumerable.Range(0, 6).Select(i => new DBSkillHud(i, 4000 + i, true)).ToList(), UnlockCount = 6 },
            DBWorldMapData = new DBWorldMapData { OpenMapList = Enumerable.Range(101, 40).ToList(), Here = 120 },
            DBPetHudData = new DBPetHudData { PetHudList = Enumerable.Range(0, 3).Select(i => new DBPetHud(i, 21 + i, true)).ToList(), UnlockCount = 3 },
            DBCostumeData = new DBCostumeData { EquippedId = 55 },
            DBMissionData = new DBMissionData { Mission = new DBMission(31, 12, true) },
        };
    }
}
