using System.Net.NetworkInformation;

namespace Talvane.Engine.Services;

/// <summary>The operating system's view: reachable while some network interface other than loopback is up.</summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    public static readonly SystemNetworkReachability Instance = new();

    public bool IsReachable => NetworkInterface.GetIsNetworkAvailable();
}
