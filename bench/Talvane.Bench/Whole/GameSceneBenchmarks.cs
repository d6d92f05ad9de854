using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.Pet;
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.UI;
using Talvane.Bench.Store;
using Talvane.Desktop.Host;
using Talvane.Engine.Input;

namespace Talvane.Bench.Whole;

/// <summary>
/// Whole frames of the real game: the desktop host boots the game headless (an offscreen window, a fresh data
/// folder, a daytime server of its own on the loopback), a script taps through the title to a new warrior on the
/// first field map, and the field is then topped up to 30, 300 or 1,000 monsters roaming its spawn area. One
/// operation is one frame (input, the world's update, the drawing into the 1280x720 target, the present), so the
/// Median and P99 columns are of single frames; Allocated is of one frame, and the log's "Allocated over" line sums
/// every frame of the run. The new character closes the intro and is given a pet that follows it; each frame holds
/// the arrow keys of an octagonal walk (<see cref="Steer"/>), so walking, the camera's follow, the animations, the
/// monsters, the pet, drops and the HUD run as in play.
/// Run: dotnet run -c Release --project bench/Talvane.Bench -- --filter *GameSceneBenchmarks*
/// </summary>
[MemoryDiagnoser]
[Config(typeof(FramePercentiles))]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 200, iterationCount: 3000, invocationCount: 1)]
public class GameSceneBenchmarks
{
    const string Script = """
        tap @StartButton
        expect window UICharacterSelect
        tap @selectBtn#0
        expect window UIJobSelect
        tap @selectBtn#0
        expect window UICharacterNickname
        tap @inputField
        text Hero
        tap @okBtn
        expect no window UICharacterNickname
        tap @selectBtn#0
        expect scene Scene
        expect window UIIntro
        tap @closeBtn
        expect no window UIIntro
        grant pet 6001
        wait 30
        tap @unFoldBtn
        tap @petBtn
        expect window UIPet
        tap @UIPetList#0
        expect window UIPetInfo
        tap @petEquippedBtn
        expect window UIPetEquipped
        tap @UIPetSlot#0
        expect message PetEquipped
        expect no window UIPetEquipped
        tap @okBtn
        expect no window UIAlertMessage
        tap @closeBtn
        expect no window UIPetInfo
        tap @cancelBtn
        expect no window UIPet
        tap @unFoldBtn
        expect level 1
        wait 100000000
        """;

    [Params(30, 300, 1000)]
    public int Monsters { get; set; }

    HeadlessGame _booted = null!;
    DesktopGame _game = null!;

    /// <summary>The booted game, once <see cref="Setup"/> has run.</summary>
    public DesktopGame Game => _game;

    [GlobalSetup]
    public void Setup()
    {
        _booted = new HeadlessGame(Script);
        _game = _booted.Game;
        _booted.RunUntil(InField, "the field");
        for (int i = 0; i < 120; i++) StandingFrame();
        TopUp();
        // past the new monsters' fade-in
        for (int i = 0; i < 120; i++) StandingFrame();
    }

    bool InField()
    {
        var world = _game.World;
        // the intro and the pet windows pause the game while open: the field runs once they are closed and the pet walks
        return world.Scenes.ActiveScene?.Name == "Scene" && InGameModule.Instance?.GetPlayer() != null &&
               (world.GetService<IMonsterField>() as MonsterField)?.Spawner != null &&
               world.FindObjectOfType<PetModule>() is { IsLoopRunning: true } && world.FindObjectOfType<UIBase>() == null &&
               !UIManager.Instance.IsPaused;
    }

    // more monsters of the first monster rows, placed at random in the map's bounds, ticked by the scene's driver
    void TopUp()
    {
        var world = _game.World;
        var spawner = ((MonsterField)world.GetService<IMonsterField>()!).Spawner!;
        var map = InGameModule.Instance!.GetMap()!;
        var bounds = map.tilemapBounds;
        var rows = BGManager.BGMonsterList;
        var random = new Random(7);
        float xmin = bounds?.GetXmin(0) ?? -400, xmax = bounds?.GetXmax(0) ?? 400;
        float ymin = bounds?.GetYmin(0) ?? -300, ymax = bounds?.GetYmax(0) ?? 300;
        for (int i = spawner.monsters.Count; i < Monsters; i++)
        {
            BGMonster row = rows[i % rows.Count];
            var monster = MonsterTemplate.Build(world).GetComponent<MonsterModule>()!;
            monster.Transform.Position = new System.Numerics.Vector3(
                xmin + 40 + (float)random.NextDouble() * (xmax - xmin - 80), ymin + 40 + (float)random.NextDouble() * (ymax - ymin - 80), 0);
            monster.Initialize(MonsterSpawner.BuildMonsterStats(row.StatId), row);
            spawner.monsters.Add(monster);
        }
    }

    // the memory diagnoser's figure is of one frame here; these sum every measured frame of the run
    long _allocated, _frames, _before;

    [IterationSetup]
    public void BeforeFrame() => _before = GC.GetAllocatedBytesForCurrentThread();

    [IterationCleanup]
    public void AfterFrame()
    {
        _allocated += GC.GetAllocatedBytesForCurrentThread() - _before;
        _frames++;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// Allocated over {_frames} frames at {Monsters} monsters: {_allocated} B ({(double)_allocated / Math.Max(1, _frames):0.0} B per frame)");
        _booted.Dispose();
    }

    // the walk: eight legs of 45 frames each (right, up-right, up, ... down-right), an octagon that ends where it began
    const int LegFrames = 45;
    static readonly (Key X, Key Y)[] Legs =
    [
        (Key.Right, Key.None), (Key.Right, Key.Up), (Key.None, Key.Up), (Key.Left, Key.Up),
        (Key.Left, Key.None), (Key.Left, Key.Down), (Key.None, Key.Down), (Key.Right, Key.Down),
    ];
    static readonly Key[] Arrows = [Key.Left, Key.Right, Key.Up, Key.Down];
    int _walkFrame;

    /// <summary>
    /// Holds the arrow keys of the walk's current leg, as the keyboard would between two frames; the HUD's stick reads
    /// them in its update and walks the player.
    /// </summary>
    public void Steer()
    {
        var input = _game.World.Input;
        var leg = Legs[_walkFrame / LegFrames % Legs.Length];
        _walkFrame++;
        foreach (Key key in Arrows)
            input.SetKey(key, key == leg.X || key == leg.Y);
        KeepAlive();
    }

    // the walk goes through the monsters: the player is healed (as a potion would) after every hit, so every frame
    // is of a living player
    static void KeepAlive()
    {
        if (GameManager.Instance?.Status is { } status && status.GetHP() < status.GetHPMax()) status.SetHP(status.GetHPMax());
    }

    void StandingFrame()
    {
        KeepAlive();
        _game.RunOneFrame();
    }

    [Benchmark]
    public void Frame()
    {
        Steer();
        _game.RunOneFrame();
    }
}
