using Talvane.Engine.Content;

namespace Talvane.ContentTool.Generation;

/// <summary>
/// Writes the catalogue's row records, one immutable class per table, all in one file. A record takes its fields in
/// its constructor in the order the catalogue section gives (callers build records positionally, so that order is
/// part of the record); a field with a conversion is stored through a method of the record's hand-written part.
/// </summary>
public static class RecordWriter
{
    public const string Namespace = "Com.Talvane.Core.BG";

    /// <summary>Constructors whose parameters fit this width stay on one line.</summary>
    private const int OneLineWidth = 120;

    public static string Write(CatalogueSchema catalogue)
    {
        var w = new CodeWriter();
        GeneratedHeader.Write(w);
        w.Line("#nullable enable");
        w.Line();
        w.Line("using System.Collections.Generic;");
        w.Line($"using {TableClassWriter.EnumNamespace};");
        w.Line("using Talvane.Engine.Content;");
        w.Line();
        w.Line($"namespace {Namespace};");
        foreach (var record in catalogue.Records)
        {
            w.Line();
            WriteRecord(w, record);
        }

        return w.ToString();
    }

    /// <summary>The record's parameter name for a field: its name with the first letter in lower case.</summary>
    public static string ParameterName(CatalogueField field) => char.ToLowerInvariant(field.Field.Name[0]) + field.Field.Name[1..];

    /// <summary>The type the record stores a field as.</summary>
    public static string FieldType(CatalogueField field) => field.Type ?? field.Field.Kind switch
    {
        ContentFieldKind.IntList => "IReadOnlyList<int>?",
        ContentFieldKind.Hashtable => "IReadOnlyDictionary<int, int>?",
        _ => TableClassWriter.ValueType(field.Field),
    };

    private static string ParameterType(CatalogueField field) =>
        field.Type is null && field.Field.Kind == ContentFieldKind.IntList ? "IReadOnlyList<int>?" : TableClassWriter.ValueType(field.Field);

    private static void WriteRecord(CodeWriter w, CatalogueRecord record)
    {
        w.Line($"/// <summary>One row of the content table \"{record.Table.Name}\"; made only by the catalogue, shared by reference, never changed.</summary>");
        w.Line($"public sealed partial class {record.ClassName}");
        w.Open();
        foreach (var field in record.Fields)
        {
            if (field.Doc is not null)
            {
                w.Line($"/// <summary>{field.Doc}</summary>");
            }

            w.Line($"public readonly {FieldType(field)} {field.Field.Name};");
            w.Line();
        }

        var parameters = record.Fields.Select(f => $"{ParameterType(f)} {ParameterName(f)}").ToArray();
        var oneLine = $"public {record.ClassName}({string.Join(", ", parameters)})";
        if (oneLine.Length + 4 <= OneLineWidth)
        {
            w.Line(oneLine);
        }
        else
        {
            w.Line($"public {record.ClassName}(");
            for (var i = 0; i < parameters.Length; i++)
            {
                w.Line($"    {parameters[i]}{(i < parameters.Length - 1 ? "," : ")")}");
            }
        }

        w.Open();
        foreach (var field in record.Fields)
        {
            var name = field.Field.Name;
            var parameter = ParameterName(field);
            var target = name == parameter ? "this." + name : name;
            w.Line(field switch
            {
                { ConvertBy: { } by } => $"{target} = {by}({parameter});",
                { Type: null, Field.Kind: ContentFieldKind.Hashtable } =>
                    $"{target} = {parameter} is null ? null : new OrderedDictionary<int, int>({parameter});",
                _ => $"{target} = {parameter};",
            });
        }

        w.Close();
        w.Close();
    }
}
