using BenchmarkDotNet.Running;

namespace Talvane.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // "boot [ROUNDS]": the paired start-up runs, outside the benchmark runner (each is a process of its own)
        if (args.Length > 0 && args[0] == "boot") return Boot.BootPairs.Run(args[1..]);
        // "allocations [MONSTERS] [FRAMES]": where the whole scene's frames allocate
        if (args.Length > 0 && args[0] == "allocations") return Whole.FrameAllocations.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
