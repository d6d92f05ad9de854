using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Artifact;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Pet;
using Com.Talvane.Core.DB.Skill;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Services;

namespace Com.Talvane.Core.InGame.Logic;

/// <summary>
/// Gacha draws of skill2 books, artifacts and pets. A batch of n draws uses the gacha level the kind's draw count
/// had when it began; each draw rolls a grade on that level's rates and then picks uniformly among the pool's ids
/// of that grade, so the rates the game shows are the real odds. A pet owned already, or drawn earlier in the
/// batch, turns into the item of its first reward row. Then everything is granted, the draws are counted, the
/// records are saved together and the results shown with the reward sound.
/// Callers settle the price (or give the batch for free): best by handing the payment to the draw, which runs it only
/// for a batch it will grant; the draw itself checks only that converted pets fit under the item maximum. Main
/// thread only.
/// </summary>
public static partial class Gacha
{
    public const string SuccessKey = "Success_Reward";
    public const string MaxItemKey = "Max_Item";
    public const string NotEnoughItemKey = "NotEnough_Item";

    private static IRandom? fallbackRandom;

    internal static readonly GachaBindings<DBSkill2Manager> Skill2 = new()
    {
        Level = static m => BGManager.Instance.GetSkill2GachaLevel(m.GetGachaCount()),
        Rates = static level => BGManager.Instance.GetSkill2RateList(level).Select(static r => (r.Grade, r.Rate)),
        Pool = static level => BGManager.Instance.GetGachaPool(GachaType.Skill, level),
        Grade = static id => FirstSkill2(id).Grade,
        Grant = static (m, id, count) => m.AddCount(id, count),
        Refresh = static m => m.Refresh(),
        AddGachaCount = static (m, n) => m.AddGachaCount(n),
        Save = static m => m.Save(),
    };

    internal static readonly GachaBindings<DBArtifactManager> Artifact = new()
    {
        Level = static m => BGManager.Instance.GetArtifactGachaLevel(m.GetGachaCount()),
        Rates = static level => BGManager.Instance.GetArtifactRateList(level).Select(static r => (r.Grade, r.Rate)),
        Pool = static level => BGManager.Instance.GetGachaPool(GachaType.Artifact, level),
        Grade = static id => BGManager.Instance.GetArtifact(id).Grade,
        Grant = static (m, id, count) => m.AddCount(id, count),
        Refresh = static m => m.Refresh(),
        AddGachaCount = static (m, n) => m.AddGachaCount(n),
        Save = static m => m.Save(),
    };

    internal static readonly GachaBindings<DBPetManager> Pet = new()
    {
        Level = static m => BGManager.Instance.GetPetGachaLevel(m.GetGachaCount()),
        Rates = static level => BGManager.Instance.GetPetRateList(level).Select(static r => (r.Grade, r.Rate)),
        Pool = static level => BGManager.Instance.GetGachaPool(GachaType.Pet, level),
        Grade = static id => BGManager.Instance.GetPet(id).Grade,
        Grant = static (m, id, _) => m.AddPet(id),
        Refresh = static m => m.Refresh(),
        AddGachaCount = static (m, n) => m.AddGachaCount(n),
        Save = static m => m.Save(),
        Owns = static (m, id) => m.HasPet(id),
        Conversion = PetReward,
        AfterGrant = PlaceFirstPet,
    };

    /// <summary>The source of the grade rolls and picks: the running game's (tests script it there).</summary>
    public static IRandom Random => World.CurrentOrNull?.Random ?? (fallbackRandom ??= SeededRandom.FromEntropy());

    /// <summary>What the draws show and play, when the game plugged it in.</summary>
    internal static IProgressFeedback? Feedback => DBManager.Instance.Feedback;

    /// <param name="pay">
    /// The price of the batch, when the caller lets the draw pay it (<c>() =&gt; PayConsume(...)</c>): it runs once
    /// the batch is drawn and known to fit, before anything is granted, and commits with the grants. A refused batch
    /// never pays; a price that cannot be paid (false, having removed nothing) refuses the batch with "NotEnough_Item".
    /// </param>
    /// <returns>False when the batch was refused: nothing changed.</returns>
    public static bool DrawSkill2(DBSkill2Manager manager, int n, Func<bool>? pay = null) => Draw(manager, n, GachaType.Skill, Skill2, pay);

    /// <inheritdoc cref="DrawSkill2"/>
    public static bool DrawArtifact(DBArtifactManager manager, int n, Func<bool>? pay = null) =>
        Draw(manager, n, GachaType.Artifact, Artifact, pay);

    /// <inheritdoc cref="DrawSkill2"/>
    public static bool DrawPet(DBPetManager manager, int n, Func<bool>? pay = null) => Draw(manager, n, GachaType.Pet, Pet, pay);

    /// <summary>
    /// One batch of n draws: draws, grants, counts, saves, then shows the results with the reward sound. A content
    /// error (no rates for the level, a grade twice, rates not adding up to 100, an empty or missing pool, a rolled
    /// grade the pool has nothing of) is raised before anything changes. A batch whose converted pets would pass
    /// the item maximum is refused with "Max_Item" before anything changes.
    /// </summary>
    /// <param name="pay">The price of the batch, run before the grants when the batch fits (see <see cref="DrawSkill2"/>).</param>
    /// <returns>False when the batch was refused.</returns>
    public static bool Draw<TManager>(TManager manager, int n, GachaType type, GachaBindings<TManager> bindings, Func<bool>? pay = null)
        where TManager : class
    {
        List<(int Id, int Count, bool IsItem)>? results = Grant(manager, n, bindings, pay);
        if (results is null) return false;
        ShowResults(type, results);
        return true;
    }

    /// <summary>The result window of a batch and the reward sound.</summary>
    internal static void ShowResults(GachaType type, List<(int Id, int Count, bool IsItem)> results)
    {
        IProgressFeedback? feedback = Feedback;
        (feedback as ILogicFeedback)?.ShowAlertSlotByIds(SuccessKey, type, results);
        feedback?.PlaySound(SFXType.Reward);
    }

    /// <summary>Draws, grants, counts and saves a batch without showing it; null when it was refused.</summary>
    internal static List<(int Id, int Count, bool IsItem)>? Grant<TManager>(TManager manager, int n, GachaBindings<TManager> bindings,
        Func<bool>? pay = null) where TManager : class
    {
        List<(int Id, int Count, bool IsItem)> results = Roll(manager, n, bindings);

        DBCharacterManager? character = null;
        var converted = new List<(int ItemId, int Quantity)>();
        foreach ((int id, int count, bool isItem) in results)
            if (isItem) converted.Add((id, count));
        if (converted.Count > 0)
        {
            character = Character();
            // refused as a whole: granting some and listing the rest as won would show what was never given
            if (character.DBItemManager.AnyWouldExceedMax(converted, 1))
            {
                Feedback?.ShowAlertMessage(MaxItemKey);
                return null;
            }
        }

        bool itemAdded = false, received = false, characterChanged = false;
        using (DBStore.Batch())
        {
            if (pay is not null && !pay())
            {
                Feedback?.ShowAlertMessage(NotEnoughItemKey);
                return null;
            }
            foreach ((int id, int count, bool isItem) in results)
            {
                if (isItem)
                {
                    BGItem item = BGManager.Instance.GetItem(id);
                    character!.DBItemManager.AddItem(item.ItemType, item.Id, count);
                    itemAdded = true;
                    continue;
                }
                bindings.Grant(manager, id, count);
                received = true;
                if (bindings.AfterGrant?.Invoke(manager, id) == true) characterChanged = true;
            }

            if (itemAdded || characterChanged) (character ?? Character()).Save();
            if (received) bindings.Refresh(manager);
            bindings.AddGachaCount(manager, n);
            bindings.Save(manager);
        }
        return results;
    }

    // Phase one: every draw of the batch, changing nothing. Any content error surfaces here, before a grant.
    private static List<(int Id, int Count, bool IsItem)> Roll<TManager>(TManager manager, int n, GachaBindings<TManager> bindings)
        where TManager : class
    {
        var results = new List<(int Id, int Count, bool IsItem)>(Math.Max(n, 0));
        if (n < 1) return results;

        // the count grows only at the end, so the whole batch draws at the level it began at
        int level = bindings.Level(manager);
        var rates = new OrderedDictionary<int, int>();
        foreach ((int grade, int rate) in bindings.Rates(level))
            if (!rates.TryAdd(grade, rate))
                throw new ArgumentException($"the gacha's level {level} has two rate rows of grade {grade}");
        Dictionary<int, List<int>> byGrade = PoolByGrade(bindings, level, rates);

        var drawn = new HashSet<int>();
        for (int a = 0; a < n; a++)
        {
            int grade = PickGrade(rates);
            int id = PickRandom(byGrade[grade]);
            if (bindings.Owns is not null && (bindings.Owns(manager, id) || !drawn.Add(id)))
            {
                (int itemId, int quantity) = (bindings.Conversion
                    ?? throw new InvalidOperationException("a gacha that converts repeats needs their conversion"))(id);
                results.Add((itemId, quantity, true));
                continue;
            }
            results.Add((id, 1, false));
        }
        return results;
    }

    // The pool's ids of each grade that can be rolled, in pool order (an id listed twice is twice as likely).
    private static Dictionary<int, List<int>> PoolByGrade<TManager>(GachaBindings<TManager> bindings, int level,
        OrderedDictionary<int, int> rates) where TManager : class
    {
        IReadOnlyList<int>? pool = bindings.Pool(level);
        if (pool is null || pool.Count == 0)
            throw new ContentException($"content: the gacha pool of level {level} is empty");
        var byGrade = new Dictionary<int, List<int>>();
        foreach (int grade in rates.Keys) byGrade[grade] = [];
        foreach (int id in pool)
            if (byGrade.TryGetValue(bindings.Grade(id), out List<int>? ids)) ids.Add(id);
        foreach ((int grade, int rate) in rates)
            if (rate > 0 && byGrade[grade].Count == 0)
                throw new ContentException($"content: grade {grade} can be rolled at gacha level {level}, but its pool holds nothing of it");
        return byGrade;
    }

    /// <summary>
    /// A grade rolled on its rate: r from 1 to 100, and the first grade, in the map's order, at which the running
    /// total of rates reaches r.
    /// </summary>
    public static int PickGrade(IReadOnlyDictionary<int, int>? gradeRateDictionary)
    {
        if (gradeRateDictionary is null || gradeRateDictionary.Count == 0)
            throw new ArgumentException("gradeRateDictionary는 null이거나 비어있을 수 없습니다.");
        long sum = 0;
        foreach (int rate in gradeRateDictionary.Values) sum += rate;
        if (sum != 100) throw new ArgumentException("확률 총합은 100이어야 합니다.");

        int r = Random.Range(1, 101);
        long total = 0;
        foreach ((int grade, int rate) in gradeRateDictionary)
        {
            total += rate;
            if (total >= r) return grade;
        }
        throw new InvalidOperationException("랜덤 값이 어떤 범위에도 일치하지 않았습니다.");
    }

    /// <summary>An element at a uniform random index; -1 for a missing or empty list (no draw then).</summary>
    public static int PickRandom(IReadOnlyList<int>? list)
    {
        if (list is null || list.Count == 0) return -1;
        return list[Random.Range(0, list.Count)];
    }

    // a slot without a loaded character never saves: items granted to it would be shown and then lost
    private static DBCharacterManager Character() =>
        DBManager.Instance.CurrentCharacter is { IsLoaded: true } character
            ? character
            : throw new InvalidOperationException("no character is being played");

    private static BGSkill2 FirstSkill2(int id)
    {
        foreach (BGSkill2 row in BGManager.BGSkill2List)
            if (row.Id == id) return row;
        throw new ContentException($"content: table Skill2 has no row with Id {id}");
    }

    // A repeated pet gives the item of the first row of its reward; further rows are not used.
    private static (int ItemId, int Quantity) PetReward(int petId)
    {
        BGPet pet = BGManager.Instance.GetPet(petId);
        List<BGReward> rows = BGManager.Instance.GetRewardList(pet.RewardId);
        if (rows.Count == 0)
            throw new ContentException($"content: pet {petId} has no rows in its reward {pet.RewardId} for a repeated draw");
        BGItem item = BGManager.Instance.GetItem(rows[0].ItemId);
        return (item.Id, rows[0].ItemQuantity);
    }

    // The player's first pet goes into the first open pet slot of the current character.
    private static bool PlaceFirstPet(DBPetManager pets, int id)
    {
        if (pets.PetList.Count != 1) return false;
        // a slot without a loaded character has no pet slots to fill
        if (DBManager.Instance.CurrentCharacter is not { IsLoaded: true } character) return false;
        DBPetHud? slot = character.DBPetHudManager.PetHudList.Find(static s => s.Unlock);
        if (slot is null) return false;
        pets.SetEquipIndex(id, slot.Index + 1);
        character.DBPetHudManager.SetPet(slot.Index, id);
        return true;
    }
}
