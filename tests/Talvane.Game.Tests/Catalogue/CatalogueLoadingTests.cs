/*
 * Runs BGManager's load over small hand-written tables and checks how rows turn into catalogue
 * records. Each test queues its rows through CatalogueContent, calls Load, then reads the static
 * lists and settings on BGManager. xUnit builds a new instance of the class for each test, so
 * every test starts from its own folder and world, and Dispose unloads the content afterwards.
 * Since the lists are static, they show whichever load ran last.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Com.Talvane.Core.Type;
using Talvane.Engine.Content;

namespace Talvane.Game.Tests.Catalogue;

public sealed class CatalogueLoadingTests : IDisposable
{
    private readonly CatalogueContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_settings_table_keeps_its_last_row_and_an_empty_one_is_a_clear_error()
    {
        _content.Rows("GameConst", """[{ "Stack": 99, "BaseMap": 101 }, { "Stack": 999, "BaseMap": 102 }]""").Load();

        Assert.Equal((999, 102), (BGManager.GameConst.Stack, BGManager.GameConst.BaseMap));
        // GameConstFeature was given no rows, yet the load above went through. The error is raised
        // only when the property is read, and it names the table.
        var error = Assert.Throws<ContentException>(() => BGManager.GameConstFeature);
        Assert.Contains("GameConstFeature", error.Message);
    }

    [Fact]
    public void A_list_holds_one_record_per_row_in_table_order_repeats_included_and_an_empty_table_an_empty_list()
    {
        _content.Rows("Reward", """
            [
              { "Id": 7, "ItemId": 10000000, "ItemQuantity": 100 },
              { "Id": 3, "ItemId": 20000001, "ItemQuantity": 1 },
              { "Id": 7, "ItemId": 10000000, "ItemQuantity": 100 }
            ]
            """).Load();

        Assert.Equal([(7, 10000000, 100), (3, 20000001, 1), (7, 10000000, 100)], BGManager.BGRewardList.Select(r => (r.Id, r.ItemId, r.ItemQuantity)));
        // Rows 0 and 2 are equal in every column but become two objects, so records are not shared
        // or merged by Id.
        Assert.NotSame(BGManager.BGRewardList[0], BGManager.BGRewardList[2]);
        Assert.Empty(BGManager.BGConsumeList);
    }

    [Fact]
    public void Columns_land_in_their_fields_where_the_record_order_differs_from_the_table()
    {
        _content.Rows("Shop", """
            [{ "Id": 5001, "RewardId": 61, "ShopType": "Coin", "PurchasePrice": 1200, "Action": "RemoveAd", "ShopLimitedType": "Week",
               "Limited": 3, "ConsumeId": 71, "BuyMulti": true, "MultiplePrice": 0.75, "HUDPop": true, "Time": 48, "IconItemImg": "Art/Shop/Coin" }]
            """).Load();

        var shop = Assert.Single(BGManager.BGShopList);
        Assert.Equal((5001, 61, ShopType.Coin, 1200, ShopActionType.RemoveAd, ShopLimitedType.Week, 3), (shop.Id, shop.RewardId, shop.ShopType, shop.PurchasePrice, shop.Action, shop.ShopLimitedType, shop.Limited));
        Assert.Equal((0.75f, 71, true, true, 48, "Art/Shop/Coin"), (shop.MultiplePrice, shop.ConsumeId, shop.BuyMulti, shop.HUDPop, shop.Time, shop.IconItemImg!.Key));
    }

    [Fact]
    public void List_cells_are_the_tables_own_lists_and_hashtables_become_dictionaries_in_stored_order()
    {
        _content.Rows("Dungeon", """[{ "Id": 1, "Level": 1, "MonsterList": [3001, 3001, 3002] }]""")
            .Rows("GameConst", """[{ "BasePotion": [[30000011, 5], [30000001, 20]] }]""")
            .Rows("GameConstFeature", """[{ "CurrencyHudItemId": [10000000, 10000002] }]""")
            .Rows("Map", """[{ "Id": 101, "Direction": [[3, 102], [4, 100]] }, { "Id": 102, "Direction": [] }, { "Id": 103 }]""")
            .Load();

        // The record holds the same list object as the table row, not a copy, so a change made
        // through one would show in the other.
        Assert.Same(BG_Dungeon.GetEntity(0).f_MonsterList, BGManager.BGDungeonList[0].MonsterList);
        Assert.Equal([3001, 3001, 3002], BGManager.BGDungeonList[0].MonsterList!);
        Assert.Same(BG_GameConstFeature.GetEntity(0).f_CurrencyHudItemId, BGManager.GameConstFeature.CurrencyHudItemId);
        Assert.Equal([new KeyValuePair<int, int>(30000011, 5), new(30000001, 20)], BGManager.GameConst.BasePotion!);
        // A hashtable cell is stored as key and value pairs: [3, 102] becomes Right to 102 and [4,
        // 100] becomes Left to 100.
        Assert.Equal([new KeyValuePair<MapDirectionType, int>(MapDirectionType.Right, 102), new(MapDirectionType.Left, 100)], BGManager.BGMapList[0].Direction!);
        // An empty cell gives an empty dictionary while a missing cell gives null, so readers of
        // Direction must handle both.
        Assert.Empty(BGManager.BGMapList[1].Direction!);
        Assert.Null(BGManager.BGMapList[2].Direction);
    }

    [Fact]
    public void The_world_map_grid_is_parsed_when_loaded()
    {
        _content.Rows("WorldMap", """[{ "Id": 1, "MapArray": "{101,102,0},{103, 104}" }, { "Id": 2 }]""").Load();

        var grid = BGManager.BGWorldMapList[0].MapArray;
        // The longest group sets the width, so the grid is 2 by 3. Cell [1, 1] is 104 with its
        // leading space ignored, and [1, 2] is 0 because the second group has only two numbers.
        Assert.Equal((2, 3, 104, 0), (grid.RowCount, grid.ColumnCount, grid[1, 1], grid[1, 2]));
        // A row without the column still gets a grid, one with no rows, so it can be read without
        // a null check.
        Assert.Equal(0, BGManager.BGWorldMapList[1].MapArray.RowCount);
    }

    [Fact]
    public void Loading_again_replaces_every_list_and_record()
    {
        // One row with no columns is enough for GameConst to be readable, which the comparison
        // below needs.
        _content.Rows("GameConst", "[{}]").Rows("Item", """[{ "Id": 1 }]""");
        var catalogue = _content.Load();
        // These references must be taken before the second load, because the static properties
        // return the new objects afterwards.
        var items = BGManager.BGItemList;
        var constants = BGManager.GameConst;

        catalogue.LoadAll();

        Assert.NotSame(items, BGManager.BGItemList);
        Assert.NotSame(constants, BGManager.GameConst);
        // A single Id shows that the second load replaced the list; appending would have given 1
        // twice.
        Assert.Equal([1], BGManager.BGItemList.Select(i => i.Id));
    }
}
