namespace Talvane.Game.Tests.Store;

/// <summary>Stands in for a reactive value: disposable, and never saved data.</summary>
public sealed class SampleNotifier<T>(T value) : IDisposable
{
    public T Value { get; set; } = value;

    public void Dispose()
    {
    }
}
