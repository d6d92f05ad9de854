using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/PotionHud/UI_PotionEquipped"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UIPotionEquipped : UIBase
{
    public int ItemId { get; private set; }

    public void Initialize(int itemId)
    {
        ItemId = itemId;
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIPotionEquipped>(world, "UI_PotionEquipped");
}
