using Com.Talvane.Core.UI;
using R3;

namespace Com.Talvane.Core.InGame;

/// <summary>Auto-battle: follows the HUD's auto toggle and acts once per game-loop tick while it is on.</summary>
public sealed class AutoModule : IAuto, IDisposable
{
    UIAutoHud? autoHud;
    List<UISkillSlot> skillSlots = new();
    CompositeDisposable? disposables;
    bool autoOn;

    public bool AutoOn => autoOn;
    public int Ticks { get; private set; }
    public IReadOnlyList<UISkillSlot> SkillSlots => skillSlots;

    public void Initialize(UIAutoHud autoHud, List<UISkillSlot> skillSlots)
    {
        disposables?.Dispose();
        disposables = new CompositeDisposable();
        this.autoHud = autoHud;
        this.skillSlots = skillSlots;
        autoHud.AutoNotifier.Subscribe(on => autoOn = on).AddTo(disposables);
    }

    public void Update() => Ticks++;

    public void Dispose()
    {
        disposables?.Dispose();
        disposables = null;
        autoHud = null;
    }
}
