using System.Collections.Concurrent;
using System.Runtime.InteropServices;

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
        // SDL unloads the GL libraries when a Game's window goes away, and MonoGame keeps the GL entry points it
        // looked up first; if the next Game gets the libraries mapped elsewhere those calls jump into nothing.
        // Holding our own reference keeps them where they are for the whole test run.
        foreach (var lib in new[] { "libGL.so.1", "libGLX.so.0", "libGLdispatch.so.0", "libEGL.so.1", "libOpenGL.so.0" })
            NativeLibrary.TryLoad(lib, out _);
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
#pragma warning disable RS0030 // the test thread waits for the one graphics thread that owns the device
        return done.Task.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    public static void Run(Action work) => Run(() =>
    {
        work();
        return 0;
    });
}
