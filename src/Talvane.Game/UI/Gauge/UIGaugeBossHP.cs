/*
 * Shows one boss's HP on a slider and a text by polling instead of subscribing. Build makes the
 * bar, and Initialize picks the monster id and starts the polling. Update searches the spawner's
 * monsters until one matches, then reads that same monster on later ticks. After Stop or a disable
 * nothing moves until Initialize runs again.
 */
using System.Globalization;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The raid boss's health bar: finds the boss once it has been spawned, then reads its HP every tenth of a second of game time.</summary>
public sealed class UIGaugeBossHP : Component
{
    public const string Path = "UI/Gauge/UI_BossHP";
    public const float Interval = 0.1f;

    public Slider slider = null!;
    public Label valueText = null!;

    public Func<MonsterSpawner?>? SpawnerSource { get; set; }

    int _bossId;
    MonsterBase? _boss;
    /// <summary>
    /// Initialize puts both back to -1, so the first ordinary reading differs and gets drawn.
    /// </summary>
    int _shownHp = -1, _shownMax = -1;
    float _elapsed;
    bool _running;

    public MonsterBase? Boss => _boss;

    public void Initialize(BGBossRaid row)
    {
        _bossId = row.MonsterId;
        _boss = null;
        _shownHp = _shownMax = -1;
        _elapsed = 0;
        _running = true;
    }

    public void Stop() => _running = false;

    protected override void OnDisable() => _running = false;

    protected override void Update()
    {
        if (!_running) return;
        _elapsed += World.Time.DeltaTime;
        if (_elapsed < Interval) return;
        // The remainder is dropped: a frame of 0.35 seconds causes one tick, not three.
        _elapsed = 0;
        if (_boss == null)
        {
            _boss = FindBoss();
            return;
        }
        int hp = _boss.GetHP(), max = _boss.GetHPMax();
        // Unchanged numbers leave the slider alone and format no new string.
        if (hp == _shownHp && max == _shownMax) return;
        (_shownHp, _shownMax) = (hp, max);
        slider.MinValue = 0;
        slider.MaxValue = max;
        slider.Value = hp;
        valueText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", hp, max);
    }

    MonsterBase? FindBoss()
    {
        var spawner = SpawnerSource != null ? SpawnerSource() : InGameProvider.Instance.GetMonsterSpawner();
        if (spawner == null) return null;
        var monsters = spawner.monsters;
        for (int i = 0; i < monsters.Count; i++)
        {
            var monster = monsters[i];
            // The first living, active monster with the raid's id wins; a monster without a table
            // row compares as null and is passed over.
            if (monster.IsAlive() && monster.GameObject.ActiveInHierarchy && monster.GetBGMonster()?.Id == _bossId) return monster;
        }
        return null;
    }

    public static GameObject Build(World world) => UIDungeonTimer.BuildBar<UIGaugeBossHP>(world, nameof(UIGaugeBossHP), UIGauge.Enemy,
        (bar, gauge) => (bar.slider, bar.valueText) = (gauge.Slider, gauge.ValueText));
}
