/*
 * Gives a test its own new directory and deletes it with its contents on disposal; an IOException
 * there only leaves the directory behind.
 */
namespace Talvane.Game.Tests.Store;

internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("talvane-save-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
