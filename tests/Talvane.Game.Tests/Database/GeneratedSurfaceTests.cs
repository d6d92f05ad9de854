/*
 * Reads the generated BG_ classes by reflection and holds them to one shape, without loading any
 * content. One test counts tables, fields and asset properties over the whole assembly; the other
 * runs once per class and compares its names, members and constructors with lists built from the
 * class's own constants. A change to the generator's output therefore has to be matched here.
 */
using System.Reflection;
using Com.Talvane.Core.BGGenerated;
using Talvane.Engine.Content;

namespace Talvane.Game.Tests.Database;

/// <summary>The generated table classes have the one uniform shape, for all 65 tables.</summary>
public class GeneratedSurfaceTests
{
    /// <summary>
    /// Nested types are left out because each table class carries helpers such as __Names and
    /// Factory inside it.
    /// </summary>
    private static readonly Type[] Classes = typeof(BG_Item).Assembly.GetTypes()
        .Where(t => t.Namespace == "Com.Talvane.Core.BGGenerated" && t.Name.StartsWith("BG_", StringComparison.Ordinal) && !t.IsNested)
        .OrderBy(t => t.MetadataToken)
        .ToArray();

    public static TheoryData<Type> EveryClass => new(Classes);

    /// <summary>
    /// IsLiteral keeps the constants only, and the token puts them in declared order. Callers rely
    /// on that order: the first is Meta, the table's name, and the rest are its fields.
    /// </summary>
    private static FieldInfo[] NameConstants(Type cls) =>
        cls.GetNestedType("__Names")!.GetFields().Where(f => f.IsLiteral).OrderBy(f => f.MetadataToken).ToArray();

    [Fact]
    public void There_are_65_tables_with_411_fields_of_which_12_are_read_only_assets()
    {
        // Skips Meta, so that only field names are counted.
        var fields = Classes.SelectMany(c => NameConstants(c).Skip(1)).ToArray();
        var assets = Classes
            .SelectMany(c => c.GetProperties().Where(p => p.PropertyType == typeof(ContentAsset)).Select(p => (Class: c, Property: p)))
            .ToArray();

        Assert.Equal(65, Classes.Length);
        Assert.Equal(411, fields.Length);
        Assert.Equal(65, fields.Count(f => f.Name == "name"));
        // The class loses its "BG_" and the property its "f_", so BG_Item.f_UIItemImg is listed as
        // Item.UIItemImg.
        Assert.Equal(
            [
                "Artifact.ItemImg", "Bgm.AudioClip", "Item.DropItemImg", "Item.UIItemImg", "Map.BackgroundImg", "Map.BackgroundImg2",
                "Map.BackgroundImg3", "MonsterAnimator.Animator", "Sfx.AudioClip", "Shop.IconItemImg", "Skill.Icon", "Skill2.Icon",
            ],
            assets.Select(a => $"{a.Class.Name[3..]}.{a.Property.Name[2..]}").Order(StringComparer.Ordinal));
        Assert.All(assets, a => Assert.False(a.Property.CanWrite, $"{a.Class.Name}.{a.Property.Name} has a setter"));
    }

    [Theory]
    [MemberData(nameof(EveryClass))]
    public void Each_class_has_the_uniform_members_and_names_its_table_and_fields(Type cls)
    {
        var names = NameConstants(cls);
        var flags = BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var properties = cls.GetProperties(flags).OrderBy(p => p.MetadataToken).Select(p => p.Name).ToArray();
        // Property accessors are special names and are dropped here, since the properties are
        // compared on their own.
        var methods = cls.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(m => !m.IsSpecialName).Select(m => $"{m.Name}({string.Join(',', m.GetParameters().Select(p => p.ParameterType.Name))})");
        var table = cls.Name[3..];
        var fieldNames = names.Skip(1).Select(f => f.Name).ToArray();

        Assert.Equal("Meta", names[0].Name);
        Assert.Equal(table, names[0].GetValue(null));
        Assert.All(names.Skip(1), f => Assert.Equal(f.Name, f.GetValue(null)));
        Assert.Equal("name", fieldNames[0]);
        Assert.True(cls.IsSubclassOf(typeof(ContentEntity)));
        // A table with the fields name and Id must declare MetaDefault, Events, CountEntities,
        // f_name, f_Id, _f_name, _f_Id, in just this order.
        Assert.Equal(
            ["MetaDefault", "Events", "CountEntities", .. fieldNames.Select(f => "f_" + f), .. fieldNames.Select(f => "_f_" + f)],
            properties);
        // Methods are sorted by ordinal before the comparison, so a new entry must go in at its
        // ordinal place, not where it is declared.
        Assert.Equal(
            [
                $"FindEntities(Predicate`1,List`1,Comparison`1)", $"FindEntity(Predicate`1)", $"ForEachEntity(Action`1,Predicate`1,Comparison`1)",
                "GetEntity(ContentId)", "GetEntity(Int32)", "GetEntity(String)", "NewEntity()", "NewEntity(Action`1)", "NewEntity(ContentId)",
            ],
            methods.Order(StringComparer.Ordinal));
        Assert.Equal(
            ["()", "(ContentId)", "(ContentTable)", "(ContentTable,ContentId)"],
            cls.GetConstructors().Select(c => $"({string.Join(',', c.GetParameters().Select(p => p.ParameterType.Name))})").Order(StringComparer.Ordinal));
        Assert.True(typeof(IEntityFactory).IsAssignableFrom(cls.GetNestedType("Factory")));
    }
}
