using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Character;
using Com.Talvane.Core.DB.WorldMap;
using Com.Talvane.Core.Type;
using Com.Talvane.Core.UI;
using R3;

namespace Com.Talvane.Core.InGame;

/// <summary>
/// The status hub of the character being played. It owns no saved data: level, vitals, experience and spent
/// points live in the character's status record, every other bonus in its save manager. It keeps one stat map per
/// source, rebuilds a source whenever its manager publishes, and sums the sources on every request (nothing is
/// cached). Made at each game start and released when the game ends, so nothing of an old game keeps reacting.
/// </summary>
public sealed partial class Status : IExperience, IDisposable
{
    static readonly StatType[] AllStats = Enum.GetValues<StatType>();

    CompositeDisposable? _disposables;
    DBCharacterManager? _character;

    // the stat sources, in summing order
    readonly Dictionary<StatType, int> BaseStats = new();
    readonly Dictionary<StatType, int> ArtifactStats = new();
    readonly Dictionary<StatType, int> ArtifactSetStats = new();
    readonly Dictionary<StatType, int> PetHudStats = new();
    readonly Dictionary<StatType, int> PetSetStats = new();
    readonly Dictionary<StatType, int> EquipmentStats = new();
    readonly Dictionary<StatType, int> StatPointStats = new();
    readonly Dictionary<StatType, int> CostumeStats = new();
    readonly Dictionary<StatType, int> PassiveSkillStats = new();
    readonly Dictionary<StatType, int> CollectionStats = new();
    readonly Dictionary<StatType, int>[] _sources;

    public Status()
    {
        _sources =
        [
            BaseStats, ArtifactStats, ArtifactSetStats, PetHudStats, PetSetStats, EquipmentStats, StatPointStats,
            CostumeStats, PassiveSkillStats, CollectionStats,
        ];
    }

    /// <summary>The stat each equipment type's enchant level adds to.</summary>
    public Dictionary<EquipmentType, StatType> EnchantStatMap { get; } = new();

    /// <summary>Publishes true after every rebuild of a source except the passive-skill one.</summary>
    public Subject<bool> StatsChangedNotifier { get; private set; } = new();

    /// <summary>A skill asked for, with the gate the skill must pass before it acts.</summary>
    public Subject<(BGSkill Skill, Func<BGSkill, bool> TryUseSkill)> SkillRequestNotifier { get; private set; } = new();

    /// <summary>A skill2 that passed its gate and starts now.</summary>
    public Subject<BGSkill2> Skill2UseNotifier { get; private set; } = new();

    /// <summary>The per-artifact level subscriptions, replaced on every change of the artifact list.</summary>
    public CompositeDisposable ArtifactLevelSubscriptions { get; private set; } = new();

    /// <summary>Where messages and sounds go; the window manager and the sound effects unless replaced.</summary>
    public IStatusFeedback Feedback { get; set; } = new UIStatusFeedback();

    public bool IsInitialized => _disposables != null;
    public bool IsDisposed { get; private set; }

    /// <summary>The subscriptions of this status; disposed with it.</summary>
    public CompositeDisposable Disposables => _disposables ??= new CompositeDisposable();

    /// <summary>The sources as they stand, in summing order (for the stat windows and tests).</summary>
    public IReadOnlyList<IReadOnlyDictionary<StatType, int>> Sources => _sources;

    DBCharacterManager Character =>
        _character ?? DBManager.Instance.CurrentCharacter ?? throw new InvalidOperationException("no character is being played");

    DBStatusManager Record => Character.DBStatusManager;

    /// <summary>
    /// Builds the enchant map and subscribes every source to its manager, in summing order; each notifier hands
    /// over its value at once, so every source is filled when this returns.
    /// </summary>
    public void Initialize()
    {
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        StatsChangedNotifier = new Subject<bool>();
        SkillRequestNotifier = new Subject<(BGSkill, Func<BGSkill, bool>)>();
        Skill2UseNotifier = new Subject<BGSkill2>();
        _character = DBManager.Instance.CurrentCharacter ?? throw new InvalidOperationException("no character is being played");

        EnchantStatMap.Clear();
        // a second row for one equipment type is a content error
        foreach (var row in BGManager.BGEquipmentEnchantStatList) EnchantStatMap.Add(row.EquipmentType, row.StatType);

        var db = DBManager.Instance;
        var record = _character.DBStatusManager;
        record.LevelNotifier.Subscribe(BuildBaseStats).AddTo(_disposables);
        db.DBArtifactManager.ArtifactListNotifier.Subscribe(RebuildArtifactSetStats).AddTo(_disposables);
        db.DBArtifactManager.ArtifactListNotifier.Subscribe(OnArtifactListChanged).AddTo(_disposables);
        db.DBPetManager.PetListNotifier.Subscribe(RebuildPetSetStats).AddTo(_disposables);
        _character.DBPetHudManager.PetHudNotifier.Subscribe(RebuildPetHudStats).AddTo(_disposables);
        _character.DBEquipmentSlotManager.EquipmentListNotifier.Subscribe(RebuildEquipmentStats).AddTo(_disposables);
        // the stat-up notifier signals changes only: the points as they stand are read once here
        record.StatUpNotifier.Subscribe(_ => RebuildStatPointStats()).AddTo(_disposables);
        RebuildStatPointStats();
        db.DBShopManager.ShopListNotifier.Subscribe(RebuildCostumeStats).AddTo(_disposables);
        _character.DBSkillManager.SkillListNotifier.Subscribe(_ => RebuildPassiveSkillStats()).AddTo(_disposables);
        record.LevelNotifier.Subscribe(_ => RebuildPassiveSkillStats()).AddTo(_disposables);
        db.DBCollectionManager.CollectionListNotifier.Subscribe(RebuildCollectionStats).AddTo(_disposables);
    }

    public void Dispose()
    {
        IsDisposed = true;
        _disposables?.Dispose();
        ArtifactLevelSubscriptions.Dispose();
    }

    public int GetLevel() => Record.GetLevel();

    public int GetHP() => Record.GetHP();

    public int GetMP() => Record.GetMP();

    public int GetExp() => Record.GetExp();

    public JobType GetJob() => Record.Job;

    public BehaviorSubject<int> GetLevelNotifier() => Record.LevelNotifier;

    public BehaviorSubject<int> GetHPNotifier() => Record.HPNotifier;

    public BehaviorSubject<int> GetMPNotifier() => Record.MPNotifier;

    public BehaviorSubject<int> GetExpNotifier() => Record.ExpNotifier;
}
