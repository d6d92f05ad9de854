using Com.Talvane.Core.BG;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Pet/UI_PetInfo"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UIPetInfo : UIBase
{
    public BGPet? Pet { get; private set; }

    public void Initialize(BGPet pet)
    {
        Pet = pet;
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIPetInfo>(world, "UI_PetInfo");
}
