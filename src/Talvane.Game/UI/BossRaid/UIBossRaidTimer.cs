/*
 * Turns frame time into whole seconds: Initialize fills Remaining from the game constants and
 * starts the clock, Update spends the elapsed time and, once Remaining is 0, leaves the raid and
 * shows the failure alert, while Stop or disabling the component ends the count without failing
 * the raid.
 */
using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>The raid's time bar on the HUD: it counts down on game time and at zero fails the raid back on the field map.</summary>
public sealed class UIBossRaidTimer : Component
{
    public const string Path = "UI/BossRaid/UI_BossRaidTimer";

    public Slider slider = null!;
    public Label valueText = null!;

    float _elapsed;
    bool _running;

    public int Remaining { get; private set; }

    public bool IsRunning => _running;

    public void Initialize()
    {
        Remaining = BGManager.GameConst.BossRaidTime;
        slider.MinValue = 0;
        slider.MaxValue = BGManager.GameConst.BossRaidTime;
        _elapsed = 0;
        _running = true;
        Show();
    }

    void Show()
    {
        slider.Value = Remaining;
        valueText.Text = UIDungeonTimer.Format(Remaining);
    }

    protected override void Update()
    {
        if (!_running) return;
        _elapsed += World.Time.DeltaTime;
        // The fraction stays in _elapsed, so no time is lost between frames: 0.4 held plus a 2.3 s
        // frame takes 2 seconds off and keeps 0.7.
        while (_elapsed >= 1f && Remaining > 0)
        {
            _elapsed -= 1f;
            Remaining--;
            if (Remaining > 0) Show();
        }
        if (Remaining > 0) return;
        // Cleared before the raid is left, so the failure runs once per Initialize.
        _running = false;
        valueText.Text = "00:00";
        slider.Value = 0;
        DBManager.Instance.LeaveBossRaid();
        DBManager.Instance.Feedback?.ShowAlertMessage("BossRaid_Fail");
    }

    public void Stop() => _running = false;

    protected override void OnDisable() => _running = false;

    public static GameObject Build(World world) => UIDungeonTimer.BuildBar<UIBossRaidTimer>(world, nameof(UIBossRaidTimer), UIGauge.Exp,
        (timer, gauge) => (timer.slider, timer.valueText) = (gauge.Slider, gauge.ValueText));
}
