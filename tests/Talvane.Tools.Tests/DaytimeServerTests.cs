/*
 * Checks the daytime server over real loopback connections: each test starts a server, reads until
 * it closes the connection, and compares the whole answer.
 */
using System.Net.Sockets;
using System.Text;
using Talvane.Daytime;

namespace Talvane.Tools.Tests;

public class DaytimeServerTests
{
    static async Task<string> Read(int port)
    {
        using var c = new TcpClient();
        await c.ConnectAsync("127.0.0.1", port);
        // Reading ends when the server closes its side; if that never happens, the token cancels
        // the read after five seconds instead of hanging the run.
        using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        var buf = new byte[256];
        var sb = new StringBuilder();
        var s = c.GetStream();
        int n;
        while ((n = await s.ReadAsync(buf, cts.Token)) > 0) sb.Append(Encoding.ASCII.GetString(buf, 0, n));
        return sb.ToString();
    }

    [Fact]
    public async Task Answers_the_time_in_the_usual_format()
    {
        await using var server = new DaytimeServer { Clock = () => new DateTime(2021, 12, 25, 3, 4, 5, DateTimeKind.Utc) };
        string answer = await Read(server.Port);
        // 59573 is the Modified Julian Date of 25 December 2021, so it must change together with
        // the clock's date.
        Assert.Equal("\n59573 21-12-25 03:04:05 00 0 0  50.0 UTC(NIST) *\n", answer);
    }

    [Theory]
    [InlineData(DaytimeMode.Garbage, "\ngarbage\n")]
    [InlineData(DaytimeMode.Close, "")]
    public async Task Misbehaves_on_request(DaytimeMode mode, string expected)
    {
        await using var server = new DaytimeServer(0, mode);
        Assert.Equal(expected, await Read(server.Port));
    }
}
