/*
 * Builds an in-memory sample record whose item lists mix BenchGear and BenchStack behind their
 * shared base, BenchItem. Full draws its numbers from one seeded generator: the carried gear
 * first, then the stacks, then the worn gear. The data sits in public fields, which
 * System.Text.Json leaves out unless its options include fields.
 */
namespace Talvane.Bench.Store;

/// <summary>
/// Shaped like a well-played character's record: a full inventory (stacks and equipment with options), skills,
/// slots, counters and an enum-keyed dictionary; about 40 KB of JSON.
/// </summary>
public sealed class BenchCharacterData
{
    public string? Nickname;
    public bool Intro;
    public int Level;
    public long Exp;
    public int MapId;
    public List<BenchItem>? ItemList;
    public List<BenchItem>? EquipmentList;
    public List<BenchSkill>? SkillList;
    public List<int>? SkillHud;
    public List<int>? PotionHud;
    public List<int>? CraftingList;
    public Dictionary<BenchStat, int>? StatPoint;
    public Dictionary<int, int>? DungeonCount;

    public static BenchCharacterData Full()
    {
        // The fixed seed repeats the drawn numbers on each call, but Guid.NewGuid and DateTime.Now
        // still differ between calls. Gear and stacks share this generator, so reordering the
        // steps changes later values.
        var random = new Random(7);
        // Next leaves out its upper bound, so 1 to 7 gives Attack (1) to Speed (6) and never None.
        List<BenchOption> Options(int n) =>
            Enumerable.Range(0, n).Select(_ => new BenchOption { StatType = (BenchStat)random.Next(1, 7), Value = random.Next(1, 500) }).ToList();
        BenchGear Gear(int i) => new()
        {
            Id = 20100000 + i, Count = 1, Guid = Guid.NewGuid(), Enchant = random.Next(0, 15),
            NormalItemOption = Options(2), AdditianalItemOption = Options(3),
        };
        var items = new List<BenchItem>();
        for (int i = 0; i < 150; i++) items.Add(Gear(i));
        for (int i = 0; i < 150; i++) items.Add(new BenchStack { Id = 30100000 + i, Count = random.Next(1, 9999) });
        // Worn gear gets ids 20100500 to 20100511, apart from the carried 20100000 to 20100149.
        return new BenchCharacterData
        {
            Nickname = "탈바네Hero",
            Intro = true,
            Level = 87,
            Exp = 123_456_789,
            MapId = 1005,
            ItemList = items,
            EquipmentList = Enumerable.Range(0, 12).Select(i => (BenchItem)Gear(500 + i)).ToList(),
            SkillList = Enumerable.Range(0, 60).Select(i => new BenchSkill { Id = 4000 + i, Level = i % 10, CoolTime = DateTime.Now }).ToList(),
            SkillHud = [4001, 4002, 0, 4010, 0, 4020],
            PotionHud = [30100001, 30100002],
            CraftingList = Enumerable.Range(0, 200).Select(i => 20100000 + i).ToList(),
            StatPoint = Enum.GetValues<BenchStat>().ToDictionary(s => s, s => (int)s * 3),
            DungeonCount = Enumerable.Range(0, 20).ToDictionary(i => 7000 + i, i => i % 3),
        };
    }
}
