/*
 * Checks which monsters a skill's target search returns for the collider shape on its object and
 * the target count in its row. Probe builds a bare skill object in the game's world, and
 * Initialize has to run on it before FindTargets so the skill is set up from that row. The theory
 * turns the found monsters back into their placement indices, so order is checked as well as
 * membership.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.Skill.Scripting;
using Talvane.Engine;
using Talvane.Engine.Physics;


namespace Talvane.Game.Tests.Skill;

public sealed class TargetSearchTests
{
    /// <summary>A skill that only sets itself up, to look at its search.</summary>
    private sealed class ProbeSkill : SkillBase
    {
        public override void Initialize(BGSkill skill, Func<BGSkill, bool> gate) => Setup(skill);
    }

    /// <summary>
    /// A radius of 0 or a default box adds no collider, so leaving both out gives a skill with no
    /// area. Scale and shape are put on the object before the skill component is added.
    /// </summary>
    private static ProbeSkill Probe(SkillGame game, float radius = 0, Vector2 box = default, Vector2 offset = default, float scaleX = 1)
    {
        var go = new GameObject(game.World, "Probe");
        go.Transform.LocalScale = new Vector3(scaleX, 1, 1);
        if (radius > 0) go.AddComponent<CircleCollider2D>().Radius = radius;
        if (box != default)
        {
            var b = go.AddComponent<BoxCollider2D>();
            b.Size = box;
            b.Offset = offset;
        }
        return go.AddComponent<ProbeSkill>();
    }

    /// <summary>Monsters placed in list order; the answer is the list indices taken, nearest first.</summary>
    public static TheoryData<string, float, float, float, float, int, float[], int[]> Cases => new()
    {
        // name, radius, box width, box offset x, scale x, target count, monster (x, y) pairs, expected indices
        { "circle edge is outside", 50, 0, 0, 1, 5, [49.9f, 0, 50, 0, 0, -49.9f], [0, 2] },
        { "ties by whole distance keep list order", 50, 0, 0, 1, 2, [10.9f, 0, 10.2f, 0, 30, 0], [0, 1] },
        { "nearest first", 100, 0, 0, 1, 5, [80, 0, 20, 0, 50, 0], [1, 2, 0] },
        { "target count 0 takes nobody", 100, 0, 0, 1, 0, [10, 0], [] },
        { "box edges are inside", 0, 100, 50, 1, 5, [0, 0, 100, 0, 100.5f, 0, -1, 0, 50, 20], [0, 4, 1] },
        { "a mirrored box lies behind", 0, 100, 50, -1, 5, [50, 0, -50, 0, -100, 0], [1, 2] },
        { "no area takes nobody", 0, 0, 0, 1, 5, [0, 0], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_skill_finds_the_monsters_inside_its_shape_up_to_its_target_count(string name, float radius, float boxWidth, float boxOffset, float scaleX, int count, float[] points, int[] expected)
    {
        using var game = new SkillGame();
        var monsters = new List<MonsterModule>();
        // The points are flat x, y pairs, so the array length must be even: [80, 0, 20, 0, 50, 0]
        // places three monsters.
        for (int i = 0; i < points.Length; i += 2) monsters.Add(game.Monster(points[i], points[i + 1]));
        // The box is 40 high. Width 100 and offset 50 span x 0 to 100 and y -20 to 20, so (50, 20)
        // lies on the edge; scale -1 turns the x span into -100 to 0.
        var probe = Probe(game, radius, boxWidth > 0 ? new Vector2(boxWidth, 40) : default, new Vector2(boxOffset, 0), scaleX);
        probe.Initialize(SkillGame.Row("Probe", count), _ => true);

        var found = probe.FindTargets().Select(m => monsters.IndexOf((MonsterModule)m)).ToArray();

        Assert.True(expected.SequenceEqual(found), $"{name}: expected [{string.Join(", ", expected)}], found [{string.Join(", ", found)}]");
    }

    [Fact]
    public void Monsters_that_cannot_act_are_passed_over()
    {
        using var game = new SkillGame();
        var dying = game.Monster(10, 0);
        var pooled = game.Monster(20, 0);
        var live = game.Monster(30, 0);
        // The state machine gets one update after the request, so the search runs once it has had
        // a step to act on it.
        dying.ChangeStateDie();
        dying.StateMachine!.Update();
        game.Monsters.Pool.ReturnObject(pooled.GameObject);
        // All three monsters stand within 100, so distance alone cannot explain why two are left
        // out.
        var probe = Probe(game, radius: 100);
        probe.Initialize(SkillGame.Row("Probe"), _ => true);

        Assert.Equal([live], probe.FindTargets());
    }
}
