using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The in-game overlay; the game start binds auto-battle to its toggle and skill slots.</summary>
public sealed class UIHud : Component
{
    UIAutoHud? _autoHud;
    readonly List<UISkillSlot> _skillSlots = new();

    public void Initialize(int skillSystemType)
    {
        _autoHud = GetComponentInChildren<UIAutoHud>(includeInactive: true);
        _skillSlots.Clear();
        GameObject.GetComponentsInChildren(_skillSlots, includeInactive: true);
    }

    public UIAutoHud GetAutoHud() => _autoHud ?? throw new InvalidOperationException("the HUD has no auto toggle");

    public List<UISkillSlot> GetSkillSlotList() => _skillSlots;

    /// <summary>The HUD's layout: the auto toggle and the skill slots.</summary>
    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "UI_Hud");
        root.AddComponent<UIHud>();
        var auto = new GameObject(world, "UI_AutoHud");
        auto.Transform.SetParent(root.Transform);
        auto.AddComponent<UIAutoHud>();
        for (int i = 0; i < 4; i++)
        {
            var slot = new GameObject(world, "UI_SkillSlot");
            slot.Transform.SetParent(root.Transform);
            slot.AddComponent<UISkillSlot>();
        }
        return root;
    }
}
