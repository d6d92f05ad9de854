using R3;

namespace Talvane.Engine.Reactive;

/// <summary>
/// An R3 frame provider driven by the world's loop at the continuation step. With <c>pausable</c> set it skips the
/// frames in which scaled time stands still (time scale 0).
/// </summary>
public sealed class LoopFrameProvider : FrameProvider
{
    private readonly World _world;
    private readonly bool _pausable;
    private readonly List<IFrameRunnerWorkItem?> _items = new();
    private long _frames;

    internal LoopFrameProvider(World world, bool pausable)
    {
        _world = world;
        _pausable = pausable;
    }

    /// <inheritdoc/>
    public override long GetFrameCount() => _pausable ? _frames : _world.Time.FrameCount;

    /// <inheritdoc/>
    public override void Register(IFrameRunnerWorkItem callback) => _items.Add(callback);

    /// <summary>How many work items are registered.</summary>
    public int Count => _items.Count;

    internal void Run()
    {
        if (_pausable)
        {
            if (_world.Time.TimeScale == 0) return;
            _frames++;
        }
        long frame = GetFrameCount();
        int n = _items.Count;
        bool holes = false;
        for (int i = 0; i < n; i++)
        {
            var item = _items[i];
            if (item == null) continue;
            bool keep;
            try
            {
                keep = item.MoveNext(frame);
            }
            catch (Exception e)
            {
                _world.Log.Exception(e, "a reactive frame callback");
                keep = false;
            }
            if (!keep)
            {
                _items[i] = null;
                holes = true;
            }
        }
        if (holes) _items.RemoveAll(static x => x == null);
    }
}
