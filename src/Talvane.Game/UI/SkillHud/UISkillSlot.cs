using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>One skill place of the HUD.</summary>
public sealed class UISkillSlot : Component
{
}
