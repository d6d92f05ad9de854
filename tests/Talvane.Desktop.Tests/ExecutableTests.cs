using System.Buffers.Binary;

namespace Talvane.Desktop.Tests;

public class ExecutableTests
{
    [Fact]
    public void ScreenshotWritesAPictureOfTheWindowSize()
    {
        string dir = Directory.CreateTempSubdirectory("talvane-e2e").FullName;
        string png = Path.Combine(dir, "shot.png");
        var (code, _, err) = ExecutableRun.Run(TimeSpan.FromSeconds(60),
            "--data-dir", dir, "--screenshot", png, "--frames", "30");
        Assert.True(code == 0, err);
        byte[] bytes = File.ReadAllBytes(png);
        Assert.True(bytes.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }));
        int w = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16));
        int h = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20));
        Assert.Equal((1280, 720), (w, h));
        // a flat picture compresses to almost nothing; the title screen does not
        Assert.True(bytes.Length > 4000, $"the screenshot is suspiciously small ({bytes.Length} bytes)");
    }

    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--lang", "fr")]
    [InlineData("--time-server", "localhost")]
    [InlineData("--seed", "1.5")]
    [InlineData("--no-such-option")]
    public void ABadOptionExitsWithCode2AndOneLine(params string[] args)
    {
        var (code, _, err) = ExecutableRun.Run(TimeSpan.FromSeconds(30), args);
        Assert.Equal(2, code);
        Assert.StartsWith("talvane: ", err);
    }
}
