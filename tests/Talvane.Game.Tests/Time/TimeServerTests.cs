using Com.Talvane.Core.Time;
using R3;
using Talvane.Daytime;
using Talvane.Engine;
using Talvane.Engine.Hosting;

namespace Talvane.Game.Tests.Time;

public sealed class TimeServerTests : IAsyncDisposable
{
    static readonly DateTime Christmas = new(2021, 12, 25, 3, 4, 5, DateTimeKind.Utc);
    const string ChristmasAnswer = "59573 21-12-25 03:04:05 00 0 0  50.0 UTC(NIST) *";

    // small steps: the 10 s poll time-out spans many frames, so a busy machine's loopback answer still wins the race
    readonly HeadlessHost _host = new(stepSeconds: 1 / 120.0);
    readonly List<DaytimeServer> _servers = new();
    World W => _host.World;

    DaytimeServer Server(DaytimeMode mode = DaytimeMode.Normal, string? answer = ChristmasAnswer)
    {
        var s = new DaytimeServer(0, mode) { FixedAnswer = answer };
        _servers.Add(s);
        return s;
    }

    TimeServer Start(params DaytimeServer[] servers) => Start(servers.Select(s => $"127.0.0.1:{s.Port}").ToArray());

    TimeServer Start(string[] endpoints)
    {
        W.Launch = new LaunchOptions { TimeServers = endpoints };
        var ts = TimeServer.Instance;
        ts.Initialize();
        return ts;
    }

    // Frames pass in game time while the sockets work in real time. Game time runs at most `pace` times as fast as
    // the wall clock, so a poll's timeout (in game time) leaves a loopback answer that share of it in real time
    // however busy the machine is, and the budget is stretched to 20 s of real time when the machine is slow.
    bool StepUntil(Func<bool> done, double gameSeconds, double pace = 4)
    {
        int frames = (int)Math.Ceiling(gameSeconds / _host.StepSeconds);
        var wall = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < frames || wall.Elapsed < TimeSpan.FromSeconds(20); i++)
        {
            _host.Step();
            if (done()) return true;
            var ahead = TimeSpan.FromSeconds((i + 1) * _host.StepSeconds / pace) - wall.Elapsed;
#pragma warning disable RS0030 // the loopback sockets need real time between frames
            Thread.Sleep(ahead > TimeSpan.FromMilliseconds(1) ? ahead : TimeSpan.FromMilliseconds(1));
#pragma warning restore RS0030
        }
        return false;
    }

    public static TheoryData<string, DateTime?> Answers => new()
    {
        { ChristmasAnswer, Christmas },
        { "\n" + ChristmasAnswer + "\n", Christmas },
        { " 21-12-25 03:04:05", Christmas },
        // two digits are always this century, UTC
        { "62503 50-01-02 00:00:00 00 0 0  50.0 UTC(NIST) *", new DateTime(2050, 1, 2, 0, 0, 0, DateTimeKind.Utc) },
        { "x 00-02-29 23:59:59", new DateTime(2000, 2, 29, 23, 59, 59, DateTimeKind.Utc) },
        // with no space the cut starts at the beginning
        { "21-12-25T03:04:05", null },
        // the first space is inside the time: what follows is too short
        { "21-12-25 03:04:05", null },
        { "x 21-12-25 03:04:0", null },
        { "x 21-13-25 03:04:05", null },
        { "x ab-12-25 03:04:05", null },
        { "garbage", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Answers_are_cut_after_the_first_space_and_read_as_UTC(string answer, DateTime? expected)
    {
        bool ok = TimeServer.TryParseAnswer(answer, out var time);
        Assert.Equal(expected.HasValue, ok);
        if (expected is { } e)
        {
            Assert.Equal(e, time);
            Assert.Equal(DateTimeKind.Utc, time.Kind);
        }
    }

    [Fact]
    public void An_answer_is_stored_and_published_on_the_main_thread_after_the_replayed_year_one()
    {
        var seen = new List<(DateTime, bool)>();
        var server = Server();
        TimeServer.Instance.TimeSubject.Subscribe(t => seen.Add((t, W.IsMainThread)));
        Assert.Equal([(DateTime.MinValue, true)], seen);
        var ts = Start(server);
        Assert.True(StepUntil(() => seen.Count == 2, 5));
        Assert.Equal((Christmas, true), seen[1]);
        Assert.Equal(Christmas, ts.ServerTime);
        Assert.Equal(0, ts.FailCount);
        Assert.Equal(0, ts.ServerIndex);
    }

    [Theory]
    [InlineData(DaytimeMode.Close)]
    [InlineData(DaytimeMode.Garbage)]
    [InlineData(DaytimeMode.Flood)]
    [InlineData(DaytimeMode.Silent)]
    public void A_misbehaving_server_is_a_failure_and_the_next_server_is_asked(DaytimeMode mode)
    {
        var bad = Server(mode);
        var good = Server();
        var ts = Start(bad, good);
        Assert.True(StepUntil(() => ts.FailCount == 1, 15));
        Assert.Equal(DateTime.MinValue, ts.ServerTime);
        Assert.True(StepUntil(() => ts.ServerTime == Christmas, 15));
        Assert.Equal(0, ts.FailCount);
        Assert.Equal(1, ts.ServerIndex);
        Assert.Equal(1, bad.Connections);
    }

    [Fact]
    public void A_refused_connection_is_a_failure()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        string endpoint = $"127.0.0.1:{((System.Net.IPEndPoint)listener.LocalEndpoint).Port}";
        listener.Stop(); // nobody listens there any more
        var ts = Start([endpoint, $"127.0.0.1:{Server().Port}"]);
        Assert.True(StepUntil(() => ts.FailCount == 1, 15));
        Assert.True(StepUntil(() => ts.ServerTime == Christmas, 15));
    }

    [Fact]
    public void Eighteen_failures_ask_every_server_once_and_then_the_first_again()
    {
        _host.StepSeconds = 0.5;
        var servers = Enumerable.Range(0, 18).Select(_ => Server(DaytimeMode.Close)).ToArray();
        var ts = Start(servers);
        // a generous budget: on a loaded machine each refused poll takes a while of wall time; a closed connection
        // fails at once, so game time may run well ahead of the wall clock here
        Assert.True(StepUntil(() => ts.FailCount == 18, 18 * 60, pace: 40));
        // a server counts a connection when it accepts it, which may come a moment after the client gave up
        Assert.True(SpinWait.SpinUntil(() => servers.All(s => s.Connections >= 1), 5000));
        Assert.All(servers, s => Assert.Equal(1, s.Connections));
        Assert.Equal(17, ts.ServerIndex);
        Assert.True(StepUntil(() => servers[0].Connections == 2, 15));
        Assert.Equal(0, ts.ServerIndex);
        Assert.Equal(1, servers[1].Connections);
    }

    [Fact]
    public void At_time_scale_zero_a_hanging_poll_times_out_in_real_time_and_the_next_server_answers()
    {
        _host.StepSeconds = 0.1;
        var silent = Server(DaytimeMode.Silent);
        var good = Server();
        var ts = Start(silent, good);
        W.Time.TimeScale = 0;
        // a paused game (the network window pauses it) must not keep a hanging server's poll open for good
        Assert.True(StepUntil(() => ts.FailCount == 1, 12));
        Assert.True(StepUntil(() => ts.ServerTime == Christmas, 15));
        Assert.Equal(0, ts.FailCount);
    }

    [Fact]
    public void A_subscriber_that_throws_is_logged_and_is_no_network_failure()
    {
        var logged = new List<string>();
        W.Log.MessageLogged += e => logged.Add(e.Message);
        var ts = Start(Server());
        ts.TimeSubject.Subscribe(t =>
        {
            if (t.Year > 2000) throw new InvalidOperationException("subscriber broke");
        });
        DateTime later = default;
        ts.TimeSubject.Subscribe(t => later = t);
        Assert.True(StepUntil(() => later == Christmas, 5));
        Assert.Equal(0, ts.FailCount);
        Assert.Contains(logged, m => m.Contains("subscriber broke"));
        // and the loop goes on with the same server
        Assert.True(StepUntil(() => _servers[0].Connections == 2, 15));
        Assert.Equal(0, ts.FailCount);
    }

    [Fact]
    public void Without_servers_on_the_command_line_the_built_in_host_names_are_used()
    {
        Assert.Equal(18, TimeServer.DefaultServers.Count);
        Assert.All(TimeServer.DefaultServers, h => Assert.False(System.Net.IPAddress.TryParse(h, out _)));
        Assert.Equal(18, TimeServer.DefaultServers.Distinct().Count());
    }

    public async ValueTask DisposeAsync()
    {
        _host.Dispose();
        foreach (var s in _servers) await s.DisposeAsync();
    }
}
