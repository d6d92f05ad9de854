/*
 * Emits one C# source text: a partial class with the catalogue's storage, public entries, row
 * converters and loaders. Write passes over LoadOrder several times, and the member names built
 * from a table's name must agree between passes, since the entries, converters and loaders refer
 * to the same EntrySet fields. A settings table gets a single nullable record and a flag, any
 * other table a list.
 */
namespace Talvane.ContentTool.Generation;

/// <summary>
/// Writes the catalogue's entry block: where each table's records are kept, the public entry that reads them, the
/// converter from a table row to its record, and the loaders in load order. The store itself
/// (<c>Entries</c>) and the errors the entries throw are written by hand beside it.
/// </summary>
public static class CatalogueEntriesWriter
{
    public const string ManagerClass = "BGManager";

    public static string Write(CatalogueSchema catalogue)
    {
        var w = new CodeWriter();
        GeneratedHeader.Write(w);
        w.Line("#nullable enable");
        w.Line();
        w.Line("using System;");
        w.Line("using System.Collections.Generic;");
        w.Line($"using {TableClassWriter.Namespace};");
        w.Line();
        w.Line($"namespace {RecordWriter.Namespace};");
        w.Line();
        w.Line("// The catalogue's entries, one per content table, and the loaders that fill them.");
        w.Line($"public sealed partial class {ManagerClass}");
        w.Open();

        w.Line("/// <summary>Every entry of the catalogue: the record of each settings table, the rows of every other table.</summary>");
        w.Line("private sealed class EntrySet");
        w.Open();
        foreach (var record in catalogue.LoadOrder)
        {
            if (record.IsSettings)
            {
                w.Line($"public {record.ClassName}? {record.Table.Name};");
                // A null record cannot tell a table that loaded with no rows from one not loaded
                // yet; this flag can, and the entry passes it to MissingConstant.
                w.Line($"public bool {record.Table.Name}Loaded;");
            }
            else
            {
                w.Line($"public List<{record.ClassName}>? {record.Table.Name};");
            }
        }

        w.Close();

        foreach (var record in catalogue.LoadOrder)
        {
            w.Line();
            var table = record.Table.Name;
            if (record.IsSettings)
            {
                w.Line($"/// <summary>The record of the one-row table \"{table}\" (its last row when it has several).</summary>");
                w.Line($"public static {record.ClassName} {record.EntryName} => Entries.{table} ?? throw MissingConstant(\"{table}\", Entries.{table}Loaded);");
            }
            else
            {
                w.Line($"/// <summary>Every row of the table \"{table}\", in table order.</summary>");
                w.Line($"public static IReadOnlyList<{record.ClassName}> {record.EntryName} => Entries.{table} ?? throw NotLoaded(\"{table}\");");
            }
        }

        w.Line();
        w.Line("// Converters: made once per process and reused by every load.");
        foreach (var record in catalogue.LoadOrder)
        {
            var table = record.Table.Name;
            // Arguments follow the order of record.Fields, so the record's constructor must take
            // its parameters in that order. Values go in as the row holds them; ConvertBy is not
            // applied here.
            var arguments = record.Fields.Select(f => "row.f_" + f.Field.Name).ToArray();
            // Settings converters assign, so the last row wins; list converters append. A list
            // table Item with class BGItem and fields Id and Name ends as "Entries.Item!.Add(new
            // BGItem(", "row.f_Id," and "row.f_Name));", where the second closing bracket ends
            // Add.
            var store = record.IsSettings ? $"Entries.{table} = " : $"Entries.{table}!.Add(";
            var end = record.IsSettings ? ");" : "));";
            w.Line($"private static readonly Action<{TableClassWriter.ClassPrefix}{table}> {table}Converter = row => {store}new {record.ClassName}(");
            for (var i = 0; i < arguments.Length; i++)
            {
                w.Line($"    {arguments[i]}{(i < arguments.Length - 1 ? "," : end)}");
            }

            w.Line();
        }

        w.Line("private static void RunLoaders()");
        w.Open();
        foreach (var record in catalogue.LoadOrder)
        {
            w.Line($"Load{record.Table.Name}();");
        }

        w.Close();
        foreach (var record in catalogue.LoadOrder)
        {
            var table = record.Table.Name;
            w.Line();
            w.Line($"private static void Load{table}()");
            w.Open();
            // The reset comes before the rows are read: the list must exist when the converter
            // calls Add, and a repeated load must not append to old rows or keep an old settings
            // record.
            w.Line(record.IsSettings ? $"Entries.{table} = null;" : $"Entries.{table} = new List<{record.ClassName}>();");
            w.Line($"{TableClassWriter.ClassPrefix}{table}.ForEachEntity({table}Converter);");
            if (record.IsSettings)
            {
                // Set after the row loop, so a first load that throws part-way leaves the flag
                // false.
                w.Line($"Entries.{table}Loaded = true;");
            }

            w.Close();
        }

        w.Close();
        return w.ToString();
    }
}
