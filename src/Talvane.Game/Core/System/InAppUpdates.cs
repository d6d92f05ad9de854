using Com.Talvane.Core.System.Platform;
using Talvane.Engine;

namespace Com.Talvane.Core.System;

/// <summary>
/// Asks the store at boot whether a newer version exists and, if so, runs its immediate update; a refused or failed
/// update ends the game, so an available update cannot be skipped. Any failure before the update starts is silent.
/// </summary>
public sealed class InAppUpdates
{
    static readonly WorldLocal<IInAppUpdateService> Services = new(static () => new LocalUpdateService());

    /// <summary>The update service of the running game; the desktop's answers that there is none.</summary>
    public static IInAppUpdateService Service
    {
        get => Services.Value;
        set => Services.Value = value;
    }

    /// <summary>The running check, for those who want to watch it.</summary>
    public Task? Check { get; private set; }

    /// <summary>Starts the check and returns at once.</summary>
    public void CheckForUpdate()
    {
        var world = World.Current;
        Check = world.Run(() => Run(world, Service));
    }

    static async Task Run(World world, IInAppUpdateService service)
    {
        var (info, error) = await service.RequestUpdateInfo();
        if (info == null || error != null || !info.UpdateAvailable) return;
        var request = service.StartUpdate(info, new AppUpdateOptions(Immediate: true, AllowAssetPackDeletion: false));
        while (!request.IsDone)
        {
            var status = request.Status;
            if (status is AppUpdateStatus.Unknown or AppUpdateStatus.Failed or AppUpdateStatus.Canceled)
            {
                world.Quit();
                return;
            }
            if (status is AppUpdateStatus.Pending or AppUpdateStatus.Downloading or AppUpdateStatus.Downloaded
                or AppUpdateStatus.Installing or AppUpdateStatus.Installed) break;
            await world.NextFrame();
        }
        await service.CompleteUpdate();
    }
}
