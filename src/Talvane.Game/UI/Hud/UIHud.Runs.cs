using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Type;
using R3;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

public sealed partial class UIHud
{
    UIDungeonExit? _dungeonExit;
    UIDungeonTimer? _dungeonTimer;
    UIDungeonCount? _dungeonCount;
    UIBossRaidExit? _bossRaidExit;
    UIBossRaidTimer? _bossRaidTimer;
    UIGaugeBossHP? _bossHP;
    // the run rows' subscriptions, made again by each Initialize and gone with the HUD
    readonly CompositeDisposable _runWatch = new();

    public UIDungeonExit? DungeonExit => Live(_dungeonExit);
    public UIDungeonTimer? DungeonTimer => Live(_dungeonTimer);
    public UIDungeonCount? DungeonCount => Live(_dungeonCount);
    public UIBossRaidExit? BossRaidExit => Live(_bossRaidExit);
    public UIBossRaidTimer? BossRaidTimer => Live(_bossRaidTimer);
    public UIGaugeBossHP? BossHP => Live(_bossHP);

    static T? Live<T>(T? widget) where T : Component =>
        widget.IsAlive() && !widget!.GameObject.IsDestroyPending ? widget : null;

    // A run's widgets come with its row and go when the run ends. A layout without the anchors gets them at the
    // top of the screen: the exit at the right, the bars in the middle, the counter under them.
    partial void InitializeRunWidgets()
    {
        var character = DBManager.Instance.CurrentCharacter;
        if (character == null) return;
        dungeonExitContent ??= Anchor("dungeonExitContent", Alignment.TopRight, new Vector2(-20, 120), new Vector2(140, 56));
        dungeonTimerContent ??= Anchor("dungeonTimerContent", Alignment.Top, new Vector2(0, 110), new Vector2(320, 32));
        dungeonCountContent ??= Anchor("dungeonCountContent", Alignment.Top, new Vector2(0, 148), new Vector2(200, 36));
        bossRaidExitContent ??= Anchor("bossRaidExitContent", Alignment.TopRight, new Vector2(-20, 120), new Vector2(140, 56));
        bossRaidTimerContent ??= Anchor("bossRaidTimerContent", Alignment.Top, new Vector2(0, 110), new Vector2(320, 32));
        bossRaidHPContent ??= Anchor("bossRaidHPContent", Alignment.Top, new Vector2(0, 148), new Vector2(420, 32));
        _runWatch.Clear();
        character.DBDungeonManager.CurrentDungeon.Subscribe(OnDungeon).AddTo(_runWatch);
        character.DBBossRaidManager.CurrentBossRaid.Subscribe(OnBossRaid).AddTo(_runWatch);
    }

    RectTransform Anchor(string name, Alignment at, Vector2 position, Vector2 size) =>
        UINode.Create(World, name, Transform).Anchor(at, position, size);

    void OnDungeon(BGDungeon? row)
    {
        DestroyWidget(ref _dungeonExit);
        DungeonTimerClose();
        DungeonCountClose();
        if (row == null) return;
        _dungeonExit = Create<UIDungeonExit>(UIDungeonExit.Path, dungeonExitContent);
        _dungeonExit?.Initialize();
        _dungeonTimer = Create<UIDungeonTimer>(UIDungeonTimer.Path, dungeonTimerContent);
        _dungeonTimer?.Initialize(row);
        if (row.DungeonType is DungeonType.Kill or DungeonType.Speed)
        {
            _dungeonCount = Create<UIDungeonCount>(UIDungeonCount.Path, dungeonCountContent);
            _dungeonCount?.Initialize(row);
        }
    }

    void OnBossRaid(BGBossRaid? row)
    {
        DestroyWidget(ref _bossRaidExit);
        BossRaidTimerClose();
        BossHPClose();
        if (row == null) return;
        _bossRaidExit = Create<UIBossRaidExit>(UIBossRaidExit.Path, bossRaidExitContent);
        _bossRaidExit?.Initialize();
        _bossRaidTimer = Create<UIBossRaidTimer>(UIBossRaidTimer.Path, bossRaidTimerContent);
        _bossRaidTimer?.Initialize();
        _bossHP = Create<UIGaugeBossHP>(UIGaugeBossHP.Path, bossRaidHPContent);
        _bossHP?.Initialize(row);
    }

    T? Create<T>(string path, RectTransform? under) where T : Component =>
        under == null ? null : World.Resources.Instantiate<T>(path, under);

    static void DestroyWidget<T>(ref T? widget) where T : Component
    {
        if (widget.IsAlive())
        {
            // off at once, so nothing of it runs on this frame; gone at the frame's end
            widget!.GameObject.SetActive(false);
            widget.GameObject.Destroy();
        }
        widget = null;
    }

    /// <summary>Closes the dungeon's time bar (a clear stops it; the run goes on until the player leaves).</summary>
    public void DungeonTimerClose() => DestroyWidget(ref _dungeonTimer);

    /// <summary>Closes the dungeon's kill counter.</summary>
    public void DungeonCountClose() => DestroyWidget(ref _dungeonCount);

    /// <summary>Closes the boss raid's time bar.</summary>
    public void BossRaidTimerClose() => DestroyWidget(ref _bossRaidTimer);

    /// <summary>Closes the boss's health bar.</summary>
    public void BossHPClose() => DestroyWidget(ref _bossHP);
}
