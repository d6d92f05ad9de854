/*
 * Checks that rows about pets, artifacts, costumes, jobs and gachas point at rows that exist and
 * hold usable numbers. CheckCompanions follows the links from each owned thing to its design,
 * stats, cost or shop row. CheckGachas ties together four kinds of table per gacha: rates, levels,
 * pools and the things drawn. Both only read the tables and report through Fail, then go on, so
 * one row can yield several faults and neither method needs the other to run first.
 */
namespace Talvane.Content.Validation;

/// <summary>The rules on pets, artifacts, costumes and job designs, and on the gachas that hand out pets, artifacts and skills.</summary>
public sealed partial class ContentValidator
{
    private void CheckCompanions()
    {
        var petDesigns = Ids("PetDesign");
        var petStats = Groups("PetStat");
        foreach (var row in Rows("Pet"))
        {
            if (!petDesigns.Contains(row.Int("Id")))
            {
                Fail(row, "Id", "a pet needs its PetDesign row");
            }

            // An id without stat rows reads as an empty group, so a missing group shows up as a
            // fault here and not as an exception.
            if (!petStats[row.Int("StatId")].Any())
            {
                Fail(row, "StatId", $"stat group {row.Int("StatId")} has no PetStat rows");
            }
        }

        var artifactStats = Groups("ArtifactStat");
        foreach (var group in Groups("Artifact"))
        {
            // The highest level has nothing to rise to, so only the levels below it need a cost
            // and copies. With levels 0 to 5, rows 0 to 4 are checked for both and row 5 is not.
            var top = group.Max(r => r.Int("Level"));
            foreach (var row in group)
            {
                // Level 0 may go without stats, though its level-up cost is still checked below.
                if (row.Int("Level") > 0 && !artifactStats[row.Int("StatId")].Any())
                {
                    Fail(row, "StatId", $"stat group {row.Int("StatId")} has no ArtifactStat rows");
                }

                if (row.Int("Level") < top)
                {
                    RequireCost(row, "ConsumeId", row.Int("ConsumeId"));
                    if (row.Int("NeedCount") <= 0)
                    {
                        Fail(row, "NeedCount", "a level-up needs at least one copy");
                    }
                }
            }
        }

        var designs = Ids("CostumeDesign");
        foreach (var id in new[] { 0, 1, 2 })
        {
            if (!designs.Contains(id))
            {
                Fail("CostumeDesign", "Id", $"row {id} is the default look of a job and must exist");
            }
        }

        foreach (var job in new[] { "Warrior", "Ranger", "Magician" })
        {
            if (!Rows("JobDesign").Any(r => r.Enum("Job") == job))
            {
                // The fault names the table alone, as there is no row to point at.
                Fail("JobDesign", "Job", $"{job} is offered on the job-selection screen and needs a row");
            }
        }

        // Taking the first row of each id keeps a repeated id from throwing in ToDictionary. That
        // first row also decides the shop type seen below.
        var shop = Rows("Shop").GroupBy(r => r.Int("Id")).ToDictionary(g => g.Key, g => g.First());
        var costumeStats = Groups("CostumeStat");
        foreach (var row in Rows("Costume"))
        {
            var id = row.Int("Id");
            // These ids must exist in CostumeDesign, as checked above, yet must not be used in
            // Costume.
            if (id is 0 or 1 or 2)
            {
                Fail(row, "Id", "costume ids 0, 1 and 2 are the jobs' default looks; a worn costume with one of them would dress every character of that job");
            }

            if (!designs.Contains(id))
            {
                Fail(row, "Id", "a costume needs its CostumeDesign row");
            }

            // A Shop row with the right id but another type fails just like a missing one.
            if (!shop.TryGetValue(id, out var sold) || sold.Enum("ShopType") != "Costume")
            {
                Fail(row, "Id", "a costume is owned through its Shop row of type Costume with the same id");
            }

            if (!costumeStats[row.Int("StatId")].Any())
            {
                Fail(row, "StatId", $"stat group {row.Int("StatId")} has no CostumeStat rows");
            }
        }

        foreach (var table in new[] { "PetCollect", "ArtifactCollect" })
        {
            foreach (var row in Rows(table).Where(r => r.Int("Count") <= 0))
            {
                Fail(row, "Count", "a tier needs at least one owned");
            }
        }
    }

    private void CheckGachas()
    {
        // A pool is found by gacha type and level together. If a pair is repeated, the first row
        // is used here, while the later loop over Gacha still checks the others.
        var pools = Rows("Gacha").GroupBy(r => (r.Enum("Type"), r.Int("Level"))).ToDictionary(g => g.Key, g => g.First());
        (string Type, string Rates, string Levels, string LevelField, string Pool)[] gachas =
        [
            ("Artifact", "ArtifactRate", "ArtifactRateLevel", "Level", "Artifact"),
            ("Pet", "PetRate", "PetRateLevel", "Level", "Pet"),
            ("Skill", "Skill2Rate", "Skill2RateLevel", "Grade", "Skill2"),
        ];
        foreach (var (type, ratesTable, levelsTable, levelField, poolTable) in gachas)
        {
            // An id can have several rows, so the grade of its first row stands for them all.
            var grades = Rows(poolTable).GroupBy(r => r.Int("Id")).ToDictionary(g => g.Key, g => g.First().Int("Grade"));
            var levels = Rows(levelsTable).Select(r => r.Int(levelField)).ToHashSet();
            var rates = Groups(ratesTable, "Level");
            // Rates for a level that the level table lacks are reported once per level, at the
            // first such row.
            foreach (var group in rates.Where(g => !levels.Contains(g.Key)))
            {
                Fail(group.First(), "Level", $"level {group.Key} is no level of {levelsTable}");
            }

            foreach (var level in levels.Order())
            {
                var rows = rates[level].ToArray();
                if (rows.Length == 0)
                {
                    Fail(ratesTable, "Level", $"level {level} has no rate rows, so every draw at it fails");
                    // The checks below read rows[0], which would throw on an empty array.
                    continue;
                }

                // Rates are whole percentages: 60, 30 and 9 make 99 and are reported at the
                // level's first row.
                var sum = rows.Sum(r => r.Int("Rate"));
                if (sum != 100)
                {
                    Fail(rows[0], "Rate", $"the rates of level {level} add up to {sum}, not 100");
                }

                // The sum alone would miss this, since 110 and -10 also make 100.
                foreach (var row in rows.Where(r => r.Int("Rate") < 0))
                {
                    Fail(row, "Rate", "a rate cannot be negative");
                }

                if (!pools.TryGetValue((type, level), out var pool))
                {
                    Fail("Gacha", "Level", $"the {type} gacha has no pool for level {level}");
                    continue;
                }

                var list = pool.List("List") ?? [];
                // Each grade that can be rolled needs at least one member in the pool: a rate of 5
                // for grade 3 calls for a listed id of grade 3. A rate of 0 asks for nothing, and
                // an id that does not exist has no grade and does not count.
                foreach (var row in rows.Where(r => r.Int("Rate") > 0))
                {
                    if (!list.Any(id => grades.TryGetValue(id, out var g) && g == row.Int("Grade")))
                    {
                        Fail(row, "Grade", $"grade {row.Int("Grade")} can be rolled at level {level}, but the {type} pool of that level holds nothing of it");
                    }
                }
            }

            // The opposite direction: this starts from the pools, and so finds those at levels
            // that the loop over levels does not visit.
            foreach (var pool in Rows("Gacha").Where(r => r.Enum("Type") == type))
            {
                var list = pool.List("List") ?? [];
                if (list.Count == 0)
                {
                    Fail(pool, "List", "a pool cannot be empty");
                }

                foreach (var id in list.Where(id => !grades.ContainsKey(id)))
                {
                    Fail(pool, "List", $"{poolTable} {id} does not exist");
                }

                if (!levels.Contains(pool.Int("Level")))
                {
                    Fail(pool, "Level", $"level {pool.Int("Level")} is no level of {levelsTable}");
                }
            }

            // Batches of 1 and of 10 each need their own price row for every gacha type.
            foreach (var count in new[] { 1, 10 })
            {
                if (!Rows("GachaConsume").Any(r => r.Enum("Type") == type && r.Int("Count") == count))
                {
                    Fail("GachaConsume", "Count", $"the {type} gacha needs the price of a batch of {count}");
                }
            }
        }

        var pets = Rows("Pet").Select(r => r.Int("Id")).ToHashSet();
        foreach (var pool in Rows("Gacha").Where(r => r.Enum("Type") == "Pet"))
        {
            // Ids without a Pet row are dropped, because they were reported above and First would
            // throw on them. A pet listed in two pools is checked, and reported, once for each.
            foreach (var id in (pool.List("List") ?? []).Where(pets.Contains))
            {
                var pet = Rows("Pet").First(r => r.Int("Id") == id);
                if (!Groups("Reward")[pet.Int("RewardId")].Any())
                {
                    Fail(pet, "RewardId", "a pet in a pool needs the reward its repeat draws give");
                }
            }
        }
    }
}
