using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.InGame.Simulation.State;
using Talvane.Game.Tests.Database;

namespace Talvane.Game.Tests.Monster;

[Collection(ContentDatabaseCollection.Name)]
public sealed class CharacterMoveTests
{
    [Theory]
    [InlineData(300f, false)] // exactly at the chase radius (100 design units, three tiles of 16 there): not chased
    [InlineData(299.5f, true)]
    [InlineData(150f, true)] // past the unconverted radius of 100 world units: still chased
    [InlineData(-60f, true)]
    public void A_near_player_is_chased_one_speed_step_a_frame(float playerX, bool chased)
    {
        using var game = new MonsterGame();
        game.AddPlayer(playerX, 0);
        var monster = game.Spawn();
        game.PastFadeIn(monster);

        game.Tick(3, monster);

        float expected = chased ? 3 * WorldScale.Units(1f) * MathF.Sign(playerX) : 0; // three frames at one design unit a frame
        Assert.Equal(expected, monster.Transform.Position.X, 3);
        Assert.Equal(0, game.Random.PointDraws);
        if (chased) Assert.IsType<MoveState>(monster.GetState());
        else Assert.IsType<IdleState>(monster.GetState());
    }

    [Theory]
    [InlineData(150f, -150f)]
    [InlineData(-150f, 150f)]
    public void A_monster_turning_to_chase_flips_at_once_and_is_never_drawn_narrower(float firstX, float thenX)
    {
        using var game = new MonsterGame();
        var player = game.AddPlayer(firstX, 0);
        var monster = game.Spawn();
        var picture = monster.imgParent!;
        game.PastFadeIn(monster);
        game.Tick(10, monster);
        Assert.Equal(MathF.Sign(firstX), MathF.Sign(picture.LossyScale.X));

        player.Transform.Position = new System.Numerics.Vector3(thenX, 0, 0);
        var facings = new List<float>();
        for (int f = 0; f < 20; f++)
        {
            game.Tick(monster);
            facings.Add(picture.LossyScale.X);
        }
        // the full width every frame, mirrored by sign alone, and facing the player from the first frame on
        Assert.All(facings, x => Assert.Equal(1f, MathF.Abs(x), 4));
        Assert.All(facings, x => Assert.Equal(MathF.Sign(thenX), MathF.Sign(x)));
    }

    [Fact]
    public void A_chasing_monster_stops_exactly_on_the_player()
    {
        using var game = new MonsterGame();
        game.AddPlayer(2.5f, 0);
        var monster = game.Spawn();
        game.PastFadeIn(monster);

        game.Tick(5, monster);

        Assert.Equal(2.5f, monster.Transform.Position.X, 4);
    }

    [Fact]
    public void Without_a_player_a_monster_rests_two_seconds_in_idle_at_its_point_then_walks_again()
    {
        using var game = new MonsterGame();
        var monster = game.Spawn();
        game.PastFadeIn(monster);
        // the pick during the rest, the pick that ends it and the interval pick of the same frame
        game.Random.Point(0, 0).Point(0.5f, 0).Point(0.5f, 0);

        int still = 0;
        while (monster.Transform.Position.X == 0 && still < 300)
        {
            game.Tick(monster);
            if (monster.Transform.Position.X == 0)
            {
                still++;
                Assert.True(monster.CharacterMove!.Resting);
                Assert.IsType<IdleState>(monster.GetState());
            }
        }

        Assert.InRange(still, 119, 122); // two seconds at 60 frames a second
        game.Tick(2, monster);
        Assert.IsType<MoveState>(monster.GetState());
        Assert.Equal(WorldScale.Units(3f), monster.Transform.Position.X, 3);
    }

    [Fact]
    public void A_walking_monster_picks_a_new_point_every_second_of_frames()
    {
        using var game = new MonsterGame();
        var monster = game.Spawn();
        game.PastFadeIn(monster);
        // far points so that it never arrives: rest, then walk for good
        for (int i = 0; i < 10; i++) game.Random.Point(1, 0);

        var pickFrames = new List<int>();
        int draws = game.Random.PointDraws;
        for (int frame = 0; frame < 400; frame++)
        {
            game.Tick(monster);
            if (game.Random.PointDraws != draws) pickFrames.Add(frame);
            draws = game.Random.PointDraws;
        }

        // after the first rest the monster walks, re-picking every 60 frames
        var walking = pickFrames.Where(f => f > 125).ToList();
        Assert.True(walking.Count >= 3);
        for (int i = 1; i < walking.Count; i++) Assert.Equal(60, walking[i] - walking[i - 1]);
        Assert.IsType<MoveState>(monster.GetState());
    }
}
