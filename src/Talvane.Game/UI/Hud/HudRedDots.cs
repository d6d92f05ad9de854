using System.Globalization;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Artifact;
using Com.Talvane.Core.DB.Dungeon;
using Com.Talvane.Core.DB.Quest;
using Com.Talvane.Core.DB.Shop;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>
/// When each red dot of the HUD's menu shows: plain rules over the game data, so the HUD only wires them to the
/// notifiers and a table of cases can try them without a scene.
/// </summary>
public static class HudRedDots
{
    /// <summary>Preference keys (0 off, 1 on; a missing key reads 0). Crafting and skill dots belong to a character slot, the pet dot to the account.</summary>
    public const string CraftingKeyFormat = "CraftingRedDot_{0}";
    public const string SkillKeyFormat = "SkillRedDot_{0}";
    public const string PetKey = "PetRedDot";

    public static string CraftingKey(int slot) => string.Format(CultureInfo.InvariantCulture, CraftingKeyFormat, slot);

    public static string SkillKey(int slot) => string.Format(CultureInfo.InvariantCulture, SkillKeyFormat, slot);

    /// <summary>A play-time reward whose time is reached and that is not claimed yet.</summary>
    public static bool PlayReward(IReadOnlyList<BGPlayReward> rows, int playTime, IReadOnlyList<int> cleared)
    {
        foreach (BGPlayReward row in rows)
            if (row.Require <= playTime && !cleared.Contains(row.Id)) return true;
        return false;
    }

    /// <summary>Today's daily reward is not claimed.</summary>
    public static bool DailyReward(bool check) => !check;

    /// <summary>An unclaimed quest whose count reached its requirement.</summary>
    public static bool Quest(IReadOnlyList<DBQuest> quests, Func<int, BGQuest> row)
    {
        foreach (DBQuest quest in quests)
            if (!quest.Clear && quest.Count >= row(quest.Id).Require) return true;
        return false;
    }

    /// <summary>A mileage step reached and not claimed.</summary>
    public static bool Mileage(IReadOnlyList<BGMileage> rows, int totalMileage, IReadOnlyList<DBMileage> claimed)
    {
        foreach (BGMileage row in rows)
        {
            if (row.Require > totalMileage) continue;
            if (!claimed.Any(m => m.Id == row.Id)) return true;
        }
        return false;
    }

    /// <summary>The bag is full: every cell in use.</summary>
    public static bool Inventory(int usedSlots, int baseSlot, int expandSlot) => usedSlots >= baseSlot + expandSlot;

    /// <summary>Status points wait to be assigned.</summary>
    public static bool Status(int statPoint) => statPoint != 0;

    /// <summary>A preference flag is on.</summary>
    public static bool Flag(int value) => value != 0;

    /// <summary>
    /// Some artifact has the copies its next level asks for: the owned count (0 unowned) reaches the need of the
    /// row at the owned level (level 0 unowned). An artifact with no row at that level asks for nothing more.
    /// </summary>
    public static bool Artifact(IReadOnlyList<BGArtifact> artifacts, IReadOnlyList<BGArtifact> allRows, IReadOnlyList<DBArtifact> owned)
    {
        foreach (BGArtifact first in artifacts)
        {
            DBArtifact? record = owned.FirstOrDefault(a => a.Id == first.Id);
            int level = record?.Level ?? 0, count = record?.Count ?? 0;
            BGArtifact? row = allRows.FirstOrDefault(r => r.Id == first.Id && r.Level == level);
            if (row != null && count >= row.NeedCount) return true;
        }
        return false;
    }

    /// <summary>Some dungeon still has entries left today (its count is not the daily maximum).</summary>
    public static bool DungeonEnter(IReadOnlyList<BGDungeon> dungeons, IReadOnlyList<DBDungeon> records, int enterMax)
    {
        foreach (BGDungeon dungeon in dungeons)
            if (records.FirstOrDefault(d => d.Id == dungeon.Id) is { } record && record.Count != enterMax) return true;
        return false;
    }

    /// <summary>Some boss raid still has entries left today.</summary>
    public static bool BossRaidEnter(IReadOnlyList<BGBossRaid> raids, IReadOnlyList<DBBossRaid> records, int enterMax)
    {
        foreach (BGBossRaid raid in raids)
            if (records.FirstOrDefault(b => b.Id == raid.Id) is { } record && record.Count != enterMax) return true;
        return false;
    }

    /// <summary>The advert can still be watched today: its views are not at the maximum (0 views when never watched).</summary>
    public static bool AdAvailable(BGAds? ad, IReadOnlyList<DBAds> views) =>
        ad != null && ad.MaxView != (views.FirstOrDefault(v => v.Id == ad.Id)?.Count ?? 0);

    /// <summary>The advert of any of the rows can still be watched (every dungeon or raid counts, not only the last).</summary>
    public static bool AnyAdAvailable(IEnumerable<BGAds?> ads, IReadOnlyList<DBAds> views)
    {
        foreach (BGAds? ad in ads)
            if (AdAvailable(ad, views)) return true;
        return false;
    }

    /// <summary>A collection complete and not rewarded yet.</summary>
    public static bool Collection(IReadOnlyList<DBCollection> collections, Func<int, BGCollection> row)
    {
        foreach (DBCollection c in collections)
            if (!c.Rewarded && c.Count >= row(c.Id).RequireCount) return true;
        return false;
    }

    /// <summary>The level unlocks one of the job's skills (their lowest-level rows).</summary>
    public static bool UnlocksSkill(IReadOnlyList<BGSkill> jobSkills, int level)
    {
        foreach (BGSkill skill in jobSkills)
            if (skill.UnlockLevel == level) return true;
        return false;
    }

    /// <summary>
    /// The fold button's dot: some dot inside the fold menu would show, the menu itself being folded or not. A dot
    /// counts when it and every object between it and the menu are switched on (a hidden button hides its dot).
    /// </summary>
    public static bool Fold(Transform foldMenu, IEnumerable<GameObject> dots)
    {
        foreach (GameObject dot in dots)
            if (ShownInside(foldMenu, dot.Transform)) return true;
        return false;
    }

    static bool ShownInside(Transform menu, Transform dot)
    {
        for (Transform? t = dot; t != null; t = t.Parent)
        {
            if (t == menu) return true;
            if (!t.GameObject.ActiveSelf) return false;
        }
        // not inside the menu at all
        return false;
    }
}
