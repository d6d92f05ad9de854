/*
 * Checks item rows against the tables that extend them, then the costs and rewards that refer to
 * items. CheckItems covers equipment, potions, enchanting and option changes, and tests the links
 * between Item and Equipment in both directions. CheckCostsAndRewards first validates the Consume
 * and Reward rows themselves, then the tables that point at them, and last recipes and drops. Both
 * methods build their own item index by id, so neither depends on the other having run.
 */
namespace Talvane.Content.Validation;

/// <summary>The rules on items and equipment (stats, enchanting, option changes, potions, crafting, drops) and on the costs and rewards that hand them out.</summary>
public sealed partial class ContentValidator
{
    /// <summary>
    /// These two items must exist, and they are the potion items that may go without a Potion row.
    /// </summary>
    private static readonly int[] RecallScrolls = [30100000, 30100001];

    private void CheckItems()
    {
        // Grouping before building the dictionary keeps a repeated Id from throwing. The first row
        // wins, so the item loop below does not look at later duplicates.
        var items = Rows("Item").GroupBy(r => r.Int("Id")).ToDictionary(g => g.Key, g => g.First());
        foreach (var id in RecallScrolls.Append(ExpItem).Append(CollectionPayoutItem))
        {
            if (!items.ContainsKey(id))
            {
                Fail("Item", "Id", $"item {id} has a fixed role in the game and must exist");
            }
        }

        var equipment = Ids("Equipment", "ItemId");
        var potions = Ids("Potion");
        foreach (var item in items.Values)
        {
            var type = item.Enum("ItemType");
            if (type == "Equipment" && !equipment.Contains(item.Int("Id")))
            {
                Fail(item, "ItemType", "an equipment item needs an Equipment row");
            }

            // The scrolls are exempt in this direction only: a Potion row must still point to an
            // item of type Potion, as checked further down.
            if (type == "Potion" && !RecallScrolls.Contains(item.Int("Id")) && !potions.Contains(item.Int("Id")))
            {
                Fail(item, "ItemType", "a potion needs a Potion row");
            }

            // Either field alone triggers the check, so a quantity of 5 with SellItemId 0 is still
            // passed to RequireItem. Only a row with both at 0 is skipped.
            if (item.Int("SellItemId") != 0 || item.Int("SellItemQuantity") != 0)
            {
                RequireItem(item, "SellItemId", item.Int("SellItemId"));
            }
        }

        var statSets = Groups("EquipmentStat");
        foreach (var row in Rows("Equipment"))
        {
            var id = row.Int("ItemId");
            // The reverse of the item loop's equipment test: here the row exists and its item must
            // exist and have the right type. The type is read only once the item is found.
            if (!items.TryGetValue(id, out var item))
            {
                Fail(row, "ItemId", $"item {id} does not exist");
            }
            else if (item.Enum("ItemType") != "Equipment")
            {
                Fail(row, "ItemId", $"item {id} is {item.Enum("ItemType")}, not Equipment");
            }

            if (!statSets[row.Int("StatId")].Any())
            {
                Fail(row, "StatId", $"stat set {row.Int("StatId")} has no EquipmentStat rows");
            }
        }

        foreach (var row in Rows("EquipmentStat"))
        {
            // Equal bounds pass, which gives a stat with one fixed value.
            if (row.Int("MinValue") > row.Int("MaxValue"))
            {
                Fail(row, "MinValue", $"{row.Int("MinValue")} is above MaxValue {row.Int("MaxValue")}");
            }
        }

        foreach (var row in Rows("Potion"))
        {
            if (!items.TryGetValue(row.Int("Id"), out var item) || item.Enum("ItemType") != "Potion")
            {
                Fail(row, "Id", $"item {row.Int("Id")} is not a Potion item");
            }
        }

        foreach (var row in Rows("Enchant"))
        {
            // Both conditions matter: 70 + 25 + 5 passes, while 110 + -10 + 0 also adds up to 100
            // but fails for its negative rate.
            var s = row.Int("SuccessRate");
            var f = row.Int("FailureRate");
            var d = row.Int("DestroyedRate");
            // every attempt is paid for, so every roll must land on an outcome the player is told of
            if (s < 0 || f < 0 || d < 0 || s + f + d != 100)
            {
                Fail(row, "SuccessRate", $"rates {s} + {f} + {d} must each be 0 or more and add up to 100");
            }
        }

        foreach (var row in Rows("OptionChange"))
        {
            if (row.Int("ItemOptionRowRate") is < 0 or > 100)
            {
                Fail(row, "ItemOptionRowRate", "is a percent from 0 to 100");
            }
        }

        // An empty table has no row to blame, so the issue names the table with a null field.
        if (!Rows("EquipmentRandomStatType").Any())
        {
            Fail("EquipmentRandomStatType", null, "needs at least one stat for additional options");
        }
    }

    private void CheckCostsAndRewards()
    {
        var items = Rows("Item").GroupBy(r => r.Int("Id")).ToDictionary(g => g.Key, g => g.First());
        // Both tables share the item and quantity rules; only the item 0 case differs.
        foreach (var table in new[] { "Consume", "Reward" })
        {
            foreach (var row in Rows(table))
            {
                var id = row.Int("ItemId");
                var quantity = row.Int("ItemQuantity");
                // Item 0 is legal in Consume only, and it skips the item lookup. In Reward it goes
                // on to that lookup like any other id.
                if (table == "Consume" && id == 0)
                {
                    if (quantity != 0)
                    {
                        Fail(row, "ItemQuantity", "a free-slot row (item 0) must have quantity 0");
                    }

                    continue;
                }

                // Without the item its type is unknown, so the quantity rules are skipped for this
                // row.
                if (!items.TryGetValue(id, out var item))
                {
                    Fail(row, "ItemId", $"item {id} does not exist");
                    continue;
                }

                // The order gives one message per row: equipment with quantity 0 is told to be
                // above 0, and equipment with quantity 3 is told to be 1.
                if (quantity <= 0)
                {
                    Fail(row, "ItemQuantity", "must be above 0");
                }
                else if (item.Enum("ItemType") == "Equipment" && quantity != 1)
                {
                    Fail(row, "ItemQuantity", "equipment is counted one piece per row, so the quantity must be 1");
                }
            }
        }

        // Intersect yields 0 once or nothing, so several rows with id 0 still give a single issue.
        foreach (var id in Ids("Consume").Intersect([0]))
        {
            Fail("Consume", "Id", $"cost id {id} means no cost in several tables and must stay unused");
        }

        foreach (var id in Ids("Reward").Intersect([0]))
        {
            Fail("Reward", "Id", $"reward id {id} means no reward in several tables and must stay unused");
        }

        (string Table, string Field)[] costs =
        [
            ("Enchant", "ConsumeId"), ("OptionChange", "ConsumeId"), ("Crafting", "ConsumeId"), ("ExpandSlot", "ConsumeId"),
            ("ExpandStorageSlot", "ConsumeId"), ("Skill", "ConsumeId"), ("SkillHud", "ConsumeId"), ("Skill2", "ConsumeId"),
            ("PetHud", "ConsumeId"), ("GachaConsume", "ConsumeId"),
        ];
        // A table that gains a cost column is covered only once its pair is added to the list
        // above; the reward list below works the same way.
        foreach (var (table, field) in costs)
        {
            foreach (var row in Rows(table))
            {
                RequireCost(row, field, row.Int(field));
            }
        }

        (string Table, string Field)[] rewards =
        [
            ("Crafting", "RewardId"), ("DailyReward", "RewardId"), ("Dungeon", "RewardId"), ("Mileage", "RewardId"),
            ("Mission", "RewardId"), ("Pet", "RewardId"), ("PlayReward", "RewardId"), ("Quest", "RewardId"),
        ];
        foreach (var (table, field) in rewards)
        {
            foreach (var row in Rows(table))
            {
                RequireReward(row, field, row.Int(field));
            }
        }

        // Without a GameConst row there is no storage cost to check, and the step is skipped.
        if (Settings("GameConst") is { } constants)
        {
            RequireCost(constants, "StorageConsumeId", constants.Int("StorageConsumeId"));
        }

        var recipeCosts = Groups("Consume");
        foreach (var row in Rows("Crafting"))
        {
            // Only the first reward row counts as the product. An empty group gives null and is
            // passed over, because the reward loop above has already handed this RewardId to
            // RequireReward.
            if (Groups("Reward")[row.Int("RewardId")].FirstOrDefault() is { } product && !items.ContainsKey(product.Int("ItemId")))
            {
                Fail(row, "RewardId", "the product of the recipe does not exist");
            }

            // Row order in Consume matters here: a free-slot row may follow the key material but
            // may not come first.
            if (recipeCosts[row.Int("ConsumeId")].FirstOrDefault() is { } key && key.Int("ItemId") == 0)
            {
                Fail(row, "ConsumeId", "the first cost row is the recipe's key material and cannot be item 0");
            }
        }

        foreach (var row in Rows("Drop"))
        {
            RequireItem(row, "ItemId", row.Int("ItemId"));
            // 1,000,000 stands for 100 %, so 10,000 is 1 %. A rate of 5,000 (0.5 %) fails, 10,000
            // passes, and exactly 0 passes both tests as a drop that is switched off.
            var rate = row.Int("DropRate");
            if (rate is < 0 or > 1000000)
            {
                Fail(row, "DropRate", "is in millionths, from 0 to 1,000,000");
            }
            else if (rate is > 0 and < 10000)
            {
                Fail(row, "DropRate", $"{rate} is below 10,000 (1 %) and never drops at the base drop-rate stat");
            }
        }
    }
}
