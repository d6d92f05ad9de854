using Com.Talvane.Core.Base;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Field;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Talvane.Engine;

namespace Com.Talvane.Core.InGame;

/// <summary>Finds and keeps the in-game module of the loaded game scene; the battle world reaches its map and player here.</summary>
public sealed class InGameProvider : Singleton<InGameProvider>
{
    public InGameModule? Module { get; private set; }

    public void Initialize()
    {
        Module = InGameModule.Instance;
        Module?.Initialize();
    }

    /// <summary>The module of the running game scene (the one found at start, else the scene's own).</summary>
    InGameModule? Current => Module.IsAlive() && Module.World == World.CurrentOrNull ? Module : InGameModule.Instance;

    public Map? GetMap() => Current?.GetMap();

    public PlayerBase? GetPlayer() => Current?.GetPlayer();

    public MonsterSpawner? GetMonsterSpawner() => Current?.GetMonsterSpawner();
}
