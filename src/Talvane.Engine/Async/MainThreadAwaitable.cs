using System.Runtime.CompilerServices;

namespace Talvane.Engine.Async;

/// <summary><c>await world.SwitchToMainThread()</c>: continues on the main thread (at once when already there).</summary>
public readonly struct MainThreadAwaitable(World world)
{
    public Awaiter GetAwaiter() => new(world);

    public readonly struct Awaiter(World world) : INotifyCompletion
    {
        public bool IsCompleted => world.IsMainThread;
        public void OnCompleted(Action continuation) => world.Context.Post(static s => ((Action)s!)(), continuation);
        public void GetResult() { }
    }
}
