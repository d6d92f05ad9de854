using Com.Talvane.Core.BG;

namespace Com.Talvane.Core.UI;

/// <summary>One artifact of the artifact list: its first row in the table.</summary>
public sealed record UIArtifactScrollData(BGArtifact Artifact);
