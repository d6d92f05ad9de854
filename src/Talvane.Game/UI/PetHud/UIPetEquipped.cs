using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/PetHud/UI_PetEquipped"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UIPetEquipped : UIBase
{
    public int PetId { get; private set; }

    public void Initialize(int petId)
    {
        PetId = petId;
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIPetEquipped>(world, "UI_PetEquipped");
}
