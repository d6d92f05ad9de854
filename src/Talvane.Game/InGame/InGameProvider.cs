using Com.Talvane.Core.Base;

namespace Com.Talvane.Core.InGame;

/// <summary>Finds and keeps the in-game module of the loaded game scene.</summary>
public sealed class InGameProvider : Singleton<InGameProvider>
{
    public InGameModule? Module { get; private set; }

    public void Initialize()
    {
        Module = InGameModule.Instance;
        Module?.Initialize();
    }
}
