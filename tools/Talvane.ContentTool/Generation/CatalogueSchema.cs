/*
 * Reads the schema file's "catalogue" object and turns it into one CatalogueRecord per table for
 * the source writers. Load reads the tables first, then Parse checks the section against them,
 * using TableList for the name lists and ReadRecord to merge a table's defaults with its override.
 * The helpers add to a shared fault list instead of throwing, so one run can report many problems.
 * Parse throws them together before it builds a CatalogueSchema, so an instance exists only for a
 * section without faults.
 */
using System.Text.Json;
using Talvane.Engine.Content;

namespace Talvane.ContentTool.Generation;

/// <summary>One field of a catalogue record: the table field it copies and, when it is stored as another type, how.</summary>
/// <param name="Type">The record's own type for the field; null keeps the default for the field's kind.</param>
/// <param name="ConvertBy">A static method of the record's hand-written part that turns the row's value into <paramref name="Type"/>.</param>
/// <param name="Doc">The summary written above the field, if any.</param>
public sealed record CatalogueField(ContentFieldSchema Field, string? Type, string? ConvertBy, string? Doc);

/// <summary>The immutable record the catalogue makes of each row of one table.</summary>
/// <param name="IsSettings">A one-row table: the catalogue keeps the record of its last row, not a list.</param>
public sealed record CatalogueRecord(ContentTableSchema Table, string ClassName, bool IsSettings, IReadOnlyList<CatalogueField> Fields)
{
    /// <summary>The catalogue's public entry: the table's name for a settings row, the record's name and "List" for a list.</summary>
    public string EntryName => IsSettings ? Table.Name : ClassName + "List";
}

/// <summary>
/// The schema file's "catalogue" section: which tables are settings rows, the order the catalogue loads the tables
/// in, and where a table's record differs from the default (every field but the row name, in table order, each of
/// the type its kind reads as). Every table is loaded, so the load order names each exactly once.
/// </summary>
public sealed class CatalogueSchema
{
    /// <summary>
    /// Starts the default class name: table Item gives BGItem, and its list entry is then
    /// BGItemList.
    /// </summary>
    public const string ClassPrefix = "BG";

    private CatalogueSchema(ContentSchema content, IReadOnlyList<CatalogueRecord> records, IReadOnlyList<CatalogueRecord> loadOrder)
    {
        Content = content;
        Records = records;
        LoadOrder = loadOrder;
    }

    /// <summary>The tables and enumerations the records are made from.</summary>
    public ContentSchema Content { get; }

    /// <summary>One record per table, in the schema's table order.</summary>
    public IReadOnlyList<CatalogueRecord> Records { get; }

    /// <summary>The same records in the order the catalogue loads them.</summary>
    public IReadOnlyList<CatalogueRecord> LoadOrder { get; }

    /// <summary>Reads the tables and the catalogue section of one schema file; every fault is reported with the file name.</summary>
    public static CatalogueSchema Load(string path)
    {
        // The tables must come first because Parse looks up each table name in them. The file is
        // then read again for the catalogue section.
        var content = ContentSchema.Load(path);
        return Parse(File.ReadAllBytes(path), content);
    }

    /// <summary>
    /// Of the three keys only "loadOrder" is required; without "settings" no table is a settings
    /// row, and without "records" each table gets its default record. The displayName serves only
    /// to label faults.
    /// </summary>
    public static CatalogueSchema Parse(ReadOnlySpan<byte> utf8Json, ContentSchema content, string displayName = ContentLoader.SchemaFileName)
    {
        var faults = new List<string>();
        using var document = JsonDocument.Parse(utf8Json.ToArray());
        // Throws at once, unlike the later checks, because nothing else can be read without the
        // section.
        if (!document.RootElement.TryGetProperty(ContentSchema.CatalogueKey, out var section) || section.ValueKind != JsonValueKind.Object)
        {
            throw Fault(displayName, [$"\"{ContentSchema.CatalogueKey}\" must be an object with \"settings\", \"loadOrder\" and \"records\""]);
        }

        foreach (var property in section.EnumerateObject())
        {
            if (property.Name is not ("settings" or "loadOrder" or "records"))
            {
                faults.Add($"unknown key \"{property.Name}\" (expected \"settings\", \"loadOrder\" and \"records\")");
            }
        }

        var settings = TableList(section, "settings", content, faults, required: false);
        var loadOrder = TableList(section, "loadOrder", content, faults, required: true);
        // TableList has already dropped unknown and repeated names, so with this check a faultless
        // loadOrder is a permutation of the tables. For tables A, B and C, a loadOrder of [C, A]
        // reports B.
        foreach (var missing in content.Tables.Where(t => !loadOrder.Contains(t.Name)))
        {
            faults.Add($"loadOrder: table {missing.Name} is missing; the catalogue loads every table");
        }

        // Holds the raw JSON of each override until ReadRecord interprets it. The elements belong
        // to the document and can be read only until it is disposed, so the records must take
        // strings from them, not the elements themselves.
        var overrides = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (section.TryGetProperty("records", out var recordList))
        {
            if (recordList.ValueKind != JsonValueKind.Object)
            {
                faults.Add("records: expected an object of table name to record");
            }
            else
            {
                foreach (var property in recordList.EnumerateObject())
                {
                    if (content.FindTable(property.Name) is null)
                    {
                        faults.Add($"records: unknown table {property.Name}");
                    }
                    else
                    {
                        overrides[property.Name] = property.Value;
                    }
                }
            }
        }

        var records = new List<CatalogueRecord>();
        foreach (var table in content.Tables)
        {
            // The cast makes a missing override null. A default JsonElement would count as given,
            // and ReadRecord would report it as not being an object.
            var recordOverride = overrides.TryGetValue(table.Name, out var given) ? given : (JsonElement?)null;
            records.Add(ReadRecord(table, settings.Contains(table.Name), recordOverride, faults));
        }

        // An override can clash with another table's default: naming table A's class "BGB"
        // collides with the default for table B.
        foreach (var twice in records.GroupBy(r => r.ClassName).Where(g => g.Count() > 1))
        {
            faults.Add($"records: the class name {twice.Key} is given to {string.Join(" and ", twice.Select(r => r.Table.Name))}");
        }

        if (faults.Count > 0)
        {
            throw Fault(displayName, faults);
        }

        // The lookup below cannot miss, because each name left in loadOrder is a known table and
        // each table has a record. LoadOrder therefore holds the same instances as Records, only
        // rearranged.
        var byTable = records.ToDictionary(r => r.Table.Name, StringComparer.Ordinal);
        return new CatalogueSchema(content, records, loadOrder.Select(name => byTable[name]).ToArray());
    }

    /// <summary>
    /// Returns the known names in file order, each once. Bad items are reported and skipped so that
    /// the rest of the list is still checked; a missing or misshapen list gives an empty result.
    /// </summary>
    private static List<string> TableList(JsonElement section, string key, ContentSchema content, List<string> faults, bool required)
    {
        var names = new List<string>();
        if (!section.TryGetProperty(key, out var list))
        {
            if (required)
            {
                faults.Add($"\"{key}\" is missing");
            }

            return names;
        }

        if (list.ValueKind != JsonValueKind.Array)
        {
            faults.Add($"{key}: expected a list of table names");
            return names;
        }

        foreach (var item in list.EnumerateArray())
        {
            // GetString throws on a number or an object, so other kinds use their JSON text, and
            // an item 5 is reported as "unknown table 5".
            var name = item.ValueKind == JsonValueKind.String ? item.GetString()! : item.ToString();
            if (item.ValueKind != JsonValueKind.String || content.FindTable(name) is null)
            {
                faults.Add($"{key}: unknown table {name}");
            }
            else if (names.Contains(name))
            {
                faults.Add($"{key}: table {name} is named twice");
            }
            else
            {
                names.Add(name);
            }
        }

        return names;
    }

    /// <summary>
    /// Starts from the table's defaults, lets the override replace them, then resolves the field
    /// names against the table. It returns a record even after a fault so that Parse can go on to
    /// the next table; Parse discards the records if any fault was added.
    /// </summary>
    private static CatalogueRecord ReadRecord(ContentTableSchema table, bool isSettings, JsonElement? recordOverride, List<string> faults)
    {
        var where = $"records.{table.Name}";
        var className = ClassPrefix + table.Name;
        // An override's "fields" list replaces this default whole, so it can drop fields, reorder
        // them or bring the row name back in. The resulting order is also the order of constructor
        // arguments in CatalogueEntriesWriter.
        var fieldNames = table.Fields.Where(f => f.Kind != ContentFieldKind.RowName).Select(f => f.Name).ToList();
        var types = new Dictionary<string, (string Type, string By)>(StringComparer.Ordinal);
        var docs = new Dictionary<string, string>(StringComparer.Ordinal);
        if (recordOverride is { } s)
        {
            if (s.ValueKind != JsonValueKind.Object)
            {
                faults.Add($"{where}: expected an object");
                return new CatalogueRecord(table, className, isSettings, []);
            }

            foreach (var property in s.EnumerateObject())
            {
                switch (property.Name)
                {
                    // The guards let a known key through only when its value has the right shape.
                    // A known key with a bad value falls to the unguarded case further down, which
                    // names the expected shape, and only unknown keys reach the default. A new key
                    // needs adding in both places.
                    case "class" when property.Value.ValueKind == JsonValueKind.String && IsIdentifier(property.Value.GetString()!):
                        className = property.Value.GetString()!;
                        break;
                    case "fields" when property.Value.ValueKind == JsonValueKind.Array
                                       && property.Value.EnumerateArray().All(e => e.ValueKind == JsonValueKind.String):
                        fieldNames = property.Value.EnumerateArray().Select(e => e.GetString()!).ToList();
                        break;
                    case "convert" when property.Value.ValueKind == JsonValueKind.Object:
                        foreach (var convert in property.Value.EnumerateObject())
                        {
                            var type = Text(convert.Value, "type");
                            var by = Text(convert.Value, "by");
                            // The order of the tests matters: Text gives null for anything but an
                            // object, so EnumerateObject, which throws on other kinds, runs only
                            // on an object. The count of 2 rejects extra keys beside "type" and
                            // "by". The type itself is only required to be a string.
                            if (type is null || by is null || !IsIdentifier(by) || convert.Value.EnumerateObject().Count() != 2)
                            {
                                faults.Add($"{where}.convert.{convert.Name}: expected {{\"type\": C# type, \"by\": method name}}");
                            }
                            else
                            {
                                types[convert.Name] = (type, by);
                            }
                        }

                        break;
                    case "doc" when property.Value.ValueKind == JsonValueKind.Object
                                    && property.Value.EnumerateObject().All(p => p.Value.ValueKind == JsonValueKind.String):
                        foreach (var doc in property.Value.EnumerateObject())
                        {
                            docs[doc.Name] = doc.Value.GetString()!;
                        }

                        break;
                    case "class" or "fields" or "convert" or "doc":
                        faults.Add($"{where}.{property.Name}: " + property.Name switch
                        {
                            "class" => "expected an identifier",
                            "fields" => "expected a list of field names",
                            "convert" => "expected an object of field name to conversion",
                            _ => "expected an object of field name to text",
                        });
                        break;
                    default:
                        faults.Add($"{where}: unknown key \"{property.Name}\" (expected \"class\", \"fields\", \"convert\" and \"doc\")");
                        break;
                }
            }
        }

        var fields = new List<CatalogueField>();
        foreach (var name in fieldNames)
        {
            // Faulty names are reported and left out: ["Id", "Id", "Foo"] on a table with only Id
            // yields one field, one "named twice" and one "has no field".
            var field = table.Fields.FirstOrDefault(f => f.Name == name);
            if (field is null)
            {
                faults.Add($"{where}.fields: table {table.Name} has no field {name}");
            }
            else if (fields.Any(f => f.Field.Name == name))
            {
                faults.Add($"{where}.fields: {name} is named twice");
            }
            else
            {
                // Type and ConvertBy are set together or are both null. The cast gives null for a
                // field without a conversion, where a default tuple would hide that there is none.
                var convert = types.TryGetValue(name, out var c) ? c : ((string Type, string By)?)null;
                fields.Add(new CatalogueField(field, convert?.Type, convert?.By, docs.GetValueOrDefault(name)));
            }
        }

        // Compares with the final field names, so a conversion or doc text for a field that
        // "fields" leaves out is reported. Distinct keeps a name found in both to one fault. A
        // malformed conversion was not stored, so it is not reported again here.
        foreach (var stray in types.Keys.Concat(docs.Keys).Where(n => !fieldNames.Contains(n)).Distinct())
        {
            faults.Add($"{where}: {stray} is not one of the record's fields");
        }

        return new CatalogueRecord(table, className, isSettings, fields);
    }

    /// <summary>
    /// Gathers the messages into one exception, each as its own ContentError under the display name
    /// and prefixed with the section's key.
    /// </summary>
    private static ContentLoadException Fault(string displayName, IEnumerable<string> faults) =>
        new(faults.Select(f => new ContentError(displayName, null, null, null, $"{ContentSchema.CatalogueKey}: {f}")).ToArray());

    /// <summary>
    /// Gives null for a non-object, a missing key or a value that is not a string, so callers need
    /// only one test.
    /// </summary>
    private static string? Text(JsonElement element, string key) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;

    /// <summary>
    /// ASCII only: "Item_2" passes, "2Item" and "" fail. The length test must come first, as
    /// name[0] throws on an empty string.
    /// </summary>
    private static bool IsIdentifier(string name) =>
        name.Length > 0 && (char.IsAsciiLetter(name[0]) || name[0] == '_') && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
