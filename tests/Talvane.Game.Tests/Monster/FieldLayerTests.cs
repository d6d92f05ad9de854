using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.Skill;
using Talvane.Engine.Physics;
using static Talvane.Game.Tests.Monster.MonsterGame;

namespace Talvane.Game.Tests.Monster;

// The field's layers with the real monster and skill templates: monsters piled on one another touch nothing of each
// other, yet hurt the player they touch and are hit by a skill's area.
public sealed class FieldLayerTests
{
    static MonsterModule Make(MonsterGame game, float x)
    {
        var monster = MonsterTemplate.Build(game.World).GetComponent<MonsterModule>()!;
        monster.Transform.Position = new Vector3(x, 0, 0);
        BGMonster row = BGManager.Instance.GetMonster(Slime);
        monster.Initialize(MonsterSpawner.BuildMonsterStats(row.StatId), row);
        game.PastFadeIn(monster);
        return monster;
    }

    [Fact]
    public void Piled_up_monsters_make_no_contacts_with_each_other_but_hurt_the_player_and_take_a_skill_area()
    {
        using var game = new MonsterGame();
        var physics = PhysicsWorld.Of(game.World);
        var crowd = new[] { Make(game, 0), Make(game, 4), Make(game, 8), Make(game, 12) };
        game.Tick(crowd);
        Assert.Equal(0, physics.ContactCount); // every collider of all four on and overlapping

        var player = game.AddPlayer(6, 10);
        game.Tick(crowd);
        Assert.NotEmpty(player.Hits);
        Assert.InRange(physics.ContactCount, crowd.Length, 3 * crowd.Length); // the player's trigger with each monster's colliders

        var skill = SkillTemplates.Build(game.World, SkillTemplates.Skill2s[0]);
        skill.Transform.Position = new Vector3(6, 0, 0);
        skill.GetComponent<SkillLogic>()!.skillRangeObj!.SetActive(true);
        game.Tick(crowd);
        Assert.All(crowd, m => Assert.True(m.GetHP() < m.GetHPMax()));
    }
}
