using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Gacha/UI_PetGacha_"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UIPetGacha : UIBase
{
    public void Initialize()
    {
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIPetGacha>(world, "UI_PetGacha");
}
