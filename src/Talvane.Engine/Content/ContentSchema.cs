/*
 * Reads a content database's schema from JSON and refuses one that breaks its rules, so a
 * constructed schema has passed the checks here. Load reads the file's bytes and hands them to
 * Parse, which works in two stages. First ReadEnums and ReadTables turn the JSON into lists and
 * report faults of shape through a shared callback. Only when there are none does the constructor
 * run Check, which compares names, ids and enum references across the whole schema. Its faults are
 * thrown together, as a ContentException from the constructor and as a ContentLoadException from
 * Parse.
 */
using System.Text.Json;

namespace Talvane.Engine.Content;

/// <summary>
/// The shape of a content database: its tables with their ordered, typed fields, and the enumerations that
/// enum fields hold. Ids are unique across all tables and fields.
/// </summary>
public sealed class ContentSchema
{
    /// <summary>The schema file's section for the code generator, which the database skips.</summary>
    public const string CatalogueKey = "catalogue";

    private readonly Dictionary<string, ContentEnumSchema> _enums = new(StringComparer.Ordinal);

    /// <summary>A schema of tables and enumerations.</summary>
    public ContentSchema(IReadOnlyList<ContentTableSchema> tables, IReadOnlyList<ContentEnumSchema> enums)
    {
        Tables = tables;
        Enums = enums;
        foreach (var e in enums)
        {
            // A repeated name keeps its first enumeration. Add would throw here, before Check
            // could report the repeat along with the other faults.
            _enums.TryAdd(e.Name, e);
        }

        // Check reads Tables, Enums and the name lookup, so all three must be filled first.
        var faults = Check();
        if (faults.Count > 0)
        {
            throw new ContentException("content schema is not valid:\n  " + string.Join("\n  ", faults));
        }
    }

    /// <summary>The tables, in the schema's order.</summary>
    public IReadOnlyList<ContentTableSchema> Tables { get; }

    /// <summary>The enumerations, in the schema's order.</summary>
    public IReadOnlyList<ContentEnumSchema> Enums { get; }

    /// <summary>The enumeration of this name, or null.</summary>
    public ContentEnumSchema? FindEnum(string name) => _enums.GetValueOrDefault(name);

    /// <summary>The table of this name, or null.</summary>
    public ContentTableSchema? FindTable(string name) => Tables.FirstOrDefault(t => t.Name == name);

    /// <summary>Reads a schema file; every fault is reported with the file name.</summary>
    public static ContentSchema Load(string path, string displayName = ContentLoader.SchemaFileName)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable file ends in the same exception type as a malformed one, so callers
            // need to catch only one kind.
            throw new ContentLoadException([new ContentError(displayName, null, null, null, $"cannot be read: {e.Message}")]);
        }

        return Parse(bytes, displayName);
    }

    /// <summary>Reads a schema from its JSON; throws a <see cref="ContentLoadException"/> listing every fault, named after <paramref name="displayName"/>.</summary>
    public static ContentSchema Parse(ReadOnlySpan<byte> utf8Json, string displayName = ContentLoader.SchemaFileName)
    {
        var errors = new List<ContentError>();
        // The readers get this as a callback and carry on after a fault, so one load can list
        // several.
        void Fail(string message) => errors.Add(new ContentError(displayName, null, null, null, message));

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8Json.ToArray());
        }
        catch (JsonException e)
        {
            throw new ContentLoadException([new ContentError(displayName, null, null, (int?)e.LineNumber + 1, $"is not valid JSON: {FirstLine(e.Message)}")]);
        }

        var tables = new List<ContentTableSchema>();
        var enums = new List<ContentEnumSchema>();
        // The two lists outlive the document. That works because the readers take out strings and
        // numbers and keep no JsonElement.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Fail("the schema must be an object with \"enums\" and \"tables\"");
                throw new ContentLoadException(errors);
            }

            // "catalogue" tells the code generator how the game's own records read the tables; the database
            // has no use for it.
            foreach (var property in root.EnumerateObject())
            {
                // Keys are case-sensitive: "Tables" is reported here as unknown and then again
                // below, because "tables" is missing.
                if (property.Name is not ("enums" or "tables" or CatalogueKey))
                {
                    Fail($"unknown key \"{property.Name}\" (expected \"enums\", \"tables\" and \"{CatalogueKey}\")");
                }
            }

            // "enums" may be left out, while "tables" may not.
            if (root.TryGetProperty("enums", out var enumList))
            {
                ReadEnums(enumList, enums, Fail);
            }

            if (root.TryGetProperty("tables", out var tableList))
            {
                ReadTables(tableList, tables, Fail);
            }
            else
            {
                Fail("\"tables\" is missing");
            }
        }

        // Stops before the cross-checks, because faulty entries were left out of the lists. A
        // field naming a dropped enumeration would otherwise be reported as a second, misleading
        // fault.
        if (errors.Count > 0)
        {
            throw new ContentLoadException(errors);
        }

        try
        {
            return new ContentSchema(tables, enums);
        }
        catch (ContentException e)
        {
            // Check's faults arrive as one joined message, so they make a single ContentError
            // however many there are.
            throw new ContentLoadException([new ContentError(displayName, null, null, null, e.Message)]);
        }
    }

    private static void ReadEnums(JsonElement list, List<ContentEnumSchema> enums, Action<string> fail)
    {
        if (list.ValueKind != JsonValueKind.Array)
        {
            fail("\"enums\" must be a list");
            return;
        }

        var i = 0;
        foreach (var item in list.EnumerateArray())
        {
            // The position is counted before any test, so skipped entries count too; the first is
            // "enum 0".
            var where = $"enum {i++}";
            if (item.ValueKind != JsonValueKind.Object || !item.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String
                || !item.TryGetProperty("members", out var members) || members.ValueKind != JsonValueKind.Object)
            {
                fail($"{where}: expected {{\"name\": text, \"members\": {{\"Name\": number, ...}}}}");
                continue;
            }

            var memberList = new List<ContentEnumMember>();
            foreach (var member in members.EnumerateObject())
            {
                // The kind is tested first because TryGetInt32 throws on anything but a number. It
                // returns false for 1.5 or 3000000000.
                if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt32(out var value))
                {
                    fail($"enum {name.GetString()}: member {member.Name} needs a 32-bit integer number");
                    continue;
                }

                memberList.Add(new ContentEnumMember(member.Name, value));
            }

            try
            {
                enums.Add(new ContentEnumSchema(name.GetString()!, memberList));
            }
            catch (ContentException e)
            {
                // The enumeration's constructor can refuse its members; recording that as a fault
                // lets the remaining entries be read.
                fail(e.Message);
            }
        }
    }

    private static void ReadTables(JsonElement list, List<ContentTableSchema> tables, Action<string> fail)
    {
        if (list.ValueKind != JsonValueKind.Array)
        {
            fail("\"tables\" must be a list");
            return;
        }

        var i = 0;
        foreach (var item in list.EnumerateArray())
        {
            var where = $"table {i++}";
            if (item.ValueKind != JsonValueKind.Object)
            {
                fail($"{where}: expected an object");
                continue;
            }

            var name = Text(item, "name");
            where = name is null ? where : $"table {name}";
            // A nameless table is still read under its position, such as "table 0", so that faults
            // in its fields are reported too. It is not added at the end.
            if (name is null)
            {
                fail($"{where}: \"name\" is missing");
            }

            var id = Id(item, where, fail);
            var fields = new List<ContentFieldSchema>();
            foreach (var property in item.EnumerateObject())
            {
                if (property.Name is not ("name" or "id" or "fields"))
                {
                    fail($"{where}: unknown key \"{property.Name}\"");
                }
            }

            if (!item.TryGetProperty("fields", out var fieldList) || fieldList.ValueKind != JsonValueKind.Array)
            {
                fail($"{where}: \"fields\" must be a list");
                continue;
            }

            foreach (var field in fieldList.EnumerateArray())
            {
                // TryGetProperty throws on an element that is not an object, so such an entry gets
                // a null name and is skipped below before its keys are read.
                var fieldName = field.ValueKind == JsonValueKind.Object ? Text(field, "name") : null;
                var fieldWhere = $"{where}, field {fieldName ?? "?"}";
                if (fieldName is null)
                {
                    fail($"{fieldWhere}: \"name\" is missing");
                    continue;
                }

                foreach (var property in field.EnumerateObject())
                {
                    if (property.Name is not ("name" or "kind" or "id" or "enum"))
                    {
                        fail($"{fieldWhere}: unknown key \"{property.Name}\"");
                    }
                }

                var kindWord = Text(field, "kind");
                if (kindWord is null || !ContentFieldSchema.TryParseKind(kindWord, out var kind))
                {
                    fail($"{fieldWhere}: \"kind\" must be one of {string.Join(", ", ContentFieldSchema.KindWordList)}");
                    continue;
                }

                var fieldId = Id(field, fieldWhere, fail);
                // A missing "enum" is passed on as null; whether the field's kind calls for one is
                // left to Check.
                fields.Add(new ContentFieldSchema(fieldName, kind, fieldId, Text(field, "enum")));
            }

            if (name is not null)
            {
                tables.Add(new ContentTableSchema(name, id, fields));
            }
        }
    }

    /// <summary>
    /// Yields null both for a missing key and for a value that is not text, and leaves it to the
    /// caller whether that is a fault. The element must be an object.
    /// </summary>
    private static string? Text(JsonElement element, string key) =>
        element.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static ContentId Id(JsonElement element, string where, Action<string> fail)
    {
        var text = Text(element, "id");
        // After a failed parse the id still goes back to the caller so that reading can go on. The
        // recorded fault makes Parse throw before that id reaches a schema.
        if (!ContentId.TryParse(text, out var id))
        {
            fail($"{where}: \"id\" must be written 0x<hex>/0x<hex>");
        }

        return id;
    }

    /// <summary>
    /// Lists the broken rules instead of stopping at the first. Other classes lean on them:
    /// ContentSet fills its id and name lookups with Add, which throws on a repeat, and
    /// ContentTable looks up an enum field's EnumName without a null test. Loosening a rule here
    /// means changing them too.
    /// </summary>
    private List<string> Check()
    {
        var faults = new List<string>();
        var ids = new Dictionary<ContentId, string>();
        var tableNames = new HashSet<string>(StringComparer.Ordinal);
        // Tables and fields share one id space. An empty id is not recorded, so two owners without
        // ids give two "has no id" faults and no clash. For a repeat the map supplies the first
        // owner: if field A.x reuses the id of table A, the fault names both.
        void Claim(ContentId id, string owner)
        {
            if (id.IsEmpty)
            {
                faults.Add($"{owner} has no id");
            }
            else if (!ids.TryAdd(id, owner))
            {
                faults.Add($"{owner} has the id {id} of {ids[id]}");
            }
        }

        var enumNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var e in Enums)
        {
            if (!IsIdentifier(e.Name))
            {
                faults.Add($"enumeration name \"{e.Name}\" is not an identifier");
            }

            if (!enumNames.Add(e.Name))
            {
                faults.Add($"enumeration {e.Name} is declared twice");
            }

            faults.AddRange(e.Members.Where(m => !IsIdentifier(m.Name)).Select(m => $"enumeration {e.Name}: member name \"{m.Name}\" is not an identifier"));
        }

        foreach (var table in Tables)
        {
            if (!IsIdentifier(table.Name))
            {
                faults.Add($"table name \"{table.Name}\" is not an identifier");
            }

            if (!tableNames.Add(table.Name))
            {
                faults.Add($"table {table.Name} is declared twice");
            }

            Claim(table.Id, $"table {table.Name}");
            var fieldNames = new HashSet<string>(StringComparer.Ordinal);
            // ContentTable keeps a single row-name field for finding rows by name, so two would be
            // ambiguous. Having none is allowed, and a lookup by name then yields null.
            var rowNames = 0;
            foreach (var field in table.Fields)
            {
                var owner = $"field {table.Name}.{field.Name}";
                if (!IsIdentifier(field.Name))
                {
                    faults.Add($"{owner}: the name is not an identifier");
                }

                // Names compare ordinally, so Hp and hp are two different fields.
                if (!fieldNames.Add(field.Name))
                {
                    faults.Add($"{owner} is declared twice");
                }

                Claim(field.Id, owner);
                if (field.Kind == ContentFieldKind.RowName)
                {
                    rowNames++;
                }

                // EnumName must be set exactly when the kind is Enum, and must then name a
                // declared enumeration.
                if (field.Kind == ContentFieldKind.Enum)
                {
                    if (field.EnumName is null)
                    {
                        faults.Add($"{owner}: an enum field needs \"enum\"");
                    }
                    else if (!_enums.ContainsKey(field.EnumName))
                    {
                        faults.Add($"{owner}: unknown enumeration {field.EnumName}");
                    }
                }
                else if (field.EnumName is not null)
                {
                    faults.Add($"{owner}: only enum fields name an enumeration");
                }
            }

            if (rowNames > 1)
            {
                faults.Add($"table {table.Name} has more than one row-name field");
            }
        }

        return faults;
    }

    /// <summary>
    /// Only ASCII letters, digits and underscores pass, and a digit cannot come first: _a1 passes,
    /// 1a fails. The length test must stay in front, since name[0] would throw on an empty name.
    /// </summary>
    private static bool IsIdentifier(string name) =>
        name.Length > 0 && (char.IsAsciiLetter(name[0]) || name[0] == '_') && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    /// <summary>
    /// Cuts at the first line feed to keep the fault short. IndexOf gives -1 when there is none,
    /// and the text comes back whole.
    /// </summary>
    private static string FirstLine(string text)
    {
        var end = text.IndexOf('\n');
        return end < 0 ? text : text[..end];
    }
}
