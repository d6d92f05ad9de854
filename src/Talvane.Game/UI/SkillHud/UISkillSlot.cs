using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>One skill place of the HUD.</summary>
public sealed class UISkillSlot : Component
{
    /// <summary>The slot's button; auto-battle presses it as a tap does.</summary>
    public Button? clickBtn;
}
