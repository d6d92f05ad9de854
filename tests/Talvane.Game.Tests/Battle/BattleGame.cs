/*
 * Sets up a complete game for status tests: Catalogue writes the content rows, the base
 * constructor starts play from them, and this constructor adds the object pool and then a Status.
 * Tests read Status, Record and Feedback afterwards. Play moves to another slot by replacing
 * Status, so a reference taken before that call points to a disposed object. Dispose ends the
 * game, with the status going first and the base after it.
 */
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.WorldMap;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Testing;

namespace Talvane.Game.Tests.Battle;

/// <summary>
/// A small catalogue for the player status (base HP 100, MP 50, attack 10, speed 60 of default 60, recovery HP 30,
/// penalty 10 %, 5 status points per level, experience rows for levels 1 to 4, so the cap is 5) with a memory
/// save store, a headless world with a pool holding "Player" and "Effect_LevelUp", and a created character in
/// slot 0 being played. <see cref="Status"/> is initialised on it, with its messages recorded.
/// </summary>
internal sealed class BattleGame : PlayedGame
{
    /// <summary>
    /// The item ids are interpolated into both the Item and the Equipment rows, so changing one
    /// here keeps the two tables in step.
    /// </summary>
    public const int Sword = 20100001;
    public const int Ring = 20500001;
    /// <summary>
    /// The GameConst row names this map as BaseMap with a literal 101, so a new value here has to
    /// be written there as well.
    /// </summary>
    public const int Field = 101;
    /// <summary>
    /// The one map with the Village flag, and the Recall target of all four maps, itself included.
    /// </summary>
    public const int Town = 100;
    /// <summary>
    /// This map and BossMap are tied to play modes by the Dungeon row 7001 and the BossRaid row
    /// 8001.
    /// </summary>
    public const int DungeonMap = 900;
    public const int BossMap = 901;

    /// <summary>
    /// Host has to be requested in the options because the body registers templates and creates the
    /// pool in Host.World. The server clock is held at Noon, so results don't depend on when the
    /// tests run. With itemOption false the same catalogue is built with the ItemOption feature
    /// switched off.
    /// </summary>
    public BattleGame(JobType job = JobType.Warrior, bool itemOption = true)
        : base(Catalogue(itemOption), new PlayedGameOptions
        {
            Host = true,
            ServerTime = () => Noon,
            Job = job,
            Nickname = "Slot0",
        })
    {
        // When a constructor throws, the caller gets no object and its using statement has nothing
        // to dispose, so cleanup after a failure has to happen here.
        try
        {
            // Templates are registered under the same "InGame/Pool/" paths that the pool list uses
            // below, and before the pool is initialised. Each lambda captures its own name, so the
            // two templates build bare objects with different names.
            foreach (var name in new[] { Status.PlayerKey, Status.LevelUpEffectKey })
                Host.World.Resources.RegisterTemplate("InGame/Pool/" + name, w => new GameObject(w, name));
            // The pool is ready before the status is created, so that the player and the level-up
            // effect can be taken from it.
            Pool = new GameObject(Host.World, nameof(Pooling)).AddComponent<Pooling>();
            Pool.pools.AddRange(["InGame/Pool/" + Status.PlayerKey, "InGame/Pool/" + Status.LevelUpEffectKey]);
            Pool.Initialize();
            Status = new Status { Feedback = Feedback };
            Status.Initialize();
        }
        catch
        {
            // Status may still be null here, which Dispose allows for.
            Dispose();
            throw;
        }
    }

    /// <summary>
    /// Static because it runs as an argument to the base constructor, before instance members may
    /// be used.
    /// </summary>
    static GameContentFolder Catalogue(bool itemOption)
    {
        // Stat values sit in different decimal places so that a sum shows which rows went into it.
        // The ArtifactCollect rows give 1, 10, 100 and 1000, so a HitRate of 11 from them can only
        // be the rows for counts 1 and 3. The Luk values of the Warrior skills work the same way:
        // 1 and 10 for the two levels of 4002, 100 for the active 4003, 1000 for 4004. Keep that
        // spacing when adding rows.
        var content = new GameContentFolder()
            .Rows("GameConst", """
                [{ "name": "Default", "CharacterSlotCount": 2, "BaseMap": 101, "Stack": 10, "BaseSlot": 5,
                   "BaseStorageSlot": 3, "PotionHudCount": 2, "MaxQuantity": 10000, "ExpId": 10000001,
                   "BasePotion": [[30000001, 20], [30000011, 15]],
                   "BaseHP": 100, "BaseMP": 50, "BaseAtk": 10, "BaseSpd": 60, "DefaultSpd": 60,
                   "BaseRecoveryHP": 30, "ExpPenalty": 10 }]
                """)
            .Rows("GameConstFeature", $$"""[{ "name": "Default", "StatPoint": 5, "ItemOption": {{(itemOption ? "true" : "false")}} }]""")
            .Rows("Item", $$"""
                [{ "Id": 10000000, "ItemType": "Currency" }, { "Id": 10000001, "ItemType": "Currency", "Invisible": true },
                 { "Id": 30000001, "ItemType": "Potion" }, { "Id": 30000011, "ItemType": "Potion" },
                 { "Id": 30100001, "ItemType": "Potion" },
                 { "Id": {{Sword}}, "ItemType": "Equipment" }, { "Id": {{Ring}}, "ItemType": "Equipment" }]
                """)
            .Rows("Equipment", $$"""
                [{ "ItemId": {{Sword}}, "EquipmentType": "Weapon", "ReqLv": 1, "StatId": 1 },
                 { "ItemId": {{Ring}}, "EquipmentType": "Ring", "ReqLv": 1, "StatId": 1 }]
                """)
            .Rows("EquipmentEnchantStat", """[{ "EquipmentType": "Weapon", "StatType": "Atk" }]""")
            .Rows("Exp", """
                [{ "Level": 1, "Exp": 100 }, { "Level": 2, "Exp": 200 }, { "Level": 3, "Exp": 300 }, { "Level": 4, "Exp": 400 }]
                """)
            .Rows("Artifact", """
                [{ "Id": 1, "Level": 1, "StatId": 11 }, { "Id": 1, "Level": 2, "StatId": 12 },
                 { "Id": 2, "Level": 1, "StatId": 11 }, { "Id": 3, "Level": 1, "StatId": 11 },
                 { "Id": 4, "Level": 1, "StatId": 11 }, { "Id": 5, "Level": 1, "StatId": 11 },
                 { "Id": 6, "Level": 1, "StatId": 11 }]
                """)
            .Rows("ArtifactStat", """
                [{ "Id": 11, "StatType": "Def", "Value": 1 }, { "Id": 12, "StatType": "Def", "Value": 10 }]
                """)
            .Rows("ArtifactCollect", """
                [{ "Count": 1, "Stat": "HitRate", "StatValue": 1 }, { "Count": 3, "Stat": "HitRate", "StatValue": 10 },
                 { "Count": 5, "Stat": "HitRate", "StatValue": 100 }, { "Count": 6, "Stat": "HitRate", "StatValue": 1000 }]
                """)
            .Rows("Pet", """[{ "Id": 61, "StatId": 71 }, { "Id": 62, "StatId": 72 }]""")
            .Rows("PetStat", """[{ "Id": 71, "StatType": "Evasion", "Value": 3 }, { "Id": 72, "StatType": "Evasion", "Value": 30 }]""")
            .Rows("PetCollect", """[{ "Count": 1, "Stat": "Stun", "StatValue": 1 }, { "Count": 2, "Stat": "Stun", "StatValue": 20 }]""")
            .Rows("PetHud", """[{ "Id": 0, "ConsumeId": 0 }, { "Id": 1, "ConsumeId": 0 }]""")
            .Rows("SkillHud", """[{ "Id": 0, "ConsumeId": 0 }]""")
            .Rows("Costume", """[{ "Id": 801, "StatId": 81 }]""")
            .Rows("CostumeStat", """[{ "Id": 81, "StatType": "CritRate", "Value": 7 }]""")
            .Rows("Collection", """
                [{ "Id": 1001, "RequireCount": 2, "StatType": "CritDeadly", "Value": 4 },
                 { "Id": 1002, "RequireCount": 1, "StatType": "CritDeadly", "Value": 40 }]
                """)
            .Rows("Shop", """
                [{ "Id": 500 }, { "Id": 501 }, { "Id": 502 }, { "Id": 503 }, { "Id": 801 }, { "Id": 900 }]
                """)
            .Rows("Map", $$"""
                [{ "Id": {{Town}}, "Recall": {{Town}}, "Village": true }, { "Id": {{Field}}, "Recall": {{Town}} },
                 { "Id": {{DungeonMap}}, "Recall": {{Town}} }, { "Id": {{BossMap}}, "Recall": {{Town}} }]
                """)
            .Rows("Dungeon", $$"""[{ "Id": 7001, "Level": 1, "MapId": {{DungeonMap}} }]""")
            .Rows("BossRaid", $$"""[{ "Id": 8001, "MapId": {{BossMap}} }]""")
            .Rows("Skill", """
                [{ "Id": 4001, "JobType": "Warrior", "BaseSkill": true, "Level": 1, "Cooldown": 1, "MPCost": 0 },
                 { "Id": 4002, "JobType": "Warrior", "Level": 1, "UnlockLevel": 2, "SkillType": "Passive", "StatType": "Luk", "StatValue": 1 },
                 { "Id": 4002, "JobType": "Warrior", "Level": 2, "UnlockLevel": 2, "SkillType": "Passive", "StatType": "Luk", "StatValue": 10 },
                 { "Id": 4003, "JobType": "Warrior", "Level": 1, "UnlockLevel": 1, "SkillType": "Active", "StatType": "Luk", "StatValue": 100,
                   "Cooldown": 10, "MPCost": 20 },
                 { "Id": 4004, "JobType": "Warrior", "Level": 1, "UnlockLevel": 3, "SkillType": "Passive", "StatType": "Luk", "StatValue": 1000 },
                 { "Id": 4100, "JobType": "Ranger", "BaseSkill": true, "Level": 1 },
                 { "Id": 4101, "JobType": "Ranger", "Level": 1, "UnlockLevel": 1, "SkillType": "Passive", "StatType": "Luk", "StatValue": 5 }]
                """)
            .Rows("Skill2", """[{ "Id": 5001, "Level": 1, "Cooldown": 10 }]""");
        return content;
    }

    /// <summary>
    /// Goes through Character on each read instead of keeping a copy, so it gives the record of
    /// whatever Character is at that moment.
    /// </summary>
    public DBStatusManager Record => Character.DBStatusManager;

    /// <summary>
    /// Get-only, so the pool made in the constructor stays the same one when Play changes the slot.
    /// </summary>
    public Pooling Pool { get; }

    /// <summary>
    /// Set by the constructor and replaced by Play. It is null until the pool is ready.
    /// </summary>
    public Status Status { get; private set; }

    /// <summary>
    /// Created by a property initialiser, which runs before the constructor body, so it exists when
    /// the first Status is given it. Play passes the same recorder on, so messages from both slots
    /// go to one place.
    /// </summary>
    public RecordingStatusFeedback Feedback { get; } = new();

    /// <summary>
    /// Names the character after its slot, so slot 1 becomes "Slot1", matching the "Slot0" nickname
    /// given in the constructor.
    /// </summary>
    public DBCharacterManager Create(int slot, JobType job) => Create(slot, job, "Slot" + slot);

    /// <summary>Plays another slot: a fresh status on it, as a new game start makes.</summary>
    public Status Play(int slot)
    {
        // The old status is disposed before the slot changes, so two never run side by side. The
        // new slot id must be set before Initialize, which starts the status on the current
        // character.
        Status.Dispose();
        Db.characterId = slot;
        Status = new Status { Feedback = Feedback };
        Status.Initialize();
        return Status;
    }

    /// <summary>
    /// Takes the status as a parameter, so it works equally on Status and on the one returned by
    /// Play. The totals are requested anew on each call.
    /// </summary>
    public static int Total(Status status, StatType stat) => status.GetTotalStats()[stat];

    public override void Dispose()
    {
        // The null check covers a constructor that failed before the status was made. The status
        // goes first because it runs on what the base class set up.
        Status?.Dispose();
        base.Dispose();
    }
}
