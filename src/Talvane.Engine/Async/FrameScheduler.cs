namespace Talvane.Engine.Async;

/// <summary>
/// The world's frame waits: next frame, a number of frames, scaled-time delays (resumed at the continuation step)
/// and real-time delays (measured and resumed at the end of the frame). A cancelled wait ends with
/// <see cref="OperationCanceledException"/> at the next step it would have been checked in; fire-and-forget code
/// (<see cref="TaskExtensions.Forget"/>) treats that as a quiet end.
/// </summary>
internal sealed class FrameScheduler
{
    // the wait is its own completion source, and its token is looked at when the wait is checked rather than
    // registered with: one object and its task per wait, as async loops wait every frame
    private sealed class Waiter : TaskCompletionSource
    {
        public long AfterFrame;        // resume in a frame later than this
        public long UntilFrame;        // frame waits: resume in this frame or later
        public double Start, Length;   // delays, in seconds of their clock
        public CancellationToken Token;
    }

    private readonly World _world;
    private readonly List<Waiter> _frameWaits = new();
    private readonly List<Waiter> _realtimeWaits = new();
    private readonly List<Waiter> _running = new();

    public FrameScheduler(World world) => _world = world;

    public int PendingCount => _frameWaits.Count + _realtimeWaits.Count;

    public Task NextFrame(CancellationToken ct) => Frames(1, ct);

    public Task Frames(int frames, CancellationToken ct)
    {
        if (ct.IsCancellationRequested) return Task.FromCanceled(ct);
        var now = _world.Time.FrameCount;
        var w = new Waiter { AfterFrame = now, UntilFrame = now + Math.Max(1, frames), Length = -1 };
        return Add(_frameWaits, w, ct);
    }

    public Task Delay(TimeSpan delay, CancellationToken ct)
    {
        if (ct.IsCancellationRequested) return Task.FromCanceled(ct);
        var w = new Waiter { AfterFrame = _world.Time.FrameCount, Start = _world.Time.Time, Length = Math.Max(0, delay.TotalSeconds) };
        return Add(_frameWaits, w, ct);
    }

    public Task DelayRealtime(TimeSpan delay, CancellationToken ct)
    {
        if (ct.IsCancellationRequested) return Task.FromCanceled(ct);
        var w = new Waiter { AfterFrame = -1, Start = _world.Time.UnscaledTime, Length = Math.Max(0, delay.TotalSeconds) };
        return Add(_realtimeWaits, w, ct);
    }

    private Task Add(List<Waiter> list, Waiter w, CancellationToken ct)
    {
        _world.CheckThread();
        w.Token = ct;
        list.Add(w);
        return w.Task;
    }

    // tolerance for sums of float frame steps (60 steps of 1/60 s make a second)
    private const double Epsilon = 1e-6;

    public void RunFrameWaits() => Run(_frameWaits, realtime: false);
    public void RunRealtimeWaits() => Run(_realtimeWaits, realtime: true);

    private void Run(List<Waiter> list, bool realtime)
    {
        if (list.Count == 0) return;
        long frame = _world.Time.FrameCount;
        double now = realtime ? _world.Time.UnscaledTime : _world.Time.Time;
        // take the due ones out first: what they register while resuming waits for its own turn
        _running.Clear();
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var x = list[r];
            bool due = x.Token.IsCancellationRequested || (frame > x.AfterFrame &&
                (x.Length < 0 ? frame >= x.UntilFrame : now - x.Start + Epsilon >= x.Length));
            if (due) _running.Add(x);
            else list[w++] = x;
        }
        list.RemoveRange(w, list.Count - w);
        foreach (var x in _running)
        {
            try
            {
                if (x.Token.IsCancellationRequested) x.TrySetCanceled(x.Token);
                else x.TrySetResult();
            }
            catch (Exception e)
            {
                _world.Log.Exception(e, "a frame wait's continuation");
            }
        }
        _running.Clear();
    }
}
