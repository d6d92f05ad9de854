using Com.Talvane.Core.Base;

namespace Com.Talvane.Core.InGame;

/// <summary>The game scene's world: map, player, pets and monster spawner.</summary>
public sealed class InGameModule : MonoSingleton<InGameModule>
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;
}
