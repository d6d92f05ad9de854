using Com.Talvane.Core.Type;
using Talvane.Engine.Physics;

namespace Com.Talvane.Core.InGame.Simulation.Monster;

/// <summary>
/// The scene around the monsters, as a world service (<c>World.SetService&lt;IMonsterField&gt;</c>): the player,
/// the drops of a dead monster, the spawner that learns of a monster back in the pool, and the sounds.
/// Without the service monsters roam, count their kills and play their sounds through the sound effects.
/// </summary>
public interface IMonsterField
{
    /// <summary>The player being played; null when there is none.</summary>
    IPlayerTarget? GetPlayer();

    /// <summary>The player a collider belongs to (on its object or above), or null.</summary>
    IPlayerTarget? PlayerOf(Collider2D other);

    /// <summary>Rolls and spills the drops of a monster entering its death.</summary>
    void DropItems(MonsterBase monster);

    /// <summary>A monster went back to the pool after fading out.</summary>
    void OnMonsterRemoved(int monsterId);

    void PlaySound(SFXType type);
}
