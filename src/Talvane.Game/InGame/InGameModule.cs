using Com.Talvane.Core.Base;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Field;
using Talvane.Engine;

namespace Com.Talvane.Core.InGame;

/// <summary>The game scene's world: map, player, pets and monster spawner.</summary>
public sealed class InGameModule : MonoSingleton<InGameModule>
{
    Map? map;
    PlayerBase? player;

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    /// <summary>The map loaded now; none before the first map or once it is destroyed.</summary>
    public Map? GetMap() => map.IsAlive() ? map : null;

    /// <summary>The player placed on the current map; none before placement or once it is destroyed.</summary>
    public PlayerBase? GetPlayer() => player.IsAlive() ? player : null;

    /// <summary>Makes a loaded map the current one.</summary>
    public void SetMap(Map? loaded) => map = loaded;

    /// <summary>Makes a placed player the current one.</summary>
    public void SetPlayer(PlayerBase? placed) => player = placed;
}
