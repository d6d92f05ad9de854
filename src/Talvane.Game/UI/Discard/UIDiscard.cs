using Com.Talvane.Core.DB.Item;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/Discard/UI_Discard"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UIDiscard : UIBase
{
    public DBItem? Record { get; private set; }

    public void Initialize(DBItem record)
    {
        Record = record;
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIDiscard>(world, "UI_Discard");
}
