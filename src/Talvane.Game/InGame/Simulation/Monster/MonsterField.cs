using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;
using Talvane.Engine.Physics;

namespace Com.Talvane.Core.InGame.Simulation.Monster;

/// <summary>
/// The game scene as its monsters see it: the player placed on the map, the spawner told of monsters back in the
/// pool, and the sound effects. Drops are spilled by whoever sets <see cref="Drops"/>.
/// </summary>
public sealed class MonsterField : IMonsterField
{
    public MonsterSpawner? Spawner { get; set; }

    /// <summary>Spills the drops of a dying monster; none until the drops are in place.</summary>
    public Action<MonsterBase>? Drops { get; set; }

    public IPlayerTarget? GetPlayer() => InGameModule.Instance?.GetPlayer() as IPlayerTarget;

    public IPlayerTarget? PlayerOf(Collider2D other) => other.GameObject.GetComponentInParent<IPlayerTarget>();

    public void DropItems(MonsterBase monster) => Drops?.Invoke(monster);

    public void OnMonsterRemoved(int monsterId) => Spawner?.OnMonsterRemoved(monsterId);

    public void PlaySound(SFXType type) => SFX.Instance?.PlaySound(type);
}
