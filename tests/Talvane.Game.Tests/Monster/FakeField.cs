using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Physics;

namespace Talvane.Game.Tests.Monster;

/// <summary>The scene around the monsters, recording what they show, sound, drop and report.</summary>
internal sealed class FakeField : IMonsterField
{
    public FakePlayer? Player;
    public readonly List<SFXType> Sounds = [];
    public readonly List<MonsterBase> Drops = [];
    public readonly List<int> Removed = [];

    public IPlayerTarget? GetPlayer() => Player;

    public IPlayerTarget? PlayerOf(Collider2D other) => other.GameObject.GetComponentInParent<FakePlayer>();

    public void DropItems(MonsterBase monster) => Drops.Add(monster);

    public void OnMonsterRemoved(int monsterId) => Removed.Add(monsterId);

    public void PlaySound(SFXType type) => Sounds.Add(type);
}

/// <summary>A player that hands out a set attack and records the hits it takes.</summary>
internal sealed class FakePlayer : Component, IPlayerTarget
{
    public DamageParam Attack = new() { Level = 1, Atk = 10 };
    public readonly List<(int Damage, bool Critical)> Hits = [];

    public DamageParam GiveDamage() => Attack;

    public void TakeDamage(int damage, bool critical) => Hits.Add((damage, critical));
}
