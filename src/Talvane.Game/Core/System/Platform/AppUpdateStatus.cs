/*
 * InAppUpdates quits on Unknown, Failed or Canceled; an unset status is Unknown.
 */
namespace Com.Talvane.Core.System.Platform;

public enum AppUpdateStatus
{
    Unknown,
    Pending,
    Downloading,
    Downloaded,
    Installing,
    Installed,
    Failed,
    Canceled,
}
