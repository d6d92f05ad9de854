using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Services;

namespace Com.Talvane.Core.InGame.Simulation.Drop;

/// <summary>
/// What a dying monster spills: each row of its drop list is rolled against the player's drop rate, and every row
/// that drops puts one pooled "Item" drop at the monster, hopping to a random point within the drop range.
/// Experience is shared by the level gap when the penalty is on and raised by the player's experience rate.
/// </summary>
public static class MonsterDrops
{
    /// <summary>Spills the drops of a monster entering its death, for the character being played.</summary>
    public static void Spill(MonsterBase monster)
    {
        if (DropItem.PlayerStatus() is { } status) Spill(monster, status);
    }

    public static void Spill(MonsterBase monster, Status status)
    {
        BGMonster? row = monster.GetBGMonster();
        if (row == null) return;
        BGManager catalogue = BGManager.Instance;
        IRandom random = monster.World.Random;
        int expId = BGManager.GameConst.ExpId;
        int rate = status.GetTotalStat(StatType.DropRate);
        foreach (BGDrop drop in catalogue.GetDropList(row.DropId))
        {
            int threshold = Threshold(rate, drop.DropRate);
            if (!(random.Range(0f, 100f) < threshold)) continue;
            bool exp = drop.ItemId == expId;
            int amount = exp
                ? ExpAmount(status.GetLevel() - monster.GetLevel(), status.GetTotalStat(StatType.ExpRate), monster.GetExp())
                : drop.Count;
            // nothing to hand out; a negative amount would take experience away
            if (amount <= 0) continue;
            GameObject? obj = Pooling.Instance?.GetObject(DropItemToLogicModule.PoolKey);
            var item = obj?.GetComponent<DropItem>();
            if (item == null) continue;
            item.Initialize(exp ? DropItemType.Exp : DropItemType.Item, drop.ItemId, amount);
            Vector3 at = monster.Transform.Position;
            float r = WorldScale.Units((float)BGManager.GameConstItemDrop.ItemDropRange);
            float x = random.Range(at.X - r, at.X + r);
            float y = random.Range(at.Y - r, at.Y + r);
            obj!.Transform.Position = at;
            item.MoveToPosition(x, y);
        }
    }

    /// <summary>The whole percent a row drops with: the player's rate share of the row's rate in ten-thousandths, truncated.</summary>
    public static int Threshold(int dropRateStat, int rowDropRate) => (int)(dropRateStat / 100f * rowDropRate / 10000f);

    /// <summary>The experience of one kill: the gap share (or all of it without the penalty) plus the rate above 100.</summary>
    public static int ExpAmount(int levelGap, int expRate, int monsterExp)
    {
        int d = BGManager.GameConstFeature.MonsterGetExpPenalty ? ExpShare(levelGap) : 100;
        return (int)((d + expRate - 100) / 100f * monsterExp);
    }

    /// <summary>The percent of a monster's experience by the gap player level minus monster level.</summary>
    public static int ExpShare(int gap) => gap switch
    {
        < -5 => 160,
        < -2 => 140,
        < 0 => 120,
        0 => 100,
        <= 2 => 40,
        <= 4 => 3,
        _ => 0,
    };
}
