/*
 * Pairs an artifact's saved numbers with subjects that announce them; changing a field alone
 * publishes nothing until OnNext is called.
 */
using R3;

namespace Com.Talvane.Core.DB.Artifact;

/// <summary>An owned artifact: its level and the copies not yet spent.</summary>
public sealed class DBArtifact
{
    public int Id;
    public int Level;
    public int Count;

    /// <summary>
    /// Leaves both notifiers null until SetNotifier runs, as DBArtifactManager.CreateNotifiers does
    /// for each loaded record.
    /// </summary>
    public DBArtifact()
    {
    }

    public DBArtifact(int id, int level, int count)
    {
        Id = id;
        Level = level;
        Count = count;
        SetNotifier();
    }

    public BehaviorSubject<int> LevelNotifier { get; private set; } = null!;

    public BehaviorSubject<int> CountNotifier { get; private set; } = null!;

    public void SetNotifier()
    {
        LevelNotifier = new BehaviorSubject<int>(Level);
        CountNotifier = new BehaviorSubject<int>(Count);
    }
}
