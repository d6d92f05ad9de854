using System.Globalization;
using Talvane.Engine.Content;

namespace Talvane.Content.Validation;

/// <summary>
/// Checks the rules the game relies on but never checks while it runs: links between tables resolve, id and
/// level runs have no gaps, rates add up, texts exist in every language, every asset key is catalogued and every
/// map has a layout. Each broken rule is one <see cref="ContentIssue"/> naming table, row and field. This part
/// reads the tables and runs the rules; each group of rules has a file of its own (ContentValidator.Tables.cs,
/// .Items.cs, .Skills.cs, .Maps.cs, .MapEdges.cs, .Monsters.cs, .Goals.cs, .Companions.cs, .Shop.cs, .Texts.cs,
/// .Assets.cs).
/// </summary>
public sealed partial class ContentValidator
{
    private const int ExpItem = 10000001;
    private const int CollectionPayoutItem = 10100000;
    private static readonly string[] KeyFields = ["Id", "Type", "Level", "Day", "Row", "ItemId", "Job", "EquipmentType", "BgmType", "SfxType", "ShopType", "ShopId", "Count"];
    private static readonly Dictionary<string, string[]> CompositeKeys = new(StringComparer.Ordinal)
    {
        ["Skill"] = ["Id", "Level"], ["Skill2"] = ["Id", "Level"], ["Artifact"] = ["Id", "Level"], ["Dungeon"] = ["Id", "Level"],
        ["Gacha"] = ["Type", "Level"], ["GachaConsume"] = ["Type", "Count"], ["PetRate"] = ["Level", "Grade"],
        ["ArtifactRate"] = ["Level", "Grade"], ["Skill2Rate"] = ["Level", "Grade"],
    };

    private readonly ContentBundle _bundle;
    private readonly List<ContentIssue> _issues = [];

    private ContentValidator(ContentBundle bundle) => _bundle = bundle;

    /// <summary>Every broken rule in <paramref name="bundle"/>, the faults of reading it first; empty when all hold.</summary>
    public static IReadOnlyList<ContentIssue> Validate(ContentBundle bundle)
    {
        var validator = new ContentValidator(bundle);
        validator._issues.AddRange(bundle.LoadIssues);
        validator.Run();
        return validator._issues;
    }

    private void Run()
    {
        CheckSettings();
        CheckUniqueKeys();
        CheckItems();
        CheckCostsAndRewards();
        CheckRuns();
        CheckLevelRuns();
        CheckSkills();
        CheckWorld();
        CheckMonsters();
        CheckGoals();
        CheckCompanions();
        CheckGachas();
        CheckShop();
        CheckShopRoles();
        CheckAdverts();
        CheckSkillValues();
        CheckGrades();
        CheckTexts();
        CheckAssets();
        CheckMapLayouts();
    }

    // ------------------------------------------------------------------ reading

    private IEnumerable<TableRow> Rows(string table)
    {
        var t = _bundle.Set.FindTable(table);
        if (t is null)
        {
            yield break;
        }

        for (var i = 0; i < t.CountEntities; i++)
        {
            yield return new TableRow(t, i);
        }
    }

    private int Count(string table) => _bundle.Set.FindTable(table)?.CountEntities ?? 0;

    private TableRow? Settings(string table) => Count(table) > 0 ? new TableRow(_bundle.Set.FindTable(table)!, Count(table) - 1) : null;

    private HashSet<int> Ids(string table, string field = "Id") => Rows(table).Select(r => r.Int(field)).ToHashSet();

    private ILookup<int, TableRow> Groups(string table, string field = "Id") => Rows(table).ToLookup(r => r.Int(field));

    private void Fail(TableRow row, string? field, string message) =>
        _issues.Add(new ContentIssue(row.Table.Name, row.Index, KeyOf(row), field, message));

    private void Fail(string table, string? field, string message) => _issues.Add(new ContentIssue(table, null, null, field, message));

    private static string? KeyOf(TableRow row)
    {
        var fields = CompositeKeys.TryGetValue(row.Table.Name, out var composite)
            ? composite
            : KeyFields.Where(f => row.Table.FindField(f) is not null).Take(1).ToArray();
        var parts = fields.Select(name => row.Table.FindField(name)?.Kind switch
        {
            ContentFieldKind.Enum => $"{name} {row.Enum(name)}",
            ContentFieldKind.String => $"{name} {row.Text(name)}",
            _ => $"{name} {row.Int(name).ToString(CultureInfo.InvariantCulture)}",
        }).ToArray();
        return parts.Length == 0 ? null : string.Join(", ", parts);
    }

    // ------------------------------------------------------------------ link helpers

    private void RequireItem(TableRow row, string field, int id)
    {
        if (!Ids("Item").Contains(id))
        {
            Fail(row, field, $"item {id} does not exist");
        }
    }

    private void RequireMap(TableRow row, string field, int id)
    {
        if (!Ids("Map").Contains(id))
        {
            Fail(row, field, $"map {id} does not exist");
        }
    }

    private void RequireAd(TableRow row, string field, int id)
    {
        if (!Ids("Ads").Contains(id))
        {
            Fail(row, field, $"advert {id} does not exist");
        }
    }

    private void RequireCost(TableRow row, string field, int id)
    {
        if (!Ids("Consume").Contains(id))
        {
            Fail(row, field, $"cost {id} has no Consume rows");
        }
    }

    private void RequireReward(TableRow row, string field, int id)
    {
        if (!Ids("Reward").Contains(id))
        {
            Fail(row, field, $"reward {id} has no Reward rows");
        }
    }
}
