/*
 * Checks that the shop, purchase, tab and advert tables agree with one another. CheckShop tests
 * links and prices row by row, CheckShopRoles then tests rows that have a special part to play,
 * and CheckAdverts tests the adverts that stand for a free entry or draw. The methods read the
 * tables and add issues through Fail, so a broken rule doesn't stop the rules after it.
 * CheckShopRoles leaves missing package rows and out-of-range costume positions to checks that run
 * earlier, so one fault isn't reported twice.
 */
using System.Globalization;

namespace Talvane.Content.Validation;

/// <summary>The rules on the shop: its rows, tabs, packages and purchases, and the adverts the shop and the dungeons offer.</summary>
public sealed partial class ContentValidator
{
    private void CheckShop()
    {
        var shop = Rows("Shop").ToArray();
        var ids = shop.Select(r => r.Int("Id")).ToHashSet();
        foreach (var id in new[] { 500, 501, 502, 503 })
        {
            if (!ids.Contains(id))
            {
                Fail("Shop", "Id", $"row {id} is the package offered at a level-up and must exist");
            }
        }

        var costumes = Rows("Costume").Count();
        var purchases = Rows("Purchase").ToArray();
        // A lookup gives an empty group for an unknown id, so a ConsumeId without Consume rows
        // fails the price check below with no separate test for the key.
        var costs = Groups("Consume");
        foreach (var row in shop)
        {
            // A non-zero PurchasePrice makes a row a store row; the branches below ask such a row
            // for a Purchase row and others for an item price.
            var store = row.Int("PurchasePrice") != 0;
            if (store)
            {
                if (row.Int("ConsumeId") != 0)
                {
                    Fail(row, "ConsumeId", "a store row is paid through the store and takes no item price");
                }

                if (!purchases.Any(p => p.Int("ShopId") == row.Int("Id")))
                {
                    Fail(row, "PurchasePrice", "a store row needs its Purchase row");
                }
            }
            else if (!row.Bool("HUDPop") && row.Enum("ShopType") != "None" && !costs[row.Int("ConsumeId")].Any())
            {
                Fail(row, "ConsumeId", "a row sold for items needs at least one price row");
            }
            else if (row.Int("ConsumeId") != 0)
            {
                // HUD packages and rows of type None may go without a price, but an id they do
                // give must resolve. Other rows get this far only when their price rows exist.
                RequireCost(row, "ConsumeId", row.Int("ConsumeId"));
            }

            if (row.Int("RewardId") != 0)
            {
                RequireReward(row, "RewardId", row.Int("RewardId"));
            }

            if (row.Enum("ShopType") == "Costume" && row.Int("Id") is 0 or 1 or 2)
            {
                Fail(row, "Id", "costume ids 0, 1 and 2 are the jobs' default looks");
            }

            // A negative limit on such a row gives two issues, this one and the one for negative
            // limits below; a limit of 0 gives only this one.
            if (row.Enum("ShopType") == "Costume" && !store && row.Int("Limited") < 1)
            {
                Fail(row, "Limited", "a costume sold for items records its purchase only with a limit of at least 1");
            }

            var action = row.Enum("Action");
            // The number is a zero-based position in Costume, not an Id: with 5 rows, Costume_4
            // names the last one and Costume_5 fails. An action whose suffix isn't a number is
            // skipped.
            if (action.StartsWith("Costume_", StringComparison.Ordinal)
                && int.TryParse(action["Costume_".Length..], CultureInfo.InvariantCulture, out var k) && k >= costumes)
            {
                Fail(row, "Action", $"{action} puts on costume row {k}, but Costume has {costumes} rows");
            }

            if (row.Int("Limited") < 0)
            {
                Fail(row, "Limited", "cannot be negative");
            }
        }

        foreach (var row in purchases)
        {
            // No match gives a default row, whose Table is null, so that has to be tested before
            // the price is read.
            var sold = shop.FirstOrDefault(s => s.Int("Id") == row.Int("ShopId"));
            if (sold.Table is null)
            {
                Fail(row, "ShopId", $"shop row {row.Int("ShopId")} does not exist");
            }
            else if (sold.Int("PurchasePrice") == 0)
            {
                Fail(row, "ShopId", $"shop row {row.Int("ShopId")} has no store price");
            }

            if (string.IsNullOrWhiteSpace(row.Text("Id")))
            {
                Fail(row, "Id", "a store product needs its product id");
            }
        }

        // HUD packages don't fill a tab, so a type that only they use still fails. CheckShopRoles
        // tests the other direction, from shop rows to tabs.
        foreach (var row in Rows("ShopTab"))
        {
            if (row.Enum("ShopType") == "None")
            {
                Fail(row, "ShopType", "None never makes a tab");
            }
            else if (!shop.Any(s => s.Enum("ShopType") == row.Enum("ShopType") && !s.Bool("HUDPop")))
            {
                Fail(row, "ShopType", $"no shop row is listed under {row.Enum("ShopType")}, so the tab never shows");
            }
        }
    }

    private void CheckShopRoles()
    {
        var shop = Rows("Shop").ToArray();
        // An id missing from the table passes here, because CheckShop has reported it.
        foreach (var row in shop.Where(r => r.Int("Id") is >= 500 and <= 503 && !r.Bool("HUDPop")))
        {
            Fail(row, "HUDPop", "rows 500 to 503 are offered as HUD packages at a level-up and must be HUD packages");
        }

        // A missing settings row or package row skips this rule; CheckSettings reports both.
        if (Settings("GameConstPackage") is { } package
            && shop.FirstOrDefault(r => r.Int("Id") == package.Int("DailyPackageId")) is { Table: not null } daily
            && daily.Enum("Action") != "DailyPackage")
        {
            Fail(daily, "Action", "the daily package row must carry the DailyPackage action, or buying it starts no days");
        }

        // A costume action puts on the costume of that table position: it must be the costume the row sells.
        var costumes = Rows("Costume").ToArray();
        foreach (var row in shop.Where(r => r.Enum("ShopType") == "Costume"))
        {
            var action = row.Enum("Action");
            // CheckShop reports a position past the end, and the length test keeps it from being
            // used as an index here. Costume_1 on a row with Id 7 passes only if the second
            // Costume row has Id 7.
            if (action.StartsWith("Costume_", StringComparison.Ordinal)
                && int.TryParse(action["Costume_".Length..], CultureInfo.InvariantCulture, out var k)
                && k < costumes.Length && costumes[k].Int("Id") != row.Int("Id"))
            {
                Fail(row, "Action", $"{action} puts on costume {costumes[k].Int("Id")}, not the costume {row.Int("Id")} this row sells");
            }
        }

        // Mileage is paid out only on the store and free-package paths; elsewhere the points would not count.
        var mileage = Settings("GameConst")?.Int("MileageId") ?? 0;
        var rewards = Groups("Reward");
        // A RewardId without Reward rows gives an empty group and passes; CheckShop reports it
        // unless it is 0.
        foreach (var row in shop.Where(r => r.Int("PurchasePrice") == 0 && !r.Bool("HUDPop")))
        {
            if (rewards[row.Int("RewardId")].Any(r => r.Int("ItemId") == mileage))
            {
                Fail(row, "RewardId", "mileage points in a row sold for items are never added to the mileage total; sell it through the store");
            }
        }

        var tabs = Rows("ShopTab").Select(r => r.Enum("ShopType")).ToHashSet();
        // Distinct gives one issue per type, however many rows are sold under it. The issue names
        // only the table, as there is no tab row to point to.
        foreach (var type in shop.Where(r => !r.Bool("HUDPop") && r.Enum("ShopType") != "None").Select(r => r.Enum("ShopType")).Distinct())
        {
            if (!tabs.Contains(type))
            {
                Fail("ShopTab", "ShopType", $"shop rows are sold under {type}, but no tab offers it");
            }
        }
    }

    private void CheckAdverts()
    {
        // Taking the first row of each id keeps ToDictionary from throwing on a duplicate, which
        // CheckUniqueKeys reports.
        var ads = Rows("Ads").GroupBy(r => r.Int("Id")).ToDictionary(g => g.Key, g => g.First());
        // An advert id that isn't in Ads passes here. The type is tested before the reward, so an
        // advert wrong in both gives only the type issue.
        void FreeAdvert(TableRow row, string field, string what)
        {
            if (ads.TryGetValue(row.Int(field), out var ad))
            {
                if (ad.Enum("AdsType") != "Rewarded")
                {
                    Fail(row, field, $"advert {row.Int(field)} is a {ad.Enum("AdsType")} advert; {what} needs a rewarded one");
                }
                else if (ad.Int("RewardId") != 0)
                {
                    Fail(row, field, $"advert {row.Int(field)} pays reward {ad.Int("RewardId")} instead of {what}; its RewardId must be 0");
                }
            }
        }

        foreach (var row in Rows("Dungeon"))
        {
            FreeAdvert(row, "AdId", "an extra dungeon entry");
        }

        foreach (var row in Rows("BossRaid"))
        {
            FreeAdvert(row, "AdId", "an extra boss-raid entry");
        }

        if (Settings("GameConstAd") is { } constants)
        {
            // CheckSettings tests that these adverts exist; this adds the rules on their type and
            // reward.
            foreach (var field in new[] { "AdIdArtifactGacha", "AdIdPetGacha", "AdIdSkill2Gacha" })
            {
                FreeAdvert(constants, field, "a free draw");
            }
        }
    }
}
