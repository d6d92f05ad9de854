namespace Com.Talvane.Core.InGame;

/// <summary>Makes and holds the auto-battle module of one game.</summary>
public sealed class AutoProvider : IDisposable
{
    public IAuto? auto { get; private set; }

    public void Initialize() => auto = new AutoModule();

    public void Dispose()
    {
        (auto as IDisposable)?.Dispose();
        auto = null;
    }
}
