using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.Skill;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Game.Tests.Battle;
using Talvane.Game.Tests.Monster;

namespace Talvane.Game.Tests.Skill;

/// <summary>
/// The monster field with the skill templates in the pool, a scene module that hands the skills a player body at
/// the origin and a spawner list of the monsters placed here, and the skills' messages and sounds recorded. Every
/// monster has 100 HP and takes 10 a hit at 100 % (the recording player's attack).
/// </summary>
internal sealed class SkillGame : IDisposable
{
    public SkillGame()
    {
        Monsters = new MonsterGame();
        SkillTemplates.Register(World);
        Monsters.Pool.pools.AddRange(SkillTemplates.Paths);
        Monsters.Pool.Initialize();
        World.SetService<IStatusFeedback>(Feedback);
        Module = new GameObject(World, nameof(InGameModule)).AddComponent<InGameModule>();
        Spawner = new MonsterSpawner(World);
        Module.SetMonsterSpawner(Spawner);
        var body = new GameObject(World, "Player");
        Player = body.AddComponent<PlayerBase>();
        Player.Initialize();
        Player.ChangeStateIdle();
        Module.SetPlayer(Player);
        Monsters.AddPlayer(0, 0);
    }

    public MonsterGame Monsters { get; }
    public World World => Monsters.World;
    public InGameModule Module { get; }
    public MonsterSpawner Spawner { get; }
    public PlayerBase Player { get; }
    public RecordingStatusFeedback Feedback { get; } = new();
    public List<BGSkill> GateCalls { get; } = [];

    /// <summary>A monster at a point, past its fade-in, in the spawner's list.</summary>
    public MonsterModule Monster(float x, float y)
    {
        var monster = Monsters.Spawn(MonsterGame.Slime, x, y);
        Spawner.monsters.Add(monster);
        Monsters.PastFadeIn(monster);
        // nothing ticks the monsters from here on: they stay where the test puts them
        monster.Transform.Position = new Vector3(x, y, 0);
        return monster;
    }

    /// <summary>A skill row with a target count, one hit at 100 % and no cost.</summary>
    public static BGSkill Row(string prefab, int targetCount = 5, int hitCount = 1) =>
        new(1, JobType.Warrior, false, SkillType.Active, StatType.HPMax, 0, 1, 0f, 0, 0, targetCount, hitCount, 100, 0, prefab, "",
            SkillInteractionType.Stop, 0, null);

    public Func<BGSkill, bool> Gate(bool allow) => row =>
    {
        GateCalls.Add(row);
        return allow;
    };

    public GameObject? Cast(string prefab, bool allow = true, int targetCount = 5)
    {
        Module.CastSkill(Row(prefab, targetCount), Gate(allow));
        return Active(prefab);
    }

    /// <summary>The copy of a pooled object that is out now, if any.</summary>
    public GameObject? Active(string key) =>
        Monsters.Pool.GetInstances(key).FirstOrDefault(o => o.ActiveInHierarchy);

    public int Made(string key) => Monsters.Pool.GetInstances(key).Count;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Monsters.Host.Step();
    }

    public void Dispose() => Monsters.Dispose();
}
