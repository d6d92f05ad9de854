using System.Diagnostics.Tracing;
using System.Numerics;
using Com.Talvane.Core.InGame;
using Talvane.Engine;

namespace Talvane.Bench.Whole;

/// <summary>
/// Where the whole game scene's frames allocate: boots the scene as <see cref="GameSceneBenchmarks"/> does, then runs
/// frames of the walk and prints, for the main thread, how far the player walked, how many frames allocated nothing,
/// the physics' trigger contacts a frame, the bytes each step of the frame allocated (and the drawing), and, from
/// the runtime's allocation samples (one about every 100 KB, any thread), the types allocated most.
/// Run: dotnet run -c Release --project bench/Talvane.Bench -- allocations [MONSTERS] [FRAMES]
/// </summary>
public static class FrameAllocations
{
    public static int Run(IReadOnlyList<string> args)
    {
        int monsters = args.Count > 0 && int.TryParse(args[0], out int m) ? m : 30;
        int frames = args.Count > 1 && int.TryParse(args[1], out int f) ? f : 3000;
        var scene = new GameSceneBenchmarks { Monsters = monsters };
        scene.Setup();
        var world = scene.Game.World;
        var phases = Enum.GetValues<FramePhase>();
        var bytes = new long[phases.Length];
        var counts = new int[phases.Length];
        long start = 0;
        foreach (var phase in phases)
        {
            int p = (int)phase;
            world.AddSystem(phase, () => start = GC.GetAllocatedBytesForCurrentThread(), int.MinValue);
            world.AddSystem(phase, () =>
            {
                long d = GC.GetAllocatedBytesForCurrentThread() - start;
                bytes[p] += d;
                if (d > 0) counts[p]++;
            }, int.MaxValue);
        }
        for (int i = 0; i < 200; i++) scene.Frame();
        Array.Clear(bytes);
        Array.Clear(counts);
        using var samples = new AllocationSamples();
        var player = InGameModule.Instance!.GetPlayer()!;
        float walked = 0;
        int allocating = 0, mostContacts = 0;
        long contacts = 0;
        var physics = Talvane.Engine.Physics.PhysicsWorld.Of(world);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            var from = player.Position;
            long frameStart = GC.GetAllocatedBytesForCurrentThread();
            scene.Frame();
            if (GC.GetAllocatedBytesForCurrentThread() > frameStart) allocating++;
            walked += Vector2.Distance(from, player.Position);
            contacts += physics.ContactCount;
            mostContacts = Math.Max(mostContacts, physics.ContactCount);
        }
        long total = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{frames} frames at {monsters} monsters, the player walking {walked:0} units: {total} B on the main thread ({(double)total / frames:0.0} B a frame); {frames - allocating} frames allocated nothing");
        Console.WriteLine($"trigger contacts: {(double)contacts / frames:0.0} a frame on average, {mostContacts} at most");
        long inSteps = 0;
        foreach (var phase in phases)
        {
            int p = (int)phase;
            inSteps += bytes[p];
            Console.WriteLine($"  {phase,-14} {bytes[p],10} B in {counts[p],5} frames");
        }
        Console.WriteLine($"  {"outside steps",-14} {total - inSteps,10} B (host: input, script, present)");
        Console.WriteLine("allocation samples by type (any thread):");
        foreach (var (type, n) in samples.ByType.OrderByDescending(x => x.Value).Take(25))
            Console.WriteLine($"  {n,5} x {type}");
        scene.Cleanup();
        return 0;
    }

    private sealed class AllocationSamples : EventListener
    {
        public Dictionary<string, int> ByType { get; } = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            // the GC keyword at the verbose level carries the allocation ticks
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!e.EventName!.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
            int at = e.PayloadNames.IndexOf("TypeName");
            string type = at >= 0 ? e.Payload![at] as string ?? "?" : "?";
            lock (ByType) ByType[type] = ByType.GetValueOrDefault(type) + 1;
        }
    }
}
