/*
 * Gathers the text keys that table rows, enum members, messages and screens need, then looks each
 * of them up in every language. A key made from a row carries that row and field, so the issue can
 * point to it; other keys are reported against the language file. The languages are then compared
 * with one another, which also finds keys that the gathered list doesn't name.
 */
using System.Globalization;

namespace Talvane.Content.Validation;

/// <summary>The rules on texts: every key the content and the game name exists in every language.</summary>
public sealed partial class ContentValidator
{
    private void CheckTexts()
    {
        var keys = new List<(string Key, TableRow? Row, string? Field)>();
        // Keys without a row leave both other parts null, which decides below how a missing text
        // is reported.
        void Add(string key, TableRow? row = null, string? field = null) => keys.Add((key, row, field));
        foreach (var row in Rows("Item"))
        {
            Add($"Item/ItemName_{row.Int("Id")}", row, "Id");
            Add($"Item/ItemDesc_{row.Int("Id")}", row, "Id");
        }

        foreach (var row in Rows("Monster"))
        {
            Add($"Monster/Name_{row.Int("Id")}", row, "Id");
        }

        foreach (var table in new[] { "Skill", "Skill2" })
        {
            // The levels of a skill share one name and description, so its level 0 row stands for
            // the id. An id without that row adds no key here, but LevelRun reports it.
            foreach (var row in Rows(table).Where(r => r.Int("Level") == 0))
            {
                Add($"Skill/SkillName_{row.Int("Id")}", row, "Id");
                Add($"Skill/SkillDesc_{row.Int("Id")}", row, "Id");
            }
        }

        foreach (var (table, format) in new[] { ("Pet", "Pet/PetName_{0}"), ("Costume", "Costume/CostumeName_{0}"), ("Shop", "Shop/Shop_{0}"), ("Mission", "Mission/Mission_{0}"), ("Quest", "Quest/Quest_{0}") })
        {
            foreach (var row in Rows(table))
            {
                Add(string.Format(CultureInfo.InvariantCulture, format, row.Int("Id")), row, "Id");
            }
        }

        foreach (var row in Rows("Artifact").Where(r => r.Int("Level") == 0))
        {
            Add($"Artifact/ArtifactName_{row.Int("Id")}", row, "Id");
        }

        // Dungeon levels start at 1, so that row stands for the id.
        foreach (var row in Rows("Dungeon").Where(r => r.Int("Level") == 1))
        {
            Add($"Dungeon/Dungeon_{row.Int("Id")}", row, "Id");
        }

        foreach (var row in Rows("Shop").Where(r => r.Int("PurchasePrice") != 0))
        {
            // The key is built from the price, so rows with the same price share one text.
            Add($"Price/Price_{row.Int("PurchasePrice")}", row, "PurchasePrice");
        }

        for (var grade = 0; grade <= 9; grade++)
        {
            Add($"Grade/Grade_{grade}");
        }

        foreach (var (enumName, format) in TextKeys.EnumKeys)
        {
            // An enum the schema doesn't have adds no keys and raises no issue here.
            foreach (var member in _bundle.Set.Schema.FindEnum(enumName)?.Members ?? [])
            {
                Add(string.Format(CultureInfo.InvariantCulture, format, member.Name));
            }
        }

        foreach (var key in TextKeys.Messages)
        {
            Add("Message/" + key);
        }

        foreach (var key in TextKeys.Screens)
        {
            Add(key);
        }

        foreach (var language in ContentBundle.Languages)
        {
            // A language without texts gets an empty dictionary, so each gathered key is reported
            // as missing instead of the lookup failing.
            var texts = _bundle.Texts.GetValueOrDefault(language) ?? new Dictionary<string, string>();
            var file = $"{ContentBundle.TextFolder}/{language}.json";
            // A key added more than once is reported once per language, against the first row that
            // added it.
            foreach (var (key, row, field) in keys.DistinctBy(k => k.Key))
            {
                // An empty text counts as missing here, and the last loop reports it again as
                // empty.
                if (texts.GetValueOrDefault(key) is { Length: > 0 })
                {
                    continue;
                }

                if (row is { } r)
                {
                    Fail(r, field, $"the text \"{key}\" is missing from {file}");
                }
                else
                {
                    _issues.Add(new ContentIssue(file, null, null, key, "the text is missing"));
                }
            }

            foreach (var other in ContentBundle.Languages.Where(l => l != language))
            {
                var otherTexts = _bundle.Texts.GetValueOrDefault(other) ?? new Dictionary<string, string>();
                // Only the presence of the key counts here, so an empty text in the other language
                // passes. Sorting keeps the issues in a stable order, which a dictionary doesn't
                // promise.
                foreach (var key in texts.Keys.Where(k => !otherTexts.ContainsKey(k)).Order(StringComparer.Ordinal))
                {
                    _issues.Add(new ContentIssue($"{ContentBundle.TextFolder}/{other}.json", null, null, key, $"the text is missing; {file} has it"));
                }
            }

            foreach (var (key, value) in texts.Where(t => t.Value.Length == 0))
            {
                _issues.Add(new ContentIssue(file, null, null, key, "the text is empty"));
            }
        }
    }
}
