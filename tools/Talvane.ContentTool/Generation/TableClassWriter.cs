/*
 * Generates the C# source through which content tables are read as typed rows. Write emits the
 * usings, then one class per table in schema order, then the registry. Each generated class finds
 * its table and columns by id, caches them in statics and reads a row's values at its Index.
 * ValueType and FieldClass map a field's kind to the row type and the column class, so the two
 * must agree; RecordWriter also relies on ValueType. Names go into the source unescaped, so they
 * must be valid C# identifiers.
 */
using Talvane.Engine.Content;

namespace Talvane.ContentTool.Generation;

/// <summary>Writes the source of the generated table classes: one class per schema table, all in one file.</summary>
public static class TableClassWriter
{
    public const string Namespace = "Com.Talvane.Core.BGGenerated";
    public const string EnumNamespace = "Com.Talvane.Core.Type";
    public const string ClassPrefix = "BG_";
    /// <summary>
    /// Begins the private static caches behind the generated column accessors. It must differ from
    /// the accessors' own prefix, _f_, or the two members would clash.
    /// </summary>
    public const string FieldCachePrefix = "_ufle12jhs77_f_";

    public static string Write(ContentSchema schema)
    {
        var w = new CodeWriter();
        GeneratedHeader.Write(w);
        w.Line("#nullable enable");
        w.Line();
        w.Line("using System;");
        w.Line("using System.Collections.Generic;");
        w.Line($"using {EnumNamespace};");
        w.Line("using Talvane.Engine.Content;");
        w.Line();
        w.Line($"namespace {Namespace}");
        w.Open();
        var first = true;
        foreach (var table in schema.Tables)
        {
            if (!first)
            {
                w.Line();
            }

            first = false;
            WriteClass(w, table);
        }

        w.Line();
        WriteRegistry(w, schema);
        w.Close();
        return w.ToString();
    }

    /// <summary>
    /// For a table Item with an Int field Cost, this emits class BG_Item, whose row property f_Cost
    /// reads and writes through the static column accessor _f_Cost.
    /// </summary>
    private static void WriteClass(CodeWriter w, ContentTableSchema table)
    {
        var cls = ClassPrefix + table.Name;
        w.Line($"/// <summary>Rows of the content table \"{table.Name}\".</summary>");
        w.Line($"public partial class {cls} : ContentEntity");
        w.Open();

        w.Line("/// <summary>The database names of the table and of each field.</summary>");
        w.Line("public static class __Names");
        w.Open();
        w.Line($"public const string Meta = \"{table.Name}\";");
        foreach (var field in table.Fields)
        {
            w.Line($"public const string {field.Name} = \"{field.Name}\";");
        }

        w.Close();
        w.Line();

        w.Line("private static ContentTable? _metaDefault;");
        // The unload callback has its own static, so one delegate is created and passed again on
        // later lookups. When run it nulls the cache, and the next use of MetaDefault looks the
        // table up anew.
        w.Line("private static Action? _metaDefaultUnload;");
        w.Line();
        w.Line("/// <summary>The table, looked up by its id on first use and cached until the content unloads.</summary>");
        w.Line($"public static ContentTable MetaDefault => _metaDefault ??= ContentDatabase.RequireTable({IdLiteral(table.Id)}, _metaDefaultUnload ??= () => _metaDefault = null);");
        w.Line();
        w.Line("public static ContentEvents Events => ContentDatabase.Events;");
        w.Line();
        w.Line("public static int CountEntities => MetaDefault.CountEntities;");

        foreach (var field in table.Fields)
        {
            w.Line();
            var type = ValueType(field);
            var cache = "_f_" + field.Name;
            // Asset fields get a property without a setter; the other kinds can also be written,
            // straight into the column at the row's Index.
            if (field.IsAsset)
            {
                w.Line($"public {type} f_{field.Name} => {cache}.Get(Index);");
            }
            else if (field.Kind == ContentFieldKind.Enum)
            {
                w.Line($"public {type} f_{field.Name}");
                w.Open();
                // The column stores an enum as its int, so the generated property casts in both
                // directions.
                w.Line($"get => ({type}){cache}.GetStoredValue(Index);");
                w.Line($"set => {cache}.SetStoredValue(Index, (int)value);");
                w.Close();
            }
            else
            {
                w.Line($"public {type} f_{field.Name}");
                w.Open();
                w.Line($"get => {cache}.Get(Index);");
                w.Line($"set => {cache}.Set(Index, value);");
                w.Close();
            }
        }

        foreach (var field in table.Fields)
        {
            var fieldClass = FieldClass(field);
            var store = FieldCachePrefix + field.Name;
            w.Line();
            w.Line($"private static {fieldClass}? {store};");
            w.Line($"private static Action? {store}Unload;");
            w.Line();
            // The column is looked up by id, so the field's name shapes only the member names. An
            // empty cache resolves MetaDefault first, and the callback clears this cache just as
            // the table's does.
            w.Line($"public static {fieldClass} _f_{field.Name} => {store} ??= MetaDefault.RequireField<{fieldClass}>({IdLiteral(field.Id)}, {store}Unload ??= () => {store} = null);");
        }

        w.Line();
        w.Line($"public {cls}()");
        w.Line("    : base(MetaDefault)");
        w.Open();
        w.Close();
        w.Line();
        w.Line($"public {cls}(ContentId id)");
        w.Line("    : base(MetaDefault, id)");
        w.Open();
        w.Close();
        w.Line();
        // The nested Factory calls the two constructors that take a table; the two above use
        // MetaDefault instead.
        w.Line($"public {cls}(ContentTable meta)");
        w.Line("    : base(meta)");
        w.Open();
        w.Close();
        w.Line();
        w.Line($"public {cls}(ContentTable meta, ContentId id)");
        w.Line("    : base(meta, id)");
        w.Open();
        w.Close();
        w.Line();
        w.Line($"public static {cls}? FindEntity(Predicate<{cls}> filter) => MetaDefault.FindEntity(filter);");
        w.Line();
        w.Line($"public static List<{cls}> FindEntities(Predicate<{cls}>? filter, List<{cls}>? result = null, Comparison<{cls}>? sort = null) =>");
        w.Line("    MetaDefault.FindEntities(filter, result, sort);");
        w.Line();
        w.Line($"public static void ForEachEntity(Action<{cls}> action, Predicate<{cls}>? filter = null, Comparison<{cls}>? sort = null) =>");
        w.Line("    MetaDefault.ForEachEntity(action, filter, sort);");
        w.Line();
        // Lookups by id and by name can return null, while the one by index is typed as never
        // null. The casts hold only for rows made by this class's Factory.
        w.Line($"public static {cls}? GetEntity(ContentId entityId) => ({cls}?)MetaDefault.GetEntity(entityId);");
        w.Line();
        w.Line($"public static {cls} GetEntity(int index) => ({cls})MetaDefault.GetEntity(index);");
        w.Line();
        w.Line($"public static {cls}? GetEntity(string entityName) => ({cls}?)MetaDefault.GetEntity(entityName);");
        w.Line();
        w.Line($"public static {cls} NewEntity() => ({cls})MetaDefault.NewEntity();");
        w.Line();
        w.Line($"public static {cls} NewEntity(ContentId entityId) => ({cls})MetaDefault.NewEntity(entityId);");
        w.Line();
        w.Line($"public static {cls} NewEntity(Action<{cls}> callback) => ({cls})MetaDefault.NewEntity(row => callback(({cls})row));");
        w.Line();
        w.Line($"/// <summary>Makes the row objects of \"{table.Name}\" for the database.</summary>");
        w.Line("public sealed class Factory : IEntityFactory");
        w.Open();
        w.Line($"public ContentEntity NewEntity(ContentTable meta) => new {cls}(meta);");
        w.Line();
        w.Line($"public ContentEntity NewEntity(ContentTable meta, ContentId id) => new {cls}(meta, id);");
        w.Close();
        w.Close();
    }

    /// <summary>
    /// Ties each factory to its table by the same id literal that the class's MetaDefault looks up.
    /// </summary>
    private static void WriteRegistry(CodeWriter w, ContentSchema schema)
    {
        w.Line("/// <summary>Hands the database the factory of every table class, so that its rows are made as those classes.</summary>");
        w.Line("public static class BGRegistry");
        w.Open();
        w.Line($"public const int TableCount = {schema.Tables.Count};");
        w.Line();
        w.Line("public static void RegisterFactories()");
        w.Open();
        foreach (var table in schema.Tables)
        {
            w.Line($"ContentDatabase.RegisterFactory({IdLiteral(table.Id)}, new {ClassPrefix}{table.Name}.Factory());");
        }

        w.Close();
        w.Line();
        w.Line("/// <summary>Registers the factories and loads the content folder (by default the one next to the executable).</summary>");
        w.Line("public static ContentSet Load(string? folder = null)");
        w.Open();
        // Factories are registered before loading; rows made without them would not be of the
        // generated classes, and the casts in GetEntity would fail.
        w.Line("RegisterFactories();");
        w.Line("return ContentDatabase.Load(folder);");
        w.Close();
        w.Close();
    }

    /// <summary>
    /// Pads each half to 16 hex digits and marks it as a ulong: a First of 0x2a is written as
    /// 0x000000000000002aUL.
    /// </summary>
    private static string IdLiteral(ContentId id) => $"new ContentId(0x{id.First:x16}UL, 0x{id.Second:x16}UL)";

    /// <summary>The C# type a row of the table class reads the field as.</summary>
    internal static string ValueType(ContentFieldSchema field) => field.Kind switch
    {
        ContentFieldKind.RowName or ContentFieldKind.String => "string?",
        ContentFieldKind.Int => "int",
        ContentFieldKind.Float => "float",
        ContentFieldKind.Bool => "bool",
        ContentFieldKind.Enum => field.EnumName!,
        ContentFieldKind.IntList => "List<int>?",
        ContentFieldKind.Hashtable => "OrderedDictionary<int, int>?",
        _ => "ContentAsset?",
    };

    /// <summary>
    /// Pairs each kind with the column class that serves the type ValueType gives it. The last arm
    /// treats a kind without its own case as an asset, so a new kind needs an arm in both switches.
    /// Using nameof makes the compiler catch a renamed column class.
    /// </summary>
    private static string FieldClass(ContentFieldSchema field) => field.Kind switch
    {
        ContentFieldKind.RowName => nameof(RowNameField),
        ContentFieldKind.String => nameof(StringField),
        ContentFieldKind.Int => nameof(IntField),
        ContentFieldKind.Float => nameof(FloatField),
        ContentFieldKind.Bool => nameof(BoolField),
        ContentFieldKind.Enum => nameof(EnumField),
        ContentFieldKind.IntList => nameof(IntListField),
        ContentFieldKind.Hashtable => nameof(HashtableField),
        _ => nameof(AssetField),
    };
}
