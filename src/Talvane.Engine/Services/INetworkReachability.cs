namespace Talvane.Engine.Services;

/// <summary>Whether the device can reach the internet at all, injectable for tests.</summary>
public interface INetworkReachability
{
    /// <summary>Whether the device has a network connection now.</summary>
    bool IsReachable { get; }
}
