/*
 * Load copies the stored record into live fields, then seeds the notifiers from them, so these are
 * null before it. Changes stay in memory until Save writes list and draw count together.
 */
using R3;

namespace Com.Talvane.Core.DB.Artifact;

/// <summary>The account's artifacts and its artifact gacha draw count, saved under "ArtifactData".</summary>
public sealed partial class DBArtifactManager : IDBBaseManager
{
    public const string Key = "ArtifactData";

    public List<DBArtifact> ArtifactsList = [];
    public int GachaCount;

    public BehaviorSubject<List<DBArtifact>> ArtifactListNotifier { get; private set; } = null!;

    public BehaviorSubject<int> GachaCountNotifier { get; private set; } = null!;

    public void Load()
    {
        DBArtifactData record = DBFunc.Load<DBArtifactData>(Key);
        // A fresh record has a null list, which lookups and the notifier loop could not walk.
        ArtifactsList = record.ArtifactsList ?? [];
        GachaCount = record.GachaCount;
        InitDefaults();
        CreateNotifiers();
    }

    public void Save() => DBFunc.Save(Key, new DBArtifactData { ArtifactsList = ArtifactsList, GachaCount = GachaCount });

    public void InitDefaults()
    {
    }

    /// <summary>
    /// Makes new subjects, so subscribers from before a reload hear nothing more.
    /// </summary>
    public void CreateNotifiers()
    {
        ArtifactListNotifier = new BehaviorSubject<List<DBArtifact>>(ArtifactsList);
        GachaCountNotifier = new BehaviorSubject<int>(GachaCount);
        foreach (DBArtifact artifact in ArtifactsList) artifact.SetNotifier();
    }
}
