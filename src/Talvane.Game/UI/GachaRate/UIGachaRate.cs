using Com.Talvane.Core.Type;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/GachaRate/UI_GachaRate"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UIGachaRate : UIBase
{
    public GachaType Type { get; private set; }

    public void Initialize(GachaType type)
    {
        Type = type;
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIGachaRate>(world, "UI_GachaRate");
}
