/*
 * Tests the player character: walking, facing, draw order, damage and invulnerability, death,
 * attack states, looks, monster range and evasion. Each test builds its own PlayerGame, usually
 * calls Spawn, and then advances the headless world with Host.Step at 60 frames a second. Some
 * state changes take effect inside the call and others are queued in StateMachine.NextState until
 * the next update, so it matters whether a test steps before it reads the state.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Damage;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.State;
using Com.Talvane.Core.Type;
using Talvane.Art.Characters;
using Talvane.Engine;
using Talvane.Engine.Input;
using static Talvane.Game.Tests.Battle.PlayerGame;

namespace Talvane.Game.Tests.Battle;

public sealed class PlayerTests
{
    [Fact]
    public void The_stick_walks_two_design_units_a_frame_facing_its_way_and_letting_go_stops_on_the_next_frame()
    {
        using var game = new PlayerGame();
        var player = game.Spawn(100, 50);
        // One frame without input lets the character settle into idle.
        game.Host.Step();
        Assert.IsType<IdleState>(player.GetState());

        game.Host.Input.SetKey(Key.Right, true);
        game.Host.Step(5);
        Assert.Equal(new Vector2(130, 50), game.Position); // 2 design units = 6 world units a frame
        Assert.IsType<MoveState>(player.GetState());
        // A true flip means facing right, and false means facing left.
        Assert.True(player.GetFlipX());
        Assert.Equal(CharacterMotion.Run, player.GetCharacterAnimation()!.BaseMotion);
        // The run animation plays at the movement speed, 120 / 60 = 2.
        Assert.Equal(2f, player.GetCharacterAnimation()!.Speed);

        game.Host.Input.SetKey(Key.Right, false);
        game.Host.Input.SetKey(Key.Left, true);
        // Two frames back to the left: 130 - 2 * 6 = 118.
        game.Host.Step(2);
        Assert.False(player.GetFlipX());
        Assert.Equal(new Vector2(118, 50), game.Position);

        game.Host.Input.SetKey(Key.Left, false);
        // Three frames without a key must not move it at all, so no step is left over from the
        // last key press.
        game.Host.Step(3);
        Assert.Equal(new Vector2(118, 50), game.Position);
        Assert.IsType<IdleState>(player.GetState());
        Assert.False(player.GetFlipX()); // still facing the way it went
        Assert.Equal(CharacterMotion.Ready, player.GetCharacterAnimation()!.BaseMotion);
        // Equal values mean that no new destination is waiting to be acted on.
        Assert.Equal(player.Destination, player.DestinationTemp);
    }

    [Fact]
    public void A_destination_set_once_takes_one_step_and_the_zero_point_is_no_destination()
    {
        using var game = new PlayerGame();
        var player = game.Spawn(10, 10);
        // The target is 1 unit away and a step is 6, so the step has to be cut short or the
        // character would overshoot to 16.
        player.Destination = new Vector2(11, 10); // closer than a step: stops exactly on it
        game.Host.Step(3);
        Assert.Equal(new Vector2(11, 10), game.Position);

        player.Destination = new Vector2(40, 10);
        game.Host.Step(3);
        // One step from 11 to 17 although three frames passed. Walking on therefore needs the
        // destination to be set again each frame.
        Assert.Equal(new Vector2(17, 10), game.Position); // the destination is acted on once

        // the auto chase clears the destination near a target: no walk to the origin, no turn toward x = 0
        Assert.True(player.GetFlipX());
        // Taken as a real place, the origin would pull the character left to about (11.8, 7) in
        // one step and turn it round.
        player.Destination = Vector2.Zero;
        game.Host.Step(3);
        Assert.Equal(new Vector2(17, 10), game.Position);
        Assert.True(player.GetFlipX());
        Assert.IsType<IdleState>(player.GetState());
    }

    [Fact]
    public void A_paused_game_holds_the_character_and_a_disabled_one_stops_its_loop()
    {
        using var game = new PlayerGame();
        game.Spawn(0, 0);
        game.Host.Input.SetKey(Key.Up, true);
        game.Host.World.Time.TimeScale = 0;
        // The key stays down through the pause, so movement resumes by itself once time runs
        // again.
        game.Host.Step(5);
        Assert.Equal(Vector2.Zero, game.Position);
        game.Host.World.Time.TimeScale = 1;
        game.Host.Step(2);
        // Two frames of 6 units. The five paused frames are not made up for.
        Assert.Equal(new Vector2(0, 12), game.Position);

        game.Object.SetActive(false);
        // Checked before any frame has passed: deactivating the object ends the loop at once.
        Assert.False(game.Player.IsLoopRunning);
        game.Host.Step(3);
        Assert.Equal(new Vector2(0, 12), game.Position);
    }

    /// <summary>
    /// The negative result shows that this is a floor and not a cut towards zero: 10.5 gives
    /// floor(-10.5) = -11, where cutting would give -10. For -3.2 the floor of 3.2 is 3. A lower
    /// character gets a higher order.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(10.5f, -11)]
    [InlineData(-3.2f, 3)]
    [InlineData(-3f, 3)]
    public void The_draw_order_is_the_floor_of_minus_the_height(float y, int order)
    {
        using var game = new PlayerGame();
        game.Spawn(5, y);
        game.Host.Step();
        // Checks the order set on the image in play, and the next line checks the formula by
        // itself.
        Assert.Equal(order, game.Player.CharacterImage!.imgTransform!.SortingOrder);
        Assert.Equal(order, CharacterImage.OrderOf(y));
    }

    [Fact]
    public void Facing_turns_only_for_a_new_target_that_is_not_level_with_the_character()
    {
        using var game = new PlayerGame();
        var player = game.Spawn(50, 0);
        var flip = player.CharacterImage!.flipTransform!;
        // A scale other than 1 shows that turning changes only the sign and keeps the size.
        flip.LocalScale = new Vector3(2, 1, 1);
        // The argument is the x of a target, not a direction: 10 lies to the left of the character
        // at 50.
        player.SetFlipX(10);
        Assert.Equal(-2, flip.LocalScale.X);
        Assert.False(player.GetFlipX());
        player.SetFlipX(50); // level with it: keeps facing left
        Assert.Equal(-2, flip.LocalScale.X);
        player.SetFlipX(90);
        Assert.True(player.GetFlipX());
        Assert.Equal(2, flip.LocalScale.X);
        // The scale is turned by hand behind the player's back. If the repeated call did any work
        // it would turn it back to 2, and GetFlipX follows the scale's sign, so false proves the
        // call was skipped.
        flip.LocalScale = new Vector3(-2, 1, 1);
        player.SetFlipX(90); // the same target again does nothing
        Assert.False(player.GetFlipX());
    }

    [Fact]
    public void A_hit_costs_the_damage_past_defence_blinks_and_the_next_second_is_invulnerable()
    {
        using var game = new PlayerGame();
        // Equipped before Spawn, so the defence counts from the first frame. The option's 60 Def
        // comes out as 12, five points to one.
        game.Equip(Plate, new DBItemOption(StatType.Def, 60)); // defence 12
        var player = game.Spawn(20, 30);
        game.Host.Step();
        int full = player.GetHP();
        Assert.Equal(12, player.GetDef());

        // 10 damage against 12 defence is held at 0 and does not heal. Such a hit still shows a
        // popup, blinks and starts the invulnerability.
        player.TakeDamage((10, true));
        Assert.Equal(full, player.GetHP());
        Assert.Equal([(new Vector2(20, 30 + 75), 0, true)], game.Popups); // 25 design units above
        var popup = Assert.Single(game.Host.World.FindObjectsOfType<DamagePopup>());
        Assert.Equal("MISS", popup.damageText!.Text);
        Assert.Equal(DamagePopup.PlayerHurtColor, popup.damageText.GradientTop);
        Assert.Equal(new Vector2(20, 105), new Vector2(popup.Transform.Position.X, popup.Transform.Position.Y));
        Assert.True(player.GetCharacterAnimation()!.Blinking);
        Assert.True(player.IsInvulnerable);

        player.TakeDamage((50, false)); // within the second: ignored
        Assert.Equal(full, player.GetHP());
        Assert.Single(game.Popups);

        // One second is 60 frames, and one more takes it past the end.
        game.Host.Step(61);
        Assert.False(player.IsInvulnerable);
        player.TakeDamage((20, false));
        // 20 damage less 12 defence costs 8 HP.
        Assert.Equal(full - 8, player.GetHP());
        Assert.Equal((8, false), (game.Popups[^1].Value, game.Popups[^1].Critical));
        // Read through a new database manager, so the lost HP must really have been saved.
        Assert.Equal(full - 8, game.Saved().DBStatusManager.HP);
    }

    [Fact]
    public void The_invulnerability_waits_while_the_game_is_paused()
    {
        using var game = new PlayerGame();
        var player = game.Spawn();
        player.TakeDamage((5, false));
        game.Host.World.Time.TimeScale = 0;
        // Two seconds' worth of frames, twice the length of the invulnerability, so a timer that
        // ignored the time scale would have run out.
        game.Host.Step(120);
        Assert.True(player.IsInvulnerable);
        game.Host.World.Time.TimeScale = 1;
        game.Host.Step(61);
        Assert.False(player.IsInvulnerable);
    }

    [Fact]
    public void A_killing_hit_falls_in_the_same_frame_switches_the_colliders_off_and_later_hits_do_nothing()
    {
        using var game = new PlayerGame();
        var player = game.Spawn();
        game.Host.Step();
        // No frame is stepped before the checks below: the fall happens inside TakeDamage and is
        // not queued like other state changes.
        player.TakeDamage((1000, false));
        Assert.IsType<DieState>(player.GetState());
        Assert.Equal(0, player.GetHP());
        Assert.Equal(["delayed Die 3 False"], game.Feedback.Shown);
        Assert.False(player.colliderPhyObj!.ActiveSelf);
        Assert.False(player.colliderTriggerObj!.ActiveSelf);
        Assert.Equal(CharacterMotion.Die, player.GetCharacterAnimation()!.BaseMotion);

        // Without this wait the second hit would be ignored for being invulnerable, and the test
        // would not show that death itself blocks it.
        game.Host.Step(70); // past the invulnerability
        player.TakeDamage((1000, false));
        Assert.Single(game.Popups);
        Assert.Single(game.Feedback.Shown);

        // a dead character does not walk
        var at = game.Position;
        // A pressed key must neither move the fallen character nor change its state.
        game.Host.Input.SetKey(Key.Right, true);
        game.Host.Step(3);
        Assert.Equal(at, game.Position);
        Assert.IsType<DieState>(player.GetState());
    }

    [Fact]
    public void A_character_saved_dead_falls_in_its_first_frame_and_asks_for_the_die_message()
    {
        using var game = new PlayerGame();
        // Written and saved between the game's constructor and Spawn, so the player meets the HP
        // of 0 when it is initialised.
        game.Character.DBStatusManager.SetHP(0);
        game.Character.DBStatusManager.Save();
        var player = game.Spawn();
        // No frame is stepped: Initialize runs the first pass itself, and that pass finds the
        // character dead.
        Assert.IsType<DieState>(player.GetState());
        Assert.Equal(["delayed Die 3 False"], game.Feedback.Shown);
        Assert.False(player.colliderTriggerObj!.ActiveSelf);
    }

    [Fact]
    public void A_skill2_holds_the_attack_state_but_never_lifts_a_fallen_character()
    {
        using var game = new PlayerGame();
        var player = game.Spawn();
        game.Host.Step();
        var skill = BGManager.Instance.GetDistinctSkill2s()[0];
        game.Status.Skill2UseNotifier.OnNext(skill);
        // The notifier only queues the attack state. The manual Update below makes it the current
        // one without stepping the whole world.
        Assert.IsType<AttackState>(player.StateMachine!.NextState);
        player.StateMachine.Update();
        Assert.IsType<AttackState>(player.GetState());

        player.TakeDamage((1000, false));
        Assert.IsType<DieState>(player.GetState());
        // Both ways into a skill state are tried on the fallen character, the notifier and the
        // direct call, and then a full second is given for either to take effect.
        game.Status.Skill2UseNotifier.OnNext(skill);
        player.ChangeStateSkill();
        game.Host.Step(60);
        Assert.IsType<DieState>(player.GetState());
    }

    [Fact]
    public void A_standing_skill_swing_holds_for_half_a_second_and_a_step_cuts_it()
    {
        using var game = new PlayerGame();
        var player = game.Spawn();
        game.Host.Step();
        player.ChangeStateSkill();
        // 20 frames are a third of a second, inside the half-second hold. Another 20 make two
        // thirds, past its end.
        game.Host.Step(20);
        Assert.IsType<AttackState>(player.GetState());
        game.Host.Step(20);
        Assert.IsType<IdleState>(player.GetState());

        player.ChangeStateSkill();
        game.Host.Step(2);
        // Only 2 frames into the new swing, so the hold still has most of its time left. The move
        // state seen 2 frames later therefore comes from the step and not from the hold running
        // out.
        player.SetDestination(player.Position + new System.Numerics.Vector2(100, 0));
        game.Host.Step(2);
        Assert.IsType<MoveState>(player.GetState());
    }

    [Fact]
    public void Idle_and_move_wait_for_the_motion_player()
    {
        using var game = new PlayerGame();
        var player = game.Player;
        // Initialised directly and not through Spawn, so neither popup recording nor the joystick
        // is connected. This test needs neither.
        player.Initialize();
        game.Host.Step();
        Assert.IsType<IdleState>(player.GetState());
        // the attack plays a slash over the base motion at the movement speed
        player.ChangeStateAttack();
        // The slash is a separate action laid over the base motion, and it starts inside the call
        // with no frame in between.
        Assert.Equal(CharacterMotion.Slash, player.GetCharacterAnimation()!.Action);
    }

    /// <summary>
    /// The ring has no picture, so the Magician row must match the bare job design. Hair is
    /// Short_Brown for all three jobs although design rows 1 and 2 name other hair; only the
    /// costume changes it. In the last row the costume also removes the Ranger's quiver, while the
    /// bow stays because neither the costume nor the equipment brings a weapon.
    /// </summary>
    public static TheoryData<JobType, int[], int, string[]> Looks => new()
    {
        // job, equipped item ids, costume worn, expected Armor|Weapon|Helmet|Cape|Back|Mask|Hair
        { JobType.Warrior, [], 0, ["Cloth_Tunic", "Sword_Wood", "", "", "", "", "Short_Brown"] },
        { JobType.Ranger, [], 0, ["Leather_Vest", "Bow_Short", "", "", "Quiver", "", "Short_Brown"] },
        { JobType.Magician, [Ring], 0, ["Apprentice_Robe", "Staff_Wood", "", "", "", "", "Short_Brown"] },
        { JobType.Warrior, [Hat, Sword, Cape, Plate], 0, ["Iron_Plate", "Sword_Iron", "Iron_Helm", "Red_Cape", "", "", "Short_Brown"] },
        // a costume takes every part but the cape, and the equipped weapon when it has none of its own
        { JobType.Warrior, [Hat, Sword, Cape], Costume, ["Ninja_Suit", "Sword_Iron", "", "Red_Cape", "", "Ninja_Mask", "Short_Black"] },
        { JobType.Ranger, [Hat], Costume, ["Ninja_Suit", "Bow_Short", "", "", "", "Ninja_Mask", "Short_Black"] },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_look_comes_from_the_job_design_the_equipment_or_the_costume(JobType job, int[] items, int costume, string[] parts)
    {
        using var game = new PlayerGame(job);
        // Equipment goes on before Spawn and the costume after it, so one run covers both the look
        // built at the start and the rebuild during play.
        foreach (int id in items) game.Equip(id);
        var player = game.Spawn();
        if (costume != 0)
        {
            game.Character.DBCostumeManager.SetEquipped(costume);
        }
        var b = player.GetPixelCharacter()!.Builder;
        Assert.Equal(parts, new[] { b.Armor, b.Weapon, b.Helmet, b.Cape, b.Back, b.Mask, b.Hair });
        Assert.NotNull(b.Sheet);
        // The drawn sheet must belong to the builder's current look, not to one from before the
        // last change.
        Assert.Equal(b.Look, b.Sheet!.Look);
    }

    [Fact]
    public void Equipping_while_playing_rebuilds_the_look_at_once()
    {
        using var game = new PlayerGame();
        var player = game.Spawn();
        var b = player.GetPixelCharacter()!.Builder;
        // Taken before equipping, so the check below shows exactly one rebuild for one piece. No
        // frame is stepped in between.
        int version = b.Version;
        game.Equip(Hat);
        Assert.Equal("Iron_Helm", b.Helmet);
        Assert.Equal(version + 1, b.Version);
        Assert.Single(player.Equipped);
    }

    [Fact]
    public void Monsters_count_as_in_range_within_the_auto_attack_distance()
    {
        using var game = new PlayerGame();
        var player = game.Spawn(100, 100);
        Assert.False(player.IsMonsterInRange());
        // Monsters are found by their tag, so a bare object with that tag is enough.
        var far = new GameObject(game.Host.World, "Far") { Tag = PlayerModule.MonsterTag };
        // From y 100 to 251 is 151 world units, one past the limit.
        far.Transform.Position = new Vector3(100, 251, 0); // a distance of 50 design units is 150 world units
        Assert.False(player.IsMonsterInRange());
        var near = new GameObject(game.Host.World, "Near") { Tag = PlayerModule.MonsterTag };
        // Offsets of 90 and 120 make a distance of exactly 150, so the edge itself counts as in
        // range.
        near.Transform.Position = new Vector3(190, 220, 0); // 150 away, on the edge
        Assert.True(player.IsMonsterInRange());
        // Only the far monster is left active, so the answer goes back to false.
        near.SetActive(false);
        Assert.False(player.IsMonsterInRange());
    }

    [Fact]
    public void An_evaded_hit_shows_a_miss_and_starts_the_invulnerability()
    {
        using var game = new PlayerGame();
        var player = game.Spawn();
        game.Host.Step();
        // no evasion: never evades
        Assert.False(player.CheckEvasionLogic());
        Assert.Empty(game.Popups);
        // Equipped during play, and the next check already uses it. An evasion of 100 makes the
        // outcome certain, so the test does not hang on chance.
        game.Equip(Ring, new DBItemOption(StatType.Evasion, 100));
        Assert.True(player.CheckEvasionLogic());
        Assert.Equal(0, game.Popups.Single().Value);
        Assert.True(player.IsInvulnerable);
        // Evasion is only queued at this point, since no frame has run after the check, so it is
        // read from NextState and not from GetState.
        Assert.IsType<EvasionState>(player.StateMachine!.NextState);
    }

    [Fact]
    public void A_monster_contact_hit_reaches_the_player_as_its_target()
    {
        using var game = new PlayerGame();
        // Held as the interface so that the hit takes the two-argument path a monster uses, not
        // the tuple overload of the other tests.
        IPlayerTarget target = game.Spawn(5, 5);
        int full = game.Player.GetHP();
        target.TakeDamage(30, true);
        // Nothing is equipped, so there is no defence to subtract and the full 30 is lost.
        Assert.Equal(full - 30, game.Player.GetHP());
        Assert.Equal((30, true), (game.Popups.Single().Value, game.Popups.Single().Critical));
        // The target exposes the transform of the player object itself, so an attacker that
        // follows it sees the player's live position.
        Assert.Same(game.Object.Transform, target.Transform);
    }
}
