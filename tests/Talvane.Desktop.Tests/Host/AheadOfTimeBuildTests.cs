#if !DEBUG
using System.Reflection.PortableExecutable;

namespace Talvane.Desktop.Tests.Host;

/// <summary>The Release build ships the game compiled ahead of time (ReadyToRun), so the title does not wait for the JIT.</summary>
public class AheadOfTimeBuildTests
{
    [Fact]
    public void The_release_build_of_the_game_carries_ahead_of_time_compiled_code()
    {
        // the game's executable as the build made it (the test folder holds its copy)
        using var pe = new PEReader(File.OpenRead(ExecutableRun.GameDll));
        var cor = pe.PEHeaders.CorHeader!;
        // a ReadyToRun image keeps its native code's header in the managed-native directory; plain IL leaves it empty
        Assert.True(cor.ManagedNativeHeaderDirectory.Size > 0, "Talvane.dll is plain IL: the ReadyToRun step of the build did not run");
        // and it is still an ordinary assembly: loading its metadata works as for any other
        Assert.Equal("Talvane", System.Reflection.AssemblyName.GetAssemblyName(ExecutableRun.GameDll).Name);
    }
}
#endif
