/*
 * Tests how a pet moves around the player: wandering, catching up, fetching drops, pausing and
 * stopping. PetField places a player in a headless world, and its Pet method builds a pet whose
 * drop search reads the Drops list. A test then steps the host frame by frame and compares the
 * pet's position with the target held by its move module. Wander points vary from run to run, so
 * the checks use ranges or work out the expected value from where the pet actually stands.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Pet;
using Com.Talvane.Core.InGame.Simulation.State;
using Talvane.Art.Characters;
using Talvane.Engine;
using static Talvane.Game.Tests.Battle.PlayerGame;

namespace Talvane.Game.Tests.Battle;

public sealed class PetTests
{
    // the pet range is 40 and the item range 60 design units (120 and 180 world units); with a default speed of 4
    // the chick walks 2 design units (6 world units) a frame
    private sealed class PetField : IDisposable
    {
        /// <summary>
        /// The player is spawned and handed to the module before a pet can be built, because a pet
        /// starts at the player's position.
        /// </summary>
        public PetField(float playerX = 100, float playerY = 100)
        {
            // Also loads the content that Pet reads through BGManager.Instance, so the game has to
            // exist first.
            Game = new PlayerGame(defaultSpd: 4);
            var module = new GameObject(Game.Host.World, nameof(InGameModule)).AddComponent<InGameModule>();
            Game.Spawn(playerX, playerY);
            module.SetPlayer(Game.Player);
        }

        public PlayerGame Game { get; }

        /// <summary>
        /// Read anew by the drop search on each call, so drops added after the pet was built are
        /// found too. Destroyed or inactive drops stay in this list, and it is up to the pet to
        /// skip them.
        /// </summary>
        public List<Transform> Drops { get; } = [];

        public PetModule Pet(int id = Chick)
        {
            var pet = PetTemplate.Build(Game.Host.World).GetComponent<PetModule>()!;
            // Set before Initialize, because that call already runs the first movement pass. The
            // search ignores the place it is asked about and returns the whole list, so a drop out
            // of range can only be refused by the move module itself.
            pet.GetComponent<PetMoveModule>()!.DropSearch = (_, into) => into.AddRange(Drops);
            pet.Initialize(BGManager.Instance.GetPet(id));
            return pet;
        }

        public Transform Drop(float x, float y)
        {
            var drop = new GameObject(Game.Host.World, "Item").Transform;
            drop.Position = new Vector3(x, y, 0);
            Drops.Add(drop);
            return drop;
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Drops the z coordinate so that distances are measured on the ground plane.
    /// </summary>
    static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    [Fact]
    public void Speed_and_range_follow_the_pet_stats()
    {
        // The chick's bonuses are 0, so it shows the base values 2 and 40. The bunny's 50 in both
        // stats adds half: 2 becomes 3 and 40 becomes 60.
        using var field = new PetField();
        var chick = field.Pet(Chick);
        var bunny = field.Pet(Bunny);
        Assert.Equal(2f, chick.GetMovSpd());
        Assert.Equal(3f, bunny.GetMovSpd());
        Assert.Equal(40f, chick.GetMovRange());
        Assert.Equal(60f, bunny.GetMovRange());
    }

    [Fact]
    public void A_placed_pet_starts_at_the_player_wears_its_design_and_wanders_within_range()
    {
        using var field = new PetField();
        var pet = field.Pet();
        // the first pass runs at once: one step from the player
        Assert.InRange(Vector2.Distance(At(pet), new Vector2(100, 100)), 0, 6.001f);
        // The chick's PetDesign row names only a body, so head and weapon come out as empty
        // strings, not null.
        var look = pet.GetPixelCharacter()!.Builder;
        Assert.Equal(("Pet_Chick", "", ""), (look.Body, look.Head, look.Weapon));
        Assert.NotNull(look.Sheet);
        var move = pet.MoveModule!;
        // 40 design units at 3 world units each make the limit of 120.
        Assert.InRange(Vector2.Distance(move.wanderTarget, new Vector2(100, 100)), 0, 120);

        // walks there at two units a frame, rests a second, then picks another point around the player
        var first = move.wanderTarget;
        // The farthest wander point is 120 away, which takes 20 frames at 6 units, so 40 frames
        // are ample.
        Assert.True(field.Game.Host.StepUntil(() => move.Waiting, 40));
        Assert.True(Vector2.Distance(At(pet), first) < 0.1f);
        // The state and the motion are read one frame after the wait begins.
        field.Game.Host.Step();
        Assert.IsType<IdleState>(pet.GetState());
        Assert.Equal(CharacterMotion.Ready, pet.GetPixelCharacter()!.Animator.BaseMotion);
        var rested = At(pet);
        // Half of the one-second rest at 60 frames a second. The next wait allows 40 more frames,
        // which passes the full second.
        field.Game.Host.Step(30);
        Assert.Equal(rested, At(pet));
        Assert.True(field.Game.Host.StepUntil(() => !move.Waiting, 40));
        Assert.NotEqual(first, move.wanderTarget);
        field.Game.Host.Step(2);
        Assert.IsType<MoveState>(pet.GetState());
        Assert.Equal(CharacterMotion.Run, pet.GetPixelCharacter()!.Animator.BaseMotion);
    }

    [Fact]
    public void A_pet_left_behind_heads_for_the_edge_of_the_circle_around_the_player()
    {
        using var field = new PetField(100, 100);
        var pet = field.Pet();
        // A jump of 200 puts the player well beyond the 120 range, so the pet's current wander
        // point no longer serves.
        field.Game.Object.Transform.Position = new Vector3(300, 100, 0);
        field.Game.Host.Step();
        var move = pet.MoveModule!;
        var player = new Vector2(300, 100);
        // The point 120 from the player on the line towards the pet: for a pet at (100, 100) that
        // is (180, 100). The pet has already taken this frame's step, but along that same line, so
        // working from its new position gives the same point.
        var edge = player + Vector2.Normalize(At(pet) - player) * 120;
        Assert.Equal(edge.X, move.wanderTarget.X, 3);
        Assert.Equal(edge.Y, move.wanderTarget.Y, 3);
        Assert.InRange(edge.X, 179, 181);
        // GetDirection returns the point the pet is heading for, not a unit vector, so it can be
        // compared with a position.
        Assert.True(move.GetDirection().X > At(pet).X);
        Assert.True(pet.CharacterImage!.GetFlipX()); // faces where it heads
    }

    [Fact]
    public void A_pet_runs_to_the_nearest_drop_near_the_player_even_while_resting_and_ignores_drops_far_from_the_player()
    {
        using var field = new PetField(100, 100);
        var pet = field.Pet();
        var move = pet.MoveModule!;
        Assert.True(field.Game.Host.StepUntil(() => move.Waiting, 40));

        // on the far side of the pet, 195 from the player
        var away = At(pet) - new Vector2(100, 100);
        // Normalising a zero vector would give NaN, so a pet resting exactly on the player gets a
        // fixed direction.
        away = away == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(away);
        // 195 is outside the item range of 180 around the player, yet a pet resting 120 out on
        // that side is only 75 away. Ignoring the drop shows that the range is measured from the
        // player.
        field.Drop(100 + away.X * 195, 100 + away.Y * 195);
        field.Game.Host.Step(3);
        Assert.Null(move.dropTarget);

        var near = field.Drop(130, 100);
        var nearer = field.Drop(70, 100);
        field.Game.Host.Step();
        // Both drops lie 30 from the player on opposite sides, and the pet's resting place varies,
        // so the expected one is worked out here and not taken from the variable names. The step
        // just taken only brought the pet closer to its choice, so the comparison still holds.
        var chosen = Vector3.Distance(near.Position, pet.Transform.Position) < Vector3.Distance(nearer.Position, pet.Transform.Position) ? near : nearer;
        Assert.Same(chosen, move.dropTarget);
        // At most 150 units lie between pet and drop, or 25 steps.
        Assert.True(field.Game.Host.StepUntil(() => Vector2.Distance(At(pet), new Vector2(chosen.Position.X, chosen.Position.Y)) < 0.01f, 60));

        // collected: the pet goes for the other one, then back to wandering
        chosen.GameObject.Destroy();
        field.Game.Host.Step(2);
        var other = chosen == near ? nearer : near;
        Assert.Same(other, move.dropTarget);
        // Deactivating must count as collected just like destroying, since the drop is still in
        // the list.
        other.GameObject.SetActive(false);
        field.Game.Host.Step(2);
        Assert.Null(move.dropTarget);
        Assert.Equal(move.wanderTarget, move.GetDirection());
    }

    [Fact]
    public void A_paused_game_holds_the_pet_and_a_returned_pet_stops()
    {
        using var field = new PetField();
        var pet = field.Pet();
        var start = At(pet);
        field.Game.Host.World.Time.TimeScale = 0;
        field.Game.Host.Step(10);
        Assert.Equal(start, At(pet));
        // Time runs again before the pet is deactivated, so the second standstill comes from the
        // stopped loop and not from the pause.
        field.Game.Host.World.Time.TimeScale = 1;
        pet.GameObject.SetActive(false);
        Assert.False(pet.IsLoopRunning);
        field.Game.Host.Step(10);
        Assert.Equal(start, At(pet));
    }
}
