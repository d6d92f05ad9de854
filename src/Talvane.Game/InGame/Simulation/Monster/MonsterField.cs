using Com.Talvane.Core.InGame.Simulation.Drop;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;
using Talvane.Engine.Physics;

namespace Com.Talvane.Core.InGame.Simulation.Monster;

/// <summary>
/// The game scene as its monsters see it: the player placed on the map, the spawner told of monsters back in the
/// pool, and the sound effects. Drops are spilled by <see cref="Drops"/>: the field's drops unless replaced.
/// </summary>
public sealed class MonsterField : IMonsterField
{
    public MonsterSpawner? Spawner { get; set; }

    /// <summary>Spills the drops of a dying monster.</summary>
    public Action<MonsterBase>? Drops { get; set; } = MonsterDrops.Spill;

    public IPlayerTarget? GetPlayer() => InGameModule.Instance?.GetPlayer() as IPlayerTarget;

    public IPlayerTarget? PlayerOf(Collider2D other) => other.GameObject.GetComponentInParent<IPlayerTarget>();

    public void DropItems(MonsterBase monster) => Drops?.Invoke(monster);

    public void OnMonsterRemoved(int monsterId) => Spawner?.OnMonsterRemoved(monsterId);

    public void PlaySound(SFXType type) => SFX.Instance?.PlaySound(type);
}
