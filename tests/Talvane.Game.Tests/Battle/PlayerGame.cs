/*
 * Builds a playable character for the battle tests. The constructor loads a content catalogue,
 * attaches a memory store, creates and selects a character in slot 0, starts its Status and builds
 * the player and joystick, all in that order. Tests may equip items or change the saved record at
 * this point, and then call Spawn, which starts the player and the recording of popups. Content,
 * clock and store are process-wide while an instance lives, so dispose one before building the
 * next.
 */
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.Item;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Damage;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Hosting;
using Talvane.Game.Tests.Database;

namespace Talvane.Game.Tests.Battle;

/// <summary>
/// A played character (base HP 100, speed 120 of default 60, so two world units a frame) on a headless world with
/// the player built from its template, not yet initialised. The job designs 0 to 2 and costume 601 carry art part
/// names; equipment: a sword, a hat, a cape with pictures and a ring without.
/// </summary>
internal sealed class PlayerGame : IDisposable
{
    /// <summary>
    /// These ids are interpolated into the Item and Equipment rows. All but Ring have a SpriteName
    /// there.
    /// </summary>
    public const int Sword = 20100001, Hat = 20200001, Cape = 20700001, Ring = 20500001, Plate = 20300001;
    /// <summary>
    /// The CostumeDesign row writes 601 out as a literal, so both places must change together.
    /// </summary>
    public const int Costume = 601;
    public const int Chick = 6001, Bunny = 6002;

    /// <summary>
    /// The folder of rows lives as long as the game and is released in Dispose after the catalogue
    /// is unloaded.
    /// </summary>
    private readonly GameContentFolder content = new();
    /// <summary>
    /// Disposing it detaches the memory store again.
    /// </summary>
    private readonly IDisposable attachment;

    /// <summary>
    /// The base speed of 120 is divided by defaultSpd: with 60 the player moves 2 design units, or
    /// 6 world units, a frame. The pet tests pass 4 to get a chick that walks at that same pace.
    /// The job decides which CostumeDesign row supplies the starting look.
    /// </summary>
    public PlayerGame(JobType job = JobType.Warrior, int defaultSpd = 60)
    {
        // Ranges in these rows are design units, at 3 world units each: PetMovRange 40 is 120 in
        // the world, PetItemRange 60 is 180, and AutoAttackDistance 50 is 150. Design rows 0, 1
        // and 2 belong to Warrior, Ranger and Magician. Costume 601 leaves its weapon empty on
        // purpose of the look tests, which expect another weapon to show through.
        content
            .Rows("GameConst", $$"""
                [{ "name": "Default", "CharacterSlotCount": 2, "BaseMap": 101, "Stack": 10, "BaseSlot": 5,
                   "BaseStorageSlot": 3, "PotionHudCount": 2, "MaxQuantity": 10000, "ExpId": 10000001,
                   "BasePotion": [[30000001, 20], [30000011, 15]],
                   "BaseHP": 100, "BaseMP": 50, "BaseAtk": 10, "BaseSpd": 120, "DefaultSpd": {{defaultSpd}},
                   "PetMovRange": 40, "PetItemRange": 60,
                   "BaseRecoveryHP": 30, "ExpPenalty": 10 }]
                """)
            .Rows("GameConstFeature", """[{ "name": "Default", "StatPoint": 5, "AutoAttackDistance": 50 }]""")
            .Rows("Item", $$"""
                [{ "Id": 10000001, "ItemType": "Currency", "Invisible": true },
                 { "Id": 30000001, "ItemType": "Potion" }, { "Id": 30000011, "ItemType": "Potion" },
                 { "Id": 30100001, "ItemType": "Potion" },
                 { "Id": {{Sword}}, "ItemType": "Equipment" }, { "Id": {{Hat}}, "ItemType": "Equipment" },
                 { "Id": {{Cape}}, "ItemType": "Equipment" }, { "Id": {{Ring}}, "ItemType": "Equipment" },
                 { "Id": {{Plate}}, "ItemType": "Equipment" }]
                """)
            .Rows("Equipment", $$"""
                [{ "ItemId": {{Sword}}, "EquipmentType": "Weapon", "ReqLv": 1, "SpriteName": "Sword_Iron", "StatId": 1 },
                 { "ItemId": {{Hat}}, "EquipmentType": "Hat", "ReqLv": 1, "SpriteName": "Iron_Helm", "StatId": 1 },
                 { "ItemId": {{Cape}}, "EquipmentType": "Cape", "ReqLv": 1, "SpriteName": "Red_Cape", "StatId": 1 },
                 { "ItemId": {{Ring}}, "EquipmentType": "Ring", "ReqLv": 1, "SpriteName": "", "StatId": 1 },
                 { "ItemId": {{Plate}}, "EquipmentType": "Armor", "ReqLv": 1, "SpriteName": "Iron_Plate", "StatId": 2 }]
                """)
            .Rows("Exp", """[{ "Level": 1, "Exp": 100 }, { "Level": 2, "Exp": 200 }]""")
            .Rows("CostumeDesign", """
                [{ "Id": 0, "Head": "Human_Light", "Ears": "Human_Light", "Eyes": "Normal", "Body": "Human_Light", "Hair": "Short_Brown",
                   "Armor": "Cloth_Tunic", "Helmet": "", "Weapon": "Sword_Wood", "Shield": "", "Cape": "", "Back": "", "Mask": "" },
                 { "Id": 1, "Head": "Human_Tan", "Ears": "Elf_Light", "Eyes": "Normal", "Body": "Human_Tan", "Hair": "Ponytail_Black",
                   "Armor": "Leather_Vest", "Helmet": "", "Weapon": "Bow_Short", "Shield": "", "Cape": "", "Back": "Quiver", "Mask": "" },
                 { "Id": 2, "Head": "Human_Light", "Ears": "Human_Light", "Eyes": "Big_Blue", "Body": "Human_Light", "Hair": "Long_Silver",
                   "Armor": "Apprentice_Robe", "Helmet": "", "Weapon": "Staff_Wood", "Shield": "", "Cape": "", "Back": "", "Mask": "" },
                 { "Id": 601, "Head": "Human_Light", "Ears": "Human_Light", "Eyes": "Angry", "Body": "Human_Light", "Hair": "Short_Black",
                   "Armor": "Ninja_Suit", "Helmet": "", "Weapon": "", "Shield": "", "Cape": "", "Back": "", "Mask": "Ninja_Mask" }]
                """)
            .Rows("Skill", """
                [{ "Id": 4001, "JobType": "Warrior", "BaseSkill": true, "Level": 1 },
                 { "Id": 4100, "JobType": "Ranger", "BaseSkill": true, "Level": 1 },
                 { "Id": 4200, "JobType": "Magician", "BaseSkill": true, "Level": 1 }]
                """)
            .Rows("SkillHud", """[{ "Id": 0, "ConsumeId": 0 }]""")
            .Rows("PetHud", """[{ "Id": 0, "ConsumeId": 0 }]""")
            .Rows("Skill2", """[{ "Id": 5001, "Level": 1, "Cooldown": 10 }]""")
            .Rows("Pet", $$"""[{ "Id": {{Chick}}, "StatId": 71 }, { "Id": {{Bunny}}, "StatId": 72 }]""")
            .Rows("PetStat", """
                [{ "Id": 71, "StatType": "PetMovSpd", "Value": 0 }, { "Id": 71, "StatType": "PetMovRange", "Value": 0 },
                 { "Id": 72, "StatType": "PetMovRange", "Value": 50 }, { "Id": 72, "StatType": "PetMovSpd", "Value": 50 }]
                """)
            .Rows("PetDesign", $$"""
                [{ "Id": {{Chick}}, "Body": "Pet_Chick" }, { "Id": {{Bunny}}, "Body": "Pet_Bunny", "Head": null }]
                """)
            .Rows("Map", """[{ "Id": 100, "Recall": 100, "Village": true }, { "Id": 101, "Recall": 100 }]""");
        // The content is loaded before the database is touched, because creating a character and
        // starting its status draw on these rows.
        BGRegistry.Load(content.Folder);
        BGManager.Instance.LoadAll();
        // A constant clock keeps time-dependent results the same on each run.
        DBTime.ServerTimeSource = () => new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        // Attached before the database is initialised, so that loading and saving go to this
        // game's own memory store.
        attachment = DBStore.Attach(Store);
        try
        {
            // The database manager is a shared instance, so Initialize is called to make it start
            // from the store just attached.
            Db = DBManager.Instance;
            Db.Initialize();
            Db.CreateCharacter(0, job);
            Character = Db.GetCharacter(0)!;
            Character.Nickname = "Hero";
            Character.Save();
            // The account record is separate from the character record and is saved on its own.
            Db.DBAccountManager.AddSlot(0);
            Db.DBAccountManager.Save();
            // The slot has to be selected before the status below is initialised on it.
            Db.characterId = 0;
            Status = new Status { Feedback = Feedback };
            Status.Initialize();
            // Layers and the damage templates are in place before the player is built, so that a
            // hit can create its popup.
            GameLayers.Define(Host.World);
            Host.World.Resources.RegisterTemplate(DamageSpawner.Path, DamageSpawner.Build);
            Host.World.Resources.RegisterTemplate(DamagePopup.Path, DamagePopup.Build);
            Object = PlayerTemplate.Build(Host.World);
            Player = Object.GetComponent<PlayerModule>()!;
            // The player gets its status but is not initialised yet. That gap lets a test equip a
            // piece or save an HP of 0 first and see what the first frame makes of it.
            Player.SetStatus(Status);
            Stick = UIJoyStick.Build(Host.World).GetComponent<UIJoyStick>()!;
        }
        catch
        {
            // No caller can dispose an object whose constructor threw, and the process-wide
            // content, clock and store must not leak into the next test.
            Dispose();
            throw;
        }
    }

    public HeadlessHost Host { get; } = new();

    public MemorySaveStore Store { get; } = new();

    public DBManager Db { get; }

    public DBCharacterManager Character { get; }

    /// <summary>
    /// Still null if the constructor fails early, hence the null check in Dispose.
    /// </summary>
    public Status Status { get; }

    public RecordingStatusFeedback Feedback { get; } = new();

    public GameObject Object { get; }

    public PlayerModule Player { get; }

    /// <summary>The HUD's joystick; the arrow keys steer through it too.</summary>
    public UIJoyStick Stick { get; }

    /// <summary>
    /// Filled only after Spawn, one entry per requested popup, with the place in world units. A
    /// fully blocked critical hit on a player at (20, 30) is recorded as ((20, 105), 0, true).
    /// </summary>
    public List<(Vector2 At, int Value, bool Critical)> Popups { get; } = [];

    /// <summary>Places the character and initialises it, as the scene does after taking it from the pool.</summary>
    public PlayerModule Spawn(float x = 0, float y = 0)
    {
        // The position is set before Initialize, because that call runs the first pass of the
        // player's loop at once.
        Object.Transform.Position = new Vector3(x, y, 0);
        // Subscribed before Initialize so that no popup is missed. Each call adds another handler,
        // so spawning twice in one game would record each popup twice.
        Player.DamagePopupRequested += (at, v, c) => Popups.Add((at, v, c));
        Player.Initialize();
        // Until this link is made, key presses that go through the stick don't reach the player.
        Stick.Player = Player;
        return Player;
    }

    /// <summary>Equips a piece through the slots, as the equipment window does (published and saved).</summary>
    public void Equip(int itemId, params DBItemOption[] options)
    {
        // A new Guid makes each call a separate piece, even for the same item id. The id should be
        // one of the constants above, which have both an Item and an Equipment row.
        var piece = new DBEquipment { Id = itemId, Count = 1, Guid = Guid.NewGuid(), NormalItemOption = [.. options] };
        var slots = Character.DBEquipmentSlotManager;
        slots.AttachEquipment(piece);
    }

    /// <summary>
    /// Reads the live transform in world units and leaves out z.
    /// </summary>
    public Vector2 Position => new(Object.Transform.Position.X, Object.Transform.Position.Y);

    /// <summary>The character as the store holds it.</summary>
    public DBCharacterManager Saved()
    {
        // A second manager loads from the attached store, so a change that was made in memory but
        // not saved does not show up here. Call it before Dispose, while the store is attached.
        var db = new DBManager();
        db.Initialize();
        return db.GetCharacter(0)!;
    }

    /// <summary>
    /// Also called from the constructor's catch block, so it has to cope with a half-built game.
    /// The status stops first, then clock, store and content are released, and the catalogue is
    /// unloaded before its folder is disposed.
    /// </summary>
    public void Dispose()
    {
        Status?.Dispose();
        DBTime.ServerTimeSource = null;
        attachment?.Dispose();
        ContentDatabase.Unload();
        content.Dispose();
        Host.Dispose();
    }
}
