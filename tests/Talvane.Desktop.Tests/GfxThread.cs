using System.Collections.Concurrent;

namespace Talvane.Desktop.Tests;

/// <summary>
/// MonoGame wants every Game of a process made on the thread that made the first one, so every test that makes a
/// Game runs it through here: one background thread, one job at a time.
/// </summary>
public static class GfxThread
{
    static readonly BlockingCollection<Action> Jobs = new();

    static GfxThread()
    {
        var t = new Thread(() =>
        {
            foreach (var job in Jobs.GetConsumingEnumerable()) job();
        })
        {
            IsBackground = true,
            Name = "gfx",
        };
        t.Start();
    }

    public static T Run<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Jobs.Add(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    public static void Run(Action work) => Run(() =>
    {
        work();
        return 0;
    });
}
