/*
 * Shows the kills of a run as killed/total. Initialize takes the total from the dungeon row and
 * starts the polling in Update, which sums the spawner's living monsters and gets the kills by
 * subtraction. Stop or disabling the component ends the polling until the next Initialize.
 */
using System.Globalization;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.InGame;
using Com.Talvane.Core.InGame.Simulation.Monster;
using Com.Talvane.Core.InGame.Simulation.Utility;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The kills of a kill or speed run against the monsters it spawned, read from the spawner every tenth of a second of game time.</summary>
public sealed class UIDungeonCount : Component
{
    public const string Path = "UI/Dungeon/UI_DungeonCount";
    public const float Interval = 0.1f;

    public Label countText = null!;

    /// <summary>Where the live counts come from; the game scene's spawner unless set.</summary>
    public Func<MonsterSpawner?>? SpawnerSource { get; set; }

    int _max;
    /// <summary>
    /// The kill count last written to the label, with -1 standing for nothing written yet.
    /// </summary>
    int _shown = -1;
    float _elapsed;
    bool _running;

    public void Initialize(BGDungeon row)
    {
        _max = row.SpawnCount;
        _shown = -1;
        // Starts a full interval in, so the first Update polls at once instead of waiting 0.1 s.
        _elapsed = Interval;
        _running = true;
    }

    public void Stop() => _running = false;

    protected override void OnDisable() => _running = false;

    protected override void Update()
    {
        if (!_running) return;
        _elapsed += World.Time.DeltaTime;
        if (_elapsed < Interval) return;
        // Back to zero, so time beyond the interval is dropped: with frames of 0.04 s the poll
        // comes on every third frame, 0.12 s apart.
        _elapsed = 0;
        var spawner = SpawnerSource != null ? SpawnerSource() : InGameProvider.Instance.GetMonsterSpawner();
        int alive = 0;
        if (spawner != null)
            foreach (int count in spawner.aliveCounts.Values) alive += count;
        // With a total of 30 and living counts of 5 and 7 this gives 18, shown as 18/30.
        int killed = _max - alive;
        // An unchanged count skips the formatting and the label write.
        if (killed == _shown) return;
        _shown = killed;
        countText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", killed, _max);
    }

    public static GameObject Build(World world)
    {
        var root = UINode.Create(world, nameof(UIDungeonCount));
        root.Stretch();
        var widget = root.GameObject.AddComponent<UIDungeonCount>();
        widget.countText = ScreenParts.Line(root.Child("countText").Stretch(), "", 26, Alignment.Center);
        NumberFont.Use(widget.countText, 2);
        return root.GameObject;
    }
}
