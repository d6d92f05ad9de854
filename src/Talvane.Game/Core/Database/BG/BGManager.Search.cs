namespace Com.Talvane.Core.BG;

// Searches that join tables: recipes by their key material, and the world map that holds a map.
public sealed partial class BGManager
{
    /// <summary>
    /// The recipes whose first material (the first row of their cost) is one of <paramref name="materialIds"/>, one per
    /// crafted reward: in the order of the given ids, then of the recipes. A recipe's other materials do not matter.
    /// </summary>
    public List<BGCrafting> GetCraftingByMaterials(IEnumerable<int> materialIds)
    {
        ArgumentNullException.ThrowIfNull(materialIds);
        var recipes = BGCraftingList;
        var costs = BGConsumeList;

        var firstMaterials = new List<BGConsume>();
        foreach (var recipe in recipes)
        {
            if (First(costs, static (c, k) => c.Id == k, recipe.ConsumeId) is { } first)
            {
                firstMaterials.Add(first);
            }
        }

        var found = new List<BGCrafting>();
        foreach (var materialId in materialIds)
        {
            foreach (var material in firstMaterials)
            {
                if (material.ItemId != materialId)
                {
                    continue;
                }

                // When recipes share a cost, the first of them in table order stands for all.
                var recipe = First(recipes, static (r, k) => r.ConsumeId == k, material.Id)!;
                if (First(found, static (r, k) => r.RewardId == k, recipe.RewardId) is null)
                {
                    found.Add(recipe);
                }
            }
        }

        return found;
    }

    /// <summary>The first world map whose grid holds <paramref name="mapId"/>, or null; 0 (an empty cell) is never found.</summary>
    public BGWorldMap? FindWorldMapByMap(int mapId)
    {
        if (mapId == 0)
        {
            return null;
        }

        foreach (var worldMap in BGWorldMapList)
        {
            var grid = worldMap.MapArray;
            for (var row = 0; row < grid.RowCount; row++)
            {
                for (var column = 0; column < grid.ColumnCount; column++)
                {
                    if (grid[row, column] == mapId)
                    {
                        return worldMap;
                    }
                }
            }
        }

        return null;
    }
}
