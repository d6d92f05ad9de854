/*
 * Checks the minute and second text of a countdown, its loading state, and its ticking on the
 * steps of a headless world.
 */
using Com.Talvane.Core.UI;
using Talvane.Engine.Hosting;

namespace Talvane.Game.Tests.UI;

public sealed class ServerCountdownTests : IDisposable
{
    /// <summary>
    /// Four steps make a second, so step counts below turn into time by dividing by four.
    /// </summary>
    readonly HeadlessHost _host = new(stepSeconds: 0.25);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(61, "01:01")]
    [InlineData(3903, "65:03")] // an hour and more keeps its hours as minutes
    [InlineData(3599, "59:59")]
    [InlineData(5400, "90:00")]
    [InlineData(-5, "00:00")]
    public void The_text_is_whole_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, ServerCountdown.Format(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void Before_any_network_time_the_text_is_loading()
    {
        var end = new DateTime(2026, 1, 1, 0, 10, 0, DateTimeKind.Utc);
        // DateTime.MinValue is how a network time that has not arrived is passed in.
        Assert.Equal("Loading", ServerCountdown.Format(end, DateTime.MinValue));
        Assert.Equal("10:00", ServerCountdown.Format(end, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
    }

    [Fact]
    public void It_counts_down_once_a_second_while_the_game_is_paused_and_stops_at_zero()
    {
        var texts = new List<string>();
        using var countdown = new ServerCountdown();
        // Made current before Start, so that the countdown runs on the steps of this host.
        _host.World.MakeCurrent();
        countdown.Start(TimeSpan.FromSeconds(2), texts.Add);
        // Pausing the game clock must not hold the countdown.
        _host.World.Time.TimeScale = 0;
        _host.Step(3); // under a second: nothing yet
        Assert.Empty(texts);
        _host.Step(16);
        // The first tick, after one second, still shows the starting 00:02 and the second 00:01.
        // The 19 steps cover 4.75 seconds, and no text follows for zero.
        Assert.Equal(["00:02", "00:01"], texts);
        countdown.Stop();
        Assert.False(countdown.IsRunning);
    }
}
