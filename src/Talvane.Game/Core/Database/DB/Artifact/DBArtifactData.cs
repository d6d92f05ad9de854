namespace Com.Talvane.Core.DB.Artifact;

public sealed class DBArtifactData
{
    /// <summary>The saved name is spelt this way.</summary>
    public List<DBArtifact>? ArtifactsList;

    /// <summary>Artifact gacha draws made.</summary>
    public int GachaCount;
}
