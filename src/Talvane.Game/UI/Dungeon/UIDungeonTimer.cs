using System.Globalization;
using System.Numerics;
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The run's time bar on the HUD: it counts down on game time (it stands still while the game is paused) and at
/// zero ends the run back on the field map, a survival run as cleared and any other as failed.
/// </summary>
public sealed class UIDungeonTimer : Component
{
    public const string Path = "UI/Dungeon/UI_DungeonTimer";

    public Slider slider = null!;
    public Label valueText = null!;

    BGDungeon? _row;
    float _elapsed;
    bool _running;

    /// <summary>The whole seconds left.</summary>
    public int Remaining { get; private set; }

    public bool IsRunning => _running;

    public void Initialize(BGDungeon row)
    {
        _row = row;
        Remaining = row.DungeonType == DungeonType.Survival ? row.Time : BGManager.GameConst.DungeonTime;
        slider.MinValue = 0;
        slider.MaxValue = BGManager.GameConst.DungeonTime;
        _elapsed = 0;
        _running = true;
        Show();
    }

    /// <summary>The minutes and seconds of a count: "03:00" for 180.</summary>
    public static string Format(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);

    void Show()
    {
        slider.Value = Remaining;
        valueText.Text = Format(Remaining);
    }

    protected override void Update()
    {
        if (!_running) return;
        _elapsed += World.Time.DeltaTime;
        while (_elapsed >= 1f && Remaining > 0)
        {
            _elapsed -= 1f;
            Remaining--;
            if (Remaining > 0) Show();
        }
        if (Remaining <= 0) TimeOut();
    }

    void TimeOut()
    {
        _running = false;
        valueText.Text = "00:00";
        slider.Value = 0;
        var row = _row!;
        var db = DBManager.Instance;
        db.LeaveDungeon();
        if (row.DungeonType == DungeonType.Survival) db.CurrentCharacter?.DBDungeonManager.Clear(row);
        else db.Feedback?.ShowAlertMessage("Dungeon_Fail");
    }

    /// <summary>Stops the count where it stands (a clear closes the timer).</summary>
    public void Stop() => _running = false;

    protected override void OnDisable() => _running = false;

    public static GameObject Build(World world) => BuildBar<UIDungeonTimer>(world, nameof(UIDungeonTimer), UIGauge.Exp,
        (timer, gauge) => (timer.slider, timer.valueText) = (gauge.Slider, gauge.ValueText));

    /// <summary>A HUD bar widget: the component on a root of its name, holding a gauge.</summary>
    internal static GameObject BuildBar<T>(World world, string name, string fill, Action<T, UIGauge> bind) where T : Component, new()
    {
        var root = UINode.Create(world, name);
        root.Stretch();
        var gauge = UIGauge.Build(world, fill, new Vector2(300, 30), root);
        ((RectTransform)gauge.Transform).Stretch();
        gauge.GameObject.Name = "slider";
        gauge.ValueText.GameObject.Name = "valueText";
        var widget = root.GameObject.AddComponent<T>();
        bind(widget, gauge);
        return root.GameObject;
    }
}
