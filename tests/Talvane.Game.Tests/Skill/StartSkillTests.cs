/*
 * Plays one fight per job with the real content tables, from a new character to a dead slime. The
 * order of the setup matters: the tables and the save store come first, then the character is
 * created and chosen, then the status is initialized. Templates are registered before the pool
 * starts, and the module has its spawner and player before any cast. A cast begins at
 * status.RequestSkill, which reaches the module through ListenToCasts, and the skill then hits the
 * slime in the spawner's list.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.Skill;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Hosting;
using Talvane.Game.Tests.Battle;
using Talvane.Game.Tests.Database;
using Talvane.Game.Tests.Monster;

namespace Talvane.Game.Tests.Skill;

/// <summary>With the shipped content, a new character of each job fights from level 1 with its start skill.</summary>
[Collection(ContentDatabaseCollection.Name)]
public sealed class StartSkillTests
{
    [Theory]
    [InlineData(JobType.Warrior)]
    [InlineData(JobType.Ranger)]
    [InlineData(JobType.Magician)]
    public void A_new_character_kills_a_slime_with_the_start_skill_in_its_last_slot(JobType job)
    {
        using var host = new HeadlessHost();
        var world = host.World;
        BGRegistry.Load();
        BGManager.Instance.LoadAll();
        using var store = DBStore.Attach(new MemorySaveStore());
        try
        {
            var db = DBManager.Instance;
            db.Initialize();
            db.CreateCharacter(0, job);
            db.DBAccountManager.AddSlot(0);
            // The id has to name the new character before CurrentCharacter is read on the next
            // line.
            db.characterId = 0;
            var character = db.CurrentCharacter!;
            var status = new Status { Feedback = new RecordingStatusFeedback() };
            status.Initialize();
            Assert.Equal(1, status.GetLevel());

            // the last of the HUD's places holds the job's start skill
            var slots = character.DBSkillHudManager;
            // Slots count from 0, so the last index is one less than the number of HUD entries.
            var last = slots.GetSlot(BGManager.BGSkillHudList.Count - 1);
            Assert.NotNull(last);
            Assert.Equal(BGManager.Instance.GetBaseSkillId(job), last.SkillId);

            var field = new FakeField();
            world.SetService<IMonsterField>(field);
            GameLayers.Define(world);
            MonsterTemplate.Register(world);
            SkillTemplates.Register(world);
            var pool = new GameObject(world, nameof(Pooling)).AddComponent<Pooling>();
            pool.pools.AddRange([MonsterTemplate.Path, .. SkillTemplates.Paths]);
            pool.Initialize();
            var module = new GameObject(world, nameof(InGameModule)).AddComponent<InGameModule>();
            var spawner = new MonsterSpawner(world);
            module.SetMonsterSpawner(spawner);
            var player = new GameObject(world, "Player").AddComponent<PlayerBase>();
            player.SetStatus(status);
            player.Initialize();
            module.SetPlayer(player);
            // RequestSkill is called on the status alone; this link is what turns the request into
            // a cast in the scene.
            module.ListenToCasts(status);
            var hitter = new GameObject(world, "Hitter").AddComponent<FakePlayer>();
            // The attack is computed once from the level 1 status and stays the same for the whole
            // fight.
            hitter.Attack = status.GiveDamage(new MonsterRandom());
            field.Player = hitter;

            var slime = pool.GetObject(MonsterTemplate.Name)!.GetComponent<MonsterModule>()!;
            var row = BGManager.Instance.GetMonster(1001);
            slime.Initialize(MonsterSpawner.BuildMonsterStats(row.StatId), row);
            spawner.monsters.Add(slime);
            // A new slime cannot act or be fought at once. OnUpdate ticks its own logic and Step
            // moves the game time, and 90 rounds of both bring it to the state asserted below.
            for (int i = 0; i < 90; i++)
            {
                slime.OnUpdate();
                host.Step();
            }
            Assert.True(slime.CanPerformAction());

            var skill = BGManager.Instance.GetSkill(last.SkillId, character.DBSkillManager.GetLevel(last.SkillId));
            // The fight may take up to eight casts and ends early once the slime is at 0 HP.
            for (int cast = 0; cast < 8 && slime.GetHP() > 0; cast++)
            {
                slime.Transform.Position = new Vector3(60, 10, 0);
                // Refilling the MP before each request keeps the cost from stopping a later cast,
                // so the test measures damage and not endurance.
                status.SetMP(status.GetMPMax());
                status.RequestSkill(skill);
                // past the cooldown, with the slime held in place
                for (int f = 0; f < 200; f++)
                {
                    slime.Transform.Position = new Vector3(60, 10, 0);
                    host.Step();
                }
            }

            Assert.Equal(0, slime.GetHP());
            // The MP was full before the last request and is not refilled after it, so a value
            // below the maximum shows that the cost was paid; a free skill is exempt.
            Assert.True(status.GetMP() < status.GetMPMax() || skill.MPCost == 0);
        }
        finally
        {
            // The loaded content is static and would outlive the test; finally drops it even when
            // an assertion fails.
            ContentDatabase.Unload();
        }
    }
}
