using Com.Talvane.Core.UI;

namespace Com.Talvane.Core.InGame;

/// <summary>The auto-battle module as the game manager drives it.</summary>
public interface IAuto
{
    void Initialize(UIAutoHud autoHud, List<UISkillSlot> skillSlots);

    /// <summary>One tick, from the game loop.</summary>
    void Update();
}
