using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Talvane.Daytime;

/// <summary>
/// A daytime-protocol server (RFC 867) on the loopback address. It answers "JJJJJ yy-MM-dd HH:mm:ss TT L H msADV UTC(NIST) *"
/// like the public time servers do, where the first word is the modified Julian day.
/// </summary>
public sealed class DaytimeServer : IAsyncDisposable
{
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _acceptLoop;
    private readonly List<TcpClient> _held = new();
    private int _connections;

    public DaytimeMode Mode { get; set; }
    public TimeSpan Delay { get; set; } = TimeSpan.FromSeconds(3);
    /// <summary>The time to answer; the real UTC time when null.</summary>
    public Func<DateTime>? Clock { get; set; }
    /// <summary>The exact answer to send instead of the formatted time, for protocol tests.</summary>
    public string? FixedAnswer { get; set; }
    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;
    public int Connections => Volatile.Read(ref _connections);

    public DaytimeServer(int port = 0, DaytimeMode mode = DaytimeMode.Normal)
    {
        Mode = mode;
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        _acceptLoop = Task.Run(AcceptLoop);
    }

    public static string Format(DateTime utc)
    {
        int mjd = (int)(utc.Date - new DateTime(1858, 11, 17)).TotalDays;
        return mjd.ToString(CultureInfo.InvariantCulture) + " " +
               utc.ToString("yy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " 00 0 0  50.0 UTC(NIST) *";
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            catch (SocketException)
            {
                continue;
            }
            Interlocked.Increment(ref _connections);
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            switch (Mode)
            {
                case DaytimeMode.Close:
                    client.Dispose();
                    return;
                case DaytimeMode.Silent:
                    lock (_held) _held.Add(client);
                    return;
                case DaytimeMode.Late:
                    await Task.Delay(Delay, _stop.Token);
                    break;
                case DaytimeMode.Flood:
                    var junk = Encoding.ASCII.GetBytes(new string('x', 4096));
                    while (!_stop.IsCancellationRequested) await stream.WriteAsync(junk, _stop.Token);
                    return;
            }
            string answer = Mode == DaytimeMode.Garbage
                ? "garbage"
                : FixedAnswer ?? Format(Clock?.Invoke() ?? DateTime.UtcNow);
            var bytes = Encoding.ASCII.GetBytes("\n" + answer + "\n");
            await stream.WriteAsync(bytes, _stop.Token);
            client.Dispose();
        }
        catch (Exception)
        {
            // the peer went away or we are stopping: nothing to tell anyone
            client.Dispose();
        }
    }

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _listener.Stop();
        try { await _acceptLoop; } catch (OperationCanceledException) { }
        lock (_held)
        {
            foreach (var c in _held) c.Dispose();
            _held.Clear();
        }
        _stop.Dispose();
    }
}
