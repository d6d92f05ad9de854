using Com.Talvane.Core.Base;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Pet;
using Com.Talvane.Core.InGame.Simulation.Character;
using Com.Talvane.Core.InGame.Simulation.Field;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.Pet;
using Com.Talvane.Core.InGame.Simulation.Skill;
using Com.Talvane.Core.InGame.Simulation.Skill.Scripting;
using Com.Talvane.Core.InGame.Simulation.State;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Com.Talvane.Core.Managers;
using Com.Talvane.Core.Sound;
using Com.Talvane.Core.Type;
using R3;
using System.Numerics;
using Talvane.Engine;

namespace Com.Talvane.Core.InGame;

/// <summary>
/// The game scene's world: the camera, the current map, the player, its pets and the monsters. The camera, the
/// spawner and the monster driver are made once; every map the world-map manager announces empties the pools,
/// replaces the map, spawns the map's monsters, places the player at the arrival portal and brings the pets, in that
/// order (<see cref="OnMapChanged"/>).
/// </summary>
public sealed class InGameModule : MonoSingleton<InGameModule>
{
    CompositeDisposable? disposables;
    BasicCameraFollow? cameraFollow;
    Map? map;
    PlayerBase? player;
    MonsterSpawner? spawner;
    MonsterController? monsterController;
    NearMonster? nearMonster;
    readonly List<PetBase> pets = [];
    List<int>? specialMonsters;
    int specialCount;

    /// <summary>
    /// How far from the arrival portal the player is placed: 60 pixels of the art, in world units. Nearer, the
    /// player's hit box would already touch the portal's trigger and be sent straight back.
    /// </summary>
    public const float EntryOffset = 60f * WorldScale.Factor;

    public bool IsInitialized { get; private set; }

    public BasicCameraFollow? CameraFollow => cameraFollow;

    public void Initialize()
    {
        IsInitialized = true;
        disposables ??= new CompositeDisposable();
        var pool = Pooling.Instance;
        if (!cameraFollow.IsAlive() && World.Resources.HasTemplate(BasicCameraFollow.Path))
        {
            cameraFollow = World.Resources.Instantiate<BasicCameraFollow>(BasicCameraFollow.Path, pool?.Transform);
            // a camera that cannot set itself up is logged; the rest of the game still starts
            if (cameraFollow != null) World.Guard(cameraFollow.Initialize, "the camera's set-up");
        }
        var worldMap = DBManager.Instance.CurrentCharacter?.DBWorldMapManager;
        if (worldMap == null) return;
        var character = DBManager.Instance.CurrentCharacter!;
        // the first map is made here, its steps in the same order as a map change's, with the set-up they need in
        // between; later maps come through OnMapChanged (the notifier replays its current value, which is skipped)
        Step(ResetPools, "emptying the pools");
        if (!monsterController.IsAlive()) monsterController = GameObject.AddComponent<MonsterController>();
        monsterController.Monsters = () => spawner?.monsters ?? (IReadOnlyList<MonsterBase>)[];
        worldMap.SetMap(worldMap.GetHere(), MapDirectionType.Center);
        var first = worldMap.MapNotifier.Value;
        Step(ResetPools, "emptying the pools");
        Step(() => LoadMap(first.MapId), "loading the map");

        spawner?.Dispose();
        spawner = new MonsterSpawner(World);
        spawner.Initialize();
        World.SetService<IMonsterField>(new MonsterField { Spawner = spawner });
        character.DBDungeonManager.CurrentDungeon.Subscribe(OnDungeon).AddTo(disposables);
        character.DBBossRaidManager.CurrentBossRaid.Subscribe(OnBossRaid).AddTo(disposables);
        Step(() => RestartSpawner(first.MapId), "spawning the map's monsters");
        Step(() => PlacePlayer(first.Direction), "placing the player");

        if (!nearMonster.IsAlive()) nearMonster = GameObject.AddComponent<NearMonster>();
        nearMonster.SpawnerSource = () => spawner;
        nearMonster.Initialize();
        Step(ResetNearMonster, "resetting the nearest-monster watch");

        var petHud = character.DBPetHudManager;
        petHud.PetHudNotifier.Skip(1).Subscribe(_ =>
        {
            foreach (PetBase pet in pets)
                if (pet.IsAlive()) Pooling.Instance?.ReturnObject(pet.GameObject);
            pets.Clear();
            SpawnPets();
        }).AddTo(disposables);
        Step(BringPets, "bringing the pets");
        worldMap.MapNotifier.Skip(1).Subscribe(OnMapChanged).AddTo(disposables);

        if (GameManager.Instance?.Status is { } status) ListenToCasts(status);
    }

    /// <summary>
    /// A new map, in this order: the pools empty, the map is replaced, its monsters spawn, the player stands at the
    /// arrival portal, the nearest-monster watch starts over and the pets come along. A step that throws is logged
    /// and the later steps still run.
    /// </summary>
    void OnMapChanged((int MapId, MapDirectionType Direction) next)
    {
        Step(ResetPools, "emptying the pools");
        Step(() => LoadMap(next.MapId), "loading the map");
        Step(() => RestartSpawner(next.MapId), "spawning the map's monsters");
        Step(() => PlacePlayer(next.Direction), "placing the player");
        Step(ResetNearMonster, "resetting the nearest-monster watch");
        Step(BringPets, "bringing the pets");
    }

    void Step(Action step, string what) => World.Guard(step, what);

    void ResetNearMonster()
    {
        if (nearMonster == null) return;
        nearMonster.Dispose();
        nearMonster.Initialize();
    }

    // the old pets went with the pools
    void BringPets()
    {
        pets.Clear();
        SpawnPets();
    }

    /// <summary>Turns the status's skill requests and skill2 starts into casts, for as long as the module lives.</summary>
    public void ListenToCasts(Status status)
    {
        disposables ??= new CompositeDisposable();
        status.SkillRequestNotifier.Subscribe(request => CastSkill(request.Skill, request.TryUseSkill)).AddTo(disposables);
        status.Skill2UseNotifier.Subscribe(CastSkill2).AddTo(disposables);
    }

    /// <summary>
    /// A job skill asked for: its pooled object at the player, mirrored by the player's facing; the skill itself asks
    /// the gate before it acts. A fallen player casts nothing.
    /// </summary>
    public void CastSkill(BGSkill row, Func<BGSkill, bool> gate)
    {
        if (PlaceSkillObject(row.SkillPrefab)?.GetComponent<SkillBase>() is { } skill) skill.Initialize(row, gate);
    }

    /// <summary>A skill2 that passed its cooldown: its pooled area at the player, mirrored by the player's facing.</summary>
    public void CastSkill2(BGSkill2 row)
    {
        if (PlaceSkillObject(row.SkillPrefab)?.GetComponent<SkillLogic>() is { } logic)
            logic.Initialize((int)row.SkillInteractionType, row.SkillInteractionValue);
    }

    GameObject? PlaceSkillObject(string? name)
    {
        var caster = GetPlayer();
        if (caster == null || caster.GetState() is DieState || string.IsNullOrEmpty(name)) return null;
        var obj = Pooling.Instance?.GetObject(name);
        if (obj == null) return null;
        obj.Transform.Position = caster.Transform.Position;
        var scale = obj.Transform.LocalScale;
        bool right = caster is not PlayerModule module || module.GetFlipX();
        obj.Transform.LocalScale = scale with { X = right ? MathF.Abs(scale.X) : -MathF.Abs(scale.X) };
        return obj;
    }

    /// <summary>The spawner of the current map's monsters; none before the scene starts.</summary>
    public MonsterSpawner? GetMonsterSpawner() => spawner;

    void ResetSpawner()
    {
        if (spawner == null) return;
        spawner.Dispose();
        spawner.Initialize();
    }

    void OnDungeon(BGDungeon? row)
    {
        ResetSpawner();
        spawner?.SetDungeon(row);
        if (row == null) return;
        specialMonsters = row.MonsterList == null ? [] : [.. row.MonsterList];
        specialCount = row.SpawnCount;
    }

    void OnBossRaid(BGBossRaid? row)
    {
        ResetSpawner();
        spawner?.SetBossRaid(row);
        if (row == null) return;
        specialMonsters = [row.MonsterId];
        specialCount = 1;
    }

    void RestartSpawner(int mapId)
    {
        ResetSpawner();
        spawner?.Spawn(GetMap(), specialMonsters, specialCount, mapId);
    }

    // The player comes fresh from the pool, stands the entry offset inside the portal it arrived through and faces
    // into the map; the camera jumps there, held inside the new map, instead of gliding in from the old place.
    void PlacePlayer(MapDirectionType direction)
    {
        player = Pooling.Instance?.GetObject(PlayerTemplate.Name)?.GetComponent<PlayerBase>();
        if (player == null) return;
        player.Initialize();
        Vector2 at = Vector2.Zero;
        float faceX = 1f;
        var current = GetMap();
        switch (direction)
        {
            case MapDirectionType.Up when current?.GetPortalUp() is { } up:
                at = Flat(up) - new Vector2(0, EntryOffset);
                break;
            case MapDirectionType.Down when current?.GetPortalDown() is { } down:
                at = Flat(down) + new Vector2(0, EntryOffset);
                break;
            case MapDirectionType.Right when current?.GetPortalRight() is { } right:
                at = Flat(right) - new Vector2(EntryOffset, 0);
                faceX = -1f;
                break;
            case MapDirectionType.Left when current?.GetPortalLeft() is { } left:
                at = Flat(left) + new Vector2(EntryOffset, 0);
                break;
        }
        player.Transform.Position = new Vector3(at, 0);
        player.GetComponent<CharacterImage>()?.SetFlipX(faceX);
        if (cameraFollow.IsAlive()) cameraFollow.JumpTo(at, current);
    }

    static Vector2 Flat(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);

    void SpawnPets()
    {
        var list = DBManager.Instance.CurrentCharacter?.DBPetHudManager.PetHudList;
        if (list == null) return;
        foreach (DBPetHud slot in list)
        {
            if (slot.PetId == 0) continue;
            var pet = Pooling.Instance?.GetObject(PetTemplate.Name)?.GetComponent<PetBase>();
            if (pet == null) continue;
            pets.Add(pet);
            pet.Initialize(BGManager.Instance.GetPet(slot.PetId));
        }
    }

    static void ResetPools()
    {
        var pool = Pooling.Instance;
        if (pool == null) return;
        pool.ClearAllPools();
        pool.Initialize();
    }

    // The old map goes at the end of the frame; the new one is built under the pool object at once.
    void LoadMap(int mapId)
    {
        if (map.IsAlive()) map.GameObject.Destroy();
        map = World.Resources.Instantiate<Map>(MapTemplates.MapPathPrefix + mapId, Pooling.Instance?.Transform);
        map?.Initialize(mapId);
        var row = BGManager.Instance.GetMapRow(mapId);
        if (row != null) BGM.Instance?.PlaySound(row.BgmType);
    }

    /// <summary>The map loaded now; none before the first map or once it is destroyed.</summary>
    public Map? GetMap() => map.IsAlive() && !map.GameObject.IsDestroyPending ? map : null;

    /// <summary>The player placed on the current map; none before placement or once it is destroyed.</summary>
    public PlayerBase? GetPlayer() => player.IsAlive() && !player.GameObject.IsDestroyPending ? player : null;

    /// <summary>Makes a loaded map the current one.</summary>
    public void SetMap(Map? loaded) => map = loaded;

    /// <summary>Makes a spawner the current one.</summary>
    public void SetMonsterSpawner(MonsterSpawner? current) => spawner = current;

    /// <summary>Makes a placed player the current one.</summary>
    public void SetPlayer(PlayerBase? placed) => player = placed;

    protected override void OnDisable()
    {
        disposables?.Dispose();
        disposables = null;
        ResetSpawner();
    }
}
