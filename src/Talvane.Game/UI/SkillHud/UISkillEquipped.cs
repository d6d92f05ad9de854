using Com.Talvane.Core.BG;
using Com.Talvane.Core.Type;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The skill-place picker ("UI/SkillHud/UI_SkillEquipped"): one place per HUD skill place; a tap puts the chosen
/// skill there (or takes it out when it stands there already) and closes the picker. A locked place is bought first
/// and the picker stays open.
/// </summary>
public sealed class UISkillEquipped : UIBase
{
    public const string Path = "UI/SkillHud/UI_SkillEquipped";

    // set by the layout
    public RectTransform content = null!;
    public Button cancelBtn = null!;

    public SkillSystemType SkillSystemType { get; private set; }

    /// <summary>The skill being placed.</summary>
    public int Value { get; private set; }

    public void Initialize(SkillSystemType skillSystemType, int value)
    {
        SkillSystemType = skillSystemType;
        Value = value;
        Show();
        cancelBtn.OnClick.RemoveAllListeners();
        cancelBtn.OnClick.AddListener(Close);
        for (int i = 0; i < BGManager.Instance.GetSkillHudCount(); i++)
        {
            UISkillSlot slot = World.Resources.InstantiateRequired<UISkillSlot>(UISkillSlot.Path, content);
            slot.SetEquippedType(i, value);
            slot.Initialize(skillSystemType, i);
        }
    }

    public static GameObject Build(World world) => PickerLayout.Build<UISkillEquipped>(world, nameof(UISkillEquipped),
        "Hud/SkillEquipped", UISkillSlot.Size, BGManager.BGSkillHudList.Count, (w, c, b) => (w.content, w.cancelBtn) = (c, b));
}
