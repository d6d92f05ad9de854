/*
 * Checks that each monster has the stats, drop list, look and collection entry its row refers to.
 * Stat and drop rows are grouped by id, so a monster is judged on its whole set rather than on
 * single rows. A second pass over Collection closes the circle by requiring a monster behind each
 * entry.
 */
namespace Talvane.Content.Validation;

/// <summary>The rules on monsters: their stats, drops, designs and animators, and the monster collection.</summary>
public sealed partial class ContentValidator
{
    private void CheckMonsters()
    {
        var stats = Groups("MonsterStat");
        var drops = Groups("Drop");
        var designs = Ids("MonsterDesign");
        var animators = Ids("MonsterAnimator");
        // Falls back to ExpItem when there is no GameConst row, so the experience rule below still
        // runs.
        var expId = Settings("GameConst")?.Int("ExpId") ?? ExpItem;
        var collection = Ids("Collection");
        foreach (var row in Rows("Monster"))
        {
            var id = row.Int("Id");
            // An unknown StatId gives an empty set, which then fails both the HPMax and the MovSpd
            // checks.
            var set = stats[row.Int("StatId")].ToArray();
            if (!set.Any(s => s.Enum("StatType") == "HPMax"))
            {
                Fail(row, "StatId", $"stat set {row.Int("StatId")} has no HPMax");
            }

            if (drops[row.Int("DropId")].Any(d => d.Int("ItemId") == expId) && !set.Any(s => s.Enum("StatType") == "Exp"))
            {
                Fail(row, "StatId", $"its drops give experience, so stat set {row.Int("StatId")} needs Exp");
            }

            if (!set.Any(s => s.Enum("StatType") == "MovSpd"))
            {
                Fail(row, "StatId", $"stat set {row.Int("StatId")} has no MovSpd: the monster would stand still and its animation freeze");
            }

            // DropId 0 stands for a monster without drops; any other id must have rows.
            if (row.Int("DropId") != 0 && !drops[row.Int("DropId")].Any())
            {
                Fail(row, "DropId", $"drop list {row.Int("DropId")} has no Drop rows");
            }

            // DesignType decides which table DesignId refers to: PixelHero looks in MonsterDesign
            // and any other type in MonsterAnimator, so the same number can be valid for one and
            // missing for the other.
            var pixel = row.Enum("DesignType") == "PixelHero";
            if (!(pixel ? designs : animators).Contains(row.Int("DesignId")))
            {
                Fail(row, "DesignId", $"no {(pixel ? "MonsterDesign" : "MonsterAnimator")} row has id {row.Int("DesignId")}");
            }

            if (!collection.Contains(id))
            {
                Fail(row, "Id", "every monster that can be defeated needs its Collection row");
            }
        }

        var monsters = Ids("Monster");
        foreach (var row in Rows("Collection"))
        {
            if (!monsters.Contains(row.Int("Id")))
            {
                Fail(row, "Id", $"monster {row.Int("Id")} does not exist");
            }

            if (row.Int("RequireCount") <= 0)
            {
                Fail(row, "RequireCount", "must be above 0");
            }
        }
    }
}
