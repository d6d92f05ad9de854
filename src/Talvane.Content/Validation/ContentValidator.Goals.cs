/*
 * Cross-checks the goal tables against the monster, cost and reward tables, reporting each broken
 * row through Fail and carrying on, so one run can list many problems. A ConsumeId of 0 on a
 * mission or a RewardId of 0 on an advert means none, and decides which rules the row must meet.
 * The lookups built from Groups are read by id, and an id without rows counts as an empty group.
 */
namespace Talvane.Content.Validation;

/// <summary>The rules on what the player works towards: missions, the quest, play-time and mileage goals, and the adverts' rewards and views.</summary>
public sealed partial class ContentValidator
{
    private void CheckGoals()
    {
        var monsters = Ids("Monster");
        var costs = Groups("Consume");
        // a new character starts on mission 0, already accepted, and the mission giver looks it up
        if (!Rows("Mission").Any(r => r.Int("Id") == 0))
        {
            Fail("Mission", "Id", "a new character starts on mission 0, so the table needs a row with Id 0");
        }

        foreach (var row in Rows("Mission"))
        {
            // ConsumeId picks the kind of mission: 0 is a hunt, judged by RequireId and
            // RequireCount; any other value is a delivery, judged by its cost rows alone.
            if (row.Int("ConsumeId") == 0)
            {
                if (!monsters.Contains(row.Int("RequireId")))
                {
                    Fail(row, "RequireId", $"a hunting mission's monster {row.Int("RequireId")} does not exist");
                }

                if (row.Int("RequireCount") <= 0)
                {
                    Fail(row, "RequireCount", "a hunting mission needs a count above 0");
                }
            }
            else if (!costs[row.Int("ConsumeId")].Any())
            {
                Fail(row, "ConsumeId", $"the delivery cost {row.Int("ConsumeId")} has no Consume rows");
            }
        }

        foreach (var table in new[] { "Quest", "PlayReward", "Mileage" })
        {
            foreach (var row in Rows(table).Where(r => r.Int("Require") <= 0))
            {
                Fail(row, "Require", "must be above 0");
            }
        }

        var rewards = Groups("Reward");
        foreach (var row in Rows("Ads"))
        {
            if (row.Int("RewardId") != 0)
            {
                RequireReward(row, "RewardId", row.Int("RewardId"));
            }

            // The check above lets RewardId 0 pass, but a HUD slot may not use it: group 0 is
            // empty as long as no Reward row has id 0.
            if (row.Bool("Hud") && !rewards[row.Int("RewardId")].Any())
            {
                Fail(row, "Hud", "a HUD advert slot shows the first reward row, so it needs a reward");
            }

            if (row.Enum("AdsType") == "Rewarded" && row.Int("MaxView") <= 0)
            {
                Fail(row, "MaxView", "a rewarded advert with no views a day can never be watched");
            }
        }
    }
}
