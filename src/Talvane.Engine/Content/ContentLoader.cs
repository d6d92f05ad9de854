/*
 * Turns a content folder into a filled ContentSet, or into one exception listing the faults found.
 * Load reads the schema first, because the schema decides which table files must exist, then hands
 * each file's bytes to ReadTable. ReadTable runs a FileReader over them, a forward-only pass that
 * appends rows to the table and lets each field parse its own cells. Faults from every table go
 * into one shared list, and reading carries on after them where it can. The set is returned only
 * if that list is still empty at the end.
 */
using System.Text;
using System.Text.Json;

namespace Talvane.Engine.Content;

/// <summary>
/// Reads a content folder: "schema.json" and one file per table under "tables/", each
/// <c>{"table": "Name", "rows": [{"field": value, ...}, ...]}</c>. A cell left out takes the field's empty
/// value (0, false, or absent). Every fault is collected and reported with its file, row, field and line.
/// </summary>
public static class ContentLoader
{
    /// <summary>The schema's file name in a content folder.</summary>
    public const string SchemaFileName = "schema.json";
    /// <summary>The folder of the table files inside a content folder.</summary>
    public const string TablesFolderName = "tables";

    /// <summary>
    /// Held as UTF-8 bytes so that property names can be compared with the raw JSON without
    /// building strings.
    /// </summary>
    private static readonly byte[] TableKey = "table"u8.ToArray();
    private static readonly byte[] RowsKey = "rows"u8.ToArray();

    /// <summary>Loads <paramref name="folder"/>; throws <see cref="ContentLoadException"/> listing every fault.</summary>
    public static ContentSet Load(string folder, Func<ContentId, IEntityFactory?>? factories = null)
    {
        if (!Directory.Exists(folder))
        {
            throw new ContentLoadException([new ContentError(folder, null, null, null, "the content folder does not exist")]);
        }

        // A missing folder or a failing schema ends the load at once, since no table can be
        // checked without them; faults in table files are collected instead.
        var schema = ContentSchema.Load(Path.Combine(folder, SchemaFileName));
        var set = new ContentSet(schema, factories);
        var errors = new List<ContentError>();
        var tablesFolder = Path.Combine(folder, TablesFolderName);
        if (!Directory.Exists(tablesFolder))
        {
            throw new ContentLoadException([new ContentError(TablesFolderName, null, null, null, "the tables folder does not exist")]);
        }

        // Looks for files the schema does not know, which the loop over the set's tables would
        // never open. Ordinal sorting keeps the order of these errors independent of the file
        // system.
        foreach (var path in Directory.EnumerateFiles(tablesFolder, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (set.FindTable(name) is null)
            {
                errors.Add(new ContentError(Display(name), null, null, null, $"the schema has no table {name}"));
            }
        }

        foreach (var table in set.Tables)
        {
            var display = Display(table.Name);
            var path = Path.Combine(tablesFolder, table.Name + ".json");
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(path);
            }
            catch (FileNotFoundException)
            {
                // This catch must stay ahead of the next one, because FileNotFoundException is
                // itself an IOException.
                errors.Add(new ContentError(display, null, null, null, "the table file is missing"));
                continue;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.Add(new ContentError(display, null, null, null, $"cannot be read: {e.Message}"));
                continue;
            }

            ReadTable(table, bytes, display, errors);
        }

        // Checked after all tables are read, so one run reports faults from every file and a
        // partly filled set is never returned.
        if (errors.Count > 0)
        {
            throw new ContentLoadException(errors);
        }

        return set;
    }

    /// <summary>Reads one table file's rows into <paramref name="table"/>, adding any fault to <paramref name="errors"/>.</summary>
    public static void ReadTable(ContentTable table, ReadOnlySpan<byte> utf8Json, string displayName, List<ContentError> errors)
    {
        // Drops a UTF-8 byte order mark, which Utf8JsonReader would reject as invalid JSON. Later
        // offsets count from after the mark, which does not alter line numbers.
        if (utf8Json.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            utf8Json = utf8Json[3..];
        }

        var file = new FileReader(table, utf8Json, displayName, errors);
        try
        {
            file.Read();
        }
        catch (JsonException e)
        {
            errors.Add(new ContentError(displayName, file.Row, null, (int?)e.LineNumber + 1, $"is not valid JSON: {FirstLine(e.Message)}"));
        }
    }

    private static string Display(string tableName) => $"{TablesFolderName}/{tableName}.json";

    /// <summary>
    /// Cuts the position that JsonException adds to its message, as the error carries its own line:
    /// "'x' is invalid. LineNumber: 0 | ..." becomes "'x' is invalid."
    /// </summary>
    private static string FirstLine(string text)
    {
        var end = text.IndexOf('\n');
        var line = end < 0 ? text : text[..end];
        var cut = line.IndexOf(" LineNumber:", StringComparison.Ordinal);
        return cut < 0 ? line : line[..cut];
    }

    private ref struct FileReader
    {
        private readonly ContentTable _table;
        private readonly ReadOnlySpan<byte> _json;
        private readonly string _display;
        private readonly List<ContentError> _errors;
        private readonly byte[][] _fieldNames;
        private readonly bool[] _seen;
        /// <summary>
        /// Must not be readonly: calls would then advance a temporary copy and the reader would
        /// stay in place.
        /// </summary>
        private Utf8JsonReader _reader;

        public FileReader(ContentTable table, ReadOnlySpan<byte> json, string display, List<ContentError> errors)
        {
            _table = table;
            _json = json;
            _display = display;
            _errors = errors;
            _reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
            _fieldNames = table.Fields.Select(f => Encoding.UTF8.GetBytes(f.Name)).ToArray();
            _seen = new bool[table.Fields.Count];
            Row = null;
        }

        /// <summary>The row being read, for faults raised by the JSON reader itself.</summary>
        public int? Row { get; private set; }

        public void Read()
        {
            if (!_reader.Read() || _reader.TokenType != JsonTokenType.StartObject)
            {
                Fail(null, null, "expected {\"table\": \"" + _table.Name + "\", \"rows\": [...]}");
                return;
            }

            var sawRows = false;
            while (_reader.Read() && _reader.TokenType == JsonTokenType.PropertyName)
            {
                if (_reader.ValueTextEquals(TableKey))
                {
                    _reader.Read();
                    if (_reader.TokenType != JsonTokenType.String || _reader.GetString() != _table.Name)
                    {
                        Fail(null, null, $"\"table\" must be \"{_table.Name}\", found {ContentField.Describe(ref _reader)}");
                        // Moves past a list or object given as the value; on a plain value Skip
                        // does nothing. The rows are still read after a wrong table name.
                        _reader.Skip();
                    }
                }
                else if (_reader.ValueTextEquals(RowsKey))
                {
                    sawRows = true;
                    _reader.Read();
                    if (_reader.TokenType != JsonTokenType.StartArray)
                    {
                        Fail(null, null, $"\"rows\" must be a list of objects, found {ContentField.Describe(ref _reader)}");
                        _reader.Skip();
                        continue;
                    }

                    ReadRows();
                }
                else
                {
                    Fail(null, null, $"unknown key \"{_reader.GetString()}\" (expected \"table\" and \"rows\")");
                    _reader.Read();
                    _reader.Skip();
                }
            }

            if (!sawRows)
            {
                Fail(null, null, "\"rows\" is missing");
            }
        }

        private void ReadRows()
        {
            var rowNumber = 0;
            while (_reader.Read() && _reader.TokenType != JsonTokenType.EndArray)
            {
                // Set before anything in the row is read, so a JsonException thrown midway leaves
                // the number here for ReadTable to report.
                Row = rowNumber;
                if (_reader.TokenType != JsonTokenType.StartObject)
                {
                    Fail(rowNumber, null, $"expected an object of field values, found {ContentField.Describe(ref _reader)}");
                    _reader.Skip();
                    rowNumber++;
                    continue;
                }

                // The id follows from the row's place in the file: with a second half of 0x10, row
                // 0 gets 0x11 and row 2 gets 0x13. The + 1 keeps row 0 from sharing the table's
                // id, and overflow wraps. Inserting a row therefore shifts the ids of those after
                // it.
                var id = new ContentId(_table.Id.First, unchecked(_table.Id.Second + (ulong)rowNumber + 1));
                // The row must exist before its cells are read, since ReadCell writes at this
                // index. It can fall behind rowNumber, because an element that is not an object
                // uses up a number but adds no row.
                var index = _table.AppendLoaded(id);
                Array.Clear(_seen);
                var hint = 0;
                while (_reader.Read() && _reader.TokenType == JsonTokenType.PropertyName)
                {
                    var field = Match(ref hint);
                    if (field is null)
                    {
                        Fail(rowNumber, _reader.GetString(), $"table {_table.Name} has no such field");
                        _reader.Read();
                        _reader.Skip();
                        continue;
                    }

                    _reader.Read();
                    if (_seen[field.Ordinal])
                    {
                        Fail(rowNumber, field.Name, "the field is given twice");
                        _reader.Skip();
                        continue;
                    }

                    _seen[field.Ordinal] = true;
                    // Both are taken before ReadCell moves the reader: depth lets the rest of a
                    // bad value be skipped, and start makes the error point at the line where the
                    // value begins.
                    var depth = _reader.CurrentDepth;
                    var start = _reader.TokenStartIndex;
                    var fault = field.ReadCell(ref _reader, index);
                    if (fault is not null)
                    {
                        Fail(rowNumber, field.Name, fault, start);
                        SkipRestOfValue(depth);
                    }
                }

                rowNumber++;
            }

            Row = null;
        }

        /// <summary>Finds the field a property names; rows usually list fields in order, so try the next one first.</summary>
        private ContentField? Match(ref int hint)
        {
            // With four fields and a hint of 2, the order tried is 2, 3, 0, 1. The hint may equal
            // the count after the last field; the remainder wraps it to 0. An unknown name leaves
            // it unchanged.
            var count = _fieldNames.Length;
            for (var n = 0; n < count; n++)
            {
                var i = (hint + n) % count;
                if (_reader.ValueTextEquals(_fieldNames[i]))
                {
                    hint = i + 1;
                    return _table.Fields[i];
                }
            }

            return null;
        }

        /// <summary>After a fault part-way through a value, moves to the value's last token.</summary>
        private void SkipRestOfValue(int depth)
        {
            // Same depth means the reader is on a plain value, on the opening token of a list or
            // object, or already on its closing token; only the opening token leaves something to
            // skip.
            if (_reader.CurrentDepth == depth)
            {
                if (_reader.TokenType is JsonTokenType.StartArray or JsonTokenType.StartObject)
                {
                    _reader.Skip();
                }

                return;
            }

            // The reader stopped inside the value. Nested lists and objects are skipped whole
            // until the closing token at the starting depth, so the row loop next reads a property
            // name or the row's end.
            while (true)
            {
                if (_reader.TokenType is JsonTokenType.StartArray or JsonTokenType.StartObject)
                {
                    _reader.Skip();
                }

                if (!_reader.Read())
                {
                    return;
                }

                if (_reader.CurrentDepth == depth && _reader.TokenType is JsonTokenType.EndArray or JsonTokenType.EndObject)
                {
                    return;
                }
            }
        }

        private void Fail(int? row, string? field, string message, long? at = null)
        {
            var offset = at ?? _reader.TokenStartIndex;
            _errors.Add(new ContentError(_display, row, field, LineOf(offset), message));
        }

        private int LineOf(long offset)
        {
            var end = (int)Math.Min(offset, _json.Length);
            return _json[..end].Count((byte)'\n') + 1;
        }
    }
}
