/*
 * Runs the generated table classes against small content folders written by each test. The usual
 * path is to write rows with GameContentFolder, load the folder into ContentDatabase, and read
 * through the static members of a BG_ class, which look their table up in the set now loaded. That
 * set is shared static state, so every test ends with an unload.
 */
using Com.Talvane.Core.BGGenerated;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Testing;

namespace Talvane.Game.Tests.Database;

public sealed class GeneratedTableTests : IDisposable
{
    private readonly World _world = new();
    private readonly GameContentFolder _folder = new();

    /// <summary>
    /// The tests load through ContentDatabase directly, so the factories that make rows of the BG_
    /// classes are registered here, before any load. The field initialisers have already run, so
    /// the world exists by then.
    /// </summary>
    public GeneratedTableTests() => BGRegistry.RegisterFactories();

    public void Dispose()
    {
        // Undone in the reverse order of the set-up: the content first, then its folder, then the
        // world.
        ContentDatabase.Unload();
        _folder.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void An_empty_table_counts_zero_and_visits_nothing()
    {
        ContentDatabase.Load(_folder.Folder);
        var visits = 0;

        BG_Item.ForEachEntity(_ => visits++);

        Assert.Equal(0, BG_Item.CountEntities);
        Assert.Equal(0, visits);
    }

    [Fact]
    public void Each_row_is_visited_once_in_table_order_as_its_class()
    {
        // The rows cover three ways to give an ItemType: by name, by the number of a member (1 is
        // Currency) and by a number no member has. Odd also leaves out Invisible, which then reads
        // as false.
        _folder.Rows("Item", """
            [
              { "name": "Gold", "Id": 10000000, "ItemType": "Currency", "Grade": 1, "Invisible": false, "UIItemImg": "Art/Items/Gold" },
              { "name": "Exp", "Id": 10000001, "ItemType": 1, "Invisible": true },
              { "name": "Odd", "Id": 3, "ItemType": 99 }
            ]
            """);
        ContentDatabase.Load(_folder.Folder);
        var visited = new List<string>();

        BG_Item.ForEachEntity(row => visited.Add($"{row.f_name} {row.f_Id} {row.f_ItemType} {row.f_Invisible}"));

        Assert.Equal(["Gold 10000000 Currency False", "Exp 10000001 Currency True", "Odd 3 99 False"], visited);
        Assert.Equal((ItemType)99, BG_Item.GetEntity(2).f_ItemType); // no member has 99: it comes back unchanged
        Assert.Equal("Art/Items/Gold", BG_Item.GetEntity("Gold")!.f_UIItemImg!.Key);
        Assert.Null(BG_Item.GetEntity(1).f_UIItemImg);
        Assert.Null(BG_Item.GetEntity(0).f_DropItemImg);
        // The file gives no ContentId for the row, yet the one it got on loading leads back to the
        // same object.
        Assert.Same(BG_Item.GetEntity(1), BG_Item.GetEntity(BG_Item.GetEntity(1).Id));
        Assert.Equal(10000001, BG_Item.FindEntity(r => r.f_Invisible)!.f_Id);
        // A null filter takes every row. The Ids 10000000, 10000001 and 3 sort to 3, 10000000,
        // 10000001, and the first two are compared.
        Assert.Equal([3, 10000000], BG_Item.FindEntities(null, sort: (a, b) => a.f_Id.CompareTo(b.f_Id)).Take(2).Select(r => r.f_Id));
    }

    [Fact]
    public void Absent_lists_and_hashtables_are_none_and_empty_ones_are_empty()
    {
        _folder.Rows("GameConst", """[{ "BasePotion": [[30000011, 5], [30000001, 20]] }, { "BasePotion": [] }, {}]""")
            .Rows("Map", """[{ "Id": 101, "Monster": [1001, 1002], "Direction": [[3, 102]] }, { "Id": 102, "Monster": [] }]""");
        ContentDatabase.Load(_folder.Folder);

        // The keys are the first number of each pair and stay in file order: 30000011 comes before
        // the smaller 30000001.
        Assert.Equal([30000011, 30000001], BG_GameConst.GetEntity(0).f_BasePotion!.Keys);
        Assert.Empty(BG_GameConst.GetEntity(1).f_BasePotion!);
        Assert.Null(BG_GameConst.GetEntity(2).f_BasePotion);
        Assert.Equal([1001, 1002], BG_Map.GetEntity(0).f_Monster);
        Assert.Empty(BG_Map.GetEntity(1).f_Monster!);
        Assert.Null(BG_Map.GetEntity(1).f_Direction);
    }

    [Fact]
    public void Texts_keep_absent_apart_from_empty()
    {
        _folder.Rows("CostumeDesign", """[{ "Id": 601, "Weapon": "" }, { "Id": 602, "Weapon": null }, { "Id": 603 }, { "Id": 604, "Weapon": "Sword" }]""");
        ContentDatabase.Load(_folder.Folder);

        // An explicit null and a missing field both read as null, while "" stays an empty text.
        Assert.Equal(["", null, null, "Sword"], BG_CostumeDesign.FindEntities(null).Select(r => r.f_Weapon));
    }

    [Fact]
    public void After_an_unload_and_a_reload_each_class_looks_its_table_up_again()
    {
        _folder.Rows("Quest", """[{ "Id": 0, "Require": 1 }]""");
        ContentDatabase.Load(_folder.Folder);
        Assert.Equal(1, BG_Quest.CountEntities);
        Assert.Equal(1, BG_Quest.GetEntity(0).f_Require);

        using var second = new GameContentFolder();
        second.Rows("Quest", """[{ "Id": 0, "Require": 5 }, { "Id": 1, "Require": 3 }]""");
        // The second folder differs in row count and in the value of row 0, so data left over from
        // the first set would show up in the asserts below.
        ContentDatabase.Unload();
        ContentDatabase.Load(second.Folder);

        // The class must hand out the very table object of the set now loaded, not one it
        // remembered from before the unload.
        Assert.Same(ContentDatabase.Current!.FindTable("Quest"), BG_Quest.MetaDefault);
        Assert.Equal(2, BG_Quest.CountEntities);
        Assert.Equal([5, 3], BG_Quest.FindEntities(null).Select(r => r.f_Require));
    }

    [Fact]
    public void An_unknown_table_id_logs_the_id_and_the_next_access_asks_again()
    {
        // Takes the table out of the schema, so the id built into BG_Mileage matches nothing in
        // the loaded set.
        _folder.WithoutTable("Mileage");
        using var log = new ErrorLines();
        ContentDatabase.Load(_folder.Folder);

        Assert.Throws<ContentException>(() => BG_Mileage.CountEntities);
        Assert.Throws<ContentException>(() => BG_Mileage.ForEachEntity(_ => { }));

        // Two failed accesses give two lines, which shows that a miss is not remembered.
        Assert.Equal(2, log.Lines.Count(l => l == "content: no table with id 0x422079679d59f7ae/0x9788fd75e0ea8ab1"));

        using var whole = new GameContentFolder();
        whole.Rows("Mileage", """[{ "Id": 1, "Require": 10 }]""");
        // Loaded with no unload in between, so the new set replaces the old one, and the class
        // that failed above now finds its table.
        ContentDatabase.Load(whole.Folder);
        Assert.Equal(1, BG_Mileage.CountEntities);
    }

    [Fact]
    public void An_unknown_field_id_logs_the_id_and_the_next_access_asks_again()
    {
        // The row leaves out Id as well, so the file still agrees with the reduced schema.
        _folder.WithoutField("Mileage", "Id").Rows("Mileage", """[{ "Require": 10 }]""");
        using var log = new ErrorLines();
        ContentDatabase.Load(_folder.Folder);
        var row = BG_Mileage.GetEntity(0);

        // A missing field breaks its own getter only; the row and its other fields can still be
        // read.
        Assert.Equal(10, row.f_Require);
        Assert.Throws<ContentException>(() => row.f_Id);
        Assert.Throws<ContentException>(() => row.f_Id);

        Assert.Equal(2, log.Lines.Count(l => l == "content: table Mileage has no field with id 0x4847a4cfb5647e47/0xe6a41ae158d25892"));
    }

    [Fact]
    public void The_pinned_ids_name_their_table_and_field()
    {
        ContentDatabase.Load(_folder.Folder);

        // The ids are written out here so that a regenerated schema or class with other ids fails.
        // The two Mileage values are the ones the log tests above expect in hexadecimal.
        Assert.Equal(new ContentId(0x4111687300110ddbUL, 0xf48e91c1cc70b896UL), BG_GameConst.MetaDefault.Id);
        Assert.Equal(new ContentId(0x422079679d59f7aeUL, 0x9788fd75e0ea8ab1UL), BG_Mileage.MetaDefault.Id);
        Assert.Equal(new ContentId(0x4847a4cfb5647e47UL, 0xe6a41ae158d25892UL), BG_Mileage._f_Id.Id);
        Assert.Equal(new ContentId(0x4d6bca22361e86a8UL, 0x9f07d3fe21cdcd8dUL), BG_Bgm.MetaDefault.Id);
        Assert.Equal("GameConst", BG_GameConst.MetaDefault.Name);
    }

    [Fact]
    public void New_rows_are_made_as_the_class_and_written_through_the_setters()
    {
        ContentDatabase.Load(_folder.Folder);

        // The name is set inside the callback, after the row is made, and the lookup by "Starter"
        // below must still find it.
        var created = BG_Shop.NewEntity(row =>
        {
            row.f_Id = 500;
            row.f_ShopType = ShopType.Package;
            row.f_MultiplePrice = 1.5f;
            row.f_name = "Starter";
        });
        // Made without a callback, so its fields are left unset and f_ShopType reads as None, the
        // member with number 0.
        var withId = BG_Shop.NewEntity(new ContentId(9, 9));

        Assert.Equal(2, BG_Shop.CountEntities);
        Assert.Same(created, BG_Shop.GetEntity("Starter"));
        Assert.Equal((500, ShopType.Package, 1.5f), (created.f_Id, created.f_ShopType, created.f_MultiplePrice));
        Assert.Same(withId, BG_Shop.GetEntity(new ContentId(9, 9)));
        Assert.Equal(ShopType.None, withId.f_ShopType);
    }
}
