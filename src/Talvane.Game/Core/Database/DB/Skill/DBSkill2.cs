/*
 * Pairs one skill2's saved values with subjects that announce them. Changing a field publishes
 * nothing by itself: DBSkill2Manager sets the field, then pushes it through the notifier.
 */
using R3;

namespace Com.Talvane.Core.DB.Skill;

/// <summary>An owned skill2: its level, the copies not yet spent and the moment it is ready again.</summary>
public sealed class DBSkill2
{
    public int Id;
    public int Level;
    public int Count;
    public int EquipIndex;
    public DateTime CoolTimeEnd;

    /// <summary>
    /// Leaves the notifiers null; for loaded records the manager's CreateNotifiers calls
    /// SetNotifier.
    /// </summary>
    public DBSkill2()
    {
    }

    public DBSkill2(int id, int level, int count, DateTime coolTimeEnd)
    {
        Id = id;
        Level = level;
        Count = count;
        CoolTimeEnd = coolTimeEnd;
        // LevelUp publishes on a new record immediately, so its subjects must already exist.
        SetNotifier();
    }

    public BehaviorSubject<int> LevelNotifier { get; private set; } = null!;

    public BehaviorSubject<int> CountNotifier { get; private set; } = null!;

    public BehaviorSubject<int> EquipIndexNotifier { get; private set; } = null!;

    public void SetNotifier()
    {
        LevelNotifier = new BehaviorSubject<int>(Level);
        CountNotifier = new BehaviorSubject<int>(Count);
        EquipIndexNotifier = new BehaviorSubject<int>(EquipIndex);
    }
}
