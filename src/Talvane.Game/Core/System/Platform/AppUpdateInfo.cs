namespace Com.Talvane.Core.System.Platform;

/// <summary>What the update service knows about a newer version.</summary>
public sealed record AppUpdateInfo(bool UpdateAvailable);
