using R3;

namespace Com.Talvane.Core.InGame;

/// <summary>
/// The player status of one game: the hub the stat sources and the character's values hang on. Made at each game
/// start and released when the game ends, so nothing of an old game keeps reacting.
/// </summary>
public sealed class Status : IDisposable
{
    CompositeDisposable? _disposables;

    public bool IsInitialized => _disposables != null;
    public bool IsDisposed { get; private set; }

    public void Initialize()
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
    }

    /// <summary>The subscriptions of this status; disposed with it.</summary>
    public CompositeDisposable Disposables => _disposables ??= new CompositeDisposable();

    public void Dispose()
    {
        IsDisposed = true;
        _disposables?.Dispose();
    }
}
