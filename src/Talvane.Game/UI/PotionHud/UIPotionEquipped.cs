using Com.Talvane.Core.BG;
using Talvane.Engine;
using Talvane.Engine.UI;

namespace Com.Talvane.Core.UI;

/// <summary>
/// The potion-place window ("UI/PotionHud/UI_PotionEquipped"): one place per HUD potion place; a tap puts the chosen
/// potion there (or takes it out when it stands there already), saves and closes the window.
/// </summary>
public sealed class UIPotionEquipped : UIBase
{
    public const string Path = "UI/PotionHud/UI_PotionEquipped";

    // set by the layout
    public RectTransform content = null!;
    public Button cancelBtn = null!;

    public int ItemId { get; private set; }

    public void Initialize(int itemId)
    {
        ItemId = itemId;
        Show();
        cancelBtn.OnClick.RemoveAllListeners();
        cancelBtn.OnClick.AddListener(Close);
        for (int i = 0; i < BGManager.GameConst.PotionHudCount; i++)
        {
            UIPotionSlot slot = World.Resources.InstantiateRequired<UIPotionSlot>(UIPotionSlot.Path, content);
            slot.SetEquippedType(itemId, UIManager.Instance.ClosePotionEquipped);
            slot.Initialize(i);
        }
    }

    public static GameObject Build(World world) => PickerLayout.Build<UIPotionEquipped>(world, nameof(UIPotionEquipped),
        "Hud/PotionEquipped", UISlot.Size, BGManager.GameConst.PotionHudCount, (w, c, b) => (w.content, w.cancelBtn) = (c, b));
}
