using System.Net.NetworkInformation;

namespace Talvane.Engine.Services;

/// <summary>
/// The operating system's view: reachable while some network interface other than loopback is up. Asking the system reads its interface tables (tens
/// of kilobytes of text on Linux), so the answer is kept and asked again only when the system reports a change of
/// addresses or of availability, and at the latest a minute after the last answer, in case a change went unreported.
/// </summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    /// <summary>The one instance.</summary>
    public static readonly SystemNetworkReachability Instance = new();

    private static readonly long Longest = TimeSpan.FromMinutes(1).Ticks / TimeSpan.TicksPerMillisecond;

    private int _stale = 1;
    private bool _reachable, _watching, _tried;
    private long _askedAt;

    /// <inheritdoc/>
    public bool IsReachable
    {
        get
        {
            if (!_tried) Watch();
            long now = Environment.TickCount64;
            // without change reports every read asks the system
            if (Interlocked.Exchange(ref _stale, _watching ? 0 : 1) == 1 || now - _askedAt >= Longest)
            {
                _reachable = NetworkInterface.GetIsNetworkAvailable();
                _askedAt = now;
            }
            return _reachable;
        }
    }

    private void Watch()
    {
        _tried = _watching = true;
        try
        {
            NetworkChange.NetworkAddressChanged += (_, _) => Volatile.Write(ref _stale, 1);
            NetworkChange.NetworkAvailabilityChanged += (_, _) => Volatile.Write(ref _stale, 1);
        }
        catch (Exception e) when (e is PlatformNotSupportedException or NetworkInformationException)
        {
            _watching = false;
        }
    }
}
