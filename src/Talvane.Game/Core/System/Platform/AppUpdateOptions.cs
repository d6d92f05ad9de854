namespace Com.Talvane.Core.System.Platform;

/// <summary>How an update runs: immediate is the blocking full-screen flow.</summary>
public sealed record AppUpdateOptions(bool Immediate, bool AllowAssetPackDeletion);
