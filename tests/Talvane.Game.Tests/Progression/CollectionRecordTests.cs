/*
 * Checks the player's records through their managers, all on one ProgressGame per test. Changes
 * are watched in two ways: by subscribing to R3 notifiers, which shows what is published and in
 * which order, and by calling Save and then Reboot, which shows what was kept. Several notifiers
 * send their current value on subscribing, so a test either counts that first value or drops it
 * with Skip(1).
 */
using Com.Talvane.Core.DB.Artifact;
using Com.Talvane.Core.DB.Pet;
using Com.Talvane.Core.DB.Skill;
using Com.Talvane.Core.DB.WorldMap;
using Com.Talvane.Core.Type;
using R3;

namespace Talvane.Game.Tests.Progression;

/// <summary>Skills, skill2s, pets, artifacts, the status and the map position.</summary>
public sealed class CollectionRecordTests : IDisposable
{
    private readonly ProgressGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// 2970 ms is 2.97 s and reads 2.9, where rounding would give 3.0. 99 ms is less than a tenth
    /// and reads 0, and an end already past reads 0 rather than a negative time.
    /// </summary>
    [Theory]
    [InlineData(2970, 2.9f)]
    [InlineData(100, 0.1f)]
    [InlineData(99, 0f)]
    [InlineData(-1, 0f)]
    public void Cooldowns_read_in_tenths_truncated_and_never_below_zero(int msLeft, float reads)
    {
        DBSkillManager skills = game.Character.DBSkillManager;
        DBSkill2Manager skill2s = game.Db.DBSkill2Manager;
        DateTime end = game.Clock.Now.AddMilliseconds(msLeft);
        skills.SetCoolTimeEnd(4001, end);
        // A skill2 must be owned before its cooldown can be set, so a copy is added first.
        skill2s.AddCount(6001, 1);
        skill2s.SetCoolTimeEnd(6001, end);

        Assert.Equal(reads, skills.GetRemainingCoolTime(4001));
        Assert.Equal(reads, skill2s.GetRemainingCoolTime(6001));
        Assert.Equal(0f, skills.GetRemainingCoolTime(4999)); // never used: ready
        skill2s.SetCoolTimeEnd(6999, end); // not owned: nothing
        Assert.Null(skill2s.FindSkill(6999));
    }

    [Fact]
    public void A_skill_learned_twice_is_one_record_of_level_two_ready_at_once()
    {
        DBSkillManager skills = game.Character.DBSkillManager;
        int published = 0;
        using IDisposable _ = skills.SkillListNotifier.Subscribe(_ => published++);

        skills.AddLevel(4002, 1);
        skills.AddLevel(4002, 1);

        // Single throws if the second AddLevel made a second record. The cooldown ends at the
        // clock's present time, so the skill can be used at once.
        DBSkill skill = skills.SkillList.Single(s => s.Id == 4002);
        Assert.Equal((2, game.Clock.Now), (skill.Level, skill.CoolTimeEnd));
        // One value on subscribing and one for each of the two AddLevel calls.
        Assert.Equal(3, published);
        Assert.Equal(0, skills.GetLevel(4999));
    }

    [Fact]
    public void Skill_hud_slots_open_when_bought_and_empty_without_closing()
    {
        DBSkillHudManager hud = game.Character.DBSkillHudManager;
        Assert.Equal([0], hud.SkillHudList.Select(s => s.Index)); // only the first slot is free

        hud.UnlockSlot(2);
        hud.SetSkill(2, 4001);
        hud.ClearSlot(2, 4001);
        hud.ClearSlot(7, 0); // not open: nothing

        // Slot 0, open from the start, and the bought slot 2. Clearing takes out the skill,
        // setting its id to 0, but leaves the slot open.
        Assert.Equal(2, hud.UnlockCount);
        Assert.Equal((true, 0), (hud.GetSlot(2)!.Unlock, hud.GetSlot(2)!.SkillId));
    }

    [Fact]
    public void Skill2_copies_drawn_in_one_batch_reach_the_screens_at_the_refresh_and_a_level_up_replaces_the_count()
    {
        DBSkill2Manager skill2s = game.Db.DBSkill2Manager;
        int lists = 0;
        using IDisposable _ = skill2s.Skill2ListNotifier.Subscribe(_ => lists++);
        for (int i = 0; i < 3; i++) skill2s.AddCount(6001, 1);
        // Still only the value sent on subscribing: the three copies are counted without
        // publishing the list, which waits for Refresh.
        Assert.Equal(1, lists);
        skill2s.Refresh();
        Assert.Equal(2, lists);
        DBSkill2 skill = skill2s.FindSkill(6001)!;
        Assert.Equal((0, 3, 3), (skill.Level, skill.Count, skill.CountNotifier.Value));

        var order = new List<string>();
        using IDisposable a = skill.LevelNotifier.Skip(1).Subscribe(v => order.Add($"level {v}"));
        using IDisposable b = skill.CountNotifier.Skip(1).Subscribe(v => order.Add($"count {v}"));
        // The last argument is the new count, not the cost, so the caller does the subtraction: 3
        // - 2 = 1.
        skill2s.LevelUp(6001, 1, skill2s.GetCount(6001) - 2);
        skill2s.AddGachaCount(10);

        // Level is published before count, so a listener on the count already finds the new level.
        Assert.Equal(["level 1", "count 1"], order);
        Assert.Equal((1, 10), (skill2s.GetLevel(6001), skill2s.GachaCountNotifier.Value));
    }

    [Fact]
    public void Artifacts_start_at_level_zero_and_a_level_up_publishes_level_then_count()
    {
        DBArtifactManager artifacts = game.Db.DBArtifactManager;
        artifacts.AddCount(9001, 1);
        Assert.Equal((0, 1), (artifacts.GetLevel(9001), artifacts.GetCount(9001)));
        // Added to the first copy this makes 4; the level-up below passes 4 - 3 = 1 as the count
        // left.
        artifacts.AddCount(9001, 3);
        DBArtifact artifact = artifacts.FindArtifact(9001)!;
        var order = new List<string>();
        using IDisposable a = artifact.LevelNotifier.Skip(1).Subscribe(v => order.Add($"level {v}"));
        using IDisposable b = artifact.CountNotifier.Skip(1).Subscribe(v => order.Add($"count {v}"));

        artifacts.LevelUp(9001, 1, artifacts.GetCount(9001) - 3);
        artifacts.LevelUp(9002, 2, 0); // no record yet: made and the list published
        artifacts.Save();

        Assert.Equal(["level 1", "count 1"], order);
        // Reboot reads the records back from storage, so both artifacts must have been saved,
        // including the one that LevelUp created.
        Assert.Equal([(9001, 1, 1), (9002, 2, 0)], game.Reboot().DBArtifactManager.ArtifactsList.Select(x => (x.Id, x.Level, x.Count)));
    }

    [Fact]
    public void Pets_are_owned_once_and_their_slots_publish_every_change()
    {
        DBPetManager pets = game.Db.DBPetManager;
        DBPetHudManager hud = game.Character.DBPetHudManager;
        pets.AddPet(11);
        pets.AddPet(11);
        Assert.Single(pets.PetList);
        pets.SetEquipIndex(12, 1); // not owned: nothing
        Assert.Equal([0, 2], hud.PetHudList.Select(s => s.Index)); // the free slots
        int published = 0;
        using IDisposable _ = hud.PetHudNotifier.Skip(1).Subscribe(_ => published++);

        pets.SetEquipIndex(11, 3);
        hud.SetPet(2, 11);
        hud.UnlockSlot(1);
        hud.ClearSlot(2, 11);
        hud.SetPet(9, 11); // not open: nothing, not published

        // SetPet, UnlockSlot and ClearSlot give one each. SetEquipIndex changes the pet's own
        // record and publishes nothing on the slots.
        Assert.Equal(3, published);
        Assert.Equal((3, 3), (pets.PetList[0].EquipIndex, pets.PetList[0].EquipIndexNotifier.Value));
        // Slots 0 and 2 were free and slot 1 was bought, which makes 3 open slots; the emptied
        // slot 2 still counts.
        Assert.Equal((0, 3), (hud.GetSlot(2)!.PetId, hud.UnlockCount));
    }

    [Fact]
    public void Spent_status_points_move_from_the_unspent_ones_to_the_stat()
    {
        DBStatusManager status = game.Character.DBStatusManager;
        int signals = 0;
        using IDisposable a = status.StatUpNotifier.Subscribe(_ => signals++);
        using IDisposable b = status.StatPointNotifier.Subscribe(_ => signals++);
        status.AddStatPoint(5);

        // Raising the stat does not take the points by itself, so the caller pairs it with
        // AddStatPoint(-3). Left out, the 5 points would remain unspent.
        status.AddStatUp(StatType.Atk, 3);
        status.AddStatPoint(-3);
        status.SetHP(40);
        status.Save();

        // 5 - 3 leaves 2 points. The three signals match the three point and stat changes; setting
        // HP adds none.
        Assert.Equal((2, 3, 0, 3), (status.GetStatPoint(), status.GetStatUp(StatType.Atk), status.GetStatUp(StatType.HPMax), signals));
        DBStatusManager after = game.Reboot().GetCharacter(0)!.DBStatusManager;
        Assert.Equal((2, 3, 40), (after.GetStatPoint(), after.GetStatUp(StatType.Atk), after.GetHP()));
    }

    [Fact]
    public void A_run_shows_its_map_without_moving_the_character_and_leaving_returns_to_the_field_map()
    {
        DBWorldMapManager map = game.Character.DBWorldMapManager;
        var seen = new List<(int, MapDirectionType)>();
        using IDisposable _ = map.MapNotifier.Subscribe(seen.Add);
        // Setting the same map twice opens it once but publishes it twice.
        map.SetMap(5, MapDirectionType.Up);
        map.SetMap(5, MapDirectionType.Up);

        map.ShowMap(900, MapDirectionType.Center);
        // GetHere still gives 5 while map 900 is shown, because ShowMap only publishes the map.
        // This is how leaving a run finds its way back.
        map.SetMap(map.GetHere(), MapDirectionType.Center);

        Assert.Equal([101, 5], map.OpenMapList);
        Assert.Equal([(101, MapDirectionType.Center), (5, MapDirectionType.Up), (5, MapDirectionType.Up),
            (900, MapDirectionType.Center), (5, MapDirectionType.Center)], seen);
        // Showing a map does not open it, so a run's map never joins the open list.
        Assert.False(map.IsOpen(900));
    }
}
