/*
 * Times whole world frames around one player and at most two pets, with save data in a memory
 * store. Setup builds the scene once, then calls Tick, which is both the warm-up and the measured
 * method. The world, the player and the walking direction carry over between calls, so each frame
 * starts where the last one ended.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.BGGenerated;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Pet;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.Content;

namespace Talvane.Bench.Battle;

/// <summary>
/// One frame of the player walking (its destination moved every frame, as the held joystick does) with two pets
/// wandering beside it, over the shipped content.
/// </summary>
[MemoryDiagnoser]
public class PlayerBenchmarks
{
    private World world = null!;
    private IDisposable store = null!;
    private Status status = null!;
    private PlayerModule player = null!;
    /// <summary>
    /// Sign of the walk along X, kept between frames so the player holds its heading while X is
    /// within -200 to 200.
    /// </summary>
    private float direction = 1;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        world.MakeCurrent();
        GameLayers.Define(world);
        BGRegistry.Load(FindContent());
        BGManager.Instance.LoadAll();
        store = DBStore.Attach(new MemorySaveStore());
        var db = DBManager.Instance;
        db.Initialize();
        db.CreateCharacter(0, JobType.Warrior);
        db.DBAccountManager.AddSlot(0);
        db.characterId = 0;
        status = new Status();
        status.Initialize();
        var module = new GameObject(world, nameof(InGameModule)).AddComponent<InGameModule>();
        player = PlayerTemplate.Build(world).GetComponent<PlayerModule>()!;
        player.SetStatus(status);
        player.Initialize();
        module.SetPlayer(player);
        foreach (var row in BGManager.BGPetList.Take(2))
            PetTemplate.Build(world).GetComponent<PetModule>()!.Initialize(row);
        // Runs 1.5 simulated seconds (90 frames of 1/60 s) before measuring.
        for (int frame = 0; frame < 90; frame++) Tick();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        status.Dispose();
        store.Dispose();
        ContentDatabase.Unload();
        world.Dispose();
    }

    [Benchmark]
    public void Tick()
    {
        // back and forth, so the walk stays on the spot over many frames
        var p = player.Position;
        if (p.X > 200) direction = -1;
        else if (p.X < -200) direction = 1;
        // The target stays 10 units ahead of the current position: at X = 205 the direction
        // becomes -1 and the target 195.
        player.SetDestination(p + new Vector2(direction * 10, 0));
        world.Update(1 / 60.0);
    }

    private static string FindContent()
    {
        // Climbs from the running program's folder to the first content folder holding the schema
        // file; above the root Parent is null, and the default folder is returned.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, ContentLoader.SchemaFileName))) return candidate;
        }
        return ContentDatabase.DefaultFolder;
    }
}
