using Com.Talvane.Core.BG;
using Com.Talvane.Core.DB.Item;
using Talvane.Engine;

namespace Com.Talvane.Core.UI;

/// <summary>The window at "UI/UI_Enchant"; its own screen comes later, for now it shows its name and closes.</summary>
public sealed class UIEnchant : UIBase
{
    public BGItem? Item { get; private set; }
    public DBItem? Record { get; private set; }

    public void Initialize(BGItem item, DBItem record)
    {
        Item = item;
        Record = record;
        UIManager.Instance.PushWindow(this);
        Open();
    }

    public static GameObject Build(World world) => WindowStub.Build<UIEnchant>(world, "UI_Enchant");
}
