/*
 * Runs the potion slots and the joystick in a headless host, with NullDraw in place of real
 * drawing. Setup loads the content, attaches a memory store, creates a character, builds the
 * widgets under one canvas and leaves the pointer held down. Each HudFrame call then steps the
 * host once from the state the last one left. Cleanup releases the store, the content and the
 * host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.InGame.Simulation.State;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using R3;
using Talvane.Engine.Content;
using Talvane.Engine.Hosting;
using Talvane.Engine.UI;

namespace Talvane.Bench.UI;

/// <summary>
/// One frame of the HUD's controls over the shipped content: two potion places running down a cool-down and the
/// joystick held and steering. Allocated bytes per frame should be 0.
/// </summary>
[MemoryDiagnoser]
public class HudWidgetBenchmarks
{
    /// <summary>
    /// Stands in for the character that the joystick steers; its state stays null.
    /// </summary>
    sealed class Player : IJoyStickPlayer
    {
        readonly BehaviorSubject<BaseState?> _state = new(null);
        public Vector2 Position { get; set; }
        /// <summary>
        /// Covers a thousandth of the remaining way per call: from 0 towards 100 it moves to 0.1.
        /// The position keeps changing without jumping to the target.
        /// </summary>
        public void SetDestination(Vector2 point) => Position += (point - Position) * 0.001f;
        public void SetDestinationTemp(Vector2 point) { }
        public BehaviorSubject<BaseState?> GetStateNotifier() => _state;
    }

    HeadlessHost _host = null!;
    IDisposable _store = null!;
    UIPotionSlot[] _slots = [];
    readonly NullDraw _draw = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        UISystem.Of(_host.World).Context = _draw;
        BGRegistry.Load(ContentFolder());
        BGManager.Instance.LoadAll();
        // The store is attached before the database is initialized, so saves go to memory and not
        // to disk.
        _store = DBStore.Attach(new MemorySaveStore());
        var db = DBManager.Instance;
        db.Initialize();
        db.CreateCharacter(0, JobType.Warrior);
        db.DBAccountManager.AddSlot(0);
        // Selects the character just created in slot 0 before CurrentCharacter is read.
        db.characterId = 0;
        var character = db.CurrentCharacter!;
        character.DBStatusManager.SetHP(100);
        var canvas = UINode.CreateCanvas("GroupInGame");
        // Takes the first potion of the content, so no fixed id is needed, but the list must not
        // be empty.
        int potion = BGManager.BGPotionList[0].Id;
        character.DBItemManager.AddItem(ItemType.Potion, potion, 5);
        _slots = new UIPotionSlot[2];
        for (int i = 0; i < _slots.Length; i++)
        {
            // Both places hold the same potion, so the single cool-down set below for its buff
            // type serves the two of them.
            character.DBPotionHudManager.SetPotionSlot(i, potion);
            var go = UIPotionSlot.Build(_host.World);
            go.Transform.SetParent(canvas.Transform, false);
            _slots[i] = go.GetComponent<UIPotionSlot>()!;
            _slots[i].Initialize(i);
        }
        // a cool-down long enough to run through the whole measurement
        character.DBPotionHudManager.SetCoolTimeEnd(BGManager.Instance.GetPotion(potion).PotionBuffType, character.DBPotionHudManager.Clock.UtcNow.AddHours(1));

        var stick = UIJoyStick.Build(_host.World);
        stick.Transform.SetParent(canvas.Transform, false);
        var joystick = stick.GetComponent<UIJoyStick>()!;
        joystick.Initialize();
        joystick.Player = new Player();
        // Press, step, then move: the host sees the press in one frame and a drag of (60, -20) in
        // the next. The pointer is not released, so the stick stays held during the measurement.
        _host.Input.SetPointer(true, new Vector2(300, 400));
        _host.Step();
        _host.Input.SetPointer(true, new Vector2(360, 380));
        _host.Step(5);
    }

    [Benchmark]
    public float HudFrame()
    {
        _host.Step();
        // Returning a value that the frame updates keeps the result in use.
        return _slots[0].CoolTimeImg.FillAmount;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        ContentDatabase.Unload();
        _host.Dispose();
    }

    static string ContentFolder()
    {
        // Climbs from the program's folder until a parent has a "content" folder with the schema
        // file in it. A "content" folder without that file is passed over, and the default folder
        // is used if the root is reached.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, ContentLoader.SchemaFileName))) return candidate;
        }
        return ContentDatabase.DefaultFolder;
    }
}
