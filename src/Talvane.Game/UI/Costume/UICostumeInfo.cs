using Com.Talvane.Core.BG;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Costume/UI_CostumeInfo"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UICostumeInfo : UIBase
{
    public BGCostume? Costume { get; private set; }

    public void Initialize(BGCostume costume)
    {
        Costume = costume;
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UICostumeInfo>(world, "UI_CostumeInfo");
}
