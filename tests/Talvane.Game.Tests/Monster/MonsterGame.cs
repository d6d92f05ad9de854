/*
 * Sets up and drives a small game in which monster tests run without a real scene. The constructor
 * hands the rows of Catalogue to the base class, then installs the random source, the recording
 * field, the templates and the pool. A test normally calls AddPlayer and Spawn, lets PastFadeIn
 * run the monster to readiness, and then alternates hits with Tick. Results are read from Field,
 * Popups, Random and the player's records, all of which belong to the one instance, so a test
 * makes its own and disposes it.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Quest;
using Com.Talvane.Core.DB.WorldMap;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Damage;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Physics;
using Talvane.Engine.Sprites;
using Talvane.Testing;

namespace Talvane.Game.Tests.Monster;

/// <summary>
/// A field for monster tests: a catalogue with a level-1 sprite monster (<see cref="Slime"/>: HP 100, attack 7,
/// speed 60 of default 60, so one unit a frame) and a level-6 pixel-hero monster (<see cref="Knight"/>), the
/// monster-kill quest (3 kills), a collection entry and an accepted mission on the slime; a memory save store with
/// a character in slot 0 being played; a headless world at 60 frames a second with a pool holding "Monster", the
/// scripted random source and the recording scene around the monsters.
/// </summary>
internal sealed class MonsterGame : PlayedGame
{
    /// <summary>
    /// Also the Id of the collection row and the RequireId of the mission, so one slime kill moves
    /// both counters.
    /// </summary>
    public const int Slime = 101;
    public const int Knight = 102;
    /// <summary>
    /// At level 16 it stands 15 levels above a level-1 attacker, enough to bring the hit chance
    /// down to 0.
    /// </summary>
    public const int Ogre = 103;
    public const int FieldMap = 101;
    /// <summary>
    /// Repeats MonsterSpawnTime of the GameConst row, which is written there as a plain number, so
    /// the two must be changed together.
    /// </summary>
    public const int MonsterSpawnSeconds = 3;
    /// <summary>
    /// Repeats SurvivalMonsterSpawnTime of the GameConst row and must be kept equal to it by hand.
    /// </summary>
    public const int SurvivalSpawnSeconds = 2;
    /// <summary>
    /// Must match an Id in the Quest rows, which are plain text and do not pick up this constant.
    /// </summary>
    public const int DungeonClearQuest = 4;
    public const int BossRaidClearQuest = 6;
    public const int MissionId = 0;
    public const int PlayerHitLayer = GameLayers.PlayerPhyIndex;
    public const int MonsterPhyLayer = GameLayers.MonsterPhyIndex;

    /// <summary>
    /// The property initialisers run before the base constructor, so Random, Field and Popups
    /// already exist when this body uses them.
    /// </summary>
    public MonsterGame()
        : base(Catalogue(), new PlayedGameOptions { Host = true, ServerTime = () => Noon })
    {
        try
        {
            World.Random = Random;
            World.SetService<IMonsterField>(Field);
            GameLayers.Define(World);
            World.Resources.RegisterTemplate(DamageSpawner.Path, DamageSpawner.Build);
            World.Resources.RegisterTemplate(DamagePopup.Path, DamagePopup.Build);
            // popups rise from their first frame: note each one before it moves
            World.AddSystem(FramePhase.Input, NotePopups, order: -100);
            // The second pass catches popups created during the frame, after the Input pass has
            // run; the first catches those raised between frames, by a test calling TakeDamage
            // directly.
            World.AddSystem(FramePhase.EndOfFrame, NotePopups);
            // The template is registered under the same path the pool lists below, and before
            // Initialize is called on the pool. Spawn then asks for it by its last part,
            // "Monster".
            World.Resources.RegisterTemplate("InGame/Pool/Monster", BuildMonster);
            Pool = new GameObject(World, nameof(Pooling)).AddComponent<Pooling>();
            Pool.pools.Add("InGame/Pool/Monster");
            Pool.Initialize();

            // The count starts at 0 and the mission row asks for 2 kills, so a single kill shows
            // as 1 without completing it.
            Character.DBMissionManager.Mission = new DBMission(MissionId, 0, true);
        }
        catch
        {
            // When a constructor throws, the caller's using never receives an instance to dispose,
            // so what the base class already set up has to be released here.
            Dispose();
            throw;
        }
    }

    /// <summary>
    /// Rows refer to one another by Id: a monster's StatId selects its MonsterStat rows and a map's
    /// Monster list holds monster Ids. All three monsters share StatId 1, so they differ in level
    /// and looks but not in strength. Rows that insert constants use the double-dollar form, where
    /// single braces stay JSON and only double braces are replaced.
    /// </summary>
    static GameContentFolder Catalogue()
    {
        var content = new GameContentFolder()
            .Rows("GameConst", """
                [{ "name": "Default", "CharacterSlotCount": 2, "BaseMap": 101, "Stack": 10, "BaseSlot": 5,
                   "BaseStorageSlot": 3, "PotionHudCount": 2, "MaxQuantity": 10000, "ExpId": 10000001,
                   "BasePotion": [[30000001, 20], [30000011, 15]], "BaseHP": 100, "BaseMP": 50, "BaseAtk": 10, "BaseSpd": 60,
                   "DefaultSpd": 60, "BaseRecoveryHP": 30, "ExpPenalty": 10,
                   "MonsterSpawnTime": 3, "SurvivalMonsterSpawnTime": 2 }]
                """)
            .Rows("GameConstFeature", """[{ "name": "Default", "StatPoint": 5, "ItemOption": true }]""")
            .Rows("Item", """
                [{ "Id": 10000000, "ItemType": "Currency" }, { "Id": 10000001, "ItemType": "Currency", "Invisible": true },
                 { "Id": 30000001, "ItemType": "Potion" }, { "Id": 30000011, "ItemType": "Potion" },
                 { "Id": 30100001, "ItemType": "Potion" }]
                """)
            .Rows("PetHud", """[{ "Id": 0, "ConsumeId": 0 }, { "Id": 1, "ConsumeId": 0 }]""")
            .Rows("SkillHud", """[{ "Id": 0, "ConsumeId": 0 }]""")
            .Rows("Skill", """[{ "Id": 4001, "JobType": "Warrior", "BaseSkill": true, "Level": 1, "Cooldown": 1 }]""")
            .Rows("Exp", """[{ "Level": 1, "Exp": 100 }, { "Level": 2, "Exp": 200 }]""")
            .Rows("Map", """[{ "Id": 101, "Recall": 101, "Monster": [101, 102], "SpawnMax": 5 }, { "Id": 900, "Recall": 101 }]""")
            .Rows("Dungeon", """
                [{ "Id": 7001, "DungeonType": "Kill", "Level": 1, "MapId": 900, "MonsterList": [101], "SpawnCount": 3 },
                 { "Id": 7002, "DungeonType": "Speed", "Level": 1, "MapId": 900, "MonsterList": [101], "SpawnCount": 3 },
                 { "Id": 7003, "DungeonType": "Survival", "Level": 1, "MapId": 900, "MonsterList": [101], "SpawnCount": 3 }]
                """)
            .Rows("BossRaid", """[{ "Id": 8001, "BossRaidType": "Boss_0", "MapId": 900, "MonsterId": 102 }]""")
            .Rows("Monster", $$"""
                [{ "Id": {{Slime}}, "Level": 1, "DropId": 1, "StatId": 1, "DesignId": 1, "DesignType": "Sprite" },
                 { "Id": {{Knight}}, "Level": 6, "DropId": 1, "StatId": 1, "DesignId": 2, "DesignType": "PixelHero" },
                 { "Id": {{Ogre}}, "Level": 16, "DropId": 1, "StatId": 1, "DesignId": 1, "DesignType": "Sprite" }]
                """)
            .Rows("MonsterStat", """
                [{ "Id": 1, "StatType": "HPMax", "Value": 100 }, { "Id": 1, "StatType": "Atk", "Value": 7 },
                 { "Id": 1, "StatType": "MovSpd", "Value": 60 }, { "Id": 1, "StatType": "Exp", "Value": 5 }]
                """)
            .Rows("MonsterAnimator", """[{ "Id": 1, "Animator": "Anim/Monsters/GreenSlime" }]""")
            .Rows("MonsterDesign", """[{ "Id": 2, "Head": "Human_Light", "Eyes": "Normal", "Body": "Human_Light" }]""")
            .Rows("Quest", """
                [{ "Id": 4, "Require": 3, "RewardId": 1 }, { "Id": 5, "Require": 3, "RewardId": 1 },
                 { "Id": 6, "Require": 3, "RewardId": 1 }]
                """)
            .Rows("Mission", $$"""[{ "Id": {{MissionId}}, "Level": 1, "RequireId": {{Slime}}, "RequireCount": 2, "RewardId": 1 }]""")
            .Rows("Collection", $$"""[{ "Id": {{Slime}}, "RequireCount": 3, "StatType": "Atk", "Value": 1 }]""");
        return content;
    }

    public MonsterRandom Random { get; } = new();

    public FakeField Field { get; } = new();

    public DBStatusManager Record => Character.DBStatusManager;

    public Pooling Pool { get; }

    /// <summary>Every damage number shown: where it appeared, its text, whether critical, and when it was seen.</summary>
    public List<(float X, float Y, string Text, bool Critical, double Time)> Popups { get; } = [];

    /// <summary>
    /// Popups already recorded; both passes and later frames meet the same ones again, and this
    /// keeps each to one entry at the position where it was first seen.
    /// </summary>
    readonly HashSet<DamagePopup> seen = [];

    void NotePopups()
    {
        // Without a spawner there is no popup to note yet, so the pass ends quietly.
        if (DamageSpawner.I is not { } spawner) return;
        foreach (DamagePopup popup in spawner.GetComponentsInChildren<DamagePopup>())
        {
            if (!seen.Add(popup)) continue;
            var text = popup.damageText!;
            // Whether the hit was critical is read back from the colour of the text, and the time
            // is that of the noting pass.
            Popups.Add((popup.Transform.Position.X, popup.Transform.Position.Y, text.Text,
                text.GradientTop == DamagePopup.CriticalColor, World.Time.Time));
        }
    }

    /// <summary>The player at a point, with a hit trigger on the layer monsters hurt.</summary>
    public FakePlayer AddPlayer(float x, float y)
    {
        // The collider sits on a child while FakePlayer sits on the parent, which is why the field
        // looks for the player upwards from the collider it is given. Each call makes the new
        // player the one the field reports, so a test with two players must set Field.Player
        // itself.
        var go = new GameObject(World, "Player");
        go.Transform.Position = new Vector3(x, y, 0);
        var player = go.AddComponent<FakePlayer>();
        var hit = new GameObject(World, "Hit") { Layer = PlayerHitLayer };
        hit.Transform.SetParent(go.Transform, false);
        var circle = hit.AddComponent<CircleCollider2D>();
        circle.Radius = 4;
        circle.IsTrigger = true;
        Field.Player = player;
        return player;
    }

    /// <summary>A monster taken from the pool, placed and initialised as the spawner does.</summary>
    public MonsterModule Spawn(int id = Slime, float x = 0, float y = 0, int? hpMax = null)
    {
        // The object is placed before Initialize, so the monster starts its life at the requested
        // point. The hpMax argument replaces the 100 of the stat rows, which lets a test measure a
        // large hit without killing.
        GameObject obj = Pool.GetObject("Monster")!;
        obj.Transform.Position = new Vector3(x, y, 0);
        var monster = obj.GetComponent<MonsterModule>()!;
        var stats = new Dictionary<StatType, int>();
        BGMonster row = BGManager.Instance.GetMonster(id);
        foreach (BGMonsterStat s in BGManager.Instance.GetMonsterStatList(row.StatId)) stats[s.StatType] = s.Value;
        if (hpMax is { } max) stats[StatType.HPMax] = max;
        monster.Initialize(stats, row);
        return monster;
    }

    /// <summary>Ticks the monsters once and then runs one frame, as the driver and the frame loop do.</summary>
    public void Tick(params MonsterModule[] monsters) => Tick(1, monsters);

    /// <summary>
    /// Every monster is ticked before the frame runs, so timers, physics and popup notes see the
    /// result of that tick. With no monsters, as in Tick(60), only the frames pass.
    /// </summary>
    public void Tick(int frames, params MonsterModule[] monsters)
    {
        for (int i = 0; i < frames; i++)
        {
            foreach (MonsterModule m in monsters) m.OnUpdate();
            Host.Step();
        }
    }

    /// <summary>Ticks through the fade-in until the monster stands in Idle.</summary>
    public void PastFadeIn(MonsterModule monster)
    {
        // A monster that can already act gets no tick. The limit of 120 frames is two seconds,
        // about twice the fade-in, so one that never becomes ready fails the assertion below
        // instead of looping forever.
        for (int i = 0; i < 120 && !monster.CanPerformAction(); i++) Tick(monster);
        Assert.True(monster.CanPerformAction());
    }

    /// <summary>
    /// Builds the template by hand and connects the fields of the module to its child objects; a
    /// field left unset here, such as spriteBlink, has to be filled by the test that needs it.
    /// </summary>
    static GameObject BuildMonster(World world)
    {
        var root = new GameObject(world, "Monster") { Tag = "Monster" };
        root.AddComponent<Rigidbody2D>();
        var module = root.AddComponent<MonsterModule>();
        root.AddComponent<CharacterMove>();
        // The mask holds one bit per layer, so the layer index is shifted rather than assigned.
        module.targetLayer = 1 << PlayerHitLayer;

        GameObject Child(string name, int layer = 0)
        {
            var child = new GameObject(world, name) { Layer = layer };
            child.Transform.SetParent(root.Transform, false);
            return child;
        }

        // The body collider is the solid one on its own layer; the two below are triggers that can
        // be switched separately from it, as the fade-in does.
        module.colliderPhyObj = Child("Phy", MonsterPhyLayer);
        module.colliderPhyObj.AddComponent<CircleCollider2D>().Radius = 3;
        module.colliderTriggerObj = Child("Trigger", GameLayers.MonsterTriggerIndex);
        module.colliderTriggerObj.AddComponent<CircleCollider2D>().IsTrigger = true;
        module.colliderAttackObj = Child("Attack", GameLayers.MonsterTriggerIndex);
        var attack = module.colliderAttackObj.AddComponent<CircleCollider2D>();
        attack.IsTrigger = true;
        attack.Radius = 3;
        module.uIGauge = Child("Gauge");
        module.levelObj = Child("Level");
        module.levelText = module.levelObj.AddComponent<Talvane.Engine.Text.WorldText>();
        module.near = Child("Near");
        module.near.AddComponent<SpriteRenderer>();
        var img = Child("Img");
        module.imgParent = img.Transform;
        var image = root.AddComponent<CharacterImage>();
        // The same transform as imgParent, so tests can read the facing from the scale of
        // imgParent.
        image.flipTransform = img.Transform;
        image.imgTransform = img.AddComponent<SpriteRenderer>();
        module.animator = img.AddComponent<Talvane.Engine.Animation.Animator>();
        return root;
    }

}
