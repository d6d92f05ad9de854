using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Physics;

namespace Com.Talvane.Core.InGame.Simulation.Monster;

/// <summary>
/// The game scene as its monsters see it: the player placed on the map, the spawner told of monsters back in the
/// pool, and the sound effects. Drops are spilled by whoever sets <see cref="Drops"/>.
/// </summary>
public sealed class MonsterField : IMonsterField
{
    PlayerTarget? target;

    public MonsterSpawner? Spawner { get; set; }

    /// <summary>Spills the drops of a dying monster; none until the drops are in place.</summary>
    public Action<MonsterBase>? Drops { get; set; }

    public IPlayerTarget? GetPlayer() => Wrap(InGameModule.Instance?.GetPlayer() as PlayerModule);

    public IPlayerTarget? PlayerOf(Collider2D other) => Wrap(other.GameObject.GetComponentInParent<PlayerModule>());

    public void DropItems(MonsterBase monster) => Drops?.Invoke(monster);

    public void OnMonsterRemoved(int monsterId) => Spawner?.OnMonsterRemoved(monsterId);

    public void PlaySound(SFXType type) => SFX.Instance?.PlaySound(type);

    // one wrapper for the player being played, so the monsters' ticks allocate nothing
    IPlayerTarget? Wrap(PlayerModule? player)
    {
        if (player == null) return null;
        if (target?.Player != player) target = new PlayerTarget(player);
        return target;
    }

    sealed class PlayerTarget(PlayerModule player) : IPlayerTarget
    {
        public PlayerModule Player => player;

        public Transform Transform => player.Transform;

        public DamageParam GiveDamage() => player.GiveDamage();

        public void TakeDamage(int damage, bool critical) => player.TakeDamage((damage, critical));
    }
}
