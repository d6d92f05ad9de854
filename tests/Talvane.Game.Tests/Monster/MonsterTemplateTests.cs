/*
 * Builds monsters from MonsterTemplate and checks how they look and how they stand after their
 * fade-in. Make does the whole setup: it builds the template object, works out the stats and hands
 * them to Initialize with the monster's row. One test reads the look straight after that, the
 * other first lets the fade-in pass.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.State;
using Talvane.Art.Assets;
using Talvane.Game.Tests.Database;
using static Talvane.Game.Tests.Monster.MonsterGame;

namespace Talvane.Game.Tests.Monster;

[Collection(ContentDatabaseCollection.Name)]
public sealed class MonsterTemplateTests
{
    static MonsterModule Make(MonsterGame game, int id)
    {
        // The stats are looked up by the row's StatId, not by the monster's own id, and both stats
        // and row must reach Initialize before the look can be read.
        var monster = MonsterTemplate.Build(game.World).GetComponent<MonsterModule>()!;
        var stats = MonsterSpawner.BuildMonsterStats(BGManager.Instance.GetMonster(id).StatId);
        monster.Initialize(stats, BGManager.Instance.GetMonster(id));
        return monster;
    }

    [Fact]
    public void A_pixel_hero_monster_wears_its_design_and_a_sprite_monster_leaves_the_pixel_character_off()
    {
        using var game = new MonsterGame();

        PixelCharacter knight = Make(game, Knight).pixelCharacter!;
        Assert.True(knight.Enabled);
        // a part the design leaves empty is none, not the builder's default
        Assert.Equal(("Human_Light", "Human_Light", "", ""), (knight.Builder.Head, knight.Builder.Body, knight.Builder.Hair, knight.Builder.Mask));
        Assert.NotNull(knight.Builder.Sheet);

        MonsterModule slime = Make(game, Slime);
        Assert.False(slime.pixelCharacter!.Enabled);
        Assert.Equal(3f, slime.animator!.Speed); // speed 1 a frame times the animation factor
    }

    [Fact]
    public void The_template_monster_stands_up_with_its_contact_colliders_on_after_its_fade_in()
    {
        using var game = new MonsterGame();
        var monster = Make(game, Slime);

        game.PastFadeIn(monster);

        Assert.IsType<IdleState>(monster.GetState());
        Assert.True(monster.colliderTriggerObj!.ActiveSelf);
        Assert.True(monster.colliderAttackObj!.ActiveSelf);
        // The near marker starts off even when the monster is ready; only SetNear turns it on.
        Assert.False(monster.near!.ActiveSelf);
        monster.SetNear(true);
        Assert.True(monster.near.ActiveSelf);
    }
}
