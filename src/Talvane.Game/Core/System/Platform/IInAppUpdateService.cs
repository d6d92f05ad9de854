namespace Com.Talvane.Core.System.Platform;

/// <summary>The store's in-app update service as the update check uses it.</summary>
public interface IInAppUpdateService
{
    /// <summary>Asks for the update information; completes with null (and an error code) when the request fails.</summary>
    Task<(AppUpdateInfo? Info, string? Error)> RequestUpdateInfo();

    /// <summary>Starts the immediate (blocking, full-screen) update.</summary>
    AppUpdateRequest StartUpdate(AppUpdateInfo info, AppUpdateOptions options);

    /// <summary>Asks the service to complete a started update.</summary>
    Task CompleteUpdate();
}
