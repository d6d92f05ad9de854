/*
 * Checks how R3 observables are tied to the world's frame loop through W.Reactive, which offers a
 * scaled and an unscaled time source and matching frame sources. Each test subscribes first, then
 * steps the host and compares counts, so timers move with the steps and not with the wall clock.
 * Setting the time scale to 0 must stop the scaled sources alone.
 */
using R3;
using Talvane.Engine.Hosting;
using Talvane.Engine.Logging;

namespace Talvane.Engine.Tests.Async;

public class ReactiveTests
{
    readonly HeadlessHost _host = new();
    World W => _host.World;

    [Fact]
    public void Scaled_timers_stand_still_at_time_scale_zero_and_unscaled_ones_do_not()
    {
        int scaled = 0, unscaled = 0;
        using var a = Observable.Interval(TimeSpan.FromMilliseconds(500), W.Reactive.ScaledTime).Subscribe(_ => scaled++);
        using var b = Observable.Interval(TimeSpan.FromMilliseconds(500), W.Reactive.UnscaledTime).Subscribe(_ => unscaled++);
        // 60 steps make one second, which holds two intervals of 500 ms; the second batch adds two
        // to the unscaled count alone.
        _host.Step(60);
        Assert.Equal((2, 2), (scaled, unscaled));
        W.Time.TimeScale = 0;
        _host.Step(60);
        Assert.Equal((2, 4), (scaled, unscaled));
    }

    [Fact]
    public void Every_frame_runs_on_the_loop_and_pausable_frames_skip_a_pause()
    {
        int all = 0, scaled = 0;
        using var a = Observable.EveryUpdate(W.Reactive.Frames).Subscribe(_ => all++);
        using var b = Observable.EveryUpdate(W.Reactive.ScaledFrames).Subscribe(_ => scaled++);
        // Three running frames and two paused ones give 5 in all and 3 scaled.
        _host.Step(3);
        W.Time.TimeScale = 0;
        _host.Step(2);
        Assert.Equal((5, 3), (all, scaled));
    }

    [Fact]
    public void A_throwing_subscriber_is_logged_and_others_still_hear()
    {
        var logged = new List<LogEntry>();
        W.Log.MessageLogged += logged.Add;
        var subject = new Subject<int>();
        int heard = 0;
        // The throwing subscriber comes first on purpose: the second one hears the value only if
        // the exception does not stop delivery.
        using var bad = subject.Subscribe(_ => throw new InvalidOperationException("subscriber"));
        using var good = subject.Subscribe(_ => heard++);
        // 10 ms is shorter than one step, so the timer fires within the two steps below.
        using var timer = Observable.Timer(TimeSpan.FromMilliseconds(10), W.Reactive.ScaledTime)
            .Subscribe(_ => throw new InvalidOperationException("timer"));
        W.Run(async () =>
        {
            await W.NextFrame();
            subject.OnNext(1);
        });
        _host.Step(2);
        Assert.Equal(1, heard);
        Assert.Contains(logged, e => e.Type == LogType.Exception && e.Message.Contains("subscriber"));
        Assert.Contains(logged, e => e.Type == LogType.Exception && e.Message.Contains("timer"));
    }
}
