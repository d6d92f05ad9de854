/*
 * Checks when awaits on the world resume relative to the frame loop, and what becomes of cancelled
 * waits and of exceptions. Each test starts async bodies with W.Run, which runs them up to their
 * first wait at once, then moves time by hand with _host.Step. Frame waits and scaled delays
 * resume at the continuation step after Update, and real-time delays at the end of the frame.
 * Faults surface as entries on W.Log, which the tests collect through MessageLogged.
 */
using Talvane.Engine.Async;
using Talvane.Engine.Hosting;
using Talvane.Engine.Logging;

namespace Talvane.Engine.Tests.Async;

public class FrameWaitTests
{
    readonly HeadlessHost _host = new();
    World W => _host.World;

    [Fact]
    public void NextFrameResumesAtTheContinuationStepOfTheNextFrame()
    {
        var seen = new List<string>();
        var probe = new GameObject("Probe").AddComponent<UpdateProbe>();
        probe.Seen = seen;
        // The body logs start@0 before any step, and its two waits end in frames 1 and 2, which
        // leaves frame 3 with its update alone.
        W.Run(async () =>
        {
            seen.Add($"start@{W.Time.FrameCount}");
            await W.NextFrame();
            seen.Add($"resumed@{W.Time.FrameCount}");
            await W.NextFrame();
            seen.Add($"resumed@{W.Time.FrameCount}");
        });
        _host.Step(3);
        // the update hook of a frame runs before that frame's continuations
        Assert.Equal(["start@0", "update@1", "resumed@1", "update@2", "resumed@2", "update@3"], seen);
    }

    sealed class UpdateProbe : Component
    {
        public List<string>? Seen;
        protected override void Update() => Seen?.Add($"update@{World.Time.FrameCount}");
    }

    [Fact]
    public void WaitsRegisteredInOneFrameResumeInRegistrationOrder()
    {
        var order = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            // The body reads the number after its wait, when the loop is over; capturing i itself
            // would add 5 every time.
            int n = i;
            W.Run(async () =>
            {
                // Mixing both kinds of wait shows that they share one order: 0, 1, 2, 3, 4, and
                // not all frame waits first and then all delays.
                if (n % 2 == 0) await W.NextFrame();
                else await W.Delay(1); // any delay shorter than a frame
                order.Add(n);
            });
        }
        _host.Step();
        Assert.Equal([0, 1, 2, 3, 4], order);
    }

    [Fact]
    public void ScaledDelayStandsStillAtTimeScaleZeroWhileTheRealTimeDelayRunsOn()
    {
        bool scaledDone = false, realDone = false;
        long realFrame = 0;
        W.Run(async () => { await W.Delay(1000); scaledDone = true; });
        W.Run(async () => { await W.DelayRealtime(1000); realDone = true; realFrame = W.Time.FrameCount; });
        W.Time.TimeScale = 0;
        // 120 steps are two seconds of real time, twice what the real-time delay needs, while
        // scaled time gains nothing.
        _host.Step(120);
        Assert.False(scaledDone);
        Assert.True(realDone);
        Assert.Equal(60, realFrame); // 60 steps of 1/60 s make a second, measured at the end of frame 60
        W.Time.TimeScale = 1;
        // The frozen steps counted for nothing, so the scaled delay still needs its full 60 steps:
        // not done after 59, done after one more.
        _host.Step(59);
        Assert.False(scaledDone);
        _host.Step();
        Assert.True(scaledDone);
    }

    [Fact]
    public void RealTimeDelayResumesAtTheEndOfTheFrame()
    {
        var seen = new List<string>();
        // A system in the Destroy phase marks a late point of the frame; the delay of 1 ms is over
        // within the first step, yet must resume after that mark.
        W.AddSystem(FramePhase.Destroy, () => seen.Add("destroy"));
        W.Run(async () =>
        {
            await W.DelayRealtime(1);
            seen.Add("resumed");
        });
        _host.Step();
        Assert.Equal(["destroy", "resumed"], seen);
    }

    [Fact]
    public void CancellationEndsTheWaitQuietly()
    {
        var logged = new List<LogEntry>();
        W.Log.MessageLogged += logged.Add;
        using var cts = new CancellationTokenSource();
        bool after = false, cancelled = false;
        var task = W.Run(async () =>
        {
            try
            {
                await W.Delay(5000, cts.Token);
                after = true;
            }
            catch (OperationCanceledException)
            {
                cancelled = true;
                // Rethrowing is what makes the task end as cancelled; swallowing the exception
                // would let it complete normally and fail the IsCanceled check.
                throw;
            }
        });
        _host.Step(2);
        cts.Cancel();
        _host.Step();
        Assert.True(cancelled);
        Assert.False(after);
        Assert.True(task.IsCanceled);
        Assert.Empty(logged);
        // A token cancelled beforehand gives a cancelled task at once, with no step in between.
        Assert.True(W.Run(() => W.NextFrame(new CancellationToken(true))).IsCanceled);
    }

    [Fact]
    public void SwitchToMainThreadComesBackOnTheFrameThread()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        int resumedOn = -1;
        using var started = new ManualResetEventSlim();
        _ = Task.Run(async () =>
        {
            started.Set();
            await W.SwitchToMainThread();
            resumedOn = Environment.CurrentManagedThreadId;
        });
        // Makes sure the worker has begun before the frames are stepped, so a slow thread pool
        // does not use up the tries below.
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));
        // the worker posts its continuation; it runs when the main thread steps
        for (int i = 0; i < 200 && resumedOn < 0; i++)
        {
            // The body resumes inside Step on this thread. The loop gives up after 200 tries with
            // 5 ms pauses, about a second, and resumedOn then stays -1 and fails the assert
            // instead of hanging.
            _host.Step();
#pragma warning disable RS0030 // the worker thread needs real time to post its continuation
            if (resumedOn < 0) Thread.Sleep(5);
#pragma warning restore RS0030
        }
        Assert.Equal(mainThread, resumedOn);
    }

    [Fact]
    public void ContinuationsAndFireAndForgetFaultsAreLoggedWithTheirStackTrace()
    {
        var logged = new List<LogEntry>();
        W.Log.MessageLogged += logged.Add;
        // Three routes for a fault are covered: a body that throws after a wait, a posted
        // callback, and a faulted task nobody awaits. Each must give one log entry of its own.
        W.Run(async () =>
        {
            await W.NextFrame();
            ThrowDeep();
        });
        W.Post(() => throw new InvalidOperationException("posted"));
        Task.FromException(new InvalidOperationException("forgotten")).Forget(W.Log);
        _host.Step(2);
        Assert.Equal(3, logged.Count(e => e.Type == LogType.Exception));
        Assert.Contains(logged, e => e.StackTrace.Contains(nameof(ThrowDeep)));
        Assert.Contains(logged, e => e.Message.Contains("posted"));
        Assert.Contains(logged, e => e.Message.Contains("forgotten"));
    }

    /// <summary>
    /// Its own method gives the stack trace a name to search for, which shows that the trace
    /// reaches the place of the throw.
    /// </summary>
    static void ThrowDeep() => throw new InvalidOperationException("deep");

    [Fact]
    public void AThrowingSystemIsLoggedAndTheOtherStepsRun()
    {
        var logged = new List<LogEntry>();
        W.Log.MessageLogged += logged.Add;
        int later = 0;
        W.AddSystem(FramePhase.Physics, () => throw new InvalidOperationException("physics"));
        W.AddSystem(FramePhase.Animation, () => later++);
        _host.Step(3);
        Assert.Equal(3, later);
        // The search is case-sensitive and the exception says "physics", so the capital P has to
        // come from the phase name that the loop adds to the entry.
        Assert.Equal(3, logged.Count(e => e.Message.Contains("Physics")));
    }
}
