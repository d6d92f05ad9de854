using Talvane.Engine.Content;

namespace Talvane.Testing;

/// <summary>Collects the content layer's error lines for the length of a test.</summary>
public sealed class ErrorLines : IDisposable
{
    private readonly Action<string>? _previous;

    public ErrorLines()
    {
        _previous = ContentDatabase.ErrorSink;
        ContentDatabase.ErrorSink = Lines.Add;
    }

    public List<string> Lines { get; } = [];

    public void Dispose() => ContentDatabase.ErrorSink = _previous;
}
