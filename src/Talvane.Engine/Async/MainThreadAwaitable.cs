using System.Runtime.CompilerServices;

namespace Talvane.Engine.Async;

/// <summary><c>await world.SwitchToMainThread()</c>: continues on the main thread (at once when already there).</summary>
public readonly struct MainThreadAwaitable(World world)
{
    /// <summary>The awaiter the <c>await</c> uses.</summary>
    public Awaiter GetAwaiter() => new(world);

    /// <summary>Completes at once on the main thread; elsewhere posts the continuation to the main thread's queue.</summary>
    public readonly struct Awaiter(World world) : INotifyCompletion
    {
        /// <summary>Whether the caller is already on the main thread.</summary>
        public bool IsCompleted => world.IsMainThread;
        /// <summary>Posts the continuation to the main thread.</summary>
        public void OnCompleted(Action continuation) => world.Context.Post(static s => ((Action)s!)(), continuation);
        /// <summary>Nothing to return.</summary>
        public void GetResult() { }
    }
}
