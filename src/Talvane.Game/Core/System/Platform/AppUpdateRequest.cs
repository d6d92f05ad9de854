namespace Com.Talvane.Core.System.Platform;

/// <summary>A started update: done once the service has finished with it.</summary>
public sealed class AppUpdateRequest
{
    public bool IsDone { get; set; }
    public AppUpdateStatus Status { get; set; }
}
