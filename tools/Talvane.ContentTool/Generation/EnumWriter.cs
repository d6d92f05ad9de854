/*
 * Turns one enumeration into the full text of its C# file, which GeneratedSources compares with
 * the copy on disk or writes there.
 */
using Talvane.Engine.Content;

namespace Talvane.ContentTool.Generation;

/// <summary>Writes one content enumeration as a C# enum with its fixed member numbers.</summary>
public static class EnumWriter
{
    public static string Write(ContentEnumSchema enumeration)
    {
        var w = new CodeWriter();
        // The header has to come first: GeneratedSources.Stale knows a generated enum file by its
        // first line.
        GeneratedHeader.Write(w);
        w.Line();
        w.Line($"namespace {TableClassWriter.EnumNamespace};");
        w.Line();
        w.Line("/// <summary>Member numbers are fixed: content rows and saves hold them.</summary>");
        w.Line($"public enum {enumeration.Name}");
        w.Open();
        foreach (var member in enumeration.Members)
        {
            // Numbers are written out, so reordering members does not change them.
            w.Line($"{member.Name} = {member.Value},");
        }

        w.Close();
        return w.ToString();
    }
}
