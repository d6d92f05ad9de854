using System.Net.NetworkInformation;

namespace Talvane.Engine.Services;

/// <summary>The operating system's view: reachable while some network interface other than loopback is up.</summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    /// <summary>The one instance.</summary>
    public static readonly SystemNetworkReachability Instance = new();

    /// <inheritdoc/>
    public bool IsReachable => NetworkInterface.GetIsNetworkAvailable();
}
