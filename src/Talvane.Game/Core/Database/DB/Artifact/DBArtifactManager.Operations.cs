namespace Com.Talvane.Core.DB.Artifact;

public sealed partial class DBArtifactManager
{
    public DBArtifact? FindArtifact(int id) => ArtifactsList.Find(a => a.Id == id);

    public int GetLevel(int id) => FindArtifact(id)?.Level ?? 0;

    public int GetCount(int id) => FindArtifact(id)?.Count ?? 0;

    /// <summary>Adds copies; a first copy makes a record at level 0. Publishes nothing: the gacha's <see cref="Refresh"/> does.</summary>
    public void AddCount(int id, int n)
    {
        DBArtifact? artifact = FindArtifact(id);
        if (artifact is not null) artifact.Count += n;
        else ArtifactsList.Add(new DBArtifact(id, 0, n));
    }

    /// <summary>Raises the level and replaces the copies left. Publishes the level, then the count. The caller saves.</summary>
    public void LevelUp(int id, int addLevel, int newCount)
    {
        DBArtifact? artifact = FindArtifact(id);
        if (artifact is not null)
        {
            artifact.Level += addLevel;
            artifact.Count = newCount;
        }
        else
        {
            artifact = new DBArtifact(id, addLevel, newCount);
            ArtifactsList.Add(artifact);
            ArtifactListNotifier.OnNext(ArtifactsList);
        }
        artifact.LevelNotifier.OnNext(artifact.Level);
        artifact.CountNotifier.OnNext(artifact.Count);
    }

    public int GetGachaCount() => GachaCount;

    /// <summary>Adds gacha draws (published). The caller saves.</summary>
    public void AddGachaCount(int n)
    {
        GachaCount += n;
        GachaCountNotifier.OnNext(GachaCount);
    }

    /// <summary>Publishes the list, then every record's count.</summary>
    public void Refresh()
    {
        ArtifactListNotifier.OnNext(ArtifactsList);
        foreach (DBArtifact artifact in ArtifactsList) artifact.CountNotifier.OnNext(artifact.Count);
    }
}
