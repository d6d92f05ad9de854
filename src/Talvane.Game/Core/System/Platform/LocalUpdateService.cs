namespace Com.Talvane.Core.System.Platform;

/// <summary>The desktop has no store to update from: every request answers that no update is available.</summary>
public sealed class LocalUpdateService : IInAppUpdateService
{
    public Task<(AppUpdateInfo? Info, string? Error)> RequestUpdateInfo() =>
        Task.FromResult<(AppUpdateInfo?, string?)>((new AppUpdateInfo(UpdateAvailable: false), null));

    public AppUpdateRequest StartUpdate(AppUpdateInfo info, AppUpdateOptions options) =>
        new() { IsDone = true, Status = AppUpdateStatus.Installed };

    public Task CompleteUpdate() => Task.CompletedTask;
}
