using BenchmarkDotNet.Attributes;
using R3;
using Talvane.Engine;
using Talvane.Engine.Hosting;

namespace Talvane.Bench.Core;

/// <summary>
/// One frame of the engine's loop with no drawing: 2,000 objects with Update and LateUpdate hooks, 20 reactive
/// per-frame subscriptions, and (in the second case) 100 async loops that await the next frame. Hooks and
/// subscriptions allocate nothing; each awaited frame wait costs its task and continuation (about 180 bytes).
/// Run: dotnet run -c Release --project bench/Talvane.Bench -- --filter *FrameLoop*
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    sealed class Mover : Component
    {
        public float X;
        protected override void Update() => X += World.Time.DeltaTime;
        protected override void LateUpdate() => X *= 0.999f;
    }

    HeadlessHost _host = null!;
    CancellationTokenSource _stop = null!;
    int _ticks;

    [GlobalSetup(Target = nameof(HooksAndSubscriptions))]
    public void SetupHooks() => Setup(loops: 0);

    [GlobalSetup(Target = nameof(WithAsyncLoops))]
    public void SetupLoops() => Setup(loops: 100);

    void Setup(int loops)
    {
        _host = new HeadlessHost();
        var w = _host.World;
        for (int i = 0; i < 2000; i++) new GameObject("Mover").AddComponent<Mover>();
        for (int i = 0; i < 20; i++) Observable.EveryUpdate(w.Reactive.Frames).Subscribe(_ => _ticks++);
        _stop = new CancellationTokenSource();
        for (int i = 0; i < loops; i++)
            w.Run(async () =>
            {
                while (!_stop.IsCancellationRequested)
                {
                    await w.NextFrame(_stop.Token);
                    _ticks++;
                }
            });
        _host.Step(3); // Start hooks and first waits out of the way
    }

    [Benchmark(Baseline = true)]
    public void HooksAndSubscriptions() => _host.Step();

    [Benchmark]
    public void WithAsyncLoops() => _host.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        _stop.Cancel();
        _host.Dispose();
    }
}
