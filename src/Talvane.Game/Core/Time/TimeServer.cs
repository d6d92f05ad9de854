using System.Globalization;
using System.Net.Sockets;
using System.Text;
using Com.Talvane.Core.Base;
using R3;
using Talvane.Engine;

namespace Com.Talvane.Core.Time;

/// <summary>
/// The game's trusted time. It asks daytime servers (one line of text over TCP, then the server closes) one after
/// another, keeps the last answer as <see cref="ServerTime"/>, counts consecutive failures and publishes every new
/// server time on <see cref="TimeSubject"/>, always on the main thread. Daily resets, play time, advert cool-downs
/// and every countdown use this time, never the device clock.
/// </summary>
public sealed class TimeServer : Singleton<TimeServer>
{
    /// <summary>Public daytime servers, asked in this order when no server is given on the command line.</summary>
    public static readonly IReadOnlyList<string> DefaultServers =
    [
        "time-a-g.nist.gov",
        "time-b-g.nist.gov",
        "time-c-g.nist.gov",
        "time-d-g.nist.gov",
        "time-e-g.nist.gov",
        "time-a-wwv.nist.gov",
        "time-b-wwv.nist.gov",
        "time-c-wwv.nist.gov",
        "time-d-wwv.nist.gov",
        "time-e-wwv.nist.gov",
        "time-a-b.nist.gov",
        "time-b-b.nist.gov",
        "time-c-b.nist.gov",
        "time-d-b.nist.gov",
        "time-e-b.nist.gov",
        "time.nist.gov",
        "utcnist.colorado.edu",
        "utcnist2.colorado.edu",
    ];

    public const int DaytimePort = 13;

    /// <summary>What is cut from an answer: "yy-MM-dd HH:mm:ss".</summary>
    public const int TimeTextLength = 17;

    /// <summary>A daytime answer is one short line; a server that sends more than this is not a daytime server.</summary>
    public const int MaxAnswerBytes = 256;

    /// <summary>Real time a poll may take to connect and answer (a paused game must not hang the poll).</summary>
    public static readonly TimeSpan PollTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Real time between the end of one poll and the start of the next.</summary>
    public static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(10);

    readonly BehaviorSubject<DateTime> _subject = new(DateTime.MinValue);
    (string Host, int Port)[] _servers = [];
    CancellationTokenSource? _poll;
    TimeTrust _trust = new();

    /// <summary>The monotonic clock answers are checked against; set before <see cref="Initialize"/> (tests).</summary>
    public TimeProvider Monotonic { get; set; } = TimeProvider.System;

    /// <summary>The last server time, UTC; year 1 until the first answer (a year of 2000 or earlier means none yet).</summary>
    public DateTime ServerTime { get; internal set; } = DateTime.MinValue;

    /// <summary>Consecutive failed polls; 0 after a success.</summary>
    public int FailCount { get; internal set; }

    /// <summary>Position in the server list of the server asked next (or being asked).</summary>
    public int ServerIndex { get; private set; }

    /// <summary>The servers asked, in order, as (host, port).</summary>
    public IReadOnlyList<(string Host, int Port)> Servers => _servers;

    /// <summary>Every new server time, on the main thread; a new subscriber first receives the latest (year 1 before any answer).</summary>
    public BehaviorSubject<DateTime> TimeSubject => _subject;

    public bool IsRunning => _poll != null;

    /// <summary>
    /// Starts polling, for the life of the process: the servers of the command line ("host:port", in order) or else
    /// the built-in list on the daytime port. Runs once; later calls do nothing.
    /// </summary>
    public void Initialize()
    {
        if (_poll != null) return;
        var world = World.Current;
        _servers = ServersFrom(world.Launch.TimeServers);
        ServerIndex = 0;
        FailCount = 0;
        _trust = new TimeTrust(Monotonic);
        _poll = new CancellationTokenSource();
        var token = _poll.Token;
        world.Run(() => PollLoop(world, token));
    }

    static (string, int)[] ServersFrom(IReadOnlyList<string> given)
    {
        if (given.Count == 0) return DefaultServers.Select(h => (h, DaytimePort)).ToArray();
        var list = new (string, int)[given.Count];
        for (int i = 0; i < given.Count; i++)
        {
            if (!TryParseServer(given[i], out var host, out int port))
                throw new ArgumentException($"a time server is HOST:PORT, not '{given[i]}'");
            list[i] = (host, port);
        }
        return list;
    }

    static bool TryParseServer(string v, out string host, out int port)
    {
        host = "";
        port = 0;
        int colon = v.LastIndexOf(':');
        if (colon <= 0 || colon == v.Length - 1) return false;
        host = v[..colon];
        if (host.StartsWith('[') && host.EndsWith(']')) host = host[1..^1];
        return host.Length > 0 &&
               int.TryParse(v.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out port) &&
               port is >= 1 and <= 65535;
    }

    async Task PollLoop(World world, CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            if (FailCount >= 1) ServerIndex = (ServerIndex + 1) % _servers.Length;
            var (host, port) = _servers[ServerIndex];
            var answer = await Ask(world, host, port, token);
            // an answer the monotonic clock disagrees with is a failed answer until another confirms it
            if (answer != null && TryParseAnswer(answer, out var time) && _trust.Accept(time, ServerIndex, _servers.Length))
            {
                ServerTime = time;
                FailCount = 0;
                await world.SwitchToMainThread();
                Publish(world);
            }
            else
            {
                FailCount++;
            }
            await world.DelayRealtime(PollInterval, token);
        }
    }

    // A subscriber's error is that subscriber's own: it is logged, the others still get the time, and the poll
    // does not count it as a network failure.
    void Publish(World world)
    {
        try
        {
            _subject.OnNext(ServerTime);
        }
        catch (Exception e)
        {
            world.Log.Exception(e, "a server-time subscriber");
        }
    }

    /// <summary>
    /// Connects and reads the answer, racing both against <see cref="PollTimeout"/> of real time. Null when the poll
    /// failed: time-out, no connection, an empty or too long answer.
    /// </summary>
    static async Task<string?> Ask(World world, string host, int port, CancellationToken token)
    {
        using var attempt = CancellationTokenSource.CreateLinkedTokenSource(token);
        using var client = new TcpClient();
        var work = ConnectAndRead(client, host, port, attempt.Token);
        var timeout = world.DelayRealtime(PollTimeout, attempt.Token);
        var first = await Task.WhenAny(work, timeout);
        attempt.Cancel();
        client.Close();
        if (first != work)
        {
            Observe(work);
            return null;
        }
        Observe(timeout);
        try
        {
            return await work;
        }
        catch (Exception e) when (e is SocketException or IOException or OperationCanceledException or ObjectDisposedException or InvalidOperationException)
        {
            return null;
        }
    }

    static void Observe(Task t) => t.ContinueWith(static x => _ = x.Exception, TaskScheduler.Default);

    static async Task<string?> ConnectAndRead(TcpClient client, string host, int port, CancellationToken ct)
    {
        await client.ConnectAsync(host, port, ct).ConfigureAwait(false);
        if (!client.Connected) return null;
        var stream = client.GetStream();
        var buffer = new byte[MaxAnswerBytes + 1];
        int total = 0;
        while (true)
        {
            int n = await stream.ReadAsync(buffer.AsMemory(total), ct).ConfigureAwait(false);
            if (n == 0) break;
            total += n;
            if (total > MaxAnswerBytes) return null;
        }
        if (total == 0) return null;
        return Encoding.ASCII.GetString(buffer, 0, total);
    }

    /// <summary>
    /// Reads a daytime answer: the 17 characters after the first space (from the start when there is none) as
    /// "yy-MM-dd HH:mm:ss" in UTC, the year being 2000 plus the two digits.
    /// </summary>
    public static bool TryParseAnswer(string text, out DateTime utc)
    {
        utc = default;
        int space = text.IndexOf(' ');
        int start = space < 0 ? 0 : space + 1;
        if (text.Length - start < TimeTextLength) return false;
        var cut = text.AsSpan(start, TimeTextLength);
        if (!char.IsAsciiDigit(cut[0]) || !char.IsAsciiDigit(cut[1])) return false;
        // "yy" alone would follow the calendar's two-digit year window ("50" read as 1950)
        return DateTime.TryParseExact("20" + cut.ToString(), "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out utc);
    }
}
