namespace Talvane.Engine.Services;

/// <summary>Whether the device can reach the internet at all, injectable for tests.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}
