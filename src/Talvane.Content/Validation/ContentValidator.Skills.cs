/*
 * Checks the rows of both skill tables, the last HUD skill slot, and the numbers of potions and
 * levels. CheckSkills looks at what a cast and a new character need, CheckSkillValues at counts,
 * cooldowns and amounts. Both read through Rows and Groups, report through Fail and go on to the
 * next rule, and neither needs the other to have run.
 */
namespace Talvane.Content.Validation;

/// <summary>The rules on both skill systems and the HUD slots, and on the values play reads: skill values, potions, experience.</summary>
public sealed partial class ContentValidator
{
    private void CheckSkills()
    {
        var costs = Groups("Consume");
        foreach (var row in Rows("Skill"))
        {
            if (row.Enum("SkillType") == "Active" && string.IsNullOrEmpty(row.Text("SkillPrefab")))
            {
                Fail(row, "SkillPrefab", "an active skill needs the pooled object its cast takes");
            }
        }

        foreach (var row in Rows("Skill2"))
        {
            if (string.IsNullOrEmpty(row.Text("SkillPrefab")))
            {
                Fail(row, "SkillPrefab", "a skill needs the pooled object its cast takes");
            }

            // 99999999 is the largest id that fits; 100000000 would need a ninth digit.
            if (row.Int("Id") is < 0 or > 99999999)
            {
                Fail(row, "Id", "its icon key has eight digits, so the id must fit in them");
            }
        }

        // a new character fights with its job's start skill from level 1: it lands in the last skill slot, which
        // must therefore be free, and it must be an active skill with a pooled object and no level lock
        var hud = Rows("SkillHud").ToArray();
        // The length test comes first so that an empty table isn't indexed; it then counts as not
        // free and fails. A slot is free when its first price row has ItemId 0, the same test
        // CheckRuns uses.
        var lastFree = hud.Length > 0 && costs[hud[^1].Int("ConsumeId")].FirstOrDefault() is { } last && last.Int("ItemId") == 0;
        if (!lastFree)
        {
            Fail("SkillHud", "ConsumeId", "a new character's start skill goes into the last skill slot, so that slot must be free");
        }

        foreach (var job in new[] { "Warrior", "Ranger", "Magician" })
        {
            // Only the first marked row in table order counts for a job. Take(1) with ToArray
            // makes "none" an empty array, which can be told from a real row.
            var starts = Rows("Skill").Where(r => r.Enum("JobType") == job && r.Bool("BaseSkill")).Take(1).ToArray();
            if (starts.Length == 0)
            {
                Fail("Skill", "BaseSkill", $"{job} can be created and needs a starting skill");
                continue;
            }

            // The marked row may be of any level, so its id is followed to the lowest level. First
            // can't come up empty, since the marked row itself matches.
            var first = Rows("Skill").Where(r => r.Int("Id") == starts[0].Int("Id")).OrderBy(r => r.Int("Level")).First();
            if (first.Enum("SkillType") != "Active" || string.IsNullOrEmpty(first.Text("SkillPrefab")))
            {
                Fail(first, "SkillType", $"the starting skill of {job} must be an active skill with a pooled object, to be cast");
            }

            if (first.Int("UnlockLevel") > 1)
            {
                Fail(first, "UnlockLevel", $"the starting skill of {job} must be usable at level 1, the level a new character has");
            }
        }
    }

    private void CheckSkillValues()
    {
        foreach (var row in Rows("Skill").Where(r => r.Enum("SkillType") == "Active"))
        {
            // Either count at 0 or below gives a single issue, placed on TargetCount even when
            // HitCount is the wrong one.
            if (row.Int("TargetCount") <= 0 || row.Int("HitCount") <= 0)
            {
                Fail(row, "TargetCount", "an active skill hits at least one target at least once");
            }

            if (row.Float("Cooldown") < 0)
            {
                Fail(row, "Cooldown", "cannot be negative");
            }
        }

        foreach (var group in Groups("Skill2"))
        {
            var top = group.Max(r => r.Int("Level"));
            // The top level has nothing to rise to, so its NeedCount is not tested. With levels 0
            // to 3, the rows of levels 0, 1 and 2 need at least 1.
            foreach (var row in group.Where(r => r.Int("Level") < top && r.Int("NeedCount") <= 0))
            {
                Fail(row, "NeedCount", "a level-up uses at least one copy");
            }
        }

        // A negative cooldown is also reported under Value, while a cooldown of 0 passes.
        foreach (var row in Rows("Potion").Where(r => r.Int("Value") <= 0 || r.Int("Cooldown") < 0))
        {
            Fail(row, "Value", "a potion restores at least 1 point and has no negative cooldown");
        }

        foreach (var row in Rows("Exp").Where(r => r.Int("Exp") <= 0))
        {
            Fail(row, "Exp", "a level needs at least 1 experience point");
        }
    }
}
